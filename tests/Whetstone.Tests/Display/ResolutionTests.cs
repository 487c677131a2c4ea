/*
 * Checks how the picture is fitted to screens of other shapes. Each test sets a screen size on a
 * headless platform, runs the game for some frames and reads back what it asked of the platform: a
 * render resolution, a camera viewport as fractions of the screen, and a clear to black. The
 * resolution is asked for once, when the screen first has a size, while the viewport follows later
 * size changes.
 */
using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Display;

public class ResolutionTests
{
    /// <summary>
    /// Viewports are float fractions and the expected values are written to seven decimals, so
    /// exact equality would fail on rounding.
    /// </summary>
    private const float Tolerance = 1e-6f;

    private static HeadlessGame Run(int width, int height)
    {
        var platform = new HeadlessPlatform { ScreenWidth = width, ScreenHeight = height };
        return new HeadlessGame(platform: platform);
    }

    private static void AssertViewport(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, Tolerance);
        Assert.Equal(expected.Y, actual.Y, Tolerance);
        Assert.Equal(expected.W, actual.W, Tolerance);
        Assert.Equal(expected.H, actual.H, Tolerance);
    }

    /// <summary>
    /// For 2340x1080 the 16:9 picture is 1920 wide, so the viewport width is 1920 / 2340 =
    /// 0.8205128 and each bar is half of the rest, 0.0897436. The render height keeps the screen's
    /// own shape at 1920 wide: 1080 x 1920 / 2340 = 886.15, taken as 886; 1334x750 gives 1079.46,
    /// taken as 1079.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1080, 0f, 0f, 1f, 1f)]                       // exactly 16:9, no bars
    [InlineData(2340, 1080, 886, 0.0897436f, 0f, 0.8205128f, 1f)]        // wider: bars left and right
    [InlineData(2048, 1536, 1440, 0f, 0.125f, 1f, 0.75f)]               // taller: bars top and bottom
    [InlineData(1334, 750, 1079, 0.0002499f, 0f, 0.9995003f, 1f)]        // a hair wider than 16:9
    public void ScreensAreLetterboxedTo16By9AndRendered1920Wide(int w, int h, int height, float x, float y, float vw, float vh)
    {
        var game = Run(w, h);
        Assert.Equal((1920, height, true), game.Platform.RequestedResolution);
        AssertViewport(new Rect(x, y, vw, vh), game.Platform.CameraViewport);
        Assert.Equal(height, Resolution.RenderHeight(w, h));
    }

    [Fact]
    public void TheScreenIsClearedToBlackEveryFrame()
    {
        var game = Run(2340, 1080);
        // Counted after the start, so clears made while starting do not disturb the one-per-frame
        // count.
        int before = game.Platform.ClearCount;
        game.Frames(3);
        Assert.Equal(before + 3, game.Platform.ClearCount);
        Assert.Equal(Color.Black, game.Platform.LastClear);
    }

    [Fact]
    public void AResizedWindowGetsANewViewportButNoNewResolution()
    {
        var game = Run(1920, 1080);
        game.Platform.ScreenWidth = 2048;
        game.Platform.ScreenHeight = 1536;
        game.Frame();
        AssertViewport(new Rect(0f, 0.125f, 1f, 0.75f), game.Platform.CameraViewport);
        // A fresh start at 2048x1536 would ask for 1440 lines; the 1080 from the start stays.
        Assert.Equal((1920, 1080, true), game.Platform.RequestedResolution);
    }

    [Fact]
    public void AZeroSizeWindowKeepsTheLastViewport()
    {
        // Starts on a screen with bars, so that a fall back to the full viewport (0, 0, 1, 1)
        // would show as a failure.
        var game = Run(2048, 1536);
        game.Platform.ScreenWidth = 0;
        game.Platform.ScreenHeight = 0;
        game.Frames(2);
        AssertViewport(new Rect(0f, 0.125f, 1f, 0.75f), game.Platform.CameraViewport);

        game.Platform.ScreenWidth = 1920;
        // One zero side must be enough to keep the old viewport, even with a valid width.
        game.Platform.ScreenHeight = 0;
        game.Frame();
        AssertViewport(new Rect(0f, 0.125f, 1f, 0.75f), game.Platform.CameraViewport);
    }

    [Fact]
    public void AWindowThatStartsMinimisedIsFittedOnceItHasASize()
    {
        var game = Run(0, 0);
        // Without a size there is no shape to fit: no resolution is requested and the viewport
        // stays full until the first frame that has both sides.
        Assert.Null(game.Platform.RequestedResolution);
        AssertViewport(new Rect(0f, 0f, 1f, 1f), game.Platform.CameraViewport);

        game.Platform.ScreenWidth = 2340;
        game.Platform.ScreenHeight = 1080;
        game.Frame();
        Assert.Equal((1920, 886, true), game.Platform.RequestedResolution);
        AssertViewport(new Rect(0.0897436f, 0f, 0.8205128f, 1f), game.Platform.CameraViewport);
    }
}
