using Whetstone.Desktop.Art;
using Xunit.Abstractions;

namespace Whetstone.Tests.Desktop;

/// <summary>The 22 figures as outlines at thumbnail size: each must be told from every other by its shape alone.</summary>
public class PortraitArtTests(ITestOutputHelper output)
{
    private static readonly int[] FamilyOf = [0, 0, 0, 0, 1, 1, 1, 1, 1, 2, 2, 2, 2, 2, 3, 3, 3, 3, 4, 4, 4, 5];

    /// <summary>Where the figure covers, painted 50 x 64 pixels as a small portrait is.</summary>
    private static bool[] Outline(int subclass)
    {
        var c = new PaintCanvas(50, 64, 100, 128);
        ArtBook.PaintFigure(c, subclass);
        var mask = new bool[50 * 64];
        for (int i = 0; i < mask.Length; i++) mask[i] = c.PixelAt(i % 50, i / 50).A >= 0.5f;
        c.Release();
        return mask;
    }

    /// <summary>The share of the two outlines' union that only one of them covers.</summary>
    private static double Apart(bool[] a, bool[] b)
    {
        int either = 0, one = 0;
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] || b[i]) either++;
            if (a[i] != b[i]) one++;
        }
        return one / (double)either;
    }

    [Fact]
    public void EveryFigureHasAnOutlineOfItsOwnWithinItsFamilyAndAcross()
    {
        var outlines = Enumerable.Range(0, 22).Select(Outline).ToArray();
        var close = new List<string>();
        double nearestWithin = 1, nearestAcross = 1;
        for (int a = 0; a < 22; a++)
            for (int b = a + 1; b < 22; b++)
            {
                double apart = Apart(outlines[a], outlines[b]);
                bool sameFamily = FamilyOf[a] == FamilyOf[b];
                if (sameFamily) nearestWithin = Math.Min(nearestWithin, apart); else nearestAcross = Math.Min(nearestAcross, apart);
                // The busts share their shoulders; a tenth of the outline differing is a hat, a weapon or a hood
                // of its own, clear at this size. One figure in other colours would be 0 % apart.
                if (apart < 0.10) close.Add($"{a} and {b}: {apart:P0} apart");
            }
        output.WriteLine($"nearest within a family {nearestWithin:P1}, across families {nearestAcross:P1}");
        Assert.Empty(close);
    }
}
