using Whetstone.Platform.Headless;

namespace Whetstone.Tests;

/// <summary>
/// An operation writes its own keys first and its records after them. These split the two, and fail
/// the test when a record came before the operation's last own write.
/// </summary>
internal static class StoreWrites
{
    public static bool IsRecord(string key) => key.StartsWith("record", StringComparison.Ordinal);

    public static string[] OwnWrites(this MemorySettingsStore store) => store.OwnWriteLog().Select(w => w.Key).ToArray();

    public static object[] OwnWriteValues(this MemorySettingsStore store) => store.OwnWriteLog().Select(w => w.Value).ToArray();

    /// <summary>The records written, as key and value, in order.</summary>
    public static (string Key, object Value)[] RecordWrites(this MemorySettingsStore store) =>
        store.Writes.Where(w => IsRecord(w.Key)).Select(w => (w.Key, w.Value)).ToArray();

    private static MemorySettingsStore.Write[] OwnWriteLog(this MemorySettingsStore store)
    {
        var writes = store.Writes.ToArray();
        int first = Array.FindIndex(writes, w => IsRecord(w.Key));
        if (first < 0) return writes;
        var after = writes[first..].Where(w => !IsRecord(w.Key)).Select(w => w.Key).ToArray();
        Assert.True(after.Length == 0, $"written after a record: {string.Join(", ", after)}");
        return writes[..first];
    }
}
