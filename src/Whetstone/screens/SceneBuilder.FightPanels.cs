/*
 * Builds the two windows that end a boss fight, one for a loss and one for a win, and leaves both
 * hidden. Each builder opens a modal window, lays out its texts at fixed positions, and stores the
 * panel in gm. The fight's figures get view components of their own, while the win's reward labels
 * are handed to gm and to a CountUp. Both windows have a single exit, which calls gm.BossToHoning.
 * BuildResultPanel also returns its panel, because BuildBossScreen passes it on to the hit
 * effects.
 */
using Whetstone.Platform;
using Whetstone.Ui;
using Whetstone.Text;
using Key = Whetstone.Text.StringManager.Key;

namespace Whetstone;

public sealed partial class SceneBuilder
{
    /// <summary>
    /// Placed on the canvas, while everything inside a window is placed from the window's own
    /// corner. Both windows are 1000 wide at X 460, which centres them on a 1920-wide screen.
    /// </summary>
    private static readonly Rect FailWindow = new(460, 130, 1000, 820);
    private static readonly Rect ResultPanelWindow = new(460, 50, 1000, 980);

    /// <summary>The loss: how far the fight got, in health and time.</summary>
    private void BuildFailPanel(SceneObject ui)
    {
        // The first value is the whole modal, which is shown, hidden and given the keys; the
        // second is the window inside it, which holds the contents.
        var (fail, w) = ModalWindow(ui, "bossFailPanelObject", FailWindow);
        gm.bossFailPanelObject = fail;
        Bold(Caption(w, "bossFailPanelObject/title", new Rect(0, 24, FailWindow.W, 110), Key.Fail, TypeSize.Hero, color: Palette.Danger));
        View<FightHeadlineText>(w, "bossFailPanelObject/headline", new Rect(40, 134, FailWindow.W - 80, 50), TypeSize.Emphasis);

        FightLine(w, "bossFailPanelObject/damage", 210, Phrases.FightDamage).Owner.Add<FightDamageText>();
        // How far off: the share taken, on a track that stands for the boss's whole health.
        Img(w, "bossFailPanelObject/shareTrack", new Rect(60, 272, FailWindow.W - 120, 28), new Sprite(Pictures.Bar, 0), Palette.Track);
        // It has the same rectangle as the track and is added after it, so the filled part covers
        // the track and the rest of the track stays visible.
        var share = Img(w, "bossFailPanelObject/share", new Rect(60, 272, FailWindow.W - 120, 28), new Sprite(Pictures.Bar, 0), Palette.Danger, FillMethod.Horizontal);
        share.Owner.Add(new FightShareBar(gm));
        View<FightHealthLeftText>(w, "bossFailPanelObject/healthLeft", new Rect(60, 306, FailWindow.W - 120, 40), TypeSize.Body, TextAlign.Right, Palette.Muted);
        FightLine(w, "bossFailPanelObject/time", 360, Phrases.FightTime).Owner.Add<FightTimeText>();

        BuildFailLesson(w, new Rect(60, 440, FailWindow.W - 120, 176));

        var failExit = Btn(w, "bossFailPanelObject/BossToHoning", new Rect(FailWindow.W / 2 - 150, 680, 300, 100), gm.BossToHoning, Key.Exit, TypeSize.Emphasis);
        // The fight is played by tapping, so the exit is guarded for a moment; a tap meant for the
        // boss could otherwise close the panel before it is read.
        fail.Add(new PressGuard(PressGuard.DefaultSeconds, failExit));
        // Close and Primary are the same button, as leaving is the only choice here.
        fail.Add(new KeyTargets { Close = failExit, Primary = failExit, SpaceIsTheAttack = true });
        fail.Hide();
    }

    /// <summary>The win: the damage, the time and the record, then every reward by name.</summary>
    private SceneObject BuildResultPanel(SceneObject ui)
    {
        var (result, w) = ModalWindow(ui, "bossResultPanelObject", ResultPanelWindow);
        gm.bossResultPanelObject = result;
        Bold(Caption(w, "bossResultPanelObject/title", new Rect(0, 16, ResultPanelWindow.W, 100), Key.Success, TypeSize.Hero, color: Palette.Success));
        View<FightHeadlineText>(w, "bossResultPanelObject/headline", new Rect(40, 116, ResultPanelWindow.W - 80, 50), TypeSize.Emphasis);

        FightLine(w, "bossResultPanelObject/damage", 180, Phrases.FightDamage).Owner.Add<FightDamageText>();
        FightLine(w, "bossResultPanelObject/time", 228, Phrases.FightTime).Owner.Add<FightTimeText>();
        FightLine(w, "bossResultPanelObject/fastest", 276, Phrases.FightFastest, Palette.Accent).Owner.Add<FightFastestText>();

        OwnMaterialsNoteAs(w, "bossResultPanelObject/owner", new Rect(60, 336, ResultPanelWindow.W - 120, 40), Phrases.RewardsGoTo);
        // Adds one reward row and returns its amount label. The material number picks the picture,
        // the name and the height on screen, so it must match the gm field the label is stored in.
        TextLabel Reward(string field, int material)
        {
            // Rows are 68 apart: material 0 starts at 382 and material 6 at 790. That last row
            // ends at 854, just above the exit at 862, so another row would need the exit moved.
            float y = 382 + material * 68;
            MaterialPicture(w, $"bossResultPanelObject/icon{material}", new Rect(120, y + 4, 56, 56), material);
            Label(w, $"bossResultPanelObject/name{material}", new Rect(196, y, 420, 64), "", TypeSize.Body, TextAlign.Left, Palette.Muted)
                .Owner.Add(new LocalizedText(MaterialNames.Of(material)));
            var label = Label(w, field, new Rect(560, y, 320, 64), "0", TypeSize.Emphasis, TextAlign.Right);
            label.Owner.Add<Look>();
            return label;
        }
        gm.bossResultDestructionStoneFragmentText = Reward("bossResultDestructionStoneFragmentText", 0);
        gm.bossResultGuardianStoneFragmentText = Reward("bossResultGuardianStoneFragmentText", 1);
        gm.bossResultLeapStoneText = Reward("bossResultLeapStoneText", 2);
        gm.bossResultFusionMaterialText = Reward("bossResultFusionMaterialText", 3);
        gm.bossResultShardText = Reward("bossResultShardText", 4);
        gm.bossResultShillingText = Reward("bossResultShillingText", 5);
        gm.bossResultGoldText = Reward("bossResultGoldText", 6);
        var resultExit = Btn(w, "bossResultPanelObject/BossToHoning", new Rect(ResultPanelWindow.W / 2 - 150, 862, 300, 96), gm.BossToHoning, Key.Exit, TypeSize.Emphasis);
        result.Add(new PressGuard(PressGuard.DefaultSeconds, resultExit));
        result.Add(new KeyTargets { Close = resultExit, Primary = resultExit, SpaceIsTheAttack = true });
        // The panel arrives once the boss has fallen, by the time its exit takes presses; then the rewards count up.
        var arrive = result.Require<ShowEase>();
        arrive.Delay = 0.25f;
        arrive.Seconds = 0.25f;
        arrive.SlideFrom = 90f;
        // A new reward row has to be listed here as well, or its amount is left out of the count.
        w.Add(new CountUp(gm.bossResultDestructionStoneFragmentText, gm.bossResultGuardianStoneFragmentText, gm.bossResultLeapStoneText,
            gm.bossResultFusionMaterialText, gm.bossResultShardText, gm.bossResultShillingText, gm.bossResultGoldText) { Delay = 0.4f, Seconds = 0.5f });
        result.Hide();
        // The panel is handed back already hidden; the caller needs only the reference.
        return result;
    }

    /// <summary>A caption on the left and its value on the right; the caller gives the value its view.</summary>
    private static TextLabel FightLine(SceneObject w, string name, float y, Phrase caption, Color? color = null)
    {
        // The caption gets its words from PhraseText, so it is created empty.
        Label(w, name + "/caption", new Rect(60, y, 300, 48), "", TypeSize.Body, TextAlign.Left, Palette.Muted)
            .Owner.Add(new PhraseText(caption));
        // The value starts at 340 and its width leaves a margin of 60 on the right, equal to the
        // caption's on the left: in a window 1000 wide it is 600 wide and ends at 940.
        return Label(w, name, new Rect(340, y, w.Rect.W - 400, 48), "", TypeSize.Emphasis, TextAlign.Right, color ?? Palette.Text);
    }
}
