using static Whetstone.Desktop.Art.Shape;

namespace Whetstone.Desktop.Art;

public static partial class ArtBook
{
    // ---- backdrops, 192 x 108 design units --------------------------------------------------
    // Text always sits on panels over these, but they stay dark so nothing over them fights for the eye.

    /// <summary>Backdrop 0 the hall, 1 the forge, 2 the boss's stage; the stage's frame is the boss it is lit for.</summary>
    private static void PaintBackdrop(PaintCanvas c, int index, int frame)
    {
        switch (index)
        {
            case 2:
                PaintStage(c);
                c.Multiply(BossBackdropTint(frame));
                break;
            case 1: PaintForge(c); break;
            default: PaintHall(c); break;
        }
    }

    /// <summary>The hall of the subclass screen: a spotlight on the centre and an amber floor glow.</summary>
    private static void PaintHall(PaintCanvas c)
    {
        var all = Rect(0, 0, 192, 108);
        c.Fill(all, Brush.Linear(0, 0, Rgba.Hex(0x1a1f2a), 0, 108, Rgba.Hex(0x0c0e13)));
        c.Fill(all, Brush.Radial(96, 45, 85, Rgba.Hex(0x3a4358, 0.8f), Rgba.Hex(0x1a1f2a, 0)));
        c.Fill(all, Brush.Radial(96, 130, 120, Rgba.Hex(0x000000, 0), Rgba.Hex(0x000000, 0.35f)));
        c.Fill(Ellipse(96, 104, 70, 10), Brush.Radial(96, 104, 70, Amber.WithA(0.22f), Amber.WithA(0)));
    }

    /// <summary>The boss's stage in greys: curtains, a dim spotlight and a lit floor, to be tinted per boss.</summary>
    private static void PaintStage(PaintCanvas c)
    {
        var all = Rect(0, 0, 192, 108);
        c.Fill(all, Brush.Linear(0, 0, Rgba.Hex(0x2a2a2e), 0, 108, Rgba.Hex(0x0e0e10)));
        // Curtain folds: soft light ridges between dark troughs.
        for (int i = 0; i < 16; i++)
        {
            float x = 4 + i * 12.4f;
            c.Fill(Polygon((x - 2.6f, 0), (x + 2.6f, 0), (x + 1.6f, 86), (x - 1.6f, 86)), Brush.Linear(0, 0, new Rgba(1, 1, 1, 0.05f), 0, 86, new Rgba(1, 1, 1, 0)));
            c.Fill(Polygon((x + 4.6f, 0), (x + 7.8f, 0), (x + 6.8f, 86), (x + 5.4f, 86)), new Rgba(0, 0, 0, 0.22f));
        }
        // A valance along the top.
        c.Fill(Rect(0, 0, 192, 7), Brush.Linear(0, 0, Rgba.Hex(0x3a3a40), 0, 7, Rgba.Hex(0x1e1e22)));
        for (int i = 0; i < 12; i++) c.Fill(Ellipse(8 + i * 16, 7, 8.6f, 2.4f), Rgba.Hex(0x26262a));
        c.Fill(all, Brush.Radial(96, 50, 86, Rgba.Hex(0x5a5a62, 0.55f), Rgba.Hex(0x2a2a2e, 0)));
        // The floor, lit where the boss stands.
        c.Fill(Rect(0, 86, 192, 22), Brush.Linear(0, 86, Rgba.Hex(0x1a1a1c), 0, 108, Rgba.Hex(0x0a0a0b)));
        c.Fill(Ellipse(96, 96, 84, 13), Brush.Radial(96, 96, 84, Rgba.Hex(0x70707a, 0.45f), Rgba.Hex(0x30303a, 0)));
        c.Fill(all, Brush.Radial(96, 56, 130, new Rgba(0, 0, 0, 0), new Rgba(0, 0, 0, 0.5f)));
    }

    /// <summary>The honing screen's workshop: slate with a faint grid and warm light from above.</summary>
    private static void PaintForge(PaintCanvas c)
    {
        var all = Rect(0, 0, 192, 108);
        c.Fill(all, Brush.Linear(0, 0, Rgba.Hex(0x1b202b), 0, 108, Rgba.Hex(0x0e1117)));
        for (int i = 0; i < 24; i++) c.Fill(Rect(i * 8, 0, 0.25f, 108), new Rgba(1, 1, 1, 0.025f));
        for (int i = 0; i < 14; i++) c.Fill(Rect(0, i * 8, 192, 0.25f), new Rgba(1, 1, 1, 0.025f));
        c.Fill(all, Brush.Radial(96, -10, 110, Amber.WithA(0.10f), Amber.WithA(0)));
    }
}
