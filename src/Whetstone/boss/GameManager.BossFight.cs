namespace Whetstone;

public sealed partial class GameManager
{
    private const int BOSS_BAR_LAYERS = 8;

    // The top image of the bar stack; the bars below it cycle through the other seven.
    private const int TOP_BAR_LAYER = BOSS_BAR_LAYERS - 1;

    /// <summary>
    /// The bar image that draws the current bar when m bars are left: bars 1..7 use images 0..6,
    /// bars 8, 15, 22, ... the top image 7, and the bars between them images 1..6 again.
    /// </summary>
    internal static int BossBarLayer(int m) => m >= 2 && (m - 1) % TOP_BAR_LAYER == 0 ? TOP_BAR_LAYER : (m - 1) % TOP_BAR_LAYER;

    private int CurrentBoss => currentBossIndex[currentClass];

    /// <summary>Sets up a fresh fight display: full health, the bar stack, a full clock.</summary>
    public void UpdateBossUI()
    {
        int b = CurrentBoss;
        bossImage.Sprite = bossSprites[b];
        bossFailPanelObject.Hide();
        bossResultPanelObject.Hide();

        bossHp = bossMaxHp[b];
        int m = bossMaxHpMultiplier[b];
        bossHpMultiplier = m;

        bool topLayer = m >= 2 && (m - 1) % TOP_BAR_LAYER == 0;
        for (int i = 0; i < BOSS_BAR_LAYERS; i++)
            bossHpBarImages[i].FillAmount = topLayer || i <= (m - 1) % TOP_BAR_LAYER ? 1f : 0f;

        bossTimerBarImage.FillAmount = 1f;
        bossTimer = 0f;

        bossHpText.Text = bossHp.ToString();
        bossHpMultiplierText.Text = "x" + m;
    }

    /// <summary>
    /// The fight's clock, run by the frame step while a fight is on, whatever screen is shown.
    /// The bar shows the time left at the start of the frame, so the limit is tested before this frame's time is added.
    /// </summary>
    private void BossTimerStep()
    {
        if (bossStatus != BOSS_FIGHTING) return;
        float limit = bossTime[CurrentBoss];
        if (bossTimer >= limit)
        {
            bossTimerBarImage.FillAmount = 0f;
            bossFailPanelObject.Show();
            bossStatus = BOSS_LOST;
            RecordBossLoss();
            return;
        }
        bossTimerBarImage.FillAmount = 1f - bossTimer / limit;
        bossTimer += Engine.FrameTime;
    }
}

public sealed partial class GameManager
{
    public void PreviousBoss() => StepBoss(NUM_BOSS - 1);

    public void NextBoss() => StepBoss(1);

    private void StepBoss(int step)
    {
        if (currentClass == -1) return;
        int c = currentClass;
        int b = (currentBossIndex[c] + step) % NUM_BOSS;
        currentBossIndex[c] = b;
        bossThumbnailImage.Sprite = bossThumbnailSprites[b];
        bossEnterRecommendedItemLevelText.Text = bossRecommendedItemLevel[b].ToString();
        SaveInt(SaveKeys.Of(nameof(currentBossIndex), c), b);
    }

    /// <summary>One tap of the fight's damage; a tap can empty several bars, and the last one wins.</summary>
    public void BossAttack()
    {
        if (bossStatus != BOSS_FIGHTING) return;
        bossTaps++;
        int b = CurrentBoss;
        int m = bossHpMultiplier;
        int d = damage;

        while (bossHp <= d)
        {
            EmptyBar(m);
            m--;
            bossHpMultiplier = m;
            if (m == 0)
            {
                BossVictory(b);
                return;
            }
            d -= bossHp;
            bossHp = bossMaxHp[b];
        }

        bossHp -= d;
        int layer = BossBarLayer(m);
        if (layer == TOP_BAR_LAYER) FillLowerLayers();
        bossHpBarImages[layer].FillAmount = (float)bossHp / (float)bossMaxHp[b];

        bossHpText.Text = bossHp.ToString();
        bossHpMultiplierText.Text = "x" + m;
    }

    private void EmptyBar(int m)
    {
        int layer = BossBarLayer(m);
        if (layer == TOP_BAR_LAYER) FillLowerLayers();
        bossHpBarImages[layer].FillAmount = 0f;
    }

    // Whenever the top layer is current, the seven bars below it show full.
    private void FillLowerLayers()
    {
        for (int i = 0; i < TOP_BAR_LAYER; i++) bossHpBarImages[i].FillAmount = 1f;
    }

    private void BossVictory(int b)
    {
        bossHp = 0;
        bossHpBarImages[0].FillAmount = 0f;
        bossHpText.Text = "0";
        bossHpMultiplierText.Text = "x0";

        // One draw per material, in material order, before anything is paid.
        var rewards = new int[Materials.Count];
        foreach (var m in Materials.All) rewards[m.Index] = BossReward(m.Reward(this)[b]);

        int c = currentClass;
        foreach (var m in Materials.All) Pay(m, c, rewards[m.Index]);
        RecordBossWin(c, b);

        // The labels show what was drawn, not the new balances.
        foreach (var m in Materials.All) m.RewardLabel(this).Text = rewards[m.Index].ToString();

        bossResultPanelObject.Show();
        bossStatus = BOSS_WON;
    }

    /// <summary>A base reward times a factor drawn from [1, 2], in single precision, truncated.</summary>
    private int BossReward(int baseReward)
    {
        float f = Engine.Random.Range(1f, 2f);
        return RewardOf(f, baseReward);
    }

    internal static int RewardOf(float f, int baseReward)
    {
        float product = f * (float)baseReward;
        return (int)product;
    }

    private void Pay(MaterialInfo m, int c, int reward)
    {
        var balance = m.Balance(this);
        // Summed wide so that no reward can wrap a balance before the cap applies.
        long sum = (long)balance[c] + reward;
        balance[c] = sum > MAX_ITEM_COUNT ? MAX_ITEM_COUNT : (int)sum;
        SaveInt(m.Key(c), balance[c]);
    }
}
