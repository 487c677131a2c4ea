using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// Puts the options button on whichever of the subclass and honing screens is up, in that screen's place
/// for it, and takes it away over a fight and while a panel of the screen is in front (it stands over the
/// screens rather than in them, so one button serves both, and would otherwise show above the panel's dimmer).
/// </summary>
public sealed class OptionsButtonPlace(GameManager gm, Rect onSubClass, Rect onHoning) : Component
{
    public override void FirstFrame() => Place();

    // The scene's change count when the button was last placed: nothing it depends on moves without a change.
    private long placedAt = -1;

    public override void Refresh()
    {
        if (Scene.ChangeCount == placedAt) return;
        Place();
        placedAt = Scene.ChangeCount;
    }

    private void Place()
    {
        bool honing = gm.honingUI.IsShown && !gm.bossUI.IsShown;
        bool subClass = gm.subClassUI.IsShown && !honing;
        bool onScreen = honing || subClass;
        // Over a fight nothing more is asked: finding the panel in front walks the whole scene.
        bool panelInFront = onScreen && KeyMap.Front(Scene)?.Owner is { } front && front != gm.subClassUI && front != gm.honingUI;
        Owner.SetActive(onScreen && !panelInFront);
        if (honing) Owner.Rect = onHoning;
        else if (subClass) Owner.Rect = onSubClass;
    }
}
