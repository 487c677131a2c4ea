namespace Whetstone.Text;

/// <summary>Seconds left in the fight, beside its time bar; it stands still once the fight is over.</summary>
public sealed class BossTimeLeftText : TextView
{
    protected override string Compose(GameManager gm, StringManager sm)
    {
        if ((uint)gm.currentClass >= GameManager.NUM_CLASS || gm.bossStatus == -1) return "";
        float limit = gm.bossTime[gm.currentBossIndex[gm.currentClass]];
        return Phrases.SecondsLeft.In(gm.language, MathF.Max(0f, limit - gm.bossTimer));
    }
}
