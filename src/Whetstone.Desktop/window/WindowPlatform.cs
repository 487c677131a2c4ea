using System.Globalization;
using Whetstone.Platform;
using Whetstone.Text;

namespace Whetstone.Desktop.Window;

/// <summary>The window as the game sees it: its size, the language of the machine, and the quit flag.</summary>
public sealed class WindowPlatform(Func<(int Width, int Height)> windowSize, int deviceLanguage) : IPlatform
{
    public int DeviceLanguage { get; } = deviceLanguage;
    public bool IsIOS => false;
    public int ScreenWidth => windowSize().Width;
    public int ScreenHeight => windowSize().Height;
    public bool QuitRequested { get; private set; }

    /// <summary>Recorded only: the canvas is always drawn 1920x1080 and scaled into the viewport.</summary>
    public (int Width, int Height, bool FullScreen)? RequestedResolution { get; private set; }

    public Rect CameraViewport { get; set; } = new(0, 0, 1, 1);
    public Color ClearColor { get; private set; } = Color.Black;

    public void Quit() => QuitRequested = true;

    public void RequestResolution(int width, int height, bool fullScreen) => RequestedResolution = (width, height, fullScreen);

    public void ClearColorAndDepth(Color color) => ClearColor = color;

    /// <summary>The device language: the --lang choice when given, else the OS interface culture.</summary>
    public static int LanguageFor(string? option) =>
        DeviceLanguages.FromOption(option) ?? DeviceLanguages.FromCulture(CultureInfo.CurrentUICulture);
}

