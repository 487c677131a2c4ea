namespace Whetstone.Text;

/// <summary>A label showing one of our own phrases in the current language, its holes filled from state each frame.</summary>
public sealed class PhraseText(Phrase phrase, Func<GameManager, object[]>? args = null) : TextView
{
    public Phrase Phrase { get; } = phrase;

    protected override string Compose(GameManager gm, StringManager sm) => Phrase.In(gm.language, args?.Invoke(gm) ?? []);
}
