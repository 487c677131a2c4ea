namespace Whetstone.Text;

/// <summary>A phrase with its holes filled, read in whichever language the text around it is read in.</summary>
public sealed record PhraseWith(Phrase Phrase, params object[] Args) : ILocalized
{
    public string In(int language) => Phrase.In(language, Args);
}
