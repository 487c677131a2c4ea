namespace Whetstone;

public sealed partial class GameManager
{
    private static readonly int[] GearTierWeight = { 1, 5, 10, 50, 100, 500, 1000, 5000 };

    /// <summary>The equipped item level of the current subclass; 0 when none is current.</summary>
    public int GetEquippedItemLevel() => currentClass == -1 ? 0 : EquippedItemLevel(currentClass);

    /// <summary>The raid item level: every subclass's equipped level, times the current subclass's perfect-stone bonus.</summary>
    public int GetRaidItemLevel()
    {
        int sum = 0;
        for (int c = 0; c < NUM_CLASS; c++) sum += EquippedItemLevel(c);

        // Only a subclass's own perfect stones raise the bonus; with no subclass current there is none.
        int multiplier = 1;
        for (int s = 0; currentClass >= 0 && currentClass < NUM_CLASS && s < NUM_ABILITY_STONE; s++)
        {
            if (IsPerfectStone(currentClass, s)) multiplier += s + 1;
        }
        return sum * multiplier;
    }

    /// <summary>What a level of gear piece g adds to its subclass's equipped item level.</summary>
    internal static int GearWeight(int g) => GearTierWeight[g % 8];

    /// <summary>1, plus s + 1 for each perfect stone s of subclass c.</summary>
    internal int PerfectStoneMultiplier(int c)
    {
        int multiplier = 1;
        for (int s = 0; s < NUM_ABILITY_STONE; s++)
            if (IsPerfectStone(c, s)) multiplier += s + 1;
        return multiplier;
    }

    internal int EquippedItemLevel(int c)
    {
        int level = 1;
        for (int g = 0; g < NUM_GEAR; g++) level += GearTierWeight[g % 8] * gearLevel[c, g];
        for (int s = 0; s < NUM_ABILITY_STONE; s++)
        {
            CountStone(c, s, out int s0, out int s1, out int f2, out _);
            level += (1 << s) * s0 * s1 * f2;
        }
        return level;
    }

    /// <summary>Successes of rows 0 and 1, failures and successes of the reduction row.</summary>
    internal void CountStone(int c, int s, out int s0, out int s1, out int f2, out int r2)
    {
        s0 = s1 = f2 = r2 = 0;
        for (int l = 0; l < FACET_SLOTS; l++)
        {
            if (abilityStoneFacet[c, s, 0, l] == 1) s0++;
            if (abilityStoneFacet[c, s, 1, l] == 1) s1++;
            int v = abilityStoneFacet[c, s, 2, l];
            if (v == 2) f2++;
            else if (v == 1) r2++;
        }
    }

    internal bool IsPerfectStone(int c, int s)
    {
        CountStone(c, s, out int s0, out int s1, out int f2, out _);
        return s0 == FACET_SLOTS && s1 == FACET_SLOTS && f2 == FACET_SLOTS;
    }
}
