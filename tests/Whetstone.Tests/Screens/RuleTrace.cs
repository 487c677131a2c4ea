using System.Globalization;
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Screens;

/// <summary>
/// Writes down, frame by frame, everything the rules decide: every store write and the commit that
/// closes it, every random draw, every sound, every advertising call and report, and the rule state
/// after each frame and each input. A line carries the frame it happened in; a state line is written
/// only when it differs from the last one of its kind, so still frames cost nothing.
/// </summary>
internal sealed class RuleTrace : ISoundOutput
{
    private readonly List<string> lines = new();
    private readonly Dictionary<string, string> lastState = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> lastText = new(StringComparer.Ordinal);
    private HeadlessGame? game;
    private long frameBase;
    private long? during;
    private int writesSeen, marksSeen, lastCommitAt;

    public RuleTrace() => lines.Add("# Rule trace: frame, then what happened. A frame's number also covers the input just before it;"
        + " state lines are written when they change. Written by RuleTraceTests; see there before changing it.");

    public IReadOnlyList<string> Lines => lines;

    private HeadlessGame Game => game ?? throw new InvalidOperationException("no game attached");

    /// <summary>Follows a new launch; call before it starts, so its start-up is traced too.</summary>
    public void Attach(HeadlessGame launch, string title)
    {
        if (game != null) frameBase += game.Engine.FrameCount;
        game = launch;
        lastState.Clear();
        lastText.Clear();
        // A launch may reopen the store the last one wrote: only what it writes itself is new.
        writesSeen = lastCommitAt = launch.Store.Writes.Count;
        marksSeen = launch.Store.CommitMarks.Count;
        launch.Random.Drawn += OnDraw;
        launch.Engine.Sound = this;
        Note("launch " + title);
    }

    /// <summary>
    /// Marks what follows as happening in the frame about to run, until <see cref="Between"/>; otherwise a
    /// line belongs to the frame that comes next. Writes are only seen at the next look, so without this the
    /// writes of a frame would be counted into the one after it.
    /// </summary>
    public void InFrame() => during = Frame;

    public void Between() => during = null;

    private long Frame => frameBase + (game?.Engine.FrameCount ?? 0);

    /// <summary>A line of the script: what the player did.</summary>
    public void Note(string text)
    {
        FlushStore();
        Add(text);
    }

    /// <summary>Everything written since the last look, then the state lines that changed.</summary>
    public void Sample()
    {
        FlushStore();
        foreach (var (kind, text) in RuleState.Lines(Game)) Changed(kind, text);
        foreach (var (name, label) in RuleState.Labels(Game.Game))
        {
            var text = label.Text;
            if (lastText.TryGetValue(name, out var last) && last == text) continue;
            lastText[name] = text;
            Add($"text {name} {Quote(text)}");
        }
    }

    public void Play(SoundSource source)
    {
        FlushStore();
        Add($"sound {source.Owner.Name} {source.Clip}{(source.Loop ? " loop" : "")} vol={F(source.Volume)}");
    }

    public void VolumeChanged(SoundSource source)
    {
        FlushStore();
        Add($"volume {source.Owner.Name} {F(source.Volume)}");
    }

    public void Ad(string text)
    {
        FlushStore();
        Add("ad " + text);
    }

    private void OnDraw(TestRandom.Draw d)
    {
        FlushStore();
        Add(d.IsFloat
            ? $"draw float [{F((float)d.Min)},{F((float)d.Max)}] {F((float)d.Value)}"
            : $"draw int [{(int)d.Min},{(int)d.Max}) {(int)d.Value}");
    }

    private void Changed(string kind, string text)
    {
        if (lastState.TryGetValue(kind, out var last) && last == text) return;
        lastState[kind] = text;
        Add(kind + " " + text);
    }

    /// <summary>
    /// The store's writes in order, each commit that closed writes where it fell among them. A commit
    /// with nothing to save (every frame makes one) is left out.
    /// </summary>
    private void FlushStore()
    {
        if (game == null) return;
        var store = game.Store;
        var marks = store.CommitMarks;
        for (; marksSeen < marks.Count; marksSeen++)
        {
            int at = marks[marksSeen];
            if (at <= lastCommitAt) continue;
            WritesUpTo(store, at);
            Add("commit");
            lastCommitAt = at;
        }
        WritesUpTo(store, store.Writes.Count);
    }

    private void WritesUpTo(MemorySettingsStore store, int count)
    {
        for (; writesSeen < count; writesSeen++)
        {
            var w = store.Writes[writesSeen];
            Add(w.Value switch
            {
                int i => $"write {w.Key} int {i}",
                float f => $"write {w.Key} float {F(f)}",
                var other => $"write {w.Key} {other.GetType().Name} {other}",
            });
        }
    }

    private void Add(string text)
    {
        long frame = during ?? Frame;
        lines.Add(frame.ToString("D5", CultureInfo.InvariantCulture) + " " + text);
    }

    private static string Quote(string s) => "\"" + s.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("\n", "\\n") + "\"";

    /// <summary>A float as the rules computed it: the shortest text that reads back the same bits.</summary>
    public static string F(float f) => f.ToString("R", CultureInfo.InvariantCulture);
}
