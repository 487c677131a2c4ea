using Whetstone.Platform;

namespace Whetstone;

public sealed partial class GameManager
{
    /// <summary>Switches between Korean and English and saves the choice; labels follow on the next frame.</summary>
    public void ChangeLanguage()
    {
        if (language == LanguageCodes.Korean) language = LanguageCodes.English;
        else if (language == LanguageCodes.English) language = LanguageCodes.Korean;
        SaveInt(nameof(language), language);
    }
}
