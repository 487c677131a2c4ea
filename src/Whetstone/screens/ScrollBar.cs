using Whetstone.Platform;

namespace Whetstone;

/// <summary>A scrolling list's bar: the thumb shows how much of the list is in view and where.</summary>
public sealed class ScrollBar(ScrollContent content, SceneObject thumb) : Component
{
    private const float MinThumb = 40f;

    public override void Refresh()
    {
        var track = Owner.Rect;
        var viewport = content.Owner.Parent;
        float visible = viewport?.Rect.H ?? 0f;
        float total = content.Owner.Rect.H;
        if (visible <= 0f || total <= visible)
        {
            thumb.Hide();
            return;
        }
        thumb.Show();
        float h = MathF.Max(MinThumb, track.H * visible / total);
        float t = content.MaxScroll > 0f ? content.AnchoredPosition.Y / content.MaxScroll : 0f;
        var r = new Rect(0f, (track.H - h) * t, track.W, h);
        if (thumb.Rect != r) thumb.Rect = r;
    }
}
