using Whetstone.Platform;
using Whetstone.Ui;
using Whetstone.Text;
using Key = Whetstone.Text.StringManager.Key;

namespace Whetstone;

public sealed partial class SceneBuilder
{
    private void BuildBossScreen(SceneObject root)
    {
        var ui = Obj(root, "bossUI", new Rect(0, 0, Scene.CanvasWidth, Scene.CanvasHeight));
        gm.bossUI = ui;
        Img(ui, "bossUI/backdrop", new Rect(0, 0, 1920, 1080), new Sprite(Pictures.Backdrop, 2), raycast: true);

        Btn(ui, "BossToHoning", new Rect(40, 30, 200, 80), gm.BossToHoning, Key.Exit, TypeSize.Emphasis, ButtonVariant.Secondary);
        Bold(View<BossNameText>(ui, "bossUI/bossName", new Rect(460, 20, 1000, 70), TypeSize.Heading, color: Palette.Accent));

        // Eight stacked bar layers: a higher index is drawn over a lower one.
        // The frame is the bar's track; each layer trails a ghost of its own, between it and the layer below.
        var bar = Panel(ui, "bossUI/hpBarFrame", new Rect(310, 100, 1300, 72), Palette.Track);
        var hpTrack = bar.Require<Image>();
        gm.bossHpBarImages = new Image[8];
        for (int i = 0; i < 8; i++)
            gm.bossHpBarImages[i] = MeterFill(bar, $"bossHpBarImages/{i}", new Rect(6, 6, 1288, 60), new Sprite(Pictures.HpBar, i), Color.White, hpTrack,
                new Sprite(Pictures.Bar, 0), Palette.Text.WithAlpha(0.6f));
        // On the bar's own colours, so it wears an edge.
        gm.bossHpText = OnPicture(Bold(Label(bar, "bossHpText", new Rect(6, 6, 1288, 60), "0", TypeSize.Emphasis)));
        gm.bossHpMultiplierText = Label(ui, "bossHpMultiplierText", new Rect(1630, 100, 250, 72), "x1", TypeSize.Heading, TextAlign.Left, Palette.Accent);
        gm.bossTimerBarImage = MeterBar(ui, "bossTimerBarImage", new Rect(310, 186, 1300, 24), new Sprite(Pictures.Bar, 3), Palette.Accent);
        View<BossTimeLeftText>(ui, "bossUI/timeLeft", new Rect(1630, 172, 250, 52), TypeSize.Emphasis, TextAlign.Left);

        // The boss itself is the tap target.
        var attack = Obj(ui, "BossAttack", new Rect(510, 240, 900, 800));
        gm.bossImage = attack.Add<Image>();
        gm.bossImage.Sprite = gm.bossSprites[0];
        var tap = attack.Add<Button>();
        var effects = BuildHitEffects(ui);
        tap.AddListener(() =>
        {
            // Only a tap the fight takes shows as a hit.
            bool counts = gm.bossStatus == 0;
            gm.BossAttack();
            if (counts) effects.Hit(gm.damage);
        });
        ui.Add(new KeyTargets { Action = tap });

        // The result word is each panel's heading; its exit is its one button.
        var (fail, failWindow) = ModalWindow(ui, "bossFailPanelObject", new Rect(610, 340, 700, 400));
        gm.bossFailPanelObject = fail;
        Bold(Caption(failWindow, "bossFailPanelObject/title", new Rect(0, 60, 700, 120), Key.Fail, TypeSize.Hero, color: Palette.Danger));
        var failExit = Btn(failWindow, "bossFailPanelObject/BossToHoning", new Rect(200, 260, 300, 100), gm.BossToHoning, Key.Exit, TypeSize.Emphasis);
        fail.Add(new PressGuard(PressGuard.DefaultSeconds, failExit));
        fail.Add(new KeyTargets { Close = failExit });
        fail.Hide();

        var (result, w) = ModalWindow(ui, "bossResultPanelObject", new Rect(560, 120, 800, 840));
        gm.bossResultPanelObject = result;
        Bold(Caption(w, "bossResultPanelObject/title", new Rect(0, 20, 800, 100), Key.Success, TypeSize.Hero, color: Palette.Accent));
        OwnMaterialsNoteAs(w, "bossResultPanelObject/owner", new Rect(40, 112, 720, 36), Phrases.RewardsGoTo);
        TextLabel Reward(string field, int material)
        {
            float y = 154 + material * 78;
            MaterialPicture(w, $"bossResultPanelObject/icon{material}", new Rect(120, y, 64, 64), material);
            return Label(w, field, new Rect(220, y, 460, 64), "0", TypeSize.Emphasis, TextAlign.Right);
        }
        gm.bossResultDestructionStoneFragmentText = Reward("bossResultDestructionStoneFragmentText", 0);
        gm.bossResultGuardianStoneFragmentText = Reward("bossResultGuardianStoneFragmentText", 1);
        gm.bossResultLeapStoneText = Reward("bossResultLeapStoneText", 2);
        gm.bossResultFusionMaterialText = Reward("bossResultFusionMaterialText", 3);
        gm.bossResultShardText = Reward("bossResultShardText", 4);
        gm.bossResultShillingText = Reward("bossResultShillingText", 5);
        gm.bossResultGoldText = Reward("bossResultGoldText", 6);
        var resultExit = Btn(w, "bossResultPanelObject/BossToHoning", new Rect(250, 720, 300, 100), gm.BossToHoning, Key.Exit, TypeSize.Emphasis);
        result.Add(new PressGuard(PressGuard.DefaultSeconds, resultExit));
        result.Add(new KeyTargets { Close = resultExit });
        result.Hide();
    }

    /// <summary>Damage numbers and sparks over the boss, under the result panels.</summary>
    private BossHitEffects BuildHitEffects(SceneObject ui)
    {
        var layer = Obj(ui, "bossHitEffects", new Rect(0, 0, Scene.CanvasWidth, Scene.CanvasHeight));
        const int pool = 12;
        var numbers = new TextLabel[pool];
        var sparks = new Image[pool];
        for (int i = 0; i < pool; i++)
        {
            sparks[i] = Img(layer, $"bossHitEffects/spark{i}", new Rect(0, 0, 100, 100), new Sprite(Pictures.HitSpark, 0));
            sparks[i].Owner.Hide();
            numbers[i] = OnPicture(Bold(Label(layer, $"bossHitEffects/number{i}", new Rect(0, 0, 320, 80), "", TypeSize.Heading, color: Color.Clear)));
            numbers[i].Owner.Hide();
        }
        return layer.Add(new BossHitEffects(gm.bossImage, numbers, sparks));
    }
}
