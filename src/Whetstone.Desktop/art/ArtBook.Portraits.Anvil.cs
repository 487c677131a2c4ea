using static Whetstone.Desktop.Art.Shape;

namespace Whetstone.Desktop.Art;

public static partial class ArtBook
{
    // ---- the Anvil: plate-armoured front-liners -----------------------------------------------

    /// <summary>A closed bucket helm with a visor slit, behind a tower shield.</summary>
    private static void PaintWarden(PaintCanvas c)
    {
        var steel = Rgba.Hex(0x9aa6b8);
        var gold = Rgba.Hex(0xd9b45a);
        PaintPlate(c, steel, Rgba.Hex(0x6a2424), gold, Pauldron.Ridged, 1.04f);
        // The helm: flat-topped, riveted, with a cross of reinforcing bands.
        var helm = RoundRect(36.5f, 31, 27, 35, 5).Union(Polygon((36.5f, 56), (63.5f, 56), (60, 70), (40, 70)));
        Metal(c, helm, steel);
        c.Stroke(helm, steel.Scale(0.3f), 0.9f);
        c.Fill(RoundRect(49, 31, 2.6f, 38, 1), steel.Scale(0.55f));
        c.Fill(RoundRect(38, 46.5f, 24, 4.2f, 1.5f), Ink);
        c.Fill(RoundRect(39, 47.4f, 22, 1, 0.5f), Rgba.Hex(0xffc870, 0.55f));
        for (int i = 0; i < 3; i++)
        {
            c.Fill(Circle(42 + i * 2.6f, 58 + i * 1.2f, 0.7f), Ink);
            c.Fill(Circle(58 - i * 2.6f, 58 + i * 1.2f, 0.7f), Ink);
        }
        c.Fill(RoundRect(36.5f, 31, 27, 3.2f, 1.5f), gold);
        // Tower shield, the anvil on its face.
        var shield = RoundRect(8, 80, 38, 52, 4).Union(Polygon((8, 82), (27, 74), (46, 82)));
        c.Fill(shield.Grow(1.4f), steel.Scale(0.35f));
        c.Fill(shield, Lit(shield, Rgba.Hex(0x7a2a2a), 1.25f, 0.5f));
        c.Stroke(shield.Grow(-2.4f), gold, 1.4f);
        var anvil = Polygon((16, 98), (38, 98), (40, 95), (42, 96), (37, 102), (32, 102), (31, 106), (35, 110), (20, 110), (24, 106), (23, 102), (18, 102));
        c.Fill(anvil, gold.Scale(0.95f));
    }

    /// <summary>An open helm with a tall crest and a raised longsword.</summary>
    private static void PaintChampion(PaintCanvas c)
    {
        var steel = Rgba.Hex(0xc9ccd2);
        var crest = Rgba.Hex(0xc23a30);
        PaintPlate(c, steel, Rgba.Hex(0x1e3a6a), Rgba.Hex(0xe0b850), Pauldron.Layered);
        // The longsword raised at the left, point high, the gauntlet round its grip.
        PaintBlade(c, 22, 96, 12, 8, 3, Rgba.Hex(0xc8ccd6));
        c.Fill(Capsule(14, 95, 31, 98, 2.4f), Rgba.Hex(0xe0b850));
        c.Fill(Capsule(22.5f, 99, 23.5f, 110, 2.2f), Rgba.Hex(0x4a3020));
        Metal(c, RoundRect(17, 100, 13, 10, 4), steel);
        c.Fill(Circle(24, 113, 2.4f), Rgba.Hex(0xe0b850));
        PaintNeck(c, SkinTan);
        PaintFace(c, new FaceLook(SkinTan, Jaw.Square, Eyes.Open, Rgba.Hex(0x3a7ad0), Brows.Stern, Mouth.Neutral, Beard.Short, Rgba.Hex(0x4a2e1c)));
        // Open-faced helm with cheek guards.
        var dome = Ellipse(50, 45, 13.6f, 13).Intersect(Rect(30, 28, 40, 15.5f));
        Metal(c, dome, steel);
        c.Fill(RoundRect(36, 41.5f, 28, 3.2f, 1.4f), Rgba.Hex(0xe0b850));
        foreach (float side in new[] { -1f, 1f })
        {
            var guard = Polygon((50 + side * 13.6f, 43), (50 + side * 9.6f, 44), (50 + side * 9.2f, 57), (50 + side * 12.6f, 60));
            Metal(c, guard, steel.Scale(side < 0 ? 1 : 0.8f));
        }
        // The crest sweeps from brow to nape.
        var plume = Polygon((46, 33), (44, 24), (48, 16), (58, 13), (70, 18), (76, 30), (70, 28), (64, 22), (56, 22), (52, 27), (51, 33));
        c.Fill(plume, Lit(plume, crest, 1.3f, 0.55f));
        for (int i = 0; i < 4; i++) c.Fill(Capsule(48 + i * 5, 18 + MathF.Abs(i - 1.5f) * 1.5f, 50 + i * 5.5f, 26, 0.5f), crest.Scale(0.6f));
        c.Fill(RoundRect(45, 31, 8, 4, 1.5f), Rgba.Hex(0xe0b850));
    }

    /// <summary>A conical helm with a nasal and mail hood, a spear and a round shield on the back.</summary>
    private static void PaintSentinel(PaintCanvas c)
    {
        var steel = Rgba.Hex(0x8c98a4);
        // The round shield slung on the back, showing past the right shoulder.
        var round = Circle(80, 66, 19);
        c.Fill(round, Lit(round, Rgba.Hex(0x2d5a4a), 1.3f, 0.5f));
        c.Stroke(round, Rgba.Hex(0xc8a050), 2);
        c.Fill(Circle(80, 66, 5), Lit(Circle(80, 66, 5), steel, 1.4f, 0.5f));
        // The spear, upright at the left.
        c.Fill(Capsule(17, 22, 17, 128, 3), Lit(Rect(15, 20, 4, 108), Rgba.Hex(0x7a5434), 1.3f, 0.6f));
        var head = Polygon((17, 2), (22, 14), (19.5f, 24), (14.5f, 24), (12, 14));
        c.Fill(head, Brush.Linear(12, 0, Rgba.Hex(0xf0f2f6), 22, 0, Rgba.Hex(0x808a9a)));
        c.Fill(RoundRect(13.5f, 24, 7, 3, 1), Rgba.Hex(0xc8a050));
        PaintPlate(c, steel, Rgba.Hex(0x2d5a4a), Rgba.Hex(0xc8a050), Pauldron.Round, 0.96f);
        // Mail falls from the helm over neck and shoulders, around the face.
        var mail = RoundRect(35, 40, 30, 38, 9);
        c.Fill(mail, Lit(mail, Rgba.Hex(0x7c8490), 1.2f, 0.5f));
        for (int row = 0; row < 9; row++)
            for (int i = 0; i < 7; i++)
                c.Fill(Circle(37.5f + i * 4 + (row % 2) * 2, 43 + row * 4, 0.7f), Rgba.Hex(0x3a4048, 0.7f));
        c.Fill(Ellipse(50, 53, 10, 11.5f), Rgba.Hex(0x1a1c22));
        PaintFace(c, new FaceLook(SkinBrown, Jaw.Narrow, Eyes.Narrow, Rgba.Hex(0x5a3a1a), Brows.Thick, Mouth.Grim, Beard.Moustache, Rgba.Hex(0x1a1210)), 50, 53);
        // The helm: a tall cone with a nasal guard over the nose.
        var cone = Polygon((36, 47), (40, 34), (50, 20), (60, 34), (64, 47));
        Metal(c, cone, steel);
        c.Fill(Capsule(50, 22, 50, 46, 1.2f), steel.Scale(0.6f));
        c.Fill(RoundRect(35, 44.5f, 30, 3.4f, 1.2f), Rgba.Hex(0xc8a050));
        Metal(c, RoundRect(48.4f, 46, 3.2f, 11, 1.2f), steel);
    }

    /// <summary>A bare head with a topknot and a great beard, spiked pauldrons and a maul on the shoulder.</summary>
    private static void PaintCrusher(PaintCanvas c)
    {
        var iron = Rgba.Hex(0x6e7078);
        var ginger = Rgba.Hex(0xb4582a);
        // The maul rests on the right shoulder, its head high behind.
        c.Fill(Capsule(60, 118, 84, 26, 4), Lit(Rect(60, 26, 24, 92), Rgba.Hex(0x6a4226), 1.3f, 0.6f));
        var maul = Polygon((70, 14), (94, 20), (90, 40), (66, 34));
        Metal(c, maul, iron);
        c.Stroke(maul, Rgba.Hex(0x2a2a30), 1.2f);
        c.Fill(Polygon((70, 14), (74, 15), (70, 35), (66, 34)), Rgba.Hex(0xd9b45a, 0.8f));
        PaintPlate(c, iron, Rgba.Hex(0x4a2a1c), Rgba.Hex(0xb07a3a), Pauldron.Spiked, 1.1f);
        PaintNeck(c, SkinFair, 14);
        PaintFace(c, new FaceLook(SkinFair, Jaw.Broad, Eyes.Fierce, Rgba.Hex(0x6a8aa0), Brows.Thick, Mouth.Grim, Beard.Full, ginger, Mark.Scar));
        PaintHairFront(c, Hair.Topknot, ginger);
        // A fist round the haft.
        PaintFist(c, 63.5f, 106, 6, SkinFair);
    }
}
