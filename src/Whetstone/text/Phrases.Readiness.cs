namespace Whetstone.Text;

/// <summary>How close the current boss is, on the honing screen's boss entry, on the boss screen and after a loss.</summary>
public static partial class Phrases
{
    // The boss entry: {0} taps, {1} taps a second they ask, {2} the player's pace.
    public static readonly Phrase ReadyEntry = Of("{0}회: 초당 {1}회, 내 속도 {2}", "{0} taps: {1} a second, yours {2}");
    public static readonly Phrase ReadyEntryOne = Of("{0}회: 초당 {1}회, 내 속도 {2}", "{0} tap: {1} a second, yours {2}");
    public static readonly Phrase ReadyEntryGuess = Of("{0}회: 초당 {1}회, 내 속도 {2}(추정)", "{0} taps: {1} a second, yours {2} (guess)");
    public static readonly Phrase ReadyEntryOneGuess = Of("{0}회: 초당 {1}회, 내 속도 {2}(추정)", "{0} tap: {1} a second, yours {2} (guess)");

    // The boss screen, a line each: {0} taps in {1} seconds; {0} taps a second; the player's pace.
    public static readonly Phrase ReadyTaps = Of("{1}초 안에 {0}회 타격해야 승리", "{0} taps to win in {1} s");
    public static readonly Phrase ReadyTapsOne = Of("{1}초 안에 {0}회 타격해야 승리", "{0} tap to win in {1} s");
    public static readonly Phrase ReadyAsked = Of("초당 {0}회 필요", "{0} taps a second");
    public static readonly Phrase ReadyPace = Of("내 속도: 초당 {0}회", "Your pace: {0} a second");
    public static readonly Phrase ReadyPaceGuessNote = Of("전투 기록 전이라 추정한 속도입니다", "A guess: no fight yet");

    // The verdict, on one line; {0} the raid item level needed.
    public static readonly Phrase ReadyWithin = Of("내 속도로 충분합니다", "Within your pace");
    public static readonly Phrase ReadyNeed = Of("내 속도라면 레이드 아이템 레벨 {0} 필요", "At your pace you need raid item level {0}");
    public static readonly Phrase ReadyBeyond = Of("도달 불가: 내 속도라면 레이드 아이템 레벨 {0}", "Out of reach: raid item level {0} at your pace");

    // The same over two lines, where one is too short.
    public static readonly Phrase ReadyNeedLead = Of("내 속도라면 필요한 레벨", "At your pace you need");
    public static readonly Phrase ReadyNeedLevel = Of("레이드 아이템 레벨 {0}", "raid item level {0}");
    public static readonly Phrase ReadyBeyondLevel = Of("레이드 아이템 레벨 {0} (도달 불가)", "raid item level {0}: past any roster");

    // A loss that teaches: {0} taps made, {1} their pace; {0} the raid item level those taps would have won at.
    public static readonly Phrase LessonTaps = Of("타격 {0}회: 초당 {1}회", "{0} taps: {1} a second");
    public static readonly Phrase LessonTapsOne = Of("타격 {0}회: 초당 {1}회", "{0} tap: {1} a second");
    public static readonly Phrase LessonNoTaps = Of("타격하지 않았습니다", "No tap was made");
    public static readonly Phrase LessonWouldWin = Of("같은 타격이면 레이드 아이템 레벨 {0}에서 승리", "At that pace, raid item level {0} would have won");
    public static readonly Phrase LessonNextSteps = Of("재련 화면의 '다음 단계'가 가장 싼 길을 알려 줍니다", "The honing screen's next steps show the cheapest way");
}
