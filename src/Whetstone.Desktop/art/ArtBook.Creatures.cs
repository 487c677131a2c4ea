using static Whetstone.Desktop.Art.Shape;

namespace Whetstone.Desktop.Art;

public static partial class ArtBook
{
    // ---- bosses -------------------------------------------------------------------------------

    private static void PaintBoss(PaintCanvas c, int boss)
    {
        c.Fill(Ellipse(50, 82, 36, 6), new Rgba(0, 0, 0, 0.45f));
        PaintCreature(c, boss, 0, 0, 1);
    }

    private static void PaintBossThumbnail(PaintCanvas c, int boss)
    {
        var hue = BossHue(boss);
        c.Fill(Circle(50, 50, 47), Brush.Radial(50, 40, 55, Rgba.Hsv(hue, 0.5f, 0.35f), Rgba.Hex(0x0c0e12)));
        // The creature scaled up around its head, cut to the round frame.
        var sub = new PaintCanvas(c.Width, c.Height, 100, 100);
        PaintCreature(sub, boss, -22, 2, 1.45f);
        var frame = Circle(50, 50, 46);
        CopyInside(sub, c, frame);
        c.Stroke(Circle(50, 50, 46), Rgba.Hsv(hue, 0.6f, 0.95f), 3);
    }

    private static float BossHue(int boss) => (boss * 0.0731f + 0.9f) % 1f;

    /// <summary>A creature built from the boss index: body, spikes, horns, eyes and a mouth.</summary>
    private static void PaintCreature(PaintCanvas c, int boss, float ox, float oy, float k)
    {
        var rnd = new Seeded(boss * 7 + 3);
        float hue = BossHue(boss);
        var skin = Rgba.Hsv(hue, 0.55f + rnd.Range(-0.1f, 0.15f), 0.55f + rnd.Range(0, 0.2f));
        var belly = Rgba.Hsv(hue + 0.06f, 0.35f, 0.85f);
        var eyeCol = Rgba.Hsv(hue + 0.5f, 0.8f, 1f);
        float X(float x) => ox + 50 + (x - 50) * k;
        float Y(float y) => oy + 46 + (y - 46) * k;
        float S(float v) => v * k;

        int kind = boss % 4;
        int tips = 5 + rnd.Int(7);
        float bodyR = 24 + rnd.Range(0, 8);
        float cy = 50;

        // Arms or wings first, behind the body.
        var limb = skin.Scale(0.7f);
        if (kind == 1)
        {
            c.Fill(Polygon((X(46), Y(40)), (X(6), Y(14)), (X(12), Y(40)), (X(4), Y(52)), (X(40), Y(60))), limb.WithA(0.9f));
            c.Fill(Polygon((X(54), Y(40)), (X(94), Y(14)), (X(88), Y(40)), (X(96), Y(52)), (X(60), Y(60))), limb.WithA(0.9f));
        }
        else
        {
            c.Fill(Capsule(X(30), Y(52), X(12), Y(70 - rnd.Range(0, 20)), S(9)), limb);
            c.Fill(Capsule(X(70), Y(52), X(88), Y(70 - rnd.Range(0, 20)), S(9)), limb);
        }
        // Legs.
        c.Fill(Capsule(X(40), Y(66), X(36), Y(82), S(10)), limb.Scale(0.9f));
        c.Fill(Capsule(X(60), Y(66), X(64), Y(82), S(10)), limb.Scale(0.9f));

        // Body: a round core with spikes, or a plain blob.
        Shape body = kind == 2
            ? Star(X(50), Y(cy), S(bodyR + 8), tips, 0.72f, rnd.Range(0, 1))
            : Ellipse(X(50), Y(cy), S(bodyR), S(bodyR * (0.9f + rnd.Range(0, 0.25f))));
        c.Glow(body, Rgba.Hsv(hue, 0.7f, 0.9f, 0.35f), S(6));
        c.Fill(body, Brush.Radial(X(44), Y(cy - 12), S(bodyR * 1.6f), skin.Scale(1.35f), skin.Scale(0.45f)));
        c.Fill(Ellipse(X(50), Y(cy + 8), S(bodyR * 0.55f), S(bodyR * 0.5f)), belly.WithA(0.35f));

        // Horns.
        if (kind != 3)
        {
            float hl = 12 + rnd.Range(0, 12);
            var horn = Rgba.Hex(0xe9dfc8);
            c.Fill(Polygon((X(38), Y(cy - bodyR + 6)), (X(30 - hl * 0.4f), Y(cy - bodyR - hl)), (X(45), Y(cy - bodyR + 2))), horn);
            c.Fill(Polygon((X(62), Y(cy - bodyR + 6)), (X(70 + hl * 0.4f), Y(cy - bodyR - hl)), (X(55), Y(cy - bodyR + 2))), horn);
        }
        else
        {
            c.Fill(Star(X(50), Y(cy - bodyR - 2), S(8), 3, 0.4f), Gold);
        }

        // Eyes: one, two or three.
        int eyes = 1 + boss % 3;
        for (int i = 0; i < eyes; i++)
        {
            float ex = eyes == 1 ? 50 : 50 + (i - (eyes - 1) / 2f) * 13;
            float ey = cy - 6 - (eyes == 3 && i == 1 ? 5 : 0);
            float er = eyes == 1 ? 8 : 5;
            c.Fill(Circle(X(ex), Y(ey), S(er)), Rgba.Hex(0x0e0a0c));
            c.Glow(Circle(X(ex), Y(ey), S(er * 0.6f)), eyeCol, S(3));
            c.Fill(Circle(X(ex), Y(ey), S(er * 0.6f)), Brush.Radial(X(ex), Y(ey), S(er * 0.6f), White, eyeCol));
        }

        // Mouth with teeth.
        float mw = 10 + rnd.Range(0, 8);
        c.Fill(Ellipse(X(50), Y(cy + 10), S(mw), S(4 + rnd.Range(0, 3))), Rgba.Hex(0x1a0a0e));
        int teeth = 3 + rnd.Int(3);
        for (int i = 0; i < teeth; i++)
        {
            float tx = 50 - mw + (i + 0.5f) * (2 * mw / teeth);
            c.Fill(Polygon((X(tx - 1.8f), Y(cy + 7)), (X(tx + 1.8f), Y(cy + 7)), (X(tx), Y(cy + 12))), Rgba.Hex(0xf3ead8));
        }
        // Marks on the body for variety.
        int marks = rnd.Int(4);
        for (int i = 0; i < marks; i++)
            c.Fill(Circle(X(34 + i * 11), Y(cy + 18 - (i % 2) * 4), S(2.2f)), eyeCol.WithA(0.7f));
    }

    /// <summary>Composites <paramref name="from"/> over <paramref name="to"/> where <paramref name="mask"/> covers.</summary>
    private static void CopyInside(PaintCanvas from, PaintCanvas to, Shape mask)
    {
        for (int y = 0; y < from.Height; y++)
        {
            for (int x = 0; x < from.Width; x++)
            {
                var p = from.PixelAt(x, y);
                if (p.A <= 0) continue;
                float dx = (x + 0.5f) / from.ScaleX, dy = (y + 0.5f) / from.ScaleY;
                float cover = Math.Clamp(0.5f - mask.Distance(dx, dy) * from.ScaleX, 0, 1);
                if (cover <= 0) continue;
                // Premultiplied back to straight for the canvas's fill.
                var straight = new Rgba(p.R / p.A, p.G / p.A, p.B / p.A, p.A);
                to.Fill(Rect(dx - 0.5f / from.ScaleX, dy - 0.5f / from.ScaleY, 1f / from.ScaleX, 1f / from.ScaleY), straight, cover);
            }
        }
    }

    // ---- animations ---------------------------------------------------------------------------

    private static void PaintUpgradeIntro(PaintCanvas c, int frame)
    {
        float t = frame / (float)(Whetstone.Pictures.UpgradeIntroFrames - 1);
        if (frame == 0)
        {
            // The still picture of a piece not yet upgraded: a faint dashed ring.
            for (int i = 0; i < 24; i++)
            {
                float a = i * MathF.PI / 12;
                c.Fill(Capsule(50 + MathF.Cos(a) * 44, 50 + MathF.Sin(a) * 44, 50 + MathF.Cos(a + 0.13f) * 44, 50 + MathF.Sin(a + 0.13f) * 44, 1.2f), new Rgba(1, 1, 1, 0.18f));
            }
            return;
        }
        // Sparks rush in from outside and close into a ring.
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8 + t * 1.5f;
            float r = 44 + (1 - t) * 30;
            float x = 50 + MathF.Cos(a) * r, y = 50 + MathF.Sin(a) * r;
            c.Glow(Circle(x, y, 1.5f), Amber.WithA(0.8f), 4);
            c.Fill(Circle(x, y, 1.6f), Gold);
        }
        c.Stroke(Circle(50, 50, 44), Gold.WithA(t), 1 + t * 2);
        c.Fill(Circle(50, 50, 46), Brush.Radial(50, 50, 46, Amber.WithA(0), Amber.WithA(0.25f * t)));
    }

    private static void PaintUpgradeLoop(PaintCanvas c, int frame)
    {
        float t = frame / (float)Whetstone.Pictures.UpgradeLoopFrames;
        float pulse = 0.5f + 0.5f * MathF.Sin(t * MathF.PI * 2);
        c.Fill(Circle(50, 50, 48), Brush.Radial(50, 50, 48, Amber.WithA(0), Amber.WithA(0.18f + 0.12f * pulse)));
        c.Glow(Circle(50, 50, 44).Outline(2), Amber.WithA(0.5f + 0.3f * pulse), 4);
        c.Stroke(Circle(50, 50, 44), Gold, 2.5f);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3 + t * MathF.PI * 2 / 3;
            float x = 50 + MathF.Cos(a) * 44, y = 50 + MathF.Sin(a) * 44;
            c.Glow(Circle(x, y, 2), Gold, 4);
            c.Fill(Star(x, y, 4.5f, 4, 0.35f, a), White);
        }
    }

    private static void PaintAnvil(PaintCanvas c, Rgba tint)
    {
        var steel = Brush.Linear(0, 55, Rgba.Hex(0x8892a4).Mix(tint, 0.15f), 0, 85, Rgba.Hex(0x2c313c));
        c.Fill(Polygon((20, 56), (80, 56), (86, 50), (92, 52), (80, 66), (64, 66), (60, 76), (70, 84), (30, 84), (40, 76), (36, 66), (24, 66)), steel);
        c.Fill(Rect(20, 56, 66, 2.5f), new Rgba(1, 1, 1, 0.35f));
    }

    private static void PaintHoningSuccess(PaintCanvas c, int frame)
    {
        float t = frame / (float)(Whetstone.Pictures.HoningSuccessFrames - 1);
        c.Fill(Circle(50, 50, 49), Brush.Radial(50, 48, 49, Gold.WithA(0.25f + 0.35f * t), Amber.WithA(0)));
        int rays = 12;
        float len = 14 + 30 * MathF.Min(1, t * 1.6f);
        for (int i = 0; i < rays; i++)
        {
            float a = i * MathF.PI * 2 / rays + t * 0.6f;
            float w = i % 2 == 0 ? 0.16f : 0.09f;
            c.Fill(Polygon((50, 48), (50 + MathF.Cos(a - w) * len, 48 + MathF.Sin(a - w) * len), (50 + MathF.Cos(a + w) * len, 48 + MathF.Sin(a + w) * len)), Gold.WithA(0.55f));
        }
        float ring = 10 + 36 * t;
        c.Stroke(Circle(50, 48, ring), Gold.WithA(1 - t * 0.8f), 2.5f);
        PaintAnvil(c, Gold);
        float s = 10 + 8 * MathF.Sin(MathF.Min(1, t * 1.3f) * MathF.PI / 2);
        c.Glow(Star(50, 36, s, 4, 0.38f), Gold, 6);
        c.Fill(Star(50, 36, s, 4, 0.38f), White);
    }

    private static void PaintHoningFail(PaintCanvas c, int frame)
    {
        float t = frame / (float)(Whetstone.Pictures.HoningFailFrames - 1);
        c.Fill(Circle(50, 50, 49), Brush.Radial(50, 48, 49, Rgba.Hex(0x6080a0, 0.25f), Rgba.Hex(0x203040, 0)));
        PaintAnvil(c, Rgba.Hex(0x5070a0));
        var rnd = new Seeded(77);
        for (int i = 0; i < 10; i++)
        {
            float a = rnd.Range(0, MathF.PI * 2), speed = rnd.Range(16, 36);
            float x = 50 + MathF.Cos(a) * speed * t, y = 38 + MathF.Sin(a) * speed * t + 20 * t * t;
            float r = rnd.Range(2.5f, 5);
            c.Fill(Star(x, y, r, 3, 1f, a + t * 3), Rgba.Hex(0x9aa6b8).WithA(1 - t * 0.6f));
        }
        c.Fill(Capsule(44, 22, 52, 34, 2), Rgba.Hex(0xc8d0dc).WithA(1 - t));
        c.Fill(Capsule(52, 34, 46, 46, 2), Rgba.Hex(0xc8d0dc).WithA(1 - t));
    }

    private static void PaintHoningPrompt(PaintCanvas c, int frame, string text)
    {
        float t = frame / (float)Whetstone.Pictures.HoningPromptFrames;
        float pulse = 0.5f + 0.5f * MathF.Sin(t * MathF.PI * 2);
        c.Fill(Circle(50, 46, 44), Brush.Radial(50, 46, 44, Amber.WithA(0.18f + 0.2f * pulse), Amber.WithA(0)));
        PaintAnvil(c, Amber);
        // The hammer rises and falls with the loop.
        float lift = 8 * pulse;
        c.Fill(Capsule(58, 22 - lift, 74, 46 - lift, 4), Rgba.Hex(0x6b4a2a));
        c.Fill(RoundRect(44, 14 - lift, 24, 13, 3), Brush.Linear(0, 14 - lift, Rgba.Hex(0xb8c0cc), 0, 27 - lift, Rgba.Hex(0x5a6270)));
        c.Glow(Circle(50, 55, 3), Gold.WithA(0.4f + 0.5f * pulse), 6);
        c.Text(text, 2, 88, 96, 10, 5.2f, Gold);
    }
}
