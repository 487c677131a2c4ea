/*
 * Supplies the labels and sentences of the records panel, which Of registers for the font atlas.
 * The bare labels hold no figure, whereas the sentences take theirs through numbered arguments.
 * Where the English changes with a count of one there is a second phrase, and the choice is left
 * to the caller, since Of takes just one text per language.
 */
namespace Whetstone.Text;

/// <summary>The records panel of the subclass screen.</summary>
public static partial class Phrases
{
    public static readonly Phrase Records = Of("기록", "Records");
    public static readonly Phrase RecordsThisSubClass = Of("이 클래스", "This subclass");
    public static readonly Phrase RecordsRoster = Of("전체 클래스", "Whole roster");

    public static readonly Phrase RecordsHoningAttempts = Of("재련 시도", "Honing attempts");
    public static readonly Phrase RecordsSuccesses = Of("성공", "Successes");
    public static readonly Phrase RecordsFailures = Of("실패", "Failures");
    public static readonly Phrase RecordsSpecial = Of("특수 재료 사용", "With special material");
    public static readonly Phrase RecordsUpgrades = Of("장비 성장", "Upgrades");
    public static readonly Phrase RecordsFacets = Of("세공 시도", "Facets tried");
    public static readonly Phrase RecordsFacetsWon = Of("세공 성공", "Facets won");
    public static readonly Phrase RecordsStoneResets = Of("스톤 초기화", "Stones reset");
    public static readonly Phrase RecordsBossWins = Of("보스 승리", "Bosses won");
    public static readonly Phrase RecordsBossLosses = Of("보스 패배", "Bosses lost");

    /// <summary>{0} who, {1} successes, {2} the successes a player of average luck would have had.</summary>
    public static readonly Phrase RecordsLuck = Of("{0}: 기대 성공 {2}회에 실제 성공 {1}회", "{0}: {1} successes where {2} were expected");
    /// <summary>
    /// Chosen by {1}, the successes, not by {2}: "1 success where 2.4 were expected". The arguments
    /// keep the order of RecordsLuck, so a caller can switch between the two without changing them.
    /// </summary>
    public static readonly Phrase RecordsLuckOne = Of("{0}: 기대 성공 {2}회에 실제 성공 {1}회", "{0}: {1} success where {2} were expected");
    /// <summary>
    /// Takes the name alone: with no attempts there is nothing to compare.
    /// </summary>
    public static readonly Phrase RecordsLuckNone = Of("{0}: 아직 재련 기록이 없습니다", "{0}: no honing attempts yet");

    public static readonly Phrase RecordsSpent = Of("사용한 재료", "Materials spent");

    public static readonly Phrase RecordsChartTitle = Of("단계별 시도와 성공", "Attempts and successes by level");
    public static readonly Phrase RecordsChartAttempts = Of("시도", "Attempts");
    /// <summary>
    /// Has the same words as RecordsSuccesses. Of does not look for duplicates, so both are in All
    /// and either can be reworded alone.
    /// </summary>
    public static readonly Phrase RecordsChartSuccesses = Of("성공", "Successes");
    public static readonly Phrase RecordsChartRate = Of("성공률 표대로라면", "At the table's rate");
    public static readonly Phrase RecordsChartScale = Of("최대 {0}회", "Top: {0}");
    /// <summary>
    /// Attempts with special material succeed every time, as OddsSpecialAds tells the player, so
    /// counting them would push the successes above what the table's rate predicts.
    /// </summary>
    public static readonly Phrase RecordsChartSpecialLeftOut = Of("특수 재료 사용 {0}회는 빼고 표시", "Leaves out {0} with special material");
    public static readonly Phrase RecordsChartEmpty = Of("성공률 표로 굴린 시도가 아직 없습니다", "No attempts at the table's rates yet");

    public static readonly Phrase RecordsFastest = Of("보스별 최단 승리", "Fastest win of each boss");
    public static readonly Phrase RecordsFastestNone = Of("아직 이긴 보스가 없습니다", "No boss beaten yet");
    /// <summary>
    /// Sets no number format, unlike {0:0.0} in SecondsLeft, so the argument decides how many
    /// decimals show.
    /// </summary>
    public static readonly Phrase RecordsSeconds = Of("{0}초", "{0} s");
}
