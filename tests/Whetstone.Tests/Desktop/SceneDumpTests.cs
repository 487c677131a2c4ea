/*
 * Builds a `DumpedScene` from a headless game with `SceneDump.Of`, then checks it either directly
 * or after `SceneDump.Write` has put it on disk as JSON. `DumpOf` marks as focused what the Enter
 * key would press, while `Dump` marks the object it is handed. The failure test captures standard
 * error, which the whole process shares, so the class sits in a collection whose tests do not run
 * beside each other.
 */
using System.Text.Json;
using Whetstone.Desktop.Input;
using Whetstone.Desktop.Render;
using Whetstone.Platform;
using Whetstone.Tests.Store;
using Whetstone.Tests.Ui;
using Whetstone.Ui;

namespace Whetstone.Tests.Desktop;

/// <summary>The scene dump of a headless game, read back as JSON: what it holds is what the window would draw.</summary>
[Collection("standard error")]
public sealed class SceneDumpTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "whetstone-dump-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    /// <summary>
    /// A 1280 x 720 window shows the canvas at two thirds: canvas x 960 lands at window x 640.
    /// </summary>
    private static readonly CanvasMapping Window = CanvasMapping.For(1280, 720, new Rect(0, 0, 1, 1));

    /// <summary>
    /// Focus goes to the owner of Enter's binding in the front key map, or to nothing when there is
    /// no map or no such binding. The regular and bold typefaces are passed for measuring text.
    /// </summary>
    private static DumpedScene DumpOf(Scene scene) =>
        SceneDump.Of(scene, Window, 1280, 720, DrawnColors.RestingState, KeyMap.Front(scene)?.For(GameKey.Enter)?.Owner,
            new Typefaces(MeasuringFonts.For(FontWeight.Regular), MeasuringFonts.For(FontWeight.Bold)));

    [Fact]
    public void ADumpHoldsEveryShownObjectInWindowPixelsWithTheColoursAsDrawn()
    {
        var game = TestGame.Save().OnHoningScreen();
        game.Select(0);
        Assert.True(game.Press("OnClickGearUpgradeButton"));
        game.Frame();
        // Neither the test's folder nor `deep` exists yet, so `Write` has to make both.
        string path = Path.Combine(folder, "deep", "scene.json");
        Assert.True(SceneDump.Write(path, DumpOf(game.Scene)));

        using var json = JsonDocument.Parse(File.ReadAllText(path));
        Assert.Equal(1280, json.RootElement.GetProperty("windowWidth").GetInt32());
        // `ToDictionary` throws on a repeated name, so this also demands that every object in the
        // dump has a name of its own.
        var objects = json.RootElement.GetProperty("objects").EnumerateArray().ToDictionary(o => o.GetProperty("name").GetString()!);

        // The main button of the panel, refused while nothing is held: at two thirds of its canvas place, its gold at 40 %.
        var upgrade = objects["GearUpgrade"];
        var r = upgrade.GetProperty("rect");
        var canvas = game.Object("GearUpgrade").WorldRect;
        Assert.Equal(canvas.X * 2 / 3, r.GetProperty("x").GetSingle(), 0.1);
        Assert.Equal(canvas.W * 2 / 3, r.GetProperty("w").GetSingle(), 0.1);
        // The last two digits are the alpha: hex 66 is 102, and 102 / 255 is 0.4.
        Assert.Equal("#c5903966", upgrade.GetProperty("fillColor").GetString());
        Assert.Equal("disabled", upgrade.GetProperty("state").GetString());
        var caption = objects["GearUpgrade/caption"];
        Assert.Equal("Upgrade", caption.GetProperty("text").GetString());
        Assert.Equal("bold", caption.GetProperty("weight").GetString());
        Assert.True(caption.GetProperty("textSize").GetSingle() >= 12f);
        // The rules' red for a short balance is drawn as the kit's danger.
        Assert.Equal("#ff6b5eff", objects["gearUpgradeShardBalanceText"].GetProperty("textColor").GetString());
        // What is hidden is not in it: the subclass screen, the honing panel.
        Assert.False(objects.ContainsKey("SubClsssToHoning"));
        // The honing panel is absent while the upgrade panel's window is present, so the dump
        // follows what is shown, not all that the scene holds.
        Assert.False(objects.ContainsKey("gearHoningPanelObject"));
        Assert.True(objects.ContainsKey("gearUpgradePanelObject/window"));
    }

    [Fact]
    public void TheMainButtonOfTheFirstScreenIsFocusedAndItsCaptionInk()
    {
        var game = TestGame.Save().Started();
        var dump = DumpOf(game.Scene);
        // `Single` fails on a missing name as well as on a doubled one.
        var enter = dump.Objects.Single(o => o.Name == "SubClsssToHoning");
        Assert.True(enter.Focused);
        Assert.Equal("normal", enter.State);
        Assert.Equal("#1b1408ff", dump.Objects.Single(o => o.Name == "SubClsssToHoning/caption").TextColor);
    }

    [Fact]
    public void TheDumpMarksWhatTheFocusRingIsOnAndNothingElse()
    {
        var game = TestGame.Save().OnHoningScreen();
        var ring = FocusRing.Of(game.Scene)!;
        // Before the first move the ring is on nothing, so no object may be marked.
        Assert.DoesNotContain(Dump(game.Scene, ring.Ringed).Objects, o => o.Focused == true);
        // Steps forward until the first gear entry has the focus. The limit of 20 makes an
        // unreachable entry fail the test instead of looping forever.
        for (int i = 0; i < 20 && ring.Focused?.Name != "gearObjects/0"; i++) ring.Move(FocusMove.Next);
        ring.Move(FocusMove.Down);
        game.Frame();
        var focused = Assert.Single(Dump(game.Scene, ring.Ringed).Objects, o => o.Focused == true);
        // Down from entry 0 lands on entry 4, the one below it in rows of four.
        Assert.Equal("gearObjects/4", focused.Name);
    }

    /// <summary>
    /// Unlike `DumpOf`, takes the focused object from the caller and passes null for the typefaces,
    /// as only the focus marks are looked at.
    /// </summary>
    private static DumpedScene Dump(Scene scene, SceneObject? focus) =>
        SceneDump.Of(scene, Window, 1280, 720, DrawnColors.RestingState, focus, null);

    [Fact]
    public void ADumpThatCannotBeWrittenSaysSoAndLeavesNothing()
    {
        Directory.CreateDirectory(folder);
        // A plain file used as the parent folder makes the write fail, since no path can exist
        // beneath it.
        string blocker = Path.Combine(folder, "file");
        File.WriteAllText(blocker, "not a folder");
        var dump = DumpOf(TestGame.Save().Started().Scene);
        // Starts as true, so the check below passes only if `Write` itself returned false.
        bool written = true;
        var (_, err) = ConsoleCapture.Run(() => written = SceneDump.Write(Path.Combine(blocker, "scene.json"), dump));
        Assert.False(written);
        Assert.Contains("cannot write scene dump", err);
        // The blocking file must be the only entry left, with no partly written dump beside it.
        Assert.Equal(["file"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }
}
