using System.Collections.Concurrent;
using Whetstone.Desktop.Art;
using Sprite = Whetstone.Platform.Sprite;

namespace Whetstone.Desktop.Render;

internal sealed partial class PictureCache
{
    /// <summary>Pictures started on workers before the window opened; the first draw that wants one takes it.</summary>
    internal sealed class Prepainted
    {
        private readonly ConcurrentDictionary<(Sprite, int, int), Task<Painting>> tasks = new();
        private readonly string? keptIn;
        private int read;

        /// <summary>Starts the pictures; those kept in <paramref name="keptIn"/> from an earlier start are read from there instead of painted.</summary>
        public Prepainted(IEnumerable<(Sprite Sprite, int W, int H)> pictures, string? keptIn = null)
        {
            this.keptIn = keptIn;
            Add(pictures);
        }

        /// <summary>How many of the pictures taken so far were read back rather than painted.</summary>
        public int Read => read;

        private volatile bool closed;

        public void Add(IEnumerable<(Sprite Sprite, int W, int H)> pictures)
        {
            // Too late once the first frame is drawn.
            if (closed) return;
            foreach (var (s, w, h) in pictures)
            {
                var info = ArtBook.Describe(s);
                tasks.TryAdd((s, w, h), Task.Run(() => ReadOrPaint(s, info, w, h)));
            }
        }

        public Painting? Take(Sprite s, int w, int h) => tasks.TryRemove((s, w, h), out var t) ? t.Result : null;

        private Painting ReadOrPaint(Sprite s, PictureInfo info, int w, int h)
        {
            if (keptIn != null && PictureStore.TryRead(keptIn, s, w, h) is { } kept)
            {
                Interlocked.Increment(ref read);
                return new Painting(kept, [], w / info.DesignWidth, h / info.DesignHeight);
            }
            var p = PaintOnCpu(s, info, w, h);
            // A picture with texts depends on the font and the language's table too: painted each time.
            if (keptIn != null && !p.Straight) PictureStore.Write(keptIn, s, w, h, p.Rgba);
            return p;
        }

        /// <summary>Forgets what nothing asked for; those were guesses.</summary>
        public void Clear()
        {
            closed = true;
            tasks.Clear();
        }
    }
}
