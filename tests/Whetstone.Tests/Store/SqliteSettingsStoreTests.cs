/*
 * Pins down how SqliteSettingsStore keeps typed entries, when writes become durable, and who may
 * hold a save open. The durability tests write, then commit, roll back or dispose, and look at the
 * result through a reopened store or a copy of the files on disk. The locking tests open the same
 * path again from this process, or while another process holds it. A store has to be disposed
 * before its path is reopened, which is why many tests close the first one in a using block.
 */
using Microsoft.Data.Sqlite;
using Whetstone.Desktop.Store;

namespace Whetstone.Tests.Store;

public sealed class SqliteSettingsStoreTests : IDisposable
{
    private readonly TempSaveFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Values that a detour through text or a plain comparison could spoil: negative zero, NaN,
    /// infinity, the largest float, and numbers below the normal range such as 1e-40.
    /// </summary>
    public static TheoryData<float> AwkwardFloats => new() { 0.1f, -0f, float.NaN, float.PositiveInfinity, float.Epsilon, 1e-40f, float.MaxValue };

    [Theory]
    [MemberData(nameof(AwkwardFloats))]
    public void FloatsComeBackBitForBitAfterReopen(float value)
    {
        using (var store = SqliteSettingsStore.Open(temp.SavePath))
        {
            store.SetFloat("bgmVolume", value);
            store.Commit();
        }
        using var reopened = SqliteSettingsStore.Open(temp.SavePath);
        // Bits are compared because -0f equals 0f and would hide a lost sign. The default 0.25 is
        // not among the cases, so a missing entry cannot pass for a stored one.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("bgmVolume", 0.25f)));
    }

    [Fact]
    public void EntriesSurviveReopenWithTheirTypes()
    {
        using (var store = SqliteSettingsStore.Open(temp.SavePath))
        {
            store.SetInt("gold07", int.MaxValue);
            store.SetInt("shard00", int.MinValue);
            store.SetFloat("sfxVolume", 0.75f);
            store.SetInt("language", 23);
            store.SetInt("language", 10); // the last write wins
            store.Commit();
        }
        using var reopened = SqliteSettingsStore.Open(temp.SavePath);
        // Five writes make four entries, because the second write to language replaces the first.
        Assert.Equal(4, reopened.Count);
        Assert.Equal(int.MaxValue, reopened.GetInt("gold07", 0));
        Assert.Equal(int.MinValue, reopened.GetInt("shard00", 0));
        Assert.Equal(0.75f, reopened.GetFloat("sfxVolume", 0f));
        Assert.Equal(10, reopened.GetInt("language", 0));
        Assert.Null(reopened.Notice);
    }

    [Fact]
    public void ReadsAreTypedLikeASettingsStore()
    {
        using var store = SqliteSettingsStore.Open(temp.SavePath);
        store.SetFloat("bgmVolume", 0.5f);
        store.SetInt("gold00", 7);
        // Each default differs from the stored value, so a read that converted 0.5 or 7 to the
        // other type would be noticed.
        Assert.Equal(-1, store.GetInt("bgmVolume", -1));   // a float entry is not an int
        Assert.Equal(0.3f, store.GetFloat("gold00", 0.3f)); // nor an int entry a float
        Assert.Equal(42, store.GetInt("gold01", 42));       // missing
        Assert.True(store.HasKey("bgmVolume"));
        Assert.False(store.HasKey("gold01"));
        Assert.False(store.HasKey("GOLD00"));               // keys are case-sensitive

        store.SetInt("bgmVolume", 3); // a write may change the type
        Assert.Equal(3, store.GetInt("bgmVolume", -1));
        // The int replaced the float under the same key, so the float read falls back to its
        // default of 9 and does not find the old 0.5.
        Assert.Equal(9f, store.GetFloat("bgmVolume", 9f));
    }

    [Fact]
    public void WritesReachTheFileOnlyAtCommitAndAllTogether()
    {
        using var store = SqliteSettingsStore.Open(temp.SavePath);
        // A commit with no write before it must be harmless, since callers need not track whether
        // anything changed.
        store.Commit(); // nothing pending: nothing happens

        for (int c = 0; c < 8; c++) store.SetInt(SaveKeys.Of("gold", c), 100 + c);
        // The count query needs the entry table, so opening the store must already have put the
        // table on disk, with no rows in it.
        Assert.Equal(0, CountRowsFromAnotherConnection());
        Assert.Equal(107, store.GetInt("gold07", 0)); // the game reads its own writes at once

        store.Commit();
        Assert.Equal(8, CountRowsFromAnotherConnection());

        store.SetInt("gold00", 1);
        store.SetInt("shard00", 1);
        // Still eight, as neither write is committed. The commit below gives nine and not ten,
        // because gold00 replaces an existing row and just shard00 is new.
        Assert.Equal(8, CountRowsFromAnotherConnection());
        store.Commit();
        Assert.Equal(9, CountRowsFromAnotherConnection());
    }

    [Fact]
    public void DisposeWithoutCommitRollsBack()
    {
        using (var store = SqliteSettingsStore.Open(temp.SavePath))
        {
            store.SetInt("gold00", 5);
            store.Commit();
            // One pending write changes a committed entry and the next adds a new one, so both
            // kinds have to be undone.
            store.SetInt("gold00", 6);
            store.SetInt("gold01", 6);
        }
        using var reopened = SqliteSettingsStore.Open(temp.SavePath);
        Assert.Equal(5, reopened.GetInt("gold00", 0));
        Assert.False(reopened.HasKey("gold01"));
    }

    [Fact]
    public void RollbackForgetsTheOperationInMemoryAndOnDisk()
    {
        using (var store = SqliteSettingsStore.Open(temp.SavePath))
        {
            store.SetInt("gold00", 5);
            store.Commit();
            store.SetInt("gold00", 6);
            store.SetInt("shard00", 7);
            store.Rollback();
            Assert.Equal(5, store.GetInt("gold00", -1));
            Assert.False(store.HasKey("shard00"));
            // The store stays usable after a rollback, and this later commit must not carry the
            // forgotten writes to disk with it.
            store.SetInt("leapStone00", 8);
            store.Commit();
        }
        using var reopened = SqliteSettingsStore.Open(temp.SavePath);
        Assert.Equal(5, reopened.GetInt("gold00", -1));
        Assert.False(reopened.HasKey("shard00"));
        Assert.Equal(8, reopened.GetInt("leapStone00", -1));
    }

    [Fact]
    public void CreatesTheMissingFolder()
    {
        // Neither a nor b exists yet, so Open has to create more than one level.
        var path = Path.Combine(temp.Folder, "a", "b", "save.db");
        using (var store = SqliteSettingsStore.Open(path))
        {
            store.SetInt("gold00", 1);
            store.Commit();
        }
        using var reopened = SqliteSettingsStore.Open(path);
        Assert.Equal(1, reopened.GetInt("gold00", 0));
    }

    [Fact]
    public void ALockLetGoAMomentAfterTheOpenIsWaitedForNotReportedAsAnotherCopy()
    {
        using (var store = SqliteSettingsStore.Open(temp.SavePath))
        {
            store.SetInt("gold00", 5);
            store.Commit();
        }
        // Another process holds the lock file for a few milliseconds, as a process just started from this one
        // does with a copy of its files until its program begins.
        using var holder = System.Diagnostics.Process.Start("flock", ["--exclusive", temp.SavePath + ".lock", "sleep", "0.05"]);
        // Waits until the lock is visible, for at most 200 rounds; otherwise Open could run before
        // flock has taken it and the test would prove nothing. The holder keeps the lock for about
        // 50 milliseconds, so Open has to keep trying for that long before it reports the save as
        // in use.
        for (int i = 0; i < 200 && !LockHeld(temp.SavePath + ".lock"); i++) Thread.Sleep(1);
        using var reopened = SqliteSettingsStore.Open(temp.SavePath);
        Assert.Equal(5, reopened.GetInt("gold00", 0));
    }

    /// <summary>Whether the system lists a lock on the file (by its inode, as /proc/locks names files).</summary>
    private static bool LockHeld(string path) => File.Exists(path) && File.ReadAllText("/proc/locks").Contains($":{Inode(path)} ");

    /// <summary>
    /// Asks the stat command for the inode number. The newline is trimmed because LockHeld looks
    /// for the number directly between a colon and a space, which also keeps 123 from matching
    /// inside 41234.
    /// </summary>
    private static string Inode(string path)
    {
        var p = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("stat", ["-c", "%i", path]) { RedirectStandardOutput = true })!;
        string inode = p.StandardOutput.ReadToEnd().Trim();
        p.WaitForExit();
        return inode;
    }

    [Fact]
    public void ASecondOpenInTheSameProcessIsRefusedUntilTheFirstCloses()
    {
        var first = SqliteSettingsStore.Open(temp.SavePath);
        first.SetInt("gold00", 3);
        first.Commit();

        var e = Assert.Throws<SaveInUseException>(() => SqliteSettingsStore.Open(temp.SavePath));
        Assert.Contains("already open in another running copy", e.Message);
        Assert.Contains(temp.SavePath, e.Message);
        Assert.Equal(3, first.GetInt("gold00", 0)); // the refusal did nothing to the open save

        // Disposing is what releases the save; the same Open call that was refused above now
        // succeeds.
        first.Dispose();
        using var second = SqliteSettingsStore.Open(temp.SavePath);
        Assert.Equal(3, second.GetInt("gold00", 0));
    }

    [Fact]
    public void ASaveHeldByAnotherProcessIsRefusedAndFreedWhenThatProcessIsKilled()
    {
        using var child = SoakChild.Start("hold", temp.SavePath);
        try
        {
            // Blocks until the child reports that it has the save open, so the refusal below does
            // not depend on timing.
            Assert.Equal("open", child.StandardOutput.ReadLine());
            Assert.Throws<SaveInUseException>(() => SqliteSettingsStore.Open(temp.SavePath));
        }
        finally
        {
            // Runs even when an assertion fails, so the child does not outlive the test and keep
            // holding the save.
            SoakChild.KillHard(child);
        }
        using var store = SqliteSettingsStore.Open(temp.SavePath);
        Assert.Null(store.Notice);
    }

    // What a crash at this moment would leave: the files on disk, copied as they are and opened apart.
    private int CountRowsFromAnotherConnection()
    {
        string copy = Path.Combine(temp.Folder, "copy");
        Directory.CreateDirectory(copy);
        // The prefix also takes in the files SQLite keeps beside the database, which may hold
        // committed rows that are not yet in save.db itself.
        foreach (var (name, bytes) in temp.Files())
            if (name.StartsWith("save.db", StringComparison.Ordinal)) File.WriteAllBytes(Path.Combine(copy, name), bytes);
        // Without pooling, closing the connection really lets go of the files, so they can be
        // deleted below.
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(copy, "save.db"), Pooling = false,
        }.ToString());
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = "SELECT count(*) FROM entry";
        int n = Convert.ToInt32(cmd.ExecuteScalar());
        db.Close();
        // The copy folder is used again by the next call in the same test, and a leftover side
        // file must not be read together with a newer database.
        foreach (var f in Directory.GetFiles(copy)) File.Delete(f);
        return n;
    }
}
