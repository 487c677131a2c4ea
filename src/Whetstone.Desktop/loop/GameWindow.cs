using System.Diagnostics;
using Raylib_cs;
using Whetstone.Desktop.Art;
using Whetstone.Desktop.Audio;
using Whetstone.Desktop.Cli;
using Whetstone.Desktop.Host;
using Whetstone.Desktop.Input;
using Whetstone.Desktop.Render;
using Whetstone.Desktop.Script;
using Whetstone.Desktop.Window;
using Whetstone.Platform;

namespace Whetstone.Desktop.Loop;

/// <summary>
/// The window: start-up (<see cref="GameStart"/>), then a loop of Update (input and one engine frame)
/// and Draw (the picture and the swap), then shut-down.
/// </summary>
internal sealed class GameWindow
{
    private const float ScriptFrameTime = 1f / 60f;

    private readonly DesktopOptions options;
    private readonly int language;
    private readonly ScriptedInput? script;
    private readonly Scene scene;
    private readonly GameManager gm;
    private readonly FrameStats stats = new();
    private readonly FrameCaptures captures;

    public GameWindow(DesktopOptions options, int language, List<ScriptStep>? steps)
    {
        this.options = options;
        this.language = language;
        scene = SceneBuilder.Build(out gm);
        if (steps != null)
        {
            ScriptedInput.CheckNames(steps, scene);
            script = new ScriptedInput(new ScriptPlayer(steps), scene);
        }
        captures = new FrameCaptures(options, script);
    }

    /// <summary>Opens the window and plays until the game quits; <paramref name="save"/> is still opening meanwhile.</summary>
    public int Run(Task<DesktopApp.OpenedSave> save)
    {
        if (new GameStart(options, language, script != null, scene, gm, stats).Open(save, out int failed) is not { } started) return failed;
        (engine, platform, input, windowInput, placement, renderer, pictures, _, device, backupNotice, buttonEase) = started;
        windowOptions = new WindowOptions(engine, placement);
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
        Close(started);
        int exitCode = captures.ExitCode;
        int missedClicks = script?.MissedClicks ?? 0;
        // A scripted check whose clicks went nowhere must not pass: the rest was played, then it fails.
        if (missedClicks > 0 && exitCode == DesktopApp.ExitOk)
        {
            Console.Error.WriteLine($"Whetstone: {missedClicks} scripted click{(missedClicks == 1 ? "" : "s")} pressed nothing (exit code {DesktopApp.ExitScriptMissed})");
            exitCode = DesktopApp.ExitScriptMissed;
        }
        return exitCode;
    }

    // ---- the loop: Update reads input and runs one engine frame, Draw shows it -------------------

    // What start-up made, for the loop to drive.
    private Engine engine = null!;
    private WindowPlatform platform = null!;
    private InputRouter input = null!;
    private WindowInput windowInput = null!;
    private WindowPlacement placement = null!;
    private WindowOptions windowOptions = null!;
    private Renderer renderer = null!;
    private PictureCache pictures = null!;
    private RaylibSound? device;
    private StartBackupNotice backupNotice = null!;
    private ButtonEase? buttonEase;

    private FramePacer pacer = null!;
    private float frameTime;
    private double? deadline;
    // The next frame shows the whole picture even if nothing changed (the window came back, or was resized).
    private bool presentNext = true;

    /// <summary>Where the canvas lies in the window as it is this frame.</summary>
    private CanvasMapping Mapping() =>
        CanvasMapping.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), platform.CameraViewport);

    // ---- Update ----------------------------------------------------------------------------------

    /// <summary>Input, one engine frame and the sound; true when this is the last frame.</summary>
    private bool Update()
    {
        bool closing = Raylib.WindowShouldClose();

        var map = Mapping();
        bool back = false;
        if (script != null) back = script.Frame(input, map);
        else
        {
            // Keys before the pointer, each press once, in the order they came.
            foreach (var key in windowInput.Keys())
            {
                if (windowOptions.Took(key)) continue;
                if (key == KeyboardKey.F11) placement.ToggleFullScreen();
                else if (windowOptions.GameKeyOf(key) is { } k) back |= input.Key(k);
            }
            back |= input.Pad(PadInput.Read(), frameTime);
            input.Handle(windowInput.Pointer(), map);
            windowInput.ShowCursorFor(input.Hover);
            placement.Track();
            presentNext |= placement.Settling;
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

    // ---- Draw ------------------------------------------------------------------------------------

    /// <summary>
    /// What changed, drawn into the layer; then, when there is something new to show (or a run that shows
    /// every frame), the layer into the window, the screenshots and the swap. True when the window showed a new picture.
    /// </summary>
    private bool Draw(bool last)
    {
        bool changed = renderer.Update(Mapping());
        bool present = changed || presentNext || EveryFrameShown || (last && captures.LastFrameShot);
        if (present)
        {
            presentNext = false;
            Raylib.BeginDrawing();
            renderer.Present();
            Rlgl.DrawRenderBatchActive();
            captures.TakeShown(last, renderer);
            stats.EndWork();
            Raylib.EndDrawing();
        }
        else
        {
            stats.EndWork();
            Raylib.PollInputEvents();
        }
        captures.TakeAfter(last, renderer);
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

    /// <summary>
    /// Scripted and counted runs show every frame, so what they capture and count never hangs on what changed;
    /// a player's window only shows changes.
    /// </summary>
    private bool EveryFrameShown => script != null || options.Frames != null || options.ScreenshotPath != null;

    // ---- between frames --------------------------------------------------------------------------

    /// <summary>
    /// Keeps sixty frames a second while anything moves; when nothing does, waits for the player instead.
    /// A scripted run never waits: it runs as fast as it can.
    /// </summary>
    private void Pace(bool drew)
    {
        if (script != null) return;
        bool moving = engine.AnythingMoves || placement.Settling;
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

    private static bool PadMoved() => PadInput.Connected && PadInput.Read().Active;

    /// <summary>Sleeps until the player does something; timed when the music needs feeding or --seconds runs out.</summary>
    private void WaitForInput()
    {
        // A window that goes still right away still gets its icon before it sleeps.
        if (!iconSet) SetIcon();
        // Keys the frame's own poll caught are kept before the wait polls again and clears them: a quick
        // second press of a key is not lost, and the wait does not begin while it is still to be handled.
        if (windowInput.Gather()) return;
        bool changed = InputWait.Until(
            // A pad is polled, never waited on: while one is attached the wait polls it.
            timed: () => deadline != null || (device?.NeedsFeeding ?? false) || backupNotice.Waiting || PadInput.Connected,
            over: () => (deadline is { } end && pacer.Now >= end) || backupNotice.Ready(scene),
            meanwhile: () => device?.Update(),
            pollSeconds: pacer.FrameSeconds,
            pending: () => windowInput.Gather() || PadMoved());
        // The window came back, was resized or changed focus: show it whole again.
        if (changed) presentNext = true;
    }

    // ---- shut-down -------------------------------------------------------------------------------

    private void Close(StartedGame started)
    {
        placement.Remember(windowOptions.Options);
        if (options.Stats)
            Console.Error.WriteLine(stats.Report($"drawn whole {renderer.Drawn} in part {renderer.DrawnInPart} not at all {renderer.Reused}, " +
                $"canvas-mpx-drawn {renderer.PixelsDrawn / 1e6:F1}; pictures {pictures.PaintedCount} painted in {pictures.PaintMilliseconds:F0} ms, {pictures.PrepaintsRead} read back"));
        started.Close();
    }
}
