using Whetstone.Desktop.Art;
using Whetstone.Platform;
using Whetstone.Platform.Headless;
using Xunit.Abstractions;

namespace Whetstone.Tests.Desktop;

/// <summary>The tier tiles as a 960 x 540 window shows them: 66 pixels a side.</summary>
public class TierArtTests(ITestOutputHelper output)
{
    private const int Tile = 66;

    /// <summary>The tile in grey, its brightness and contrast evened out: what is left is shape, not hue or shade.</summary>
    private static double[] GreyShape(int tier)
    {
        var c = Painted.Picture(new Sprite(Pictures.Tier, tier), Tile, Tile);
        var l = new double[Tile * Tile];
        for (int i = 0; i < l.Length; i++) l[i] = Painted.Luminance(Painted.Over(c.PixelAt(i % Tile, i / Tile), new Rgba(0, 0, 0)));
        c.Release();
        double mean = l.Average(), spread = Math.Sqrt(l.Average(v => (v - mean) * (v - mean))) + 1e-9;
        return l.Select(v => (v - mean) / spread).ToArray();
    }

    [Fact]
    public void EveryTwoTiersDifferInShapeNotJustInColour()
    {
        var shapes = Enumerable.Range(0, 8).Select(GreyShape).ToArray();
        var alike = new List<string>();
        double nearest = double.MaxValue;
        for (int a = 0; a < 8; a++)
            for (int b = a + 1; b < 8; b++)
            {
                double apart = shapes[a].Zip(shapes[b], (x, y) => Math.Abs(x - y)).Average();
                nearest = Math.Min(nearest, apart);
                // Tiles told apart by hue alone come out within 0.03 of each other here.
                if (apart < 0.08) alike.Add($"tiers {a} and {b}: {apart:F2}");
            }
        output.WriteLine($"nearest {nearest:F3}");
        Assert.Empty(alike);
    }

    [Fact]
    public void TheSelectionRingShowsOnEveryTierAndOnTheListBehind()
    {
        // The list's own colour behind the tiles, and the ring drawn 3 pixels outside the tile as a nine-patch.
        var back = new HeadlessGame().Image("gearScrollView").Color;
        var panel = new Rgba(back.R, back.G, back.B);
        const int side = Tile + 6, border = 20;
        var ring = Painted.Picture(new Sprite(Pictures.SelectionOutline, 0), 64, 64);
        var hidden = new List<string>();
        for (int tier = 0; tier < 8; tier++)
        {
            var tile = Painted.Picture(new Sprite(Pictures.Tier, tier), Tile, Tile);
            var ringed = new List<double>();
            double frame = 0;
            int framePixels = 0;
            for (int y = 0; y < side; y++)
                for (int x = 0; x < side; x++)
                {
                    bool onTile = x >= 3 && y >= 3 && x < side - 3 && y < side - 3;
                    var under = onTile ? Painted.Over(tile.PixelAt(x - 3, y - 3), panel) : panel;
                    var r = ring.PixelAt(Patch(x, side, border, 64), Patch(y, side, border, 64));
                    if (r.A >= 0.5f) ringed.Add(Painted.Luminance(Painted.Over(r, under)));
                    // The tile's own edge, the band the ring lies over.
                    if (onTile && Math.Min(Math.Min(x, y), Math.Min(side - 1 - x, side - 1 - y)) < 7) { frame += Painted.Luminance(under); framePixels++; }
                }
            ringed.Sort();
            int quarter = ringed.Count / 4;
            double dark = ringed.Take(quarter).Average(), light = ringed.Skip(ringed.Count - quarter).Average();
            double onFrame = Math.Max(Painted.Contrast(dark, frame / framePixels), Painted.Contrast(light, frame / framePixels));
            double onPanel = Math.Max(Painted.Contrast(dark, Painted.Luminance(panel)), Painted.Contrast(light, Painted.Luminance(panel)));
            output.WriteLine($"tier {tier}: against its edge {onFrame:F2}, against the list {onPanel:F2}");
            if (onFrame < 3 || onPanel < 3) hidden.Add($"tier {tier}: {onFrame:F2}:1 on the tile, {onPanel:F2}:1 on the list");
            tile.Release();
        }
        Assert.Empty(hidden);
    }

    /// <summary>Which pixel of a nine-patch picture lands at <paramref name="at"/> when it is drawn <paramref name="side"/> wide.</summary>
    private static int Patch(int at, int side, int border, int size) =>
        at < border ? at : at >= side - border ? size - (side - at) : border + (at - border) * (size - 2 * border) / (side - 2 * border);
}
