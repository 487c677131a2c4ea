namespace Whetstone.Text;

public sealed class SubClassNameText : TextView
{
    // A subclass is always current once loaded; the guard only keeps a stray index from stopping the frame.
    protected override string Compose(GameManager gm, StringManager sm) =>
        (uint)gm.currentClass < (uint)gm.subClassStringKeys.Length ? sm.GetText(gm.subClassStringKeys[gm.currentClass]) : "";
}
