using BenchmarkDotNet.Attributes;
using Whetstone.Desktop.Art;
using Whetstone.Platform;

namespace Whetstone.Bench;

/// <summary>
/// Painting pictures on the CPU, at the sizes a 1280 x 720 window asks for: all 22 portraits (one of them is
/// painted at every start), and a boss of the fight screen.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PaintBenchmarks
{
    private static void Paint(Sprite s, int w, int h)
    {
        var info = ArtBook.Describe(s);
        var c = new PaintCanvas(w, h, info.DesignWidth, info.DesignHeight);
        ArtBook.Paint(s, c);
        c.Release();
    }

    /// <summary>All 22 portraits at 400 x 512, the subclass screen's size at 1280 x 720.</summary>
    [Benchmark]
    public void AllPortraits()
    {
        for (int s = 0; s < 22; s++) Paint(new Sprite(Whetstone.Pictures.SubClass, s), 400, 512);
    }

    /// <summary>A late boss at 768 x 684, about its size on the fight screen at 1280 x 720.</summary>
    [Benchmark]
    public void LateBoss() => Paint(new Sprite(Whetstone.Pictures.Boss, 25), 768, 684);
}
