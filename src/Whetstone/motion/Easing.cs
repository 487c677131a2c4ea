namespace Whetstone;

/// <summary>Easing curves on 0..1: each starts at 0 and ends at 1; a time outside 0..1 is held at its end.</summary>
public static class Easing
{
    // How far past the end the back-out curve swings, as a fraction of the way: a stamp that lands and settles.
    private const float Overshoot = 1.70158f;

    public static float Apply(Ease ease, float t)
    {
        if (!(t > 0f)) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.CubicIn: return t * t * t;
            case Ease.CubicOut:
                float u = 1f - t;
                return 1f - u * u * u;
            case Ease.CubicInOut:
                if (t < 0.5f) return 4f * t * t * t;
                float v = -2f * t + 2f;
                return 1f - v * v * v / 2f;
            case Ease.BackOut:
                float w = t - 1f;
                return 1f + (Overshoot + 1f) * w * w * w + Overshoot * w * w;
            default: return t;
        }
    }

    /// <summary>The value <paramref name="k"/> of the way from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float Lerp(float from, float to, float k) => from + (to - from) * k;
}
