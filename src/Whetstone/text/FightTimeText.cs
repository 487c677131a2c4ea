namespace Whetstone.Text;

/// <summary>Time used and time left; after a loss, the whole limit.</summary>
public sealed class FightTimeText : FightResultText
{
    protected override string Compose(GameManager gm, FightSummary f) => f.Won
        ? Phrases.FightTimeUsed.In(gm.language, f.Used, f.TimeLeft)
        : Phrases.FightTimeOut.In(gm.language, f.Limit);
}
