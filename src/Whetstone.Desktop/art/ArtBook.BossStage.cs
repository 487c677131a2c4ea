using static Whetstone.Desktop.Art.Shape;

namespace Whetstone.Desktop.Art;

public static partial class ArtBook
{
    // ---- bosses on their stage ----------------------------------------------------------------
    //
    // Every boss stands in the same light as the portraits: a warm key light from the upper left, which
    // lays a bright rim along its outline so even the darkest boss reads against its stage. The stage
    // is painted in greys and tinted per boss, in a colour that sets it off. Two ways to show it: backdrop 2
    // with the boss's index as its frame is that boss's stage, ready tinted (frame 0, the first boss's, is
    // the screen's own picture); or backdrop 3, the grey stage, drawn with BossBackdropTint(boss).

    private static readonly Rgba RimWarm = Rgba.Hex(0xfff0da);

    // One stage colour per boss, picked against its skin and fire.
    private static readonly uint[] StageTints =
    [
        0xe07080, 0x70b0b8, 0xe0a070, 0x8090d0, 0xb090e0, 0x7898d8, 0xc080b0, 0x80b090, 0x8888e0, 0x98b070, 0xe08060,
        0x7aa0d0, 0xb0c080, 0xc08898, 0xa080d8, 0xd06070, 0x80c0c0, 0xb088c8, 0x70b8b0, 0x98a8c8, 0x6a88d8, 0xd8b890,
        0x7090d0, 0x70c0a8, 0x7080d0, 0x8078d0, 0x70b0b0, 0x9a80c8, 0x8098e0, 0x7070c8, 0x78b890, 0x7a60b0, 0xb06090,
    ];

    /// <summary>
    /// The colour of <paramref name="boss"/>'s stage, chosen so the boss stands out: the grey stage (backdrop 3)
    /// drawn with it is backdrop 2 at frame <paramref name="boss"/>. Opaque; a boss outside the list gets the first one.
    /// </summary>
    public static Rgba BossBackdropTint(int boss) => Rgba.Hex(StageTints[(uint)boss < (uint)StageTints.Length ? boss : 0]);

    private static void PaintBoss(PaintCanvas c, int boss)
    {
        var look = BossLooks[boss];
        float m = look.Menace;
        var accent = Rgba.Hex(look.Accent);
        // Late bosses stand larger in the frame; the feet stay on the ground line.
        float g = 0.7f + 0.3f * m;
        float ox = 50 - 50 * g, oy = 82 - 82 * g;
        var pen = new Pen(c, ox, oy, g);
        PaintCreature(c, boss, ox, oy, g);
        LightEdge(c, accent);
        // Strong bosses burn with an aura behind them; all cast a shadow on the floor.
        if (m > 0.3f)
        {
            float ar = 34 + 12 * m;
            c.FillBehind(pen.Circ(50, 48, ar), pen.Rad(50, 48, ar, accent.WithA(0.1f + 0.22f * m), accent.WithA(0)));
        }
        float shadowW = look.Body is Body.Wraith or Body.Construct ? 22 + 10 * m : 26 + 14 * m;
        c.FillBehind(Ellipse(50, 83, shadowW, 4.5f), new Rgba(0, 0, 0, 0.5f));
        // Embers rise around the fiercest ones.
        var rnd = new Seeded(boss * 13 + 5);
        int embers = m > 0.5f ? (int)(m * 14) : 0;
        for (int i = 0; i < embers; i++)
        {
            float x = rnd.Range(8, 92), y = rnd.Range(6, 76), r = rnd.Range(0.8f, 1.8f);
            pen.Glow(pen.Circ(x, y, r), accent.WithA(0.6f), 2.5f);
            pen.Fill(pen.Circ(x, y, r), accent.Mix(White, 0.5f));
        }
    }

    /// <summary>The key light's rim along a boss's outline, and a fainter back light in its own fire.</summary>
    private static void LightEdge(PaintCanvas body, Rgba accent)
    {
        body.RimLight(1f, [new PaintCanvas.Lamp(accent.Mix(White, 0.55f), 0.7f, 0.7f, 0.35f), new PaintCanvas.Lamp(RimWarm, -0.6f, -0.8f, 0.55f)]);
    }

    /// <summary>A round thumbnail framed on the boss's face, on its own stage colour.</summary>
    private static void PaintBossThumbnail(PaintCanvas c, int boss)
    {
        var look = BossLooks[boss];
        var stage = BossBackdropTint(boss);
        var frame = Circle(50, 50, 46);
        var (fx, fy, fr) = FaceOf(boss);
        // The face fills about half the frame and sits a little above its middle, the shoulders below.
        float k = Math.Clamp(24f / fr, 1.1f, 3.4f);
        PaintCreature(c, boss, 50 - fx * k, 47 - fy * k, k);
        LightEdge(c, Rgba.Hex(look.Accent));
        c.ClipTo(frame);
        c.FillBehind(frame, Brush.Radial(44, 36, 62, stage.Scale(0.42f), stage.Scale(0.08f)));
        c.FillBehind(Circle(50, 50, 47.5f), Rgba.Hex(0x07080b));
        c.Fill(frame, Brush.Radial(50, 50, 47, new Rgba(0, 0, 0, 0), new Rgba(0, 0, 0, 0.35f)));
        c.Stroke(Circle(50, 50, 46), Rgba.Hex(look.Accent).Mix(White, 0.35f), 2.6f);
        c.Stroke(Circle(50, 50, 47.6f), Rgba.Hex(0x07080b), 1.2f);
    }

    /// <summary>Where each boss carries its face, in the creature's own units (feet on y 82), and how large it is.</summary>
    private static (float X, float Y, float R) FaceOf(int boss) => BossLooks[boss].Feature switch
    {
        Feature.Rat => (20, 46, 14),
        Feature.Hound or Feature.Wolf => (22, 45, 15),
        Feature.Boar => (20, 48, 15),
        Feature.Behemoth => (24, 44, 18),
        Feature.Centipede => (34, 26, 14),
        Feature.Devourer => (34, 26, 17),
        Feature.Bat => (50, 27, 13),
        Feature.Witch => (50, 26, 15),
        Feature.Baron => (50, 22, 15),
        Feature.Queen => (50, 24, 14),
        Feature.Archfiend => (50, 28, 16),
        Feature.Eclipse => (50, 48, 20),
        Feature.Meteor => (46, 52, 20),
        Feature.LivingFire => (50, 50, 19),
        _ => BossLooks[boss].Body switch
        {
            Body.Crawler => (34, 26, 15),
            Body.Winged => (50, 31, 14),
            Body.Wraith => (50, 30, 13),
            Body.Golem => (50, 28, 13),
            Body.Construct => (50, 46, 22),
            Body.Toad => (50, 54, 19),
            _ => (50, 27, 12),
        },
    };
}
