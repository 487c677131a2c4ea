using Whetstone.Platform;
using Whetstone.Text;

namespace Whetstone;

public sealed partial class GameManager
{
    /// <summary>Opens the honing panel for a selected, upgraded piece.</summary>
    public void OnClickGearHoningButton()
    {
        if (HoningPanelRefusal() != null) return;
        UpdateGearHoningUI();
        gearHoningPanelObject.Show();
    }

    public void OnClickGearHoningSpecialMaterial()
    {
        specialMaterialCheck = !specialMaterialCheck;
        UpdateGearHoningUI();
    }

    public void UpdateGearHoningUI()
    {
        if (currentGearIndex == -1) return;
        honingSuccessRateText.Color = specialMaterialCheck ? Color.Red : Color.White;
        int rate = GetHoningSuccessRate();
        honingSuccessRateText.Text = rate + "%";
        honingSuccessRateBar.FillAmount = rate / 100f;
        specialMaterialCheckImage.Owner.SetActive(specialMaterialCheck);
        SetGearPanelButton(gearHoningPanelHoningButton, gearHoningPanelHoningButtonText, !SelectedAtTopLevel);
    }

    /// <summary>
    /// One honing attempt: charges and saves the six materials, rolls against the rate, and on success raises
    /// and saves the level. With special material the ad is asked for first; the attempt never waits for it.
    /// </summary>
    public void GearHoning()
    {
        if (currentGearIndex == -1) return;
        // The ad is asked for before every other check, so a refused attempt has asked for it too.
        if (specialMaterialCheck) ShowAd();
        if (HoningRefusal() != null) return;

        int c = currentClass;
        int g = currentGearIndex;
        var price = CurrentHoningPrice();

        // Each material is charged and saved before the next, and all of them before the roll.
        foreach (var m in Materials.HonedWith(g)) Charge(m, price[m.Material]);
        int level = gearLevel[c, g];
        bool special = specialMaterialCheck;

        int roll = Engine.Random.Range(0, 100);
        if (roll < GetHoningSuccessRate())
        {
            gearHoningSuccess = true;
            gearLevel[c, g]++;
            gearLevelTexts[g].Text = "+" + gearLevel[c, g];
            SaveInt(SaveKeys.Of(nameof(gearLevel), c, g), gearLevel[c, g]);
            // Every level below the top costs a fresh upgrade; the top level keeps its flag.
            if (gearLevel[c, g] < MAX_GEAR_LEVEL)
            {
                gearUpgrade[c, g] = 0;
                gearUpgradeImageObjects[g].Hide();
            }
            SaveInt(SaveKeys.Of(nameof(gearUpgrade), c, g), gearUpgrade[c, g]);
        }
        else
        {
            gearHoningSuccess = false;
        }
        RecordHoning(c, level, special, gearHoningSuccess, price);

        specialMaterialCheck = false;
        gearHoningPanelObject.Hide();

        gearHoningAnimationTimer3 = 1f;
        gearHoningAnimationTimer1 = -1f;
        gearHoningAnimationTimer2 = 0f;
        gearHoningResultShowButtonObject.Show();
        gearHoningAlertTextObject.Show();
        gearHoningResultText.Owner.Hide();
        gearHoningCloseButtonObject.Hide();
        gearHoningAnimationObject.Show();

        UpdateGearHoningCostBalance();
        gearHoningEquippedItemLevelText.Text = GetRaidItemLevel().ToString();
    }

    private void Charge(MaterialInfo m, int cost)
    {
        var balance = m.Balance(this);
        balance[currentClass] -= cost;
        SaveInt(m.Key(currentClass), balance[currentClass]);
    }

    /// <summary>Reveals the outcome: its sound, and the outcome animation from the start.</summary>
    public void GearHoningProc()
    {
        if (gearHoningSuccess) gearHoningSuccessSFX.Play();
        else gearHoningFailSFX.Play();
        gearHoningAnimationTimer1 = 0f;
        gearHoningAnimationTimer2 = 0f;
        gearHoningAnimationTimer3 = 1f;
    }

    /// <summary>Result overlay: a waiting prompt, then the outcome animation, then the result word.</summary>
    private void GearHoningAnimationStep()
    {
        if (currentGearIndex == -1 || !gearHoningAnimationObject.IsShown) return;
        float dt = Engine.FrameTime;
        float length = gearHoningSuccess ? GEAR_HONING_SUCCESS_ANIMTAION_TIME : GEAR_HONING_FAIL_ANIMATION_TIME;
        var outcome = gearHoningSuccess ? gearHoningAnimationSprites1 : gearHoningAnimationSprites2;

        if (gearHoningAnimationTimer1 < 0f)
        {
            gearHoningAnimationTimer2 += gearHoningAnimationTimer3 * dt;
            var prompt = language switch
            {
                LanguageCodes.English => gearHoningAnimationSprites4,
                LanguageCodes.Korean => gearHoningAnimationSprites3,
                _ => null,
            };
            if (prompt != null) gearHoningAnimationImage.Sprite = FrameAt(prompt, gearHoningAnimationTimer2);
            TurnAtEnds(gearHoningAnimationTimer2, ref gearHoningAnimationTimer3);
        }
        else if (gearHoningAnimationTimer1 < length)
        {
            gearHoningAnimationTimer1 += dt;
            gearHoningAnimationImage.Sprite = FrameAt(outcome, gearHoningAnimationTimer1 / length);
        }
        else
        {
            // The overlay rests on the outcome's own last picture, so a failure never ends on the success picture.
            gearHoningAnimationImage.Sprite = outcome[^1];
            var strings = StringManager.Instance;
            if (strings != null)
                gearHoningResultText.Text = strings.GetText(gearHoningSuccess ? StringManager.Key.Success : StringManager.Key.Fail);
            gearHoningResultText.Owner.Show();
            gearHoningCloseButtonObject.Show();
        }
    }
}
