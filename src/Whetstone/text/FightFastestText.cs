namespace Whetstone.Text;

/// <summary>The boss's fastest win over the whole roster, this one if it is.</summary>
public sealed class FightFastestText : FightResultText
{
    protected override string Compose(GameManager gm, FightSummary f) =>
        f.NewRecord ? Phrases.FightNewRecord.In(gm.language, f.Fastest)
        : f.Fastest > 0f ? Phrases.FightFastestTime.In(gm.language, f.Fastest)
        : Phrases.FightNoWinYet.In(gm.language);
}
