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
            ResultLook.TimerBar, FillMethod.Horizontal);
        View<BossTimeLeftText>(ui, "bossUI/timeLeft", new Rect(1630, 172, 250, 52), 34f, TextAlign.Left);

        // The boss itself is the tap target.
        var attack = Obj(ui, "BossAttack", new Rect(510, 240, 900, 800));
        gm.bossImage = attack.Add<Image>();
        gm.bossImage.Sprite = gm.bossSprites[0];
        attack.Add<KeepClearOfNotices>();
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

        BuildFailPanel(ui);
        BuildResultPanel(ui);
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
