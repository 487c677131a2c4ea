using System.Globalization;
using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Whetstone.Desktop.Input;

/// <summary>
/// Sees every press and release of the left button the moment the window system reports it. Raylib keeps
/// only the button's state at each frame, so a press and a release that both arrive between two frames (a
/// touchpad tap, a remote desktop, test input) leave no trace there. This listens in front of Raylib's own
/// handler, which still gets every report after it.
///
/// It needs the window library's own function for setting that handler, found in the symbol table of the
/// Raylib library on Linux. Where it cannot be found, <see cref="TryInstall"/> returns null and the window
/// falls back to the states Raylib reports each frame.
/// </summary>
internal sealed unsafe class ClickCapture
{
    private const int LeftButton = 0, Release = 0, Press = 1;

    private static ClickCapture? installed;
    private static delegate* unmanaged<IntPtr, int, int, int, void> raylibHandler;

    private readonly List<PointerChange> changes = new();

    private ClickCapture() { }

    private static Task<IntPtr>? lookUp;

    /// <summary>Starts looking for the handler setter on a worker, so the window need not wait for the library's symbols; needs no window.</summary>
    public static void LookUpAhead() => lookUp ??= Task.Run(LookUp);

    /// <summary>The handler setter's address, or zero where it cannot be found.</summary>
    private static IntPtr LookUp()
    {
        try
        {
            return FindHandlerSetter();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or FormatException)
        {
            return IntPtr.Zero;
        }
    }

    /// <summary>Listens in front of Raylib's handler of the open window; null where this platform gives no way to.</summary>
    public static ClickCapture? TryInstall()
    {
        if (installed != null) return installed;
        var setter = lookUp?.Result ?? LookUp();
        if (setter == IntPtr.Zero) return null;
        var set = (delegate* unmanaged<IntPtr, delegate* unmanaged<IntPtr, int, int, int, void>, delegate* unmanaged<IntPtr, int, int, int, void>>)setter;
        var capture = new ClickCapture();
        installed = capture;
        raylibHandler = set((IntPtr)Raylib.GetWindowHandle(), &OnButton);
        return capture;
    }

    public bool HasChanges => changes.Count > 0;

    /// <summary>The changes since the last call, oldest first.</summary>
    public List<PointerChange> Take(List<PointerChange> into)
    {
        into.AddRange(changes);
        changes.Clear();
        return into;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        try
        {
            if (button == LeftButton && (action == Press || action == Release) && installed != null)
            {
                // The pointer's own reports come in order with the button's, so this is where it was.
                var at = Raylib.GetMousePosition();
                installed.changes.Add(new PointerChange(action == Press, at.X, at.Y));
            }
        }
        catch (Exception)
        {
            // Nothing may escape into the window library; Raylib still gets the report below.
        }
        if (raylibHandler != null) raylibHandler(window, button, action, mods);
    }

    /// <summary>
    /// The address of the window library's handler setter inside the loaded Raylib library: its place in the
    /// file's symbol table, moved by where an exported function of the same file was loaded.
    /// </summary>
    private static IntPtr FindHandlerSetter()
    {
        if (!OperatingSystem.IsLinux()) return IntPtr.Zero;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return IntPtr.Zero;
        if (!NativeLibrary.TryGetExport(library, "InitWindow", out var exported)) return IntPtr.Zero;
        var (path, mapped) = MappingOf((ulong)exported);
        if (path == null) return IntPtr.Zero;
        var symbols = SymbolsOf(path, "InitWindow", "glfwSetMouseButtonCallback");
        if (!symbols.TryGetValue("InitWindow", out ulong initAt) || !symbols.TryGetValue("glfwSetMouseButtonCallback", out ulong setterAt))
            return IntPtr.Zero;
        ulong loadedAt = (ulong)exported - initAt;
        ulong setter = loadedAt + setterAt;
        // Only an address inside the same library's code is trusted.
        return mapped.Any(r => setter >= r.Start && setter < r.End) ? (IntPtr)(long)setter : IntPtr.Zero;
    }

    /// <summary>
    /// The symbols read through a mapping of the file: only the pages of its tables are read, where a copy
    /// of the whole library would leave megabytes behind for the collector.
    /// </summary>
    private static Dictionary<string, ulong> SymbolsOf(string path, params string[] names)
    {
        long length = new FileInfo(path).Length;
        if (length == 0 || length > int.MaxValue) return new();
        using var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        using var view = file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        byte* at = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref at);
        try
        {
            return ElfSymbols.Find(new ReadOnlySpan<byte>(at + view.PointerOffset, (int)length), names);
        }
        finally
        {
            view.SafeMemoryMappedViewHandle.ReleasePointer();
        }
    }

    /// <summary>The file mapped at <paramref name="address"/>, and every executable range of that file.</summary>
    private static (string? Path, List<(ulong Start, ulong End)> Code) MappingOf(ulong address)
    {
        var lines = File.ReadAllLines("/proc/self/maps");
        string? path = null;
        foreach (var line in lines)
        {
            var (start, end, _, file) = Parse(line);
            if (file != null && address >= start && address < end) path = file;
        }
        var code = new List<(ulong, ulong)>();
        if (path == null) return (null, code);
        foreach (var line in lines)
        {
            var (start, end, executable, file) = Parse(line);
            if (executable && file == path) code.Add((start, end));
        }
        return (path, code);
    }

    // "7f00-7f80 r-xp 00000000 08:01 1234   /path/libraylib.so"
    private static (ulong Start, ulong End, bool Executable, string? File) Parse(string line)
    {
        var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 5) return (0, 0, false, null);
        var range = parts[0].Split('-');
        if (range.Length != 2) return (0, 0, false, null);
        ulong start = ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        ulong end = ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        string? file = parts.Length == 6 && parts[5].StartsWith('/') ? parts[5].Trim() : null;
        return (start, end, parts[1].Contains('x'), file);
    }
}
