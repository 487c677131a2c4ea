using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// What a tap on the boss looks like: the boss flashes and a damage number rises from where it was hit
/// and fades. Pure show: it reads the fight and never changes it.
/// </summary>
public sealed class BossHitEffects : Component, IMoving
{
    public const float NumberSeconds = 0.8f;
    public const float FlashSeconds = 0.15f;
    private const float Rise = 110f;
    private const float GoldenAngle = 2.3999632f;

    private static readonly Color NumberColor = new(1f, 0.86f, 0.42f, 1f);
    private static readonly Color FlashColor = new(1f, 0.55f, 0.5f, 1f);

    private readonly Image boss;
    private readonly TextLabel[] numbers;
    private readonly Image[] sparks;
    private readonly float[] age;
    private readonly Vec2[] origin;
    private int next;
    private int hits;
    private float flash;

    public BossHitEffects(Image boss, TextLabel[] numbers, Image[] sparks)
    {
        this.boss = boss;
        this.numbers = numbers;
        this.sparks = sparks;
        age = new float[numbers.Length];
        origin = new Vec2[numbers.Length];
        Array.Fill(age, float.PositiveInfinity);
    }

    /// <summary>Whether a number or the flash is still playing.</summary>
    public bool IsMoving
    {
        get
        {
            if (flash > 0f) return true;
            foreach (float a in age) if (a < NumberSeconds) return true;
            return false;
        }
    }

    /// <summary>One tap that counted: its damage, shown where the pointer is when it is over the boss.</summary>
    public void Hit(int damage)
    {
        var area = boss.Owner.VisibleRect;
        var centre = new Vec2(area.CenterX, area.Y + area.H * 0.4f);
        bool pointed = PointerSpot.Of(Scene)?.Position is { } p && area.Contains(p.X, p.Y);
        var at = pointed ? PointerSpot.Of(Scene)!.Position!.Value : centre;
        // Taps on one spot still spread out a little, so their numbers do not stack.
        float angle = hits * GoldenAngle;
        float radius = pointed ? 14f + hits % 3 * 10f : 60f + hits % 3 * 45f;
        hits++;
        int i = next;
        next = (next + 1) % numbers.Length;
        origin[i] = new Vec2(at.X + MathF.Cos(angle) * radius, at.Y + MathF.Sin(angle) * radius);
        age[i] = 0f;
        numbers[i].Text = damage.ToString();
        flash = FlashSeconds;
        Place(i);
    }

    public override void Update()
    {
        float dt = Engine.FrameTime;
        for (int i = 0; i < numbers.Length; i++)
        {
            if (age[i] >= NumberSeconds) continue;
            age[i] += dt;
            Place(i);
        }
        if (flash > 0f)
        {
            flash = MathF.Max(0f, flash - dt);
            float k = flash / FlashSeconds;
            boss.Color = new Color(1f + (FlashColor.R - 1f) * k, 1f + (FlashColor.G - 1f) * k, 1f + (FlashColor.B - 1f) * k, 1f);
        }
    }

    private void Place(int i)
    {
        var label = numbers[i];
        var spark = sparks[i];
        float t = age[i] / NumberSeconds;
        if (t >= 1f)
        {
            label.Owner.Hide();
            spark.Owner.Hide();
            return;
        }
        // The number pops up quickly, then drifts and fades over its second half.
        float rise = Rise * (1f - (1f - t) * (1f - t));
        float fade = t < 0.5f ? 1f : 1f - (t - 0.5f) * 2f;
        var o = origin[i];
        label.Owner.Rect = new Rect(o.X - 160f, o.Y - 40f - rise, 320f, 80f);
        label.Color = NumberColor.WithAlpha(fade);
        label.FontSize = t < 0.12f ? 52f + 20f * (1f - t / 0.12f) : 52f;
        label.Owner.Show();

        float s = age[i] / (NumberSeconds * 0.3f);
        if (s < 1f)
        {
            float side = 90f + 70f * s;
            spark.Owner.Rect = new Rect(o.X - side / 2f, o.Y - side / 2f, side, side);
            spark.Color = Color.White.WithAlpha(1f - s);
            spark.Owner.Show();
        }
        else spark.Owner.Hide();
    }
}
