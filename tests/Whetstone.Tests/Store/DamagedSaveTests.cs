/*
 * Makes a broken or foreign file at the save's path, opens it as a game would, and checks that its
 * bytes live on under another name while an empty save takes its place. Each Damage carries the
 * action that makes its file, and the theory runs once for each. An empty file is the contrast: it
 * is taken as a new save, with no notice and nothing put aside.
 */
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Whetstone.Desktop.Store;

namespace Whetstone.Tests.Store;

/// <summary>
/// Standard error belongs to the whole process, and a test here counts the lines on it, so no other
/// collection may run at the same time and add its own.
/// </summary>
[CollectionDefinition("standard error", DisableParallelization = true)]
public sealed class StandardErrorCollection;

/// <summary>A save that cannot be trusted is moved aside untouched and a new one started.</summary>
[Collection("standard error")]
public sealed class DamagedSaveTests : IDisposable
{
    private readonly TempSaveFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>A way a save can be damaged, made at the save's path.</summary>
    public sealed record Damage(string Name, Action<string> Make)
    {
        /// <summary>
        /// Names the case in test output; a record's own text would include the delegate too.
        /// </summary>
        public override string ToString() => Name;
    }

    public static TheoryData<Damage> Damages => new()
    {
        new("garbage", save => File.WriteAllBytes(save, RandomBytes(5000))),
        new("garbage with log", save =>
        {
            File.WriteAllBytes(save, RandomBytes(5000));
            // A log beside the save must move along with it, or it would be left next to the fresh
            // save.
            File.WriteAllBytes(save + "-wal", RandomBytes(700));
        }),
        new("truncated", MakeTruncated),
        new("foreign schema", save => Sql(save, "CREATE TABLE settings(name TEXT PRIMARY KEY, v); INSERT INTO settings VALUES ('gold00', 5);")),
        new("our id, other table", save => Sql(save, $"CREATE TABLE entry(key TEXT, value REAL); PRAGMA application_id={SaveSchema.ApplicationId};")),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedSaveIsMovedAsideUntouchedAndAFreshOneStarted(Damage damage)
    {
        damage.Make(temp.SavePath);
        // Taken before opening, because opening is what moves the files.
        var before = temp.Files();

        SqliteSettingsStore store = null!;
        string said = ConsoleCapture.Run(() => store = SqliteSettingsStore.Open(temp.SavePath)).Err;

        using (store)
        {
            Assert.NotNull(store.Notice);
            Assert.Equal(0, store.Count);
            var aside = store.DamagedCopyPath!;
            Assert.Matches(new Regex(@"save\.db\.damaged-\d{8}-\d{6}$"), aside);
            Assert.Contains(Path.GetFileName(aside), store.Notice);

            // Every file of the old save, byte for byte, now under the aside name.
            var after = temp.Files();
            foreach (var (name, bytes) in before)
            {
                // Keeps what follows "save.db" in the old name: "save.db-wal" gives "-wal", which
                // is added to the aside name, and "save.db" itself adds nothing.
                string moved = Path.GetFileName(aside) + name["save.db".Length..];
                Assert.True(after.ContainsKey(moved), $"{name} was not kept as {moved}");
                Assert.Equal(bytes, after[moved]);
            }

            var lines = said.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Single(lines);
            Assert.Contains(aside, lines[0]);

            // Writing and opening again shows that the fresh save keeps its data and is not itself
            // taken for damaged.
            store.SetInt("gold00", 9);
            store.Commit();
        }

        using var reopened = SqliteSettingsStore.Open(temp.SavePath);
        Assert.Null(reopened.Notice);
        Assert.Equal(9, reopened.GetInt("gold00", 0));
    }

    [Fact]
    public void AnEmptyFileIsANewSaveNotADamagedOne()
    {
        File.WriteAllBytes(temp.SavePath, []);
        using var store = SqliteSettingsStore.Open(temp.SavePath);
        Assert.Null(store.Notice);
        Assert.DoesNotContain(temp.Files().Keys, k => k.Contains("damaged"));
    }

    /// <summary>A full save cut to half its length.</summary>
    private static void MakeTruncated(string save)
    {
        using (var store = SqliteSettingsStore.Open(save))
        {
            foreach (var e in SaveCatalog.Entries)
            {
                // A value for each catalog key makes the file large enough that cutting it loses
                // whole pages.
                if (e.Kind == SaveValueKind.Int) store.SetInt(e.Key, e.Max);
                else store.SetFloat(e.Key, 1f);
            }
            store.Commit();
        }
        // Read only after the store is closed, when SQLite has folded the log back and the file
        // holds all the data.
        var full = File.ReadAllBytes(save);
        Assert.True(full.Length > 16384, "the full save should span many pages");
        // With over 16384 bytes before, at least 8192 remain, so SQLite's header at the start is
        // intact and only later content is missing.
        File.WriteAllBytes(save, full[..(full.Length / 2)]);
    }

    private static byte[] RandomBytes(int n)
    {
        var bytes = new byte[n];
        // Seeded with the length, so a case gets the same bytes on each run.
        new Random(n).NextBytes(bytes);
        return bytes;
    }

    private static void Sql(string save, string sql)
    {
        // Without pooling, disposing really closes the file, so no idle connection holds it when
        // the test opens and moves it.
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = save, Pooling = false }.ToString());
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
