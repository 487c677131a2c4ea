using Whetstone.Platform;
using Whetstone.Text;
using Key = Whetstone.Text.StringManager.Key;

namespace Whetstone;

public sealed partial class SceneBuilder
{
    private static readonly Rect PanelWindow = new(460, 170, 1000, 700);

    private void BuildUpgradePanel(SceneObject ui)
    {
        var modal = Modal(ui, "gearUpgradePanelObject");
        gm.gearUpgradePanelObject = modal;
        var w = Panel(modal, "gearUpgradePanelObject/window", PanelWindow);
        Caption(w, "gearUpgradePanelObject/title", new Rect(0, 20, 1000, 70), Key.UpgradeGear, 48f, color: AccentColor);

        Caption(w, "gearUpgradePanelObject/xpCaption", new Rect(60, 120, 300, 50), Key.GearXP, 30f, TextAlign.Left);
        Caption(w, "gearUpgradePanelObject/totalNeededCaption", new Rect(540, 120, 400, 50), Key.TotalNeeded, 28f, TextAlign.Right);
        gm.gearUpgradeShardCostBarImage = Img(w, "gearUpgradeShardCostBarImage", new Rect(60, 180, 880, 60), new Sprite(Pictures.Bar, 1),
            new Color(0.35f, 0.75f, 0.95f, 1f), FillMethod.Horizontal);
        // The value sits under its heading, at the bar's right end.
        gm.gearUpgradeShardCostBarText = Label(w, "gearUpgradeShardCostBarText", new Rect(80, 180, 840, 60), "0 / 0", 32f, TextAlign.Right);

        Caption(w, "gearUpgradePanelObject/costColumn", new Rect(300, 280, 300, 50), Key.UpgradeCost, 28f, TextAlign.Right);
        Caption(w, "gearUpgradePanelObject/balanceColumn", new Rect(640, 280, 300, 50), Key.Balance, 28f, TextAlign.Right);
        MaterialPicture(w, "gearUpgradePanelObject/shardIcon", new Rect(60, 340, 64, 64), 4);
        Caption(w, "gearUpgradePanelObject/shardCaption", new Rect(140, 340, 200, 64), Key.Shard, 28f, TextAlign.Left);
        gm.gearUpgradeShardCostText = Label(w, "gearUpgradeShardCostText", new Rect(300, 340, 300, 64), "0", 34f, TextAlign.Right);
        gm.gearUpgradeShardBalanceText = Label(w, "gearUpgradeShardBalanceText", new Rect(640, 340, 300, 64), "0", 34f, TextAlign.Right);
        MaterialPicture(w, "gearUpgradePanelObject/shillingIcon", new Rect(60, 420, 64, 64), 5);
        Label(w, "gearUpgradePanelObject/shillingCaption", new Rect(140, 420, 200, 64), "", 28f, TextAlign.Left, MutedText)
            .Owner.Add(new PhraseText(Phrases.Shilling));
        gm.gearUpgradeShillingCostText = Label(w, "gearUpgradeShillingCostText", new Rect(300, 420, 300, 64), "0", 34f, TextAlign.Right);
        gm.gearUpgradeShillingBalanceText = Label(w, "gearUpgradeShillingBalanceText", new Rect(640, 420, 300, 64), "0", 34f, TextAlign.Right);
        OwnMaterialsNote(w, "gearUpgradePanelObject/owner", new Rect(640, 488, 300, 36), TextAlign.Right);

        gm.gearUpgradeButton = Btn(w, "GearUpgrade", new Rect(290, 560, 420, 100), gm.GearUpgrade, Key.Upgrade, 40f);
        gm.gearUpgradeButton.Owner.Add(new RefusalExplainer(Refusals.Upgrade));
        gm.gearUpgradeButtonText = CaptionOf(gm.gearUpgradeButton);
        var close = Btn(w, "gearUpgradePanelObject/close", new Rect(830, 20, 150, 70), modal.Hide, Key.Close, 28f, CardColor);
        modal.Add(new KeyTargets { Close = close, Primary = gm.gearUpgradeButton });
        modal.Hide();
    }

    // Wider than the other panels: the odds stand beside the attempt.
    private static readonly Rect HoningPanelWindow = new(60, 40, 1800, 1000);

    private void BuildHoningPanel(SceneObject ui)
    {
        var modal = Modal(ui, "gearHoningPanelObject");
        gm.gearHoningPanelObject = modal;
        var w = Panel(modal, "gearHoningPanelObject/window", HoningPanelWindow);
        Caption(w, "gearHoningPanelObject/title", new Rect(0, 20, 1000, 70), Key.Honing, 48f, color: AccentColor);

        Caption(w, "gearHoningPanelObject/rateCaption", new Rect(60, 120, 500, 50), Key.HoningSuccessRate, 30f, TextAlign.Left);
        gm.honingSuccessRateText = Label(w, "honingSuccessRateText", new Rect(640, 120, 300, 50), "100%", 40f, TextAlign.Right);
        // The game turns the rate red while special material is ticked: here red means "special", not "short".
        gm.honingSuccessRateText.Owner.Add(new LabelInk(l => l.Color == Color.Red ? ResultLook.Special : l.Color));
        gm.honingSuccessRateBar = Img(w, "honingSuccessRateBar", new Rect(60, 180, 880, 44), new Sprite(Pictures.Bar, 2),
            ResultLook.Success, FillMethod.Horizontal);

        Caption(w, "gearHoningPanelObject/additionalCaption", new Rect(60, 260, 500, 50), Key.AdditionalMaterial, 30f, TextAlign.Left);
        var option = Btn(w, "OnClickGearHoningSpecialMaterial", new Rect(60, 320, 880, 140), gm.OnClickGearHoningSpecialMaterial, null, 30f, CardColor);
        Img(option.Owner, "gearHoningPanelObject/checkBox", new Rect(30, 40, 60, 60), new Sprite(Pictures.CheckBox, 0));
        gm.specialMaterialCheckImage = Img(option.Owner, "specialMaterialCheckImage", new Rect(30, 40, 60, 60), new Sprite(Pictures.Tick, 0));
        gm.specialMaterialCheckImage.Owner.Hide();
        MaterialPicture(option.Owner, "gearHoningPanelObject/specialIcon", new Rect(110, 36, 68, 68), MaterialNames.Special);
        Caption(option.Owner, "gearHoningPanelObject/specialCaption", new Rect(196, 14, 420, 56), Key.SpecialMaterial, 34f, TextAlign.Left, Color.White);
        Caption(option.Owner, "gearHoningPanelObject/specialEffect", new Rect(196, 72, 460, 50), Key.HoningSuccessRateFull, 26f, TextAlign.Left);
        Caption(option.Owner, "gearHoningPanelObject/watchAd", new Rect(660, 40, 200, 60), Key.WatchAD, 28f, TextAlign.Right, AccentColor);

        gm.gearHoningPanelHoningButton = Btn(w, "GearHoning", new Rect(290, 560, 420, 100), gm.GearHoning, Key.Honing, 40f);
        gm.gearHoningPanelHoningButton.Owner.Add(new RefusalExplainer(Refusals.Hone));
        gm.gearHoningPanelHoningButtonText = CaptionOf(gm.gearHoningPanelHoningButton);
        var close = Btn(w, "gearHoningPanelObject/close", new Rect(HoningPanelWindow.W - 170, 20, 150, 70), modal.Hide, Key.Close, 28f, CardColor);
        modal.Add(new KeyTargets { Close = close, Primary = gm.gearHoningPanelHoningButton });
        BuildHoningOdds(w);
        modal.Hide();
    }

    private void BuildResultOverlay(SceneObject ui)
    {
        var modal = Modal(ui, "gearHoningAnimationObject");
        gm.gearHoningAnimationObject = modal;
        // Nothing of the screen reads through while the result waits: not the new level, not the item level.
        Img(modal, "gearHoningAnimationObject/cover", new Rect(0, 0, Scene.CanvasWidth, Scene.CanvasHeight), new Sprite(Pictures.Dim, 0), ResultLook.Cover);
        // A window of its own, below the screen's title row, so nothing of the screen shows through the prompt or the result.
        var w = Panel(modal, "gearHoningAnimationObject/window", ResultWindow);
        View<HoningPieceNameText>(w, "gearHoningAnimationObject/pieceName", new Rect(40, 24, ResultWindow.W - 80, 64), ResultLook.Heading);
        View<SubClassNameText>(w, "gearHoningAnimationObject/subClassName", new Rect(40, 88, ResultWindow.W - 80, 36), ResultLook.Note, color: ResultLook.Muted);
        gm.gearHoningAnimationImage = Img(w, "gearHoningAnimationImage", ResultArt, gm.gearHoningAnimationSprites4[0]);
        gm.gearHoningAnimationImage.Owner.Add(AnimationClock.HoningResult(gm));

        // The prompt pictures carry the words "click the button to check the results" in the current
        // language; the alert beside them points at that button.
        var alert = Img(w, "gearHoningAlertTextObject", new Rect(ResultWindow.W / 2 - 40, 740, 80, 70), new Sprite(Pictures.Pointer, 0));
        gm.gearHoningAlertTextObject = alert.Owner;
        // Once the result is revealed, the prompt and its button give way to the result word.
        var reveal = Btn(w, "GearHoningProc", new Rect(ResultWindow.W / 2 - 200, 810, 400, 100), () =>
        {
            gm.GearHoningProc();
            gm.gearHoningResultShowButtonObject.Hide();
            gm.gearHoningAlertTextObject.Hide();
        }, Key.CheckResults, 38f);
        gm.gearHoningResultShowButtonObject = reveal.Owner;

        var stage = BuildResultStage(w);
        gm.gearHoningResultText = Label(w, "gearHoningResultText", ResultWordRect, "", ResultLook.ResultWord);
        gm.gearHoningResultText.Owner.Add(new LabelInk(HoningResultStage.WordInk));
        gm.gearHoningResultText.Owner.Hide();
        var close = Btn(w, "gearHoningCloseButtonObject", new Rect(ResultWindow.W / 2 - 150, 812, 300, 90), modal.Hide, Key.Close, 34f, CardColor);
        gm.gearHoningCloseButtonObject = close.Owner;
        close.Owner.Hide();
        modal.Add(new KeyTargets { Close = close, Primary = reveal });

        // While the outcome plays, a press anywhere, Space or Enter puts it up at once; Escape still waits for the close button.
        var finish = Obj(modal, "gearHoningAnimationObject/finish", new Rect(0, 0, Scene.CanvasWidth, Scene.CanvasHeight));
        var press = finish.Add<Button>();
        press.AddListener(stage.Finish);
        finish.Add(new KeyTargets { Close = close, Primary = press, Action = press });
        stage.finish = finish;
        finish.Hide();
        modal.Add(stage);
        modal.Hide();
    }
}
