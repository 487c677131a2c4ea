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
/// </summary>
public static class Program
{
    public static readonly string[] SoakKeys = Enumerable.Range(0, 8).Select(c => SaveKeys.Of("gold", c)).ToArray();

    public static int Main(string[] args)
    {
        if (args.Length >= 2 && args[0] == "hold") return Hold(args[1]);
        if (args.Length >= 3 && args[0] == "soak" && int.TryParse(args[2], out int seed)) return Soak(args[1], seed);
        Console.Error.WriteLine("usage: Whetstone.SoakChild soak PATH SEED | hold PATH");
        return 2;
    }

    private static int Hold(string path)
    {
        using var store = SqliteSettingsStore.Open(path);
        Console.Out.WriteLine("open");
        Console.Out.Flush();
        Console.In.ReadToEnd();
        return 0;
    }

    private static int Soak(string path, int seed)
    {
        using var store = SqliteSettingsStore.Open(path);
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
}
