using static Whetstone.Desktop.Art.Shape;

namespace Whetstone.Desktop.Art;

public static partial class ArtBook
{
    // ---- the Edge: light blades ---------------------------------------------------------------

    /// <summary>A plumed wide-brimmed hat, a trim moustache and a rapier held upright.</summary>
    private static void PaintDuelist(PaintCanvas c)
    {
        var wine = Rgba.Hex(0x6a1e34);
        // The rapier, upright before the left shoulder, its swept hilt low.
        c.Fill(Capsule(28, 18, 28, 106, 1.8f), Brush.Linear(27, 0, Rgba.Hex(0xf0f2f6), 29, 0, Rgba.Hex(0x8a94a4)));
        PaintJerkin(c, wine, Rgba.Hex(0xf0e8da), Rgba.Hex(0xd0d4dc), true);
        c.Stroke(Circle(28, 108, 5.5f).Intersect(Rect(20, 100, 16, 9)), Rgba.Hex(0xd0d4dc), 1.4f);
        c.Fill(RoundRect(20, 106, 16, 2.4f, 1), Rgba.Hex(0xd0d4dc));
        PaintFist(c, 28, 114, 5, Rgba.Hex(0xf0e8da));
        PaintNeck(c, SkinPale, 10);
        PaintFace(c, new FaceLook(SkinPale, Jaw.Narrow, Eyes.Open, Rgba.Hex(0x3a8a5a), Brows.Arched, Mouth.Smile, Beard.Goatee, Rgba.Hex(0x2a1a14)));
        PaintHairFront(c, Hair.Cropped, Rgba.Hex(0x2a1a14));
        // Curls falling from under the hat to the collar.
        foreach (float side in new[] { -1f, 1f })
            for (int i = 0; i < 3; i++) c.Fill(Circle(50 + side * (12.5f + i * 0.8f), 48 + i * 5, 3), Lit(Rect(36, 44, 28, 20), Rgba.Hex(0x2a1a14), 1.6f, 0.8f));
        // The hat: a broad tilted brim, a round crown, a band and a sweeping feather.
        var brim = Ellipse(49, 39, 25, 5.2f);
        c.Fill(brim, Lit(brim, Rgba.Hex(0x2a2030), 1.4f, 0.6f));
        var crown = Ellipse(49, 34, 13, 9).Intersect(Rect(30, 20, 40, 18));
        c.Fill(crown, Lit(crown, Rgba.Hex(0x2a2030), 1.4f, 0.6f));
        c.Fill(RoundRect(36, 34, 26, 3.2f, 1.2f), wine.Scale(1.2f));
        var feather = Polygon((58, 35), (64, 22), (74, 10), (86, 6), (80, 14), (72, 26), (62, 36));
        c.Fill(feather, Lit(feather, Rgba.Hex(0xe8e0d0), 1.1f, 0.75f));
        for (int i = 0; i < 5; i++) c.Fill(Capsule(64 + i * 4, 30 - i * 4.5f, 70 + i * 3.6f, 30 - i * 4.5f - 1, 0.4f), Rgba.Hex(0xa89c8a));
    }

    /// <summary>A deep pointed hood, a mask over the lower face and two daggers held low and reversed.</summary>
    private static void PaintStalker(PaintCanvas c)
    {
        var cloth = Rgba.Hex(0x2e3a34);
        PaintJerkin(c, Rgba.Hex(0x3a3430), Rgba.Hex(0x24282a), Rgba.Hex(0x6a7a70), false);
        // A cloak over the shoulders, part of the hood.
        var mantle = Polygon((14, 102), (19, 84), (33, 72), (50, 70), (67, 72), (81, 84), (86, 102), (70, 94), (50, 90), (30, 94));
        c.Fill(mantle, Lit(mantle, cloth, 1.2f, 0.5f));
        var hood = Polygon((32, 76), (31, 56), (35, 40), (44, 30), (56, 24), (72, 20), (64, 30), (68, 44), (69, 58), (68, 76), (50, 82));
        c.Fill(hood, Lit(hood, cloth, 1.25f, 0.5f));
        c.Fill(Ellipse(50, 54, 12, 15), Rgba.Hex(0x0c0e10));
        PaintFace(c, new FaceLook(SkinOlive, Jaw.Narrow, Eyes.Narrow, Rgba.Hex(0xe8c040), Brows.Stern, Mouth.Hidden, Beard.None, Rgba.Hex(0x1a1612)), 50, 55);
        // Shadow of the hood over the brow, then the mask.
        c.Fill(Ellipse(50, 43, 13, 6.5f), new Rgba(0.02f, 0.03f, 0.03f, 0.85f));
        var mask = Polygon((38.5f, 58), (61.5f, 58), (61, 66), (50, 72), (39, 66));
        c.Fill(mask, Lit(mask, Rgba.Hex(0x1e2420), 1.4f, 0.6f));
        c.Fill(Capsule(40, 61, 60, 61, 0.5f), Rgba.Hex(0x3a443c));
        // Two daggers crossed before the chest, their points past the shoulders.
        foreach (float side in new[] { -1f, 1f })
        {
            float hx = 50 - side * 9, hy = 104, tx = 50 + side * 30, ty = 62;
            PaintBlade(c, hx, hy, tx, ty, 2.6f, Rgba.Hex(0xc8ced8));
            float dx = (tx - hx) / 46, dy = (ty - hy) / 46;
            c.Fill(Capsule(hx - dy * 5, hy + dx * 5, hx + dy * 5, hy - dx * 5, 1.4f), Rgba.Hex(0x9aa2ae));
            PaintFist(c, hx - dx * 4, hy - dy * 4 + 2, 4.4f, Rgba.Hex(0x2a2624));
        }
    }

    /// <summary>Short side-parted hair and a ponytail, fringed shoulder boards and a sabre across the chest.</summary>
    private static void PaintFencer(PaintCanvas c)
    {
        var blond = Rgba.Hex(0xd8b060);
        var coat = Rgba.Hex(0x24386a);
        PaintHairBack(c, Hair.Ponytail, blond);
        PaintJerkin(c, coat, Rgba.Hex(0xf2f2f4), Rgba.Hex(0xe0c060), true);
        // Buttons down the coat and fringed boards on the shoulders.
        for (int i = 0; i < 4; i++) c.Fill(Circle(45, 96 + i * 7, 1.1f), Rgba.Hex(0xe0c060));
        foreach (float side in new[] { -1f, 1f })
        {
            float px = 50 + side * 26;
            var board = RoundRect(px - 10, 74, 20, 5.5f, 2);
            c.Fill(board, Lit(board, Rgba.Hex(0xe0c060), 1.3f, 0.6f));
            for (int i = 0; i < 6; i++) c.Fill(Capsule(px - 8.5f + i * 3.4f, 79.5f, px - 8.5f + i * 3.4f, 84, 1), Rgba.Hex(0xc8a040));
        }
        PaintNeck(c, SkinFair, 10);
        PaintFace(c, new FaceLook(SkinFair, Jaw.Oval, Eyes.Open, Rgba.Hex(0x4a80c8), Brows.Thin, Mouth.Neutral, Beard.None, Rgba.Hex(0x9a7030), Mark.Freckles));
        PaintHairFront(c, Hair.SidePart, blond);
        // The sabre, drawn across the body from the right hip.
        var blade = Polygon((70, 112), (20, 38), (14, 30), (18, 40), (67, 115));
        c.Fill(blade, Brush.Linear(70, 114, Rgba.Hex(0x8a94a4), 14, 30, Rgba.Hex(0xf4f6fa)));
        c.Stroke(Circle(72, 116, 5).Intersect(Rect(68, 108, 12, 14)), Rgba.Hex(0xe0c060), 1.6f);
        PaintFist(c, 74, 120, 4.6f, Rgba.Hex(0xf2f2f4));
    }

    /// <summary>A tied headscarf, a heavy jaw and a square-tipped greatsword rising behind.</summary>
    private static void PaintExecutioner(PaintCanvas c)
    {
        var steel = Rgba.Hex(0x8a909a);
        // A heavy leather harness with an iron ring.
        PaintJerkin(c, Rgba.Hex(0x3a2a24), Rgba.Hex(0x1e1a1a), Rgba.Hex(0x6a5040), false);
        c.Fill(Capsule(26, 80, 70, 128, 4.5f), Rgba.Hex(0x241a16));
        c.Stroke(Circle(48, 104, 4), Rgba.Hex(0x9aa0a8), 1.4f);
        // The greatsword held upright at the right: a broad blade with a square tip and a hole near it.
        var blade = RoundRect(70, 4, 17, 70, 1.5f);
        c.Fill(blade, Brush.Linear(70, 0, Rgba.Hex(0xdce0e6), 87, 0, Rgba.Hex(0x50565f)));
        c.Fill(RoundRect(77.2f, 10, 2.6f, 62, 1), steel.Scale(0.6f));
        c.Fill(Circle(78.5f, 11, 2.2f), Rgba.Hex(0x14161a));
        c.Fill(RoundRect(64, 74, 29, 4.6f, 2), Lit(Rect(64, 74, 29, 5), Rgba.Hex(0x4a4a52), 1.5f, 0.6f));
        c.Fill(RoundRect(75.5f, 78, 6, 18, 2), Rgba.Hex(0x2a1c14));
        PaintFist(c, 78.5f, 90, 5.5f, SkinDeep);
        PaintNeck(c, SkinDeep, 15);
        PaintFace(c, new FaceLook(SkinDeep, Jaw.Broad, Eyes.Narrow, Rgba.Hex(0x3a2414), Brows.Thick, Mouth.Grim, Beard.Stubble, Rgba.Hex(0x120c0a)));
        // The headscarf, knotted at the back with its tails hanging.
        var scarf = Ellipse(50, 46, 13.4f, 12.4f).Intersect(Rect(30, 30, 40, 14.6f));
        c.Fill(scarf, Lit(scarf, Rgba.Hex(0x7a1e1e), 1.35f, 0.55f));
        c.Fill(Capsule(38, 43.5f, 62, 43.5f, 1.4f), Rgba.Hex(0x5a1414));
        c.Fill(Polygon((62, 40), (70, 44), (74, 58), (68, 54), (64, 46)), Rgba.Hex(0x6a1818));
        c.Fill(Polygon((62, 42), (66, 50), (64, 62), (61, 52)), Rgba.Hex(0x5a1414));
    }

    /// <summary>A kettle hat with its strap, a striped tabard and a halberd at the shoulder.</summary>
    private static void PaintHalberdier(PaintCanvas c)
    {
        var steel = Rgba.Hex(0xa0a8b4);
        // The halberd's pole and head at the right.
        c.Fill(Capsule(80, 18, 80, 128, 3.2f), Lit(Rect(78, 18, 4, 110), Rgba.Hex(0x7a5434), 1.3f, 0.6f));
        var axe = Polygon((79, 16), (66, 12), (60, 20), (60, 32), (66, 40), (79, 34));
        Metal(c, axe, steel);
        c.Stroke(axe, steel.Scale(0.35f), 0.8f);
        c.Fill(Polygon((80, 0), (83, 12), (77, 12)), Brush.Linear(77, 0, Rgba.Hex(0xf0f2f6), 83, 0, Rgba.Hex(0x8a94a4)));
        c.Fill(Polygon((81, 20), (92, 26), (81, 28)), steel.Scale(0.8f));
        PaintJerkin(c, Rgba.Hex(0x4a4a40), Rgba.Hex(0x8a8060), steel, false);
        // The tabard in two colours over the jerkin.
        var tabard = Polygon((34, 74), (66, 74), (68, 128), (32, 128));
        c.Fill(tabard, Lit(tabard, Rgba.Hex(0xd0a040), 1.2f, 0.6f));
        c.Fill(tabard.Intersect(Rect(30, 70, 20, 60)), Rgba.Hex(0x2a4a7a, 0.95f));
        c.Fill(tabard.Intersect(Rect(50, 92, 20, 16)), Rgba.Hex(0x2a4a7a, 0.95f));
        c.Fill(tabard.Intersect(Rect(30, 92, 20, 16)), Rgba.Hex(0xd0a040));
        // The gloved fist on the pole.
        PaintFist(c, 80, 100, 5, Rgba.Hex(0x5a3a24));
        PaintNeck(c, SkinTan, 11);
        PaintFace(c, new FaceLook(SkinTan, Jaw.Oval, Eyes.Open, Rgba.Hex(0x6a4a2a), Brows.Thick, Mouth.Smile, Beard.Stubble, Rgba.Hex(0x3a2618)));
        // Chin strap, then the kettle hat's dome and wide sloping brim.
        c.Fill(Capsule(39, 48, 45, 64, 0.8f), Rgba.Hex(0x3a2a1c));
        c.Fill(Capsule(61, 48, 55, 64, 0.8f), Rgba.Hex(0x2a1e14));
        var dome = Ellipse(50, 40, 12.5f, 11).Intersect(Rect(30, 26, 40, 15));
        Metal(c, dome, steel);
        var brim = Polygon((28, 46), (36, 39), (64, 39), (72, 46), (66, 45), (34, 45));
        Metal(c, brim, steel);
        c.Stroke(brim, steel.Scale(0.35f), 0.7f);
        c.Fill(Capsule(50, 29.5f, 50, 39, 1), steel.Scale(0.6f));
    }
}
