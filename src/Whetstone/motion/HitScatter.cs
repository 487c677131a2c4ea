using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// Where the damage number of the n-th hit appears, around the spot hit: one cell of a grid of twelve in a
/// fixed order that keeps each number away from the last few, with a small wobble. Worked out from n alone,
/// never from the game's random source, whose draws stay the game's.
/// </summary>
public static class HitScatter
{
    public const float ColumnStep = 200f;
    public const float RowStep = 96f;

    // Columns -1..1 and rows 0..3 (0 the top); consecutive hits land in other columns and rows.
    private static readonly (int Column, int Row)[] Cells =
    [
        (0, 2), (1, 1), (-1, 0), (0, 3), (1, 2), (-1, 1),
        (0, 0), (1, 3), (-1, 2), (0, 1), (1, 0), (-1, 3),
    ];

    // The rows sit mostly above the spot: a finger or pointer covers what lies below it.
    private const float TopRow = -2f * RowStep;

    public static int Count => Cells.Length;

    /// <summary>The offset from the spot hit of hit number <paramref name="n"/> (counted from 0).</summary>
    public static Vec2 Offset(int n)
    {
        var (column, row) = Cells[(int)((uint)n % (uint)Cells.Length)];
        uint h = Hash((uint)n);
        float wobbleX = ((h & 0xFF) / 255f - 0.5f) * 36f;
        float wobbleY = (((h >> 8) & 0xFF) / 255f - 0.5f) * 20f;
        // The first hit stands right over the spot.
        if (n == 0) wobbleX = wobbleY = 0f;
        return new Vec2(column * ColumnStep + wobbleX, TopRow + row * RowStep + wobbleY);
    }

    private static uint Hash(uint x)
    {
        x ^= x >> 16;
        x *= 0x7feb352d;
        x ^= x >> 15;
        x *= 0x846ca68b;
        x ^= x >> 16;
        return x;
    }
}
