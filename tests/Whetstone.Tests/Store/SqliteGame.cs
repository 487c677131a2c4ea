using Whetstone.Desktop.Store;
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Store;

/// <summary>The real game started over a real SQLite save, with its first frame drawn.</summary>
internal static class SqliteGame
{
    public static (Engine Engine, GameManager Game) Start(SqliteSettingsStore store, int seed)
    {
        var scene = SceneBuilder.Build(out var gm);
        var engine = new Engine(scene, store, new SeededRandom(seed), new HeadlessPlatform(), new RecordingAdService());
        engine.Start();
        engine.Frame(HeadlessGame.DefaultFrameTime);
        return (engine, gm);
    }
}
