using Whetstone.Platform;

namespace Whetstone.Text;

/// <summary>The language button's caption, written in the language that is not current.</summary>
public sealed class LanguageButton : TextView
{
    protected override string Compose(GameManager gm, StringManager sm) => gm.language switch
    {
        LanguageCodes.English => sm.GetText(StringManager.Key.Language) + ": " + sm.GetText(StringManager.Key.English),
        LanguageCodes.Korean => sm.GetText(StringManager.Key.Language) + ": " + sm.GetText(StringManager.Key.Korean),
        _ => "",
    };
}
