using System.Diagnostics;
using Raylib_cs;
using Whetstone.Desktop.Art;
using Whetstone.Desktop.Audio;
using Whetstone.Desktop.Cli;
using Whetstone.Desktop.Files;
using Whetstone.Desktop.Host;
using Whetstone.Desktop.Input;
using Whetstone.Desktop.Render;
using Whetstone.Desktop.Script;
using Whetstone.Desktop.Window;
using Whetstone.Platform;
using Whetstone.Platform.Headless;
using Whetstone.Text;

namespace Whetstone.Desktop.Loop;

/// <summary>
/// The window: start-up (window, font, sound, engine), then a loop of Update (input and one engine frame)
/// and Draw (the picture and the swap), then shut-down.
/// </summary>
internal sealed partial class GameWindow
{
    private const float ScriptFrameTime = 1f / 60f;

    private readonly DesktopOptions options;
    private readonly int language;
    private readonly ScriptPlayer? script;
    private readonly Scene scene;
    private readonly GameManager gm;

    public GameWindow(DesktopOptions options, int language, List<ScriptStep>? steps)
    {
        this.options = options;
        this.language = language;
        scene = SceneBuilder.Build(out gm);
        if (steps != null)
        {
            CheckNames(steps, scene);
            script = new ScriptPlayer(steps);
        }
    }

    /// <summary>Opens the window and plays until the game quits; <paramref name="save"/> is still opening meanwhile.</summary>
    public int Run(Task<DesktopApp.OpenedSave> save)
    {
        if (!Open(save, out int failed)) return failed;
        var clock = Stopwatch.StartNew();
        pacer = new FramePacer(() => clock.Elapsed.TotalSeconds);
        if (options.Seconds is { } seconds) deadline = seconds;
        while (true)
        {
            frameTime = script != null ? ScriptFrameTime : pacer.BeginFrame();
            // After a wait, before the input that ended it: the frames the wait left out, for what ran unseen.
            if (pacer.Skipped > 0) engine.CatchUp(pacer.Skipped, (float)pacer.FrameSeconds);
            stats.BeginWork();
            bool last = Update();
            bool drew = Draw(last);
            if (last) break;
            Pace(drew);
        }
        Close();
        // A scripted check whose clicks went nowhere must not pass: the rest was played, then it fails.
        if (missedClicks > 0 && exitCode == DesktopApp.ExitOk)
        {
            Console.Error.WriteLine($"Whetstone: {missedClicks} scripted click{(missedClicks == 1 ? "" : "s")} pressed nothing (exit code {DesktopApp.ExitScriptMissed})");
            exitCode = DesktopApp.ExitScriptMissed;
        }
        return exitCode;
    }

    // ---- the loop: Update reads input and runs one engine frame, Draw shows it -------------------

    private FramePacer pacer = null!;
    private float frameTime;
    private double? deadline;
    // The next frame shows the whole picture even if nothing changed (the window came back, or was resized).
    private bool presentNext = true;

    /// <summary>Input, one engine frame and the sound; true when this is the last frame.</summary>
    private bool Update()
    {
        bool closing = Raylib.WindowShouldClose();

        var map = Mapping();
        bool back = false;
        if (script != null)
        {
            var step = script.BeginFrame();
            back = step.Back;
            if (step.Key is { } key) back |= input.Key(key);
            if (step.Hover != null) scriptPointer = CentreOf(step.Hover, map);
            if (step.Click != null)
            {
                if (!ScriptClick(step, input, map)) missedClicks++;
            }
            else input.Handle(new PointerFrame(scriptPointer.X, scriptPointer.Y, false, false, false, 0), map);
        }
        else
        {
            // Keys before the pointer, each press once, in the order they came.
            foreach (var key in windowInput.Keys())
            {
                if (key == KeyboardKey.F11) placement.ToggleFullScreen();
                else if (WindowInput.GameKeyOf(key) is { } k) back |= input.Key(k);
            }
            input.Handle(windowInput.Pointer(), map);
            windowInput.ShowCursorFor(input.Hover);
            placement.Track();
        }

        backupNotice.Poll(scene);
        // The pointer's buttons, for the drawing's hover and press to ease towards.
        buttonEase?.Follow(input.Hover, input.Pressed);
        engine.Frame(frameTime, back);
        device?.Update();

        // Closing the window ends the game as the back key does on the subclass screen.
        if (closing) platform.Quit();
        return platform.QuitRequested || (options.Frames is { } n && stats.Frames + 1 >= n) || (script?.Finished ?? false)
            || (deadline is { } end && pacer.Now >= end);
    }

    /// <summary>
    /// What changed, drawn into the layer; then, when there is something new to show (or a run that shows
    /// every frame), the layer into the window, the screenshots and the swap. True when the window showed a new picture.
    /// </summary>
    private bool Draw(bool last)
    {
        bool changed = renderer.Update(Mapping());
        bool present = changed || presentNext || EveryFrameShown || (last && options.ScreenshotPath != null);
        if (present)
        {
            presentNext = false;
            Raylib.BeginDrawing();
            renderer.Present();
            Rlgl.DrawRenderBatchActive();
            if (script != null)
            {
                foreach (var capture in script.EndFrame())
                {
                    bool ok = capture.Action == ScriptAction.Dump ? SceneDump.Write(capture.Argument, renderer.Dump()) : Screenshot(capture.Argument);
                    if (!ok) exitCode = DesktopApp.ExitNotWritten;
                }
            }
            if (last && options.ScreenshotPath != null && !Screenshot(options.ScreenshotPath)) exitCode = DesktopApp.ExitNotWritten;
            stats.EndWork();
            Raylib.EndDrawing();
        }
        else
        {
            stats.EndWork();
            Raylib.PollInputEvents();
        }
        if (last && options.DumpScenePath != null && !SceneDump.Write(options.DumpScenePath, renderer.Dump())) exitCode = DesktopApp.ExitFailed;
        stats.FrameDone(present);
        if (stats.Frames == 1)
        {
            pictures.DropPrepaints();
            NativeHeap.GiveBackFreedPictures();
            // The icon waits for the first frame: painting it while the window opened slowed the opening.
            AppIcon.Prepaint();
            // The next steps' table of stone outlooks takes a frame's time to build: built aside, before it is asked for.
            Task.Run(FacetOutlook.Prepare);
        }
        else if (!iconSet && AppIcon.Painted) SetIcon();
        return changed;
    }

    /// <summary>Scripted and counted runs show every frame as they always have; a player's window only shows changes.</summary>
    private bool EveryFrameShown => script != null || options.Frames != null || options.ScreenshotPath != null;

    /// <summary>
    /// Keeps sixty frames a second while anything moves; when nothing does, waits for the player instead.
    /// A scripted run never waits: it runs as fast as it can.
    /// </summary>
    private void Pace(bool drew)
    {
        if (script != null) return;
        bool moving = engine.AnythingMoves;
        if (FramePacer.MayWait(EveryFrameShown, moving, drew))
        {
            stats.Waiting();
            WaitForInput();
            pacer.Waited();
            return;
        }
        double rest = pacer.Remaining;
        if (rest > 0) Thread.Sleep(TimeSpan.FromSeconds(rest));
    }

    private bool iconSet;

    private void SetIcon()
    {
        AppIcon.SetOnWindow();
        iconSet = true;
    }

    /// <summary>Sleeps until the player does something; timed when the music needs feeding or --seconds runs out.</summary>
    private void WaitForInput()
    {
        // A window that goes still right away still gets its icon before it sleeps.
        if (!iconSet) SetIcon();
        bool changed = InputWait.Until(
            timed: () => deadline != null || (device?.NeedsFeeding ?? false) || backupNotice.Waiting,
            over: () => (deadline is { } end && pacer.Now >= end) || backupNotice.Ready(scene),
            meanwhile: () => device?.Update(),
            pollSeconds: pacer.FrameSeconds,
            pending: windowInput.Gather);
        // The window came back, was resized or changed focus: show it whole again.
        if (changed) presentNext = true;
    }

    private CanvasMapping Mapping() =>
        CanvasMapping.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), platform.CameraViewport);

    private void Close()
    {
        placement.Remember();
        if (options.Stats)
            Console.Error.WriteLine(stats.Report($"drawn whole {renderer.Drawn} in part {renderer.DrawnInPart} not at all {renderer.Reused}, " +
                $"canvas-mpx-drawn {renderer.PixelsDrawn / 1e6:F1}; pictures {pictures.PaintedCount} painted in {pictures.PaintMilliseconds:F0} ms, {pictures.PrepaintsRead} read back"));

        // GPU resources go before the window that owns their context.
        renderer.Dispose();
        pictures.Dispose();
        faces.Dispose();
        if (device != null) device.Dispose();
        else Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
    }
}
