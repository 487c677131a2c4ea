using System.Runtime.InteropServices;

namespace Whetstone.Desktop.Render;

/// <summary>
/// Sets which channels a texture's red, green, blue and alpha are read from. Raylib has no call for it,
/// so the system's OpenGL library is asked directly for two functions as old as OpenGL itself. Where
/// they cannot be found, the caller keeps a texture that needs no swizzle.
/// </summary>
internal static unsafe class GlSwizzle
{
    private const int Texture2D = 0x0DE1, TextureSwizzleRgba = 0x8E46, Red = 0x1903;

    private static readonly Lazy<(IntPtr Bind, IntPtr Parameters)?> Functions = new(Find);

    /// <summary>A one-channel texture read as (r, r, r, r): premultiplied white with the channel as coverage. False when it cannot be done here.</summary>
    public static bool RedEverywhere(uint texture)
    {
        if (Functions.Value is not { } f) return false;
        var bind = (delegate* unmanaged<int, uint, void>)f.Bind;
        var parameters = (delegate* unmanaged<int, int, int*, void>)f.Parameters;
        int* swizzle = stackalloc int[] { Red, Red, Red, Red };
        bind(Texture2D, texture);
        parameters(Texture2D, TextureSwizzleRgba, swizzle);
        bind(Texture2D, 0);
        return true;
    }

    private static (IntPtr, IntPtr)? Find()
    {
        if (OperatingSystem.IsWindows()) return Exported("opengl32.dll");
        if (OperatingSystem.IsMacOS()) return Exported("/System/Library/Frameworks/OpenGL.framework/OpenGL");
        // The window library has loaded the GLX library already; it hands out every function of the context.
        if (NativeLibrary.TryLoad("libGLX.so.0", out var glx) && NativeLibrary.TryGetExport(glx, "glXGetProcAddressARB", out var lookUp))
        {
            var get = (delegate* unmanaged<byte*, IntPtr>)lookUp;
            IntPtr bind, parameters;
            fixed (byte* b = "glBindTexture\0"u8) bind = get(b);
            fixed (byte* p = "glTexParameteriv\0"u8) parameters = get(p);
            if (bind != IntPtr.Zero && parameters != IntPtr.Zero) return (bind, parameters);
        }
        return Exported("libGL.so.1");
    }

    private static (IntPtr, IntPtr)? Exported(string name) =>
        NativeLibrary.TryLoad(name, out var library)
        && NativeLibrary.TryGetExport(library, "glBindTexture", out var bind)
        && NativeLibrary.TryGetExport(library, "glTexParameteriv", out var parameters)
            ? (bind, parameters)
            : null;
}
