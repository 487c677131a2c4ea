using System.Diagnostics;
using Raylib_cs;
using Whetstone.Desktop.Art;
using Whetstone.Desktop.Audio;
using Whetstone.Desktop.Input;
using Whetstone.Desktop.Render;
using Whetstone.Platform;
using Whetstone.Platform.Headless;
using Whetstone.Text;

namespace Whetstone.Desktop;

/// <summary>The window and its loop: input, one engine frame, the picture, once per rendered frame.</summary>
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
            if (s.Action == ScriptAction.Click && scene.TryFind(s.Argument) == null)
                throw new ScriptException(s.Line, $"no scene object named '{s.Argument}'");
        }
    }

    /// <summary>Opens the window and plays until the game quits; <paramref name="save"/> is still opening meanwhile.</summary>
    public int Run(Task<DesktopApp.OpenedSave> save)
    {
        // No multisampling: every picture is smoothed when painted, and the canvas is drawn as one quad.
        var flags = ConfigFlags.ResizableWindow;
        if (script == null) flags |= ConfigFlags.VSyncHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);

        // Glyphs and the first screen's pictures are CPU work: done on workers while the window opens.
        var (ko, en) = DesktopApp.PromptTexts();
        ArtBook.PromptKorean = ko;
        ArtBook.PromptEnglish = en;
        // Every table text and ASCII are always in the font; only a notice may need more.
        var extra = new List<string>();
        var glyphs = Task.Run(() => FontSet.Rasterize(extra));
        var prepainted = new PictureCache.Prepainted(PictureCache.FirstScreen(scene));
        // The portrait and emblem depend on the saved subclass: started as soon as the save has said which.
        // Their sizes are read from the scene here, on the main thread; the worker only paints.
        var firstOf = new (Sprite, int, int)[GameManager.NUM_CLASS][];
        for (int c = 0; c < firstOf.Length; c++) firstOf[c] = PictureCache.FirstScreenOf(gm, c).ToArray();
        save.ContinueWith(t => prepainted.Add(firstOf[t.Result.FirstClass]), TaskContinuationOptions.OnlyOnRanToCompletion);

        Raylib.SetConfigFlags(flags);
        double windowAt = DesktopApp.SinceStart();
        var windowClock = Stopwatch.StartNew();
        Raylib.InitWindow(options.Width, options.Height, "Whetstone");
        double windowMs = windowClock.Elapsed.TotalMilliseconds;
        if (!Raylib.IsWindowReady())
        {
            FontSet.Discard(glyphs.Result);
            // A save that cannot be used says so, not the missing display.
            if (save.Result.Store == null) return save.Result.ExitCode;
            Console.Error.WriteLine("Whetstone: cannot open a window (is there a display?)");
            return DesktopApp.ExitFailed;
        }
        AppIcon.SetOnWindow();
        var saveWait = Stopwatch.StartNew();
        var (store, disk, _, failed) = save.Result;
        double saveWaitMs = saveWait.Elapsed.TotalMilliseconds;
        if (store == null)
        {
            FontSet.Discard(glyphs.Result);
            // A player who started the game from a menu never sees standard error: say it in the window too.
            if (script == null && options.Frames == null && save.Result.Error is { } error) ShowError(error, extra);
            Raylib.CloseWindow();
            return failed;
        }
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(script == null ? 60 : 0);
        if (options.FullScreen) Raylib.ToggleBorderlessWindowed();

        var phase = Stopwatch.StartNew();
        var raster = glyphs.Result;
        // What happened to the save on the way in, told once on screen in the player's language.
        var (noticePhrase, noticeFile) = disk?.DamagedCopyPath is { } aside ? (Phrases.SaveMovedAside, Path.GetFileName(aside))
            : disk?.SetAsideLogPath is { } log ? (Phrases.SaveLogSetAside, Path.GetFileName(log))
            : ((Phrase?)null, "");
        string[] notices = noticePhrase == null ? [] : [noticePhrase.Korean.Replace("{0}", noticeFile), noticePhrase.English.Replace("{0}", noticeFile)];
        if (raster != null && notices.Any(n => !raster.Covers(n)))
        {
            // A rare notice with letters beyond the table (a file name): glyphs again, with it.
            FontSet.Discard(raster);
            extra.AddRange(notices);
            raster = FontSet.Rasterize(extra);
        }
        var font = FontSet.Finish(raster);
        double fontMs = phase.Elapsed.TotalMilliseconds;
        var pictures = new PictureCache(font, prepainted);
        phase.Restart();
        var sound = RaylibSound.Open(out var device);
        double audioMs = phase.Elapsed.TotalMilliseconds;

        var platform = new WindowPlatform(() => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), language);
        var random = options.Seed is { } seed ? new SeededRandom(seed) : new SeededRandom();
        var engine = new Engine(scene, store, random, platform, new TestAdService(), sound);
        var scrollView = scene.TryFind("gearScrollView");
        var input = new InputRouter(engine, scrollView, gm.gearScrollViewContentRectTransform);
        var renderer = new Renderer(scene, gm, font, pictures, input);
        engine.SaveFailed += e => Console.Error.WriteLine(
            $"Whetstone: could not save: {e.Message}. The last action was undone; the game goes on and saves again at the next action.");

        phase.Restart();
        engine.Start();
        if (noticePhrase != null) NoticeBoard.Of(scene)?.ShowFor(8f, noticePhrase, noticeFile);
        double startMs = phase.Elapsed.TotalMilliseconds;
        long frames = 0;
        int exitCode = DesktopApp.ExitOk;
        int missedClicks = 0;
        var cpuAtWarm = TimeSpan.Zero;
        long warmFrame = 60;
        var wall = new Stopwatch();
        double firstFrameMs = 0;

        var work = new Stopwatch();
        while (true)
        {
            if (frames >= warmFrame) work.Start();
            bool closing = Raylib.WindowShouldClose();
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();

            var map = CanvasMapping.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), platform.CameraViewport);
            bool back;
            float dt;
            if (script != null)
            {
                var step = script.BeginFrame();
                back = step.Back;
                dt = ScriptFrameTime;
                if (step.Click != null && !ScriptClick(step, input, map)) missedClicks++;
                else input.Handle(new PointerFrame(-1, -1, false, false, false, 0), map);
            }
            else
            {
                back = Raylib.IsKeyPressed(KeyboardKey.Escape);
                dt = Raylib.GetFrameTime();
                var m = Raylib.GetMousePosition();
                input.Handle(new PointerFrame(m.X, m.Y, Raylib.IsMouseButtonDown(MouseButton.Left),
                    Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left),
                    Raylib.GetMouseWheelMove()), map);
            }

            engine.Frame(dt, back);
            device?.Update();
            frames++;

            // Closing the window ends the game as the back key does on the subclass screen.
            if (closing) platform.Quit();
            bool last = platform.QuitRequested || (options.Frames is { } n && frames >= n) || (script?.Finished ?? false);

            renderer.DrawCanvas(dt);
            Raylib.BeginDrawing();
            map = CanvasMapping.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), platform.CameraViewport);
            renderer.Present(map, platform.ClearColor);
            Rlgl.DrawRenderBatchActive();
            if (script != null)
            {
                foreach (var path in script.EndFrame())
                {
                    if (!Screenshot(path)) exitCode = DesktopApp.ExitFailed;
                }
                last = last || script.Finished;
            }
            if (last && options.ScreenshotPath != null && !Screenshot(options.ScreenshotPath)) exitCode = DesktopApp.ExitFailed;
            work.Stop();
            Raylib.EndDrawing();

            if (frames == 1)
            {
                firstFrameMs = DesktopApp.SinceStart();
                pictures.DropPrepaints();
            }
            if (frames == warmFrame)
            {
                cpuAtWarm = Process.GetCurrentProcess().TotalProcessorTime;
                wall.Start();
            }
            if (last) break;
        }

        if (options.Stats)
        {
            long measured = frames - warmFrame;
            var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuAtWarm;
            Console.Error.WriteLine($"stats: first-frame-ms {firstFrameMs:F0}; frames {frames}; " +
                (measured > 0 ? $"cpu-ms-per-frame {cpu.TotalMilliseconds / measured:F2}; wall-ms-per-frame {wall.Elapsed.TotalMilliseconds / measured:F2}; main-thread-work-ms-per-frame {work.Elapsed.TotalMilliseconds / measured:F2}; " : "") +
                $"window-opened-at-ms {windowAt:F0} window-ms {windowMs:F0} save-wait-ms {saveWaitMs:F0} font-ms {fontMs:F0} audio-ms {audioMs:F0} game-start-ms {startMs:F0}; canvas drawn {renderer.Drawn} reused {renderer.Reused}; pictures {pictures.PaintedCount} painted in {pictures.PaintMilliseconds:F0} ms; peak-rss-mib {DesktopApp.PeakRssMiB():F0}");
        }

        // GPU resources go before the window that owns their context.
        renderer.Dispose();
        pictures.Dispose();
        font.Dispose();
        if (device != null) device.Dispose();
        else Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
        // A scripted check whose clicks went nowhere must not pass: the rest was played, then it fails.
        if (missedClicks > 0 && exitCode == DesktopApp.ExitOk)
        {
            Console.Error.WriteLine($"Whetstone: {missedClicks} scripted click{(missedClicks == 1 ? "" : "s")} pressed nothing (exit code {DesktopApp.ExitScriptMissed})");
            exitCode = DesktopApp.ExitScriptMissed;
        }
        return exitCode;
    }

    /// <summary>Presses and releases the left button over the centre of the named object, as a player would.</summary>
    private bool ScriptClick(ScriptInput step, InputRouter input, CanvasMapping map)
    {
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

    private static unsafe bool Screenshot(string path)
    {
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Whetstone: cannot write screenshot {path}: {e.Message}");
            return false;
        }
        var image = Raylib.LoadImageFromScreen();
        // The window's alpha is meaningless; the file is opaque.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!ok) Console.Error.WriteLine($"Whetstone: cannot write screenshot {path}");
        return ok;
    }

    /// <summary>Shows why the game cannot start until the player closes the window, presses a key or clicks.</summary>
    private static void ShowError(string error, List<string> extraTexts)
    {
        var font = FontSet.Load(extraTexts.Append(error));
        Raylib.SetTargetFPS(30);
        const string hint = "Press any key to close.";
        while (!Raylib.WindowShouldClose() && Raylib.GetKeyPressed() == 0 && !Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(18, 20, 28, 255));
            float size = MathF.Max(14f, h / 28f);
            float y = h * 0.3f;
            foreach (var line in Wrap(error, font, size, w * 0.85f))
            {
                var m = font.Measure(line, size);
                font.Draw(line, new System.Numerics.Vector2((w - m.X) / 2, y), size, new Raylib_cs.Color(255, 236, 200, 255));
                y += size * 1.4f;
            }
            var hm = font.Measure(hint, size * 0.8f);
            font.Draw(hint, new System.Numerics.Vector2((w - hm.X) / 2, y + size), size * 0.8f, new Raylib_cs.Color(170, 178, 196, 255));
            Raylib.EndDrawing();
        }
        font.Dispose();
    }

    private static IEnumerable<string> Wrap(string text, FontSet font, float size, float width)
    {
        var line = "";
        foreach (var word in text.Split(' '))
        {
            string next = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && font.Measure(next, size).X > width)
            {
                yield return line;
                line = word;
            }
            else line = next;
        }
        if (line.Length > 0) yield return line;
    }
}
