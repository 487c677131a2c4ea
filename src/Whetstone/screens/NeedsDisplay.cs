using Whetstone.Platform;
using Whetstone.Ui;

namespace Whetstone;

/// <summary>
/// An options button that only the window can carry out: it cannot be pressed without one. A window-size
/// button also cannot be pressed for a size the monitor cannot hold, and wears an edge-and-fill look while
/// it is the window's size now.
/// </summary>
public sealed class NeedsDisplay(GameOptions options, int width = 0, int height = 0) : Component
{
    public override void Refresh()
    {
        var button = Owner.Require<Button>();
        var display = options.Display;
        bool size = width > 0;
        button.Interactable = display != null && (!size || display.Fits(width, height));
        if (size)
            button.Variant = display is { FullScreen: false } && display.WindowSize == (width, height) ? ButtonVariant.Secondary : ButtonVariant.Quiet;
    }
}
