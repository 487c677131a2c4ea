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

internal sealed partial class GameWindow
{
    private readonly FrameStats stats = new();
    private int exitCode = DesktopApp.ExitOk;
    private int missedClicks;
    private WindowPlatform platform = null!;
    private Engine engine = null!;
    private InputRouter input = null!;
    private WindowInput windowInput = null!;
    private WindowPlacement placement = null!;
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
}
