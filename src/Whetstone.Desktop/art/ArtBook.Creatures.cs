/*
 * Paints the boss creatures themselves, without stage, shadow or frame. PaintCreature reads a
 * boss's row from BossLooks, wraps the canvas in a Pen and hands over to the painter for its body
 * kind. The painters draw in fixed creature units, with x 50 as the middle, y growing downwards
 * and the feet near y 82, and Pen turns these into canvas units. Parts are laid from back to
 * front, so the order of calls decides what covers what. Menace, from 0 to 1, swells limbs, spikes
 * and glows, while the feature adds or swaps parts. FaceOf holds face positions that match the
 * heads drawn here, so a moved head needs its entry moved too.
 */
using static Whetstone.Desktop.Art.Shape;

namespace Whetstone.Desktop.Art;

public static partial class ArtBook
{
    // ---- boss bodies --------------------------------------------------------------------------

    /// <summary>Draws in the creature's own units, placed by an offset and a scale.</summary>
    private sealed class Pen(PaintCanvas c, float ox, float oy, float k)
    {
        public readonly PaintCanvas C = c;
        /// <summary>
        /// Positions take the offset and the scale. PaintBoss picks offsets that leave (50, 82) in
        /// place at any scale, and PaintBossThumbnail picks ones that bring the face to (50, 47).
        /// </summary>
        public float X(float x) => ox + x * k;
        public float Y(float y) => oy + y * k;
        /// <summary>
        /// Lengths take the scale alone. Radii, stroke widths and glow sizes must come through
        /// here, or they would keep their size while the creature grows or shrinks.
        /// </summary>
        public float S(float v) => v * k;
        public Shape Circ(float x, float y, float r) => Circle(X(x), Y(y), S(r));
        public Shape Ell(float x, float y, float rx, float ry) => Ellipse(X(x), Y(y), S(rx), S(ry));
        public Shape Cap(float ax, float ay, float bx, float by, float w) => Capsule(X(ax), Y(ay), X(bx), Y(by), S(w));
        public Shape Box(float x, float y, float w, float h, float r) => RoundRect(X(x), Y(y), S(w), S(h), S(r));
        /// <summary>
        /// Maps the points into a new array, so the caller's own points stay in creature units.
        /// </summary>
        public Shape Poly(params (float X, float Y)[] v)
        {
            var t = new (float, float)[v.Length];
            for (int i = 0; i < v.Length; i++) t[i] = (X(v[i].X), Y(v[i].Y));
            return Polygon(t);
        }
        /// <summary>
        /// The radius is scaled, but the point count, inner and rot pass through as they are, so
        /// they read the same at any size.
        /// </summary>
        public Shape StarAt(float x, float y, float r, int n, float inner, float rot = 0) => Star(X(x), Y(y), S(r), n, inner, rot);
        /// <summary>
        /// Brushes are placed in creature units like the shapes, so shading keeps its place on a
        /// body part when the creature is moved or enlarged.
        /// </summary>
        public Brush Rad(float x, float y, float r, Rgba a, Rgba b) => Brush.Radial(X(x), Y(y), S(r), a, b);
        public Brush Lin(float x0, float y0, Rgba a, float x1, float y1, Rgba b) => Brush.Linear(X(x0), Y(y0), a, X(x1), Y(y1), b);
        public void Fill(Shape s, Brush b, float opacity = 1) => C.Fill(s, b, opacity);
        public void Glow(Shape s, Rgba col, float r) => C.Glow(s, col, S(r));
        public void Stroke(Shape s, Brush b, float w) => C.Stroke(s, b, S(w));

        /// <summary>A shaded round body part lit from the upper left.</summary>
        public void Ball(Shape s, float x, float y, float r, Rgba skin) =>
            Fill(s, Rad(x - r * 0.35f, y - r * 0.4f, r * 1.7f, skin.Scale(1.4f), skin.Scale(0.4f)));

        /// <summary>A pointed spike from (x, y) along <paramref name="ang"/>.</summary>
        public void Spike(float x, float y, float ang, float len, float w, Brush b)
        {
            // As y grows downwards, an angle of -PI/2 points up and PI/2 points down. The base is
            // 2w wide: Spike(50, 14, -PI/2, 10, 2) has base corners (52, 14) and (48, 14) and its
            // tip at (50, 4).
            float dx = MathF.Cos(ang), dy = MathF.Sin(ang);
            Fill(Poly((x - dy * w, y + dx * w), (x + dx * len, y + dy * len), (x + dy * w, y - dx * w)), b);
        }

        /// <summary>
        /// Layers a dark socket, a halo and a bright iris, in that order, so the iris stays crisp
        /// over its own glow. The socket keeps the eye readable on pale skin.
        /// </summary>
        public void Eye(float x, float y, float r, Rgba col, float glow)
        {
            Fill(Circ(x, y, r), Rgba.Hex(0x0e0a0c));
            // A glow of 0 leaves the halo out, as the living fire does for its eyes.
            if (glow > 0) Glow(Circ(x, y, r * 0.55f), col.WithA(0.8f), glow);
            Fill(Circ(x, y, r * 0.6f), Rad(x, y, r * 0.6f, White, col));
        }

        /// <summary>A dark mouth with a row of teeth along its top edge.</summary>
        public void Maw(float x, float y, float w, float h, int teeth)
        {
            // w and h go in as radii, so the mouth is twice as wide and twice as high as the
            // numbers suggest.
            Fill(Ell(x, y, w, h), Rgba.Hex(0x1a0a0e));
            for (int i = 0; i < teeth; i++)
            {
                // Centres the teeth in equal steps over 1.7w. With w 7 and 5 teeth the step is
                // 2.38, and the centres run from x - 4.76 to x + 4.76. With no teeth the loop
                // doesn't run, so the division is never reached.
                float tx = x - w * 0.85f + (i + 0.5f) * (1.7f * w / teeth);
                float th = h * 1.1f;
                // A tooth's base is 1.5w / teeth wide against a step of 1.7w / teeth, which leaves
                // a thin gap between neighbours. It hangs from 0.7h above the middle to 0.4h below
                // it.
                Fill(Poly((tx - w / teeth * 0.75f, y - h * 0.7f), (tx + w / teeth * 0.75f, y - h * 0.7f), (tx, y - h * 0.7f + th)), Rgba.Hex(0xf3ead8));
            }
        }
    }

    /// <summary>A boss's body alone, built from its look: body kind, colours, feature, and menace growing down the list.</summary>
    private static void PaintCreature(PaintCanvas c, int boss, float ox, float oy, float k)
    {
        // From here on the painters work through this pen, so the same code serves the full
        // picture and the thumbnail.
        var p = new Pen(c, ox, oy, k);
        // The seed comes from the boss index alone, so both pictures of a boss start from the same
        // random sequence. PaintBoss keeps a separate one for its embers, so changing their number
        // doesn't disturb the creature.
        var rnd = new Seeded(boss * 7 + 3);
        // The index isn't checked, so a boss outside the list throws here, unlike in
        // BossBackdropTint, which falls back to the first entry.
        var look = BossLooks[boss];
        float m = look.Menace;
        var skin = Rgba.Hex(look.Skin);
        var accent = Rgba.Hex(look.Accent);
        var f = look.Feature;
        // A body kind without a case of its own is painted as a humanoid. The random source goes
        // just to the painters that scatter or vary parts.
        switch (look.Body)
        {
            case Body.Beast: PaintBeast(p, f, m, skin, accent, rnd); break;
            case Body.Crawler: PaintCrawler(p, f, m, skin, accent); break;
            case Body.Winged: PaintWinged(p, f, m, skin, accent); break;
            case Body.Wraith: PaintWraith(p, f, m, skin, accent); break;
            case Body.Golem: PaintGolem(p, f, m, skin, accent, rnd); break;
            case Body.Construct: PaintConstruct(p, f, m, skin, accent); break;
            case Body.Toad: PaintToad(p, skin, accent, rnd); break;
            default: PaintHumanoid(p, f, m, skin, accent); break;
        }
    }

    /// <summary>
    /// Paints the four-legged bosses in side view, facing left. The far legs go down before the
    /// body and the near legs after it, which gives the depth; the head comes late, to cover the
    /// neck end of the body and the roots of the ruff.
    /// </summary>
    private static void PaintBeast(Pen p, Feature f, float m, Rgba skin, Rgba accent, Seeded rnd)
    {
        bool rat = f == Feature.Rat, boar = f == Feature.Boar, behemoth = f == Feature.Behemoth;
        var dark = skin.Scale(0.7f);
        // Tail behind everything: long and thin for a rat, a short brush otherwise.
        if (rat)
        {
            p.Fill(p.Cap(80, 54, 92, 64, 3), Rgba.Hex(0xc08080));
            p.Fill(p.Cap(92, 64, 90, 76, 2.2f), Rgba.Hex(0xc08080));
            p.Fill(p.Cap(90, 76, 97, 80, 1.5f), Rgba.Hex(0xc08080));
        }
        else p.Fill(p.Cap(80, 48, 94, 38 - 8 * m, 6 + 4 * m), dark);
        if (f == Feature.Hound)
        {
            // The hound's tail smoulders at the tip.
            var tip = p.StarAt(95, 34, 6, 5, 0.45f, 0.4f);
            // The halo goes down first and the flame over it, a pair of steps used for glowing
            // parts throughout these painters. The other way round, the glow would wash over the
            // sharp shape.
            p.Glow(tip, accent.WithA(0.7f), 3);
            p.Fill(tip, p.Rad(95, 34, 6, White, accent));
        }
        // Far legs, body, near legs.
        float legW = 8 + 6 * m;
        // The far pair is darker than the near pair, and the body painted next hides the tops of
        // both legs.
        p.Fill(p.Cap(38, 58, 34, 80, legW), dark.Scale(0.8f));
        p.Fill(p.Cap(72, 58, 76, 80, legW), dark.Scale(0.8f));
        // The body's upright radius, about 15.2 for the rat and 19.1 for the behemoth. The spines
        // below use it again, so they stay seated on the back when it grows.
        float bry = 15 + 5 * m;
        p.Ball(p.Ell(56, 54, 28, bry), 56, 54, 28, skin);
        p.Fill(p.Ell(54, 62, 18, 6), skin.Mix(White, 0.2f).WithA(0.3f));
        p.Fill(p.Cap(44, 60, 44, 81, legW), dark);
        p.Fill(p.Cap(66, 60, 68, 81, legW), dark);
        // Claws.
        foreach (var fx in new[] { 44f, 68f })
            for (int i = 0; i < 3; i++) p.Spike(fx - 3 + i * 3, 81, MathF.PI * 0.5f, 2.5f + 2 * m, 1.2f, Rgba.Hex(0xe9dfc8));
        // Spines or bristles along the back, more as the beasts get fiercer.
        int spines = boar ? 9 : (int)(2 + 10 * m);
        // The count is cut to a whole number: the rat's 2.3 gives 2, the wolf's 4.5 gives 4 and
        // the behemoth's 10.1 gives 10. The boar has a fixed 9 short bristles instead.
        for (int i = 0; i < spines; i++)
        {
            // The half step centres the spines on the back. Two of them sit at t 0.25 and 0.75,
            // which become angles of 1.325 PI and 1.675 PI, evenly to either side of straight up
            // at 1.5 PI.
            float t = (i + 0.5f) / spines;
            float a = MathF.PI * (1.15f + 0.7f * t);
            // The sideways radius of 27 is one less than the body's 28, so the roots sink slightly
            // into the body and no gap shows.
            float bx = 56 + MathF.Cos(a) * 27, by = 54 + MathF.Sin(a) * bry;
            var col = behemoth || m > 0.5f ? Rgba.Hex(0xd8d0c0) : dark.Scale(0.7f);
            p.Spike(bx, by, a, boar ? 6 : 5 + 10 * m, 2 + 1.5f * m, col);
        }
        // Glowing brand marks on the flank.
        if (f != Feature.Rat) // every beast from the hound on
            for (int i = 0; i < 3; i++)
            {
                // The three marks slant the same way and stand 8 apart, with the middle one
                // starting 3 lower so the row looks less regular.
                var mark = p.Cap(52 + i * 8, 46 + (i % 2) * 3, 48 + i * 8, 58, 2.2f);
                p.Glow(mark, accent.WithA(0.6f), 2.5f);
                p.Fill(mark, accent);
            }
        // A shaggy ruff behind the wolf's head.
        if (f == Feature.Wolf)
            for (int i = 0; i < 9; i++)
            {
                // Nine spikes fan from -0.9 PI to 0.86 PI, nearly a full circle. They are 20 long
                // from (30, 46), so their tips reach well past the head of radius 14 that is
                // painted over their roots.
                float a = MathF.PI * (-0.9f + 0.22f * i);
                p.Spike(30, 46, a, 20, 4, skin.Mix(White, 0.25f));
            }
        // Head with a snout.
        float hr = behemoth ? 17 : 14;
        // The beast entries in FaceOf frame this head and snout together, so their centres lie a
        // little to the left of this one or lower.
        p.Ball(p.Circ(26, 44, hr), 26, 44, hr, skin.Scale(1.05f));
        float snoutX = rat ? 8 : 10;
        // The rat's snout is longer and flatter: it reaches x 0, against x 3 for the others, and
        // the nose below shifts by the same snoutX.
        p.Ball(p.Ell(snoutX + 4, 52, rat ? 12 : 11, rat ? 5 : 7), snoutX + 4, 52, 11, skin.Scale(0.9f));
        p.Fill(p.Circ(snoutX - 5, 50, 2.4f), Rgba.Hex(0x1a1014));
        // Ears or horns.
        if (rat)
        {
            p.Fill(p.Circ(34, 30, 7), dark);
            p.Fill(p.Circ(34, 30, 4.5f), Rgba.Hex(0xd89a9a));
        }
        else if (boar)
        {
            p.Fill(p.Poly((30, 32), (38, 22), (40, 34)), dark);
            // The tusks point upwards, with a lean to the left, from just under the snout.
            p.Spike(10, 56, -MathF.PI * 0.6f, 12, 2.2f, Rgba.Hex(0xf3ead8));
            p.Spike(18, 57, -MathF.PI * 0.55f, 10, 2, Rgba.Hex(0xe0d6c0));
        }
        else
        {
            p.Fill(p.Poly((28, 33), (34, 16 - 6 * m), (40, 36)), dark);
            p.Fill(p.Poly((20, 32), (20, 18 - 4 * m), (28, 32)), dark.Scale(0.8f));
        }
        // These horns come on top of the pointed ears, since the behemoth also takes the last
        // branch above.
        if (behemoth)
        {
            var horn = Rgba.Hex(0xe9dfc8);
            p.Spike(30, 30, -MathF.PI * 0.35f, 22, 3.5f, horn);
            p.Spike(22, 30, -MathF.PI * 0.62f, 18, 3f, horn);
        }
        // Jaw: bigger and toothier down the list.
        int teeth = 3 + (int)(5 * m);
        // The tooth count steps up with whole fifths of menace: 3 for the rat and the hound, 4 for
        // the wolf and the boar, and 7 for the behemoth.
        p.Maw(snoutX + 6, 57, 8 + 3 * m, 2.5f + 2 * m, teeth);
        p.Eye(24, 40, 3.6f + 1.2f * m, accent, 1.5f + 3 * m);
        if (behemoth) p.Eye(32, 38, 3f, accent, 3);
        // The random draw decides whether a beast has this dark mark over the eye. It comes from
        // the boss's seed, so it doesn't change between paintings. The draw stands first in the
        // test, so it is made for the behemoth as well.
        if (rnd.Next() < 0.5f && !behemoth) p.Fill(p.Cap(18, 34, 28, 37, 1.6f), dark.Scale(0.6f));
    }

    /// <summary>
    /// Paints the long, segmented bosses as a chain of overlapping balls, from the tail to the
    /// raised head. The centipede gets legs and feelers, the devourer a ring of teeth for a face,
    /// and the plain crawler a crest and a forked tongue.
    /// </summary>
    private static void PaintCrawler(Pen p, Feature f, float m, Rgba skin, Rgba accent)
    {
        bool centipede = f == Feature.Centipede, devourer = f == Feature.Devourer;
        // The body winds from the tail on the ground up to the raised head.
        (float X, float Y)[] path = [(94, 78), (84, 78), (74, 77), (64, 74), (56, 68), (52, 60), (54, 52), (58, 44), (56, 37), (49, 31), (41, 28), (34, 26)];
        int n = path.Length;
        // Stops one short of the last point, because (34, 26) is where the head goes. Going from
        // tail to head makes each segment overlap the one behind it.
        for (int i = 0; i < n - 1; i++)
        {
            var (x, y) = path[i];
            float t = i / (float)(n - 1);
            // Segments thicken towards the head. The centipede's radius runs from about 4.6 to
            // 10.0, and the devourer's from about 7.8 to 13.3.
            float r = (centipede ? 4 : 5) + 6 * t + 3 * m;
            if (centipede)
            {
                // A pair of legs per segment.
                p.Fill(p.Cap(x, y, x - 6, y + r + 4, 2), skin.Scale(0.55f));
                p.Fill(p.Cap(x, y, x + 6, y + r + 4, 2), skin.Scale(0.5f));
            }
            // The menace limit of 0.3 leaves the centipede, at 0.19, without back spikes and gives
            // them to the plain crawler, at 0.375. They are painted before the segment, which then
            // covers their roots.
            if (m > 0.3f || devourer) p.Spike(x, y - r * 0.6f, -MathF.PI * 0.5f, 4 + 8 * m, 2.2f, Rgba.Hex(0xd8cfc0));
            // Alternating shades, with the dark outline below, keep neighbouring segments apart
            // where they overlap.
            p.Ball(p.Circ(x, y, r), x, y, r, i % 2 == 0 ? skin : skin.Scale(0.85f));
            p.Stroke(p.Circ(x, y, r), skin.Scale(0.3f).WithA(0.7f), 0.8f);
            if (!centipede) p.Fill(p.Ell(x, y + r * 0.45f, r * 0.6f, r * 0.35f), skin.Mix(White, 0.3f).WithA(0.35f));
            if (devourer) p.Fill(p.Circ(x, y, r * 0.3f), accent.WithA(0.8f));
        }
        // Head.
        float hr = devourer ? 17 : 13 + 2 * m;
        // Sits on the path's last point and must be large enough to cover the end of the neck: 17
        // for the devourer, about 13.4 for the centipede and 13.75 for the plain crawler.
        p.Ball(p.Circ(34, 26, hr), 34, 26, hr, skin.Scale(1.1f));
        if (centipede)
        {
            p.Fill(p.Cap(28, 16, 18, 4, 1.6f), skin.Scale(0.6f));
            p.Fill(p.Cap(38, 16, 46, 4, 1.6f), skin.Scale(0.6f));
            p.Spike(24, 34, MathF.PI * 0.65f, 8, 2, Rgba.Hex(0x2a1a12));
            p.Spike(40, 34, MathF.PI * 0.35f, 8, 2, Rgba.Hex(0x2a1a12));
        }
        else
        {
            // Hood or crest fins.
            p.Spike(24, 18, -MathF.PI * 0.75f, 8 + 8 * m, 3, skin.Scale(0.6f));
            p.Spike(44, 18, -MathF.PI * 0.25f, 8 + 8 * m, 3, skin.Scale(0.6f));
        }
        // The devourer's mouth takes the place of the usual face, so its eyes move up to y 16 to
        // stay clear of the ring.
        if (devourer)
        {
            // A round maw ringed with teeth where the face should be.
            p.Glow(p.Circ(34, 30, 9), accent.WithA(0.6f), 4);
            p.Fill(p.Circ(34, 30, 10), p.Rad(34, 30, 10, accent, Rgba.Hex(0x1a0604)));
            for (int i = 0; i < 12; i++)
            {
                float a = i * MathF.PI / 6;
                // Adding PI turns each spike inwards. The teeth stand on a ring of radius 10 and
                // their tips meet a circle of radius 5, which leaves the glowing throat open.
                p.Spike(34 + MathF.Cos(a) * 10, 30 + MathF.Sin(a) * 10, a + MathF.PI, 5, 1.6f, Rgba.Hex(0xf3ead8));
            }
            p.Eye(24, 16, 3, accent, 3);
            p.Eye(44, 16, 3, accent, 3);
        }
        else
        {
            p.Eye(28, 22, 3.2f, accent, 1 + 2 * m);
            p.Eye(40, 22, 3.2f, accent, 1 + 2 * m);
            p.Maw(34, 31, 6 + 2 * m, 2.2f, 4);
            if (!centipede) p.Fill(p.Poly((33, 34), (31, 42), (34, 39), (37, 42), (35, 34)), Rgba.Hex(0xd03a4a));
        }
    }

    /// <summary>
    /// Paints the flying bosses from the front, mirrored about x 50. The bat has the simplest body
    /// and its own small face; the others share horns, jaw and ribbed belly, to which the archfiend
    /// and the kiln drake add their fire.
    /// </summary>
    private static void PaintWinged(Pen p, Feature f, float m, Rgba skin, Rgba accent)
    {
        bool bat = f == Feature.Bat, fiend = f == Feature.Archfiend;
        var membrane = skin.Scale(0.6f).Mix(accent, 0.12f);
        // Wings: scalloped bat wings, or ribbed dragon wings for the drakes.
        for (int side = -1; side <= 1; side += 2)
        {
            float s = side;
            // The wing tip's distance from the middle: 44.5 for the bat and about 47.1 for the
            // archfiend, which puts its tips near x 3 and x 97.
            float span = 44 + 4 * m;
            // Multiplying each sideways distance by s mirrors the wing. The bones below repeat the
            // joint at (50 + s * 20, 18 - 8 * m) and the edge points at span, span - 2 and span -
            // 14, so a change to the outline must be made there as well.
            var wing = p.Poly((50 + s * 6, 40), (50 + s * 20, 18 - 8 * m), (50 + s * span, 12 - 4 * m), (50 + s * (span - 2), 40),
                (50 + s * (span - 10), 36), (50 + s * (span - 14), 52), (50 + s * (span - 24), 46), (50 + s * 12, 62));
            p.Fill(wing, p.Lin(50, 12, membrane.Scale(1.3f), 50, 62, membrane.Scale(0.7f)), 0.95f);
            var bone = skin.Scale(0.45f);
            p.Fill(p.Cap(50 + s * 6, 40, 50 + s * 20, 18 - 8 * m, 2.4f), bone);
            p.Fill(p.Cap(50 + s * 20, 18 - 8 * m, 50 + s * span, 12 - 4 * m, 2f), bone);
            p.Fill(p.Cap(50 + s * 20, 18 - 8 * m, 50 + s * (span - 2), 40, 1.4f), bone);
            p.Fill(p.Cap(50 + s * 20, 18 - 8 * m, 50 + s * (span - 14), 52, 1.4f), bone);
            // A claw at the wing joint, tilted half a radian outwards from straight up on either
            // side.
            p.Spike(50 + s * 20, 18 - 8 * m, -MathF.PI * 0.5f + s * 0.5f, 4 + 4 * m, 1.5f, Rgba.Hex(0xe9dfc8));
        }
        // Tail for the drakes.
        if (!bat && !fiend) p.Fill(p.Poly((54, 64), (78, 80), (90, 74), (92, 82), (76, 84), (50, 72)), skin.Scale(0.75f));
        if (fiend)
        {
            // The archfiend stands like a man and holds a fire in each raised hand.
            for (int side = -1; side <= 1; side += 2)
            {
                float hx = 50 + side * 30;
                // The arm bends at (50 + side * 22, 58) and rises to the hand at y 40. Both parts
                // share that elbow point so that no gap opens.
                p.Fill(p.Cap(50 + side * 12, 44, 50 + side * 22, 58, 7), skin.Scale(0.8f));
                p.Fill(p.Cap(50 + side * 22, 58, hx, 40, 6), skin.Scale(0.8f));
                p.Glow(p.Circ(hx, 34, 6), accent, 6);
                p.Fill(p.StarAt(hx, 32, 8, 5, 0.5f, side * 0.3f), p.Rad(hx, 34, 8, White, accent));
            }
        }
        // Legs and body.
        p.Fill(p.Cap(44, 62, 42, 80, 6 + 3 * m), skin.Scale(0.7f));
        p.Fill(p.Cap(56, 62, 58, 80, 6 + 3 * m), skin.Scale(0.7f));
        // The body goes over the tops of the legs, the wing roots and the archfiend's upper arms,
        // hiding where they join.
        p.Ball(p.Ell(50, 52, 13 + 3 * m, 18), 50, 52, 16, skin);
        // The bat has a pale, half-clear belly, and the others a gradient from a fiery tint to
        // dark skin. Both ends of the gradient have the same x, so it runs straight down.
        p.Fill(p.Ell(50, 56, 7 + 2 * m, 12), bat ? skin.Scale(1.2f).WithA(0.5f) : p.Lin(0, 44, accent.Mix(skin, 0.6f), 0, 68, skin.Scale(0.8f)));
        if (!bat)
            for (int i = 0; i < 4; i++) p.Fill(p.Cap(44, 48 + i * 5, 56, 48 + i * 5, 1), skin.Scale(0.5f).WithA(0.6f));
        if (fiend)
        {
            // A furnace glowing in the chest.
            p.Glow(p.Circ(50, 50, 5), accent, 6);
            p.Fill(p.Circ(50, 50, 6), p.Rad(50, 50, 6, White, accent));
        }
        // Head.
        float hr = bat ? 11 : 12 + 2 * m;
        // The neck is left out for the bat, whose head sits straight on its body.
        if (!bat) p.Ball(p.Ell(50, 39, 6, 9), 50, 39, 7, skin);
        p.Ball(p.Circ(50, 30, hr), 50, 30, hr, skin.Scale(1.05f));
        if (bat)
        {
            p.Fill(p.Poly((40, 26), (36, 8), (46, 22)), skin.Scale(0.8f));
            p.Fill(p.Poly((60, 26), (64, 8), (54, 22)), skin.Scale(0.8f));
            p.Eye(45, 28, 3, accent, 1.5f);
            p.Eye(55, 28, 3, accent, 1.5f);
            p.Fill(p.Poly((46, 35), (48, 40), (50, 35)), White);
            p.Fill(p.Poly((50, 35), (52, 40), (54, 35)), White);
        }
        else
        {
            var horn = Rgba.Hex(0xe9dfc8);
            // The hammerjaw (1.6 cut to 1) and the kiln drake (1.9 cut to 1) have three pairs. The
            // archfiend has one small pair here, as its great horns follow below.
            int horns = fiend ? 1 : 2 + (int)(3 * m);
            for (int i = 0; i < horns; i++)
            {
                // Each further pair leans out more, starts further down the head and is 2 shorter.
                // For the other side, -PI - a flips the direction left to right and keeps the
                // height: -0.62 PI becomes -0.38 PI.
                float a = -MathF.PI * (0.62f + 0.1f * i);
                p.Spike(50 - 6 - i * 2, 22 + i * 2, a, 10 + 8 * m - i * 2, 2.4f, horn);
                p.Spike(50 + 6 + i * 2, 22 + i * 2, -MathF.PI - a, 10 + 8 * m - i * 2, 2.4f, horn);
            }
            p.Eye(44, 28, 3.4f, accent, 2 + 3 * m);
            p.Eye(56, 28, 3.4f, accent, 2 + 3 * m);
            // A heavy jaw for the hammerjaw, fangs for the rest.
            if (f == Feature.Hammerjaw) p.Fill(p.Box(40, 34, 20, 9, 2), p.Lin(0, 34, Rgba.Hex(0x9aa2ae), 0, 43, Rgba.Hex(0x40464e)));
            // Comes after the hammerjaw's plate so that the mouth lies on the metal and isn't
            // hidden by it.
            p.Maw(50, 37, 7, 2.5f, 5);
            if (fiend)
            {
                // Great horns sweeping up and out.
                var ram = Rgba.Hex(0x2a1410);
                // The tips rise to y -2, above the creature's own zero line. PaintBoss draws this
                // boss at a scale of about 0.93 with the feet held at y 82, which brings them to
                // about y 3.5 on the canvas.
                p.Fill(p.Poly((42, 22), (26, 14), (20, -2), (32, 10), (46, 18)), ram);
                p.Fill(p.Poly((58, 22), (74, 14), (80, -2), (68, 10), (54, 18)), ram);
                p.Glow(p.Circ(50, 37, 2), accent, 4);
            }
            if (f == Feature.KilnDrake)
            {
                // The kiln drake breathes out a tongue of fire.
                var breath = p.Poly((46, 37), (30, 44), (16, 42), (4, 36), (10, 48), (0, 54), (12, 58), (4, 68), (20, 60), (30, 64), (50, 41));
                // Starts at the mouth and is painted last, so the flame passes in front of the
                // wing and the body. The gradient below runs from white at the mouth to a
                // half-clear accent at the far end.
                p.Glow(breath, accent.WithA(0.6f), 4);
                p.Fill(breath, p.Lin(48, 38, White, 8, 56, accent.WithA(0.5f)));
            }
        }
    }

    /// <summary>
    /// Paints the robed, floating bosses, and the living fire as a figure of its own. The robed
    /// ones share gown, arms, hood and burning eyes, and each feature then adds its props at the
    /// depth where they belong.
    /// </summary>
    private static void PaintWraith(Pen p, Feature f, float m, Rgba skin, Rgba accent)
    {
        bool witch = f == Feature.Witch, warlock = f == Feature.Warlock, lord = f == Feature.Lord, flame = f == Feature.LivingFire;
        // The fire has neither robe nor hood, so this branch paints it whole and returns.
        if (flame)
        {
            // A living fire: tongues of flame layered from dark red to white heat.
            (float K, Rgba C)[] layers = [(1f, Rgba.Hex(0xa02a10)), (0.78f, skin), (0.55f, Rgba.Hex(0xffc040)), (0.32f, accent)];
            // The layers must go from largest to smallest, or the big ones would bury the hot
            // core. kk narrows the flame about x 50 while the base stays on y 80, and the main tip
            // sinks from y 4 at 1 to y 17.6 at 0.32.
            foreach (var (kk, col) in layers)
            {
                var fire = p.Poly((50 - 30 * kk, 80), (50 - 38 * kk, 50), (50 - 26 * kk, 56), (50 - 30 * kk, 22), (50 - 14 * kk, 36),
                    (50 - 6 * kk, 4 + 20 * (1 - kk)), (50 + 4 * kk, 30), (50 + 18 * kk, 12 + 14 * (1 - kk)), (50 + 20 * kk, 40),
                    (50 + 36 * kk, 28), (50 + 32 * kk, 58), (50 + 38 * kk, 62), (50 + 28 * kk, 80));
                // One halo around the outermost layer is enough. The exact comparison holds
                // because kk is the very literal 1f from the list.
                if (kk == 1f) p.Glow(fire, skin.WithA(0.6f), 6);
                p.Fill(fire, col);
            }
            // A fixed red is used here because the accent is also the colour of the innermost
            // flame, where eyes of that colour would be lost.
            p.Eye(42, 46, 4.5f, Rgba.Hex(0xff4010), 0);
            p.Eye(58, 46, 4.5f, Rgba.Hex(0xff4010), 0);
            // Brows drawn down in a scowl, and a jagged grin.
            p.Fill(p.Poly((34, 38), (47, 42), (47, 45), (35, 41)), Rgba.Hex(0x5a1404));
            p.Fill(p.Poly((66, 38), (53, 42), (53, 45), (65, 41)), Rgba.Hex(0x5a1404));
            p.Fill(p.Poly((36, 56), (42, 60), (46, 57), (50, 61), (54, 57), (58, 60), (64, 56), (58, 68), (42, 68)), Rgba.Hex(0x5a1404));
            // Five white teeth in steps of 4.5, from x 41 to x 63, laid over the dark grin.
            for (int i = 0; i < 5; i++) p.Fill(p.Poly((41 + i * 4.5f, 60), (45 + i * 4.5f, 60), (43 + i * 4.5f, 65)), White);
            return;
        }
        var robe = skin.Scale(0.55f);
        // Floating, so the robe ends in wisps above the ground.
        float hem = 74;
        // The hem zigzags between y 68 and y 76, which keeps the gown clear of the ground line at
        // 82. The colour also thins out towards it, so the wisps fade.
        var gown = p.Poly((38, 36), (62, 36), (74, hem - 6), (68, hem), (62, hem - 6), (56, hem + 2), (50, hem - 6), (44, hem + 2),
            (38, hem - 6), (32, hem), (26, hem - 6));
        // The halo strengthens with menace: its opacity is about 0.34 for the anvil wraith and
        // 0.47 for the lord.
        p.Glow(gown, accent.WithA(0.25f + 0.3f * m), 4 + 3 * m);
        p.Fill(gown, p.Lin(50, 36, skin, 50, hem, robe.WithA(0.55f)));
        // Arms reaching forward with claws.
        for (int side = -1; side <= 1; side += 2)
        {
            float hx = 50 + side * 26, hy = 52 - 4 * m;
            p.Fill(p.Cap(50 + side * 10, 40, hx, hy, 6), robe);
            // The three claws turn 0.9, 0.55 and 0.2 radians away from straight down. Multiplying
            // by side turns them inwards on both hands, as if grasping at something in front of
            // the body.
            for (int i = 0; i < 3; i++) p.Spike(hx, hy, MathF.PI * 0.5f + side * (0.9f - i * 0.35f), 5 + 3 * m, 1, Rgba.Hex(0xd8d0c0));
        }
        if (warlock)
        {
            // The crucible held up between the hands, brimming.
            p.Fill(p.Poly((40, 54), (60, 54), (56, 66), (44, 66)), Rgba.Hex(0x5a5258));
            // A thin ellipse on the crucible's rim stands for the molten surface, so it must stay
            // at the y 54 of the vessel's top edge.
            p.Glow(p.Ell(50, 54, 10, 3), accent, 5);
            p.Fill(p.Ell(50, 54, 10, 3), p.Rad(50, 54, 10, White, accent));
        }
        if (f == Feature.AnvilWraith)
        {
            // The anvil it haunts, rising out of it.
            var anvil = p.Poly((28, 62), (70, 62), (78, 56), (80, 59), (70, 68), (60, 68), (58, 74), (66, 82), (34, 82), (42, 74), (40, 68), (32, 68));
            // Painted over the gown's lower half and down to y 82, so this wraith stands on the
            // ground line by its anvil while the gown still floats.
            p.Glow(anvil, accent.WithA(0.4f), 2);
            p.Fill(anvil, p.Lin(0, 56, Rgba.Hex(0x9aa2b4), 0, 82, Rgba.Hex(0x2c313c)));
            p.Fill(p.Box(28, 62, 42, 1.6f, 0.8f), White.WithA(0.4f));
        }
        // Hood around a dark face with burning eyes.
        p.Fill(p.Poly((50, 10 - 6 * m), (66, 30), (62, 44), (38, 44), (34, 30)), robe.Scale(0.9f));
        // The near-black face hides the top of the gown inside the hood and gives the eyes their
        // contrast. It must come after the hood and before the eyes.
        p.Fill(p.Ell(50, 32, 10, 11), Rgba.Hex(0x08060a));
        p.Eye(45, 30, 2.8f, accent, 2 + 3 * m);
        p.Eye(55, 30, 2.8f, accent, 2 + 3 * m);
        // The hat comes after the hood because it has to cover the hood's peak. Its own tip bends
        // up to y -4.
        if (witch)
        {
            p.Fill(p.Poly((30, 18), (70, 18), (56, 14), (58, -4), (46, 10), (44, 14)), Rgba.Hex(0x3a1e14));
            p.Fill(p.Box(44, 12, 14, 3, 1), accent.WithA(0.8f));
            p.Fill(p.Poly((48, 38), (52, 38), (50, 42)), Rgba.Hex(0xf3ead8));
        }
        // The crown is symmetric about its middle spike: the roots stand at y 18, 16, 14, 16 and
        // 18, and the lengths are 6, 8, 10, 8 and 6. The lord is also the one robed wraith with a
        // full mouth; the witch has a single tooth.
        if (lord)
        {
            // A crown of rusted spikes.
            for (int i = 0; i < 5; i++) p.Spike(40 + i * 5, 14 + MathF.Abs(i - 2) * 2, -MathF.PI * 0.5f + (i - 2) * 0.25f, 10 - MathF.Abs(i - 2) * 2, 2, Rgba.Hex(0xc0602a));
            p.Maw(50, 38, 5, 2, 4);
        }
    }

    /// <summary>
    /// Paints the bosses that stand like people. The dummy is a separate figure and returns early;
    /// the rest share legs, torso, arms and hands, then take up their gear and get a head. The tin
    /// figure, the knight and the tyrant leave once their helmets are done, so the code after that
    /// is for bare or hooded faces.
    /// </summary>
    private static void PaintHumanoid(Pen p, Feature f, float m, Rgba skin, Rgba accent)
    {
        bool dummy = f == Feature.Dummy, tin = f == Feature.Tin, brigand = f == Feature.Brigand, knight = f == Feature.Knight, baron = f == Feature.Baron;
        bool tyrant = f == Feature.Tyrant, headsman = f == Feature.Headsman, queen = f == Feature.Queen;
        var armour = Rgba.Hex(0x8a929e).Mix(skin, 0.3f);
        var cloth = skin.Scale(0.8f);
        // Must come first, so the body covers the roots of the blades.
        if (queen)
        {
            // A fan of blades behind her.
            for (int i = 0; i < 13; i++)
            {
                // Thirteen blades fan from -0.05 PI to -0.95 PI, almost flat right to almost flat
                // left by way of straight up.
                float a = -MathF.PI * (0.05f + 0.9f * i / 12f);
                // Each blade starts 10 from (50, 40) and is 34 long, so the gradient's end at 44
                // falls exactly on the tip and makes it the brightest point.
                p.Spike(50 + MathF.Cos(a) * 10, 40 + MathF.Sin(a) * 10, a, 34, 2.4f, p.Lin(50, 40, Rgba.Hex(0x6a7080), 50 + MathF.Cos(a) * 44, 40 + MathF.Sin(a) * 44, White));
            }
        }
        if (dummy)
        {
            // A post, a cross-bar for arms, straw poking out.
            p.Fill(p.Box(48, 36, 4, 46, 1), Rgba.Hex(0x6a4a2a));
            p.Fill(p.Box(24, 42, 52, 4, 1), Rgba.Hex(0x6a4a2a));
            p.Fill(p.Poly((38, 40), (62, 40), (64, 66), (36, 66)), p.Lin(0, 40, skin, 0, 66, skin.Scale(0.7f)));
            p.Fill(p.Cap(38, 52, 62, 52, 2), Rgba.Hex(0x8a3a2a));
            // The straw fans downwards from the sack's lower edge, from 0.3 PI on the
            // right-leaning side to 0.66 PI on the left-leaning one.
            for (int i = 0; i < 7; i++) p.Spike(36 + i * 4.6f, 65, MathF.PI * (0.3f + 0.06f * i), 7, 1.2f, skin.Scale(1.15f));
            // The tufts point straight out of each end of the cross-bar: PI for the left, 0 for
            // the right, with 0.4 radians of spread either way.
            for (int side = -1; side <= 1; side += 2)
                for (int i = 0; i < 3; i++) p.Spike(50 + side * 26, 44, MathF.PI * (side < 0 ? 1 : 0) + (i - 1) * 0.4f, 6, 1, skin.Scale(1.15f));
            p.Ball(p.Circ(50, 28, 12), 50, 28, 12, Rgba.Hex(0xd8c8a0));
            // Stitched cross eyes and a sewn mouth: a harmless start.
            foreach (var ex in new[] { 45f, 55f })
            {
                p.Fill(p.Cap(ex - 2.5f, 24.5f, ex + 2.5f, 29.5f, 1.4f), Rgba.Hex(0x3a2a1a));
                p.Fill(p.Cap(ex - 2.5f, 29.5f, ex + 2.5f, 24.5f, 1.4f), Rgba.Hex(0x3a2a1a));
            }
            p.Fill(p.Cap(44, 34, 56, 34, 1), Rgba.Hex(0x3a2a1a));
            for (int i = 0; i < 4; i++) p.Fill(p.Cap(45.5f + i * 3, 32.5f, 45.5f + i * 3, 35.5f, 0.8f), Rgba.Hex(0x3a2a1a));
            return;
        }
        // Widens limbs and torso with menace but not their height, from about 1.02 for the tin
        // figure to 1.225 for the queen.
        float bulk = 1 + 0.3f * m;
        // Legs and boots.
        p.Fill(p.Cap(44, 62, 42, 80, 8 * bulk), cloth.Scale(0.6f));
        p.Fill(p.Cap(56, 62, 58, 80, 8 * bulk), cloth.Scale(0.6f));
        p.Fill(p.Box(36, 77, 10, 5, 2), Rgba.Hex(0x2a2024));
        p.Fill(p.Box(54, 77, 10, 5, 2), Rgba.Hex(0x2a2024));
        // Torso: plate for the armoured, a coat for the rest.
        float tw = 15 * bulk;
        // tw is half the shoulder width, about 15.3 for the tin figure and 18.4 for the queen, and
        // the waist is three quarters of it. Arms, belt and gear are all placed from tw, so they
        // follow when the body widens.
        var torso = p.Poly((50 - tw, 40), (50 + tw, 40), (50 + tw * 0.75f, 66), (50 - tw * 0.75f, 66));
        // The plated ones get metal on torso and arms, and shoulder guards whatever their menace.
        // A new armoured boss needs adding here.
        bool plated = knight || tyrant || queen || tin;
        p.Fill(torso, plated ? p.Lin(36, 40, armour.Scale(1.4f), 64, 66, armour.Scale(0.5f)) : p.Lin(0, 40, cloth, 0, 66, cloth.Scale(0.6f)));
        if (plated) p.Fill(p.Cap(50, 42, 50, 64, 1), White.WithA(0.25f));
        p.Fill(p.Box(50 - tw * 0.8f, 60, tw * 1.6f, 4, 1), Rgba.Hex(0x3a2a20));
        // Pauldrons with spikes on the later ones.
        for (int side = -1; side <= 1; side += 2)
        {
            float sx = 50 + side * tw;
            p.Fill(p.Cap(sx, 44, sx + side * 8, 64, 7 * bulk), plated ? armour.Scale(0.8f) : cloth.Scale(0.85f));
            p.Fill(p.Circ(sx + side * 8, 65, 4.5f * bulk), skin.Scale(0.9f).Mix(Rgba.Hex(0xc89a80), 0.5f));
            // The menace limit lets in the baron and the headsman, who wear no plate, and keeps
            // out the brigand at 0.22.
            if (plated || m > 0.4f)
            {
                p.Ball(p.Circ(sx, 42, 7 * bulk), sx, 42, 7, armour);
                // Cut to a whole number: 1 spike per shoulder for the tin figure, 3 for the queen
                // and 2 for the knight, baron, tyrant and headsman.
                int sp = (int)(1 + 3 * m);
                // The first spike leans 0.2 radians outwards from straight up, and each further
                // one 0.35 more.
                for (int i = 0; i < sp; i++) p.Spike(sx, 42, -MathF.PI * 0.5f + side * (0.2f + 0.35f * i), 6 + 6 * m, 1.8f, Rgba.Hex(0xd8d0c0));
            }
        }
        // What each one carries.
        float hx = 50 + tw + 8, hy = 65;
        // hx and hy are the centre of the right-hand fist painted in the loop above, so whatever
        // is held there stays in the hand at any body width. The other fist lies at 50 - tw - 8.
        if (brigand)
        {
            p.Fill(p.Cap(hx, hy + 8, hx + 2, hy - 22, 2.2f), Rgba.Hex(0x6b4a2a));
            p.Fill(p.Poly((hx - 10, hy - 20), (hx + 2, hy - 26), (hx + 14, hy - 20), (hx + 2, hy - 23)), Rgba.Hex(0x9aa2ae));
            p.Glow(p.Circ(50 - tw - 8, 58, 3), Rgba.Hex(0xffd070), 5);
            p.Fill(p.Circ(50 - tw - 8, 58, 3), Rgba.Hex(0xffe8a0));
        }
        if (knight)
        {
            // The whetwheel as a shield.
            float sx = 50 - tw - 6;
            // The shield is painted after the torso and the arm, so it covers the left fist and
            // part of that side.
            p.Fill(p.StarAt(sx, 58, 13, 16, 0.88f), p.Rad(sx - 3, 55, 16, Rgba.Hex(0xc8ccd4), Rgba.Hex(0x4a505a)));
            p.Fill(p.Circ(sx, 58, 4), accent);
            p.Fill(p.Cap(hx, hy, hx + 2, hy - 34, 3), p.Lin(hx, hy, Rgba.Hex(0x8a929e), hx, hy - 34, White));
        }
        if (tyrant)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                float cx = 50 + side * (tw + 8);
                // Each link hangs 3 further out and 3 lower than the last, from y 70 to y 79, so
                // the chains trail away from the body on both sides.
                for (int i = 0; i < 4; i++) p.Stroke(p.Ell(cx + side * i * 3, 70 + i * 3, 2.4f, 1.6f), Rgba.Hex(0x9aa0a8), 1.2f);
                p.Fill(p.Box(cx - 5, 62, 10, 4, 1), Rgba.Hex(0x5a5e66));
            }
        }
        if (headsman)
        {
            p.Fill(p.Cap(hx, hy + 14, hx, hy - 36, 2.5f), Rgba.Hex(0x4a3422));
            // The axe head is given as offsets from the hand, and its inner edge lies on the shaft
            // at hx, so the two can't drift apart.
            var blade = p.Poly((hx, hy - 34), (hx + 14, hy - 42), (hx + 18, hy - 28), (hx + 12, hy - 16), (hx, hy - 22));
            p.Glow(blade, accent.WithA(0.5f), 3);
            p.Fill(blade, p.Lin(hx, hy - 40, Rgba.Hex(0x6a5a80), hx + 18, hy - 20, Rgba.Hex(0x14101c)));
        }
        if (baron)
        {
            p.Fill(p.Cap(hx, hy, hx, hy - 20, 1.6f), Rgba.Hex(0x1a1418));
            p.Fill(p.Circ(hx, hy - 21, 2.5f), Gold);
        }
        if (tin) p.Fill(p.Poly((50 - tw - 4, 44), (50 - tw - 16, 52), (50 - tw - 14, 70), (50 - tw + 2, 66)), Rgba.Hex(0x6a5a3a));
        // Neck and head.
        float hr = 11 + m;
        p.Fill(p.Cap(50, 34, 50, 42, 7), skin.Scale(0.6f));
        // The box head replaces the round one, and the return keeps the flesh face and mouth below
        // from being painted over it.
        if (tin)
        {
            p.Fill(p.Box(40, 18, 20, 20, 3), p.Lin(40, 18, armour.Scale(1.5f), 60, 38, armour.Scale(0.5f)));
            for (int i = 0; i < 3; i++) p.Fill(p.Cap(41, 22 + i * 6, 59, 22 + i * 6, 0.8f), Black(0.3f));
            p.Eye(45, 26, 3, accent, 1);
            p.Eye(55, 26, 3, accent, 1);
            return;
        }
        // A closed helmet shows just a glowing slit, so these two also leave before the face is
        // painted.
        if (knight || tyrant)
        {
            p.Ball(p.Circ(50, 28, hr), 50, 28, hr, armour);
            p.Fill(p.Box(41, 25, 18, 4, 1.5f), Rgba.Hex(0x0a080c));
            p.Glow(p.Box(43, 26, 14, 2, 1), accent.WithA(0.8f), 2 + 2 * m);
            p.Fill(p.Box(43, 26, 14, 2, 1), accent);
            // The else belongs to this test, so it stands for the tyrant. His crown rises to the
            // middle: the five spikes are 7, 9, 11, 9 and 7 long.
            if (knight) p.Fill(p.Poly((48, 17), (52, 17), (56, 2), (50, 8), (44, 4)), Rgba.Hex(0xc03a3a));
            else
                for (int i = 0; i < 5; i++)
                    p.Spike(42 + i * 4, 19 + MathF.Abs(i - 2), -MathF.PI * 0.5f + (i - 2) * 0.2f, 7 + (2 - MathF.Abs(i - 2)) * 2, 1.8f, Gold);
            return;
        }
        // From here on come the brigand, the baron, the headsman and the queen. A flesh tone mixed
        // with some of the skin colour keeps the face distinct from the clothes, which are made
        // from skin alone.
        var face = Rgba.Hex(0xb08070).Mix(skin, 0.4f);
        p.Ball(p.Circ(50, 28, hr), 50, 28, hr, face);
        if (headsman || brigand)
        {
            // A hood or a mask over the face.
            var hood = headsman ? Rgba.Hex(0x141018) : Rgba.Hex(0x3a2e26);
            // Hood and mask go on before the eyes, so the eyes shine out on top of the cloth.
            if (headsman) p.Fill(p.Poly((38, 36), (40, 18), (50, 12), (60, 18), (62, 36)), hood);
            else p.Fill(p.Box(39, 29, 22, 9, 3), hood);
            if (brigand) p.Fill(p.Poly((36, 22), (64, 22), (58, 12), (42, 12)), Rgba.Hex(0x5a4430));
        }
        p.Eye(45.5f, 26, 2.6f + 0.6f * m, accent, 1 + 3 * m);
        p.Eye(54.5f, 26, 2.6f + 0.6f * m, accent, 1 + 3 * m);
        // The headsman and the brigand have their mouths covered, which leaves this one to the
        // baron and the queen.
        if (!headsman && !brigand) p.Maw(50, 33, 4.5f, 1.6f, 4);
        if (baron)
        {
            // A chimney for a hat, still smoking.
            p.Fill(p.Box(36, 16, 28, 3, 1), Rgba.Hex(0x1a1418));
            p.Fill(p.Box(41, -2, 18, 19, 1), p.Lin(41, 0, Rgba.Hex(0x7a3a2a), 59, 0, Rgba.Hex(0x3a1a14)));
            for (int i = 0; i < 3; i++) p.Fill(p.Cap(41, 2 + i * 5, 59, 2 + i * 5, 0.6f), Black(0.4f));
            // Each puff drifts 7 to the right and 3 up, grows by 1.5 and fades by 0.15, so the
            // smoke thins from an opacity of 0.6 to 0.3.
            for (int i = 0; i < 3; i++) p.Fill(p.Circ(54 + i * 7, -4 - i * 3, 4 + i * 1.5f), new Rgba(0.3f, 0.28f, 0.3f, 0.6f - i * 0.15f));
            p.Fill(p.Cap(44, 36, 56, 36, 1.2f), Rgba.Hex(0x1a1418));
        }
        if (queen)
        {
            p.Fill(p.Poly((40, 20), (42, 10), (46, 16), (50, 6), (54, 16), (58, 10), (60, 20)), p.Lin(0, 6, Gold.Mix(White, 0.4f), 0, 20, Amber.Scale(0.8f)));
            p.Glow(p.Circ(50, 14, 1.6f), accent, 3);
        }
    }

    /// <summary>
    /// Used see-through, to darken whatever has already been painted, so grooves and shadows keep
    /// the colour beneath them.
    /// </summary>
    private static Rgba Black(float a) => new(0, 0, 0, a);

    /// <summary>
    /// Paints the heavy bosses: a block of a torso on short legs, arms that nearly reach the ground
    /// and a small sunken head. Marks on the chest come straight after the torso, so the shoulders
    /// and arms can overlap them.
    /// </summary>
    private static void PaintGolem(Pen p, Feature f, float m, Rgba skin, Rgba accent, Seeded rnd)
    {
        bool bellows = f == Feature.Bellows, ogre = f == Feature.Ogre, colossus = f == Feature.Colossus, smith = f == Feature.Smith;
        var stone = skin;
        // Stumpy legs, then a massive torso.
        p.Fill(p.Box(32, 62, 14, 20, 4), stone.Scale(0.6f));
        p.Fill(p.Box(54, 62, 14, 20, 4), stone.Scale(0.6f));
        var torso = p.Box(24, 30, 52, 38, 10);
        p.Fill(torso, p.Rad(40, 36, 50, stone.Scale(1.35f), stone.Scale(0.45f)));
        if (bellows)
        {
            // An accordion belly that breathes fire.
            for (int i = 0; i < 5; i++) p.Fill(p.Poly((30, 40 + i * 5), (70, 40 + i * 5), (66, 43 + i * 5), (34, 43 + i * 5)), Black(0.3f));
            p.Fill(p.Box(44, 64, 12, 6, 2), Rgba.Hex(0x5a5258));
        }
        if (ogre)
        {
            // Patched from scrap plates, riveted on.
            for (int i = 0; i < 4; i++)
            {
                // Two draws per plate, x and then y; changing their order or number moves the
                // patches. With a plate of 12 by 9, the largest values end at x 70 and y 65, still
                // inside the torso, which runs to x 76 and y 68.
                float x = rnd.Range(28, 58), y = rnd.Range(34, 56);
                p.Fill(p.Box(x, y, 12, 9, 1), p.Lin(x, y, Rgba.Hex(0x9aa2ae), x + 12, y + 9, Rgba.Hex(0x4a4e56)));
                p.Fill(p.Circ(x + 2, y + 2, 0.9f), Rgba.Hex(0x2a2a2e));
                p.Fill(p.Circ(x + 10, y + 7, 0.9f), Rgba.Hex(0x2a2a2e));
            }
        }
        // The features cover today's two fierce golems; the menace test gives the same cracks to a
        // golem placed in the later half of the list.
        if (colossus || smith || m > 0.5f)
        {
            // Cracks glowing with the fire inside.
            for (int i = 0; i < 4; i++)
            {
                // Cracks start at x 30, 42, 54 and 66, at y 36 and 44 in turn. The lowest ends at
                // y 64, inside the torso.
                float x = 30 + i * 12, y = 36 + (i % 2) * 8;
                var crack = p.Poly((x, y), (x + 4, y + 6), (x + 2, y + 12), (x + 6, y + 20), (x + 1, y + 12), (x + 2, y + 6));
                p.Glow(crack, accent.WithA(0.7f), 3);
                p.Fill(crack, accent.Mix(White, 0.3f));
            }
        }
        // Huge arms hanging to the ground.
        for (int side = -1; side <= 1; side += 2)
        {
            // The shoulders stand at x 22 and x 78, and the fists 4 further out at y 70. Unlike
            // the humanoids', these places don't move with menace; the limbs only get thicker.
            float sx = 50 + side * 28;
            p.Ball(p.Circ(sx, 34, 11 + 2 * m), sx, 34, 12, stone.Scale(0.95f));
            p.Fill(p.Cap(sx, 36, sx + side * 4, 66, 12 + 2 * m), stone.Scale(0.75f));
            p.Ball(p.Circ(sx + side * 4, 70, 8 + 2 * m), sx + side * 4, 70, 9, stone.Scale(0.85f));
            // Spikes per shoulder after cutting to a whole number: 2 for the bellows and the ogre,
            // 3 for the colossus and 4 for the smith.
            int sp = (int)(1 + 4 * m);
            for (int i = 0; i < sp; i++) p.Spike(sx, 30, -MathF.PI * 0.5f + side * (0.1f + 0.3f * i), 6 + 8 * m, 2.2f, colossus ? accent.Mix(Rgba.Hex(0x3a2a26), 0.5f) : Rgba.Hex(0xd8d0c0));
        }
        // The handle starts at (82, 70), the centre of the right-hand fist (50 + 28 + 4), and must
        // move with it.
        if (smith)
        {
            // A great hammer in the right fist.
            p.Fill(p.Cap(82, 70, 92, 26, 3), Rgba.Hex(0x5a3a22));
            p.Fill(p.Box(82, 16, 18, 12, 2), p.Lin(82, 16, Rgba.Hex(0xb0b8c4), 82, 28, Rgba.Hex(0x4a505a)));
            p.Glow(p.Box(82, 26, 18, 2, 1), accent, 4);
        }
        // A small head sunk between the shoulders.
        p.Ball(p.Box(40, 18, 20, 18, 5), 50, 27, 12, stone.Scale(1.1f));
        // A dark band under the brow, laid before the eyes so they appear to burn out of shadow.
        p.Fill(p.Box(41, 24, 18, 4, 2), Black(0.55f));
        p.Eye(45, 26, 2.6f, accent, 2 + 3 * m);
        p.Eye(55, 26, 2.6f, accent, 2 + 3 * m);
        // These two have a glowing slot for a mouth, to show the fire inside; the ogre and the
        // smith get teeth.
        if (bellows || colossus)
        {
            p.Glow(p.Ell(50, 33, 5, 2), accent, 3);
            p.Fill(p.Ell(50, 33, 5, 2), accent.Mix(White, 0.4f));
        }
        else p.Maw(50, 33, 6, 2, 4);
        // The tusks rise from the lower part of the mouth and lean apart, so they must follow the
        // mouth to lie over it.
        if (ogre)
        {
            p.Spike(44, 34, -MathF.PI * 0.6f, 5, 1.4f, Rgba.Hex(0xf3ead8));
            p.Spike(56, 34, -MathF.PI * 0.4f, 5, 1.4f, Rgba.Hex(0xf3ead8));
        }
    }

    /// <summary>
    /// Paints the bosses that are things and not creatures. The eclipse and the meteor are each
    /// painted whole and return; a construct with another feature becomes the toothed wheel at the
    /// end.
    /// </summary>
    private static void PaintConstruct(Pen p, Feature f, float m, Rgba skin, Rgba accent)
    {
        if (f == Feature.Eclipse)
        {
            // An eclipse behind an anvil with a face: dark disc, burning corona.
            p.Glow(p.Circ(50, 34, 26), accent.WithA(0.35f), 6);
            p.Fill(p.Circ(50, 34, 26), p.Rad(50, 34, 26, Rgba.Hex(0x050408), skin));
            for (int i = 0; i < 16; i++)
            {
                float a = i * MathF.PI / 8;
                // Sixteen rays in steps of PI/8 close the circle. They start 1 inside the disc's
                // edge, so no gap shows, and are 6 and 10 long in turn.
                p.Spike(50 + MathF.Cos(a) * 25, 34 + MathF.Sin(a) * 25, a, 6 + 4 * (i % 2), 2, accent.Mix(White, 0.2f));
            }
            // The anvil covers the lower part of the disc, which reaches down to y 60, and carries
            // the face.
            var anvil = p.Poly((14, 40), (80, 40), (90, 32), (96, 36), (82, 54), (64, 54), (60, 66), (74, 80), (26, 80), (40, 66), (36, 54), (20, 54));
            p.Fill(anvil, p.Lin(0, 40, Rgba.Hex(0x6a7080), 0, 80, Rgba.Hex(0x14161c)));
            p.Fill(p.Box(14, 40, 76, 2.5f, 1), accent.WithA(0.6f));
            p.Eye(40, 47, 4, accent, 4);
            p.Eye(60, 47, 4, accent, 4);
            p.Maw(50, 60, 7, 2.6f, 5);
            return;
        }
        if (f == Feature.Meteor)
        {
            // A crowned meteor trailing fire.
            var trail = p.Poly((36, 64), (92, 10), (98, 24), (62, 70));
            // The trail fades to nothing at its far upper end. It is painted before the rock,
            // which hides the end it starts from.
            p.Fill(trail, p.Lin(56, 60, accent.WithA(0.9f), 96, 14, accent.WithA(0)));
            p.Glow(p.Circ(46, 54, 24), accent.WithA(0.35f), 4);
            p.Fill(p.StarAt(46, 54, 25, 11, 0.86f, 0.3f), p.Rad(38, 44, 40, skin.Scale(1.6f), skin.Scale(0.35f)));
            for (int i = 0; i < 5; i++)
            {
                // Steps of 1.3 radians spread five cracks unevenly, with a smaller gap of about
                // 1.08 after the last, which suits broken rock better than a regular star.
                float a = i * 1.3f;
                // The cracks run from 8 to 20 out from the centre, which keeps them within the
                // rock's radius of 25.
                var crack = p.Cap(46 + MathF.Cos(a) * 8, 54 + MathF.Sin(a) * 8, 46 + MathF.Cos(a) * 20, 54 + MathF.Sin(a) * 20, 1.6f);
                p.Glow(crack, accent, 2);
                p.Fill(crack, accent.Mix(White, 0.4f));
            }
            p.Fill(p.Poly((30, 34), (32, 18), (38, 26), (46, 12), (54, 26), (60, 18), (62, 34)), p.Lin(0, 12, Gold.Mix(White, 0.4f), 0, 34, Amber.Scale(0.8f)));
            p.Eye(39, 50, 4.5f, accent, 4);
            p.Eye(53, 50, 4.5f, accent, 4);
            p.Maw(46, 64, 9, 3, 6);
            return;
        }
        // The world grinder: a vast toothed wheel with a maw at its hub.
        p.Glow(p.Circ(50, 46, 34), accent.WithA(0.3f), 5);
        // With its centre at y 46 and a radius of 36, the wheel reaches down to y 82, the ground
        // line where its feet also end.
        var wheel = p.StarAt(50, 46, 36, 24, 0.86f);
        p.Fill(wheel, p.Rad(40, 36, 56, Rgba.Hex(0x8a8e98), Rgba.Hex(0x1a1a22)));
        p.Stroke(p.Circ(50, 46, 27), accent.WithA(0.7f), 1.5f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4 + 0.2f;
            // Spokes run from 12 to 25 out from the centre. The hub of radius 16 is painted next
            // and covers their inner ends, so the order matters.
            p.Fill(p.Cap(50 + MathF.Cos(a) * 12, 46 + MathF.Sin(a) * 12, 50 + MathF.Cos(a) * 25, 46 + MathF.Sin(a) * 25, 3), skin.Scale(1.3f));
        }
        p.Fill(p.Circ(50, 46, 16), p.Rad(50, 46, 16, Rgba.Hex(0x3a0a04), skin));
        // The fire in the throat goes down before the mouth, so it shows around the mouth's edge
        // and not over the teeth.
        p.Glow(p.Circ(50, 54, 5), accent, 5);
        p.Eye(43, 41, 4.5f, accent, 4);
        p.Eye(57, 41, 4.5f, accent, 4);
        p.Eye(50, 34, 3, accent, 3);
        p.Maw(50, 53, 9, 3.6f, 7);
        // Feet of stone it grinds along on.
        p.Fill(p.Box(26, 76, 16, 6, 2), Rgba.Hex(0x2a2a30));
        p.Fill(p.Box(58, 76, 16, 6, 2), Rgba.Hex(0x2a2a30));
    }

    /// <summary>
    /// Paints the squat toad from the front. It takes neither feature nor menace, so its shape
    /// stays the same wherever its row stands in the list.
    /// </summary>
    private static void PaintToad(Pen p, Rgba skin, Rgba accent, Seeded rnd)
    {
        // Squat and wide, folded legs, eyes on top, warts of cooling slag.
        p.Fill(p.Ell(22, 74, 12, 7), skin.Scale(0.7f));
        p.Fill(p.Ell(78, 74, 12, 7), skin.Scale(0.7f));
        p.Ball(p.Ell(50, 62, 34, 20), 50, 62, 34, skin);
        p.Fill(p.Ell(50, 70, 22, 10), skin.Mix(White, 0.3f).WithA(0.4f));
        for (int i = 0; i < 6; i++)
        {
            // The ranges keep each wart's centre on the body: even the corner (24, 50) gives
            // (26/34)² + (12/20)², about 0.94, which is less than 1 and so inside the ellipse.
            float x = rnd.Range(24, 76), y = rnd.Range(50, 68);
            p.Glow(p.Circ(x, y, 1.8f), accent.WithA(0.5f), 2);
            p.Fill(p.Circ(x, y, 1.8f), accent.Mix(skin, 0.4f));
        }
        p.Fill(p.Ell(34, 79, 8, 3.5f), skin.Scale(0.8f));
        p.Fill(p.Ell(66, 79, 8, 3.5f), skin.Scale(0.8f));
        // The eyes sit at x 36 and x 64, half on the body's upper edge, so they bulge above the
        // outline. They come after the warts, which could otherwise land on them.
        foreach (var ex in new[] { 36f, 64f })
        {
            p.Ball(p.Circ(ex, 46, 8), ex, 46, 8, skin.Scale(1.1f));
            p.Eye(ex, 46, 5, accent, 1.5f);
        }
        p.Fill(p.Cap(28, 62, 72, 62, 2.2f), Rgba.Hex(0x1a0a0e));
        // The two short strokes rise from y 62 to y 58 at the ends of the mouth, which turns the
        // line into a wide grin.
        p.Fill(p.Cap(28, 62, 24, 58, 2), Rgba.Hex(0x1a0a0e));
        p.Fill(p.Cap(72, 62, 76, 58, 2), Rgba.Hex(0x1a0a0e));
    }
}
