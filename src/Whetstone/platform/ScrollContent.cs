namespace Whetstone.Platform;

/// <summary>The content of a scrolling list: its anchored position moves it inside the viewport.</summary>
public sealed class ScrollContent : Component
{
    private Vec2 position;

    /// <summary>Offset of the content; Y grows as the content scrolls up (towards its end).</summary>
    public Vec2 AnchoredPosition
    {
        get => position;
        set => Set(ref position, new Vec2(0f, Math.Clamp(value.Y, 0f, MaxScroll)));
    }

    /// <summary>How far the content can scroll: its height less the viewport's.</summary>
    public float MaxScroll
    {
        get
        {
            if (!IsAttached || Owner.Parent == null) return 0f;
            return MathF.Max(0f, Owner.Rect.H - Owner.Parent.Rect.H);
        }
    }

    public void ScrollBy(float dy) => AnchoredPosition = new Vec2(0f, position.Y + dy);
}
