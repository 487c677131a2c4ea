using static Whetstone.Desktop.Art.Shape;

namespace Whetstone.Desktop.Art;

public static partial class ArtBook
{
    // ---- the Quench: open hands and water -----------------------------------------------------

    /// <summary>A shaved head with three marks, eyes closed, great beads and one palm raised.</summary>
    private static void PaintMonk(PaintCanvas c)
    {
        var saffron = Rgba.Hex(0xe08a2a);
        // A quarterstaff slung across the back, its iron-shod ends showing either side.
        c.Fill(Capsule(4, 100, 94, 12, 3.6f), Lit(Rect(4, 12, 90, 88), Rgba.Hex(0x8a5a30), 1.3f, 0.6f));
        c.Fill(Capsule(4, 100, 9, 95, 4), Rgba.Hex(0x9aa0a8));
        c.Fill(Capsule(89, 17, 94, 12, 4), Rgba.Hex(0x9aa0a8));
        PaintMartial(c, SkinTan, saffron, Rgba.Hex(0x7a2a1e), false);
        PaintNeck(c, SkinTan, 12);
        // Prayer beads, large and dark.
        for (int i = 0; i < 11; i++)
        {
            float a = MathF.PI * (0.05f + 0.09f * i);
            float x = 50 + MathF.Cos(a) * 15, y = 72 + MathF.Sin(a) * 14;
            c.Fill(Circle(x, y, 2.6f), Brush.Radial(x - 0.8f, y - 0.8f, 3, Rgba.Hex(0xa05a30), Rgba.Hex(0x3a1a0e)));
        }
        PaintFace(c, new FaceLook(SkinTan, Jaw.Oval, Eyes.Closed, Rgba.Hex(0x3a2a1a), Brows.Thin, Mouth.Smile, Beard.None, Rgba.Hex(0x3a2a1a), Mark.Dots, Rgba.Hex(0x4a90d0)));
        // The shaved scalp catches the light.
        c.Fill(Ellipse(45, 40, 5, 3), new Rgba(1, 1, 1, 0.22f));
        // The raised palm before the chest, fingers up.
        c.Fill(Capsule(76, 128, 64, 108, 8), Lit(Rect(60, 104, 20, 24), SkinTan, 1.1f, 0.6f));
        var palm = RoundRect(57, 92, 12, 16, 4);
        c.Fill(palm, Lit(palm, SkinTan, 1.15f, 0.7f));
        for (int i = 0; i < 4; i++) c.Fill(Capsule(58.5f + i * 3, 94, 58.2f + i * 3.1f, 86 - MathF.Abs(i - 1.5f) * 1.6f, 2.6f), Lit(Rect(56, 84, 14, 10), SkinTan, 1.2f, 0.75f));
        c.Fill(Capsule(57, 100, 53, 94, 2.6f), SkinTan.Scale(0.9f));
    }

    /// <summary>Spiky red hair, a bandaged nose, a grin and wrapped fists raised.</summary>
    private static void PaintBrawler(PaintCanvas c)
    {
        var red = Rgba.Hex(0xc0402a);
        PaintMartial(c, SkinFair, Rgba.Hex(0x2a2a34), Rgba.Hex(0xd0a030), true);
        PaintNeck(c, SkinFair, 14);
        PaintFace(c, new FaceLook(SkinFair, Jaw.Square, Eyes.Fierce, Rgba.Hex(0x4a7a3a), Brows.Thick, Mouth.Grin, Beard.None, red.Scale(0.7f), Mark.Bandage));
        PaintHairFront(c, Hair.Spiky, red);
        // Fists raised in guard beside the chin, bound in white wraps.
        foreach (var (x, y) in new[] { (23f, 66f), (78f, 62f) })
        {
            float ex = x + (x < 50 ? -8 : 8);
            c.Fill(Capsule(ex, 104, x, y + 6, 10), Lit(Rect(x - 14, y, 28, 44), SkinFair, 1.1f, 0.55f));
            var fist = RoundRect(x - 8, y - 8, 16, 15, 5);
            c.Fill(fist, Lit(fist, Rgba.Hex(0xeee8dc), 1.1f, 0.6f));
            for (int i = 0; i < 4; i++) c.Fill(Capsule(x - 7.5f, y - 6 + i * 3.6f, x + 7.5f, y - 5 + i * 3.6f, 0.5f), Rgba.Hex(0xb0a898));
            for (int i = 0; i < 3; i++) c.Fill(Capsule(x - 4 + i * 4, y - 8, x - 4 + i * 4, y - 4, 0.5f), Rgba.Hex(0xb0a898));
        }
    }

    /// <summary>A veil over the head and shoulders, a gentle face and an orb of water held in cupped hands.</summary>
    private static void PaintHealer(PaintCanvas c)
    {
        var veil = Rgba.Hex(0xdcecf0);
        var water = Rgba.Hex(0x4ab8e8);
        PaintMartial(c, SkinDeep, Rgba.Hex(0x2a7a8a), Rgba.Hex(0xe0e8ea), true);
        var drape = Polygon((30, 80), (30, 56), (36, 38), (50, 31), (64, 38), (70, 56), (70, 80), (84, 92), (86, 106), (70, 98), (50, 92), (30, 98), (14, 106), (16, 92));
        c.Fill(drape, Lit(drape, veil, 1.05f, 0.6f));
        c.Fill(Ellipse(50, 54, 12.6f, 15.2f), SkinDeep.Scale(0.45f));
        PaintFace(c, new FaceLook(SkinDeep, Jaw.Oval, Eyes.Open, Rgba.Hex(0x3a8ac0), Brows.Thin, Mouth.Smile, Beard.None, Rgba.Hex(0x140e0c)), 50, 55);
        c.Fill(Capsule(38, 42, 62, 42, 1.4f), water.Scale(0.9f));
        c.Fill(Circle(50, 42, 1.8f), water.Mix(White, 0.5f));
        // The orb of water over cupped hands.
        c.Fill(Ellipse(50, 122, 16, 6), Lit(Rect(34, 116, 32, 12), SkinDeep, 1.2f, 0.6f));
        c.Glow(Circle(50, 106, 10), water.WithA(0.55f), 6);
        c.Fill(Circle(50, 106, 10), Brush.Radial(46, 102, 12, water.Mix(White, 0.6f), water.Scale(0.55f)));
        c.Stroke(Circle(50, 106, 10), water.Mix(White, 0.5f), 0.8f);
        c.Fill(Ellipse(46.5f, 102, 3, 2), new Rgba(1, 1, 1, 0.6f));
        foreach (var (x, y) in new[] { (34f, 96f), (66f, 92f), (62f, 84f) })
            c.Fill(Circle(x, y, 1.6f).Union(Polygon((x - 1.4f, y - 0.6f), (x, y - 4), (x + 1.4f, y - 0.6f))), water.Mix(White, 0.3f));
    }
}
