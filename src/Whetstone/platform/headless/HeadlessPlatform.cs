/*
 * Keeps what the game sees of the device in settable properties and stores what the game asks for,
 * so a caller can set up one and check the other without a window.
 */
namespace Whetstone.Platform.Headless;

/// <summary>A platform with no window: a fixed screen size, a settable language, a recorded quit.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public int DeviceLanguage { get; set; } = LanguageCodes.English;
    public bool IsIOS { get; set; }
    public int ScreenWidth { get; set; } = 1920;
    public int ScreenHeight { get; set; } = 1080;
    public bool QuitRequested { get; private set; }
    public (int Width, int Height, bool FullScreen)? RequestedResolution { get; private set; }
    public Rect CameraViewport { get; set; } = new(0, 0, 1, 1);
    public Color? LastClear { get; private set; }
    public int ClearCount { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>
    /// Keeps only the latest request and leaves ScreenWidth and ScreenHeight alone; a caller that
    /// wants the new size seen sets them itself.
    /// </summary>
    public void RequestResolution(int width, int height, bool fullScreen) =>
        RequestedResolution = (width, height, fullScreen);

    public void ClearColorAndDepth(Color color)
    {
        LastClear = color;
        ClearCount++;
    }
}
