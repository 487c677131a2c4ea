using Raylib_cs;
using Whetstone.Desktop.Cli;
using Whetstone.Desktop.Host;
using Whetstone.Platform;
using Rect = Whetstone.Platform.Rect;

namespace Whetstone.Desktop.Window;

/// <summary>
/// Opens the window where it was left and remembers where it is left. --size and --fullscreen set this
/// run's window instead, and a run that sets them (or plays a script, or stops after a number of frames)
/// leaves the remembered window as it was.
/// </summary>
internal sealed class WindowPlacement : IDisplayOptions
{
    private const int DefaultWidth = 1280, DefaultHeight = 720;

    private readonly string? file;
    private readonly bool remember;
    private readonly WindowState? remembered;
    private WindowState windowed;
    private bool fullScreen;

    private WindowPlacement(string? file, bool remember, WindowState? remembered, WindowState opening)
    {
        this.file = file;
        this.remember = remember;
        this.remembered = remembered;
        windowed = opening;
        fullScreen = opening.FullScreen;
    }

    public static WindowPlacement ForRun(DesktopOptions options)
    {
        string? save = options.MemorySave ? null : options.SavePath ?? UserFolders.Current.SavePath();
        string? file = save == null ? null : WindowMemory.PathFor(save);
        WindowState? remembered = null;
        if (file != null)
        {
            remembered = WindowMemory.Load(file, out var problem);
            if (problem != null) Console.Error.WriteLine($"Whetstone: {problem}");
        }
        bool oneRun = options.SizeGiven || options.FullScreen || options.ScriptPath != null || options.Frames != null;
        var opening = remembered ?? new WindowState(-1, -1, DefaultWidth, DefaultHeight, false);
        if (options.SizeGiven) opening = new WindowState(-1, -1, options.Width, options.Height, false);
        if (options.FullScreen) opening = opening with { FullScreen = true };
        return new WindowPlacement(file, file != null && !oneRun, remembered, opening);
    }

    /// <summary>Whether the remembered window asks for reduced motion.</summary>
    public bool ReduceMotion => remembered?.ReduceMotion ?? false;

    /// <summary>The choices of the options panel that the file keeps, as it kept them.</summary>
    public bool ShortResult => remembered?.ShortResult ?? false;
    public KeyBindings Keys => remembered?.Keys ?? new KeyBindings();

    public bool FullScreen => fullScreen;

    public (int Width, int Height) WindowSize => (windowed.Width, windowed.Height);

    public bool Fits(int width, int height)
    {
        int m = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(m), mh = Raylib.GetMonitorHeight(m);
        // A monitor that says nothing of its size holds any window.
        return mw <= 0 || mh <= 0 || (width <= mw && height <= mh);
    }

    public void SetWindowSize(int width, int height)
    {
        if (fullScreen) ToggleFullScreen();
        Raylib.SetWindowSize(Math.Max(width, WindowState.MinWidth), Math.Max(height, WindowState.MinHeight));
        Track();
    }

    /// <summary>The size to open the window at.</summary>
    public int Width => Math.Max(windowed.Width, WindowState.MinWidth);
    public int Height => Math.Max(windowed.Height, WindowState.MinHeight);

    /// <summary>Moves the just-opened window to its remembered place, kept on a monitor, and into full screen if it was.</summary>
    public void Apply()
    {
        Raylib.SetWindowMinSize(WindowState.MinWidth, WindowState.MinHeight);
        if (windowed.X != -1 || windowed.Y != -1)
        {
            var placed = windowed.OnScreen(Monitors());
            if (placed.Width != Raylib.GetScreenWidth() || placed.Height != Raylib.GetScreenHeight())
                Raylib.SetWindowSize(placed.Width, placed.Height);
            Raylib.SetWindowPosition(placed.X, placed.Y);
            windowed = placed;
        }
        if (fullScreen) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>F11: full screen on or off.</summary>
    public void ToggleFullScreen()
    {
        if (!fullScreen) Track();
        Raylib.ToggleBorderlessWindowed();
        fullScreen = !fullScreen;
    }

    // The window's new size reaches the drawing a frame or two after it is set: until then every frame is shown whole.
    private const int SettleFrames = 10;
    private int settling;

    /// <summary>The window was just set back to the smallest size: show whole frames and do not wait for input yet.</summary>
    public bool Settling => settling > 0;

    /// <summary>
    /// Notes where the window stands while it is neither full screen nor minimised. A window made smaller than
    /// the smallest (with no window manager to hold it to its least size) is set back to that size.
    /// </summary>
    public void Track()
    {
        if (fullScreen || Raylib.IsWindowMinimized()) return;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (w <= 0 || h <= 0) return;
        if (settling > 0) settling--;
        if (WindowState.AtLeastSmallest(w, h) is var (sw, sh) && (sw, sh) != (w, h))
        {
            Raylib.SetWindowSize(sw, sh);
            (w, h) = (sw, sh);
            settling = SettleFrames;
        }
        var at = Raylib.GetWindowPosition();
        windowed = new WindowState((int)at.X, (int)at.Y, w, h, false);
    }

    /// <summary>Writes where the window was left and what the player chose in the options, for the next start.</summary>
    public void Remember(GameOptions? options)
    {
        if (!remember || file == null) return;
        Track();
        var state = windowed with
        {
            FullScreen = fullScreen,
            // A reduced motion asked for on the command line is this run's alone; one chosen in the panel is kept.
            ReduceMotion = options is { ReduceMotionChosen: true } ? options.ReduceMotion : ReduceMotion,
            ShortResult = options?.ShortResult ?? ShortResult,
            Bindings = options == null ? remembered?.Bindings : options.Bindings.AreDefaults ? null : options.Bindings.Copy(),
        };
        if (state == remembered) return;
        if (!WindowMemory.Save(file, state, out var problem)) Console.Error.WriteLine($"Whetstone: {problem}");
    }

    private static List<Rect> Monitors()
    {
        var list = new List<Rect>();
        int n = Raylib.GetMonitorCount();
        for (int i = 0; i < n; i++)
        {
            var p = Raylib.GetMonitorPosition(i);
            int w = Raylib.GetMonitorWidth(i), h = Raylib.GetMonitorHeight(i);
            if (w > 0 && h > 0) list.Add(new Rect(p.X, p.Y, w, h));
        }
        return list;
    }
}
