namespace Whetstone.Text;

/// <summary>A fixed caption of our own: one phrase in the current language.</summary>
public sealed class PhraseText : TextView
{
    public Phrase phrase = null!;

    protected override string Compose(GameManager gm, StringManager sm) => phrase.In(gm.language);
}
