namespace Whetstone.Text;

/// <summary>
/// A label showing one of our own phrases in the current language: a fixed caption, or with its holes
/// filled from the game's state every frame.
/// </summary>
public sealed class PhraseText : TextView
{
    private readonly Func<GameManager, object[]>? args;

    public Phrase phrase = null!;

    public PhraseText() { }

    public PhraseText(Phrase phrase, Func<GameManager, object[]>? args = null)
    {
        this.phrase = phrase;
        this.args = args;
    }

    protected override string Compose(GameManager gm, StringManager sm) =>
        args == null ? phrase.In(gm.language) : phrase.In(gm.language, args(gm));
}
