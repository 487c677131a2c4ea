/*
 * Animates taps on the boss and its fall by writing to the looks, rectangles and colours of
 * existing scene objects. Hit starts a tap's effects by resetting ages to zero; Step then advances
 * those ages each frame and the Show methods and Place redraw from them. The fall is not reported
 * by a call: StepFall notices it when the won panel appears. FirstFrame has to run before any
 * Step, since it fetches the looks that Step writes to.
 */
using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// What a tap on the boss looks like: the boss flashes and squashes, the screen shakes, and a damage number
/// rises near where it was hit and fades; when the boss falls, it burns out in white before the won panel
/// arrives. Pure show: it reads the fight and never changes it.
/// </summary>
public sealed class BossHitEffects : DrawingEffect
{
    public const float NumberSeconds = 0.8f;
    public const float FlashSeconds = 0.12f;
    public const float SquashSeconds = 0.12f;
    public const float ShakeSeconds = 0.1f;
    public const float NumberSize = 56f;
    private const float Rise = 40f;
    private const float FlashPeak = 0.55f;
    private const float Squash = 0.06f;
    private const float ShakeReach = 6f;
    /// <summary>
    /// In radians, about 137.5 degrees: turning by it on each hit keeps successive shakes from
    /// lining up.
    /// </summary>
    private const float GoldenAngle = 2.3999632f;

    private static readonly Color NumberColor = new(1f, 0.86f, 0.42f, 1f);

    private readonly Image boss;
    private readonly SceneObject screen;
    private readonly SceneObject wonPanel;
    private readonly TextLabel[] numbers;
    private readonly Image[] sparks;
    private readonly Image burst;
    private readonly Image[] embers;
    /// <summary>
    /// Seconds since each number appeared; infinity marks a slot not yet used. One index addresses
    /// numbers, sparks, age, origin and hitAt, so sparks needs at least as many entries as numbers.
    /// </summary>
    private readonly float[] age;
    private readonly Vec2[] origin, hitAt;
    private Look bossLook = null!, screenLook = null!;
    private int next;
    private int hits;
    /// <summary>
    /// Infinity means no hit yet, which places every hit effect past its end.
    /// </summary>
    private float sinceHit = float.PositiveInfinity;
    private float sinceFall = float.PositiveInfinity;
    private bool fallen;
    private float shakeAngle;

    public BossHitEffects(Image boss, SceneObject screen, SceneObject wonPanel, TextLabel[] numbers, Image[] sparks, Image burst, Image[] embers)
    {
        this.boss = boss;
        this.screen = screen;
        this.wonPanel = wonPanel;
        this.numbers = numbers;
        this.sparks = sparks;
        this.burst = burst;
        this.embers = embers;
        age = new float[numbers.Length];
        origin = new Vec2[numbers.Length];
        hitAt = new Vec2[numbers.Length];
        Array.Fill(age, float.PositiveInfinity);
    }

    protected override bool Moving
    {
        get
        {
            if (sinceHit < MathF.Max(FlashSeconds, MathF.Max(SquashSeconds, ShakeSeconds))) return true;
            // The panel and the flag differ for the moment between the panel changing and StepFall
            // seeing it; counting that as motion gets the step that starts or resets the fall.
            if (sinceFall < DefeatBeat.Seconds || wonPanel.IsShown != fallen) return true;
            foreach (float a in age) if (a < NumberSeconds) return true;
            return false;
        }
    }

    public override void FirstFrame()
    {
        bossLook = Look.Of(boss.Owner);
        // The boss squashes about its feet.
        bossLook.PivotY = 1f;
        screenLook = Look.Of(screen);
        foreach (var n in numbers) Look.Of(n.Owner);
    }

    /// <summary>One tap that counted: its damage, shown near where the pointer is when it is over the boss.</summary>
    public void Hit(int damage)
    {
        if (!EffectsOn) return;
        var area = boss.Owner.VisibleRect;
        var centre = new Vec2(area.CenterX, area.Y + area.H * 0.4f);
        // The pointer counts only while it is over the boss; with no position, or one elsewhere,
        // the number starts from a point 40% down the boss.
        bool pointed = PointerSpot.Of(Scene)?.Position is { } p && area.Contains(p.X, p.Y);
        var at = pointed ? PointerSpot.Of(Scene)!.Position!.Value : centre;
        var offset = HitScatter.Offset(hits);
        shakeAngle = hits * GoldenAngle;
        hits++;
        // Slots are reused in a ring, so when more hits land than there are numbers the oldest one
        // is taken over, even if still fading.
        int i = next;
        next = (next + 1) % numbers.Length;
        hitAt[i] = at;
        origin[i] = Inside(new Vec2(at.X + offset.X, at.Y + offset.Y));
        age[i] = 0f;
        numbers[i].Text = damage.ToString();
        sinceHit = 0f;
        // Draws the slot at age zero at once, so the new text does not appear at the place of its
        // previous use.
        Place(i);
    }

    /// <summary>Keeps a number's centre far enough inside the canvas that it shows whole.</summary>
    private static Vec2 Inside(Vec2 v) =>
        new(Math.Clamp(v.X, 200f, Scene.CanvasWidth - 200f), Math.Clamp(v.Y, 150f, Scene.CanvasHeight - 80f));

    protected override void Step(float dt)
    {
        for (int i = 0; i < numbers.Length; i++)
        {
            // The step that carries an age past the limit still reaches Place, which hides the
            // number and spark; later steps skip the slot.
            if (age[i] >= NumberSeconds) continue;
            age[i] += dt;
            Place(i);
        }
        if (sinceHit < float.PositiveInfinity) sinceHit += dt;
        StepFall(dt);
        ShowBoss();
        ShowShake();
    }

    /// <summary>
    /// Acts on the change of the panel, not its state: appearing starts the clock at zero, with no
    /// time added in that step, and disappearing resets it so that the next fall plays from the
    /// start.
    /// </summary>
    private void StepFall(float dt)
    {
        bool won = wonPanel.IsShown;
        if (won && !fallen)
        {
            fallen = true;
            sinceFall = 0f;
        }
        else if (!won && fallen)
        {
            fallen = false;
            sinceFall = float.PositiveInfinity;
        }
        else if (fallen && sinceFall < float.PositiveInfinity) sinceFall += dt;
        ShowBurst();
    }

    private void ShowBoss()
    {
        if (fallen)
        {
            // Holding the time at the end of the beat keeps the boss in its final look for as long
            // as the won panel stays up.
            float t = MathF.Min(sinceFall, DefeatBeat.Seconds);
            bossLook.Flash = DefeatBeat.Flash(t);
            bossLook.Alpha = DefeatBeat.Alpha(t);
            bossLook.Scale = Reduced ? 1f : DefeatBeat.Scale(t);
            return;
        }
        bossLook.Alpha = 1f;
        // With no recent hit the progress is far above 1, or infinite; the boss is at rest only if
        // Easing.Apply gives 1 there.
        bossLook.Flash = FlashPeak * (1f - Easing.Apply(Ease.CubicOut, sinceHit / FlashSeconds));
        float squash = Reduced ? 0f : Squash * (1f - Easing.Apply(Ease.BackOut, sinceHit / SquashSeconds));
        // Width and height change in opposite directions: at the moment of impact the boss is 1.06
        // wide and 0.94 high, about the pivot set in FirstFrame.
        bossLook.ScaleX = 1f + squash;
        bossLook.ScaleY = 1f - squash;
    }

    private void ShowShake()
    {
        float t = sinceHit / ShakeSeconds;
        // Leaving here also keeps an infinite time out of the cosine, which would give NaN
        // offsets.
        if (Reduced || t >= 1f)
        {
            screenLook.OffsetX = 0f;
            screenLook.OffsetY = 0f;
            return;
        }
        // Two swings that die away, along a direction that turns with every hit.
        float reach = ShakeReach * (1f - t) * (1f - t) * MathF.Cos(t * MathF.PI * 4f);
        // Rounds to quarter units. Halfway through, reach is 6 * 0.25 * cos(2 pi) = 1.5, so a
        // shake at angle 0 moves the screen 1.5 to the side.
        screenLook.OffsetX = MathF.Round(MathF.Cos(shakeAngle) * reach * 4f) / 4f;
        screenLook.OffsetY = MathF.Round(MathF.Sin(shakeAngle) * reach * 4f) / 4f;
    }

    private void ShowBurst()
    {
        float t = sinceFall;
        if (!fallen || t >= DefeatBeat.Seconds)
        {
            burst.Owner.Hide();
            foreach (var e in embers) e.Owner.Hide();
            return;
        }
        var area = boss.Owner.VisibleRect;
        float cx = area.CenterX, cy = area.Y + area.H * 0.55f;
        // Reduced motion keeps the burst at one size, so only its alpha changes, and the embers
        // stay hidden.
        float side = Reduced ? 600f : DefeatBeat.BurstSide(t);
        burst.Owner.Rect = new Rect(cx - side / 2f, cy - side / 2f, side, side);
        burst.Color = Color.White.WithAlpha(DefeatBeat.BurstAlpha(t));
        burst.Owner.Show();
        float flight = DefeatBeat.SparkFlight(t);
        for (int i = 0; i < embers.Length; i++)
        {
            if (Reduced)
            {
                embers[i].Owner.Hide();
                continue;
            }
            float a = i * MathF.Tau / embers.Length + 0.4f;
            // Neighbouring embers fly different distances: i % 3 gives factors 0.8, 1 and 1.2, so
            // at full flight they end 400, 460 and 520 from the centre.
            float reach = 160f + 300f * flight * (0.8f + 0.4f * (i % 3) / 2f);
            float s = 80f - 40f * flight;
            // The vertical reach is cut to 0.8, making the ring a flat ellipse; subtracting s / 2
            // centres the ember on its point.
            embers[i].Owner.Rect = new Rect(cx + MathF.Cos(a) * reach - s / 2f, cy + MathF.Sin(a) * reach * 0.8f - s / 2f, s, s);
            embers[i].Color = Color.White.WithAlpha(1f - flight);
            embers[i].Owner.Show();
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
        float rise = Rise * Easing.Apply(Ease.CubicOut, t);
        // Opaque for the first half, then linear: at t = 0.75 the alpha is 0.5.
        float fade = t < 0.5f ? 1f : 1f - (t - 0.5f) * 2f;
        var o = origin[i];
        label.Owner.Rect = new Rect(o.X - 160f, o.Y - 40f - rise, 320f, 80f);
        label.Color = NumberColor.WithAlpha(fade);
        label.FontSize = NumberSize;
        // Starts at 1.35 times its size and settles over the first 15% of its life, 0.12 seconds.
        Look.Of(label.Owner).Scale = Reduced ? 1f : 1f + 0.35f * (1f - Easing.Apply(Ease.CubicOut, t / 0.15f));
        label.Owner.Show();

        // The spark lives for 30% of the number's time, 0.24 seconds, growing from 90 to 160 at
        // the hit point itself, not at the scattered origin.
        float s = age[i] / (NumberSeconds * 0.3f);
        if (s < 1f)
        {
            float side = Reduced ? 120f : 90f + 70f * s;
            var h = hitAt[i];
            spark.Owner.Rect = new Rect(h.X - side / 2f, h.Y - side / 2f, side, side);
            spark.Color = Color.White.WithAlpha(1f - s);
            spark.Owner.Show();
        }
        else spark.Owner.Hide();
    }
}
