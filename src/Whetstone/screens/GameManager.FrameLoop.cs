/*
 * Drives the scene through its life: SceneStart resets the selection and loads data, FirstFrame
 * wires the buttons, and Update then steps animations, fade, boss clock and back key in that
 * order. A screen change only starts a fade; FadeStep carries it on through timer, status and
 * changeType, refreshing and switching the screen roots at full black before the picture clears
 * again.
 */
using Whetstone.Platform;

namespace Whetstone;

public sealed partial class GameManager
{
    // The four screen changes a fade performs (changeType).
    public const int HONING_TO_SUBCLASS = 0;
    public const int SUBCLASS_TO_HONING = 1;
    public const int HONING_TO_BOSS = 2;
    public const int BOSS_TO_HONING = 3;

    // The phases of a fade (status).
    public const int FADE_NONE = 0;
    /// <summary>
    /// IsMoving tests status against a literal 0, so a running phase must keep a nonzero value.
    /// </summary>
    public const int FADE_TO_BLACK = 1;
    public const int FADE_BACK = 2;

    public override void SceneStart()
    {
        _adUnitId = _androidAdUnitId;
        InitializeAds();
        // -1 means nothing is selected; Update skips both gear animations while the gear index
        // holds it.
        currentGearIndex = -1;
        currentAbilityStoneIndex = -1;
        LoadData();
    }

    public override void FirstFrame() => WireButtonsAndBuildSubClassScreen();

    /// <summary>The frame step: animations of the selected piece, the fade, the boss clock, the back key.</summary>
    public override void Update()
    {
        if (currentGearIndex != -1)
        {
            GearUpgradeAnimationStep();
            if (gearHoningAnimationObject.IsShown) GearHoningAnimationStep();
        }
        FadeStep();
        // Runs after FadeStep, so a fight begun at full black gets its first clock step in the
        // same frame. It depends on bossStatus alone, not on the screen shown.
        if (bossStatus == BOSS_FIGHTING) BossTimerStep();
        if (Engine.BackKeyDown) BackKey();
    }

    public void HoningToSubClsss() => BeginScreenChange(HONING_TO_SUBCLASS);
    public void SubClsssToHoning() => BeginScreenChange(SUBCLASS_TO_HONING);
    public void HoningToBoss() => BeginScreenChange(HONING_TO_BOSS);
    public void BossToHoning() => BeginScreenChange(BOSS_TO_HONING);

    /// <summary>
    /// A call during a running fade replaces it: the timer returns to zero and the new type takes
    /// over from the first phase.
    /// </summary>
    private void BeginScreenChange(int type)
    {
        changeScreenImage.Owner.Show();
        timer = 0f;
        status = FADE_TO_BLACK;
        changeType = type;
    }

    private void FadeStep()
    {
        // The range test needs the four types to stay consecutive; a type outside 0 to 3 would
        // leave the fade stuck at its start.
        if (status == FADE_NONE || changeType < HONING_TO_SUBCLASS || changeType > BOSS_TO_HONING) return;
        float dt = Engine.FrameTime;
        if (status == FADE_TO_BLACK)
        {
            timer += dt;
            // With a fadeInTime of 0.5, a timer of 0.125 gives alpha 0.25.
            changeScreenImage.Color = Color.Black.WithAlpha(FadeFraction(timer, fadeInTime));
            if (timer < fadeInTime) return;
            // Fully black: refresh the new screen first, then switch the roots; the overshoot is dropped.
            RefreshForScreenChange(changeType);
            timer = 0f;
            status = FADE_BACK;
            SwitchScreenRoots(changeType);
        }
        else if (status == FADE_BACK)
        {
            timer += dt;
            changeScreenImage.Color = Color.Black.WithAlpha(1f - FadeFraction(timer, fadeOutTime));
            if (timer >= fadeOutTime)
            {
                timer = 0f;
                status = FADE_NONE;
                changeScreenImage.Owner.Hide();
            }
        }
    }

    // A zero-length phase is over at once; the division would give NaN for a zero-time frame.
    private static float FadeFraction(float t, float length) =>
        length > 0f ? Math.Clamp(t / length, 0f, 1f) : 1f;

    private void RefreshForScreenChange(int type)
    {
        switch (type)
        {
            case HONING_TO_SUBCLASS:
                UpdateSubClassUI();
                break;
            case SUBCLASS_TO_HONING:
                // UpdateGearUI compares lastClass with currentClass, so lastClass moves only after it.
                UpdateGearUI();
                lastClass = currentClass;
                break;
            case HONING_TO_BOSS:
                // Set before UpdateBossUI draws the screen. fightClass records the subclass that
                // started the fight, apart from later changes to currentClass.
                damage = GetRaidItemLevel();
                UpdateBossUI();
                bossStatus = BOSS_FIGHTING;
                fightClass = currentClass;
                bossTaps = 0;
                break;
            case BOSS_TO_HONING:
                // lastClass is not touched here: while it equals currentClass, UpdateGearUI skips
                // the rebuild and the selection survives the trip to the boss.
                UpdateGearUI();
                UpdateAbilityStoneUI();
                break;
        }
    }

    /// <summary>
    /// Each case sets all three roots, so the result doesn't depend on which screen was shown
    /// before.
    /// </summary>
    private void SwitchScreenRoots(int type)
    {
        switch (type)
        {
            case HONING_TO_SUBCLASS:
                bossUI.Hide();
                honingUI.Hide();
                subClassUI.Show();
                break;
            case SUBCLASS_TO_HONING:
            case BOSS_TO_HONING:
                bossUI.Hide();
                subClassUI.Hide();
                honingUI.Show();
                break;
            case HONING_TO_BOSS:
                honingUI.Hide();
                subClassUI.Hide();
                bossUI.Show();
                break;
        }
    }

    private void BackKey()
    {
        // Back leads from boss to honing to subclass, and quits from there.
        if (subClassUI.IsShown) Engine.Platform.Quit();
        else if (honingUI.IsShown) HoningToSubClsss();
        else if (bossUI.IsShown) BossToHoning();
        else Engine.Platform.Quit();
    }
}
