using System.Runtime.InteropServices;
using Raylib_cs;
using Whetstone.Desktop.Render;

namespace Whetstone.Desktop.Art;

/// <summary>The game's icon as pixels: written to a PNG for packages and desktop menus, and set on the window.</summary>
internal static class AppIcon
{
    /// <summary>The side of the icon written when no other is asked for.</summary>
    public const int Side = 256;

    /// <summary>The sides --icon-size takes: from a menu's smallest to a store's largest.</summary>
    public const int MinSide = 16, MaxSide = 1024;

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

    /// <summary>Writes the icon, <paramref name="side"/> pixels square, as a PNG to <paramref name="path"/>; a failure is reported and gives its own exit code.</summary>
    public static int Write(string path, int side = Side)
    {
        var image = ToImage(Paint(side), side);
        string? error = PngFile.Write(image, path);
        Raylib.UnloadImage(image);
        if (error == null) return DesktopApp.ExitOk;
        Console.Error.WriteLine($"Whetstone: cannot write the icon {path}: {error}");
        return DesktopApp.ExitNotWritten;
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
