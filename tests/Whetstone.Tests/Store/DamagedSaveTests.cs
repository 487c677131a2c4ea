using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Whetstone.Desktop.Store;

namespace Whetstone.Tests.Store;

[CollectionDefinition("standard error", DisableParallelization = true)]
public sealed class StandardErrorCollection;

/// <summary>A save that cannot be trusted is moved aside untouched and a new one started.</summary>
[Collection("standard error")]
public sealed class DamagedSaveTests : IDisposable
{
    private readonly TempSaveFolder temp = new();

    public void Dispose() => temp.Dispose();

    public static TheoryData<string> Damages => new() { "garbage", "garbage with log", "truncated", "foreign schema", "our id, other table" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedSaveIsMovedAsideUntouchedAndAFreshOneStarted(string damage)
    {
        MakeDamagedSave(damage);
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
                string moved = Path.GetFileName(aside) + name["save.db".Length..];
                Assert.True(after.ContainsKey(moved), $"{name} was not kept as {moved}");
                Assert.Equal(bytes, after[moved]);
            }

            var lines = said.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Single(lines);
            Assert.Contains(aside, lines[0]);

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

    private void MakeDamagedSave(string damage)
    {
        switch (damage)
        {
            case "garbage":
                File.WriteAllBytes(temp.SavePath, RandomBytes(5000));
                break;
            case "garbage with log":
                File.WriteAllBytes(temp.SavePath, RandomBytes(5000));
                File.WriteAllBytes(temp.SavePath + "-wal", RandomBytes(700));
                break;
            case "truncated":
                using (var store = SqliteSettingsStore.Open(temp.SavePath))
                {
                    foreach (var e in SaveCatalog.Entries)
                    {
                        if (e.Kind == SaveValueKind.Int) store.SetInt(e.Key, e.Max);
                        else store.SetFloat(e.Key, 1f);
                    }
                    store.Commit();
                }
                var full = File.ReadAllBytes(temp.SavePath);
                Assert.True(full.Length > 16384, "the full save should span many pages");
                File.WriteAllBytes(temp.SavePath, full[..(full.Length / 2)]);
                break;
            case "foreign schema":
                Sql("CREATE TABLE settings(name TEXT PRIMARY KEY, v); INSERT INTO settings VALUES ('gold00', 5);");
                break;
            case "our id, other table":
                Sql($"CREATE TABLE entry(key TEXT, value REAL); PRAGMA application_id={SaveSchema.ApplicationId};");
                break;
            default:
                throw new ArgumentException(damage);
        }
    }

    private static byte[] RandomBytes(int n)
    {
        var bytes = new byte[n];
        new Random(n).NextBytes(bytes);
        return bytes;
    }

    private void Sql(string sql)
    {
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = temp.SavePath, Pooling = false }.ToString());
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
