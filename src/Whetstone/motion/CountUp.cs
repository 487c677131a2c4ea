using System.Globalization;
using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// Numbers counting up from nothing when their panel appears: each label shows a growing figure in place of
/// its own text, then its own text again. The labels themselves hold the game's figures all along.
/// </summary>
public sealed class CountUp(params TextLabel[] labels) : DrawingEffect
{
    public const float DefaultSeconds = 0.6f;

    private readonly Look[] looks = new Look[labels.Length];
    private Tween tween = new(DefaultSeconds, Ease.CubicOut);
    private float waited;
    private bool wasShown;

    /// <summary>Seconds after the panel is shown before the count starts.</summary>
    public float Delay { get; set; }

    public float Seconds
    {
        get => tween.Seconds;
        set => tween = new Tween(value, Ease.CubicOut);
    }

    protected override bool Moving => Owner.IsShown && (!wasShown || waited < Delay || tween.IsMoving);

    public override void FirstFrame()
    {
        for (int i = 0; i < labels.Length; i++) looks[i] = Look.Of(labels[i].Owner);
    }

    protected override void Step(float dt)
    {
        bool shown = Owner.IsShown;
        if (shown && !wasShown)
        {
            waited = 0f;
            tween.Start();
        }
        wasShown = shown;
        if (!shown)
        {
            foreach (var look in looks) if (look != null) look.Text = null;
            return;
        }
        float k = 0f;
        if (waited < Delay)
        {
            waited += dt;
            if (waited >= Delay) k = tween.Step(waited - Delay);
        }
        else k = tween.Step(dt);
        for (int i = 0; i < labels.Length; i++) looks[i].Text = Counted(labels[i].Text, k);
    }

    /// <summary>The figure <paramref name="k"/> of the way up to the label's own, written as the label writes it; null at the end.</summary>
    internal static string? Counted(string text, float k)
    {
        if (k >= 1f || !int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int target)) return null;
        return ((int)(target * (double)k)).ToString(CultureInfo.InvariantCulture);
    }
}
