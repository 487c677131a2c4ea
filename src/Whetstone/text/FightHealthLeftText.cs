namespace Whetstone.Text;

/// <summary>How much health the boss kept.</summary>
public sealed class FightHealthLeftText : FightResultText
{
    protected override string Compose(GameManager gm, FightSummary f) => Phrases.FightHealthLeft.In(gm.language, f.Left);
}
