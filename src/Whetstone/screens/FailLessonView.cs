using Whetstone.Platform;
using Whetstone.Text;

namespace Whetstone;

/// <summary>
/// The lines a lost fight adds to the fail panel, below what it shows already: the taps made and their pace,
/// the raid item level at which those taps would have won, and where to find the way there.
/// </summary>
public sealed class FailLessonView(GameManager gm) : Component
{
    public TextLabel taps = null!;
    public TextLabel wouldWin = null!;
    public TextLabel nextSteps = null!;

    private (int, int, float, int)? shown;

    public override void Refresh()
    {
        if (!Owner.IsShown) return;
        if ((uint)gm.currentClass >= GameManager.NUM_CLASS) return;
        int boss = gm.currentBossIndex[gm.currentClass];
        var key = (gm.language, gm.bossTaps, gm.bossTimer, boss);
        if (shown == key) return;
        shown = key;

        int lang = gm.language;
        var lesson = LossLesson.Of(gm, boss);
        taps.Text = lesson.Taps == 0 ? Phrases.LessonNoTaps.In(lang)
            : (lesson.Taps == 1 ? Phrases.LessonTapsOne : Phrases.LessonTaps).In(lang, ReadinessFormat.Count(lesson.Taps), ReadinessFormat.Pace(lesson.Pace));
        wouldWin.Owner.SetActive(lesson.ItemLevelThatWins != null);
        if (lesson.ItemLevelThatWins is { } level) wouldWin.Text = Phrases.LessonWouldWin.In(lang, ReadinessFormat.Level(level));
        nextSteps.Text = Phrases.LessonNextSteps.In(lang);
    }
}
