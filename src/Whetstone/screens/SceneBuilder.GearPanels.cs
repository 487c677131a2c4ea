using Whetstone.Platform;
using Whetstone.Ui;
using Whetstone.Text;
using Key = Whetstone.Text.StringManager.Key;

namespace Whetstone;

public sealed partial class SceneBuilder
{
    /// <summary>
    /// Centred across the 1920-wide backdrop: 460 + 1000 + 460. Rects inside the window count from
    /// its own corner, so x = 500 is its middle.
    /// </summary>
    private static readonly Rect PanelWindow = new(460, 170, 1000, 700);

    private void BuildUpgradePanel(SceneObject ui)
    {
        var (modal, w) = ModalWindow(ui, "gearUpgradePanelObject", PanelWindow);
        gm.gearUpgradePanelObject = modal;
        TitleRow(w, "gearUpgradePanelObject/title", 60, Key.UpgradeGear);
        var close = CloseSlot(w, "gearUpgradePanelObject/close", modal.Hide);

        // Above the caption and the bar, over the title row: beside them the help would hide the bar it is about.
        Explain(Caption(w, "gearUpgradePanelObject/xpCaption", new Rect(60, 120, 300, 50), Key.GearXP, TypeSize.Body, TextAlign.Left).Owner, Phrases.ExplainGearXp,
            side: TooltipSide.Above);
        Caption(w, "gearUpgradePanelObject/totalNeededCaption", new Rect(540, 120, 400, 50), Key.TotalNeeded, TypeSize.Body, TextAlign.Right);
        gm.gearUpgradeShardCostBarImage = MeterBar(w, "gearUpgradeShardCostBarImage", new Rect(60, 180, 880, 60), new Sprite(Pictures.Bar, 1), Palette.Special);
        Explain(gm.gearUpgradeShardCostBarImage.Owner, Phrases.ExplainGearXp, side: TooltipSide.Above);
        // The value sits under its heading, at the bar's right end.
        gm.gearUpgradeShardCostBarText = OnPicture(Bold(Label(w, "gearUpgradeShardCostBarText", new Rect(80, 180, 840, 60), "0 / 0", TypeSize.Emphasis, TextAlign.Right)));

        Caption(w, "gearUpgradePanelObject/costColumn", new Rect(300, 280, 300, 50), Key.UpgradeCost, TypeSize.Body, TextAlign.Right);
        Caption(w, "gearUpgradePanelObject/balanceColumn", new Rect(640, 280, 300, 50), Key.Balance, TypeSize.Body, TextAlign.Right);
        MaterialPicture(w, "gearUpgradePanelObject/shardIcon", new Rect(60, 340, 64, 64), 4);
        Caption(w, "gearUpgradePanelObject/shardCaption", new Rect(140, 340, 200, 64), Key.Shard, TypeSize.Body, TextAlign.Left);
        gm.gearUpgradeShardCostText = Label(w, "gearUpgradeShardCostText", new Rect(300, 340, 300, 64), "0", TypeSize.Emphasis, TextAlign.Right);
        gm.gearUpgradeShardBalanceText = Label(w, "gearUpgradeShardBalanceText", new Rect(640, 340, 300, 64), "0", TypeSize.Emphasis, TextAlign.Right);
        MaterialPicture(w, "gearUpgradePanelObject/shillingIcon", new Rect(60, 420, 64, 64), 5);
        Label(w, "gearUpgradePanelObject/shillingCaption", new Rect(140, 420, 200, 64), "", TypeSize.Body, TextAlign.Left, Palette.Muted)
            .Owner.Add(new PhraseText(Phrases.Shilling));
        gm.gearUpgradeShillingCostText = Label(w, "gearUpgradeShillingCostText", new Rect(300, 420, 300, 64), "0", TypeSize.Emphasis, TextAlign.Right);
        gm.gearUpgradeShillingBalanceText = Label(w, "gearUpgradeShillingBalanceText", new Rect(640, 420, 300, 64), "0", TypeSize.Emphasis, TextAlign.Right);
        OwnMaterialsNote(w, "gearUpgradePanelObject/owner", new Rect(640, 488, 300, 36), TextAlign.Right);

        gm.gearUpgradeButton = Btn(w, "GearUpgrade", new Rect(290, 560, 420, 100), gm.GearUpgrade, Key.Upgrade, TypeSize.Emphasis);
        gm.gearUpgradeButton.Owner.Add(new RefusalExplainer(gm.UpgradeRefusal));
        gm.gearUpgradeButtonText = CaptionOf(gm.gearUpgradeButton);
        modal.Add(new KeyTargets { Close = close, Primary = gm.gearUpgradeButton });
        modal.Hide();
    }

    // Wider than the other panels: the odds stand beside the attempt.
    private static readonly Rect HoningPanelWindow = new(60, 40, 1800, 1000);

    private void BuildHoningPanel(SceneObject ui)
    {
        var (modal, w) = ModalWindow(ui, "gearHoningPanelObject", HoningPanelWindow);
        gm.gearHoningPanelObject = modal;
        // The odds' own heading stands in the same row, over their column.
        TitleRow(w, "gearHoningPanelObject/title", 60, Key.Honing, OddsColumn - 100);
        var close = CloseSlot(w, "gearHoningPanelObject/close", modal.Hide);

        Caption(w, "gearHoningPanelObject/rateCaption", new Rect(60, 120, 500, 50), Key.HoningSuccessRate, TypeSize.Body, TextAlign.Left);
        gm.honingSuccessRateText = Label(w, "honingSuccessRateText", new Rect(640, 120, 300, 50), "100%", TypeSize.Emphasis, TextAlign.Right);
        // The game turns the rate red while special material is ticked: here red means "special", not "short".
        gm.honingSuccessRateText.Owner.Add(new LabelInk(l => l.Color == Color.Red ? Palette.Special : l.Color));
        gm.honingSuccessRateBar = MeterBar(w, "honingSuccessRateBar", new Rect(60, 180, 880, 44), new Sprite(Pictures.Bar, 2), Palette.Success);

        Caption(w, "gearHoningPanelObject/additionalCaption", new Rect(60, 260, 500, 50), Key.AdditionalMaterial, TypeSize.Body, TextAlign.Left);
        var option = Btn(w, "OnClickGearHoningSpecialMaterial", new Rect(60, 320, 880, 140), gm.OnClickGearHoningSpecialMaterial, null, TypeSize.Body, ButtonVariant.Quiet);
        Img(option.Owner, "gearHoningPanelObject/checkBox", new Rect(30, 40, 60, 60), new Sprite(Pictures.CheckBox, 0));
        gm.specialMaterialCheckImage = Img(option.Owner, "specialMaterialCheckImage", new Rect(30, 40, 60, 60), new Sprite(Pictures.Tick, 0));
        gm.specialMaterialCheckImage.Owner.Hide();
        MaterialPicture(option.Owner, "gearHoningPanelObject/specialIcon", new Rect(110, 36, 68, 68), MaterialNames.Special);
        Bold(Caption(option.Owner, "gearHoningPanelObject/specialCaption", new Rect(196, 14, 420, 56), Key.SpecialMaterial, TypeSize.Emphasis, TextAlign.Left, Color.White));
        Caption(option.Owner, "gearHoningPanelObject/specialEffect", new Rect(196, 72, 460, 50), Key.HoningSuccessRateFull, TypeSize.Body, TextAlign.Left);
        Caption(option.Owner, "gearHoningPanelObject/watchAd", new Rect(660, 40, 200, 60), Key.WatchAD, TypeSize.Body, TextAlign.Right, Palette.Accent);

        gm.gearHoningPanelHoningButton = Btn(w, "GearHoning", new Rect(290, 560, 420, 100), gm.GearHoning, Key.Honing, TypeSize.Emphasis);
        gm.gearHoningPanelHoningButton.Owner.Add(new RefusalExplainer(gm.HoningRefusal));
        gm.gearHoningPanelHoningButtonText = CaptionOf(gm.gearHoningPanelHoningButton);
        modal.Add(new KeyTargets { Close = close, Primary = gm.gearHoningPanelHoningButton });
        BuildHoningOdds(w);
        modal.Hide();
    }

    private void BuildResultOverlay(SceneObject ui)
    {
        // The result is the window's heading, so it has no title row.
        var modal = Modal(ui, "gearHoningAnimationObject");
        gm.gearHoningAnimationObject = modal;
        // Nothing of the screen reads through while the result waits: not the new level, not the item level.
        Img(modal, "gearHoningAnimationObject/cover", new Rect(0, 0, Scene.CanvasWidth, Scene.CanvasHeight), new Sprite(Pictures.Dim, 0), ResultLook.Cover);
        // A window of its own, below the screen's title row, so nothing of the screen shows through the prompt or the result.
        var w = WindowOn(modal, "gearHoningAnimationObject", ResultWindow);
        Bold(View<HoningPieceNameText>(w, "gearHoningAnimationObject/pieceName", new Rect(40, 24, ResultWindow.W - 80, 64), TypeSize.Heading));
        View<SubClassNameText>(w, "gearHoningAnimationObject/subClassName", new Rect(40, 88, ResultWindow.W - 80, 36), TypeSize.Note, color: Palette.Muted);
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
        }, Key.CheckResults, TypeSize.Emphasis);
        gm.gearHoningResultShowButtonObject = reveal.Owner;

        var stage = BuildResultStage(w);
        gm.gearHoningResultText = Bold(Label(w, "gearHoningResultText", ResultWordRect, "", TypeSize.Hero));
        gm.gearHoningResultText.Owner.Add(new LabelInk(stage.WordInk));
        gm.gearHoningResultText.Owner.Hide();
        var close = Btn(w, "gearHoningCloseButtonObject", new Rect(ResultWindow.W / 2 - 150, 812, 300, 90), modal.Hide, Key.Close, TypeSize.Emphasis, ButtonVariant.Secondary);
        gm.gearHoningCloseButtonObject = close.Owner;
        close.Owner.Hide();
        modal.Add(new KeyTargets { Close = close, Primary = reveal, PrimaryAfter = close });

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
