using System.Diagnostics;

namespace Whetstone.Tests.Store;

/// <summary>Runs mount and umount for the tests' own disks; only root may.</summary>
internal static class Mounts
{
    public static void Run(string tool, params string[] args)
    {
        var info = new ProcessStartInfo(tool) { RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        string err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed: {err}");
    }
}
