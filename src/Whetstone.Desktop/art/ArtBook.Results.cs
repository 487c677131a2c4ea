/*
 * Paints the picture behind the honing outcome, in the 100 by 100 design box that Describe gives
 * this set. Paint passes the sprite's index to PaintHoningResult, which picks one of three
 * painters. Each painter layers shapes onto the canvas from back to front, so the order of calls
 * matters. Scattered details come from a Seeded generator with a fixed seed, so a repaint gives
 * the same picture.
 */
using static Whetstone.Desktop.Art.Shape;

namespace Whetstone.Desktop.Art;

public static partial class ArtBook
{
    // ---- the honing result: what stands behind the piece once the outcome is up ----------------

    private static void PaintHoningResult(PaintCanvas c, int index)
    {
        switch (index)
        {
            case Whetstone.Pictures.HoningResultSuccess: PaintResultBurst(c); break;
            case Whetstone.Pictures.HoningResultFailure: PaintResultChill(c); break;
            // Any index other than success or failure lands here, so an unexpected value also
            // paints cracks.
            default: PaintResultCracks(c); break;
        }
    }

    /// <summary>Warm and bright: a forge-glow with rays and sparks.</summary>
    private static void PaintResultBurst(PaintCanvas c)
    {
        c.Fill(Circle(50, 50, 49), Brush.Radial(50, 50, 49, Gold.WithA(0.55f), Amber.WithA(0)));
        for (int i = 0; i < 16; i++)
        {
            // Sixteen steps of π/8 make one full turn; the 0.1 radian offset tilts the rays off
            // the axes.
            float a = i * MathF.PI / 8 + 0.1f;
            // w is half the ray's angle. Neighbours take up 0.09 + 0.05 = 0.14 of the 0.39 radians
            // between them, leaving gaps.
            float len = i % 2 == 0 ? 48 : 38, w = i % 2 == 0 ? 0.09f : 0.05f;
            c.Fill(Polygon((50, 50), (50 + MathF.Cos(a - w) * len, 50 + MathF.Sin(a - w) * len), (50 + MathF.Cos(a + w) * len, 50 + MathF.Sin(a + w) * len)),
                Brush.Radial(50, 50, len, Gold.WithA(0.7f), Amber.WithA(0)));
        }
        c.Stroke(Circle(50, 50, 41), Gold.WithA(0.85f), 1.4f);
        c.Stroke(Circle(50, 50, 45), Gold.WithA(0.35f), 0.8f);
        var rnd = new Seeded(31);
        for (int i = 0; i < 9; i++)
        {
            // Draw order fixes the picture: angle, radius, then star size below. An extra draw
            // shifts every later spark.
            float a = rnd.Range(0, MathF.PI * 2), r = rnd.Range(30, 46);
            float x = 50 + MathF.Cos(a) * r, y = 50 + MathF.Sin(a) * r;
            c.Glow(Circle(x, y, 1.2f), Gold, 3);
            c.Fill(Star(x, y, rnd.Range(2f, 3.6f), 4, 0.35f), White);
        }
    }

    /// <summary>Cool and dim: a steel-blue chill with splinters falling away; no gold anywhere.</summary>
    private static void PaintResultChill(PaintCanvas c)
    {
        c.Fill(Circle(50, 50, 49), Brush.Radial(50, 46, 49, Rgba.Hex(0x4d6f96, 0.55f), Rgba.Hex(0x1a2838, 0)));
        c.Stroke(Circle(50, 50, 41), Rgba.Hex(0x8fa8c8, 0.45f), 1.2f);
        var rnd = new Seeded(53);
        for (int i = 0; i < 12; i++)
        {
            float x = rnd.Range(14, 86), y = rnd.Range(62, 92);
            // Arguments evaluate left to right, so size, turn and opacity follow x and y in the
            // sequence.
            c.Fill(Star(x, y, rnd.Range(1.6f, 3.4f), 3, 1f, rnd.Range(0, 6.3f)), Rgba.Hex(0xa9bcd4, rnd.Range(0.35f, 0.8f)));
        }
    }

    /// <summary>Cracks run through the piece: dark clefts with a cold light along one lip.</summary>
    private static void PaintResultCracks(PaintCanvas c)
    {
        (float X, float Y)[][] cracks =
        [
            [(30, 12), (40, 30), (36, 42), (50, 55), (47, 70), (60, 88)],
            [(50, 55), (66, 50), (78, 58)],
            [(36, 42), (22, 48)],
            [(47, 70), (34, 78)],
        ];
        foreach (var crack in cracks)
            for (int i = 1; i < crack.Length; i++)
                c.Fill(Capsule(crack[i - 1].X, crack[i - 1].Y, crack[i].X, crack[i].Y, 3.2f), Rgba.Hex(0x070b12, 0.85f));
        // A second pass, because branches start on points of the main crack and their dark strokes
        // would cover light already laid there.
        foreach (var crack in cracks)
            for (int i = 1; i < crack.Length; i++)
                c.Fill(Capsule(crack[i - 1].X + 0.9f, crack[i - 1].Y - 0.6f, crack[i].X + 0.9f, crack[i].Y - 0.6f, 0.9f), Rgba.Hex(0xd8e6f5, 0.9f));
    }
}
