namespace Whetstone.Text;

/// <summary>"Straw Dummy defeated!" or "Time ran out against Straw Dummy".</summary>
public sealed class FightHeadlineText : FightResultText
{
    protected override string Compose(GameManager gm, FightSummary f) =>
        (f.Won ? Phrases.FightWon : Phrases.FightLost).In(gm.language, BossName(gm));
}
