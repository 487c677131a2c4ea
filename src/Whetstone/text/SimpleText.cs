namespace Whetstone.Text;

/// <summary>A fixed caption: one row of the string table.</summary>
public sealed class SimpleText : TextView
{
    public StringManager.Key key;

    protected override string Compose(GameManager gm, StringManager sm) => sm.GetText(key);
}
