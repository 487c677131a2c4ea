namespace Whetstone.Platform;

/// <summary>The window's side of the options: full screen and the window's size, which only the window can change.</summary>
public interface IDisplayOptions
{
    bool FullScreen { get; }
    void ToggleFullScreen();

    /// <summary>The window's size when it is not full screen.</summary>
    (int Width, int Height) WindowSize { get; }

    /// <summary>Whether a window of this size fits on the monitor the window is on.</summary>
    bool Fits(int width, int height);

    /// <summary>Leaves full screen if need be and gives the window this size.</summary>
    void SetWindowSize(int width, int height);
}
