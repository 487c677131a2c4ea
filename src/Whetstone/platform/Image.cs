namespace Whetstone.Platform;

/// <summary>An image: a picture, a fill amount 0..1 and a tint colour.</summary>
public sealed class Image : Component
{
    private Sprite? sprite;
    private float fillAmount = 1f;
    private FillMethod fillMethod = FillMethod.None;
    private Color color = Color.White;

    public Sprite? Sprite { get => sprite; set => Set(ref sprite, value); }
    public float FillAmount { get => fillAmount; set => Set(ref fillAmount, value); }
    public FillMethod FillMethod { get => fillMethod; set => Set(ref fillMethod, value); }
    public Color Color { get => color; set => Set(ref color, value); }

    /// <summary>Whether the image catches pointer presses (and so covers what lies under it).</summary>
    public bool RaycastTarget { get; set; } = true;
}
