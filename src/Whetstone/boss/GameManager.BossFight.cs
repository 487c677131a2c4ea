namespace Whetstone;

public sealed partial class GameManager
{
    public void UpdateBossUI() { }

    private void BossTimerStep() { }
}

public sealed partial class GameManager
{
    public void PreviousBoss() { }
    public void NextBoss() { }
    public void BossAttack() { }
}
