/*
 * Paints single frames of the upgrade and honing animations. Each frame painter turns its frame
 * number into a phase t and works out every position, size and opacity from it, keeping nothing
 * between calls, so frames can be painted in any order. Those that play through once divide by the
 * frame count less one, so the last frame lands on t = 1. Those that loop divide by the full
 * count, so the step from the last frame back to the first is like any other. Shapes are laid from
 * back to front, and the honing painters share PaintAnvil.
 */
using static Whetstone.Desktop.Art.Shape;

namespace Whetstone.Desktop.Art;

public static partial class ArtBook
{
    // ---- animations ---------------------------------------------------------------------------

    private static void PaintUpgradeIntro(PaintCanvas c, int frame)
    {
        float t = frame / (float)(Whetstone.Pictures.UpgradeIntroFrames - 1);
        if (frame == 0)
        {
            // The still picture of a piece not yet upgraded: a faint dashed ring.
            for (int i = 0; i < 24; i++)
            {
                // Dashes start π/12 (about 0.26) radians apart and span 0.13, so dash and gap are
                // about equal.
                float a = i * MathF.PI / 12;
                c.Fill(Capsule(50 + MathF.Cos(a) * 44, 50 + MathF.Sin(a) * 44, 50 + MathF.Cos(a + 0.13f) * 44, 50 + MathF.Sin(a + 0.13f) * 44, 1.2f), new Rgba(1, 1, 1, 0.18f));
            }
            // Frame 0 stands alone as a still; the moving part begins at frame 1.
            return;
        }
        // Sparks rush in from outside and close into a ring.
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8 + t * 1.5f;
            // The radius shrinks from nearly 74 on the first moving frame to 44 at t = 1, exactly
            // that of the ring stroked below, which brightens and thickens from 1 to 3 as the
            // sparks arrive.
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
        // Maps the sine to 0..1: 0.5 at the start, 1 a quarter through, 0 at three quarters. One
        // whole cycle per loop keeps the seam invisible.
        float pulse = 0.5f + 0.5f * MathF.Sin(t * MathF.PI * 2);
        c.Fill(Circle(50, 50, 48), Brush.Radial(50, 50, 48, Amber.WithA(0), Amber.WithA(0.18f + 0.12f * pulse)));
        c.Glow(Circle(50, 50, 44).Outline(2), Amber.WithA(0.5f + 0.3f * pulse), 4);
        c.Stroke(Circle(50, 50, 44), Gold, 2.5f);
        for (int i = 0; i < 6; i++)
        {
            // The stars sit 60 degrees apart and turn 120 degrees in a loop, so each ends where
            // another began. A turn that is not a multiple of 60 degrees would make them jump at
            // the seam.
            float a = i * MathF.PI / 3 + t * MathF.PI * 2 / 3;
            float x = 50 + MathF.Cos(a) * 44, y = 50 + MathF.Sin(a) * 44;
            c.Glow(Circle(x, y, 2), Gold, 4);
            c.Fill(Star(x, y, 4.5f, 4, 0.35f, a), White);
        }
    }

    private static void PaintAnvil(PaintCanvas c, Rgba tint)
    {
        // Only the upper colour of the gradient takes the tint; the dark lower one is the same for
        // every caller.
        var steel = Brush.Linear(0, 55, Rgba.Hex(0x8892a4).Mix(tint, 0.15f), 0, 85, Rgba.Hex(0x2c313c));
        c.Fill(Polygon((20, 56), (80, 56), (86, 50), (92, 52), (80, 66), (64, 66), (60, 76), (70, 84), (30, 84), (40, 76), (36, 66), (24, 66)), steel);
        c.Fill(Rect(20, 56, 66, 2.5f), new Rgba(1, 1, 1, 0.35f));
    }

    private static void PaintHoningSuccess(PaintCanvas c, int frame)
    {
        float t = frame / (float)(Whetstone.Pictures.HoningSuccessFrames - 1);
        c.Fill(Circle(50, 50, 49), Brush.Radial(50, 48, 49, Gold.WithA(0.25f + 0.35f * t), Amber.WithA(0)));
        int rays = 12;
        // Rays grow from 14 to 44 units, reaching full length at t = 0.625, and then hold while
        // they go on turning.
        float len = 14 + 30 * MathF.Min(1, t * 1.6f);
        for (int i = 0; i < rays; i++)
        {
            float a = i * MathF.PI * 2 / rays + t * 0.6f;
            float w = i % 2 == 0 ? 0.16f : 0.09f;
            c.Fill(Polygon((50, 48), (50 + MathF.Cos(a - w) * len, 48 + MathF.Sin(a - w) * len), (50 + MathF.Cos(a + w) * len, 48 + MathF.Sin(a + w) * len)), Gold.WithA(0.55f));
        }
        // The ring spreads from radius 10 to 46 while its opacity falls from 1 to 0.2.
        float ring = 10 + 36 * t;
        c.Stroke(Circle(50, 48, ring), Gold.WithA(1 - t * 0.8f), 2.5f);
        PaintAnvil(c, Gold);
        // A quarter sine makes the star grow fast and then settle: from 10 to 18 by about t =
        // 0.77, where the Min holds it.
        float s = 10 + 8 * MathF.Sin(MathF.Min(1, t * 1.3f) * MathF.PI / 2);
        c.Glow(Star(50, 36, s, 4, 0.38f), Gold, 6);
        c.Fill(Star(50, 36, s, 4, 0.38f), White);
    }

    private static void PaintHoningFail(PaintCanvas c, int frame)
    {
        float t = frame / (float)(Whetstone.Pictures.HoningFailFrames - 1);
        c.Fill(Circle(50, 50, 49), Brush.Radial(50, 48, 49, Rgba.Hex(0x6080a0, 0.25f), Rgba.Hex(0x203040, 0)));
        PaintAnvil(c, Rgba.Hex(0x5070a0));
        // Seeded afresh with the same number each frame, so a shard keeps its angle, speed and
        // size throughout. Adding or reordering the draws in the loop changes the path of the
        // shards.
        var rnd = new Seeded(77);
        for (int i = 0; i < 10; i++)
        {
            float a = rnd.Range(0, MathF.PI * 2), speed = rnd.Range(16, 36);
            // Shards fly straight out with t while the squared term pulls them down, since y grows
            // downwards: 5 units at t = 0.5, 20 at t = 1.
            float x = 50 + MathF.Cos(a) * speed * t, y = 38 + MathF.Sin(a) * speed * t + 20 * t * t;
            float r = rnd.Range(2.5f, 5);
            c.Fill(Star(x, y, r, 3, 1f, a + t * 3), Rgba.Hex(0x9aa6b8).WithA(1 - t * 0.6f));
        }
        // Two strokes meeting at (52, 34) make one bent crack, gone by t = 1.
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
        // Subtracting lift raises the hammer, by up to 8 units. Handle, head and the head's
        // gradient all shift by it, so the shading travels with the metal.
        c.Fill(Capsule(58, 22 - lift, 74, 46 - lift, 4), Rgba.Hex(0x6b4a2a));
        c.Fill(RoundRect(44, 14 - lift, 24, 13, 3), Brush.Linear(0, 14 - lift, Rgba.Hex(0xb8c0cc), 0, 27 - lift, Rgba.Hex(0x5a6270)));
        c.Glow(Circle(50, 55, 3), Gold.WithA(0.4f + 0.5f * pulse), 6);
        c.Text(text, 2, 88, 96, 10, 5.2f, Gold);
    }
}
