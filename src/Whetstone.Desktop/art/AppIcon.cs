using System.Runtime.InteropServices;
using Raylib_cs;

namespace Whetstone.Desktop.Art;

/// <summary>The game's icon as pixels: written to a PNG for packages and desktop menus, and set on the window.</summary>
internal static class AppIcon
{
    /// <summary>The side of the icon a package ships.</summary>
    public const int Side = 256;

    // Window managers pick the size that fits their task bar or switcher; painting the small ones is cheap.
    private static readonly int[] WindowSides = [Side, 64, 32];

    private static Task<byte[][]>? windowPixels;

    /// <summary>The icon as straight-alpha RGBA bytes, <paramref name="side"/> pixels square.</summary>
    public static byte[] Paint(int side)
    {
        var canvas = new PaintCanvas(side, side, 100, 100);
        ArtBook.PaintIcon(canvas);
        var rgba = canvas.ToStraightBytes();
        canvas.Release();
        return rgba;
    }

    /// <summary>The icon encoded as a PNG file's bytes.</summary>
    public static unsafe byte[] Png(int side = Side)
    {
        var image = ToImage(Paint(side), side);
        try
        {
            int size = 0;
            byte* data;
            fixed (byte* type = ".png\0"u8) data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (data == null || size <= 0) throw new InvalidOperationException("the PNG encoder gave nothing");
            var png = new ReadOnlySpan<byte>(data, size).ToArray();
            Raylib.MemFree(data);
            return png;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Writes the icon as a PNG to <paramref name="path"/>; a failure is reported and gives a non-zero exit code.</summary>
    public static int Write(string path)
    {
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            File.WriteAllBytes(path, Png());
            return DesktopApp.ExitOk;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Console.Error.WriteLine($"Whetstone: cannot write the icon {path}: {e.Message}");
            return DesktopApp.ExitFailed;
        }
    }

    /// <summary>Starts painting the window's icons on a worker, so the window need not wait for them.</summary>
    public static void Prepaint() => windowPixels ??= Task.Run(() => WindowSides.Select(Paint).ToArray());

    /// <summary>Whether the icons are painted, so <see cref="SetOnWindow"/> will not wait.</summary>
    public static bool Painted => windowPixels?.IsCompleted ?? false;

    /// <summary>Gives the open window its icon, painting it first if that has not begun.</summary>
    public static unsafe void SetOnWindow()
    {
        Prepaint();
        var pixels = windowPixels!.Result;
        var images = new Image[pixels.Length];
        for (int i = 0; i < images.Length; i++) images[i] = ToImage(pixels[i], WindowSides[i]);
        fixed (Image* p = images) Raylib.SetWindowIcons(p, images.Length);
        foreach (var image in images) Raylib.UnloadImage(image);
    }

    private static unsafe Image ToImage(byte[] rgba, int side)
    {
        var image = Raylib.GenImageColor(side, side, new Color(0, 0, 0, 0));
        Marshal.Copy(rgba, 0, (IntPtr)image.Data, rgba.Length);
        return image;
    }
}
