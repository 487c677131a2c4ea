/*
 * Attaches the parent's console before the app runs and writes.
 */
using Whetstone.Desktop.Host;

namespace Whetstone.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        WindowsConsole.AttachToParent();
        return DesktopApp.Run(args);
    }
}
