using Whetstone.Desktop.Input;
using Whetstone.Desktop.Render;
using Whetstone.Platform;
using Whetstone.Tests.Player;

namespace Whetstone.Tests.Motion;

/// <summary>Quick taps leave their damage numbers apart, each readable, measured with the real font as drawn.</summary>
public class DamageNumberSpreadTests
{
    private static readonly Lazy<FontSet?> MeasuringFont = new(() => FontSet.Rasterize([]) is { } raster ? FontSet.ForMeasuring(raster) : null);

    private static PlayerHarness InFight()
    {
        var p = new PlayerHarness();
        p.Go("SubClsssToHoning");
        p.Go("HoningToBoss");
        return p;
    }

    [Fact]
    public void TenQuickTapsOnOneSpotShowTenNumbersApart()
    {
        var p = InFight();
        // Ten taps a twentieth of a second apart, all on the middle of the boss.
        for (int i = 0; i < 10; i++)
        {
            p.Click("BossAttack");
            p.Game.Frames(2);
        }
        Assert.Equal(0, p.Gm.bossStatus);
        AssertApart(p, 10);
    }

    [Fact]
    public void TheWidestNumbersOfALateFightStayApartToo()
    {
        var p = InFight();
        var (x, y) = p.PointOf("BossAttack");
        p.Router.Handle(new PointerFrame(x, y, false, false, false, 0), PlayerHarness.Map);
        var effects = p.Game.Scene.FindFirst<BossHitEffects>()!;
        for (int i = 0; i < 10; i++)
        {
            effects.Hit(987_654);
            p.Game.Frames(3);
        }
        AssertApart(p, 10);
    }

    /// <summary>
    /// The shown numbers' text boxes, as the renderer sets them (centred in their label, grown by their look),
    /// overlap little: none hides more than a fifth of another, and all together less than a twentieth of their area.
    /// </summary>
    private static void AssertApart(PlayerHarness p, int expected)
    {
        var f = MeasuringFont.Value;
        Assert.NotNull(f);
        var boxes = new List<(string Name, Rect Box)>();
        foreach (var o in p.Game.Scene.AllObjects)
        {
            if (!o.Name.StartsWith("bossHitEffects/number", StringComparison.Ordinal) || !o.IsShown) continue;
            var label = o.Require<TextLabel>();
            var look = o.Require<Look>();
            var r = o.WorldRect;
            float size = TextFit.Size(f!, label.Text, label.FontSize, r.W, r.H);
            var m = f!.Measure(label.Text, size);
            float w = m.X * look.ScaleX, h = m.Y * 0.8f * look.ScaleY;
            boxes.Add((o.Name, new Rect(r.CenterX - w / 2, r.CenterY - h / 2, w, h)));
        }
        Assert.Equal(expected, boxes.Count);
        float total = boxes.Sum(b => b.Box.W * b.Box.H), overlap = 0f;
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
            {
                var both = boxes[i].Box.Intersect(boxes[j].Box);
                float area = both.W * both.H;
                float smaller = MathF.Min(boxes[i].Box.W * boxes[i].Box.H, boxes[j].Box.W * boxes[j].Box.H);
                Assert.True(area <= 0.2f * smaller, $"{boxes[i].Name} and {boxes[j].Name} overlap by {area / smaller:P0}");
                overlap += area;
            }
        Assert.True(overlap < 0.05f * total, $"the numbers overlap by {overlap / total:P1} of their area");
        // And all lie on the canvas, whole.
        Assert.All(boxes, b => Assert.True(b.Box.X >= 0 && b.Box.Y >= 0 && b.Box.X + b.Box.W <= Scene.CanvasWidth && b.Box.Y + b.Box.H <= Scene.CanvasHeight, b.Name));
    }
}
