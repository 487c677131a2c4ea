using Whetstone.Desktop.Art;
using Whetstone.Platform;
using Whetstone.Platform.Headless;
using Xunit.Abstractions;

namespace Whetstone.Tests.Desktop;

/// <summary>Every boss on its own stage, where the fight screen puts it, as a 960 x 540 window shows it.</summary>
public class BossArtTests(ITestOutputHelper output)
{
    private const float Scale = 0.5f;

    [Fact]
    public void EveryBossStandsOutFromItsStage()
    {
        var at = new HeadlessGame().Scene.Find("BossAttack").WorldRect;
        int w = (int)(Scene.CanvasWidth * Scale), h = (int)(Scene.CanvasHeight * Scale);
        int bx = (int)(at.X * Scale), by = (int)(at.Y * Scale), bw = (int)(at.W * Scale), bh = (int)(at.H * Scale);
        var weak = new List<string>();
        for (int boss = 0; boss < GameManager.NUM_BOSS; boss++)
        {
            var stage = Painted.Picture(new Sprite(Pictures.Backdrop, 2, boss), w, h);
            var picture = Painted.Picture(new Sprite(Pictures.Boss, boss), bw, bh);
            // What the window shows over the boss's box, and where the boss itself is solid.
            var shown = new Rgba[bw * bh];
            var solid = new bool[bw * bh];
            for (int y = 0; y < bh; y++)
                for (int x = 0; x < bw; x++)
                {
                    var s = stage.PixelAt(Math.Clamp(bx + x, 0, w - 1), Math.Clamp(by + y, 0, h - 1));
                    var p = picture.PixelAt(x, y);
                    shown[y * bw + x] = Painted.Over(p, s);
                    solid[y * bw + x] = p.A >= 0.9f;
                }
            var toOutside = Distances(solid, bw, bh, inside: false);
            var toInside = Distances(solid, bw, bh, inside: true);
            double edge = 0, around = 0;
            int edges = 0, arounds = 0;
            for (int i = 0; i < shown.Length; i++)
            {
                // The boss's outermost two pixels, and the stage from three to eight pixels out.
                if (solid[i] && toOutside[i] <= 2) { edge += Painted.Luminance(shown[i]); edges++; }
                else if (!solid[i] && toInside[i] >= 3 && toInside[i] <= 8) { around += Painted.Luminance(shown[i]); arounds++; }
            }
            Assert.True(edges > 50 && arounds > 50, $"boss {boss} has no outline to measure");
            double ratio = Painted.Contrast(edge / edges, around / arounds);
            output.WriteLine($"boss {boss}: edge {edge / edges:F3} around {around / arounds:F3} contrast {ratio:F2}");
            if (ratio < 3) weak.Add($"boss {boss} at {ratio:F2}:1");
            picture.Release();
            stage.Release();
        }
        Assert.Empty(weak);
    }

    /// <summary>For every pixel, how many pixels away (chessboard steps) the nearest pixel on the other side of the outline is.</summary>
    private static int[] Distances(bool[] solid, int w, int h, bool inside)
    {
        const int far = 1 << 20;
        var d = new int[solid.Length];
        var queue = new Queue<int>();
        for (int i = 0; i < d.Length; i++)
        {
            bool target = solid[i] == inside;
            d[i] = target ? 0 : far;
            if (target) queue.Enqueue(i);
        }
        while (queue.Count > 0)
        {
            int i = queue.Dequeue(), x = i % w, y = i / w;
            for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if ((uint)nx >= (uint)w || (uint)ny >= (uint)h) continue;
                    int j = ny * w + nx;
                    if (d[j] > d[i] + 1) { d[j] = d[i] + 1; queue.Enqueue(j); }
                }
        }
        return d;
    }
}
