using Whetstone;
using Whetstone.Desktop.Store;
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.SoakChild;

/// <summary>
/// soak PATH SEED: runs the game headless over the SQLite save at PATH and, until killed, presses a
/// button whose handler writes the same sequence number to the 8 keys gold00..gold07. After each
/// press (one committed operation) it prints the number.
/// hold PATH: opens the save, prints "open" and keeps it open until standard input closes.
/// import PATH A B: imports the exported saves A and B in turn, printing a number after each.
/// restore PATH A B: restores the backups A and B in turn, printing a number after each.
/// backup PATH: keeps making backups of the save, printing a number after each.
/// soak-unsynced PATH SEED: soak, with commits that are not synced to the disk, so that a power cut can
/// lose acknowledged ones: the power-cut model shows it can tell.
/// syncs PATH: one of each save operation in turn, with a "mark NAME" line written into the file
/// named by POWERCUT_LOG before each, so the syncs each one makes can be counted there.
/// </summary>
public static class Program
{
    public static readonly string[] SoakKeys = Enumerable.Range(0, 8).Select(c => SaveKeys.Of("gold", c)).ToArray();

    public static int Main(string[] args)
    {
        if (args.Length >= 2 && args[0] == "hold") return Hold(args[1]);
        if (args.Length >= 3 && args[0] == "soak" && int.TryParse(args[2], out int seed)) return Soak(args[1], seed, synced: true);
        if (args.Length >= 3 && args[0] == "soak-unsynced" && int.TryParse(args[2], out seed)) return Soak(args[1], seed, synced: false);
        if (args.Length >= 2 && args[0] == "syncs") return Syncs(args[1]);
        if (args.Length >= 4 && args[0] == "import") return Repeat(i => Import(args[1], args[2 + i % 2]));
        if (args.Length >= 4 && args[0] == "restore") return Repeat(i => SaveRestore.Restore(args[1], args[2 + i % 2]));
        if (args.Length >= 2 && args[0] == "backup")
        {
            using var store = SqliteSettingsStore.Open(args[1]);
            return Repeat(_ => SaveBackups.Make(store));
        }
        Console.Error.WriteLine("usage: Whetstone.SoakChild soak PATH SEED | hold PATH | import PATH A B | restore PATH A B | backup PATH");
        return 2;
    }

    // As --import-save does it: the file read and checked first, then the save backed up and replaced.
    private static void Import(string path, string file)
    {
        var contents = SaveTransfer.ReadImportFile(file);
        if (contents.Entries == null) throw new InvalidOperationException(contents.Error);
        using var store = SqliteSettingsStore.Open(path, SaveOpenPurpose.Import);
        SaveBackups.Make(store, "import");
        var result = SaveTransfer.Replace(store, contents.Entries);
        if (!result.Ok) throw new InvalidOperationException(result.Error);
    }

    /// <summary>Does one thing after another until killed, saying "ready" first and a number after each.</summary>
    private static int Repeat(Action<int> step)
    {
        var output = Console.Out;
        output.WriteLine("ready");
        output.Flush();
        for (int i = 0; ; i++)
        {
            step(i);
            output.WriteLine(i);
            output.Flush();
        }
    }

    private static int Hold(string path)
    {
        using var store = SqliteSettingsStore.Open(path);
        Console.Out.WriteLine("open");
        Console.Out.Flush();
        Console.In.ReadToEnd();
        return 0;
    }

    private static int Soak(string path, int seed, bool synced)
    {
        Microsoft.Data.Sqlite.SqliteConnection? connection = null;
        using var store = SqliteSettingsStore.Open(path, SaveOpenPurpose.Play, s => connection = new Microsoft.Data.Sqlite.SqliteConnection(s));
        if (!synced)
        {
            using var cmd = connection!.CreateCommand();
            cmd.CommandText = "PRAGMA synchronous=NORMAL";
            cmd.ExecuteNonQuery();
        }
        var scene = SceneBuilder.Build(out _);
        var engine = new Engine(scene, store, new SeededRandom(seed), new HeadlessPlatform(), new RecordingAdService());

        int sequence = store.GetInt(SoakKeys[0], 0);
        var button = scene.Root.AddChild(new SceneObject("SoakWrite")).Add<Button>();
        button.AddListener(() =>
        {
            sequence++;
            foreach (var key in SoakKeys) engine.Store.SetInt(key, sequence);
        });

        engine.Start();
        var output = Console.Out;
        output.WriteLine("ready");
        output.Flush();
        while (true)
        {
            if (!engine.Press(button)) throw new InvalidOperationException("the soak button refused its press");
            // The press has returned, so its operation is committed: acknowledge it.
            output.WriteLine(sequence);
            output.Flush();
            engine.Frame(HeadlessGame.DefaultFrameTime);
        }
    }

    private static int Syncs(string path)
    {
        string log = Environment.GetEnvironmentVariable("POWERCUT_LOG") ?? throw new InvalidOperationException("POWERCUT_LOG is not set");
        void Mark(string name) => File.AppendAllText(log, "mark " + name + "\n");
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string backup;

        Mark("open");
        using (var store = SqliteSettingsStore.Open(path))
        {
            for (int i = 1; i <= 3; i++)
            {
                Mark("commit");
                foreach (var key in SoakKeys) store.SetInt(key, i);
                store.Commit();
            }
            Mark("export");
            SaveTransfer.ExportToFile(store, Path.Combine(folder, "export.txt"));
            Mark("backup");
            backup = Path.GetFileName(SaveBackups.Make(store));
            Mark("close");
        }
        Mark("import");
        Import(path, Path.Combine(folder, "export.txt"));
        Mark("restore");
        SaveRestore.Restore(path, backup);
        Mark("end");
        return 0;
    }
}
