using Whetstone.Platform;

namespace Whetstone.Tests.Options;

/// <summary>A window's side of the options that only remembers what it was asked, on a 1600x900 monitor.</summary>
public sealed class FakeDisplay : IDisplayOptions
{
    public bool FullScreen { get; set; }
    public (int Width, int Height) WindowSize { get; set; } = (1280, 720);

    public void ToggleFullScreen() => FullScreen = !FullScreen;

    public bool Fits(int width, int height) => width <= 1600 && height <= 900;

    public void SetWindowSize(int width, int height)
    {
        FullScreen = false;
        WindowSize = (width, height);
    }
}
