namespace Whetstone;

/// <summary>Sizes the whole layout keeps to.</summary>
public static class Layout
{
    /// <summary>No label is drawn smaller than this on the 1920x1080 canvas, in either language; the window's minimum size follows from it.</summary>
    public const float SmallestLabel = Ui.TypeSize.Note;
}
