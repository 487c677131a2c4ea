using Whetstone.Desktop.Art;

namespace Whetstone.Desktop.Render;

internal sealed partial class PictureCache
{
    /// <summary>
    /// A picture painted on the CPU, not yet a texture: premultiplied bytes, or straight ones when it
    /// carries texts, which are drawn onto it (at its scale of design units to pixels) when it is made a texture.
    /// </summary>
    internal sealed record Painting(byte[] Rgba, IReadOnlyList<PictureText> Texts, float ScaleX, float ScaleY)
    {
        public bool Straight => Texts.Count > 0;
    }
}
