/*
 * Paints the item pictures in 100 x 100 design units: tier tiles, gear, stones, materials, ability
 * icons and facet marks. Each painter turns its plain integers into a silhouette and a set of
 * colours, then issues fills, glows and strokes from back to front, so the order of calls within a
 * painter decides what covers what. The tier tile finishes by calling the marks painter, which can
 * also be used alone; gear takes its metal and accent from the subclass palette and its glow from
 * the tier colour. Otherwise the painters do not depend on one another, and all they share is two
 * read-only mark colours.
 */
using static Whetstone.Desktop.Art.Shape;

namespace Whetstone.Desktop.Art;

public static partial class ArtBook
{
    /// <summary>Metal and accent colours of a subclass's gear.</summary>
    private static (Rgba Metal, Rgba Accent) Palette(int subclass)
    {
        // Steps the hue by 0.137 per subclass and wraps it into one turn, so neighbouring numbers
        // get clearly different colours: 0 gives 0.05, 1 gives 0.187, and 7 reaches 1.009 and
        // wraps to 0.009.
        float hue = (subclass * 0.137f + 0.05f) % 1f;
        // Both colours come from the one hue. The metal is kept nearly grey by its low saturation,
        // while the accent is shifted by 0.08 and strongly saturated, so gems stand out from the
        // body.
        return (Rgba.Hsv(hue, 0.22f, 0.82f), Rgba.Hsv(hue + 0.08f, 0.75f, 0.95f));
    }

    // ---- gear, tiers and stones ---------------------------------------------------------------

    private static readonly Rgba MarkLight = Rgba.Hex(0xfff3d6);
    /// <summary>
    /// Painted under MarkLight as a slightly grown copy of the same shape, which leaves a dark rim
    /// and keeps a mark readable on light and dark tiles alike.
    /// </summary>
    private static readonly Rgba MarkDark = Rgba.Hex(0x0a0c10, 0.85f);

    /// <summary>
    /// A tier's tile: its colour, and marks that tell it without colour. Round pips on the left rail for
    /// tiers 1 to 3, diamonds with corner brackets for 4 to 6, a star crest in a double frame for 7.
    /// </summary>
    private static void PaintTierBackground(PaintCanvas c, int tier)
    {
        var col = TierColor(tier);
        // The inset of 2 leaves room for the outer half of the 2.5 wide border stroked on this
        // same shape below.
        var r = RoundRect(2, 2, 96, 96, 12);
        c.Fill(r, Brush.Linear(0, 0, col.Scale(0.55f), 0, 100, col.Scale(0.22f)));
        // The highlight fades to the same colour at zero alpha, so it melts into the gradient
        // beneath instead of ending in a visible ring.
        c.Fill(r, Brush.Radial(50, 45, 55, col.Scale(1.0f).WithA(0.55f), col.WithA(0)));
        c.Stroke(r, col.Scale(1.25f), 2.5f);
        c.Stroke(RoundRect(4.2f, 4.2f, 91.6f, 91.6f, 10), MarkDark.WithA(0.35f), 1);
        // Comes last so that no fill or border of the tile covers the marks.
        PaintTierMarks(c, tier);
    }

    /// <summary>The marks alone: pips, brackets and frames in light over dark, the same on every hue.</summary>
    internal static void PaintTierMarks(PaintCanvas c, int tier)
    {
        // Folds any integer into 0 to 7, negatives included: 9 becomes 1 and -1 becomes 7. The
        // second modulo is needed because % keeps the sign of a negative operand in C#.
        tier = ((tier % 8) + 8) % 8;
        if (tier >= 4)
        {
            // Brackets in the four corners.
            foreach (var (x, y, sx, sy) in new[] { (7f, 7f, 1f, 1f), (93f, 7f, -1f, 1f), (7f, 93f, 1f, -1f), (93f, 93f, -1f, -1f) })
            {
                // sx and sy point from the corner towards the middle, so one expression serves all
                // four corners: (93, 7, -1, 1) runs left to x = 79 and down to y = 21. The arms
                // are united before growing, so the dark rim follows the whole bracket and does
                // not cut across its elbow.
                var bracket = Capsule(x, y, x + sx * 14, y, 3.2f).Union(Capsule(x, y, x, y + sy * 14, 3.2f));
                c.Fill(bracket.Grow(1.1f), MarkDark);
                c.Fill(bracket, MarkLight);
            }
        }
        // Tier 6 gets this single frame; tier 7 gets it too and adds the inner one below, which
        // makes the double frame.
        if (tier >= 6) c.Stroke(RoundRect(10, 10, 80, 80, 7), MarkLight.WithA(0.75f), 1.3f);
        // The pips run down the left rail, clear of the piece's picture, its level and its upgrade mark.
        if (tier == 7)
        {
            c.Stroke(RoundRect(13, 13, 74, 74, 5), MarkLight.WithA(0.5f), 1);
            var crest = Star(7.5f, 50, 6.6f, 5, 0.45f);
            c.Fill(crest.Grow(1.3f), MarkDark);
            c.Fill(crest, MarkLight);
            foreach (float y in new[] { 37f, 63f })
            {
                // A diamond above and below the crest, at y = 37 and 63, each 4.2 tall either side
                // of its centre, so the light shapes stay clear of the star, which spans about
                // 43.4 to 56.6.
                var d = Polygon((7.5f, y - 4.2f), (11.3f, y), (7.5f, y + 4.2f), (3.7f, y));
                c.Fill(d.Grow(1.1f), MarkDark);
                c.Fill(d, MarkLight);
            }
            // Leaves before the pip loop, which would otherwise count four diamonds for tier 7 and
            // draw them over the crest.
            return;
        }
        // Restarts the count at the diamonds: tiers 1 to 3 give 1 to 3 circles, tiers 4 to 6 give
        // 1 to 3 diamonds, and tier 0 gives none.
        int count = tier <= 3 ? tier : tier - 3;
        for (int i = 0; i < count; i++)
        {
            // Centres the column on y = 50 for any count: one pip sits at 50, two at 43.75 and
            // 56.25, three at 37.5, 50 and 62.5. Dividing by 2f matters, since an integer division
            // would push a pair off centre.
            float y = 50 + (i - (count - 1) / 2f) * 12.5f;
            var pip = tier <= 3 ? Circle(8, y, 3.7f) : Polygon((8, y - 5.2f), (12.6f, y), (8, y + 5.2f), (3.4f, y));
            c.Fill(pip.Grow(1.1f), MarkDark);
            c.Fill(pip, MarkLight);
        }
    }

    /// <summary>
    /// Draws one piece of gear. The slot chooses the silhouette, the subclass its metal and accent,
    /// and the tier its glow and ornaments.
    /// </summary>
    private static void PaintGear(PaintCanvas c, int subclass, int gear)
    {
        // One number packs both values, eight tiers to a slot: 19 is slot 2, tier 3, a chest piece
        // with gems but no gold trim.
        int slot = gear / 8, tier = gear % 8;
        var (metal, accent) = Palette(subclass);
        var glow = TierColor(tier);
        // Drawn first so the piece covers its centre. It strengthens with the tier, from alpha
        // 0.31 at tier 1 to 0.67 at tier 7; tier 0 has none.
        if (tier > 0) c.Glow(Circle(50, 50, 30), glow.WithA(0.25f + tier * 0.06f), 8 + tier * 1.5f);
        var body = Brush.Linear(20, 15, metal.Scale(1.2f), 80, 85, metal.Scale(0.55f));
        var dark = metal.Scale(0.35f);
        var gem = Brush.Radial(48, 48, 10, White, accent);
        // Ornaments add up with the tier: gems from 3, gold trim from 5, and the outer ring at the
        // end of the method from 7.
        bool gems = tier >= 3, trim = tier >= 5;
        switch (slot)
        {
            case 0: // blade
                var blade = Polygon((24, 70), (30, 76), (82, 24), (84, 16), (76, 18));
                c.Fill(blade, body);
                c.Fill(Polygon((27, 73), (80, 20), (82, 19)), new Rgba(1, 1, 1, 0.35f));
                c.Fill(Capsule(18, 62, 38, 82, 6), trim ? Gold : dark);
                c.Fill(Capsule(22, 78, 12, 88, 5), Rgba.Hex(0x5a3a22));
                c.Fill(Circle(11, 89, 4.5f), trim ? Gold : metal);
                // Sits at the midpoint of the crossguard capsule, so the two must move together.
                if (gems) c.Fill(Circle(28, 72, 3.5f), gem);
                break;
            case 1: // helm
                // The rectangle cuts the circle off at y = 60, keeping only the dome; the polygon
                // united with it adds the cheek guards and leaves the face open between x = 40 and
                // 60.
                var dome = Circle(50, 52, 32).Intersect(Rect(10, 10, 80, 50));
                c.Fill(dome.Union(Polygon((18, 50), (82, 50), (76, 84), (60, 88), (60, 66), (40, 66), (40, 88), (24, 84))), body);
                c.Fill(RoundRect(26, 52, 48, 7, 3), dark);
                c.Fill(Capsule(50, 22, 50, 48, 4), trim ? Gold : metal.Scale(0.8f));
                if (gems) c.Fill(Circle(50, 40, 4), gem);
                break;
            case 2: // chest
                var torso = Polygon((22, 24), (40, 18), (50, 26), (60, 18), (78, 24), (74, 56), (66, 86), (34, 86), (26, 56));
                c.Fill(torso, body);
                c.Fill(Circle(20, 30, 11), metal.Scale(0.9f)); c.Fill(Circle(80, 30, 11), metal.Scale(0.9f));
                c.Fill(Capsule(50, 30, 50, 82, 2.5f), dark);
                c.Fill(Capsule(34, 60, 66, 60, 2.5f), dark);
                if (trim) c.Stroke(torso, Gold, 2.5f);
                if (gems) c.Fill(Circle(50, 44, 5), gem);
                break;
            case 3: // gloves
                c.Fill(RoundRect(28, 40, 40, 36, 10), body);
                // Four fingers 10.5 apart. The distance from 1.5 sets the length: the tops fall at
                // y = 22, 18, 18 and 22, so the middle two reach higher.
                for (int i = 0; i < 4; i++) c.Fill(Capsule(32 + i * 10.5f, 44, 32 + i * 10.5f, 16 + MathF.Abs(i - 1.5f) * 4, 8), body);
                c.Fill(Capsule(70, 56, 82, 40, 8), body);
                c.Fill(RoundRect(24, 74, 48, 16, 5), trim ? Gold : dark);
                if (gems) c.Fill(Circle(48, 58, 4.5f), gem);
                break;
            case 4: // legs
                var left = Polygon((22, 14), (44, 14), (42, 70), (48, 86), (20, 86), (24, 70));
                var right = Polygon((56, 14), (78, 14), (76, 70), (82, 86), (54, 86), (58, 70));
                c.Fill(left, body); c.Fill(right, body);
                c.Fill(Ellipse(33, 48, 8, 6), metal.Scale(0.8f)); c.Fill(Ellipse(67, 48, 8, 6), metal.Scale(0.8f));
                c.Fill(Rect(20, 14, 60, 6), trim ? Gold : dark);
                if (gems) { c.Fill(Circle(33, 48, 3), gem); c.Fill(Circle(67, 48, 3), gem); }
                break;
            // Slot 5 and any higher one land here. The charm carries its centre jewel at every
            // tier, so it does not test gems; its outline changes at tier 2 instead.
            default: // charm
                c.Stroke(Circle(50, 36, 24).Intersect(Rect(20, 8, 60, 30)), trim ? Gold : metal, 3);
                var pendant = Star(50, 62, 22, 6, tier >= 2 ? 0.62f : 1f);
                c.Fill(pendant, body);
                c.Fill(Circle(50, 62, 11), Brush.Radial(46, 58, 12, White, accent));
                if (trim) c.Stroke(pendant, Gold, 2);
                break;
        }
        if (tier >= 7) c.Stroke(Circle(50, 50, 45), glow.WithA(0.8f), 1.5f);
    }

    private static void PaintStone(PaintCanvas c, int stone)
    {
        // An eighth of a turn per stone gives eight distinct hues before they repeat: stone 4
        // wraps from 1.05 to 0.05, and stone 8 matches stone 0.
        var col = Rgba.Hsv((stone * 0.125f + 0.55f) % 1f, 0.55f, 0.9f);
        var outer = Polygon((50, 6), (82, 26), (82, 70), (50, 94), (18, 70), (18, 26));
        c.Glow(outer, col.WithA(0.4f), 6);
        c.Fill(outer, Brush.Linear(20, 10, col.Scale(1.1f), 80, 90, col.Scale(0.4f)));
        // This facet and the next meet at (50, 40), lightening the top and darkening the right;
        // the left side keeps the plain gradient, which makes the flat hexagon look cut. The
        // outline follows them so that it stays unbroken.
        c.Fill(Polygon((50, 6), (82, 26), (50, 40), (18, 26)), new Rgba(1, 1, 1, 0.28f));
        c.Fill(Polygon((50, 40), (82, 26), (82, 70), (50, 94)), new Rgba(0, 0, 0, 0.22f));
        c.Stroke(outer, col.Scale(1.3f), 2);
        c.Fill(Star(50, 52, 9, 4, 0.4f), new Rgba(1, 1, 1, 0.8f));
    }

    /// <summary>
    /// Material numbers select fixed drawings. Number 6, and any number without its own case, falls
    /// to the gold coins in the default branch.
    /// </summary>
    private static void PaintMaterial(PaintCanvas c, int m)
    {
        switch (m)
        {
            case 0:
            case 1: // stone fragments: red for destruction, blue for guardian
                var col = m == 0 ? Rgba.Hex(0xd84a3c) : Rgba.Hex(0x4a8fe0);
                var shard = Polygon((46, 8), (70, 30), (62, 86), (34, 92), (24, 46));
                c.Glow(shard, col.WithA(0.35f), 5);
                c.Fill(shard, Brush.Linear(20, 10, col.Scale(1.3f), 70, 90, col.Scale(0.45f)));
                c.Fill(Polygon((46, 8), (70, 30), (44, 44), (24, 46)), new Rgba(1, 1, 1, 0.3f));
                c.Fill(Polygon((72, 56), (86, 62), (80, 84), (66, 80)), col.Scale(0.9f));
                break;
            case 2: // leap stone
                var leap = Rgba.Hex(0x3fbf8a);
                c.Fill(Ellipse(50, 54, 34, 38), Brush.Radial(40, 40, 45, leap.Scale(1.4f), leap.Scale(0.4f)));
                c.Fill(Polygon((50, 24), (70, 50), (58, 50), (58, 76), (42, 76), (42, 50), (30, 50)), new Rgba(1, 1, 1, 0.85f));
                break;
            case 3: // fusion material
                var fus = Rgba.Hex(0x9b5fe0);
                c.Glow(Circle(50, 54, 30), fus.WithA(0.5f), 8);
                c.Fill(Circle(50, 54, 30), Brush.Radial(42, 44, 36, Rgba.Hex(0xe8d4ff), fus.Scale(0.5f)));
                c.Stroke(Ellipse(50, 54, 42, 12), Gold, 3);
                break;
            case 4: // harmony shards: a small crystal cluster
                var cry = Rgba.Hex(0x9fe3f0);
                c.Fill(Polygon((50, 8), (62, 30), (58, 86), (42, 86), (38, 30)), Brush.Linear(40, 8, White, 60, 86, cry.Scale(0.6f)));
                c.Fill(Polygon((26, 34), (36, 48), (38, 86), (24, 88), (18, 50)), cry.Scale(0.8f));
                c.Fill(Polygon((74, 34), (82, 50), (76, 88), (62, 86), (64, 48)), cry.Scale(0.7f));
                break;
            case 5: // shilling: a silver coin
                c.Fill(Circle(50, 50, 38), Brush.Linear(20, 15, Rgba.Hex(0xf4f6f8), 80, 85, Rgba.Hex(0x7c8694)));
                c.Stroke(Circle(50, 50, 30), Rgba.Hex(0x5c6470), 3);
                c.Fill(Star(50, 50, 16, 5, 0.45f), Rgba.Hex(0x5c6470));
                break;
            case 7: // special material: a radiant prism
                var prism = Polygon((50, 8), (80, 40), (50, 92), (20, 40));
                c.Glow(prism, Gold.WithA(0.6f), 8);
                c.Fill(prism, Brush.Linear(30, 10, Rgba.Hex(0xfff6d0), 70, 90, Rgba.Hex(0xd06ad8)));
                c.Fill(Polygon((50, 8), (80, 40), (50, 48), (20, 40)), new Rgba(1, 1, 1, 0.45f));
                c.Stroke(prism, Gold, 2.5f);
                c.Fill(Star(78, 20, 9, 4, 0.3f), White);
                break;
            default: // gold: a stack of coins
                for (int i = 0; i < 3; i++)
                {
                    // Works from the bottom coin up, at y = 74, 60 and 46, so each coin overlaps
                    // the one below. The dark ellipse 5 units lower shows as the coin's thickness.
                    float y = 74 - i * 14;
                    c.Fill(Ellipse(50, y + 5, 34, 12), Rgba.Hex(0x8a6210));
                    c.Fill(Ellipse(50, y, 34, 12), Brush.Linear(16, 0, Rgba.Hex(0xffe48a), 84, 0, Rgba.Hex(0xc8921e)));
                }
                // The engraved ring belongs to the top coin, so its centre must match the last y
                // of the loop, 46.
                c.Stroke(Ellipse(50, 46, 22, 7), Rgba.Hex(0x9a7014), 2);
                break;
        }
    }

    // ---- ability stone panel ------------------------------------------------------------------

    private static void PaintAbilityIcon(PaintCanvas c, int index, bool reduction)
    {
        // The integer division makes the hue step once per block of eleven: 0 to 10 use 0.52, 11
        // to 21 use 0.61. Reductions are red whatever their index.
        var baseCol = reduction ? Rgba.Hex(0xb8323a) : Rgba.Hsv(0.52f + (index / 11) * 0.09f, 0.65f, 0.8f);
        c.Fill(Circle(50, 50, 46), Brush.Radial(40, 36, 56, baseCol.Scale(1.3f), baseCol.Scale(0.35f)));
        c.Stroke(Circle(50, 50, 45), reduction ? Rgba.Hex(0xff8080) : Gold.Scale(0.9f), 3);
        var mark = new Rgba(1, 1, 1, 0.92f);
        // Ordinary abilities reuse glyphs 0 to 10, so index 14 is glyph 3 in the second hue.
        // Reductions start at 11: indices 0 to 2 have their own glyphs and higher ones share the
        // default.
        int glyph = reduction ? 11 + index : index % 11;
        switch (glyph)
        {
            case 0: c.Fill(Polygon((50, 16), (56, 60), (50, 68), (44, 60)), mark); c.Fill(Capsule(36, 64, 64, 64, 5), mark); c.Fill(Capsule(50, 66, 50, 82, 5), mark); break;
            case 1: c.Fill(Polygon((50, 18), (76, 26), (72, 56), (50, 82), (28, 56), (24, 26)), mark); break;
            // United into one shape because the mark colour is slightly transparent, and
            // overlapping fills would show as denser patches.
            case 2: c.Fill(Circle(38, 40, 13).Union(Circle(62, 40, 13)).Union(Polygon((26, 46), (74, 46), (50, 78))), mark); break;
            case 3: c.Fill(Polygon((56, 14), (30, 54), (48, 54), (42, 86), (70, 42), (52, 42)), mark); break;
            case 4: c.Fill(Star(50, 52, 32, 5, 0.45f), mark); break;
            // The ring is cut out so the disc's colour shows between the eye and its pupil, which
            // is then put back smaller.
            case 5: c.Fill(Ellipse(50, 50, 30, 18).Minus(Circle(50, 50, 9)), mark); c.Fill(Circle(50, 50, 5), mark); break;
            case 6: c.Fill(Polygon((50, 14), (70, 46), (66, 74), (50, 84), (34, 74), (30, 46), (42, 52)), mark); break;
            case 7: c.Fill(Circle(50, 62, 20).Union(Polygon((50, 16), (68, 54), (32, 54))), mark); break;
            case 8: c.Fill(Polygon((50, 16), (76, 46), (60, 46), (60, 82), (40, 82), (40, 46), (24, 46)), mark); break;
            case 9: c.Fill(Circle(50, 50, 30).Minus(Circle(62, 42, 26)), mark); break;
            case 10: c.Fill(Capsule(50, 22, 50, 78, 12), mark); c.Fill(Capsule(22, 50, 78, 50, 12), mark); break;
            // Reductions: what is weakened, with a falling arrow.
            case 11: c.Fill(Polygon((44, 14), (50, 10), (56, 14), (54, 56), (46, 56)), mark); c.Fill(Capsule(34, 58, 66, 58, 5), mark); break;
            case 12: c.Fill(Polygon((26, 16), (48, 36), (26, 56)), mark); c.Fill(Polygon((46, 16), (68, 36), (46, 56)), mark); break;
            case 13: c.Fill(Polygon((50, 14), (72, 20), (68, 44), (50, 62), (32, 44), (28, 20)), mark); break;
            default: c.Fill(Polygon((34, 14), (52, 14), (54, 46), (70, 52), (70, 62), (32, 62)), mark); break;
        }
        // The arrow begins at y = 64, which is why the reduction glyphs above keep to the upper
        // part of the disc.
        if (reduction) c.Fill(Polygon((50, 90), (68, 70), (58, 70), (58, 64), (42, 64), (42, 70), (32, 70)), Rgba.Hex(0xffd0d0));
    }

    /// <summary>
    /// Draws one facet's diamond by state: 1 is lit, in red for a reduction and blue otherwise; 2
    /// is grey with a cross and looks the same for both; any other value is a dark, empty diamond
    /// whose outline alone hints at the kind.
    /// </summary>
    private static void PaintFacetMark(PaintCanvas c, int value, bool reduction)
    {
        var diamond = Polygon((50, 6), (92, 50), (50, 94), (8, 50));
        switch (value)
        {
            case 1:
                var hit = reduction ? Rgba.Hex(0xe04848) : Rgba.Hex(0x4aa8ff);
                c.Glow(diamond, hit.WithA(0.6f), 6);
                c.Fill(diamond, Brush.Radial(44, 38, 55, hit.Mix(White, 0.6f), hit.Scale(0.7f)));
                c.Stroke(diamond, hit.Mix(White, 0.5f), 3);
                break;
            case 2:
                c.Fill(diamond, Brush.Linear(0, 0, Rgba.Hex(0x5a606c), 0, 100, Rgba.Hex(0x2a2e36)));
                c.Fill(Capsule(32, 32, 68, 68, 7), Rgba.Hex(0x15171c));
                c.Fill(Capsule(68, 32, 32, 68, 7), Rgba.Hex(0x15171c));
                break;
            default:
                c.Fill(diamond, Rgba.Hex(0x12151b));
                c.Stroke(diamond, reduction ? Rgba.Hex(0x7a3a40) : Rgba.Hex(0x3e5a78), 3);
                break;
        }
    }
}
