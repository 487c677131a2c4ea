using Whetstone.Platform;
using Whetstone.Text;
using Key = Whetstone.Text.StringManager.Key;

namespace Whetstone;

public sealed partial class SceneBuilder
{
    // The figure's box: three fifths of the screen tall, centred over the bars. The boss's picture is drawn
    // so that its figure fills this box.
    private static readonly Rect BossBox = new(410, 150, 1100, 648);
    private const float BarTop = 836f;

    private void BuildBossScreen(SceneObject root)
    {
        var ui = Obj(root, "bossUI", new Rect(0, 0, Scene.CanvasWidth, Scene.CanvasHeight));
        gm.bossUI = ui;
        // The whole screen shakes when a hit lands.
        ui.Add<Look>();
        var backdrop = Img(ui, "bossUI/backdrop", new Rect(0, 0, 1920, 1080), new Sprite(Pictures.Backdrop, BossStage.StageIndex), raycast: true);

        Btn(ui, "BossToHoning", new Rect(40, 30, 200, 80), gm.BossToHoning, Key.Exit, 32f, CardColor);
        View<BossNameText>(ui, "bossUI/bossName", new Rect(460, 20, 1000, 70), 52f, color: AccentColor);

        // The boss itself is the tap target.
        var attack = Obj(ui, "BossAttack", BossBox);
        gm.bossImage = attack.Add<Image>();
        gm.bossImage.Sprite = gm.bossSprites[0];
        attack.Add<KeepClearOfNotices>();
        attack.Add<Look>();
        var tap = attack.Add<Button>();
        backdrop.Owner.Add(new BossStage(gm.bossImage, backdrop));

        BuildHpBar(ui);
        gm.bossTimerBarImage = Img(ui, "bossTimerBarImage", new Rect(310, BarTop + 86, 1300, 24), new Sprite(Pictures.Bar, 3),
            ResultLook.TimerBar, FillMethod.Horizontal);
        View<BossTimeLeftText>(ui, "bossUI/timeLeft", new Rect(1630, BarTop + 72, 250, 52), 34f, TextAlign.Left);

        // Over the boss and under the result panels.
        var hitLayer = Obj(ui, "bossHitEffects", new Rect(0, 0, Scene.CanvasWidth, Scene.CanvasHeight));

        BuildFailPanel(ui);
        var result = BuildResultPanel(ui);

        var effects = BuildHitEffects(hitLayer, ui, result);
        tap.AddListener(() =>
        {
            // Only a tap the fight takes shows as a hit.
            bool counts = gm.bossStatus == 0;
            gm.BossAttack();
            if (counts) effects.Hit(gm.damage);
        });
        ui.Add(new KeyTargets { Action = tap });
    }

    /// <summary>Eight stacked bar layers: a higher index is drawn over a lower one, and each trails a ghost drawn just under it.</summary>
    private void BuildHpBar(SceneObject ui)
    {
        var bar = Panel(ui, "bossUI/hpBarFrame", new Rect(310, BarTop, 1300, 72), new Color(0.05f, 0.05f, 0.07f, 1f));
        gm.bossHpBarImages = new Image[8];
        var ghosts = new Image[8];
        for (int i = 0; i < 8; i++)
        {
            ghosts[i] = Img(bar, $"bossHpBarGhost/{i}", new Rect(6, 6, 1288, 60), new Sprite(Pictures.Bar, 0),
                new Color(1f, 0.94f, 0.84f, HpGhost.GhostAlpha), FillMethod.Horizontal);
            ghosts[i].Owner.Hide();
            gm.bossHpBarImages[i] = Img(bar, $"bossHpBarImages/{i}", new Rect(6, 6, 1288, 60), new Sprite(Pictures.HpBar, i),
                fill: FillMethod.Horizontal);
        }
        bar.Add(new HpGhost(gm.bossHpBarImages, ghosts));
        gm.bossHpText = Label(bar, "bossHpText", new Rect(6, 6, 1288, 60), "0", 36f);
        gm.bossHpMultiplierText = Label(ui, "bossHpMultiplierText", new Rect(1630, BarTop, 250, 72), "x1", 48f, TextAlign.Left, AccentColor);
    }

    /// <summary>Damage numbers, sparks and the burst of a fall.</summary>
    private BossHitEffects BuildHitEffects(SceneObject layer, SceneObject ui, SceneObject wonPanel)
    {
        int pool = HitScatter.Count;
        var numbers = new TextLabel[pool];
        var sparks = new Image[pool];
        for (int i = 0; i < pool; i++)
        {
            sparks[i] = Img(layer, $"bossHitEffects/spark{i}", new Rect(0, 0, 100, 100), new Sprite(Pictures.HitSpark, 0));
            sparks[i].Owner.Hide();
            numbers[i] = Label(layer, $"bossHitEffects/number{i}", new Rect(0, 0, 320, 80), "", BossHitEffects.NumberSize, color: Color.Clear);
            numbers[i].Owner.Add<Look>();
            numbers[i].Owner.Hide();
        }
        var burst = Img(layer, "bossHitEffects/burst", new Rect(0, 0, 100, 100), new Sprite(Pictures.HitSpark, 0));
        burst.Owner.Hide();
        var embers = new Image[8];
        for (int i = 0; i < embers.Length; i++)
        {
            embers[i] = Img(layer, $"bossHitEffects/ember{i}", new Rect(0, 0, 60, 60), new Sprite(Pictures.HitSpark, 0));
            embers[i].Owner.Hide();
        }
        return layer.Add(new BossHitEffects(gm.bossImage, ui, wonPanel, numbers, sparks, burst, embers));
    }
}
