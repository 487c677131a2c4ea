/*
 * Supplies the text of the next steps panel: the target and why it was chosen, the road to it, the
 * table of steps, and the basis of the figures. Variants such as NextStepsForBoss and
 * NextStepsForBossGuess have the same holes, so a caller can pick one by situation and pass the
 * same arguments. Phrase.In fills the holes, grouping whole numbers and reading localized
 * arguments in the same language.
 */
namespace Whetstone.Text;

/// <summary>The next steps panel of the honing screen.</summary>
public static partial class Phrases
{
    public static readonly Phrase NextSteps = Of("다음 단계", "Next steps");
    public static readonly Phrase NextStepsNow = Of("지금 레이드 아이템 레벨 {0}", "Raid item level now: {0}");
    public static readonly Phrase NextStepsTarget = Of("목표 {0}", "Target {0}");

    // Why this target: {0} the boss, {1} the pace.
    public static readonly Phrase NextStepsForBoss = Of("{0}에게 내 속도(초당 {1}회)로 필요한 레벨", "What {0} needs at your pace ({1} taps a second)");
    /// <summary>
    /// {1} carries no format of its own, so a double is written with all its digits: 4.5 reads
    /// well, but 13 divided by 3 needs rounding before it is passed.
    /// </summary>
    public static readonly Phrase NextStepsForBossGuess = Of("{0}에게 추정 속도(초당 {1}회, 아직 전투 기록 없음)로 필요한 레벨",
        "What {0} needs at a guessed pace ({1} taps a second: no fight yet)");
    public static readonly Phrase NextStepsWithin = Of("{0}은(는) 내 속도로 충분합니다. +로 더 높은 목표를 고르세요", "{0} is within your pace: pick a higher target with +");
    public static readonly Phrase NextStepsChosen = Of("-와 +로 고른 목표", "A target chosen with - and +");

    // The road: {0} levels to go, {1} steps.
    public static readonly Phrase NextStepsToGo = Of("{0} 남음: 약 {1}단계", "{0} to go: about {1} steps");
    /// <summary>
    /// For a count of exactly 1, where English drops the plural; the Korean text is the same in
    /// both.
    /// </summary>
    public static readonly Phrase NextStepsToGoOne = Of("{0} 남음: 약 {1}단계", "{0} to go: about {1} step");
    public static readonly Phrase NextStepsReached = Of("목표에 도달했습니다", "Target reached");
    public static readonly Phrase NextStepsOutOfReach = Of("{0} 남음: 이 서브클래스의 장비와 스톤으로는 닿지 않습니다", "{0} to go: more than this subclass's gear and stones can give");
    public static readonly Phrase NextStepsRoadCost = Of("목표까지 예상 비용", "Expected cost to the target");

    public static readonly Phrase NextStepsStep = Of("단계", "Step");
    public static readonly Phrase NextStepsGain = Of("레벨 상승(평균)", "Gain (average)");
    public static readonly Phrase NextStepsCost = Of("예상 비용", "Expected cost");
    public static readonly Phrase NextStepsChance = Of("보유 재료로 충분할 확률", "Chance you hold enough");
    public static readonly Phrase NextStepsSelect = Of("선택", "Select");

    // A step: {0} and {1} the levels; {0} facets left; {0} an ability's name.
    public static readonly Phrase NextStepsLevels = Of("+{0} → +{1}", "+{0} → +{1}");
    /// <summary>
    /// The plus signs belong to the text, so levels are passed bare: 12, 13 and 4 give "+12 → +13,
    /// 4 pieces alike".
    /// </summary>
    public static readonly Phrase NextStepsLevelsAlike = Of("+{0} → +{1}, 같은 장비 {2}개", "+{0} → +{1}, {2} pieces alike");
    public static readonly Phrase NextStepsUpgradeThenHone = Of("성장 후 재련", "Upgrade, then hone");
    public static readonly Phrase NextStepsHone = Of("재련", "Hone");
    public static readonly Phrase NextStepsFacets = Of("세공 {0}회", "{0} facets");
    public static readonly Phrase NextStepsFacetsOne = Of("세공 {0}회", "{0} facet");
    public static readonly Phrase NextStepsNextRow = Of("다음: {0}", "Next: {0}");
    /// <summary>
    /// {0} is the number that can be paid and {1} the total, as in 3 of 10. Korean names the total
    /// first, so the holes are swapped in its text and the argument order stays the same.
    /// </summary>
    public static readonly Phrase NextStepsFacetsPaid = Of("{1}회 중 {0}회 가능", "{0} of {1} facets");
    /// <summary>
    /// The +25 is written into both texts, so a change of the top level has to be made here too.
    /// </summary>
    public static readonly Phrase NextStepsNone = Of("더 올릴 것이 없습니다: 모든 장비가 +25이고 모든 스톤을 세공했습니다",
        "Nothing left to raise: every piece is at +25 and every stone is faceted");

    // Where the numbers come from: {0} the boss whose rewards weigh the materials.
    public static readonly Phrase NextStepsRanking = Of("레벨 1당 {0} 승리가 덜 필요한 순서. 보유 재료를 먼저 쓰고, 같으면 승리 보상으로 환산한 비용 순.",
        "Fewest wins against {0} still needed per point first, what you hold paying first; then the cheapest in such wins.");
    public static readonly Phrase NextStepsBasis = Of("재련 성공률 표로 정확히 계산. 스톤은 끝까지 세공하며, 매번 평균이 가장 높은 줄을 고릅니다.",
        "Worked out exactly from the rate tables; a stone is faceted to its end, each facet on the row with the best average.");
}
