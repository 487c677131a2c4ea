namespace Whetstone;

public sealed partial class GameManager
{
    public void UpdateAbilityStoneUI() { }
}

public sealed partial class GameManager
{
    public void Facet(int index) { }
    public void AbilityStoneReset() { }
    public void AbilityStoneSpecialReset() { }
}
