namespace Whetstone.Text;

/// <summary>A text of the game's own that reads in the current language, such as a material's name.</summary>
public sealed class LocalizedText(ILocalized words) : TextView
{
    protected override string Compose(GameManager gm, StringManager sm) => words.In(gm.language);
}
