namespace Whetstone;

/// <summary>
/// A value easing from 0 to 1 over a number of seconds, stepped by the frame time. At rest before it is
/// started and once it has arrived; only while it runs does it count as moving.
/// </summary>
public struct Tween(float seconds, Ease ease)
{
    private float elapsed = float.PositiveInfinity;

    public float Seconds { get; } = seconds;
    public Ease Ease { get; } = ease;

    /// <summary>Time since the start, clamped to the length; the length itself when never started.</summary>
    public readonly float Elapsed => MathF.Min(elapsed, Seconds);

    /// <summary>Started and not yet arrived.</summary>
    public readonly bool IsMoving => elapsed < Seconds;

    /// <summary>The eased value: 0 at the start, 1 once arrived (or never started).</summary>
    public readonly float Value => Seconds > 0f ? Easing.Apply(Ease, Elapsed / Seconds) : 1f;

    /// <summary>Runs from the start again.</summary>
    public void Start() => elapsed = 0f;

    /// <summary>Arrives at once.</summary>
    public void Finish() => elapsed = float.PositiveInfinity;

    /// <summary>Moves on by <paramref name="dt"/> seconds and returns the new value.</summary>
    public float Step(float dt)
    {
        if (IsMoving) elapsed += MathF.Max(0f, dt);
        if (elapsed >= Seconds) elapsed = float.PositiveInfinity;
        return Value;
    }
}
