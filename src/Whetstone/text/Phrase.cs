using System.Globalization;
using Whetstone.Platform;

namespace Whetstone.Text;

/// <summary>
/// One text of the game's own, beside the string table, in both languages. Placeholders are
/// composite-format holes ({0}, {1}) filled by <see cref="In(int, object[])"/>.
/// </summary>
public sealed class Phrase : ILocalized
{
    public Phrase(string korean, string english)
    {
        Korean = korean;
        English = english;
    }

    public string Korean { get; }
    public string English { get; }

    /// <summary>The text in a language, chosen as the string table chooses: English for 10, Korean otherwise.</summary>
    public string In(int language) => language == LanguageCodes.English ? English : Korean;

    /// <summary>
    /// The text with its holes filled; an argument that is itself localized is read in the same language, and a
    /// whole number is written as all the game's own numbers are (<see cref="NumberText"/>).
    /// </summary>
    public string In(int language, params object[] args)
    {
        var values = new object[args.Length];
        for (int i = 0; i < args.Length; i++) values[i] = args[i] is ILocalized l ? l.In(language) : NumberText.ForPhrase(args[i]);
        return string.Format(CultureInfo.InvariantCulture, In(language), values);
    }

    public override string ToString() => English;
}
