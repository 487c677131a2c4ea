using Whetstone.Platform;

namespace Whetstone.Text;

/// <summary>
/// A label that rewrites itself every frame from current state. It finds the text label on its
/// own scene object at first frame; nothing ever tells it that state changed.
/// </summary>
public abstract class TextView : Component
{
    public TextLabel text = null!;

    public override void FirstFrame() => text = Owner.Require<TextLabel>();

    public override void Refresh()
    {
        var gm = GameManager.Instance;
        var sm = StringManager.Instance;
        if (gm == null || sm == null) return;
        text.Text = Compose(gm, sm);
    }

    protected abstract string Compose(GameManager gm, StringManager sm);
}
