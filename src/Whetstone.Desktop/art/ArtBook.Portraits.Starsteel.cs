using static Whetstone.Desktop.Art.Shape;

namespace Whetstone.Desktop.Art;

public static partial class ArtBook
{
    // ---- the Starsteel: the lone forgemaster --------------------------------------------------

    /// <summary>A smith's cap with glowing goggles, a braided beard, an apron and a starsteel hammer raised.</summary>
    private static void PaintForgemaster(PaintCanvas c)
    {
        var star = Rgba.Hex(0x9ad8ff);
        var leather = Rgba.Hex(0x5a3a24);
        // The hammer, raised over the right shoulder, its head glowing with star metal.
        c.Fill(Capsule(62, 120, 78, 32, 4.2f), Lit(Rect(60, 30, 20, 90), Rgba.Hex(0x4a3020), 1.3f, 0.6f));
        // A block head across the haft, its striking faces flared a little.
        var head = Polygon((62.2f, 33.1f), (91.6f, 38.7f), (93.9f, 26.9f), (64.4f, 21.3f));
        var faces = Polygon((60.4f, 35.6f), (63.6f, 36.2f), (66.2f, 19.6f), (63, 19)).Union(Polygon((90.2f, 41.4f), (93.4f, 42), (96, 25.4f), (92.8f, 24.8f)));
        c.Glow(head.Union(faces), star.WithA(0.55f), 5);
        c.Fill(head, Brush.Linear(64, 21, White, 92, 39, star.Scale(0.6f)));
        c.Fill(faces, Brush.Linear(60, 19, star.Mix(White, 0.6f), 96, 42, star.Scale(0.5f)));
        c.Stroke(head.Union(faces), Rgba.Hex(0x2a3a4a), 0.9f);
        c.Fill(Star(78, 30, 5, 4, 0.3f, 0.3f), White);
        PaintMartial(c, SkinBrown, Rgba.Hex(0x3a3a40), Rgba.Hex(0x2a2220), true);
        // The apron over it all, with a pocket and tongs.
        var apron = Polygon((30, 80), (70, 80), (74, 128), (26, 128));
        c.Fill(apron, Lit(apron, leather, 1.25f, 0.5f));
        c.Fill(Capsule(30, 80, 38, 71, 1.4f), leather.Scale(0.7f));
        c.Fill(Capsule(70, 80, 62, 71, 1.4f), leather.Scale(0.7f));
        c.Fill(RoundRect(36, 100, 16, 10, 2), leather.Scale(0.75f));
        c.Fill(Capsule(40, 92, 42, 106, 1), Rgba.Hex(0x6a6e78));
        c.Fill(Capsule(44, 92, 43, 106, 1), Rgba.Hex(0x6a6e78));
        PaintNeck(c, SkinBrown, 15);
        PaintFace(c, new FaceLook(SkinBrown, Jaw.Broad, Eyes.Narrow, Rgba.Hex(0x5a8ab0), Brows.Thick, Mouth.Hidden, Beard.Braided, Rgba.Hex(0xc8c4bc), Lined: true));
        // The cap and its goggles, lenses lit from within.
        var cap = Ellipse(50, 45, 14, 11.6f).Intersect(Rect(30, 30, 40, 15));
        c.Fill(cap, Lit(cap, leather, 1.3f, 0.55f));
        c.Fill(RoundRect(35.5f, 41, 29, 3.4f, 1.4f), leather.Scale(0.6f));
        foreach (float x in new[] { 43.5f, 56.5f })
        {
            c.Fill(Circle(x, 40, 4.6f), Rgba.Hex(0x3a3a42));
            c.Glow(Circle(x, 40, 3.2f), star.WithA(0.6f), 2.5f);
            c.Fill(Circle(x, 40, 3.3f), Brush.Radial(x - 1, 39, 3.6f, White, star));
        }
        // Sparks thrown off the hammer.
        foreach (var (x, y, r) in new[] { (60f, 16f, 1.4f), (56f, 24f, 1f), (94f, 14f, 1.2f), (86f, 8f, 0.9f) })
        {
            c.Glow(Circle(x, y, r), star.WithA(0.7f), 2);
            c.Fill(Circle(x, y, r), White);
        }
    }
}
