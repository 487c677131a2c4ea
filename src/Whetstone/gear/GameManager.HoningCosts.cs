namespace Whetstone;

public sealed partial class GameManager
{
    public void UpdateGearHoningCostBalance() { }
}
