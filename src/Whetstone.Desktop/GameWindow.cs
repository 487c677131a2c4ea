using System.Diagnostics;
using Raylib_cs;
using Whetstone.Desktop.Art;
using Whetstone.Desktop.Audio;
using Whetstone.Desktop.Input;
using Whetstone.Desktop.Render;
using Whetstone.Desktop.Window;
using Whetstone.Platform;
using Whetstone.Platform.Headless;
using Whetstone.Text;

namespace Whetstone.Desktop;

/// <summary>
/// The window: start-up (window, font, sound, engine), then a loop of Update (input and one engine frame)
/// and Draw (the picture and the swap), then shut-down.
/// </summary>
internal sealed class GameWindow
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

    /// <summary>Every object a script clicks must exist; better to say so before anything starts than halfway through.</summary>
    public static void CheckNames(IEnumerable<ScriptStep> steps, Scene? scene = null)
    {
        scene ??= SceneBuilder.Build();
        foreach (var s in steps)
        {
            if (s.Action is ScriptAction.Click or ScriptAction.Hover && scene.TryFind(s.Argument) == null)
                throw new ScriptException(s.Line, $"no scene object named '{Snippet.Of(s.Argument)}'");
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

    // ---- start-up --------------------------------------------------------------------------------

    private readonly FrameStats stats = new();
    private int exitCode = DesktopApp.ExitOk;
    private int missedClicks;
    private WindowPlatform platform = null!;
    private Engine engine = null!;
    private InputRouter input = null!;
    private WindowInput windowInput = null!;
    private WindowPlacement placement = null!;
    private WindowOptions windowOptions = null!;
    private Renderer renderer = null!;
    private PictureCache pictures = null!;
    private FontSet font = null!;
    private Typefaces faces = null!;
    private RaylibSound? device;
    private StartBackupNotice backupNotice = new(null);
    private ButtonEase? buttonEase;

    /// <summary>
    /// The window, the font, the sound and the engine, with the save that opened meanwhile.
    /// False with an exit code when the game cannot start (no display, or a save that cannot be used).
    /// </summary>
    private bool Open(Task<DesktopApp.OpenedSave> save, out int failedWith)
    {
        failedWith = DesktopApp.ExitOk;
        // No multisampling: every picture is smoothed when painted, and the canvas is drawn as one quad.
        var flags = ConfigFlags.ResizableWindow;
        if (script == null) flags |= ConfigFlags.VSyncHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        NativeHeap.MapLargeBuffers();

        // Glyphs and the first screen's pictures are CPU work: done on workers while the window opens.
        var (ko, en) = DesktopApp.PromptTexts();
        ArtBook.PromptKorean = ko;
        ArtBook.PromptEnglish = en;
        // Every table text and ASCII are always in the font; only a notice may need more.
        string? cache = CacheFile.Folder();
        var glyphs = Task.Run(() => FontSet.Rasterize([], ArtBook.TextsInPictures, cache));
        var boldGlyphs = Task.Run(() => FontSet.Rasterize([], null, cache, FontWeight.Bold));
        // Pictures are painted for the window's size; the first ones for the size it opens at.
        placement = WindowPlacement.ForRun(options);
        float scale = CanvasMapping.For(placement.Width, placement.Height, Resolution.Viewport(placement.Width, placement.Height)).Scale;
        var prepainted = new PictureCache.Prepainted(PictureCache.FirstScreen(scene, scale), PictureStore.FolderUnder(cache));
        // The portrait and emblem depend on the saved subclass: started as soon as the save has said which.
        // Their sizes are read from the scene here, on the main thread; the worker only paints.
        var firstOf = new (Sprite, int, int)[GameManager.NUM_CLASS][];
        for (int c = 0; c < firstOf.Length; c++) firstOf[c] = PictureCache.FirstScreenOf(gm, c, scale).ToArray();
        save.ContinueWith(t => prepainted.Add(firstOf[t.Result.FirstClass]), TaskContinuationOptions.OnlyOnRanToCompletion);

        ClickCapture.LookUpAhead();
        // The game itself starts on a worker as soon as the save is open, while the window opens: it needs
        // no window. Nothing else touches the scene until it is done. What it asks of the sound waits for the device.
        var lateSound = new LateSound();
        platform = new WindowPlatform(() => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), language);
        var random = options.Seed is { } seed ? new SeededRandom(seed) : new SeededRandom();
        var started = save.ContinueWith(t => StartGame(t.Result, lateSound, random), TaskContinuationOptions.OnlyOnRanToCompletion);

        Raylib.SetConfigFlags(flags);
        stats.WindowOpenedAtMs = DesktopApp.SinceStart();
        var phase = Stopwatch.StartNew();
        Raylib.InitWindow(placement.Width, placement.Height, "Whetstone");
        stats.WindowMs = phase.Elapsed.TotalMilliseconds;
        if (!Raylib.IsWindowReady())
        {
            FontSet.Discard(glyphs.Result);
            FontSet.Discard(boldGlyphs.Result);
            Started(started);
            // A save that cannot be used says so, not the missing display.
            if (save.Result.Store == null)
            {
                failedWith = save.Result.ExitCode;
                return false;
            }
            Console.Error.WriteLine("Whetstone: cannot open a window (is there a display?)");
            failedWith = DesktopApp.ExitFailed;
            return false;
        }
        var saveWait = Stopwatch.StartNew();
        var (store, disk, failed) = save.Result;
        stats.SaveWaitMs = saveWait.Elapsed.TotalMilliseconds;
        if (store == null)
        {
            FontSet.Discard(glyphs.Result);
            FontSet.Discard(boldGlyphs.Result);
            Started(started);
            // A player who started the game from a menu never sees standard error: say it in the window too.
            if (script == null && options.Frames == null && save.Result.ErrorWords is { } error) ErrorScreen.Show(error, language, options.Seconds);
            Raylib.CloseWindow();
            failedWith = failed;
            return false;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        // The loop keeps its own pace, so that a frame with nothing to show costs no drawing and no wait for the screen.
        Raylib.SetTargetFPS(0);
        placement.Apply();
        // The sound device is looked for on a worker meanwhile. Standard error is silenced while it looks,
        // so nothing is said on it until it is done. On Windows the sound library ties its COM set-up to the
        // thread that opens the device and the one that closes it, so there it stays on this thread.
        var audio = OperatingSystem.IsWindows() ? Task.FromResult((RaylibSound.Open(out var here), here))
            : Task.Run(() => (RaylibSound.Open(out var opened), opened));

        phase.Restart();
        var raster = glyphs.Result;
        // What happened to the save on the way in, told once on screen in the player's language.
        var (noticePhrase, noticeFile) = disk?.DamagedCopyPath is { } aside ? (Phrases.SaveMovedAside, Path.GetFileName(aside))
            : disk?.SetAsideLogPath is { } log ? (Phrases.SaveLogSetAside, Path.GetFileName(log))
            : save.Result.EarlierSave is { } earlier ? (Phrases.EarlierSaveFound, earlier)
            : ((Phrase?)null, "");
        string[] notices = noticePhrase == null ? [] : [noticePhrase.In(LanguageCodes.Korean, noticeFile), noticePhrase.In(LanguageCodes.English, noticeFile)];
        if (raster != null && notices.Any(n => !raster.Covers(n)))
        {
            // A rare notice with letters beyond the table (a file name): glyphs again, with it.
            FontSet.Discard(raster);
            raster = FontSet.Rasterize(notices, ArtBook.TextsInPictures);
        }
        var boldRaster = boldGlyphs.Result;
        stats.FontFromCache = (raster?.FromCache ?? false) && (boldRaster?.FromCache ?? false);
        font = FontSet.Finish(raster);
        // Without a bold face the regular one sets the headings too.
        faces = new Typefaces(font, boldRaster == null ? null : FontSet.Finish(boldRaster));
        stats.FontMs = phase.Elapsed.TotalMilliseconds;
        pictures = new PictureCache(font, prepainted);
        phase.Restart();
        (var sound, device) = audio.Result;
        stats.AudioMs = phase.Elapsed.TotalMilliseconds;
        if (font.Warning != null) Console.Error.WriteLine(font.Warning);
        else if (faces.Bold.Warning != null) Console.Error.WriteLine(faces.Bold.Warning);
        phase.Restart();
        engine = Started(started)!;
        stats.GameStartWaitMs = phase.Elapsed.TotalMilliseconds;
        // The scene the engine made current is current on the worker that started it; this thread's too from here.
        Scene.Current = scene;
        lateSound.Attach(sound);
        engine.Sound = sound;

        var scrollView = scene.TryFind("gearScrollView");
        input = new InputRouter(engine, scrollView, gm.gearScrollViewContentRectTransform);
        windowInput = new WindowInput();
        // Motion is set before the first picture: a reduced run never shows a shake.
        if (MotionSettings.Of(scene) is { } motion) motion.Reduced = options.ReduceMotion || placement.ReduceMotion;
        buttonEase = ButtonEase.Of(scene);
        windowOptions = new WindowOptions(engine, placement);
        renderer = new Renderer(scene, platform, faces, pictures, input);
        if (noticePhrase != null) NoticeBoard.Of(scene)?.ShowFor(8f, noticePhrase, noticeFile);
        backupNotice = new StartBackupNotice(save.Result.StartBackup);
        return true;
    }

    /// <summary>The engine on the save, started; null when the save cannot be used. Runs on a worker.</summary>
    private Engine? StartGame(DesktopApp.OpenedSave opened, ISoundOutput sound, SeededRandom random)
    {
        if (opened.Store is not { } store) return null;
        var clock = Stopwatch.StartNew();
        var e = new Engine(scene, store, random, platform, new TestAdService(), sound);
        e.SaveFailed += failure => Console.Error.WriteLine(
            $"Whetstone: could not save: {failure.Message}. The last action was undone; the game goes on and saves again at the next action.");
        e.Start();
        stats.GameStartMs = clock.Elapsed.TotalMilliseconds;
        return e;
    }

    /// <summary>Waits for the game's start; what went wrong there is thrown here, as it was thrown there.</summary>
    private static Engine? Started(Task<Engine?> started)
    {
        try
        {
            return started.GetAwaiter().GetResult();
        }
        catch (TaskCanceledException)
        {
            // The save never opened: its own fault is reported where it is waited for.
            return null;
        }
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
                if (windowOptions.Took(key)) continue;
                if (key == KeyboardKey.F11) placement.ToggleFullScreen();
                else if (windowOptions.GameKeyOf(key) is { } k) back |= input.Key(k);
            }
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
        placement.Remember(windowOptions.Options);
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

    // Where a script's pointer rests between clicks: nowhere until a hover line moves it.
    private (float X, float Y) scriptPointer = (-1, -1);

    private (float X, float Y) CentreOf(string name, CanvasMapping map)
    {
        var r = scene.Find(name).VisibleRect;
        return map.ToWindow(r.CenterX, r.CenterY);
    }

    /// <summary>Presses and releases the left button over the centre of the named object, as a player would; false when it pressed nothing.</summary>
    private bool ScriptClick(ScriptInput step, InputRouter input, CanvasMapping map)
    {
        scriptPointer = (-1, -1);
        var target = scene.Find(step.Click!);
        var r = target.VisibleRect;
        var (x, y) = map.ToWindow(r.CenterX, r.CenterY);
        var pressed = input.Handle(new PointerFrame(x, y, false, true, true, 0), map);
        var wanted = target.Get<Button>();
        if (pressed == null || (wanted != null && pressed != wanted))
        {
            string what = pressed == null ? "nothing was pressed" : $"'{pressed.Owner.Name}' was pressed instead";
            Console.Error.WriteLine($"Whetstone: script line {step.Line}: click {step.Click}: {what}");
            return false;
        }
        return true;
    }

    private static bool Screenshot(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        // The window's alpha is meaningless; the file is opaque.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        string? error = PngFile.Write(image, path);
        Raylib.UnloadImage(image);
        if (error != null) Console.Error.WriteLine($"Whetstone: cannot write screenshot {path}: {error}");
        return error == null;
    }
}
