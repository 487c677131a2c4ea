/*
 * Writes gear levels and stone facets straight into a started game's arrays and checks the two
 * item levels worked out from them: the chosen subclass's own and the whole roster's. Each row of
 * Levels carries a setup and both figures, and ItemLevels applies it to a new game once the
 * subclass is chosen. A last test covers having no subclass chosen.
 */
using Whetstone.Platform.Headless;

namespace Whetstone.Tests.Core;

public class ItemLevelTests
{
    private const int Current = 3;

    /// <summary>Fills the first <paramref name="count"/> slots of a stone's row with one outcome.</summary>
    private static void Fill(GameManager gm, int c, int s, int row, int count, int value)
    {
        for (int l = 0; l < count; l++) gm.abilityStoneFacet[c, s, row, l] = value;
    }

    /// <summary>
    /// The last row takes 2 because its 2s are what count there. Stone s is then worth 10 x 10 x 10
    /// x 2^s, so 4,000 for stone 2.
    /// </summary>
    private static void Perfect(GameManager gm, int c, int s)
    {
        Fill(gm, c, s, 0, 10, 1);
        Fill(gm, c, s, 1, 10, 1);
        Fill(gm, c, s, 2, 10, 2);
    }

    // A subclass with gear of tiers 0, 1 and 7 and two partly faceted stones, beside a second one with a tier-4 piece.
    private static void MixedProgress(GameManager gm)
    {
        // Equipped: 1 + 10 + 3 x 5 + 2 x 5,000 + 4 x 4 x 3 x 5 = 10,266; stone 6 gives nothing, as
        // its row 1 is empty. The raid adds 20 x 100 for the neighbour's piece and 1 for each of
        // the other 21 subclasses: 12,287.
        gm.gearLevel[Current, 0] = 10;
        gm.gearLevel[Current, 9] = 3;
        gm.gearLevel[Current, 15] = 2;
        Fill(gm, Current, 2, 0, 4, 1);
        Fill(gm, Current, 2, 1, 3, 1);
        Fill(gm, Current, 2, 2, 5, 2);
        Fill(gm, Current, 6, 0, 10, 1);
        Fill(gm, Current, 6, 2, 7, 2);
        gm.gearLevel[Current + 1, 44] = 20;
    }

    /// <summary>A state of the game, set on a fresh one with subclass <see cref="Current"/> chosen, and the levels it must show.</summary>
    public sealed record LevelCase(string Name, Action<GameManager> Setup, int Equipped, int Raid)
    {
        public override string ToString() => Name;
    }

    private static void EverythingMaxed(GameManager gm)
    {
        for (int c = 0; c < 22; c++)
        {
            for (int g = 0; g < 48; g++) gm.gearLevel[c, g] = 25;
            for (int s = 0; s < 8; s++) Perfect(gm, c, s);
        }
    }

    /// <summary>
    /// Each perfect stone s of the chosen subclass adds s + 1 to a raid multiplier starting at 1:
    /// stone 3 gives 20,287 x 5 = 101,435, all eight give 1,254,901 x 22 x 37.
    /// </summary>
    public static TheoryData<LevelCase> Levels() => new()
    {
        new("fresh", gm => { }, 1, 22),
        new("mixed progress", MixedProgress, 10266, 12287),
        new("mixed progress, stone 3 perfect", gm => { MixedProgress(gm); Perfect(gm, Current, 3); }, 18266, 101435),
        new("everything maxed", EverythingMaxed, 1254901, 1021489414),
        new("gear 7 at level 1", gm => gm.gearLevel[Current, 7] = 1, 5001, 5022),
        new("gear 8 at level 1", gm => gm.gearLevel[Current, 8] = 1, 2, 23),
        new("perfect stone of another subclass", gm => Perfect(gm, 0, 2), 1, 4022),
        new("row 2 all successes", gm =>
        {
            Fill(gm, Current, 0, 0, 10, 1);
            Fill(gm, Current, 0, 1, 10, 1);
            Fill(gm, Current, 0, 2, 10, 1);
        }, 1, 22),
        new("row 2 empty", gm =>
        {
            Fill(gm, Current, 7, 0, 10, 1);
            Fill(gm, Current, 7, 1, 10, 1);
        }, 1, 22),
        new("mixed row 2 counts only failures", gm =>
        {
            Fill(gm, Current, 1, 0, 2, 1);
            Fill(gm, Current, 1, 1, 3, 1);
            Fill(gm, Current, 1, 2, 4, 1);
            for (int l = 4; l < 9; l++) gm.abilityStoneFacet[Current, 1, 2, l] = 2;
        }, 1 + 2 * 2 * 3 * 5, 22 + 2 * 2 * 3 * 5),
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void ItemLevels(LevelCase c)
    {
        var gm = new HeadlessGame().Game;
        gm.currentClass = Current;
        c.Setup(gm);
        Assert.Equal(c.Equipped, gm.GetEquippedItemLevel());
        Assert.Equal(c.Raid, gm.GetRaidItemLevel());
    }

    [Fact]
    public void NoCurrentSubclassHasNoEquippedLevelAndNoStoneBonus()
    {
        var gm = new HeadlessGame().Game;
        Perfect(gm, 0, 7);
        gm.currentClass = -1;
        Assert.Equal(0, gm.GetEquippedItemLevel());
        Assert.Equal(22 + 128000, gm.GetRaidItemLevel());
        // Only the choice changes here, and stone 7 now brings its multiplier of 1 + 8.
        gm.currentClass = 0;
        Assert.Equal((22 + 128000) * 9, gm.GetRaidItemLevel());
    }
}
