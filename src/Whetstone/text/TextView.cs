using Whetstone.Platform;

namespace Whetstone.Text;

/// <summary>
/// A label that rewrites itself every frame from current state. It finds the text label on its
/// own scene object at first frame; nothing ever tells it that state changed.
/// </summary>
public abstract class TextView : Component
{
    public TextLabel text = null!;

    /// <summary>
    /// The game and the string table the label reads, handed over by the scene builder; a label made without
    /// them (the rules' own SimpleText) finds them as the rules' components do.
    /// </summary>
    public GameManager? Game { get; init; }
    public StringManager? Strings { get; init; }

    public override void FirstFrame() => text = Owner.Require<TextLabel>();

    public override void Refresh()
    {
        var gm = Game ?? GameManager.Instance;
        var sm = Strings ?? StringManager.Instance;
        if (gm == null || sm == null) return;
        text.Text = Compose(gm, sm);
    }

    protected abstract string Compose(GameManager gm, StringManager sm);
}
