namespace Whetstone;

/// <summary>
/// The beat when a boss falls, as curves of the time since the winning tap: the boss flashes white and
/// shrinks away while a burst of light spreads from it. Less than a second, and done before the won panel
/// is fully in.
/// </summary>
public static class DefeatBeat
{
    public const float Seconds = 0.5f;

    /// <summary>How far towards white the boss is drawn.</summary>
    public static float Flash(float t) => t <= 0f ? 0.6f : MathF.Min(1f, 0.6f + t / 0.06f * 0.4f);

    /// <summary>The boss's opacity: it burns out in white.</summary>
    public static float Alpha(float t) => 1f - Easing.Apply(Ease.CubicInOut, (t - 0.12f) / 0.33f);

    /// <summary>The boss's scale, about its feet: a swell as the blow lands, then it shrinks away.</summary>
    public static float Scale(float t) => t < 0.1f
        ? 1f + 0.05f * Easing.Apply(Ease.CubicOut, t / 0.1f)
        : 1.05f - 0.55f * Easing.Apply(Ease.CubicInOut, (t - 0.1f) / 0.35f);

    /// <summary>The burst's side in canvas pixels.</summary>
    public static float BurstSide(float t) => Easing.Lerp(240f, 1000f, Easing.Apply(Ease.CubicOut, t / 0.42f));

    public static float BurstAlpha(float t) => 1f - Easing.Apply(Ease.CubicIn, t / 0.42f);

    /// <summary>How far the sparks have flown, 0..1.</summary>
    public static float SparkFlight(float t) => Easing.Apply(Ease.CubicOut, t / 0.45f);
}
