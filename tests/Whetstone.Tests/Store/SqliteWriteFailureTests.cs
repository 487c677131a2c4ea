using Whetstone.Desktop.Store;
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Store;

/// <summary>
/// The real game over the real SQLite save, when the disk refuses a write during play: a full disk
/// (a page limit stands in for it) or a file that became read-only (a read-only connection stands in,
/// since CI runs as root). Memory never runs ahead of the disk, and play goes on.
/// </summary>
public sealed class SqliteWriteFailureTests : IDisposable
{
    private readonly TempSaveFolder temp = new();

    public void Dispose() => temp.Dispose();

    private static (Engine Engine, GameManager Game, Scene Scene) StartGame(SqliteSettingsStore store)
    {
        var scene = SceneBuilder.Build(out var gm);
        var engine = new Engine(scene, store, new SeededRandom(3), new HeadlessPlatform(), new RecordingAdService());
        engine.Start();
        engine.Frame(HeadlessGame.DefaultFrameTime);
        return (engine, gm, scene);
    }

    private readonly ConnectionTap tap = new();

    [Fact]
    public void AFileThatStopsTakingWritesUndoesTheActionAndTheNextOneIsSaved()
    {
        using (var store = tap.Open(temp.SavePath))
        {
            var (engine, gm, scene) = StartGame(store);
            int language = gm.language;
            SaveWriteException? reported = null;
            engine.SaveFailed += e => reported = e;

            tap.Pragma("query_only=1");
            Assert.True(engine.Press("ChangeLanguage"));
            engine.Frame(HeadlessGame.DefaultFrameTime);
            Assert.Equal(language, gm.language);
            Assert.Equal(SaveFault.ReadOnly, reported?.Fault);
            Assert.True(scene.Find("noticeObject").IsShown);

            tap.Pragma("query_only=0");
            Assert.True(engine.Press("ChangeLanguage"));
            Assert.NotEqual(language, gm.language);
            language = gm.language;
            store.Dispose();
            using var reopened = SqliteSettingsStore.Open(temp.SavePath);
            Assert.Equal(language, reopened.GetInt("language", 0));
        }
    }

    [Fact]
    public void AFullDiskLosesNothingTheFileHadAndTheGameGoesOn()
    {
        var store = tap.Open(temp.SavePath);
        var (engine, gm, scene) = StartGame(store);
        int abilities = store.Count;
        // An operation too big for what is left of the disk: a thousand new values.
        var button = scene.Root.AddChild(new SceneObject("BigWrite")).Add<Button>();
        button.AddListener(() => { for (int i = 0; i < 1000; i++) engine.Store.SetInt("filler" + i, i); });
        SaveWriteException? reported = null;
        engine.SaveFailed += e => reported = e;

        tap.Pragma("max_page_count=" + tap.Scalar("page_count"));
        engine.Press(button);
        Assert.Equal(SaveFault.DiskFull, reported?.Fault);
        Assert.Equal(abilities, store.Count);
        Assert.False(store.HasKey("filler0"));

        // The player carries on: a small change still fits, and lands.
        Assert.True(engine.Press("NextSubClass"));
        Assert.Equal(1, gm.currentClass);
        store.Dispose();

        using var reopened = SqliteSettingsStore.Open(temp.SavePath);
        Assert.Equal(abilities + 1, reopened.Count);
        Assert.Equal(1, reopened.GetInt("currentClass", 0));
        Assert.False(reopened.HasKey("filler0"));
    }
}
