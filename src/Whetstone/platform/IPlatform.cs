namespace Whetstone.Platform;

/// <summary>Facts about the machine the game runs on, and the few requests it makes of it.</summary>
public interface IPlatform
{
    /// <summary>Device language: 10 English, 23 Korean, other languages other numbers.</summary>
    int DeviceLanguage { get; }
    bool IsIOS { get; }
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    void Quit();
    void RequestResolution(int width, int height, bool fullScreen);

    /// <summary>The main camera's viewport, in fractions of the screen.</summary>
    Rect CameraViewport { get; set; }
    void ClearColorAndDepth(Color color);
}
