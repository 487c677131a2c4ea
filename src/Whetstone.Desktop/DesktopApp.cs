using Whetstone.Platform;
using Whetstone.Platform.Headless;

namespace Whetstone.Desktop;

/// <summary>Start-up of the desktop game. For now: the headless frame loop over an in-memory store.</summary>
public static class DesktopApp
{
    public static int Run(string[] args)
    {
        int frames = 60;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--frames" && i + 1 < args.Length && int.TryParse(args[i + 1], out var n)) frames = n;
        }
        var game = new HeadlessGame();
        game.Frames(frames);
        Console.WriteLine($"ran {frames} frames");
        return 0;
    }
}
