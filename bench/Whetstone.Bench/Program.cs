using BenchmarkDotNet.Running;

namespace Whetstone.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        // Not a benchmark: the art's contact sheets, written where asked.
        if (args is ["--art-sheets", var folder]) { ArtSheets.Write(folder); return; }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
