using Whetstone.Platform;
using Whetstone.Ui;
using static Whetstone.Desktop.Art.Shape;

namespace Whetstone.Desktop.Art;

// The interface pieces: panels, the one button, bars. Each is painted white and flat, and the scene tints it,
// so what is drawn behind a text is exactly the colour the scene gives; the corners are the kit's two radii.
public static partial class ArtBook
{
    private const int PatchSide = 64, BarSide = 32;

    private static PictureInfo InterfacePiece(Sprite s) => s.Set switch
    {
        // The shadow's patch keeps room for the blur around the window's corner.
        Pictures.Panel when s.Index == Pictures.PanelShadow => new(PictureKind.NinePatch, PatchSide, PatchSide, PatchSide, 30),
        Pictures.Panel => new(PictureKind.NinePatch, PatchSide, PatchSide, PatchSide, (int)Spacing.PanelRadius + 2),
        Pictures.Button => new(PictureKind.NinePatch, PatchSide, PatchSide, PatchSide, (int)Spacing.ControlRadius + 2),
        // Exactly the radius, so a bar as thin as two radii still keeps its corners.
        _ => new(PictureKind.NinePatch, BarSide, BarSide, BarSide, (int)Spacing.ControlRadius),
    };

    private static void PaintPanel(PaintCanvas c, int index)
    {
        float radius = Spacing.PanelRadius;
        var r = RoundRect(0, 0, PatchSide, PatchSide, radius);
        switch (index)
        {
            case 1: // an inset well: a faint shade under its top edge
                c.Fill(r, White);
                c.Fill(RoundRect(0, 0, PatchSide, 12, radius).Intersect(r), Brush.Linear(0, 0, new Rgba(0, 0, 0, 0.35f), 0, 12, new Rgba(0, 0, 0, 0)));
                break;
            case 2: // an outline only
                c.Stroke(RoundRect(1.5f, 1.5f, PatchSide - 3, PatchSide - 3, radius - 1.5f), White, 3);
                break;
            case Pictures.PanelShadow: // black, soft at every edge; drawn larger than the window and a little lower
                c.Glow(RoundRect(24, 24, PatchSide - 48, PatchSide - 48, 8), new Rgba(0, 0, 0, 1), 22);
                c.Fill(RoundRect(24, 24, PatchSide - 48, PatchSide - 48, 8), new Rgba(0, 0, 0, 1));
                break;
            default:
                c.Fill(r, White);
                break;
        }
    }

    /// <summary>0: the one button's fill; 1: the edge of a secondary or quiet button, inside its shape.</summary>
    private static void PaintButton(PaintCanvas c, int index)
    {
        float radius = Spacing.ControlRadius;
        if (index == 1)
        {
            float w = ButtonLook.EdgeWidth;
            c.Stroke(RoundRect(w / 2, w / 2, PatchSide - w, PatchSide - w, radius - w / 2), White, w);
            return;
        }
        c.Fill(RoundRect(0, 0, PatchSide, PatchSide, radius), White);
    }

    /// <summary>A bar's fill or track; the hp bar's layers keep a little light along their top.</summary>
    private static void PaintBar(PaintCanvas c, Rgba color)
    {
        var r = RoundRect(0, 0, BarSide, BarSide, Spacing.ControlRadius);
        c.Fill(r, color);
        if (color != White) c.Fill(RoundRect(3, 2, BarSide - 6, 8, 4), new Rgba(1, 1, 1, 0.22f));
    }
}
