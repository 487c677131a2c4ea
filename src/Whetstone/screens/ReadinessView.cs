using Whetstone.Platform;
using Whetstone.Text;

namespace Whetstone;

/// <summary>
/// How close the current boss is, against the player's pace: on the honing screen at today's raid item level
/// (one line and the verdict), on the boss screen at the fight's own damage (a line each). Written again
/// while shown whenever the boss, the damage, the pace or the language change.
/// </summary>
public sealed class ReadinessView(GameManager gm) : Component
{
    public static readonly Color WithinColor = new(0.55f, 0.88f, 0.5f, 1f);
    public static readonly Color ShortColor = new(1f, 0.55f, 0.45f, 1f);

    /// <summary>The fight's damage rather than the raid item level of now.</summary>
    public bool inFight;

    /// <summary>The honing screen's one line; on the boss screen its three, a note when the pace is a guess, and the verdict over two.</summary>
    public TextLabel? entry;
    public TextLabel? taps;
    public TextLabel? asked;
    public TextLabel? pace;
    public TextLabel? paceNote;
    public TextLabel verdict = null!;
    public TextLabel? verdictLevel;

    private (int, int, long, int, int)? shown;

    public override void Refresh()
    {
        if (!Owner.IsShown) return;
        if (gm.recordBestTapPace == null || (uint)gm.currentClass >= GameManager.NUM_CLASS) return;
        int boss = gm.currentBossIndex[gm.currentClass];
        long damage = inFight ? gm.damage : gm.GetRaidItemLevel();
        var key = (gm.language, boss, damage, gm.BestTapPace, gm.currentClass);
        if (shown == key) return;
        shown = key;
        Fill(gm.language, Readiness.Of(gm, boss, damage));
    }

    private void Fill(int lang, Readiness r)
    {
        string tapsText = ReadinessFormat.Count(r.TapsNeeded);
        string askedText = ReadinessFormat.Pace(r.PaceAsked);
        string paceText = ReadinessFormat.Pace(TapPace.PerSecond(r.PaceHundredths));
        bool one = r.TapsNeeded == 1;
        if (entry != null)
        {
            var phrase = (one, r.PaceIsGuess) switch
            {
                (true, true) => Phrases.ReadyEntryOneGuess,
                (true, false) => Phrases.ReadyEntryOne,
                (false, true) => Phrases.ReadyEntryGuess,
                _ => Phrases.ReadyEntry,
            };
            entry.Text = phrase.In(lang, tapsText, askedText, paceText);
        }
        if (taps != null) taps.Text = (one ? Phrases.ReadyTapsOne : Phrases.ReadyTaps).In(lang, tapsText, ReadinessFormat.Seconds(r.TimeLimit));
        if (asked != null) asked.Text = Phrases.ReadyAsked.In(lang, askedText);
        if (pace != null) pace.Text = Phrases.ReadyPace.In(lang, paceText);
        if (paceNote != null)
        {
            paceNote.Owner.SetActive(r.PaceIsGuess);
            paceNote.Text = Phrases.ReadyPaceGuessNote.In(lang);
        }
        var colour = r.WithinPace ? WithinColor : ShortColor;
        verdict.Color = colour;
        string level = ReadinessFormat.Level(r.ItemLevelNeeded);
        if (verdictLevel == null)
        {
            verdict.Text = Verdict(lang, r);
            return;
        }
        verdictLevel.Color = colour;
        verdictLevel.Owner.SetActive(!r.WithinPace);
        verdict.Text = r.WithinPace ? Phrases.ReadyWithin.In(lang) : Phrases.ReadyNeedLead.In(lang);
        verdictLevel.Text = (r.BeyondAnyRoster ? Phrases.ReadyBeyondLevel : Phrases.ReadyNeedLevel).In(lang, level);
    }

    /// <summary>The plain verdict: within the player's pace, or the raid item level that pace needs.</summary>
    public static string Verdict(int lang, Readiness r) =>
        r.WithinPace ? Phrases.ReadyWithin.In(lang)
        : (r.BeyondAnyRoster ? Phrases.ReadyBeyond : Phrases.ReadyNeed).In(lang, ReadinessFormat.Level(r.ItemLevelNeeded));
}
