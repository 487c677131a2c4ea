using Raylib_cs;

namespace Whetstone.Desktop.Render;

internal sealed partial class FontSet
{
    /// <summary>Glyphs and atlas made on the CPU, waiting for upload.</summary>
    internal sealed record Raster(string Path, bool Bundled, GlyphAtlas Atlas, IntPtr Glyphs, IntPtr Recs, int GlyphCount, int[] Codepoints, bool FromCache)
    {
        /// <summary>Whether every character of <paramref name="text"/> has a glyph here.</summary>
        public bool Covers(string text) => FontSet.Codepoints([text]).All(c => Array.BinarySearch(Codepoints, c) >= 0);

        /// <summary>The glyph table in Raylib's own form, with images for the characters drawn into pictures.</summary>
        internal static unsafe Raster Make(string path, bool bundled, GlyphMetrics[] metrics, GlyphAtlas atlas, int[] codepoints, ISet<int> inPictures, bool fromCache)
        {
            var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(metrics.Length * sizeof(GlyphInfo)));
            var recs = (Rectangle*)Raylib.MemAlloc((uint)(metrics.Length * sizeof(Rectangle)));
            for (int i = 0; i < metrics.Length; i++)
            {
                var m = metrics[i];
                recs[i] = new Rectangle(m.X, m.Y, m.W, m.H);
                glyphs[i] = new GlyphInfo
                {
                    Value = m.Codepoint,
                    OffsetX = m.OffsetX,
                    OffsetY = m.OffsetY,
                    AdvanceX = m.AdvanceX,
                    Image = inPictures.Contains(m.Codepoint) ? GlyphImage(atlas, m) : default,
                };
            }
            return new Raster(path, bundled, atlas, (IntPtr)glyphs, (IntPtr)recs, metrics.Length, codepoints, fromCache);
        }

        /// <summary>A glyph as an image of white with the coverage as alpha, as drawing text into an image wants it.</summary>
        private static unsafe Image GlyphImage(GlyphAtlas atlas, GlyphMetrics m)
        {
            if (m.W <= 0 || m.H <= 0) return default;
            var px = (byte*)Raylib.MemAlloc((uint)(m.W * m.H * 2));
            for (int y = 0; y < m.H; y++)
            {
                for (int x = 0; x < m.W; x++)
                {
                    px[(y * m.W + x) * 2] = 255;
                    px[(y * m.W + x) * 2 + 1] = atlas.At(m.X + x, m.Y + y);
                }
            }
            return new Image { Data = px, Width = m.W, Height = m.H, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        }
    }
}
