using Whetstone.Platform;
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

        Btn(ui, "BossToHoning", new Rect(40, 30, 200, 80), gm.BossToHoning, Key.Exit, 32f, CardColor);
        View<BossNameText>(ui, "bossUI/bossName", new Rect(460, 20, 1000, 70), 52f, color: AccentColor);

        // Eight stacked bar layers: a higher index is drawn over a lower one.
        var bar = Panel(ui, "bossUI/hpBarFrame", new Rect(310, 100, 1300, 72), new Color(0.05f, 0.05f, 0.07f, 1f));
        gm.bossHpBarImages = new Image[8];
        for (int i = 0; i < 8; i++)
        {
            gm.bossHpBarImages[i] = Img(bar, $"bossHpBarImages/{i}", new Rect(6, 6, 1288, 60), new Sprite(Pictures.HpBar, i),
                fill: FillMethod.Horizontal);
        }
        gm.bossHpText = Label(bar, "bossHpText", new Rect(6, 6, 1288, 60), "0", 36f);
        gm.bossHpMultiplierText = Label(ui, "bossHpMultiplierText", new Rect(1630, 100, 250, 72), "x1", 48f, TextAlign.Left, AccentColor);
        gm.bossTimerBarImage = Img(ui, "bossTimerBarImage", new Rect(310, 186, 1300, 24), new Sprite(Pictures.Bar, 3),
            new Color(0.95f, 0.75f, 0.3f, 1f), FillMethod.Horizontal);
        View<BossTimeLeftText>(ui, "bossUI/timeLeft", new Rect(1630, 172, 250, 52), 34f, TextAlign.Left);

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
        BuildFightReadiness(ui);

        var fail = Modal(ui, "bossFailPanelObject");
        gm.bossFailPanelObject = fail;
        var failWindow = Panel(fail, "bossFailPanelObject/window", new Rect(610, 340, 700, 400));
        Caption(failWindow, "bossFailPanelObject/title", new Rect(0, 60, 700, 120), Key.Fail, 80f, color: new Color(1f, 0.45f, 0.4f, 1f));
        var failExit = Btn(failWindow, "bossFailPanelObject/BossToHoning", new Rect(200, 260, 300, 100), gm.BossToHoning, Key.Exit, 36f);
        fail.Add(new PressGuard(PressGuard.DefaultSeconds, failExit));
        fail.Add(new KeyTargets { Close = failExit });
        BuildFailLesson(fail);
        fail.Hide();

        var result = Modal(ui, "bossResultPanelObject");
        gm.bossResultPanelObject = result;
        var w = Panel(result, "bossResultPanelObject/window", new Rect(560, 120, 800, 840));
        Caption(w, "bossResultPanelObject/title", new Rect(0, 20, 800, 100), Key.Success, 72f, color: AccentColor);
        OwnMaterialsNoteAs(w, "bossResultPanelObject/owner", new Rect(40, 112, 720, 36), Phrases.RewardsGoTo);
        TextLabel Reward(string field, int material)
        {
            float y = 154 + material * 78;
            MaterialPicture(w, $"bossResultPanelObject/icon{material}", new Rect(120, y, 64, 64), material);
            return Label(w, field, new Rect(220, y, 460, 64), "0", 38f, TextAlign.Right);
        }
        gm.bossResultDestructionStoneFragmentText = Reward("bossResultDestructionStoneFragmentText", 0);
        gm.bossResultGuardianStoneFragmentText = Reward("bossResultGuardianStoneFragmentText", 1);
        gm.bossResultLeapStoneText = Reward("bossResultLeapStoneText", 2);
        gm.bossResultFusionMaterialText = Reward("bossResultFusionMaterialText", 3);
        gm.bossResultShardText = Reward("bossResultShardText", 4);
        gm.bossResultShillingText = Reward("bossResultShillingText", 5);
        gm.bossResultGoldText = Reward("bossResultGoldText", 6);
        var resultExit = Btn(w, "bossResultPanelObject/BossToHoning", new Rect(250, 720, 300, 100), gm.BossToHoning, Key.Exit, 36f);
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
            numbers[i] = Label(layer, $"bossHitEffects/number{i}", new Rect(0, 0, 320, 80), "", 52f, color: Color.Clear);
            numbers[i].Owner.Hide();
        }
        return layer.Add(new BossHitEffects(gm.bossImage, numbers, sparks));
    }
}
