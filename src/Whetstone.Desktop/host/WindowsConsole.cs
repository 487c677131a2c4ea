using System.Runtime.InteropServices;
using System.Text;

namespace Whetstone.Desktop.Host;

/// <summary>
/// The Windows build is a windowed program, so starting it from the menu opens no console. Started from a
/// console, it writes there: help, the version, exports and error messages.
/// </summary>
internal static partial class WindowsConsole
{
    private const int ParentProcess = -1;

    public static void AttachToParent()
    {
        if (!OperatingSystem.IsWindows()) return;
        AttachConsole(ParentProcess);
        // A console shows every script, but text sent to a file or pipe would be encoded in the console's code
        // page, and a path in any other script would turn into question marks: such output is UTF-8.
        if (Console.IsOutputRedirected) Console.SetOut(Utf8(Console.OpenStandardOutput()));
        if (Console.IsErrorRedirected) Console.SetError(Utf8(Console.OpenStandardError()));
    }

    private static TextWriter Utf8(Stream stream) => TextWriter.Synchronized(new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true });

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
