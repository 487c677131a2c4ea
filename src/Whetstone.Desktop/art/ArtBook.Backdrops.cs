using static Whetstone.Desktop.Art.Shape;

namespace Whetstone.Desktop.Art;

public static partial class ArtBook
{
    // ---- backdrops, 192 x 108 design units --------------------------------------------------
    // Text always sits on panels over these, but they stay dark so nothing over them fights for the eye.

    /// <summary>
    /// Backdrop 0 the hall, 1 the forge, 2 the boss's stage lit for the boss its frame names, 3 the same stage
    /// in greys, to be drawn with <see cref="BossBackdropTint"/>.
    /// </summary>
    private static void PaintBackdrop(PaintCanvas c, int index, int frame)
    {
        switch (index)
        {
            case 3: PaintStage(c); break;
            case 2:
                PaintStage(c);
                c.Multiply(BossBackdropTint(frame));
                break;
            case 1: PaintForge(c); break;
            default: PaintHall(c); break;
        }
    }

    /// <summary>The hall of the subclass screen: a spotlight on the centre and an amber floor glow.</summary>
    private static void PaintHall(PaintCanvas c)
    {
        var all = Rect(0, 0, 192, 108);
        c.Fill(all, Brush.Linear(0, 0, Rgba.Hex(0x1a1f2a), 0, 108, Rgba.Hex(0x0c0e13)));
        c.Fill(all, Brush.Radial(96, 45, 85, Rgba.Hex(0x3a4358, 0.8f), Rgba.Hex(0x1a1f2a, 0)));
        c.Fill(all, Brush.Radial(96, 130, 120, Rgba.Hex(0x000000, 0), Rgba.Hex(0x000000, 0.35f)));
        c.Fill(Ellipse(96, 104, 70, 10), Brush.Radial(96, 104, 70, Amber.WithA(0.22f), Amber.WithA(0)));
    }

    /// <summary>The boss's stage in greys: curtains, a dim spotlight and a lit floor, to be tinted per boss.</summary>
    private static void PaintStage(PaintCanvas c)
    {
        var all = Rect(0, 0, 192, 108);
        c.Fill(all, Brush.Linear(0, 0, Rgba.Hex(0x2a2a2e), 0, 108, Rgba.Hex(0x0e0e10)));
        // Curtain folds: soft light ridges between dark troughs.
        for (int i = 0; i < 16; i++)
        {
            float x = 4 + i * 12.4f;
            c.Fill(Polygon((x - 2.6f, 0), (x + 2.6f, 0), (x + 1.6f, 86), (x - 1.6f, 86)), Brush.Linear(0, 0, new Rgba(1, 1, 1, 0.05f), 0, 86, new Rgba(1, 1, 1, 0)));
            c.Fill(Polygon((x + 4.6f, 0), (x + 7.8f, 0), (x + 6.8f, 86), (x + 5.4f, 86)), new Rgba(0, 0, 0, 0.22f));
        }
        // A valance along the top.
        c.Fill(Rect(0, 0, 192, 7), Brush.Linear(0, 0, Rgba.Hex(0x3a3a40), 0, 7, Rgba.Hex(0x1e1e22)));
        for (int i = 0; i < 12; i++) c.Fill(Ellipse(8 + i * 16, 7, 8.6f, 2.4f), Rgba.Hex(0x26262a));
        c.Fill(all, Brush.Radial(96, 46, 92, Rgba.Hex(0x6e6e78, 0.6f), Rgba.Hex(0x2a2a2e, 0)));
        // The floor, lit where the boss stands.
        c.Fill(Rect(0, 86, 192, 22), Brush.Linear(0, 86, Rgba.Hex(0x1a1a1c), 0, 108, Rgba.Hex(0x0a0a0b)));
        c.Fill(Ellipse(96, 96, 84, 13), Brush.Radial(96, 96, 84, Rgba.Hex(0x86868e, 0.5f), Rgba.Hex(0x30303a, 0)));
        c.Fill(all, Brush.Radial(96, 56, 130, new Rgba(0, 0, 0, 0), new Rgba(0, 0, 0, 0.5f)));
    }

    /// <summary>
    /// The honing screen's smithy: a brick wall, the hearth glowing at the left, an anvil, tools on their
    /// rack and a quenching barrel, all in low light so the panels over it keep the eye.
    /// </summary>
    private static void PaintForge(PaintCanvas c)
    {
        var all = Rect(0, 0, 192, 108);
        var fire = Rgba.Hex(0xff8a2e);
        c.Fill(all, Brush.Linear(0, 0, Rgba.Hex(0x1c1917), 0, 108, Rgba.Hex(0x0d0c0b)));
        // Bricks, each a touch different, in offset rows.
        var rnd = new Seeded(31);
        for (int row = 0; row < 15; row++)
        {
            float y = row * 6.2f;
            for (int i = -1; i < 15; i++)
            {
                float x = i * 14 + (row % 2) * 7;
                float v = rnd.Range(0.75f, 1.15f);
                c.Fill(RoundRect(x + 0.5f, y + 0.5f, 13, 5.2f, 1), Rgba.Hex(0x2a2420).Scale(v).WithA(0.55f));
            }
        }
        // The hearth's warm light washes over the left of the wall.
        c.Fill(all, Brush.Radial(38, 62, 95, fire.WithA(0.16f), fire.WithA(0)));
        // The hood and chimney over the hearth.
        var hood = Polygon((16, 38), (64, 38), (56, 18), (50, 0), (30, 0), (24, 18));
        c.Fill(hood, Brush.Linear(16, 0, Rgba.Hex(0x2c2624), 64, 38, Rgba.Hex(0x161312)));
        c.Fill(Rect(14, 36, 52, 3.2f), Rgba.Hex(0x34302c));
        // The hearth: a stone surround, a deep opening, the fire and its coals.
        var surround = RoundRect(12, 39, 56, 50, 3);
        c.Fill(surround, Brush.Linear(12, 39, Rgba.Hex(0x302a26), 68, 89, Rgba.Hex(0x171412)));
        var opening = RoundRect(20, 50, 40, 39, 16).Intersect(Rect(20, 50, 40, 39));
        c.Fill(opening, Rgba.Hex(0x0c0706));
        c.Fill(opening, Brush.Radial(40, 92, 34, fire.WithA(0.75f), Rgba.Hex(0x801c08, 0)));
        // The fire in three layers, tongues of uneven height over a bed of coals.
        (float Reach, Rgba Color)[] layers = [(1f, Rgba.Hex(0xc8401a, 0.7f)), (0.7f, Rgba.Hex(0xff8a2e, 0.85f)), (0.42f, Rgba.Hex(0xffd27a, 0.9f))];
        (float X, float H)[] tongues = [(27, 0.5f), (32, 0.85f), (37, 0.65f), (41, 1f), (45.5f, 0.7f), (50, 0.9f), (54.5f, 0.55f)];
        foreach (var (reach, col) in layers)
        {
            Shape? flame = null;
            foreach (var (x, h) in tongues)
            {
                float w = 3.6f * (0.6f + 0.4f * reach), top = 84 - h * 26 * reach;
                var tongue = Circle(x, 84, w).Union(Polygon((x - w, 84), (x - w * 0.2f, top + (84 - top) * 0.35f), (x + w * 0.3f, top), (x + w, 84)));
                flame = flame is { } f ? f.Union(tongue) : tongue;
            }
            c.Fill(flame!.Value.Intersect(Rect(20, 40, 40, 48)), Brush.Linear(0, 88, col, 0, 84 - 26 * reach, col.WithA(0.2f)));
        }
        for (int i = 0; i < 9; i++)
        {
            float x = 24 + i * 4.2f, y = 86.5f + (i % 3) * 0.8f;
            c.Fill(Ellipse(x, y, 2.6f, 1.6f), Rgba.Hex(0x1a0e0a));
            c.Fill(Ellipse(x - 0.4f, y - 0.4f, 1.4f, 0.6f), Rgba.Hex(0xff7a2a, 0.85f));
        }
        c.Glow(Ellipse(40, 87, 16, 2), Rgba.Hex(0xffa040, 0.45f), 4);
        // The floor.
        c.Fill(Rect(0, 89, 192, 19), Brush.Linear(0, 89, Rgba.Hex(0x171412), 0, 108, Rgba.Hex(0x0a0908)));
        c.Fill(Ellipse(44, 92, 56, 7), Brush.Radial(44, 92, 56, fire.WithA(0.16f), fire.WithA(0)));
        // The anvil, its near faces catching the hearth light from the left.
        var anvil = Polygon((92, 70), (138, 70), (150, 66), (156, 67), (140, 77), (128, 77), (124, 86), (134, 94), (96, 94), (106, 86), (102, 77), (96, 77));
        c.Fill(anvil, Brush.Linear(92, 66, Rgba.Hex(0x3a3c42), 150, 94, Rgba.Hex(0x121316)));
        c.Fill(Rect(92, 70, 50, 1.2f), fire.WithA(0.35f));
        c.Fill(Polygon((92, 70), (96, 77), (102, 77), (106, 86), (96, 94), (95, 94), (104, 86), (100, 78), (94, 77)), fire.WithA(0.18f));
        // A hammer resting on its face.
        c.Fill(Capsule(112, 68, 130, 63, 1.6f), Rgba.Hex(0x2a1e16));
        c.Fill(RoundRect(106, 64, 8, 5, 1), Rgba.Hex(0x34363c));
        // The tool rack on the right: tongs, hammers and a file hanging from pegs.
        c.Fill(Rect(150, 16, 38, 2.2f), Rgba.Hex(0x2a2018));
        foreach (float x in new[] { 154f, 163f, 172f, 181f }) c.Fill(Circle(x, 17, 1), Rgba.Hex(0x3a3a3e));
        c.Fill(Capsule(153, 18, 151, 46, 1.1f), Rgba.Hex(0x2c2c30));
        c.Fill(Capsule(155, 18, 157, 46, 1.1f), Rgba.Hex(0x2c2c30));
        c.Fill(Capsule(163, 18, 163, 40, 1.4f), Rgba.Hex(0x2a1e16));
        c.Fill(RoundRect(159, 38, 8, 5, 1), Rgba.Hex(0x303236));
        c.Fill(Capsule(172, 18, 172, 36, 1.4f), Rgba.Hex(0x2a1e16));
        c.Fill(RoundRect(169, 35, 6, 7, 1), Rgba.Hex(0x303236));
        c.Fill(Capsule(181, 18, 181, 44, 1.6f), Rgba.Hex(0x2e3034));
        // The quenching barrel and its water.
        var barrel = RoundRect(164, 76, 22, 22, 3);
        c.Fill(barrel, Brush.Linear(164, 76, Rgba.Hex(0x2e2218), 186, 98, Rgba.Hex(0x140e0a)));
        c.Fill(Rect(164, 80, 22, 1.4f), Rgba.Hex(0x34343a));
        c.Fill(Rect(164, 92, 22, 1.4f), Rgba.Hex(0x34343a));
        c.Fill(Ellipse(175, 76, 11, 2.2f), Rgba.Hex(0x1a2a34));
        // A chain hanging from the beam.
        for (int i = 0; i < 9; i++) c.Stroke(Ellipse(84, 4 + i * 3.4f, 1.1f, 1.8f), Rgba.Hex(0x2a2a2e), 0.6f);
        // Sparks drifting up from the fire.
        foreach (var (x, y) in new[] { (32f, 60f), (44f, 55f), (38f, 52f), (50f, 62f), (28f, 66f), (66f, 44f), (70f, 36f) })
        {
            c.Glow(Circle(x, y, 0.5f), fire.WithA(0.5f), 1.5f);
            c.Fill(Circle(x, y, 0.5f), Rgba.Hex(0xffc070, 0.8f));
        }
        c.Fill(all, Brush.Radial(96, 54, 130, new Rgba(0, 0, 0, 0), new Rgba(0, 0, 0, 0.45f)));
    }
}
