namespace Whetstone.Ui;

/// <summary>
/// The six sizes text comes in, in pixels of the 1920x1080 canvas. The smallest is 12 pixels on screen in the
/// smallest window (960x540, half the canvas), and no label is ever drawn smaller.
/// </summary>
public static class TypeSize
{
    /// <summary>Notes, chart labels and the hints at the edge of a screen.</summary>
    public const float Note = 24f;

    /// <summary>Captions and most lines of a panel.</summary>
    public const float Body = 28f;

    /// <summary>Values, button captions and rows that matter.</summary>
    public const float Emphasis = 36f;

    /// <summary>Panel and screen headings.</summary>
    public const float Heading = 48f;

    /// <summary>The numbers and names a screen is about.</summary>
    public const float Display = 64f;

    /// <summary>The word of a result.</summary>
    public const float Hero = 80f;

    public static readonly float[] All = [Note, Body, Emphasis, Heading, Display, Hero];
}
