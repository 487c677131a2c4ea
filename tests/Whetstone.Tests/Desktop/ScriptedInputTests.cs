using Whetstone.Desktop.Input;
using Whetstone.Desktop.Script;
using Whetstone.Platform;
using Whetstone.Platform.Headless;
using Whetstone.Tests.Store;

namespace Whetstone.Tests.Desktop;

/// <summary>A script played as input over the real scene, frame by frame as the window's loop plays it, without a window.</summary>
[Collection("standard error")]
public class ScriptedInputTests
{
    private static readonly CanvasMapping Map = CanvasMapping.For(1280, 720, new Rect(0, 0, 1, 1));

    private static (HeadlessGame Game, InputRouter Router, int Missed, string Said) Play(string text)
    {
        var game = new HeadlessGame();
        var router = new InputRouter(game.Engine, game.Object("gearScrollView"), game.Game.gearScrollViewContentRectTransform);
        var script = new ScriptedInput(new ScriptPlayer(GameScript.Parse(text)), game.Scene);
        string said = ConsoleCapture.Run(() =>
        {
            while (!script.Finished) game.Frame(backKey: script.Frame(router, Map));
        }).Err;
        return (game, router, script.MissedClicks, said);
    }

    public static TheoryData<string, int, string, Func<HeadlessGame, InputRouter, bool>> Scripts => new()
    {
        // a shown button is pressed, and nothing is said
        { "click SubClsssToHoning\nwait 30", 0, "", (g, _) => g.Game.honingUI.IsShown },
        // a button under the screen in front presses nothing: said with its line, and counted
        { "wait 2\nclick HoningToSubClsss\nclick HoningToSubClsss", 2, "script line 2: click HoningToSubClsss: nothing was pressed",
          (g, _) => g.Game.subClassUI.IsShown },
        // the back key on the first screen quits
        { "key back", 0, "", (g, _) => g.Platform.QuitRequested },
        // a hover leaves the pointer resting on the object, frame after frame
        { "hover SubClsssToHoning\nwait 5", 0, "", (g, router) => router.Hover == g.Button("SubClsssToHoning") },
        // a click takes the pointer away from where a hover left it
        { "hover SubClsssToHoning\nclick SubClsssToHoning\nwait 5", 0, "", (_, router) => router.Hover == null },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void AScriptPlaysAsAPlayersInput(string script, int missed, string said, Func<HeadlessGame, InputRouter, bool> holds)
    {
        var played = Play(script);
        Assert.Equal(missed, played.Missed);
        if (said.Length == 0) Assert.Equal("", played.Said);
        else Assert.Contains(said, played.Said);
        Assert.True(holds(played.Game, played.Router));
    }
}
