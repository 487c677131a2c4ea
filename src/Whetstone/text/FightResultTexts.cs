namespace Whetstone.Text;

/// <summary>A line of the win or loss panel, from the fight as it ended; empty while no fight has ended.</summary>
public abstract class FightResultText : TextView
{
    protected override string Compose(GameManager gm, StringManager sm) =>
        FightSummary.Of(gm) is { } f ? Compose(gm, f) : "";

    protected abstract string Compose(GameManager gm, FightSummary fight);

    protected static string BossName(GameManager gm) =>
        TableText.For(gm.bossNameStringKeys[gm.currentBossIndex[gm.currentClass]]).In(gm.language);
}

/// <summary>"Straw Dummy defeated!" or "Time ran out against Straw Dummy".</summary>
public sealed class FightHeadlineText : FightResultText
{
    protected override string Compose(GameManager gm, FightSummary f) =>
        (f.Won ? Phrases.FightWon : Phrases.FightLost).In(gm.language, BossName(gm));
}

/// <summary>"4,320 of 15,000 — 29 %".</summary>
public sealed class FightDamageText : FightResultText
{
    protected override string Compose(GameManager gm, FightSummary f) =>
        Phrases.FightDamageOf.In(gm.language, f.Dealt, f.Total, f.SharePercent);
}

/// <summary>How much health the boss kept.</summary>
public sealed class FightHealthLeftText : FightResultText
{
    protected override string Compose(GameManager gm, FightSummary f) => Phrases.FightHealthLeft.In(gm.language, f.Left);
}

/// <summary>Time used and time left; after a loss, the whole limit.</summary>
public sealed class FightTimeText : FightResultText
{
    protected override string Compose(GameManager gm, FightSummary f) => f.Won
        ? Phrases.FightTimeUsed.In(gm.language, f.Used, f.TimeLeft)
        : Phrases.FightTimeOut.In(gm.language, f.Limit);
}

/// <summary>The boss's fastest win over the whole roster, this one if it is.</summary>
public sealed class FightFastestText : FightResultText
{
    protected override string Compose(GameManager gm, FightSummary f) =>
        f.NewRecord ? Phrases.FightNewRecord.In(gm.language, f.Fastest)
        : f.Fastest > 0f ? Phrases.FightFastestTime.In(gm.language, f.Fastest)
        : Phrases.FightNoWinYet.In(gm.language);
}

/// <summary>A text of the game's own that reads in the current language, such as a material's name.</summary>
public sealed class LocalizedText(ILocalized words) : TextView
{
    protected override string Compose(GameManager gm, StringManager sm) => words.In(gm.language);
}
