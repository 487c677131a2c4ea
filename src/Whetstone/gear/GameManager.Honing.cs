namespace Whetstone;

public sealed partial class GameManager
{
    private void GearHoningAnimationStep() { }
}

public sealed partial class GameManager
{
    public void OnClickGearHoningButton() { }
    public void OnClickGearHoningSpecialMaterial() { }
    public void GearHoning() { }
    public void GearHoningProc() { }
}
