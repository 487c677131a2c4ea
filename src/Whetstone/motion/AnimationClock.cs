using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// How far along its animation an animated picture is, as a continuous position 0..1, read every frame from
/// the game's own animation timers. The game still picks one of a few pictures from those timers; the window
/// draws the animation at this position instead, so it moves at the frame rate. Reads the timers, never sets them.
/// </summary>
public sealed class AnimationClock(Func<Sprite?, float?> position) : DrawingEffect
{
    private Image image = null!;
    private float? at;

    /// <summary>The position of the picture the game shows now, or null for a still picture.</summary>
    public float? Position => at;

    protected override bool Moving => false;

    public override void FirstFrame() => image = Owner.Require<Image>();

    protected override void Step(float dt)
    {
        var p = position(image.Sprite);
        if (p == at) return;
        at = p;
        Changed();
    }

    /// <summary>The upgrade ring: its intro, then its back-and-forth loop; the still picture of a piece not upgraded.</summary>
    public static AnimationClock Upgrade(GameManager gm) => new(s =>
    {
        if (s == null || gm.currentGearIndex < 0 || (uint)gm.currentClass >= GameManager.NUM_CLASS) return null;
        bool moves = gm.gearUpgrade[gm.currentClass, gm.currentGearIndex] != 0 || gm.gearLevel[gm.currentClass, gm.currentGearIndex] == GameManager.MAX_GEAR_LEVEL;
        if (!moves) return null;
        if (s.Set == Pictures.UpgradeIntro)
            return gm.GEAR_UPGRADE_ANIMATION_TIME > 0f ? Math.Clamp(gm.gearUpgradeAnimationTimer1 / gm.GEAR_UPGRADE_ANIMATION_TIME, 0f, 1f) : 1f;
        if (s.Set == Pictures.UpgradeLoop) return Math.Clamp(gm.gearUpgradeAnimationTimer2, 0f, 1f);
        return null;
    });

    /// <summary>The honing result: the waiting prompt's loop, then the outcome from start to end.</summary>
    public static AnimationClock HoningResult(GameManager gm) => new(s =>
    {
        if (s == null) return null;
        if (s.Set is Pictures.HoningPromptKorean or Pictures.HoningPromptEnglish) return Math.Clamp(gm.gearHoningAnimationTimer2, 0f, 1f);
        if (s.Set is Pictures.HoningSuccess or Pictures.HoningFail)
        {
            float length = gm.gearHoningSuccess ? gm.GEAR_HONING_SUCCESS_ANIMTAION_TIME : gm.GEAR_HONING_FAIL_ANIMATION_TIME;
            return length > 0f && gm.gearHoningAnimationTimer1 >= 0f ? Math.Clamp(gm.gearHoningAnimationTimer1 / length, 0f, 1f) : 1f;
        }
        return null;
    });
}
