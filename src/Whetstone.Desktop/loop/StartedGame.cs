using Raylib_cs;
using Whetstone.Desktop.Audio;
using Whetstone.Desktop.Input;
using Whetstone.Desktop.Render;
using Whetstone.Desktop.Window;
using Whetstone.Platform;

namespace Whetstone.Desktop.Loop;

/// <summary>What start-up made for the loop to drive.</summary>
internal sealed record StartedGame(
    Engine Engine,
    WindowPlatform Platform,
    InputRouter Input,
    WindowInput WindowInput,
    WindowPlacement Placement,
    Renderer Renderer,
    PictureCache Pictures,
    Typefaces Faces,
    RaylibSound? Device,
    StartBackupNotice BackupNotice,
    ButtonEase? ButtonEase)
{
    /// <summary>The window and all it holds, let go; GPU resources before the window that owns their context.</summary>
    public void Close()
    {
        Renderer.Dispose();
        Pictures.Dispose();
        Faces.Dispose();
        if (Device != null) Device.Dispose();
        else Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
    }
}
