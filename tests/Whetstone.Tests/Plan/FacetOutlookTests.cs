namespace Whetstone.Tests.Plan;

/// <summary>
/// The facet table against a plain search that walks every outcome of every facet left (seven at most, so the walk stays short), choosing each time the
/// row whose average final product is largest, and against figures worked out by hand.
/// </summary>
public class FacetOutlookTests
{
    public readonly record struct Stone(int U0, int G0, int U1, int G1, int U2, int G2, int Rate);

    /// <summary>The average final product and the chance of a perfect end, by walking every outcome.</summary>
    private static (double Product, double Perfect) Walk(Stone s)
    {
        if (s.U0 == 10 && s.U1 == 10 && s.U2 == 10)
            return (s.G0 * s.G1 * s.G2, s.G0 == 10 && s.G1 == 10 && s.G2 == 10 ? 1 : 0);
        double p = s.Rate / 100.0;
        int lower = Math.Max(25, s.Rate - 10), higher = Math.Min(75, s.Rate + 10);
        (double Product, double Perfect) best = (double.NegativeInfinity, 0);
        for (int row = 0; row < 3; row++)
        {
            Stone success, failure;
            switch (row)
            {
                case 0 when s.U0 < 10:
                    success = s with { U0 = s.U0 + 1, G0 = s.G0 + 1, Rate = lower };
                    failure = s with { U0 = s.U0 + 1, Rate = higher };
                    break;
                case 1 when s.U1 < 10:
                    success = s with { U1 = s.U1 + 1, G1 = s.G1 + 1, Rate = lower };
                    failure = s with { U1 = s.U1 + 1, Rate = higher };
                    break;
                case 2 when s.U2 < 10:
                    // On the reduction row the failure is the good outcome.
                    success = s with { U2 = s.U2 + 1, Rate = lower };
                    failure = s with { U2 = s.U2 + 1, G2 = s.G2 + 1, Rate = higher };
                    break;
                default:
                    continue;
            }
            var (a, b) = (Walk(success), Walk(failure));
            double product = p * a.Product + (1 - p) * b.Product;
            if (product > best.Product + 1e-12) best = (product, p * a.Perfect + (1 - p) * b.Perfect);
        }
        return best;
    }

    public static TheoryData<Stone> Stones => new()
    {
        new Stone(10, 4, 10, 5, 10, 3, 55),     // complete: the product itself
        new Stone(10, 10, 10, 10, 9, 9, 35),    // one facet from perfect: a failure at 35 % is good
        new Stone(9, 9, 10, 10, 10, 10, 75),
        new Stone(8, 6, 9, 3, 10, 7, 45),
        new Stone(7, 7, 8, 8, 9, 9, 65),        // no bad outcome yet: a perfect end is still possible
        new Stone(10, 2, 6, 4, 8, 0, 25),
        new Stone(7, 3, 8, 2, 8, 5, 75),
        new Stone(8, 0, 8, 8, 9, 2, 55),
    };

    [Theory]
    [MemberData(nameof(Stones))]
    public void MatchesEveryOutcomeWalked(Stone s)
    {
        var expected = Walk(s);
        var actual = FacetOutlook.Of(new(s.U0, s.G0), new(s.U1, s.G1), new(s.U2, s.G2), s.Rate);
        Assert.Equal(expected.Product, actual.Product, 9);
        Assert.Equal(expected.Perfect, actual.Perfect, 12);
    }

    [Fact]
    public void OneFacetLeftIsWorkedOutByHand()
    {
        // 10 / 10 / 9 good, last reduction slot open at 35 %: the good failure comes 65 % of the time.
        var o = FacetOutlook.Of(new(10, 10), new(10, 10), new(9, 9), 35);
        Assert.Equal(0.65 * 1000 + 0.35 * 900, o.Product, 9);
        Assert.Equal(0.65, o.Perfect, 12);
        Assert.Equal(2, o.NextRow);
        // Two open slots on rows 0 and 2 at 75 %: facet the improvement row first, while the rate is high.
        // Row 0 first: 0.75 x (then row 2 at 65 %: 0.35 x 10 x 10 x 10 + 0.65 x 10 x 10 x 9) + 0.25 x (row 2 at 75 %: ...).
        var two = FacetOutlook.Of(new(9, 9), new(10, 10), new(9, 9), 75);
        double rowFirst = 0.75 * (0.35 * 1000 + 0.65 * 900) + 0.25 * (0.25 * 900 + 0.75 * 810);
        double reductionFirst = 0.75 * (0.65 * 900 + 0.35 * 810) + 0.25 * (0.75 * 1000 + 0.25 * 900);
        Assert.Equal(909.375, rowFirst, 9);
        Assert.Equal(895.125, reductionFirst, 9);
        Assert.Equal(rowFirst, two.Product, 9);
        Assert.Equal(0, two.NextRow);
    }

    [Fact]
    public void AFinishedStoneHasNothingLeftToGive()
    {
        var o = FacetOutlook.Of(new(10, 3), new(10, 4), new(10, 5), 45);
        Assert.Equal(60, o.Product);
        Assert.Equal(0, o.Perfect);
        Assert.Equal(-1, o.NextRow);
    }

    [Fact]
    public void ARowIsReadAsTheFacetButtonSeesIt()
    {
        var facets = new int[1, 1, 3, 10];
        int[] Set(int row, params int[] slots)
        {
            for (int i = 0; i < slots.Length; i++) facets[0, 0, row, i] = slots[i];
            return slots;
        }
        Set(0, 1, 2, 1);                          // three used, two successes
        Set(1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 2);     // a gap, but the last slot is used: nothing more can go in
        Set(2, 2, 2, 1, 0, 2);                    // a gap before slot 9: it is faceted next
        Assert.Equal(new FacetOutlook.RowState(3, 2), FacetOutlook.ReadRow(facets, 0, 0, 0));
        Assert.Equal(new FacetOutlook.RowState(10, 1), FacetOutlook.ReadRow(facets, 0, 0, 1));
        Assert.Equal(new FacetOutlook.RowState(4, 3), FacetOutlook.ReadRow(facets, 0, 0, 2));
    }
}
