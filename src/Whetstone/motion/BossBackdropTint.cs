using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// The arena behind the boss takes a light of its own for each boss. The tint is drawing only; the window may
/// give its own palette in place of the plain one here.
/// </summary>
public sealed class BossBackdropTint(Image boss) : DrawingEffect
{
    /// <summary>The tint for each boss, by its picture's index.</summary>
    public Func<int, Color> TintOf { get; set; } = Plain;

    protected override bool Moving => false;

    protected override void Step(float dt)
    {
        if (boss.Sprite is { } s) Look.Of(Owner).Tint = TintOf(s.Index);
    }

    /// <summary>A soft hue per boss, turning by the golden ratio so neighbours differ, never darker than three quarters.</summary>
    public static Color Plain(int boss)
    {
        float h = boss * 0.618034f % 1f * 6f;
        int i = (int)h;
        float f = h - i;
        // A full-strength hue, then most of the way back to white.
        var (r, g, b) = i switch
        {
            0 => (1f, f, 0f),
            1 => (1f - f, 1f, 0f),
            2 => (0f, 1f, f),
            3 => (0f, 1f - f, 1f),
            4 => (f, 0f, 1f),
            _ => (1f, 0f, 1f - f),
        };
        const float k = 0.25f;
        return new Color(1f - k + k * r, 1f - k + k * g, 1f - k + k * b, 1f);
    }
}
