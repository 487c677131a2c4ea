using BenchmarkDotNet.Attributes;
using Whetstone.Desktop.Store;
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Bench;

/// <summary>Start-up over a full save: open the file, read all 8276 entries into memory, close.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class OpenSaveBenchmarks
{
    private BenchSave save = null!;
    private SwappableStore store = null!;
    private GameManager game = null!;

    [GlobalSetup]
    public void Setup()
    {
        save = new BenchSave();
        store = new SwappableStore();
        var scene = SceneBuilder.Build(out game);
        _ = new Engine(scene, store, new SeededRandom(1), new HeadlessPlatform(), new RecordingAdService());
    }

    [GlobalCleanup]
    public void Cleanup() => save.Dispose();

    [Benchmark]
    public int Open()
    {
        using var s = SqliteSettingsStore.Open(save.SavePath);
        return s.Count;
    }

    /// <summary>Goal: 30 ms or less.</summary>
    [Benchmark]
    public int OpenAndLoadData()
    {
        using var s = SqliteSettingsStore.Open(save.SavePath);
        store.Inner = s;
        game.LoadData();
        s.Commit();
        return game.currentClass;
    }
}

/// <summary>A full save opened once for all the runs of a benchmark.</summary>
public abstract class OpenStoreBenchmark
{
    private BenchSave save = null!;
    protected SqliteSettingsStore store = null!;
    // The connection the store plays on, for pragmas of the benchmark's own.
    protected Microsoft.Data.Sqlite.SqliteConnection connection = null!;

    [GlobalSetup]
    public void Setup()
    {
        save = new BenchSave();
        store = SqliteSettingsStore.Open(save.SavePath, SaveOpenPurpose.Play, s => connection = new Microsoft.Data.Sqlite.SqliteConnection(s));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        save.Dispose();
    }
}

/// <summary>One operation's writes (8 keys, as an upgrade or a boss victory makes) and their commit, synced to the disk.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class CommitBenchmarks : OpenStoreBenchmark
{
    private static readonly string[] Keys = Enumerable.Range(0, 8).Select(c => SaveKeys.Of("gold", c)).ToArray();
    private int sequence;

    /// <summary>Goal: median 1 ms or less.</summary>
    [Benchmark]
    public void EightWritesAndCommit()
    {
        int v = ++sequence % GameManager.MAX_ITEM_COUNT;
        foreach (var key in Keys) store.SetInt(key, v);
        store.Commit();
    }
}

/// <summary>
/// One idle frame of the real scene over the real save: subclass screen, nothing selected, no fade,
/// no fight. GameManager's own step should allocate nothing; the whole frame includes the labels,
/// which build their texts anew every frame.
/// </summary>
[MemoryDiagnoser]
public class IdleFrameBenchmarks
{
    private BenchSave save = null!;
    private SqliteSettingsStore store = null!;
    private Engine engine = null!;
    private GameManager game = null!;

    [GlobalSetup]
    public void Setup()
    {
        save = new BenchSave();
        store = SqliteSettingsStore.Open(save.SavePath);
        var scene = SceneBuilder.Build(out game);
        engine = new Engine(scene, store, new SeededRandom(1), new HeadlessPlatform(), new RecordingAdService());
        engine.Start();
        for (int i = 0; i < 10; i++) engine.Frame(HeadlessGame.DefaultFrameTime);
        if (game.currentGearIndex != -1 || game.currentAbilityStoneIndex != -1 || game.status != 0 || game.bossStatus == 0)
            throw new InvalidOperationException("the frame is not idle");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        save.Dispose();
    }

    /// <summary>Goal: 0 bytes allocated.</summary>
    [Benchmark]
    public void GameManagerUpdate() => game.Update();

    [Benchmark]
    public void EngineFrame() => engine.Frame(HeadlessGame.DefaultFrameTime);
}

/// <summary>What opening a full save for play costs beyond reading it: the full check, and the backup kept at each start.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class SaveSafetyBenchmarks : OpenStoreBenchmark
{
    [Benchmark(Baseline = true)]
    public object? QuickCheck() => Pragma("quick_check");

    [Benchmark]
    public object? IntegrityCheck() => Pragma("integrity_check");

    /// <summary>One backup of the full save through SQLite (as before an import), with the pruning that follows it.</summary>
    [Benchmark]
    public string Backup() => SaveBackups.Make(store);

    /// <summary>The backup kept at each start: the file copied on a worker, waited for here (null: made).</summary>
    [Benchmark]
    public Whetstone.Platform.SaveFault? StartBackup() => SaveBackups.MakeAtStart(store).Result;

    private object? Pragma(string name)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "PRAGMA " + name;
        return cmd.ExecuteScalar();
    }
}
