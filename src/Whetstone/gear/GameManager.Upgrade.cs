using Whetstone.Platform;

namespace Whetstone;

public sealed partial class GameManager
{
    /// <summary>Opens the upgrade panel for a selected piece that is not upgraded yet.</summary>
    public void OnClickGearUpgradeButton()
    {
        if (UpgradePanelRefusal() != null) return;
        UpdateGearUpgradeUI();
        gearUpgradePanelObject.Show();
    }

    public void UpdateGearUpgradeUI()
    {
        if (currentGearIndex == -1) return;
        int c = currentClass;
        int shardCost = GetGearUpgradeShardCost();
        int shardBalance = shard[c];
        bool shardsSuffice = shardBalance >= shardCost;

        // The bar only says "enough" or "not enough", never how close.
        gearUpgradeShardCostBarImage.FillAmount = shardsSuffice ? 1f : 0f;
        gearUpgradeShardBalanceText.Color = shardsSuffice ? Color.White : Color.Red;
        gearUpgradeShardCostBarText.Text = shardBalance + " / " + shardCost;
        gearUpgradeShardCostText.Text = shardCost.ToString();
        gearUpgradeShardBalanceText.Text = shardBalance.ToString();

        int shillingCost = UPGRADE_SHILLING_PER_SHARD * shardCost;
        int shillingBalance = shilling[c];
        bool shillingSuffices = shillingBalance >= shillingCost;
        gearUpgradeShillingBalanceText.Color = shillingSuffices ? Color.White : Color.Red;
        gearUpgradeShillingCostText.Text = shillingCost.ToString();
        gearUpgradeShillingBalanceText.Text = shillingBalance.ToString();

        SetGearPanelButton(gearUpgradeButton, gearUpgradeButtonText, ShortOfUpgrade(shardCost) == null);
    }

    /// <summary>Spends shards and shilling and marks the selected piece upgraded. The panel closes even when refused.</summary>
    public void GearUpgrade()
    {
        if (currentGearIndex == -1) return;
        gearUpgradePanelObject.Hide();
        int c = currentClass;
        int g = currentGearIndex;
        int cost = GetGearUpgradeShardCost();
        if (ShortOfUpgrade(cost) != null) return;

        shard[c] -= cost;
        shilling[c] -= UPGRADE_SHILLING_PER_SHARD * cost;
        gearUpgrade[c, g] = 1;
        gearUpgradeAnimationTimer1 = 0f;
        gearUpgradeAnimationTimer2 = 0f;
        gearUpgradeAnimationTimer3 = 1f;

        SaveInt(SaveKeys.Of(nameof(shard), c), shard[c]);
        SaveInt(SaveKeys.Of(nameof(shilling), c), shilling[c]);
        SaveInt(SaveKeys.Of(nameof(gearUpgrade), c, g), gearUpgrade[c, g]);
        RecordUpgrade(c, cost, UPGRADE_SHILLING_PER_SHARD * cost);

        gearUpgradeImageObjects[g].Show();
        gearUpgradeSFX.Play();
        UpdateGearHoningCostBalance();
    }

    /// <summary>
    /// Intro once after an upgrade, then a ping-pong loop, while the selected piece is upgraded or at full level;
    /// otherwise the still picture.
    /// </summary>
    private void GearUpgradeAnimationStep()
    {
        if (currentGearIndex == -1) return;
        int c = currentClass;
        int g = currentGearIndex;
        if (gearUpgrade[c, g] == 0 && gearLevel[c, g] != MAX_GEAR_LEVEL)
        {
            gearUpgradeAnimationImage.Sprite = gearUpgradeAnimationSprites1[0];
            return;
        }

        float dt = Engine.FrameTime;
        float t = GEAR_UPGRADE_ANIMATION_TIME;
        if (gearUpgradeAnimationTimer1 < t)
        {
            gearUpgradeAnimationTimer1 += dt;
            gearUpgradeAnimationImage.Sprite = FrameAt(gearUpgradeAnimationSprites1, gearUpgradeAnimationTimer1 / t);
        }
        else
        {
            gearUpgradeAnimationTimer2 += gearUpgradeAnimationTimer3 * dt;
            gearUpgradeAnimationImage.Sprite = FrameAt(gearUpgradeAnimationSprites2, gearUpgradeAnimationTimer2);
            TurnAtEnds(gearUpgradeAnimationTimer2, ref gearUpgradeAnimationTimer3);
        }
    }

    /// <summary>
    /// The picture at <paramref name="position"/> (0..1) of an animation: position times the frame count,
    /// truncated, and kept inside the list when the position overshoots by a frame.
    /// </summary>
    private static Sprite FrameAt(Sprite[] frames, float position) =>
        frames[Math.Clamp((int)(position * frames.Length), 0, frames.Length - 1)];

    /// <summary>A ping-pong loop turns back once its position reaches either end.</summary>
    private static void TurnAtEnds(float position, ref float direction)
    {
        if (position >= 1f) direction = -1f;
        else if (position <= 0f) direction = 1f;
    }
}
