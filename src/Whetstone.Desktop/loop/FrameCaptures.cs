using Whetstone.Desktop.Cli;
using Whetstone.Desktop.Render;
using Whetstone.Desktop.Script;

namespace Whetstone.Desktop.Loop;

/// <summary>
/// The screenshots and scene dumps a run asks for: a script's, of the frame just drawn, and those of the last
/// frame (--screenshot, --dump-scene). One that cannot be written is said, and the run ends with its exit code.
/// </summary>
internal sealed class FrameCaptures(DesktopOptions options, ScriptedInput? script)
{
    /// <summary>ExitOk, or the code of the last capture that could not be written.</summary>
    public int ExitCode { get; private set; } = DesktopApp.ExitOk;

    /// <summary>Whether the last frame must be shown even when nothing changed, to be captured.</summary>
    public bool LastFrameShot => options.ScreenshotPath != null;

    /// <summary>The captures of a frame that is shown, taken while it is still in the back buffer.</summary>
    public void TakeShown(bool last, Renderer renderer)
    {
        if (script != null)
        {
            foreach (var capture in script.Captures())
            {
                bool ok = capture.Action == ScriptAction.Dump ? SceneDump.Write(capture.Argument, renderer.Dump()) : Screenshot.Write(capture.Argument);
                if (!ok) ExitCode = DesktopApp.ExitNotWritten;
            }
        }
        if (last && options.ScreenshotPath != null && !Screenshot.Write(options.ScreenshotPath)) ExitCode = DesktopApp.ExitNotWritten;
    }

    /// <summary>The captures of any frame, shown or not, once it is over.</summary>
    public void TakeAfter(bool last, Renderer renderer)
    {
        if (last && options.DumpScenePath != null && !SceneDump.Write(options.DumpScenePath, renderer.Dump())) ExitCode = DesktopApp.ExitFailed;
    }
}
