namespace Whetstone.Platform;

/// <summary>
/// How the window draws an object and everything under it, apart from what the object itself says:
/// an opacity, a scale about a pivot, an offset, a white flash, and for a label a text shown in
/// place of its own. Pure show: presses still land on the object's own rectangle, and nothing of the
/// game reads it.
/// </summary>
public sealed class Look : Component
{
    private float alpha = 1f, scaleX = 1f, scaleY = 1f, offsetX, offsetY, flash;
    private float pivotX = 0.5f, pivotY = 0.5f;
    private string? text;

    /// <summary>Multiplies the opacity of the object and its subtree.</summary>
    public float Alpha { get => alpha; set => Set(ref alpha, Math.Clamp(value, 0f, 1f)); }

    public float ScaleX { get => scaleX; set => Set(ref scaleX, value); }
    public float ScaleY { get => scaleY; set => Set(ref scaleY, value); }

    /// <summary>Both scales at once.</summary>
    public float Scale { set { ScaleX = value; ScaleY = value; } }

    public float OffsetX { get => offsetX; set => Set(ref offsetX, value); }
    public float OffsetY { get => offsetY; set => Set(ref offsetY, value); }

    /// <summary>The point scaled about, as fractions of the object's rectangle (0.5, 0.5 is its centre).</summary>
    public float PivotX { get => pivotX; set => Set(ref pivotX, value); }
    public float PivotY { get => pivotY; set => Set(ref pivotY, value); }

    /// <summary>How far the object's pictures are drawn towards white, 0..1.</summary>
    public float Flash { get => flash; set => Set(ref flash, Math.Clamp(value, 0f, 1f)); }

    /// <summary>Shown instead of the label's own text while set (a number counting up to it).</summary>
    public string? Text { get => text; set => Set(ref text, value); }

    /// <summary>Whether the object is drawn somewhere other than its own rectangle.</summary>
    public bool Moves => scaleX != 1f || scaleY != 1f || offsetX != 0f || offsetY != 0f;

    /// <summary>Back to drawing the object as it is.</summary>
    public void Reset()
    {
        Alpha = 1f;
        Scale = 1f;
        OffsetX = 0f;
        OffsetY = 0f;
        Flash = 0f;
        Text = null;
    }

    /// <summary>Where a rectangle drawn under this look lands, for an owner standing at <paramref name="world"/>.</summary>
    public Rect Place(Rect r, Rect world)
    {
        if (!Moves) return r;
        float px = world.X + world.W * pivotX, py = world.Y + world.H * pivotY;
        float x0 = px + offsetX + (r.X - px) * scaleX, x1 = px + offsetX + (r.X + r.W - px) * scaleX;
        float y0 = py + offsetY + (r.Y - py) * scaleY, y1 = py + offsetY + (r.Y + r.H - py) * scaleY;
        return new Rect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Abs(x1 - x0), MathF.Abs(y1 - y0));
    }

    /// <summary>The look of an object, added the first time it is asked for.</summary>
    public static Look Of(SceneObject o) => o.Get<Look>() ?? o.Add<Look>();
}
