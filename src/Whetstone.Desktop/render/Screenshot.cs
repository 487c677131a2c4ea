using Raylib_cs;

namespace Whetstone.Desktop.Render;

/// <summary>The picture in the window's back buffer, written as a PNG.</summary>
internal static class Screenshot
{
    /// <summary>False, with the reason said, when the file cannot be written.</summary>
    public static bool Write(string path)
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
