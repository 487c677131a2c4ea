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
