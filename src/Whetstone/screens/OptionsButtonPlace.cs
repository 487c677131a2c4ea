using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// Puts the options button on whichever of the subclass and honing screens is up, in that screen's place
/// for it, and takes it away over a fight. It stands over the screens rather than in them, so one button
/// serves both.
/// </summary>
public sealed class OptionsButtonPlace(GameManager gm, Rect onSubClass, Rect onHoning) : Component
{
    public override void FirstFrame() => Place();

    public override void Refresh() => Place();

    private void Place()
    {
        bool honing = gm.honingUI.IsShown && !gm.bossUI.IsShown;
        bool subClass = gm.subClassUI.IsShown && !honing;
        Owner.SetActive(honing || subClass);
        if (honing) Owner.Rect = onHoning;
        else if (subClass) Owner.Rect = onSubClass;
    }
}
