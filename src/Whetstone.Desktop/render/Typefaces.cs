using Whetstone.Platform;

namespace Whetstone.Desktop.Render;

/// <summary>
/// The two faces the game sets text in. Without a bold font on the system the regular face stands in for it,
/// so a heading still shows, only lighter.
/// </summary>
internal sealed class Typefaces(FontSet regular, FontSet? bold) : IDisposable
{
    public FontSet Regular { get; } = regular;
    public FontSet Bold { get; } = bold ?? regular;

    public FontSet For(FontWeight weight) => weight == FontWeight.Bold ? Bold : Regular;

    public void Dispose()
    {
        if (!ReferenceEquals(Bold, Regular)) Bold.Dispose();
        Regular.Dispose();
    }
}
