/*
 * Composes the selected piece's level from the current class and gear index. LevelText does the
 * work for GearNextLevelText too, which asks for one level ahead.
 */
using Whetstone.Platform;

namespace Whetstone.Text;

/// <summary>The selected piece's level: number first in Korean, last in English; the maximum has its own word.</summary>
public sealed class GearLevelText : TextView
{
    protected override string Compose(GameManager gm, StringManager sm) => LevelText(gm, sm, 0);

    /// <summary>
    /// At the maximum, ahead is ignored; below it, level 3 with ahead 1 shows 4.
    /// </summary>
    internal static string LevelText(GameManager gm, StringManager sm, int ahead)
    {
        // Must come before the array read, where -1 would throw.
        if (gm.currentGearIndex == -1 || gm.currentClass == -1) return "";
        int n = gm.gearLevel[gm.currentClass, gm.currentGearIndex];
        if (gm.language == LanguageCodes.Korean)
            return n == GameManager.MAX_GEAR_LEVEL ? sm.GetText(StringManager.Key.Max) : (n + ahead) + " " + sm.GetText(StringManager.Key.Level);
        if (gm.language == LanguageCodes.English)
            return n == GameManager.MAX_GEAR_LEVEL ? sm.GetText(StringManager.Key.Max) : sm.GetText(StringManager.Key.Level) + " " + (n + ahead);
        return "";
    }
}
