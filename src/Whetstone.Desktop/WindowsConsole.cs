using System.Runtime.InteropServices;

namespace Whetstone.Desktop;

/// <summary>
/// The Windows build is a windowed program, so starting it from the menu opens no console. Started from a
/// console, it writes there: help, the version, exports and error messages.
/// </summary>
internal static partial class WindowsConsole
{
    private const int ParentProcess = -1;

    public static void AttachToParent()
    {
        if (OperatingSystem.IsWindows()) AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
