using static Whetstone.Desktop.Art.Shape;

namespace Whetstone.Desktop.Art;

public static partial class ArtBook
{
    // ---- the Whetstone: bows, slings and bolts ------------------------------------------------

    /// <summary>A long braid over the shoulder, a tall bow at the left and a quiver at the right shoulder.</summary>
    private static void PaintArcher(PaintCanvas c)
    {
        var green = Rgba.Hex(0x2e5a36);
        var auburn = Rgba.Hex(0x8a3a1e);
        // The quiver behind the right shoulder, its fletchings showing.
        c.Fill(Capsule(64, 100, 80, 58, 8), Lit(Rect(60, 54, 24, 50), Rgba.Hex(0x6a4226), 1.3f, 0.6f));
        for (int i = 0; i < 4; i++)
        {
            float x = 74 + i * 3.4f, y = 54 - i * 2;
            c.Fill(Capsule(x, y + 8, x + 1.5f, y, 0.8f), Rgba.Hex(0x8a6a4a));
            c.Fill(Polygon((x - 1.4f, y + 2), (x + 1.6f, y - 6), (x + 3.4f, y + 1)), i % 2 == 0 ? Rgba.Hex(0xe8e0d0) : Rgba.Hex(0xc03a2a));
        }
        PaintJerkin(c, green, Rgba.Hex(0xd8c8a0), Rgba.Hex(0x9a7a40), false);
        // The lowered hood of her cloak.
        var hood = Ellipse(50, 73, 22, 7).Minus(Ellipse(50, 71, 12, 4.5f));
        c.Fill(hood, Lit(hood, green.Scale(0.8f), 1.3f, 0.5f));
        c.Fill(Capsule(30, 80, 72, 122, 2.2f), Rgba.Hex(0x5a3a22));
        PaintNeck(c, SkinFair, 10);
        PaintFace(c, new FaceLook(SkinFair, Jaw.Narrow, Eyes.Open, Rgba.Hex(0x3aa060), Brows.Arched, Mouth.Neutral, Beard.None, auburn));
        PaintHairFront(c, Hair.Braid, auburn);
        // The bow: a tall arc standing at the left with its string.
        var bow = Circle(211, 68, 200).Outline(3.2f).Intersect(Rect(4, 10, 20, 116));
        c.Fill(bow, Lit(Rect(8, 10, 14, 116), Rgba.Hex(0x9a6430), 1.4f, 0.6f));
        c.Fill(Capsule(20.5f, 12, 20.5f, 124, 0.5f), Rgba.Hex(0xe8e0d0));
        c.Fill(RoundRect(8.6f, 62, 6, 12, 2), Rgba.Hex(0x3a2416));
        PaintFist(c, 12, 68, 4.6f, SkinFair);
    }

    /// <summary>A headband with flying tails, curly hair, a grin and a sling whirling overhead.</summary>
    private static void PaintSlinger(PaintCanvas c)
    {
        var vest = Rgba.Hex(0x8a5a2a);
        PaintHairBack(c, Hair.Curly, Rgba.Hex(0x1a120e));
        PaintJerkin(c, vest, Rgba.Hex(0xc8b890), Rgba.Hex(0x5a3a1e), false);
        // Pouches of stones on the belt.
        foreach (float x in new[] { 32f, 46f, 60f })
        {
            var pouch = RoundRect(x, 112, 10, 10, 3);
            c.Fill(pouch, Lit(pouch, Rgba.Hex(0x6a4a2a), 1.3f, 0.6f));
            c.Fill(Capsule(x + 1, 114, x + 9, 114, 0.6f), Rgba.Hex(0x3a2616));
        }
        // The throwing arm raised at the right, the sling's cords above it.
        c.Fill(Capsule(74, 84, 84, 54, 8), Lit(Rect(70, 50, 18, 38), SkinBrown, 1.2f, 0.6f));
        PaintFist(c, 84.5f, 50, 5, SkinBrown);
        // The sling's cords rise from the fist to the pouch whirling overhead, its path a faint ring.
        var whirl = Ellipse(70, 20, 22, 8).Outline(1.4f).Minus(Rect(60, 24, 30, 8));
        c.Fill(whirl, Rgba.Hex(0xe8e0d0, 0.4f));
        c.Fill(Capsule(84, 46, 62, 16, 0.7f), Rgba.Hex(0x8a6a4a));
        c.Fill(Capsule(84, 46, 66, 14, 0.7f), Rgba.Hex(0x8a6a4a));
        c.Fill(Ellipse(63, 14, 4.6f, 2.6f), Rgba.Hex(0x6a4a2a));
        c.Fill(Circle(63, 12.5f, 2.8f), Lit(Circle(63, 12.5f, 2.8f), Rgba.Hex(0xa8a49c), 1.4f, 0.5f));
        PaintNeck(c, SkinBrown, 11);
        PaintFace(c, new FaceLook(SkinBrown, Jaw.Oval, Eyes.Open, Rgba.Hex(0x4a2a14), Brows.Thick, Mouth.Grin, Beard.None, Rgba.Hex(0x1a120e)));
        PaintHairFront(c, Hair.Curly, Rgba.Hex(0x1a120e));
        // The headband, its tails streaming to the left.
        c.Fill(RoundRect(37.5f, 39, 25, 3.8f, 1.4f), Rgba.Hex(0x2a8a8a));
        c.Fill(Polygon((38, 40), (24, 36), (16, 40), (26, 41), (37, 43)), Rgba.Hex(0x2a8a8a));
        c.Fill(Polygon((38, 41), (28, 46), (22, 52), (30, 48), (38, 43)), Rgba.Hex(0x1e6a6a));
    }

    /// <summary>A wolf-pelt hood with ears and muzzle over the brow, and a crossbow held across the chest.</summary>
    private static void PaintHunter(PaintCanvas c)
    {
        var pelt = Rgba.Hex(0x7a7068);
        PaintJerkin(c, Rgba.Hex(0x5a4030), Rgba.Hex(0x3a2a20), Rgba.Hex(0x8a6a4a), false);
        // The pelt over the shoulders, shaggy at its edge.
        var cloak = Polygon((10, 102), (14, 86), (28, 74), (50, 70), (72, 74), (86, 86), (90, 102), (82, 98), (78, 104), (72, 96), (64, 100), (58, 92), (42, 92), (36, 100), (28, 96), (22, 104), (18, 98));
        c.Fill(cloak, Lit(cloak, pelt, 1.25f, 0.5f));
        var hood = Polygon((32, 76), (32, 56), (36, 40), (50, 32), (64, 40), (68, 56), (68, 76), (50, 82));
        c.Fill(hood, Lit(hood, pelt, 1.25f, 0.5f));
        c.Fill(Ellipse(50, 54, 12.4f, 15), Rgba.Hex(0x14100e));
        PaintNeck(c, SkinTan, 11);
        PaintFace(c, new FaceLook(SkinTan, Jaw.Square, Eyes.Fierce, Rgba.Hex(0x8a9a3a), Brows.Stern, Mouth.Grim, Beard.Stubble, Rgba.Hex(0x2a1e14)), 50, 55);
        // The wolf's head sits over the brow: ears, brow, upper muzzle and teeth.
        foreach (float side in new[] { -1f, 1f })
        {
            var ear = Polygon((50 + side * 6, 34), (50 + side * 15, 18), (50 + side * 15, 36));
            c.Fill(ear, Lit(ear, pelt.Scale(0.9f), 1.3f, 0.5f));
            c.Fill(Polygon((50 + side * 9, 33), (50 + side * 14, 23), (50 + side * 14, 34)), Rgba.Hex(0x3a2a2a));
        }
        var head = Ellipse(50, 38, 15, 8.5f);
        c.Fill(head, Lit(head, pelt, 1.35f, 0.6f));
        var muzzle = Polygon((42, 40), (58, 40), (55, 47), (45, 47));
        c.Fill(muzzle, Lit(muzzle, pelt.Scale(1.1f), 1.3f, 0.6f));
        c.Fill(Ellipse(50, 41, 2.6f, 1.6f), Ink);
        for (int i = 0; i < 4; i++) c.Fill(Polygon((45.5f + i * 3, 46.5f), (47.5f + i * 3, 46.5f), (46.5f + i * 3, 49)), Rgba.Hex(0xf0e8d8));
        c.Fill(Circle(43, 37, 1.1f), Rgba.Hex(0xe0b030));
        c.Fill(Circle(57, 37, 1.1f), Rgba.Hex(0xe0b030));
        // The crossbow, held level across the chest, its bow wider than the shoulders.
        var stock = RoundRect(46, 94, 8, 34, 2);
        c.Fill(stock, Lit(stock, Rgba.Hex(0x6a4226), 1.3f, 0.6f));
        var prod = Polygon((2, 102), (50, 90), (98, 102), (98, 106), (50, 95), (2, 106));
        Metal(c, prod, Rgba.Hex(0x8a929e));
        c.Fill(Capsule(3, 104, 50, 110, 0.5f), Rgba.Hex(0xe8e0d0));
        c.Fill(Capsule(97, 104, 50, 110, 0.5f), Rgba.Hex(0xe8e0d0));
        c.Fill(Capsule(50, 88, 50, 110, 1.2f), Rgba.Hex(0x9aa2ae));
        c.Fill(Polygon((48.5f, 88), (51.5f, 88), (50, 83)), Rgba.Hex(0xe8ecf2));
        PaintFist(c, 40, 112, 4.6f, Rgba.Hex(0x4a3a2a));
        PaintFist(c, 60, 114, 4.6f, Rgba.Hex(0x4a3a2a));
    }

    /// <summary>A flapped leather cap with goggles, a long scarf streaming back and a spyglass held out.</summary>
    private static void PaintScout(PaintCanvas c)
    {
        var leather = Rgba.Hex(0x7a5030);
        var scarf = Rgba.Hex(0xd8a030);
        // The scarf's long end streams out behind, to the left.
        var tail = Polygon((40, 70), (30, 64), (20, 66), (10, 62), (2, 66), (10, 70), (4, 76), (14, 76), (22, 73), (30, 76), (38, 78));
        c.Fill(tail, Lit(tail, scarf, 1.2f, 0.6f));
        PaintJerkin(c, Rgba.Hex(0x4a5a6a), Rgba.Hex(0xd8d0c0), leather, false);
        // Belts crossing.
        c.Fill(Capsule(28, 80, 72, 124, 2.4f), leather.Scale(0.7f));
        c.Fill(Capsule(72, 80, 28, 124, 2.4f), leather.Scale(0.8f));
        var wrap = Ellipse(50, 72, 15, 6.5f);
        c.Fill(wrap, Lit(wrap, scarf, 1.3f, 0.6f));
        PaintNeck(c, SkinPale, 10);
        PaintFace(c, new FaceLook(SkinPale, Jaw.Oval, Eyes.Wide, Rgba.Hex(0x5a7ab0), Brows.Arched, Mouth.Smile, Beard.None, Rgba.Hex(0x5a3018)));
        // The cap: rounded, its ear flaps down, goggles on top.
        var cap = Ellipse(50, 44, 13.2f, 11.6f).Intersect(Rect(30, 30, 40, 16));
        c.Fill(cap, Lit(cap, leather, 1.3f, 0.55f));
        foreach (float side in new[] { -1f, 1f })
        {
            var flap = RoundRect(side < 0 ? 36 : 58.5f, 44, 5.5f, 15, 2.4f);
            c.Fill(flap, Lit(flap, leather.Scale(side < 0 ? 1 : 0.8f), 1.2f, 0.6f));
            c.Fill(Capsule(50 + side * 10.5f, 58, 50 + side * 6, 64, 0.6f), leather.Scale(0.5f));
        }
        c.Fill(RoundRect(37, 38, 26, 3, 1.2f), Rgba.Hex(0x2a2a30));
        foreach (float x in new[] { 44f, 56f })
        {
            c.Fill(Circle(x, 37, 4.2f), Rgba.Hex(0xb09040));
            c.Fill(Circle(x, 37, 3.1f), Brush.Radial(x - 1, 36, 3.4f, Rgba.Hex(0xc8f0ff), Rgba.Hex(0x3a6a8a)));
        }
        // The spyglass, held out to the right.
        
        var glass = Polygon((60, 101), (92, 88), (94, 94), (62, 106));
        c.Fill(glass, Lit(glass, Rgba.Hex(0xc09040), 1.4f, 0.55f));
        c.Fill(Capsule(74, 94, 76, 100, 1.2f), Rgba.Hex(0x5a3a1e));
        c.Fill(Capsule(84, 90, 86, 96, 1.2f), Rgba.Hex(0x5a3a1e));
        PaintFist(c, 64, 103, 5, Rgba.Hex(0x4a3020));
    }
}
