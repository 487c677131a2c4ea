using System.Globalization;
using Whetstone.Platform;

namespace Whetstone.Desktop;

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

    // Stand-in until the shared language mapping lands: English 10, Korean 23, anything else 0.
    // To be replaced by Whetstone.Text.DeviceLanguages.FromCulture / FromOption.
    public static int LanguageFromCulture(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "en" => LanguageCodes.English,
        "ko" => LanguageCodes.Korean,
        _ => 0,
    };

    public static int LanguageFromOption(string option) => option switch
    {
        "en" => LanguageCodes.English,
        "ko" => LanguageCodes.Korean,
        _ => 0,
    };
}

/// <summary>Advertising stand-in for the desktop until the test ad service lands: it never answers.</summary>
internal sealed class SilentAdService : IAdService
{
    public void Initialize(string gameId, bool testMode, IAdsInitializationListener listener) { }
    public void Load(string adUnitId, IAdsLoadListener listener) { }
    public void Show(string adUnitId, IAdsShowListener listener) { }
    public void Tick(float frameTime) { }
}
