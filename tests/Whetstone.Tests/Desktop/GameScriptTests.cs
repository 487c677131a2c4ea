/*
 * Covers the script language that drives the game without a player. GameScript.Parse turns text
 * into steps that remember their line, ScriptPlayer hands the steps out frame by frame, and
 * ScriptedInput.CheckNames refuses clicks on objects the scene lacks. A frame runs from
 * BeginFrame, which gives the input, to EndFrame, which gives the pictures and dumps due, until
 * Finished is true.
 */
using Whetstone.Desktop.Script;

namespace Whetstone.Tests.Desktop;

public class GameScriptTests
{
    [Fact]
    public void LinesBecomeStepsAndCommentsAreSkipped()
    {
        var steps = GameScript.Parse("# start\nclick SubClsssToHoning\r\n\n  wait 15  \nkey back\nscreenshot out/a b.png\ndump out/scene.json\n");
        Assert.Equal(
            [
                new ScriptStep(ScriptAction.Click, "SubClsssToHoning", 1, 2),
                new ScriptStep(ScriptAction.Wait, "", 15, 4),
                new ScriptStep(ScriptAction.Back, "", 1, 5),
                new ScriptStep(ScriptAction.Screenshot, "out/a b.png", 0, 6),
                new ScriptStep(ScriptAction.Dump, "out/scene.json", 0, 7),
            ], steps);
    }

    /// <summary>
    /// A click takes a single word, while a screenshot path may contain spaces.
    /// </summary>
    [Theory]
    [InlineData("click", 1)]
    [InlineData("wait 0", 1)]
    [InlineData("wait -3", 1)]
    [InlineData("wait soon", 1)]
    [InlineData("key front", 1)]
    [InlineData("key Escape", 1)]
    [InlineData("hover", 1)]
    [InlineData("# fine\nscreenshot", 2)]
    [InlineData("dump", 1)]
    [InlineData("click A\ntap B", 2)]
    [InlineData("click two words", 1)]
    public void MalformedLinesNameTheirLine(string text, int line)
    {
        var e = Assert.Throws<ScriptException>(() => GameScript.Parse(text));
        Assert.Equal(line, e.Line);
        Assert.StartsWith($"line {line}:", e.Message);
    }

    [Fact]
    public void PlayerGivesOneInputPerFrameAndShootsTheFrameJustDrawn()
    {
        // Five frames result: one drawn for the first picture, one for the click, two for the wait
        // and one for the back key. The later picture and dump belong to the second waiting frame.
        var player = new ScriptPlayer(GameScript.Parse("screenshot first.png\nclick A\nwait 2\nscreenshot after.png\ndump after.json\nkey back"));
        var frames = new List<(ScriptInput Input, List<string> Shots)>();
        while (!player.Finished)
        {
            var input = player.BeginFrame();
            frames.Add((input, player.EndFrame().Select(s => s.Argument).ToList()));
        }
        Assert.Equal(5, frames.Count);
        Assert.Equal(["first.png"], frames[0].Shots);
        Assert.Null(frames[0].Input.Click);
        Assert.Equal("A", frames[1].Input.Click);
        Assert.Empty(frames[2].Shots);
        // A dump is taken of the same frame, in the script's order.
        Assert.Equal(["after.png", "after.json"], frames[3].Shots);
        Assert.True(frames[4].Input.Back);
    }

    [Fact]
    public void KeysAndHoversTakeAFrameEach()
    {
        var player = new ScriptPlayer(GameScript.Parse("key escape\nkey f1\nhover honingUI/leapStoneIcon\nkey back"));
        var a = player.BeginFrame();
        Assert.Equal(Whetstone.Platform.GameKey.Escape, a.Key);
        // Escape arrives as a key and "key back" as the Back flag; one never sets the other.
        Assert.False(a.Back);
        Assert.Equal(Whetstone.Platform.GameKey.F1, player.BeginFrame().Key);
        Assert.Equal("honingUI/leapStoneIcon", player.BeginFrame().Hover);
        var back = player.BeginFrame();
        Assert.True(back.Back);
        Assert.Null(back.Key);
        Assert.True(player.Finished);
    }

    [Theory]
    [InlineData("tab", Whetstone.Platform.GameKey.Tab)]
    [InlineData("shift+tab", Whetstone.Platform.GameKey.BackTab)]
    [InlineData("backtab", Whetstone.Platform.GameKey.BackTab)]
    [InlineData("up", Whetstone.Platform.GameKey.Up)]
    [InlineData("down", Whetstone.Platform.GameKey.Down)]
    public void TheFocusKeysCanBeScripted(string name, Whetstone.Platform.GameKey key)
    {
        var player = new ScriptPlayer(GameScript.Parse($"key {name}"));
        Assert.Equal(key, player.BeginFrame().Key);
    }

    [Fact]
    public void AnEmptyScriptIsFinishedAtOnce()
    {
        // Finished must be true before any BeginFrame, or a loop over it would run a frame for
        // nothing.
        Assert.True(new ScriptPlayer(GameScript.Parse("# nothing\n")).Finished);
    }

    [Fact]
    public void ClicksOnObjectsTheSceneDoesNotHaveAreRefusedBeforeTheGameStarts()
    {
        // Numbering starts at zero: gearObjects/47 exists and gearObjects/48 does not. The error
        // carries the line of the click, here 3.
        var steps = GameScript.Parse("click SubClsssToHoning\nwait 20\nclick gearObjects/48");
        var e = Assert.Throws<ScriptException>(() => ScriptedInput.CheckNames(steps));
        Assert.Equal(3, e.Line);
        // Passes by not throwing.
        ScriptedInput.CheckNames(GameScript.Parse("click gearObjects/47\nclick BossAttack"));
    }
}
