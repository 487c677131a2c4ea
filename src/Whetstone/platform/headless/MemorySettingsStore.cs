namespace Whetstone.Platform.Headless;

/// <summary>
/// An in-memory settings store that records every read and write in order, and every commit,
/// so tests can check what an operation saved and in which order.
/// </summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    public readonly record struct Write(string Key, object Value);

    private readonly Dictionary<string, object> entries = new(StringComparer.Ordinal);
    private readonly List<Write> writes = new();
    private readonly List<string> reads = new();
    private readonly List<int> commitMarks = new();

    public IReadOnlyList<Write> Writes => writes;
    public IReadOnlyList<string> Reads => reads;
    public IReadOnlyDictionary<string, object> Entries => entries;
    public int CommitCount => commitMarks.Count;

    /// <summary>When false, reads are not recorded (for long runs).</summary>
    public bool RecordReads { get; set; } = true;

    public int GetInt(string key, int defaultValue)
    {
        if (RecordReads) reads.Add(key);
        return entries.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    }

    public float GetFloat(string key, float defaultValue)
    {
        if (RecordReads) reads.Add(key);
        return entries.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    }

    public bool HasKey(string key) => entries.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        entries[key] = value;
        writes.Add(new Write(key, value));
    }

    public void SetFloat(string key, float value)
    {
        entries[key] = value;
        writes.Add(new Write(key, value));
    }

    public void Commit()
    {
        if (commitMarks.Count == 0 || commitMarks[^1] != writes.Count) commitMarks.Add(writes.Count);
    }

    /// <summary>Puts a value in the store as if an earlier session had saved it, without recording a write.</summary>
    public void Seed(string key, int value) => entries[key] = value;
    public void Seed(string key, float value) => entries[key] = value;

    /// <summary>Forgets the recorded reads and writes; the entries stay.</summary>
    public void ClearLog()
    {
        writes.Clear();
        reads.Clear();
        commitMarks.Clear();
    }

    /// <summary>The keys written since the log was last cleared, in order.</summary>
    public string[] WrittenKeys() => writes.Select(w => w.Key).ToArray();
}
