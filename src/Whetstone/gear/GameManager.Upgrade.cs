namespace Whetstone;

public sealed partial class GameManager
{
    private void GearUpgradeAnimationStep() { }
}

public sealed partial class GameManager
{
    public void OnClickGearUpgradeButton() { }
    public void GearUpgrade() { }
}
