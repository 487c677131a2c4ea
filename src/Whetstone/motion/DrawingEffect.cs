using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// A drawing-only effect: it reads the game and sets looks, and never changes what the game holds.
/// Runs its step last in the frame, after every rule has had its say, and only while effects are on.
/// </summary>
public abstract class DrawingEffect : Component, IMoving
{
    private MotionSettings? settings;
    private bool looked;

    private MotionSettings? Settings
    {
        get
        {
            if (!looked && IsAttached && Owner.Scene != null)
            {
                settings = MotionSettings.Of(Owner.Scene);
                looked = true;
            }
            return settings;
        }
    }

    /// <summary>Shake, squash and growth are left out; fades stay.</summary>
    protected bool Reduced => Settings?.Reduced ?? false;

    protected bool EffectsOn => Settings?.EffectsOn ?? true;

    public bool IsMoving => EffectsOn && Moving;

    /// <summary>Whether the effect still changes the picture from frame to frame.</summary>
    protected abstract bool Moving { get; }

    public sealed override void BeforeRender()
    {
        if (EffectsOn) Step(Engine.FrameTime);
    }

    /// <summary>One frame of the effect, <paramref name="dt"/> seconds on.</summary>
    protected abstract void Step(float dt);
}
