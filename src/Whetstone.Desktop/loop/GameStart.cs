using System.Diagnostics;
using Raylib_cs;
using Whetstone.Desktop.Art;
using Whetstone.Desktop.Audio;
using Whetstone.Desktop.Cli;
using Whetstone.Desktop.Host;
using Whetstone.Desktop.Input;
using Whetstone.Desktop.Render;
using Whetstone.Desktop.Window;
using Whetstone.Platform;

namespace Whetstone.Desktop.Loop;

/// <summary>
/// Start-up: the window, the font, the sound and the engine, with the save that opened meanwhile. Opening a
/// window is slow and needs this thread, so the work that does not need one runs on workers beside it:
/// <list type="bullet">
/// <item><c>save</c>, started by <see cref="DesktopApp"/> before start-up begins: the save, opened, with its backup begun.</item>
/// <item><c>glyphs</c> and <c>boldGlyphs</c>: the two faces' glyphs for every table text and ASCII, read back from the cache when kept there.</item>
/// <item><c>firstPictures</c>: the first screen's pictures, and once the save has said which subclass it shows, its portrait and emblem.</item>
/// <item><c>game</c>: the engine, started on the save as soon as it is open; it needs no window.</item>
/// <item><c>soundDevice</c>, once the window is up: the sound device, looked for.</item>
/// </list>
/// They are awaited in this order: the save, the glyphs, the bold glyphs, the sound device, the game. The
/// first pictures are never awaited here: the first frame takes each as it draws it.
/// </summary>
internal sealed class GameStart(DesktopOptions options, int language, bool scripted, Scene scene, GameManager gm, FrameStats stats)
{
    private readonly WindowPlatform platform = new(() => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), language);
    private readonly LateSound lateSound = new();
    private readonly Stopwatch phase = new();
    private Task<FontSet.Raster?> glyphs = null!;
    private Task<FontSet.Raster?> boldGlyphs = null!;
    private PictureCache.Prepainted firstPictures = null!;
    private Task<Engine?> game = null!;
    private WindowPlacement placement = null!;

    /// <summary>The game, started and drawn nowhere yet; null with an exit code when it cannot start (no display, or a save that cannot be used).</summary>
    public StartedGame? Open(Task<DesktopApp.OpenedSave> save, out int failedWith)
    {
        failedWith = DesktopApp.ExitOk;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        NativeHeap.MapLargeBuffers();
        StartWorkers(save);

        if (!OpenWindow())
        {
            failedWith = NoWindow(save);
            return null;
        }
        var opened = AwaitSave(save);
        if (opened.Store == null)
        {
            failedWith = Unusable(opened);
            return null;
        }
        SetUpWindow();
        var soundDevice = StartSoundDevice();

        var notice = SaveNotice.Of(opened);
        var (faces, font) = AwaitFaces(notice);
        var pictures = new PictureCache(font, firstPictures);
        var (sound, device) = AwaitSoundDevice(soundDevice);
        if (font.Warning != null) Console.Error.WriteLine(font.Warning);
        else if (faces.Bold.Warning != null) Console.Error.WriteLine(faces.Bold.Warning);
        var engine = AwaitGame(sound);
        return Assemble(opened, notice, engine, faces, pictures, device);
    }

    /// <summary>The workers that need no window, started before it opens.</summary>
    private void StartWorkers(Task<DesktopApp.OpenedSave> save)
    {
        var (ko, en) = DesktopApp.PromptTexts();
        ArtBook.PromptKorean = ko;
        ArtBook.PromptEnglish = en;
        // Every table text and ASCII are always in the font; only a notice may need more.
        string? cache = CacheFile.Folder();
        glyphs = Task.Run(() => FontSet.Rasterize([], ArtBook.TextsInPictures, cache));
        boldGlyphs = Task.Run(() => FontSet.Rasterize([], null, cache, FontWeight.Bold));
        // Pictures are painted for the window's size; the first ones for the size it opens at.
        placement = WindowPlacement.ForRun(options);
        float scale = CanvasMapping.For(placement.Width, placement.Height, Resolution.Viewport(placement.Width, placement.Height)).Scale;
        firstPictures = new PictureCache.Prepainted(PictureCache.FirstScreen(scene, scale), PictureStore.FolderUnder(cache));
        // Their sizes are read from the scene here, on the main thread; the worker only paints.
        var firstOf = new (Sprite, int, int)[GameManager.NUM_CLASS][];
        for (int c = 0; c < firstOf.Length; c++) firstOf[c] = PictureCache.FirstScreenOf(gm, c, scale).ToArray();
        save.ContinueWith(t => firstPictures.Add(firstOf[t.Result.FirstClass]), TaskContinuationOptions.OnlyOnRanToCompletion);

        ClickCapture.LookUpAhead();
        // Nothing else touches the scene until the game has started. What it asks of the sound waits for the device.
        var random = options.Seed is { } seed ? new SeededRandom(seed) : new SeededRandom();
        game = save.ContinueWith(t => StartGame(t.Result, random), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    /// <summary>Makes the window; false when there is none (no display).</summary>
    private bool OpenWindow()
    {
        // No multisampling: every picture is smoothed when painted, and the canvas is drawn as one quad.
        var flags = ConfigFlags.ResizableWindow;
        if (!scripted) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        stats.WindowOpenedAtMs = DesktopApp.SinceStart();
        phase.Start();
        Raylib.InitWindow(placement.Width, placement.Height, "Whetstone");
        stats.WindowMs = phase.Elapsed.TotalMilliseconds;
        return Raylib.IsWindowReady();
    }

    /// <summary>No window opened: the workers are waited out, and the exit code said.</summary>
    private int NoWindow(Task<DesktopApp.OpenedSave> save)
    {
        WaitOutWorkers();
        // A save that cannot be used says so, not the missing display.
        if (save.Result.Store == null) return save.Result.ExitCode;
        Console.Error.WriteLine("Whetstone: cannot open a window (is there a display?)");
        return DesktopApp.ExitFailed;
    }

    /// <summary>The save, waited for once the window is up; how long it held the start up is a figure of its own.</summary>
    private DesktopApp.OpenedSave AwaitSave(Task<DesktopApp.OpenedSave> save)
    {
        var saveWait = Stopwatch.StartNew();
        var opened = save.Result;
        stats.SaveWaitMs = saveWait.Elapsed.TotalMilliseconds;
        return opened;
    }

    /// <summary>The save cannot be used: it is said in the window too, which then closes.</summary>
    private int Unusable(DesktopApp.OpenedSave opened)
    {
        WaitOutWorkers();
        // A player who started the game from a menu never sees standard error.
        if (!scripted && options.Frames == null && opened.ErrorWords is { } error) ErrorScreen.Show(error, language, options.Seconds);
        Raylib.CloseWindow();
        return opened.ExitCode;
    }

    /// <summary>The start goes no further: the glyphs are let go and the game's start is waited out.</summary>
    private void WaitOutWorkers()
    {
        FontSet.Discard(glyphs.Result);
        FontSet.Discard(boldGlyphs.Result);
        Started(game);
    }

    /// <summary>The window as the game keeps it: no exit key, no frame rate of its own, and the size and place it was left at.</summary>
    private void SetUpWindow()
    {
        Raylib.SetExitKey(KeyboardKey.Null);
        // The loop keeps its own pace, so that a frame with nothing to show costs no drawing and no wait for the screen.
        Raylib.SetTargetFPS(0);
        placement.Apply();
    }

    /// <summary>
    /// Looked for on a worker while the faces are finished. Standard error is silenced while it looks, so
    /// nothing is said on it until it is done. On Windows the sound library ties its COM set-up to the
    /// thread that opens the device and the one that closes it, so there it stays on this thread.
    /// </summary>
    private static Task<(ISoundOutput Sound, RaylibSound? Device)> StartSoundDevice() =>
        OperatingSystem.IsWindows() ? Task.FromResult((RaylibSound.Open(out var here), here))
            : Task.Run(() => (RaylibSound.Open(out var opened), opened));

    /// <summary>The regular and bold faces from the glyph workers; the regular one again when the notice needs letters beyond them.</summary>
    private (Typefaces Faces, FontSet Regular) AwaitFaces(SaveNotice notice)
    {
        phase.Restart();
        var raster = glyphs.Result;
        string[] notices = notice.Phrase == null ? [] : [notice.Phrase.In(LanguageCodes.Korean, notice.File), notice.Phrase.In(LanguageCodes.English, notice.File)];
        if (raster != null && notices.Any(n => !raster.Covers(n)))
        {
            // A rare notice with letters beyond the table (a file name): glyphs again, with it.
            FontSet.Discard(raster);
            raster = FontSet.Rasterize(notices, ArtBook.TextsInPictures);
        }
        var boldRaster = boldGlyphs.Result;
        stats.FontFromCache = (raster?.FromCache ?? false) && (boldRaster?.FromCache ?? false);
        var font = FontSet.Finish(raster);
        // Without a bold face the regular one sets the headings too.
        var faces = new Typefaces(font, boldRaster == null ? null : FontSet.Finish(boldRaster));
        stats.FontMs = phase.Elapsed.TotalMilliseconds;
        return (faces, font);
    }

    private (ISoundOutput Sound, RaylibSound? Device) AwaitSoundDevice(Task<(ISoundOutput Sound, RaylibSound? Device)> soundDevice)
    {
        phase.Restart();
        var found = soundDevice.Result;
        stats.AudioMs = phase.Elapsed.TotalMilliseconds;
        return found;
    }

    /// <summary>The engine, started on its worker; from here it plays on this thread, and its sound goes to the device.</summary>
    private Engine AwaitGame(ISoundOutput sound)
    {
        phase.Restart();
        var engine = Started(game)!;
        stats.GameStartWaitMs = phase.Elapsed.TotalMilliseconds;
        // The scene the engine made current is current on the worker that started it; this thread's too from here.
        Scene.Current = scene;
        lateSound.Attach(sound);
        engine.Sound = sound;
        return engine;
    }

    /// <summary>The parts the loop drives, made on the started engine.</summary>
    private StartedGame Assemble(DesktopApp.OpenedSave opened, SaveNotice notice, Engine engine, Typefaces faces, PictureCache pictures, RaylibSound? device)
    {
        var scrollView = scene.TryFind("gearScrollView");
        var input = new InputRouter(engine, scrollView, gm.gearScrollViewContentRectTransform);
        var windowInput = new WindowInput();
        // Motion is set before the first picture: a reduced run never shows a shake.
        if (MotionSettings.Of(scene) is { } motion) motion.Reduced = options.ReduceMotion || placement.ReduceMotion;
        var buttonEase = ButtonEase.Of(scene);
        var renderer = new Renderer(scene, platform, faces, pictures, input);
        if (notice.Phrase != null) NoticeBoard.Of(scene)?.ShowFor(8f, notice.Phrase, notice.File);
        var backupNotice = new StartBackupNotice(opened.StartBackup);
        return new StartedGame(engine, platform, input, windowInput, placement, renderer, pictures, faces, device, backupNotice, buttonEase);
    }

    /// <summary>The engine on the save, started; null when the save cannot be used. Runs on a worker.</summary>
    private Engine? StartGame(DesktopApp.OpenedSave opened, SeededRandom random)
    {
        if (opened.Store is not { } store) return null;
        var clock = Stopwatch.StartNew();
        var e = new Engine(scene, store, random, platform, new TestAdService(), lateSound);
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
}
