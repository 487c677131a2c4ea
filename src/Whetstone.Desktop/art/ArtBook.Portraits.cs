/*
 * Paints the picture of a subclass as a bust on a coloured card, and the emblem of the group it
 * belongs to. PaintPortrait turns the subclass number into a group and its colour, has PaintFigure
 * pick the painter for that number, then puts light, card, vignette and frame around the result.
 * The figure painters are assembled from the shared body, neck, face and hair helpers, steered by
 * the enums and by FaceLook. A later fill covers an earlier one, so call order is depth: back
 * hair, body, neck, face, front hair. Apart from constant colours the helpers share no state but
 * the canvas, and they agree through fixed coordinates, so moving one part usually means moving
 * its neighbours.
 */
using static Whetstone.Desktop.Art.Shape;

namespace Whetstone.Desktop.Art;

public static partial class ArtBook
{
    // ---- subclass screen: emblems and portraits -----------------------------------------------
    //
    // A portrait is a bust on a card of its family's colour, 100 x 128 design units. Every figure is lit
    // by the same warm key light from the upper left; the family's colour catches its edge from behind.
    // The head sits at (50, 50); shoulders meet the collar around y 84.

    private static int GroupOf(int subclass) => subclass switch { <= 3 => 0, <= 8 => 1, <= 13 => 2, <= 17 => 3, <= 20 => 4, _ => 5 };

    /// <summary>
    /// Indexed by the result of GroupOf, in the same order as the cases in PaintEmblem. Subclass 9,
    /// for example, falls in group 2 and takes 0xd98a2e. A new group needs an entry here, a range
    /// in GroupOf, a wider clamp in GroupColor and a mark in PaintEmblem.
    /// </summary>
    private static readonly uint[] GroupHex = [0xc9524a, 0x4a86c9, 0xd98a2e, 0x7d5bc9, 0x4fae6a, 0xd9c04a];

    /// <summary>
    /// The clamp keeps the index inside the table, so 9 reads entry 5 and -1 reads entry 0 instead
    /// of throwing.
    /// </summary>
    private static Rgba GroupColor(int group) => Rgba.Hex(GroupHex[Math.Clamp(group, 0, 5)]);

    /// <summary>
    /// The emblem has its own 100 x 100 space centred on (50, 50), unlike the taller portrait card.
    /// Disc, rings and ticks are common to the groups, and the switch then adds one mark. A group
    /// above 5 gets the last colour and the star burst.
    /// </summary>
    private static void PaintEmblem(PaintCanvas c, int group)
    {
        var col = GroupColor(group);
        c.Fill(Circle(50, 50, 47), Brush.Radial(50, 50, 47, col.WithA(0.30f), col.WithA(0.05f)));
        c.Stroke(Circle(50, 50, 46), col.WithA(0.8f), 1.6f);
        c.Stroke(Circle(50, 50, 41), col.WithA(0.45f), 0.8f);
        for (int i = 0; i < 24; i++)
        {
            // Steps of pi/12 are 15 degrees, so 24 ticks close the circle exactly.
            float a = i * MathF.PI / 12;
            // Even ticks start further in than odd ones while both end at radius 45.5, which gives
            // lengths of 4 and 2.5 in turn, like a dial.
            float r0 = i % 2 == 0 ? 41.5f : 43f;
            c.Fill(Capsule(50 + MathF.Cos(a) * r0, 50 + MathF.Sin(a) * r0, 50 + MathF.Cos(a) * 45.5f, 50 + MathF.Sin(a) * 45.5f, 0.9f), col.WithA(0.7f));
        }
        var mark = col.WithA(0.55f);
        switch (group)
        {
            case 0: // the anvil's plate: a shield
                // The fill and the stroke below repeat the same six points, so a change to the
                // shield has to be made in both.
                c.Fill(Polygon((50, 6), (90, 16), (84, 60), (50, 94), (16, 60), (10, 16)), col.WithA(0.18f));
                c.Stroke(Polygon((50, 6), (90, 16), (84, 60), (50, 94), (16, 60), (10, 16)), mark, 2.2f);
                break;
            case 1: // the edge: crossed blades
                c.Fill(Capsule(14, 86, 86, 14, 3.5f), mark); c.Fill(Capsule(14, 14, 86, 86, 3.5f), mark);
                break;
            case 2: // a flame
                c.Stroke(Polygon((50, 4), (72, 38), (80, 70), (50, 96), (20, 70), (28, 38)), mark, 2.2f);
                break;
            case 3: // a drawn bow
                // The circle taken away is centred about 16 units up and to the right. Its radius
                // of 30 carries it past the rim of the larger circle, so a crescent remains,
                // thickest at the lower left, and not a closed ring.
                c.Stroke(Circle(50, 50, 36).Minus(Circle(64, 42, 30)), mark, 2.2f);
                break;
            case 4: // a drop of quenching water
                // The union comes before the stroke so that one outline runs round the drop, with
                // no line where the parts cross. At y 46 the circle is about 24.2 wide on either
                // side of x 50 and the triangle 24, so the two sides meet almost without a step.
                c.Stroke(Circle(50, 60, 28).Union(Polygon((50, 6), (74, 46), (26, 46))), mark, 2f);
                break;
            default: // a star burst
                c.Stroke(Star(50, 50, 46, 8, 0.45f), mark, 2f);
                break;
        }
    }

    /// <summary>
    /// The figure is painted first and the card is slid in behind it afterwards. That order lets
    /// the rim light and the clip work on the figure before any background exists.
    /// </summary>
    private static void PaintPortrait(PaintCanvas c, int subclass)
    {
        int group = GroupOf(subclass);
        var col = GroupColor(group);
        var card = RoundRect(2, 2, 96, 124, 8);
        PaintFigure(c, subclass);
        // Must come before the FillBehind calls: once the card is filled, the figure's edge no
        // longer borders on empty canvas.
        c.RimLight(col.Mix(White, 0.45f), 1.6f, 0.8f, -0.6f, 0.08f);
        // Bodies are drawn down to y 128 but the card ends at 126 and has rounded corners, so the
        // overhang is cut off here.
        c.ClipTo(card);
        // The card behind the figure: faint forge light from the upper left, matching the key light on
        // the figure, over the family's colour.
        c.FillBehind(card, Brush.Radial(14, 10, 70, Rgba.Hex(0xffd9a0, 0.16f), Rgba.Hex(0xffd9a0, 0)));
        // Each FillBehind goes under what is already there, so these calls run from front to back:
        // forge light, family glow, then the dark gradient as the backing. With the backing first,
        // the two glows would end up hidden beneath it.
        c.FillBehind(card, Brush.Radial(44, 46, 58, col.Scale(0.9f).WithA(0.42f), col.WithA(0)));
        c.FillBehind(card, Brush.Linear(0, 0, col.Scale(0.42f).Mix(Rgba.Hex(0x141822), 0.25f), 0, 128, Rgba.Hex(0x0d1016)));

        // A vignette settles the figure into the card.
        c.Fill(card, Brush.Radial(50, 60, 78, new Rgba(0, 0, 0, 0), new Rgba(0, 0, 0, 0.45f)));
        // The frame follows the vignette so that it is not darkened by it. This dark line lies 1.2
        // units inside the card's edge, and the coloured border is stroked last to stay on top
        // where they touch.
        c.Stroke(RoundRect(3.2f, 3.2f, 93.6f, 121.6f, 7), Rgba.Hex(0x07090d, 0.8f), 1.2f);
        c.Stroke(card, col.Mix(White, 0.15f), 1.6f);
    }

    /// <summary>The figure alone, without its card: what sets one subclass apart from every other.</summary>
    internal static void PaintFigure(PaintCanvas c, int subclass)
    {
        // The numbers must stay in step with the ranges in GroupOf, or a figure lands on another
        // family's card: 0-3, 4-8, 9-13, 14-17 and 18-20 are groups 0 to 4. Numbers above 20 paint
        // the forgemaster, and GroupOf puts them in group 5.
        switch (subclass)
        {
            case 0: PaintWarden(c); break;
            case 1: PaintChampion(c); break;
            case 2: PaintSentinel(c); break;
            case 3: PaintCrusher(c); break;
            case 4: PaintDuelist(c); break;
            case 5: PaintStalker(c); break;
            case 6: PaintFencer(c); break;
            case 7: PaintExecutioner(c); break;
            case 8: PaintHalberdier(c); break;
            case 9: PaintAdept(c); break;
            case 10: PaintSummoner(c); break;
            case 11: PaintPriest(c); break;
            case 12: PaintAlchemist(c); break;
            case 13: PaintShaman(c); break;
            case 14: PaintArcher(c); break;
            case 15: PaintSlinger(c); break;
            case 16: PaintHunter(c); break;
            case 17: PaintScout(c); break;
            case 18: PaintMonk(c); break;
            case 19: PaintBrawler(c); break;
            case 20: PaintHealer(c); break;
            default: PaintForgemaster(c); break;
        }
    }

    // ---- shading ------------------------------------------------------------------------------

    /// <summary>A fill lit from the upper left across the shape's own box.</summary>
    private static Brush Lit(Shape s, Rgba col, float hi = 1.2f, float lo = 0.62f) =>
        Brush.Linear(s.X0, s.Y0, col.Scale(hi), s.X1, s.Y1, col.Scale(lo));

    /// <summary>Polished metal: a strong fall-off from the light and a bright streak near the lit edge.</summary>
    private static void Metal(PaintCanvas c, Shape s, Rgba col)
    {
        // The gradient runs between opposite corners of the shape's bounding box, so a wide flat
        // piece and a tall one are both bright at the upper left and dark at the lower right.
        c.Fill(s, Brush.Linear(s.X0, s.Y0, col.Mix(White, 0.3f), s.X1, s.Y1, col.Scale(0.36f)));
        float w = s.X1 - s.X0, h = s.Y1 - s.Y0;
        // The streak is sized from the box and then cut to the shape, otherwise it would spill
        // past slanted or rounded edges. For a box of 24 x 11 at (38, 64) it is centred on (45.68,
        // 67.3) with radii 5.28 and 2.2.
        c.Fill(s.Intersect(Ellipse(s.X0 + w * 0.32f, s.Y0 + h * 0.3f, w * 0.22f, h * 0.2f)), new Rgba(1, 1, 1, 0.28f));
    }

    /// <summary>A straight blade from its hilt to its point, lit along its length.</summary>
    private static void PaintBlade(PaintCanvas c, float hx, float hy, float tx, float ty, float half, Rgba steel)
    {
        // Hilt and point must differ, because the length is used as a divisor just below and a
        // zero would turn the coordinates into NaN.
        float dx = tx - hx, dy = ty - hy, len = MathF.Sqrt(dx * dx + dy * dy);
        // (ux, uy) points from hilt to tip and (nx, ny) is the same vector turned a quarter, so
        // the blade can be built at any angle from distances along and across it.
        float ux = dx / len, uy = dy / len, nx = -uy, ny = ux;
        // (px, py) is where the edges start closing to the point, 2.2 half-widths short of the
        // tip. From (50, 100) to (50, 20) with half 2 it is (50, 24.4), and the blade narrows from
        // 2 to 1.6 on either side before it gets there.
        float px = tx - ux * half * 2.2f, py = ty - uy * half * 2.2f;
        var blade = Polygon((hx + nx * half, hy + ny * half), (px + nx * half * 0.8f, py + ny * half * 0.8f), (tx, ty),
            (px - nx * half * 0.8f, py - ny * half * 0.8f), (hx - nx * half, hy - ny * half));
        // The gradient crosses the width, bright on the side (nx, ny) points to. Which edge is lit
        // therefore depends on the direction: a blade pointing straight up is bright on its right,
        // and swapping hilt and tip swaps the shading.
        c.Fill(blade, Brush.Linear(hx + nx * half, hy + ny * half, steel.Mix(White, 0.55f), hx - nx * half, hy - ny * half, steel.Scale(0.55f)));
        c.Fill(Capsule(hx + ux * 3, hy + uy * 3, px, py, half * 0.3f), steel.Scale(0.7f).WithA(0.6f));
    }

    /// <summary>A closed hand seen from the front: a rounded block with the knuckles' creases.</summary>
    private static void PaintFist(PaintCanvas c, float x, float y, float r, Rgba skin)
    {
        // (x, y) is the centre of the hand and all measures are multiples of r, so one number sets
        // the size.
        var fist = RoundRect(x - r, y - r * 0.85f, r * 2, r * 1.7f, r * 0.6f);
        c.Fill(fist, Lit(fist, skin, 1.15f, 0.65f));
        // Three creases at -r/2, 0 and +r/2 split the block into four fingers. With x 64 and r 5
        // they stand at 61.5, 64 and 66.5.
        for (int i = 1; i < 4; i++) c.Fill(Capsule(x - r + i * r * 0.5f, y - r * 0.8f, x - r + i * r * 0.5f, y - r * 0.2f, r * 0.12f), skin.Scale(0.55f).WithA(0.7f));
        c.Fill(Capsule(x - r * 0.8f, y + r * 0.2f, x + r * 0.3f, y + r * 0.2f, r * 0.3f), skin.Scale(0.85f));
    }

    private static Rgba Ink => Rgba.Hex(0x120d10);
    private static Rgba Lip => Rgba.Hex(0x7a3c34);

    // ---- faces --------------------------------------------------------------------------------

    private enum Jaw { Oval, Square, Narrow, Broad }
    /// <summary>
    /// Open and Wide have no case of their own in PaintEyes and share its general path. In the same
    /// way Arched, Mouth.Open and Pauldron.Round are drawn by default branches, so a new value
    /// without a case would look like those, whereas a new beard or mark would draw nothing.
    /// </summary>
    private enum Eyes { Open, Narrow, Closed, Fierce, Wide }
    private enum Brows { Thin, Thick, Stern, Arched, None }
    private enum Mouth { Neutral, Smile, Grim, Grin, Open, Hidden }
    private enum Beard { None, Stubble, Moustache, Goatee, Short, Full, Braided }
    private enum Mark { None, Scar, Paint, Freckles, Bandage, Dots, Tattoo }

    /// <summary>One face: its skin, build, eyes, brows, mouth, beard and marks.</summary>
    private readonly record struct FaceLook(Rgba Skin, Jaw Jaw, Eyes Eyes, Rgba Iris, Brows Brows, Mouth Mouth, Beard Beard, Rgba Hair,
        Mark Mark = Mark.None, Rgba MarkColor = default, bool Lined = false);

    /// <summary>
    /// Base tones that the face, neck and body helpers scale up and down for light and shade. A
    /// painter has to hand the same tone to all of them, or the head will not match the shoulders.
    /// </summary>
    private static readonly Rgba SkinPale = Rgba.Hex(0xf2cfb0), SkinFair = Rgba.Hex(0xe2b08c), SkinTan = Rgba.Hex(0xc88e66),
        SkinBrown = Rgba.Hex(0xa26a46), SkinDeep = Rgba.Hex(0x6e4430), SkinOlive = Rgba.Hex(0xbf9a70);

    /// <summary>
    /// The outline of the face, built around (cx, cy). Each form puts its chin 13.4 to 14 below cy,
    /// which lets one set of mouth and beard offsets serve them all. PaintBeardFront and the
    /// bandage rebuild this shape to cut themselves to it, so a change here moves them too.
    /// </summary>
    private static Shape HeadShape(Jaw jaw, float cx = 50, float cy = 50) => jaw switch
    {
        Jaw.Square => Ellipse(cx, cy - 2, 11.5f, 12).Union(RoundRect(cx - 11, cy - 3, 22, 16.5f, 6)),
        Jaw.Narrow => Ellipse(cx, cy - 1, 10.8f, 12.8f).Union(Polygon((cx - 9.6f, cy + 3), (cx + 9.6f, cy + 3), (cx + 2.5f, cy + 13.4f), (cx - 2.5f, cy + 13.4f))),
        Jaw.Broad => Ellipse(cx, cy - 1, 12.6f, 13).Union(RoundRect(cx - 12.2f, cy - 2, 24.4f, 15.5f, 7.5f)),
        _ => Ellipse(cx, cy, 11.4f, 14),
    };

    /// <summary>
    /// Call it after the body and neck and before PaintHairFront. The features are placed relative
    /// to (cx, cy), so a head under a hood can be lowered by passing 55, but the hair helpers use
    /// fixed positions and do not follow.
    /// </summary>
    private static void PaintFace(PaintCanvas c, FaceLook f, float cx = 50, float cy = 50)
    {
        var skin = f.Skin;
        // Half the head's width, used to place the ears and the shadow. It repeats the radii in
        // HeadShape and has to change with them; Square shares 11.4 with Oval, close to its own
        // 11.5.
        float rx = f.Jaw is Jaw.Broad ? 12.6f : f.Jaw is Jaw.Narrow ? 10.8f : 11.4f;
        // Ears, the far one in shade.
        c.Fill(Ellipse(cx - rx + 0.4f, cy + 1.5f, 2.4f, 3.8f), skin.Scale(0.92f));
        c.Fill(Ellipse(cx + rx - 0.4f, cy + 1.5f, 2.4f, 3.8f), skin.Scale(0.66f));
        var head = HeadShape(f.Jaw, cx, cy);
        // The light's centre is offset up and to the left of the face. The ears are already down,
        // so the head covers their inner halves.
        c.Fill(head, Brush.Radial(cx - 4, cy - 5, 21, skin.Scale(1.08f), skin.Scale(0.74f)));
        // The side away from the light.
        c.Fill(head.Minus(Ellipse(cx - 2.6f, cy - 1.8f, rx, 15)), skin.Scale(0.62f).WithA(0.55f));
        // A touch of warmth on the cheeks.
        c.Fill(Ellipse(cx - 6.5f, cy + 5, 3, 2), Rgba.Hex(0xd8706a, 0.18f));

        // The hanging beard covers the face from cy + 4 downwards, so it has to precede the nose
        // and mouth, which would vanish under it otherwise.
        PaintBeardBehind(c, f, cx, cy);
        PaintEyes(c, f, cx, cy);
        PaintBrows(c, f, cx, cy);
        // The nose: its shaded side and the shadow under it.
        c.Fill(Polygon((cx + 0.2f, cy + 1.5f), (cx + 1.9f, cy + 6.6f), (cx - 0.9f, cy + 6.8f)), skin.Scale(0.68f));
        c.Fill(Ellipse(cx + 0.3f, cy + 7.3f, 2.1f, 0.7f), skin.Scale(0.58f).WithA(0.8f));
        PaintMouth(c, f, cx, cy);
        // After the mouth, so that a moustache can overlap the upper lip; marks follow and lie
        // over skin, eyes and beard alike.
        PaintBeardFront(c, f, cx, cy);
        PaintMark(c, f, cx, cy);
        if (f.Lined)
        {
            var line = skin.Scale(0.55f).WithA(0.6f);
            c.Fill(Capsule(cx - 4.5f, cy - 7.5f, cx + 4.5f, cy - 7.5f, 0.5f), line);
            c.Fill(Capsule(cx - 3.5f, cy - 9.3f, cx + 3.5f, cy - 9.3f, 0.5f), line);
            c.Fill(Capsule(cx - 3.2f, cy + 3.5f, cx - 4.8f, cy + 8, 0.5f), line);
            c.Fill(Capsule(cx + 3.2f, cy + 3.5f, cx + 4.8f, cy + 8, 0.5f), line);
        }
    }

    private static void PaintEyes(PaintCanvas c, FaceLook f, float cx, float cy)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // Multiplying by side mirrors an offset about the nose. With cx 50 the eyes sit at
            // 45.4 and 54.6.
            float ex = cx + side * 4.6f, ey = cy + 0.6f;
            // The cases end in continue, which moves on to the other eye and skips the round eye
            // painted after the switch. A break would paint that open eye over the closed, narrow
            // or fierce one.
            switch (f.Eyes)
            {
                case Eyes.Closed:
                    c.Fill(Capsule(ex - 2.2f, ey - 0.2f, ex, ey + 0.8f, 0.8f), Ink.WithA(0.85f));
                    c.Fill(Capsule(ex, ey + 0.8f, ex + 2.2f, ey - 0.2f, 0.8f), Ink.WithA(0.85f));
                    continue;
                case Eyes.Narrow:
                    c.Fill(Ellipse(ex, ey, 2.3f, 0.85f), Rgba.Hex(0xf2ece4));
                    c.Fill(Circle(ex + 0.2f, ey, 0.85f), f.Iris);
                    c.Fill(Capsule(ex - 2.6f, ey - 0.7f, ex + 2.6f, ey - 0.7f, 0.9f), Ink);
                    continue;
                case Eyes.Fierce:
                    // Slanted down towards the nose.
                    var eye = Polygon((ex - side * 2.5f, ey + 0.3f), (ex + side * 2.4f, ey - 1.2f), (ex + side * 1.6f, ey + 1.1f), (ex - side * 1.2f, ey + 1.2f));
                    c.Fill(eye, Rgba.Hex(0xf2ece4));
                    // The iris is cut to the slanted eye, as the full circle would stick out past
                    // its edges.
                    c.Fill(eye.Intersect(Circle(ex, ey + 0.1f, 1.05f)), f.Iris);
                    c.Fill(Circle(ex, ey + 0.1f, 0.45f), Ink);
                    // The inner end lies 1.6 units lower than the outer one, and side keeps the
                    // slope towards the nose on both eyes.
                    c.Fill(Capsule(ex - side * 2.7f, ey + 0.1f, ex + side * 2.6f, ey - 1.5f, 0.9f), Ink);
                    continue;
            }
            // Height is the sole difference between Wide and Open. The lid is placed from it, at
            // 1.65 or 1.25 above the centre, so it stays on the upper rim.
            float ry = f.Eyes == Eyes.Wide ? 1.9f : 1.5f;
            c.Fill(Ellipse(ex, ey, 2.4f, ry), Rgba.Hex(0xf4efe8));
            c.Fill(Circle(ex + 0.15f, ey + 0.1f, 1.2f), Brush.Radial(ex, ey - 0.3f, 1.3f, f.Iris.Mix(White, 0.3f), f.Iris.Scale(0.6f)));
            c.Fill(Circle(ex + 0.15f, ey + 0.1f, 0.55f), Ink);
            // The glint is up and to the left in both eyes and not mirrored, since both catch the
            // same light.
            c.Fill(Circle(ex - 0.35f, ey - 0.4f, 0.38f), White);
            // Upper lid.
            c.Fill(Ellipse(ex, ey - ry + 0.25f, 2.7f, 0.55f), Ink.WithA(0.9f));
        }
    }

    private static void PaintBrows(PaintCanvas c, FaceLook f, float cx, float cy)
    {
        var col = f.Hair.Scale(0.8f);
        foreach (float side in new[] { -1f, 1f })
        {
            // ix is the end near the nose and ox the outer end. A larger y is lower, so Stern,
            // which adds 0.9 inside and takes 0.9 off outside, frowns: at the default centre it
            // runs from y 47.3 down to 45.5 in value, rising outwards.
            float ix = cx + side * 2.2f, ox = cx + side * 7.2f, y = cy - 3.6f;
            switch (f.Brows)
            {
                case Brows.None: break;
                case Brows.Thin: c.Fill(Capsule(ix, y, ox, y - 0.5f, 0.8f), col); break;
                case Brows.Thick: c.Fill(Capsule(ix, y + 0.1f, ox, y - 0.4f, 1.9f), col); break;
                case Brows.Stern: c.Fill(Capsule(ix, y + 0.9f, ox, y - 0.9f, 1.6f), col); break;
                default:
                    // Two strokes that share a peak 1.4 above the inner end; both must keep the
                    // same middle point or the arch breaks.
                    c.Fill(Capsule(ix, y, cx + side * 4.8f, y - 1.4f, 0.9f), col);
                    c.Fill(Capsule(cx + side * 4.8f, y - 1.4f, ox, y - 0.2f, 0.9f), col);
                    break;
            }
        }
    }

    private static void PaintMouth(PaintCanvas c, FaceLook f, float cx, float cy)
    {
        // The line of the lips. Smile puts its middle below this line and its corners above, Grim
        // does the reverse, and Hidden draws nothing, leaving the space to the beard.
        float y = cy + 9.6f;
        switch (f.Mouth)
        {
            case Mouth.Hidden: break;
            case Mouth.Neutral: c.Fill(Capsule(cx - 2.8f, y, cx + 2.8f, y, 1f), Lip); break;
            case Mouth.Smile:
                c.Fill(Capsule(cx - 3.4f, y - 0.6f, cx, y + 0.7f, 1f), Lip);
                c.Fill(Capsule(cx, y + 0.7f, cx + 3.4f, y - 0.6f, 1f), Lip);
                break;
            case Mouth.Grim:
                c.Fill(Capsule(cx - 3.2f, y + 0.7f, cx, y - 0.1f, 1f), Lip);
                c.Fill(Capsule(cx, y - 0.1f, cx + 3.2f, y + 0.7f, 1f), Lip);
                break;
            case Mouth.Grin:
                var open = Polygon((cx - 4, y - 0.9f), (cx + 4, y - 0.9f), (cx + 2.6f, y + 1.9f), (cx - 2.6f, y + 1.9f));
                c.Fill(open, Rgba.Hex(0x3a1414));
                // The strip of teeth is cut to the open mouth, so its ends follow the slanting
                // sides.
                c.Fill(open.Intersect(Rect(cx - 4, y - 1, 8, 1.2f)), Rgba.Hex(0xf4eee2));
                break;
            default:
                c.Fill(Ellipse(cx, y + 0.3f, 1.5f, 1.2f), Rgba.Hex(0x4a1a1a));
                break;
        }
    }

    private static void PaintBeardBehind(PaintCanvas c, FaceLook f, float cx, float cy)
    {
        var hair = f.Hair;
        // Full and Braided are the beards that hang below the chin; the others are painted wholly
        // by PaintBeardFront. Full ends at cy + 24, Braided at cy + 20, where its plaits take
        // over.
        switch (f.Beard)
        {
            case Beard.Full:
                c.Fill(Polygon((cx - 11.5f, cy + 4), (cx + 11.5f, cy + 4), (cx + 10.5f, cy + 14), (cx + 4, cy + 24), (cx - 4, cy + 24), (cx - 10.5f, cy + 14)), Lit(Rect(cx - 12, cy + 4, 24, 20), hair, 1.15f, 0.6f));
                break;
            case Beard.Braided:
                c.Fill(Polygon((cx - 12, cy + 4), (cx + 12, cy + 4), (cx + 11, cy + 16), (cx + 5, cy + 20), (cx - 5, cy + 20), (cx - 11, cy + 16)), Lit(Rect(cx - 12, cy + 4, 24, 16), hair, 1.15f, 0.6f));
                break;
        }
    }

    private static void PaintBeardFront(PaintCanvas c, FaceLook f, float cx, float cy)
    {
        var hair = f.Hair;
        // Same jaw and centre as in PaintFace, so a beard cut from this shape follows the chin
        // already drawn.
        var head = HeadShape(f.Jaw, cx, cy);
        var mouthHole = Ellipse(cx, cy + 9.8f, 3.6f, 1.6f);
        var moustache = Polygon((cx - 4.8f, cy + 9.6f), (cx - 2.2f, cy + 7.6f), (cx, cy + 8.2f), (cx + 2.2f, cy + 7.6f), (cx + 4.8f, cy + 9.6f), (cx + 3.6f, cy + 9.2f), (cx, cy + 8.9f), (cx - 3.6f, cy + 9.2f));
        switch (f.Beard)
        {
            case Beard.Stubble:
                // A band over the lower face with the cheeks taken out, at low opacity so that
                // skin and mouth show through.
                c.Fill(head.Intersect(Rect(cx - 13, cy + 4.5f, 26, 12)).Minus(Ellipse(cx, cy + 4, 7.5f, 4.5f)), hair.WithA(0.3f));
                break;
            case Beard.Moustache:
                c.Fill(moustache.Grow(0.4f), hair);
                break;
            case Beard.Goatee:
                c.Fill(moustache, hair);
                c.Fill(Polygon((cx - 2.4f, cy + 11), (cx + 2.4f, cy + 11), (cx + 1.6f, cy + 15.5f), (cx, cy + 16.5f), (cx - 1.6f, cy + 15.5f)), hair);
                break;
            case Beard.Short:
                // Grow comes last, so it widens the beard slightly past the jaw, hiding a rim of
                // skin, and also narrows the opening for the mouth a little.
                c.Fill(head.Intersect(Rect(cx - 13, cy + 3, 26, 13)).Minus(Ellipse(cx, cy + 2.6f, 8.2f, 4.6f)).Minus(mouthHole).Grow(0.3f), Lit(Rect(cx - 12, cy + 3, 24, 12), hair, 1.1f, 0.7f));
                c.Fill(moustache.Grow(0.3f), hair.Scale(0.9f));
                break;
            case Beard.Full:
            case Beard.Braided:
                // Sideburns down to a beard along the jaw; the cheeks and the mouth stay clear.
                var jaw = head.Intersect(Rect(cx - 13, cy + 4.5f, 26, 12)).Minus(Ellipse(cx, cy + 4.2f, 7.6f, 3.4f)).Minus(mouthHole)
                    .Union(RoundRect(cx - 11.6f, cy - 1, 3.4f, 9, 1.5f)).Union(RoundRect(cx + 8.2f, cy - 1, 3.4f, 9, 1.5f));
                // The sideburns were joined on after the cut because they start at cy - 1, above
                // the band that begins at cy + 4.5; joined earlier they would lose their upper
                // part.
                c.Fill(jaw, Lit(Rect(cx - 12, cy, 24, 16), hair, 1.1f, 0.72f));
                c.Fill(moustache.Grow(0.5f), hair.Scale(1.05f));
                if (f.Beard == Beard.Braided)
                {
                    // Two braids with metal rings.
                    foreach (float side in new[] { -1f, 1f })
                    {
                        float bx = cx + side * 3.4f;
                        // Links 3.1 apart and 3.6 tall overlap into a plait. The first, at cy +
                        // 21, reaches up into the beard ending at cy + 20, and the last ends at
                        // about cy + 32.1, under the ring.
                        for (int i = 0; i < 4; i++) c.Fill(Ellipse(bx, cy + 21 + i * 3.1f, 2.1f, 1.8f), Lit(Rect(bx - 2, cy + 19 + i * 3.1f, 4, 4), hair, 1.15f, 0.6f));
                        c.Fill(RoundRect(bx - 2, cy + 32, 4, 2.2f, 0.8f), Rgba.Hex(0xd9b45a));
                    }
                }
                // Strands catching the light.
                for (int i = 0; i < 5; i++) c.Fill(Capsule(cx - 6 + i * 3, cy + 12, cx - 6.5f + i * 3.1f, cy + 18, 0.45f), hair.Scale(1.35f).WithA(0.5f));
                break;
        }
    }

    private static void PaintMark(PaintCanvas c, FaceLook f, float cx, float cy)
    {
        // A FaceLook built without a mark colour has alpha 0, which stands for the default red.
        // Paint, Dots and Tattoo use this colour; scar and freckles derive theirs from the skin,
        // and the bandage has its own.
        var col = f.MarkColor.A > 0 ? f.MarkColor : Rgba.Hex(0xc04a3a);
        switch (f.Mark)
        {
            case Mark.Scar:
                // Crosses the left eye, passing about 0.3 from its centre, which works because
                // marks are painted after the eyes.
                c.Fill(Capsule(cx - 7.2f, cy - 5.5f, cx - 3.2f, cy + 5, 0.8f), f.Skin.Mix(Rgba.Hex(0xffe0d0), 0.45f));
                break;
            case Mark.Paint:
                foreach (float side in new[] { -1f, 1f })
                    for (int i = 0; i < 2; i++)
                        c.Fill(Capsule(cx + side * 3.2f, cy + 3.4f + i * 2.2f, cx + side * 8.8f, cy + 2.6f + i * 2.2f, 1.1f), col.WithA(0.9f));
                break;
            case Mark.Freckles:
                foreach (var (x, y) in new[] { (-6.8f, 4.4f), (-5.2f, 5.4f), (-7.4f, 6), (5.6f, 4.6f), (7, 5.6f), (5.8f, 6.4f), (-1, 3.6f), (1.4f, 3.8f) })
                    c.Fill(Circle(cx + x, cy + y, 0.42f), f.Skin.Scale(0.6f).WithA(0.8f));
                break;
            case Mark.Bandage:
                c.Fill(RoundRect(cx - 4.5f, cy + 2.6f, 9, 2.4f, 0.6f).Intersect(HeadShape(f.Jaw, cx, cy)), Rgba.Hex(0xeee6d6));
                c.Fill(Capsule(cx - 1.5f, cy + 2.7f, cx - 1.5f, cy + 4.9f, 0.3f), Rgba.Hex(0xb8ab98));
                c.Fill(Capsule(cx + 1.5f, cy + 2.7f, cx + 1.5f, cy + 4.9f, 0.3f), Rgba.Hex(0xb8ab98));
                break;
            case Mark.Dots:
                // The middle dot is raised by 0.6 to form a shallow arch: at the default centre
                // the dots are (47.6, 41.4), (50, 40.8) and (52.4, 41.4).
                for (int i = 0; i < 3; i++) c.Fill(Circle(cx - 2.4f + i * 2.4f, cy - 8.6f + (i == 1 ? -0.6f : 0), 0.8f), col);
                break;
            case Mark.Tattoo:
                c.Fill(Capsule(cx + 7, cy - 4, cx + 8.5f, cy + 1, 0.6f), col);
                c.Fill(Capsule(cx + 8.5f, cy + 1, cx + 6.5f, cy + 6, 0.6f), col);
                c.Fill(Capsule(cx + 7.3f, cy + 2.6f, cx + 9.4f, cy + 4.2f, 0.6f), col);
                break;
        }
    }

    // ---- hair ---------------------------------------------------------------------------------

    private enum Hair { None, Cropped, SidePart, Long, Ponytail, Braid, Spiky, Curly, Wild, Topknot, Bun, Tied }

    /// <summary>What of the hair lies behind the head and shoulders.</summary>
    private static void PaintHairBack(PaintCanvas c, Hair hair, Rgba col)
    {
        // Call this before the body so that shoulders and head cover it. The shapes assume a head
        // at (50, 50), and a style without a case has nothing behind it.
        switch (hair)
        {
            case Hair.Long:
                var fall = Polygon((37, 40), (63, 40), (66, 62), (68, 88), (58, 94), (42, 94), (32, 88), (34, 62));
                c.Fill(fall, Lit(fall, col, 1.05f, 0.45f));
                break;
            case Hair.Ponytail:
                var tail = Polygon((58, 40), (66, 44), (70, 60), (68, 80), (63, 92), (62, 76), (60, 56));
                c.Fill(tail, Lit(tail, col, 1.1f, 0.5f));
                c.Fill(RoundRect(59, 43, 6, 3, 1), Rgba.Hex(0x2a2a34));
                break;
            case Hair.Bun:
                c.Fill(Circle(58, 36, 6.5f), Lit(Circle(58, 36, 6.5f), col, 1.15f, 0.5f));
                break;
            case Hair.Curly:
            case Hair.Wild:
                float grow = hair == Hair.Wild ? 3 : 1.2f;
                // The circles are joined before filling, so one gradient crosses the whole mass
                // and no seams show. Curly gives radii of 15.2 and 7.2, Wild 17 and 9.
                var mass = Circle(50, 44, 14 + grow).Union(Circle(38, 52, 6 + grow)).Union(Circle(62, 52, 6 + grow));
                c.Fill(mass, Lit(mass, col, 1.05f, 0.45f));
                break;
        }
    }

    /// <summary>The hair over the head and forehead, drawn after the face.</summary>
    private static void PaintHairFront(PaintCanvas c, Hair hair, Rgba col, float top = 0)
    {
        // The top of the skull, cut off at the hairline. That is y 44.8 by default, just above the
        // brows, and a positive top lowers it: 2 gives 46.8.
        var cap = Ellipse(50, 46.5f, 12.6f, 11.8f).Intersect(Rect(30, 30, 40, 14.8f + top));
        // One gradient over a fixed box, shared by the cap and the locks laid on it, so that
        // separate pieces blend into a single head of hair.
        var lit = Lit(Rect(37, 33, 26, 14), col, 1.25f, 0.6f);
        switch (hair)
        {
            case Hair.None:
                return;
            case Hair.Cropped:
                // Taking out a flat ellipse lifts the hairline to y 43 in the middle and leaves
                // hair at the temples, where the two patches below carry it down beside the ears.
                c.Fill(cap.Minus(Ellipse(50, 46.5f, 9, 3.5f)), lit);
                c.Fill(RoundRect(37.6f, 43, 2.4f, 6, 1), col.Scale(0.8f));
                c.Fill(RoundRect(60, 43, 2.4f, 6, 1), col.Scale(0.6f));
                break;
            case Hair.SidePart:
                c.Fill(cap, lit);
                c.Fill(Polygon((40, 40), (48, 37), (62, 39), (62, 45), (56, 42), (46, 42.5f), (38.6f, 47)), lit);
                c.Fill(Capsule(44, 35.5f, 40, 41, 0.5f), col.Scale(0.6f));
                break;
            case Hair.Long:
                c.Fill(cap, lit);
                c.Fill(Polygon((38, 42), (44, 38), (40, 60), (41, 76), (37.5f, 72), (36.6f, 52)), lit);
                // The right-hand lock has its own darker gradient because it hangs on the side
                // away from the light.
                c.Fill(Polygon((62, 42), (56, 38), (60, 60), (59, 76), (62.5f, 72), (63.4f, 52)), Lit(Rect(56, 38, 8, 38), col, 0.95f, 0.5f));
                c.Fill(Polygon((44, 38), (50, 41), (56, 38), (50, 36)), col.Scale(0.85f));
                break;
            case Hair.Ponytail:
            case Hair.Bun:
            case Hair.Tied:
                c.Fill(cap, lit);
                // These three look alike from the front. The tail or the bun comes from
                // PaintHairBack, which must be called as well; Tied has no back part.
                c.Fill(Capsule(41, 39, 57, 37.5f, 0.5f), col.Scale(1.4f).WithA(0.5f));
                break;
            case Hair.Braid:
                c.Fill(cap, lit);
                for (int i = 0; i < 7; i++)
                {
                    // Seven links run from (38.5, 50) to (35.5, 81.2), slightly narrower each
                    // time. They are 5.2 apart and 6 tall, so they overlap, and they lie over the
                    // shoulder because front hair is painted after the body.
                    float y = 50 + i * 5.2f, x = 38.5f - i * 0.5f;
                    c.Fill(Ellipse(x, y, 3.2f - i * 0.12f, 3), Lit(Rect(x - 3, y - 3, 6, 6), col, 1.2f, 0.55f));
                }
                c.Fill(RoundRect(33.6f, 85, 4.6f, 2.4f, 0.8f), Rgba.Hex(0xc9a24a));
                break;
            case Hair.Spiky:
                var spikes = cap.Union(Polygon((36, 44), (33, 34), (40, 37), (41, 27), (46, 34), (51, 24), (54, 33), (60, 27), (60, 36), (67, 34), (64, 44)));
                // Spikes and cap are one shape here and take a gradient over their full height, as
                // the shared one stops short of the tips.
                c.Fill(spikes, Lit(spikes, col, 1.25f, 0.55f));
                break;
            case Hair.Curly:
            case Hair.Wild:
                for (int i = 0; i < 7; i++)
                {
                    // The angles go from 1.08 pi to 1.92 pi, the upper half of the circle with y
                    // pointing down. The first curl is near (39.3, 43.5), the fourth at the crown,
                    // (50, 36), and the last mirrors the first.
                    float a = MathF.PI * (1.08f + 0.14f * i);
                    float x = 50 + MathF.Cos(a) * 11, y = 46 + MathF.Sin(a) * 10;
                    c.Fill(Circle(x, y, 4.2f), Lit(Circle(x, y, 4.2f), col, 1.25f, 0.6f));
                }
                if (hair == Hair.Wild)
                    foreach (var (x, y, ang) in new[] { (36f, 40f, 3.6f), (64f, 40f, 5.9f), (50f, 31f, 4.7f) })
                        c.Fill(Capsule(x, y, x + MathF.Cos(ang) * 6, y + MathF.Sin(ang) * 6, 1.4f), col);
                // Wild has now had three stray tufts on top of the curls it shares with Curly.
                break;
            case Hair.Topknot:
                // The cap is not painted for this style, so the scalp stays bare around the knot.
                c.Fill(Circle(50, 32.5f, 4.2f), Lit(Circle(50, 32.5f, 4.2f), col, 1.2f, 0.55f));
                c.Fill(RoundRect(46.5f, 35.4f, 7, 2, 0.8f), Rgba.Hex(0xc04a3a));
                break;
        }
    }

    // ---- bodies -------------------------------------------------------------------------------
    // Shoulders meet the collar on y 72; everything below belongs to the body.

    private static void PaintNeck(PaintCanvas c, Rgba skin, float width = 11)
    {
        // Centred on x 50 and running from y 58 to 76, so that the face hides its top and its foot
        // overlaps the collar. It belongs between body and face in the order of calls.
        var neck = RoundRect(50 - width / 2, 58, width, 18, 4);
        c.Fill(neck, Brush.Linear(0, 60, skin.Scale(0.7f), 0, 74, skin.Scale(0.85f)));
        // The chin's shadow, at y 64, where a face at the default centre ends.
        c.Fill(Ellipse(50, 64, width / 2, 3), skin.Scale(0.55f).WithA(0.6f));
    }

    private enum Pauldron { Round, Layered, Spiked, Ridged }

    /// <summary>Plate: a breastplate under a gorget and two great pauldrons.</summary>
    private static void PaintPlate(PaintCanvas c, Rgba metal, Rgba cloth, Rgba trim, Pauldron pauldron, float breadth = 1)
    {
        // Painted from back to front: cape, breastplate, gorget, then the pauldrons, which hide
        // the joint between chest and cape.
        var cape = Polygon((6, 128), (9, 92), (22, 74), (78, 74), (91, 92), (94, 128));
        c.Fill(cape, Lit(cape, cloth, 1.1f, 0.45f));
        var chest = Polygon((28, 73), (72, 73), (70, 108), (64, 128), (36, 128), (30, 108));
        Metal(c, chest, metal);
        c.Fill(Capsule(50, 80, 50, 126, 1.1f), metal.Scale(0.35f));
        c.Stroke(Polygon((33, 88), (50, 95), (67, 88)), trim, 1.2f);
        c.Fill(Capsule(31, 110, 69, 110, 0.9f), metal.Scale(0.3f));
        c.Fill(Capsule(34, 118, 66, 118, 0.9f), metal.Scale(0.3f));
        // Gorget.
        var gorget = RoundRect(38, 64, 24, 11, 4);
        Metal(c, gorget, metal.Scale(0.9f));
        c.Fill(Capsule(40, 69.5f, 60, 69.5f, 0.8f), metal.Scale(0.4f));
        foreach (float side in new[] { -1f, 1f })
        {
            // breadth moves the pauldrons apart and leaves the rest unchanged. At 1 they are
            // centred on x 23 and 77.
            float px = 50 + side * 27 * breadth, py = 79;
            switch (pauldron)
            {
                case Pauldron.Layered:
                    // Counts down so that the top plate is painted last and overlaps those below.
                    // The lowest is 10 units down, 4 further out, 2 narrower to each side and a
                    // little darker.
                    for (int i = 2; i >= 0; i--)
                    {
                        var lame = Ellipse(px + side * i * 2, py + i * 5, 16 - i, 8);
                        Metal(c, lame, metal.Scale(1 - i * 0.08f));
                        c.Stroke(lame, metal.Scale(0.3f), 0.8f);
                    }
                    c.Fill(Capsule(px - 10, py - 2.5f, px + 10, py - 2.5f, 1.2f), trim);
                    break;
                case Pauldron.Ridged:
                    var slab = Ellipse(px, py + 1, 17, 11);
                    Metal(c, slab, metal);
                    c.Stroke(slab, metal.Scale(0.3f), 1);
                    // The rectangle starts one unit below the ellipse's centre, so what is
                    // outlined is its lower part, stepping down the slab.
                    for (int i = 0; i < 3; i++) c.Stroke(Ellipse(px, py + 4 + i * 3.4f, 15 - i * 1.5f, 7.5f).Intersect(Rect(px - 18, py + 5 + i * 3.4f, 36, 10)), metal.Scale(0.35f), 0.9f);
                    c.Fill(Capsule(px - 12, py - 5.5f, px + 12, py - 5.5f, 1.6f).Intersect(slab), trim);
                    break;
                case Pauldron.Spiked:
                    for (int i = 0; i < 3; i++)
                    {
                        // Starts straight up at -pi/2 and leans outwards by 0.25, 0.67 and 1.09
                        // radians, mirrored by side. The dome follows the spikes and covers their
                        // bases.
                        float a = -MathF.PI / 2 + side * (0.25f + i * 0.42f);
                        float bx = px + MathF.Cos(a) * 9, by = py - 2 + MathF.Sin(a) * 7;
                        c.Fill(Polygon((bx - 2.8f, by + 1.5f), (bx + MathF.Cos(a) * 11, by + MathF.Sin(a) * 11), (bx + 2.8f, by + 1.5f)), Lit(Rect(bx - 3, by - 11, 6, 12), Rgba.Hex(0xd8d2c4), 1.2f, 0.6f));
                    }
                    var dome = Ellipse(px, py, 16, 10);
                    Metal(c, dome, metal);
                    c.Stroke(dome, metal.Scale(0.3f), 1);
                    break;
                default:
                    var pad = Ellipse(px, py, 16, 10);
                    Metal(c, pad, metal);
                    c.Stroke(pad, metal.Scale(0.3f), 1);
                    c.Stroke(Ellipse(px, py + 1, 12, 6.5f), trim.WithA(0.8f), 1);
                    break;
            }
        }
    }

    /// <summary>A fitted jerkin with straps and a collar, for the light-footed.</summary>
    private static void PaintJerkin(PaintCanvas c, Rgba leather, Rgba shirt, Rgba trim, bool highCollar)
    {
        var body = Polygon((12, 128), (15, 94), (27, 77), (40, 72), (60, 72), (73, 77), (85, 94), (88, 128));
        c.Fill(body, Lit(body, leather, 1.2f, 0.5f));
        var v = Polygon((42, 72), (58, 72), (50, 90));
        c.Fill(v, Lit(v, shirt, 1.1f, 0.7f));
        // The piping follows the edges of the shirt opening, so its ends must move with the points
        // of v.
        c.Fill(Capsule(42, 72, 50, 91, 1), trim);
        c.Fill(Capsule(58, 72, 50, 91, 1), trim);
        // Shoulder seams.
        c.Fill(Capsule(28, 77, 24, 100, 0.7f), leather.Scale(0.5f));
        c.Fill(Capsule(72, 77, 76, 100, 0.7f), leather.Scale(0.5f));
        if (highCollar)
        {
            // The collar rises to y 61, within the neck's span of 58 to 76, so whichever of the
            // two is painted later covers the other there.
            var collar = Polygon((38, 75), (41, 61), (46, 64), (50, 72), (54, 64), (59, 61), (62, 75));
            c.Fill(collar, Lit(collar, leather.Scale(0.9f), 1.2f, 0.5f));
            c.Stroke(collar, trim.WithA(0.8f), 0.8f);
        }
    }

    /// <summary>Long robes with wide sleeves and a layered collar, for the casters.</summary>
    private static void PaintRobe(PaintCanvas c, Rgba robe, Rgba inner, Rgba trim)
    {
        var body = Polygon((8, 128), (13, 92), (28, 75), (42, 72), (58, 72), (72, 75), (87, 92), (92, 128));
        c.Fill(body, Lit(body, robe, 1.15f, 0.45f));
        // Folds falling from the shoulders.
        for (int i = 0; i < 3; i++)
        {
            // Left folds start at x 22, 27 and 32 and the right ones mirror them about x 50, a
            // shade darker for the side away from the light.
            c.Fill(Capsule(22 + i * 5, 92 + i * 2, 18 + i * 6, 128, 0.7f), robe.Scale(0.55f).WithA(0.7f));
            c.Fill(Capsule(78 - i * 5, 92 + i * 2, 82 - i * 6, 128, 0.7f), robe.Scale(0.5f).WithA(0.7f));
        }
        var wrapL = Polygon((40, 72), (50, 96), (50, 128), (36, 128), (34, 86));
        var wrapR = Polygon((60, 72), (50, 96), (50, 128), (64, 128), (66, 86));
        c.Fill(wrapL, Lit(wrapL, inner, 1.15f, 0.6f));
        // Both panels meet at x 50 and share one colour; the weaker light on this one makes the
        // overlap readable before the trim is laid along the edges.
        c.Fill(wrapR, Lit(wrapR, inner, 0.95f, 0.5f));
        c.Fill(Capsule(40, 72, 50, 96, 1.4f), trim);
        c.Fill(Capsule(60, 72, 50, 96, 1.4f), trim);
        c.Fill(Capsule(50, 96, 50, 128, 1.2f), trim.Scale(0.8f));
    }

    /// <summary>Bare, strong shoulders under a crossed wrap and a sash: the martial look.</summary>
    private static void PaintMartial(PaintCanvas c, Rgba skin, Rgba wrap, Rgba sash, bool bothShoulders)
    {
        // Rounded shoulders, arms hanging at the sides and a chest between them.
        var chest = Polygon((26, 128), (24, 86), (36, 71), (64, 71), (76, 86), (74, 128));
        c.Fill(chest, Brush.Radial(40, 78, 56, skin.Scale(1.02f), skin.Scale(0.55f)));
        foreach (float side in new[] { -1f, 1f })
        {
            float sx = 50 + side * 27;
            var arm = Capsule(sx, 84, sx + side * 5, 128, 17).Union(Ellipse(sx - side * 1, 82, 12.5f, 10.5f));
            // The highlight sits to the left of centre on both arms, not mirrored, and the right
            // arm is darker throughout, in keeping with one light from the left.
            c.Fill(arm, Brush.Radial(sx - 5, 78, 34, skin.Scale(side < 0 ? 1.12f : 0.92f), skin.Scale(side < 0 ? 0.62f : 0.45f)));
            c.Fill(Capsule(sx + side * 6, 96, sx + side * 8, 128, 0.7f), skin.Scale(0.5f).WithA(0.6f));
            // Where the shoulder's muscle meets the arm, and the light along the arm.
            c.Fill(Capsule(sx - side * 4, 93, sx + side * 7, 90, 0.9f), skin.Scale(0.5f).WithA(0.45f));
            c.Fill(Ellipse(sx - side * 3, 106, 4.5f, 10), skin.Scale(1.2f).WithA(side < 0 ? 0.22f : 0.1f));
        }
        // With both shoulders covered the cloth closes in a V at (50, 92). Otherwise its edge
        // drops from the left of the neck to (62, 102) and leaves the shoulder on the right of the
        // picture bare.
        var gi = bothShoulders
            ? Polygon((22, 128), (26, 90), (38, 72), (46, 72), (50, 92), (54, 72), (62, 72), (74, 90), (78, 128))
            : Polygon((22, 128), (26, 90), (38, 72), (46, 72), (62, 102), (70, 88), (78, 128));
        c.Fill(gi, Lit(gi, wrap, 1.15f, 0.55f));
        c.Stroke(gi, wrap.Scale(0.5f), 0.7f);
        // The sash comes after the cloth because it covers its middle, and it is 2 to 4 units
        // wider so that no cloth shows at its ends.
        c.Fill(Polygon((22, 110), (78, 110), (80, 120), (20, 120)), Lit(Rect(20, 110, 60, 10), sash, 1.2f, 0.6f));
        c.Fill(Polygon((56, 116), (64, 116), (68, 128), (58, 128)), sash.Scale(0.75f));
    }
}
