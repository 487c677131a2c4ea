using static Whetstone.Desktop.Art.Shape;

namespace Whetstone.Desktop.Art;

public static partial class ArtBook
{
    // ---- the Furnace: robed casters of fire ---------------------------------------------------

    /// <summary>A flame held up in an open palm at the left.</summary>
    private static void PaintFlame(PaintCanvas c, float x, float y, float size, Rgba hot)
    {
        var outer = Polygon((x, y - size * 1.6f), (x + size * 0.7f, y - size * 0.5f), (x + size * 0.8f, y + size * 0.4f), (x, y + size), (x - size * 0.8f, y + size * 0.4f), (x - size * 0.5f, y - size * 0.3f), (x - size * 0.2f, y - size * 0.7f));
        c.Glow(outer, hot.WithA(0.55f), size * 1.2f);
        c.Fill(outer, Brush.Linear(x, y + size, hot, x, y - size * 1.6f, hot.Mix(Rgba.Hex(0xc02a10), 0.6f)));
        var inner = Polygon((x, y - size * 0.7f), (x + size * 0.4f, y + size * 0.1f), (x, y + size * 0.7f), (x - size * 0.4f, y + size * 0.1f));
        c.Fill(inner, Brush.Linear(x, y + size * 0.7f, White, x, y - size * 0.7f, Rgba.Hex(0xffe070)));
    }

    /// <summary>A bare head, long dark hair, the hood down behind the neck and a flame in the palm.</summary>
    private static void PaintAdept(PaintCanvas c)
    {
        var robe = Rgba.Hex(0xa8401e);
        PaintHairBack(c, Hair.Long, Rgba.Hex(0x18121a));
        PaintRobe(c, robe, Rgba.Hex(0xe8d4b0), Rgba.Hex(0xe0b050));
        // The lowered hood lies as a thick roll round the neck.
        var roll = Ellipse(50, 73, 20, 6).Minus(Ellipse(50, 71, 11, 4));
        c.Fill(roll, Lit(roll, robe.Scale(0.9f), 1.3f, 0.5f));
        PaintNeck(c, SkinFair, 10);
        PaintFace(c, new FaceLook(SkinFair, Jaw.Oval, Eyes.Open, Rgba.Hex(0xd08a20), Brows.Thin, Mouth.Smile, Beard.None, Rgba.Hex(0x18121a)));
        PaintHairFront(c, Hair.Long, Rgba.Hex(0x18121a));
        // The raised hand and its flame.
        c.Fill(Capsule(16, 128, 24, 108, 7), Lit(Rect(12, 104, 16, 24), robe.Scale(0.85f), 1.2f, 0.5f));
        var palm = Ellipse(24, 104, 6, 3.6f);
        c.Fill(palm, Lit(palm, SkinFair, 1.1f, 0.7f));
        PaintFlame(c, 24, 92, 8, Rgba.Hex(0xffb030));
    }

    /// <summary>A rounded hood lit from below by a summoning sigil, and a flame spirit at the shoulder.</summary>
    private static void PaintSummoner(PaintCanvas c)
    {
        var robe = Rgba.Hex(0x3a2250);
        var ember = Rgba.Hex(0xff7a2a);
        PaintRobe(c, robe, Rgba.Hex(0x241430), ember);
        var hood = Ellipse(50, 50, 19, 22).Union(Polygon((30, 56), (70, 56), (74, 78), (26, 78)));
        c.Fill(hood, Lit(hood, robe.Scale(1.1f), 1.3f, 0.5f));
        // Runes stitched round the hood's edge.
        c.Stroke(Ellipse(50, 52, 14.5f, 17.5f), ember.WithA(0.65f), 1);
        for (int i = 0; i < 7; i++)
        {
            float a = MathF.PI * (1.05f + 0.13f * i);
            c.Fill(Star(50 + MathF.Cos(a) * 16.6f, 52 + MathF.Sin(a) * 19.6f, 1.3f, 4, 0.4f), ember);
        }
        c.Fill(Ellipse(50, 54, 13.4f, 16.4f), Rgba.Hex(0x0e0a12));
        PaintFace(c, new FaceLook(SkinPale, Jaw.Narrow, Eyes.Open, Rgba.Hex(0xff8a2a), Brows.Arched, Mouth.Neutral, Beard.None, Rgba.Hex(0x2a1a10)), 50, 55);
        // Light from the sigil below, shadow above.
        c.Fill(Ellipse(50, 44, 14, 7), new Rgba(0.03f, 0.02f, 0.05f, 0.7f));
        c.Fill(Ellipse(50, 68, 10, 6), ember.WithA(0.22f));
        // The spirit: a little flame with eyes, floating at the upper right.
        PaintFlame(c, 80, 30, 9, Rgba.Hex(0xffc040));
        c.Fill(Circle(77.5f, 31, 1.2f), Ink);
        c.Fill(Circle(82.5f, 31, 1.2f), Ink);
        // The sigil's glowing ring across the front.
        var sigil = Ellipse(50, 118, 30, 6).Outline(1.4f);
        c.Glow(sigil, ember.WithA(0.6f), 3);
        c.Fill(sigil, ember.Mix(White, 0.3f));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            c.Fill(Star(50 + MathF.Cos(a) * 30, 118 + MathF.Sin(a) * 6, 2, 4, 0.35f), ember.Mix(White, 0.5f));
        }
    }

    /// <summary>A tall mitre before a sun halo, a serene old face and a sun-topped staff.</summary>
    private static void PaintPriest(PaintCanvas c)
    {
        var cream = Rgba.Hex(0xeee4cc);
        var gold = Rgba.Hex(0xe0b040);
        // The halo: a disc of rays behind the head.
        c.Fill(Star(50, 40, 30, 16, 0.78f), Brush.Radial(50, 40, 30, gold.WithA(0.55f), gold.WithA(0.05f)));
        c.Stroke(Circle(50, 40, 21), gold.WithA(0.7f), 1);
        // The staff at the left, a sun at its head.
        c.Fill(Capsule(16, 30, 16, 128, 2.6f), Lit(Rect(14, 30, 4, 98), gold, 1.3f, 0.5f));
        c.Glow(Circle(16, 22, 6), gold.WithA(0.6f), 5);
        c.Fill(Star(16, 22, 9, 8, 0.55f), Lit(Rect(7, 13, 18, 18), gold.Mix(White, 0.3f), 1.2f, 0.7f));
        c.Fill(Circle(16, 22, 3.4f), White);
        PaintRobe(c, cream, Rgba.Hex(0xb02a2a), gold);
        // The stole hangs down both sides.
        c.Fill(Polygon((38, 72), (44, 72), (42, 128), (34, 128)), Rgba.Hex(0xb02a2a));
        c.Fill(Polygon((56, 72), (62, 72), (66, 128), (58, 128)), Rgba.Hex(0x8a1e1e));
        c.Fill(Star(39, 110, 2.8f, 4, 0.45f), gold);
        c.Fill(Star(61.5f, 110, 2.8f, 4, 0.45f), gold);
        PaintNeck(c, SkinTan, 10);
        PaintFace(c, new FaceLook(SkinTan, Jaw.Oval, Eyes.Narrow, Rgba.Hex(0x5a4a3a), Brows.Thin, Mouth.Smile, Beard.None, Rgba.Hex(0xd8d4cc), Lined: true));
        // The mitre: two peaks over a band.
        var mitre = Polygon((38, 42), (38, 30), (44, 16), (50, 8), (56, 16), (62, 30), (62, 42));
        c.Fill(mitre, Lit(mitre, cream, 1.1f, 0.65f));
        c.Fill(Capsule(50, 9, 50, 41, 0.8f), gold.Scale(0.8f));
        c.Fill(RoundRect(37.5f, 38, 25, 4.4f, 1.2f), gold);
        c.Fill(Star(50, 27, 5, 8, 0.5f), gold);
        c.Fill(Circle(50, 27, 2), Rgba.Hex(0xc03a2a));
    }

    /// <summary>Wild white hair, a monocle, vials across the chest and a bubbling flask.</summary>
    private static void PaintAlchemist(PaintCanvas c)
    {
        var robe = Rgba.Hex(0x4a5a2a);
        var hair = Rgba.Hex(0xe4e2dc);
        PaintHairBack(c, Hair.Wild, hair);
        PaintRobe(c, robe, Rgba.Hex(0x6a4a2a), Rgba.Hex(0xb08a40));
        // A bandolier of vials.
        c.Fill(Capsule(28, 80, 70, 120, 4), Rgba.Hex(0x3a2a1c));
        Rgba[] liquids = [Rgba.Hex(0x50e070), Rgba.Hex(0xe05050), Rgba.Hex(0x50a0f0), Rgba.Hex(0xf0d040)];
        for (int i = 0; i < 4; i++)
        {
            float x = 34 + i * 9, y = 80 + (x - 28) * 0.95f;
            c.Fill(RoundRect(x - 2, y - 5, 4, 8, 1.6f), liquids[i]);
            c.Fill(RoundRect(x - 1.2f, y - 7, 2.4f, 2.4f, 0.6f), Rgba.Hex(0x8a6a40));
            c.Fill(RoundRect(x - 1.4f, y - 4, 1, 5, 0.5f), new Rgba(1, 1, 1, 0.5f));
        }
        PaintNeck(c, SkinFair, 10);
        PaintFace(c, new FaceLook(SkinFair, Jaw.Oval, Eyes.Wide, Rgba.Hex(0x40a070), Brows.Thick, Mouth.Open, Beard.Moustache, hair, Lined: true));
        PaintHairFront(c, Hair.Wild, hair);
        // The monocle on the right eye, its chain to the collar.
        c.Stroke(Circle(54.6f, 50.6f, 3.4f), Rgba.Hex(0xd0a040), 0.9f);
        c.Fill(Circle(54.6f, 50.6f, 3), new Rgba(0.8f, 0.95f, 1, 0.18f));
        c.Fill(Capsule(57.6f, 52, 62, 72, 0.4f), Rgba.Hex(0xd0a040));
        // The flask, held up at the right, bubbling over.
        var flask = Circle(78, 108, 9).Union(RoundRect(75, 90, 6, 12, 1.5f));
        c.Fill(flask, new Rgba(0.85f, 0.95f, 1, 0.35f));
        c.Fill(Circle(78, 108, 9).Intersect(Rect(60, 104, 40, 20)), Lit(Rect(69, 104, 18, 14), Rgba.Hex(0x50e070), 1.3f, 0.6f));
        c.Stroke(flask, new Rgba(0.9f, 1, 1, 0.7f), 0.8f);
        c.Fill(RoundRect(74.5f, 88, 7, 3, 1), Rgba.Hex(0x8a6a40));
        for (int i = 0; i < 4; i++) c.Fill(Circle(76 + i * 2.2f, 84 - i * 5, 1.3f + i * 0.3f), Rgba.Hex(0x80f090, 0.75f - i * 0.12f));
        PaintFist(c, 70, 116, 4.6f, SkinFair);
    }

    /// <summary>An antlered headdress with feathers, painted cheeks, braids, a fur mantle and an ember lantern.</summary>
    private static void PaintShaman(PaintCanvas c)
    {
        var fur = Rgba.Hex(0x6a5038);
        var bone = Rgba.Hex(0xe8dcc4);
        // The staff at the right, an ember lantern hung from its crook.
        c.Fill(Capsule(84, 30, 84, 128, 2.6f), Lit(Rect(82, 30, 4, 98), Rgba.Hex(0x5a3a22), 1.3f, 0.6f));
        c.Fill(Capsule(84, 30, 76, 24, 2.4f), Rgba.Hex(0x5a3a22));
        c.Fill(Capsule(76, 24, 76, 32, 0.6f), Rgba.Hex(0x3a2a1a));
        c.Glow(Circle(76, 38, 4), Rgba.Hex(0xff8a2a, 0.7f), 6);
        c.Fill(RoundRect(72, 32, 8, 11, 2), Lit(Rect(72, 32, 8, 11), Rgba.Hex(0xffb040), 1.3f, 0.6f));
        c.Stroke(RoundRect(72, 32, 8, 11, 2), Rgba.Hex(0x3a2a1a), 0.8f);
        PaintRobe(c, Rgba.Hex(0x7a3a1e), Rgba.Hex(0x4a2a1a), Rgba.Hex(0xd08a3a));
        // A shaggy fur mantle over the shoulders.
        var mantle = Polygon((12, 100), (14, 88), (26, 76), (50, 72), (74, 76), (86, 88), (88, 100), (80, 96), (76, 102), (70, 94), (62, 100), (56, 92), (50, 98), (44, 92), (38, 100), (30, 94), (24, 102), (20, 96));
        c.Fill(mantle, Lit(mantle, fur, 1.3f, 0.5f));
        // A necklace of teeth.
        for (int i = 0; i < 7; i++)
        {
            float a = MathF.PI * (0.2f + 0.1f * i);
            float x = 50 + MathF.Cos(a) * 13, y = 74 + MathF.Sin(a) * 8;
            c.Fill(Polygon((x - 1.2f, y), (x + 1.2f, y), (x, y + 4)), bone);
        }
        PaintNeck(c, SkinDeep, 11);
        PaintFace(c, new FaceLook(SkinDeep, Jaw.Square, Eyes.Fierce, Rgba.Hex(0xe0a030), Brows.Stern, Mouth.Grim, Beard.None, Rgba.Hex(0x140e0c), Mark.Paint, Rgba.Hex(0xf0e6d0)));
        // Braids either side of the face, wrapped in red.
        foreach (float side in new[] { -1f, 1f })
        {
            float x = 50 + side * 12.5f;
            for (int i = 0; i < 6; i++) c.Fill(Ellipse(x, 52 + i * 4.4f, 2.4f, 2.5f), Lit(Rect(x - 2, 50 + i * 4.4f, 4, 5), Rgba.Hex(0x1a1210), 1.6f, 0.6f));
            c.Fill(RoundRect(x - 2, 62, 4, 3, 1), Rgba.Hex(0xc03a2a));
        }
        // The headdress: a fur band, antlers branching up and feathers at the side.
        c.Fill(Ellipse(50, 40, 14, 7), Lit(Rect(36, 33, 28, 14), fur, 1.3f, 0.5f));
        foreach (float side in new[] { -1f, 1f })
        {
            var a = Lit(Rect(30, 4, 40, 36), bone, 1.15f, 0.6f);
            c.Fill(Capsule(50 + side * 8, 36, 50 + side * 18, 14, 2.6f), a);
            c.Fill(Capsule(50 + side * 18, 14, 50 + side * 16, 2, 2f), a);
            c.Fill(Capsule(50 + side * 14, 24, 50 + side * 7, 12, 1.8f), a);
            c.Fill(Capsule(50 + side * 17, 17, 50 + side * 28, 10, 1.8f), a);
        }
        var feather = Polygon((36, 42), (30, 52), (28, 64), (33, 56), (38, 46));
        c.Fill(feather, Lit(feather, Rgba.Hex(0xc04a2a), 1.3f, 0.6f));
        c.Fill(Circle(50, 38, 2.6f), Rgba.Hex(0xe0a030));
    }
}
