using Whetstone.Platform;

namespace Whetstone;

public sealed partial class GameManager
{
    public override void SceneStart()
    {
        _adUnitId = _androidAdUnitId;
        InitializeAds();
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
        if (bossStatus == 0) BossTimerStep();
        if (Engine.BackKeyDown) BackKey();
    }

    public void HoningToSubClsss() => BeginScreenChange(0);
    public void SubClsssToHoning() => BeginScreenChange(1);
    public void HoningToBoss() => BeginScreenChange(2);
    public void BossToHoning() => BeginScreenChange(3);

    private void BeginScreenChange(int type)
    {
        changeScreenImage.Owner.Show();
        timer = 0f;
        status = 1;
        changeType = type;
    }

    private void FadeStep()
    {
        if (status == 0 || changeType < 0 || changeType > 3) return;
        float dt = Engine.FrameTime;
        if (status == 1)
        {
            timer += dt;
            changeScreenImage.Color = Color.Black.WithAlpha(FadeFraction(timer, fadeInTime));
            if (timer < fadeInTime) return;
            // Fully black: refresh the new screen first, then switch the roots; the overshoot is dropped.
            RefreshForScreenChange(changeType);
            timer = 0f;
            status = 2;
            SwitchScreenRoots(changeType);
        }
        else if (status == 2)
        {
            timer += dt;
            changeScreenImage.Color = Color.Black.WithAlpha(1f - FadeFraction(timer, fadeOutTime));
            if (timer >= fadeOutTime)
            {
                timer = 0f;
                status = 0;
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
            case 0:
                UpdateSubClassUI();
                break;
            case 1:
                // UpdateGearUI compares lastClass with currentClass, so lastClass moves only after it.
                UpdateGearUI();
                lastClass = currentClass;
                break;
            case 2:
                damage = GetRaidItemLevel();
                UpdateBossUI();
                bossStatus = 0;
                break;
            case 3:
                UpdateGearUI();
                UpdateAbilityStoneUI();
                break;
        }
    }

    private void SwitchScreenRoots(int type)
    {
        switch (type)
        {
            case 0:
                bossUI.Hide();
                honingUI.Hide();
                subClassUI.Show();
                break;
            case 1:
            case 3:
                bossUI.Hide();
                subClassUI.Hide();
                honingUI.Show();
                break;
            case 2:
                honingUI.Hide();
                subClassUI.Hide();
                bossUI.Show();
                break;
        }
    }

    private void BackKey()
    {
        if (subClassUI.IsShown) Engine.Platform.Quit();
        else if (honingUI.IsShown) HoningToSubClsss();
        else if (bossUI.IsShown) BossToHoning();
        else Engine.Platform.Quit();
    }
}
