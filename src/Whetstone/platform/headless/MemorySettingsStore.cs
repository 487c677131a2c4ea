namespace Whetstone.Platform.Headless;

/// <summary>
/// An in-memory settings store that records every read and write in order, and every commit,
/// so tests can check what an operation saved and in which order.
/// </summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    public readonly record struct Write(string Key, object Value);

    /// <summary>One read or write, in the order they reached the store.</summary>
    public readonly record struct Access(string Key, bool IsWrite);

    private readonly Dictionary<string, object> entries = new(StringComparer.Ordinal);
    private readonly List<Write> writes = new();
    private readonly List<string> reads = new();
    private readonly List<int> commitMarks = new();
    private readonly List<Access> journal = new();
    // What each key held before the first write of the current operation (null: it was missing).
    private readonly Dictionary<string, object?> before = new(StringComparer.Ordinal);

    public IReadOnlyList<Write> Writes => writes;
    public IReadOnlyList<string> Reads => reads;
    public IReadOnlyDictionary<string, object> Entries => entries;

    /// <summary>Every Commit call since the log was cleared, writes or not.</summary>
    public int CommitCount => commitMarks.Count;

    /// <summary>For each commit, how many of <see cref="Writes"/> had been made when it came.</summary>
    public IReadOnlyList<int> CommitMarks => commitMarks;

    /// <summary>Reads (while recorded) and writes interleaved in order.</summary>
    public IReadOnlyList<Access> Journal => journal;

    /// <summary>When false, reads are not recorded (for long runs).</summary>
    public bool RecordReads { get; set; } = true;

    public int GetInt(string key, int defaultValue)
    {
        RecordRead(key);
        return entries.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    }

    public float GetFloat(string key, float defaultValue)
    {
        RecordRead(key);
        return entries.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    }

    public bool HasKey(string key) => entries.ContainsKey(key);

    public SaveValueKind? KindOf(string key) => entries.TryGetValue(key, out var v)
        ? v switch { int => SaveValueKind.Int, float => SaveValueKind.Float, _ => null }
        : null;

    public void SetInt(string key, int value) => Record(key, value);

    public void SetFloat(string key, float value) => Record(key, value);

    /// <summary>While set, every commit that has writes fails as a full disk or a lost device would.</summary>
    public SaveFault? FailCommitsWith { get; set; }

    public void Commit()
    {
        if (FailCommitsWith is { } fault && before.Count > 0)
        {
            Rollback();
            throw new SaveWriteException(fault, $"the commit failed ({fault})");
        }
        commitMarks.Add(writes.Count);
        before.Clear();
    }

    public int RollbackCount { get; private set; }

    public void Rollback()
    {
        foreach (var (key, old) in before)
        {
            if (old == null) entries.Remove(key);
            else entries[key] = old;
        }
        before.Clear();
        RollbackCount++;
    }

    private void RecordRead(string key)
    {
        if (!RecordReads) return;
        reads.Add(key);
        journal.Add(new Access(key, false));
    }

    private void Record(string key, object value)
    {
        if (!before.ContainsKey(key)) before[key] = entries.TryGetValue(key, out var old) ? old : null;
        entries[key] = value;
        writes.Add(new Write(key, value));
        journal.Add(new Access(key, true));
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
        journal.Clear();
    }

    /// <summary>The keys written since the log was last cleared, in order.</summary>
    public string[] WrittenKeys() => writes.Select(w => w.Key).ToArray();
}
