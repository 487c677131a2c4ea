using Whetstone.Platform;
using Whetstone.Ui;
using Whetstone.Text;
using Key = Whetstone.Text.StringManager.Key;

namespace Whetstone;

public sealed partial class SceneBuilder
{
    /// <summary>
    /// In the boss entry, under the boss buttons: the taps the boss takes and the verdict at the player's pace;
    /// above the entry button, the button that opens the next steps. Returns that button, for its key.
    /// </summary>
    private Button BuildBossReadiness(SceneObject card)
    {
        var block = Obj(card, "bossReadiness", new Rect(470, 198, 530, 60));
        var view = block.Add(new ReadinessView(gm));
        view.entry = Label(block, "bossReadiness/taps", new Rect(0, 0, 530, 30), "", TypeSize.Note, TextAlign.Left, Palette.Muted);
        view.verdict = Label(block, "bossReadiness/verdict", new Rect(0, 30, 530, 30), "", TypeSize.Note, TextAlign.Left);

        var open = Btn(card, "OpenNextSteps", new Rect(1000, 80, 230, 54), gm.OpenNextSteps, null, TypeSize.Body, ButtonVariant.Secondary);
        Bold(Label(open.Owner, "OpenNextSteps/caption", CaptionBox(open.Owner.Rect), "", TypeSize.Body, color: Color.White)).Owner.Add(new PhraseText(Phrases.NextSteps));
        return open;
    }

    /// <summary>Beside the boss, clear of its tap target: how close this fight is at its damage and the player's pace.</summary>
    private void BuildFightReadiness(SceneObject ui)
    {
        var card = Panel(ui, "bossUI/readiness", new Rect(40, 250, 440, 276), Palette.Card);
        var view = card.Add(new ReadinessView(gm));
        view.inFight = true;
        view.taps = Label(card, "bossUI/readiness/taps", new Rect(20, 14, 400, 46), "", TypeSize.Body, TextAlign.Left);
        view.asked = Label(card, "bossUI/readiness/asked", new Rect(20, 60, 400, 38), "", TypeSize.Body, TextAlign.Left, Palette.Muted);
        view.pace = Label(card, "bossUI/readiness/pace", new Rect(20, 98, 400, 38), "", TypeSize.Body, TextAlign.Left, Palette.Muted);
        view.verdict = Label(card, "bossUI/readiness/verdict", new Rect(20, 142, 400, 40), "", TypeSize.Body, TextAlign.Left);
        view.verdictLevel = Label(card, "bossUI/readiness/verdictLevel", new Rect(20, 182, 400, 40), "", TypeSize.Body, TextAlign.Left);
        view.paceNote = Label(card, "bossUI/readiness/paceNote", new Rect(20, 228, 400, 32), "", TypeSize.Note, TextAlign.Left, Palette.Muted);
    }

    /// <summary>A card inside the fail panel's window, under how far the fight got: what the lost fight teaches.</summary>
    private void BuildFailLesson(SceneObject window, Rect at)
    {
        var card = Panel(window, "bossFailPanelObject/lesson", at, Palette.Card);
        var view = card.Add(new FailLessonView(gm));
        float w = at.W - 60;
        view.taps = Label(card, "bossFailPanelObject/lesson/taps", new Rect(30, 14, w, 46), "", TypeSize.Body);
        view.wouldWin = Label(card, "bossFailPanelObject/lesson/wouldWin", new Rect(30, 64, w, 46), "", TypeSize.Body, color: Palette.Accent);
        view.nextSteps = Label(card, "bossFailPanelObject/lesson/nextSteps", new Rect(30, 116, w, 44), "", TypeSize.Note, color: Palette.Muted);
    }
}
