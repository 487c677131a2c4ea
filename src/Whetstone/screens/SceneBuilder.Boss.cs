using Whetstone.Platform;
using Whetstone.Ui;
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

        Btn(ui, "BossToHoning", new Rect(40, 30, 200, 80), gm.BossToHoning, Key.Exit, TypeSize.Emphasis, ButtonVariant.Secondary);
        Bold(View<BossNameText>(ui, "bossUI/bossName", new Rect(460, 20, 1000, 70), TypeSize.Heading, color: Palette.Accent));

        // The boss itself is the tap target.
        var attack = Obj(ui, "BossAttack", BossBox);
        gm.bossImage = attack.Add<Image>();
        gm.bossImage.Sprite = gm.bossSprites[0];
        attack.Add<KeepClearOfNotices>();
        attack.Add<Look>();
        var tap = attack.Add<Button>();
        backdrop.Owner.Add(new BossStage(gm.bossImage, backdrop));

        BuildHpBar(ui);
        gm.bossTimerBarImage = MeterBar(ui, "bossTimerBarImage", new Rect(310, BarTop + 86, 1300, 24), new Sprite(Pictures.Bar, 3), ResultLook.TimerBar);
        View<BossTimeLeftText>(ui, "bossUI/timeLeft", new Rect(1630, BarTop + 72, 250, 52), TypeSize.Emphasis, TextAlign.Left);

        // Over the boss and under the result panels.
        BuildFightReadiness(ui);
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
        // The boss is the screen's main button: the focus starts on it, and Enter taps as Space does.
        ui.Add(new KeyTargets { Action = tap, Primary = tap, SpaceIsTheAttack = true });
    }

    /// <summary>Eight stacked bar layers: a higher index is drawn over a lower one, and each trails a ghost drawn just under it.</summary>
    private void BuildHpBar(SceneObject ui)
    {
        // The frame is the bar's track; each layer trails a ghost of its own, between it and the layer below.
        var bar = Panel(ui, "bossUI/hpBarFrame", new Rect(310, BarTop, 1300, 72), Palette.Track);
        var hpTrack = bar.Require<Image>();
        gm.bossHpBarImages = new Image[8];
        var ghosts = new Image[8];
        for (int i = 0; i < 8; i++)
        {
            gm.bossHpBarImages[i] = MeterFill(bar, $"bossHpBarImages/{i}", new Rect(6, 6, 1288, 60), new Sprite(Pictures.HpBar, i), Color.White, hpTrack,
                new Sprite(Pictures.Bar, 0), new Color(1f, 0.94f, 0.84f, HpGhost.GhostAlpha));
            ghosts[i] = gm.bossHpBarImages[i].Owner.Require<Meter>().Ghost;
            ghosts[i].Owner.Hide();
        }
        bar.Add(new HpGhost(gm.bossHpBarImages, ghosts));
        // On the bar's own colours, so it wears an edge.
        gm.bossHpText = OnPicture(Bold(Label(bar, "bossHpText", new Rect(6, 6, 1288, 60), "0", TypeSize.Emphasis)));
        gm.bossHpMultiplierText = Label(ui, "bossHpMultiplierText", new Rect(1630, BarTop, 250, 72), "x1", TypeSize.Heading, TextAlign.Left, Palette.Accent);
        // Above, over the boss's feet: beside it the help would hide the bar it explains.
        Explain(gm.bossHpMultiplierText.Owner, Phrases.ExplainHpStack, side: TooltipSide.Above);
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
            numbers[i] = OnPicture(Bold(Label(layer, $"bossHitEffects/number{i}", new Rect(0, 0, 320, 80), "", BossHitEffects.NumberSize, color: Color.Clear)));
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
