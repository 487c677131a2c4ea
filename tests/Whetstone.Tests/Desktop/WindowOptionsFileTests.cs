/*
 * Covers the choices kept in the window file in addition to the window's place, and how key
 * presses become game keys. The file tests write text or a state, load it and look at both
 * results, the state and the problem text. The key tests compare the library's key numbers with
 * the game's own, then follow a rebound key through WindowInput. The last test checks that the
 * canvas stays wholly inside even a very small window. The file tests share one path in a
 * temporary folder that Dispose removes.
 */
using Raylib_cs;
using Whetstone.Desktop.Input;
using Whetstone.Desktop.Window;
using Whetstone.Platform;

namespace Whetstone.Tests.Desktop;

/// <summary>The options' choices in the window file beside the save, and the keys as the window reads them.</summary>
public class WindowOptionsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("whetstone-options-").FullName;
    /// <summary>
    /// This property hides the System.IO.File class inside the test class, which is why file calls
    /// here spell out the full name.
    /// </summary>
    private string File => Path.Combine(folder, "save.db.window");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheChosenKeysAndTheShorterResultComeBackFromTheFile()
    {
        var keys = new KeyBindings();
        // TryBind answers null when the binding is accepted. The order matters because two game
        // keys may not share a code: Enter moves to E before Space takes the Enter key.
        Assert.Null(keys.TryBind(GameKey.Enter, (int)KeyboardKey.E));
        Assert.Null(keys.TryBind(GameKey.Space, (int)KeyboardKey.Enter));
        var state = new WindowState(10, 20, 1600, 900, false, ReduceMotion: true, ShortResult: true, Bindings: keys);
        Assert.True(WindowMemory.Save(File, state, out _));

        var back = WindowMemory.Load(File, out var problem);
        Assert.Null(problem);
        // The loaded state holds its own KeyBindings, so equality has to compare the bindings by
        // content, not by reference.
        Assert.Equal(state, back);
        Assert.Equal((int)KeyboardKey.E, back!.Keys.CodeOf(GameKey.Enter));
        Assert.Contains("key.space=257", System.IO.File.ReadAllText(File));
    }

    [Fact]
    public void AFileFromBeforeTheOptionsReadsAsTheUsualKeysAndTheWholeResult()
    {
        // There is no line for the shorter result or for a key, and a missing optional line must
        // not count as damage.
        System.IO.File.WriteAllText(File, "x=1\ny=2\nwidth=1280\nheight=720\nfullscreen=false\nreducemotion=true\n");
        var state = WindowMemory.Load(File, out var problem);
        Assert.Null(problem);
        Assert.Equal(new WindowState(1, 2, 1280, 720, false, ReduceMotion: true), state);
        Assert.True(state!.Keys.AreDefaults);
        Assert.False(state.ShortResult);
    }

    [Theory]
    [InlineData("key.enter=lots\n", "key.enter is 'lots'")]
    [InlineData("key.jump=65\n", "'key.jump' is no key")]
    [InlineData("key.f1=300\n", "stays for its own use")]
    [InlineData("key.left=65\nkey.right=65\n", "another key has too")]
    public void ABadKeyLineIsSaidAndTheRestIsKept(string lines, string reason)
    {
        // The good key.space line precedes the bad ones. Unlike a bad width, a bad key line yields
        // a state and a problem text together, so callers cannot take a problem to mean that
        // nothing was loaded.
        System.IO.File.WriteAllText(File, "x=1\ny=2\nwidth=1600\nheight=900\nfullscreen=true\nkey.space=69\n" + lines);
        var state = WindowMemory.Load(File, out var problem);
        Assert.NotNull(state);
        Assert.Contains(reason, problem);
        Assert.Contains(File, problem);
        // The window and the good key are kept.
        Assert.Equal((1600, 900, true), (state!.Width, state.Height, state.FullScreen));
        Assert.Equal(69, state.Keys.CodeOf(GameKey.Space));
    }

    [Fact]
    public void TheLibrarysKeyNumbersAreTheWindowsAndItsFixedKeysAreWhereTheWindowPutsThem()
    {
        // The two lists are compared position by position, so a key added to one must be added at
        // the same place in the other.
        Assert.Equal(
            [KeyboardKey.Space, KeyboardKey.Escape, KeyboardKey.Enter, KeyboardKey.Tab, KeyboardKey.Right, KeyboardKey.Left, KeyboardKey.Down,
                KeyboardKey.Up, KeyboardKey.F1, KeyboardKey.F10, KeyboardKey.F11, KeyboardKey.KpEnter, KeyboardKey.N],
            new[] { KeyCodes.Space, KeyCodes.Escape, KeyCodes.Enter, KeyCodes.Tab, KeyCodes.Right, KeyCodes.Left, KeyCodes.Down, KeyCodes.Up,
                KeyCodes.F1, KeyCodes.F10, KeyCodes.F11, KeyCodes.KeypadEnter, KeyCodes.N }.Select(c => (KeyboardKey)c));
        var keys = new KeyBindings();
        foreach (var (code, key) in KeyBindings.Fixed)
        {
            // Full screen, the focus keys and the pad's are the window's own to map.
            if (key is null or GameKey.Tab or GameKey.Up or GameKey.Down) continue;
            Assert.Equal(key, WindowInput.GameKeyOf((KeyboardKey)code, keys));
        }
        Assert.Equal(GameKey.Options, WindowInput.GameKeyOf(KeyboardKey.F10, keys));

        // A moved key: the new one does it, the old one nothing.
        Assert.Null(keys.TryBind(GameKey.F1, (int)KeyboardKey.H));
        Assert.Equal(GameKey.F1, WindowInput.GameKeyOf(KeyboardKey.H, keys));
        Assert.Null(WindowInput.GameKeyOf(KeyboardKey.F1, keys));
    }

    [Theory]
    [InlineData(200, 120)]
    [InlineData(960, 120)]
    [InlineData(300, 1080)]
    public void ATinyWindowIsSetBackToTheSmallestAndTheCanvasFitsInsideIt(int width, int height)
    {
        // Each side is raised on its own: 200x120 becomes 960x540, while 300x1080 becomes 960x1080
        // and keeps its height.
        var (w, h) = WindowState.AtLeastSmallest(width, height);
        Assert.Equal((Math.Max(width, 960), Math.Max(height, 540)), (w, h));
        // Whatever size it is left at, the whole canvas is inside it, none of it cut off.
        foreach (var (ww, wh) in new[] { (width, height), (w, h) })
        {
            var map = CanvasMapping.For(ww, wh, Resolution.Viewport(ww, wh));
            var (left, top) = map.ToWindow(0, 0);
            var (right, bottom) = map.ToWindow(Scene.CanvasWidth, Scene.CanvasHeight);
            // Two opposite corners of the canvas are enough to bound it; the 0.01 allows for float
            // rounding in the mapping.
            Assert.True(left >= -0.01f && top >= -0.01f && right <= ww + 0.01f && bottom <= wh + 0.01f, $"{ww}x{wh}: {left},{top} to {right},{bottom}");
        }
    }
}
