using Whetstone.Platform;

namespace Whetstone.Text;

/// <summary>
/// A label that rewrites itself every frame from current state. It finds the text label on its
/// own scene object at first frame; nothing ever tells it that state changed.
/// </summary>
public abstract class TextView : Component
{
    public TextLabel text = null!;

    public override void FirstFrame() => text = Owner.Require<TextLabel>();

    public override void Refresh()
    {
        var gm = GameManager.Instance;
        var sm = StringManager.Instance;
        if (gm == null || sm == null) return;
        text.Text = Compose(gm, sm);
    }

    protected abstract string Compose(GameManager gm, StringManager sm);
}

/// <summary>A fixed caption: one row of the string table.</summary>
public sealed class SimpleText : TextView
{
    public StringManager.Key key;

    protected override string Compose(GameManager gm, StringManager sm) => sm.GetText(key);
}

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

public sealed class SubClassNameText : TextView
{
    // A subclass is always current once loaded; the guard only keeps a stray index from stopping the frame.
    protected override string Compose(GameManager gm, StringManager sm) =>
        (uint)gm.currentClass < (uint)gm.subClassStringKeys.Length ? sm.GetText(gm.subClassStringKeys[gm.currentClass]) : "";
}

public sealed class BossNameText : TextView
{
    protected override string Compose(GameManager gm, StringManager sm) =>
        gm.currentClass == -1 ? "" : sm.GetText(gm.bossNameStringKeys[gm.currentBossIndex[gm.currentClass]]);
}

/// <summary>The selected piece's level: number first in Korean, last in English; the maximum has its own word.</summary>
public sealed class GearLevelText : TextView
{
    protected override string Compose(GameManager gm, StringManager sm) => LevelText(gm, sm, 0);

    internal static string LevelText(GameManager gm, StringManager sm, int ahead)
    {
        if (gm.currentGearIndex == -1 || gm.currentClass == -1) return "";
        int n = gm.gearLevel[gm.currentClass, gm.currentGearIndex];
        if (gm.language == LanguageCodes.Korean)
            return n == 25 ? sm.GetText(StringManager.Key.Max) : (n + ahead) + " " + sm.GetText(StringManager.Key.Level);
        if (gm.language == LanguageCodes.English)
            return n == 25 ? sm.GetText(StringManager.Key.Max) : sm.GetText(StringManager.Key.Level) + " " + (n + ahead);
        return "";
    }
}

public sealed class GearNextLevelText : TextView
{
    protected override string Compose(GameManager gm, StringManager sm) => GearLevelText.LevelText(gm, sm, 1);
}

public sealed class Ability1Text : TextView
{
    protected override string Compose(GameManager gm, StringManager sm) =>
        gm.currentClass == -1 || gm.currentAbilityStoneIndex == -1 ? ""
            : sm.GetText(gm.abilityImprovementNameStringKeys[gm.abilityStoneFirstAbility[gm.currentClass, gm.currentAbilityStoneIndex]]);
}

public sealed class Ability2Text : TextView
{
    protected override string Compose(GameManager gm, StringManager sm) =>
        gm.currentClass == -1 || gm.currentAbilityStoneIndex == -1 ? ""
            : sm.GetText(gm.abilityImprovementNameStringKeys[gm.abilityStoneSecondAbility[gm.currentClass, gm.currentAbilityStoneIndex]]);
}

public sealed class Ability3Text : TextView
{
    protected override string Compose(GameManager gm, StringManager sm) =>
        gm.currentClass == -1 || gm.currentAbilityStoneIndex == -1 ? ""
            : sm.GetText(gm.reducedAbilityNameStringKeys[gm.abilityStoneThirdAbility[gm.currentClass, gm.currentAbilityStoneIndex]]);
}

public sealed class AbilityStoneSuccessRateText : TextView
{
    protected override string Compose(GameManager gm, StringManager sm) =>
        gm.currentClass == -1 || gm.currentAbilityStoneIndex == -1 ? ""
            : sm.GetText(StringManager.Key.SuccessRate) + " " + gm.abilityStoneSuccessRate[gm.currentClass, gm.currentAbilityStoneIndex] + "%";
}

public sealed class AbilityStoneChanceOfCrackingText : TextView
{
    protected override string Compose(GameManager gm, StringManager sm) =>
        gm.currentClass == -1 || gm.currentAbilityStoneIndex == -1 ? ""
            : sm.GetText(StringManager.Key.ChanceOfcracking) + " " + gm.abilityStoneSuccessRate[gm.currentClass, gm.currentAbilityStoneIndex] + "%";
}

/// <summary>The name of the piece the honing result is about.</summary>
public sealed class HoningPieceNameText : TextView
{
    protected override string Compose(GameManager gm, StringManager sm) =>
        (uint)gm.currentGearIndex < GameManager.NUM_GEAR ? GearNames.Of(gm.currentGearIndex).In(gm.language) : "";
}
