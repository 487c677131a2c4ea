using Whetstone.Platform;
using static Whetstone.Desktop.Art.Shape;

namespace Whetstone.Desktop.Art;

/// <summary>
/// Every picture of the game, painted by code from its set, index and frame. One style throughout:
/// dark slate surfaces, warm amber accents, tier colours for rarity.
/// </summary>
public static partial class ArtBook
{
    public static readonly Rgba Slate = Rgba.Hex(0x161a22);
    public static readonly Rgba SlateLight = Rgba.Hex(0x2a3242);
    public static readonly Rgba Amber = Rgba.Hex(0xf2b24a);
    public static readonly Rgba Gold = Rgba.Hex(0xf6d680);
    public static readonly Rgba White = new(1, 1, 1, 1);
    public static readonly Rgba Shadow = new(0, 0, 0, 0.45f);

    private static readonly uint[] TierHex = [0x737b8a, 0x3f9a55, 0x3a74cc, 0x8d55d0, 0xdc862e, 0xd9b43c, 0xcc3f45, 0x38c0b6];

    public static Rgba TierColor(int tier) => Rgba.Hex(TierHex[((tier % 8) + 8) % 8]);

    public static PictureInfo Describe(Sprite s) => s.Set switch
    {
        Pictures.Panel or Pictures.Button or Pictures.Bar or Pictures.HpBar => InterfacePiece(s),
        Pictures.SelectionOutline => new(PictureKind.NinePatch, 64, 64, 64, 20),
        Pictures.Dim => new(PictureKind.Solid, 1, 1),
        Pictures.Backdrop => new(PictureKind.Painted, 192, 108),
        Pictures.SubClass => new(PictureKind.Painted, 100, 128),
        Pictures.Boss => new(PictureKind.Painted, 100, 89),
        _ => new(PictureKind.Painted, 100, 100),
    };

    public static void Paint(Sprite s, PaintCanvas c)
    {
        switch (s.Set)
        {
            case Pictures.Panel: PaintPanel(c, s.Index); break;
            case Pictures.Button: PaintButton(c, s.Index); break;
            case Pictures.Bar: PaintBar(c, White); break;
            case Pictures.HpBar: PaintBar(c, HpColor(s.Index)); break;
            case Pictures.Backdrop: PaintBackdrop(c, s.Index, s.Frame); break;
            case Pictures.SubClass: PaintPortrait(c, s.Index); break;
            case Pictures.ClassGroup: PaintEmblem(c, s.Index); break;
            case Pictures.Gear: PaintGear(c, s.Index / GameManager.NUM_GEAR, s.Index % GameManager.NUM_GEAR); break;
            case Pictures.Tier: PaintTierBackground(c, s.Index); break;
            case Pictures.Stone: PaintStone(c, s.Index); break;
            case Pictures.Improvement: PaintAbilityIcon(c, s.Index, false); break;
            case Pictures.Reduction: PaintAbilityIcon(c, s.Index, true); break;
            case Pictures.FacetImprovement: PaintFacetMark(c, s.Index, false); break;
            case Pictures.FacetReduction: PaintFacetMark(c, s.Index, true); break;
            case Pictures.Boss: PaintBoss(c, s.Index); break;
            case Pictures.BossThumbnail: PaintBossThumbnail(c, s.Index); break;
            case Pictures.UpgradeIntro: PaintUpgradeIntro(c, s.Frame); break;
            case Pictures.UpgradeLoop: PaintUpgradeLoop(c, s.Frame); break;
            case Pictures.HoningSuccess: PaintHoningSuccess(c, s.Frame); break;
            case Pictures.HoningFail: PaintHoningFail(c, s.Frame); break;
            case Pictures.HoningPromptKorean: PaintHoningPrompt(c, s.Frame, PromptKorean); break;
            case Pictures.HoningPromptEnglish: PaintHoningPrompt(c, s.Frame, PromptEnglish); break;
            case Pictures.HoningResult: PaintHoningResult(c, s.Index); break;
            case Pictures.CheckBox: PaintCheckBox(c); break;
            case Pictures.Tick: PaintTick(c); break;
            case Pictures.UpgradeMarker: PaintUpgradeMarker(c); break;
            case Pictures.Pointer: PaintPointer(c); break;
            case Pictures.SelectionOutline: PaintSelectionOutline(c); break;
            case Pictures.Material: PaintMaterial(c, s.Index); break;
            case Pictures.HitSpark: PaintHitSpark(c); break;
            case SliderKnob: PaintKnob(c); break;
            default:
                // An unknown set still shows something rather than nothing.
                c.Fill(RoundRect(10, 10, 80, 80, 12), new Rgba(1, 0, 1, 1));
                break;
        }
    }

    /// <summary>The knob of a slider; a picture of the window layer, not of the scene.</summary>
    public const string SliderKnob = "sliderKnob";

    private static void PaintKnob(PaintCanvas c)
    {
        c.Fill(Circle(50, 54, 40), new Rgba(0, 0, 0, 0.4f));
        c.Fill(Circle(50, 50, 40), Brush.Linear(0, 10, Gold, 0, 90, Amber.Scale(0.75f)));
        c.Stroke(Circle(50, 50, 40), Rgba.Hex(0x5a3a10), 4);
        c.Fill(Circle(50, 50, 12), Rgba.Hex(0x5a3a10, 0.6f));
    }

    /// <summary>The prompt texts carried by the waiting-phase pictures: the string table's own row.</summary>
    public static string PromptKorean { get; set; } = "버튼을 클릭해 재련 결과를 확인하세요.";
    public static string PromptEnglish { get; set; } = "Click the button to check Honing results.";

    /// <summary>Every text a picture may carry: the font keeps glyph images for their letters, to draw them into pictures.</summary>
    public static IEnumerable<string> TextsInPictures => [PromptKorean, PromptEnglish];

    // ---- interface pieces ---------------------------------------------------------------------

    private static Rgba HpColor(int layer) => layer switch
    {
        0 => Rgba.Hex(0xd23c3c),
        1 => Rgba.Hex(0xe0782a),
        2 => Rgba.Hex(0xd9b431),
        3 => Rgba.Hex(0x4caf50),
        4 => Rgba.Hex(0x2fb3a8),
        5 => Rgba.Hex(0x3d7fd6),
        6 => Rgba.Hex(0x8656d6),
        _ => Rgba.Hex(0xd04f9e),
    };

    private static void PaintCheckBox(PaintCanvas c)
    {
        c.Fill(RoundRect(6, 6, 88, 88, 16), Rgba.Hex(0x10131a));
        c.Stroke(RoundRect(6, 6, 88, 88, 16), Amber.Scale(0.9f), 6);
    }

    private static void PaintTick(PaintCanvas c)
    {
        c.Fill(Capsule(24, 52, 43, 72, 13), Gold);
        c.Fill(Capsule(43, 72, 78, 28, 13), Gold);
    }

    private static void PaintUpgradeMarker(PaintCanvas c)
    {
        c.Glow(Circle(50, 50, 40), Amber.WithA(0.6f), 8);
        c.Fill(Circle(50, 50, 42), Brush.Linear(0, 10, Gold, 0, 90, Amber.Scale(0.8f)));
        c.Stroke(Circle(50, 50, 42), Rgba.Hex(0x5a3a10), 4);
        c.Fill(Polygon((50, 18), (78, 50), (61, 50), (61, 80), (39, 80), (39, 50), (22, 50)), Rgba.Hex(0x3b2408));
    }

    /// <summary>The flash where a tap lands on a boss: a white burst with a warm rim.</summary>
    private static void PaintHitSpark(PaintCanvas c)
    {
        c.Fill(Circle(50, 50, 46), Brush.Radial(50, 50, 46, new Rgba(1, 0.95f, 0.8f, 0.55f), Amber.WithA(0)));
        c.Fill(Star(50, 50, 44, 8, 0.28f, 0.2f), Brush.Radial(50, 50, 44, White, Amber.WithA(0.2f)));
        c.Fill(Star(50, 50, 26, 4, 0.35f), White);
    }

    private static void PaintSelectionOutline(PaintCanvas c)
    {
        // Drawn 3 pixels outside the entry: a dark band outside it and a light band on its edge, so the ring
        // shows on every tile colour and on the panel behind, gold and orange tiles too.
        c.Stroke(RoundRect(1.6f, 1.6f, 60.8f, 60.8f, 13), Rgba.Hex(0x07080b, 0.95f), 3.2f);
        c.Stroke(RoundRect(4.6f, 4.6f, 54.8f, 54.8f, 10), Rgba.Hex(0xfff2cc), 3);
        c.Stroke(RoundRect(6.4f, 6.4f, 51.2f, 51.2f, 8.5f), Amber.WithA(0.9f), 1);
    }

    private static void PaintPointer(PaintCanvas c)
    {
        var chevron = Polygon((14, 22), (50, 58), (86, 22), (86, 46), (50, 82), (14, 46));
        c.Glow(chevron, Amber.WithA(0.55f), 6);
        c.Fill(chevron, Brush.Linear(0, 20, Gold, 0, 82, Amber.Scale(0.85f)));
    }
}
