using Whetstone.Platform;

namespace Whetstone;

/// <summary>The loss panel's bar: how much of the boss's health the fight took.</summary>
public sealed class FightShareBar(GameManager gm) : Component
{
    public override void Refresh()
    {
        if (FightSummary.Of(gm) is not { Total: > 0 } f) return;
        Owner.Require<Image>().FillAmount = (float)((double)f.Dealt / f.Total);
    }
}
