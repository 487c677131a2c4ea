using static Whetstone.Desktop.Art.Shape;

namespace Whetstone.Desktop.Art;

public static partial class ArtBook
{
    /// <summary>
    /// The game's own icon, 100 x 100 design units: a two-grit whetstone on a slate tile, a blade drawn
    /// across it and sparks where the edge meets the stone. Bold shapes, so it still reads at 32 pixels.
    /// </summary>
    public static void PaintIcon(PaintCanvas c)
    {
        var tile = RoundRect(4, 4, 92, 92, 20);
        c.Fill(tile, Brush.Linear(0, 4, SlateLight, 0, 96, Slate));
        c.Fill(tile, Brush.Radial(50, 58, 50, Amber.WithA(0.22f), Amber.WithA(0)));
        c.Stroke(RoundRect(5, 5, 90, 90, 19), Amber.WithA(0.55f), 2.2f);

        // The stone lies tilted: a coarse amber-brown lower half, a fine grey upper half.
        const float tilt = -0.32f;
        var stone = Tilted(50, 64, 68, 24, tilt).Grow(2.5f);
        c.Fill(Tilted(51, 69, 70, 24, tilt).Grow(2.5f), Shadow);
        c.Fill(stone, Brush.Linear(0, 52, Rgba.Hex(0x9aa3b2), 0, 78, Rgba.Hex(0x6c7483)));
        c.Fill(stone.Intersect(Tilted(50, 70.5f, 74, 12, tilt)), Brush.Linear(0, 64, Rgba.Hex(0xb8683a), 0, 82, Rgba.Hex(0x7a3f22)));
        c.Stroke(stone, Rgba.Hex(0x1e232d), 2.2f);
        c.Fill(Tilted(47, 56.5f, 52, 1.6f, tilt), new Rgba(1, 1, 1, 0.35f));

        // The blade, edge down, drawn along the stone's face; its tip runs off to the upper right.
        var blade = Polygon((14, 55), (70, 25), (88, 13), (74, 33), (20, 63));
        c.Fill(blade, Brush.Linear(14, 55, Rgba.Hex(0xdfe6ef), 88, 13, Rgba.Hex(0xa9b4c4)));
        c.Fill(Polygon((20, 63), (74, 33), (88, 13), (76, 30), (20, 60)), White);
        c.Stroke(blade, Rgba.Hex(0x1e232d), 1.6f);
        c.Fill(Capsule(7, 63, 16, 58, 7), Rgba.Hex(0x5a3a22));
        c.Fill(Capsule(12, 53, 20, 65, 4), Gold);

        // Sparks where the edge bites.
        c.Glow(Circle(40, 51, 5), Amber.WithA(0.9f), 12);
        c.Fill(Star(40, 51, 11, 4, 0.28f, 0.2f), Gold);
        c.Fill(Star(40, 51, 4.5f, 4, 0.4f, 0.98f), White);
        c.Fill(Circle(31, 41, 1.8f), Gold);
        c.Fill(Circle(48, 39, 1.5f), Gold.WithA(0.9f));
        c.Fill(Circle(27, 49, 1.2f), Amber);
    }

    /// <summary>A w x h rectangle centred at (cx, cy), turned by <paramref name="angle"/> radians.</summary>
    private static Shape Tilted(float cx, float cy, float w, float h, float angle)
    {
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        (float, float) At(float x, float y) => (cx + x * cos - y * sin, cy + x * sin + y * cos);
        return Polygon(At(-w / 2, -h / 2), At(w / 2, -h / 2), At(w / 2, h / 2), At(-w / 2, h / 2));
    }
}
