/*
 * Words a fight's damage against its total; the share comes from the summary and is not worked out
 * here.
 */
namespace Whetstone.Text;

/// <summary>"4,320 of 15,000 — 29 %".</summary>
public sealed class FightDamageText : FightResultText
{
    protected override string Compose(GameManager gm, FightSummary f) =>
        Phrases.FightDamageOf.In(gm.language, f.Dealt, f.Total, f.SharePercent);
}
