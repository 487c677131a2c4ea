namespace Whetstone.Text;

/// <summary>
/// The game's own texts, beside the 145 rows of the string table, which stay as they are.
/// Each feature keeps its phrases in a part of this class of its own (Phrases.Save.cs, ...).
/// </summary>
public static partial class Phrases
{
    // An explicit static constructor makes every part's fields initialise together on first use.
    static Phrases() { }

    // Made on the first phrase: the parts' fields initialise in an order of the compiler's choosing.
    private static List<Phrase>? all;

    /// <summary>Every phrase of every part, for the font atlas and the tests.</summary>
    public static IReadOnlyList<Phrase> All => all!;

    /// <summary>A phrase of the game's own: only these go into the font atlas, never one made elsewhere.</summary>
    private static Phrase Of(string korean, string english)
    {
        var phrase = new Phrase(korean, english);
        (all ??= new()).Add(phrase);
        return phrase;
    }

    /// <summary>Both languages of every phrase, for building the font atlas.</summary>
    public static IEnumerable<string> AllTexts()
    {
        foreach (var p in All)
        {
            yield return p.Korean;
            yield return p.English;
        }
    }
}
