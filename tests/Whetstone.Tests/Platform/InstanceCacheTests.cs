/*
 * Checks that GameManager.Instance and StringManager.Instance follow the scene that is running,
 * even when several games are alive. Building a game or running its frame makes its scene the
 * current one, and the lookups then answer from that scene. A destroyed object is looked up again,
 * giving null until a replacement exists. The last test runs games on parallel tasks to show that
 * the current scene is not shared between them.
 */
using Whetstone.Platform;
using Whetstone.Platform.Headless;
using Whetstone.Text;

namespace Whetstone.Tests.Platform;

public class InstanceCacheTests
{
    /// <summary>
    /// Row of the text table that holds the caption of the SubClsssToHoning button.
    /// </summary>
    private const int EnterRow = 28;

    /// <summary>
    /// Reads the table through the game's own scene instead of StringManager.Instance, so the
    /// expected text does not depend on the lookup being tested. Column 0 is Korean and column 1
    /// English.
    /// </summary>
    private static string Text(HeadlessGame g, int row, int column) => g.Scene.FindFirst<StringManager>()!.text[row][column];

    [Fact]
    public void DestroyedControllerIsLookedUpAgainAndNeverCreated()
    {
        var game = new HeadlessGame();
        Assert.Same(game.Game, GameManager.Instance);
        int objects = game.Scene.AllObjects.Count();

        game.Game.Owner.Destroy();
        Assert.Null(GameManager.Instance);
        // Asked twice because the first miss must neither create a controller nor change the next
        // answer.
        Assert.Null(GameManager.Instance);
        Assert.Null(game.Scene.FindFirst<GameManager>());
        game.Frame(); // views find no controller and keep their last text
        // One object fewer is the destroyed owner itself. An equal count would mean that something
        // had been created in its place.
        Assert.Equal(objects - 1, game.Scene.AllObjects.Count());

        // The earlier misses must not be remembered, or the replacement would never be found.
        var replacement = game.Scene.Root.AddChild(new SceneObject("replacement")).Add(new GameManager());
        Assert.Same(replacement, GameManager.Instance);
    }

    [Fact]
    public void DestroyedStringManagerIsLookedUpAgain()
    {
        var game = new HeadlessGame();
        var sm = StringManager.Instance;
        Assert.NotNull(sm);
        Assert.Same(game.Scene.FindFirst<StringManager>(), sm);
        string caption = Text(game, EnterRow, 1);
        sm!.Owner.Destroy();
        Assert.Null(StringManager.Instance);
        game.Frame();
        Assert.Equal(caption, game.Label("SubClsssToHoning/caption").Text);
    }

    [Fact]
    public void TwoGamesAliveAtOnceEachSeeTheirOwn()
    {
        var korean = new HeadlessGame(platform: new HeadlessPlatform { DeviceLanguage = LanguageCodes.Korean });
        var english = new HeadlessGame();
        // The game built last is the current one until another runs a frame.
        Assert.Same(english.Game, GameManager.Instance);

        for (int round = 0; round < 3; round++)
        {
            korean.Frame();
            Assert.Same(korean.Game, GameManager.Instance);
            Assert.Same(korean.Scene, StringManager.Instance!.Owner.Scene);
            english.Frame();
            Assert.Same(english.Game, GameManager.Instance);
            Assert.Same(english.Scene, StringManager.Instance!.Owner.Scene);
        }
        Assert.Equal(Text(korean, EnterRow, 0), korean.Label("SubClsssToHoning/caption").Text);
        Assert.Equal(Text(english, EnterRow, 1), english.Label("SubClsssToHoning/caption").Text);
        // Guards the two checks above: if both games drew from one table column, they would show
        // the same caption.
        Assert.NotEqual(korean.Label("SubClsssToHoning/caption").Text, english.Label("SubClsssToHoning/caption").Text);

        // Destroying one game's controller leaves the other's alone.
        korean.Game.Owner.Destroy();
        korean.Frame();
        Assert.Null(GameManager.Instance);
        english.Frame();
        Assert.Same(english.Game, GameManager.Instance);
    }

    [Fact]
    public async Task GamesOnParallelTasksNeverSeeEachOther()
    {
        const int games = 8;
        // The participant count must equal the number of tasks, since SignalAndWait holds each one
        // until all have arrived.
        using var barrier = new Barrier(games);
        var tasks = Enumerable.Range(0, games).Select(i => Task.Run(async () =>
        {
            var store = new MemorySettingsStore { RecordReads = false };
            // Each game starts on a different subclass, so an answer taken from another task's
            // scene shows up as the wrong name on the label.
            store.Seed("currentClass", i);
            var game = new HeadlessGame(store: store);
            barrier.SignalAndWait(); // all eight scenes exist before any of them runs on
            for (int round = 0; round < 20; round++)
            {
                game.Frame();
                Assert.Same(game.Game, GameManager.Instance);
                Assert.Same(game.Scene, StringManager.Instance!.Owner.Scene);
                Assert.Equal(Text(game, i, 1), game.Label("subClassUI/name").Text);
                // Hands the rest of the loop back to the thread pool, so later rounds may continue
                // on a different thread.
                await Task.Yield();
            }
            game.Go("SubClsssToHoning");
            Assert.Same(game.Game, GameManager.Instance);
            Assert.Equal(i, game.Game.lastClass);
        })).ToArray();
        await Task.WhenAll(tasks);
    }
}
