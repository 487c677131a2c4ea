using Raylib_cs;

namespace Whetstone.Desktop.Render;

/// <summary>
/// Pictures as PNG files: Raylib encodes into memory and .NET writes the file. Raylib's own file writing
/// goes through the C library, which on Windows takes the path in the system's code page, so a folder
/// named in any other script could not be written.
/// </summary>
internal static class PngFile
{
    /// <summary>The image encoded as a PNG file's bytes.</summary>
    public static unsafe byte[] Encode(Image image)
    {
        int size = 0;
        byte* data;
        fixed (byte* type = ".png\0"u8) data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        if (data == null || size <= 0) throw new InvalidOperationException("the PNG encoder gave nothing");
        try
        {
            return new ReadOnlySpan<byte>(data, size).ToArray();
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }

    /// <summary>Writes the image to <paramref name="path"/>, making its folder first; null when done, else why not.</summary>
    public static string? Write(Image image, string path)
    {
        try
        {
            var png = Encode(image);
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            File.WriteAllBytes(path, png);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
