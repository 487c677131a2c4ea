/*
 * Declares the honing panel's Korean and English pairs through Of, which also puts each one in the
 * list that AllTexts walks, so a phrase written here reaches the font atlas with no other step.
 * The fields initialise with those of the other parts on first use of the class. Arguments are
 * filled in by number and one argument list serves both languages, so {0} must mean the same in
 * each.
 */
namespace Whetstone.Text;

/// <summary>The odds and expected costs of the honing panel.</summary>
public static partial class Phrases
{
    public static readonly Phrase OddsTitle = Of("확률과 예상 비용", "Odds and expected cost");
    /// <summary>
    /// The text has no percent sign, so the argument has to bring its own, as in 12.5%.
    /// </summary>
    public static readonly Phrase OddsThisAttempt = Of("이번 시도 성공 확률 {0}", "Chance of this attempt: {0}");
    public static readonly Phrase OddsAttemptsToNext = Of("다음 단계까지 예상 시도 {0}회", "Expected attempts to the next level: {0}");
    public static readonly Phrase OddsTarget = Of("목표 +{0}", "Target +{0}");
    public static readonly Phrase OddsAttemptsToTarget = Of("예상 시도 {0}회", "{0} attempts expected");
    public static readonly Phrase OddsExpected = Of("예상 소모", "Expected");
    public static readonly Phrase OddsWithSpecial = Of("특수 재료 사용 시", "With special material");
    public static readonly Phrase OddsHeld = Of("보유", "You hold");
    public static readonly Phrase OddsHeldNote = Of("빨간 보유량: 그 줄의 예상 소모(성장 포함)보다 적음",
        "Red where you hold less than the row expects, upgrades included");
    public static readonly Phrase OddsForUpgrades = Of("성장 비용 (특수 재료와 무관)", "For the upgrades (the same either way)");
    public static readonly Phrase OddsChanceEnough = Of("보유 재료로 +{0} 달성 확률 {1}", "Chance your materials reach +{0}: {1}");
    /// <summary>
    /// The number in the braces decides, not the position: with 15 and 3 the English reads "3 ads
    /// to +15", although the level is {0} and the count {1}.
    /// </summary>
    public static readonly Phrase OddsSpecialAds = Of("특수 재료: 시도마다 광고 1회, +{0}까지 광고 {1}회, 모든 시도 성공",
        "Special material: one ad per attempt, {1} ads to +{0}, every attempt succeeds");
    /// <summary>
    /// For a count of 1: the English changes to "ad", while the Korean needs no second form and
    /// repeats the text above.
    /// </summary>
    public static readonly Phrase OddsSpecialAdsOne = Of("특수 재료: 시도마다 광고 1회, +{0}까지 광고 {1}회, 모든 시도 성공",
        "Special material: one ad per attempt, {1} ad to +{0}, every attempt succeeds");
    public static readonly Phrase OddsSpecialEnough = Of("특수 재료를 쓰면 보유 재료로 충분합니다", "With special material your materials are enough");
    public static readonly Phrase OddsSpecialShort = Of("특수 재료를 써도 보유 재료가 부족합니다", "Even with special material your materials fall short");
    public static readonly Phrase OddsMaxLevel = Of("최고 단계에 도달한 장비입니다", "This piece is at the highest level");
    public static readonly Phrase OddsBasis = Of("재련 성공률 표에서 그대로 계산한 값입니다.", "Worked out exactly from the honing rate table.");
    public static readonly Phrase OddsBasisUpgrade = Of("실패해도 성장은 유지되고, 성공하면 다시 성장해야 합니다.",
        "A failure keeps the upgrade; each success needs a new one.");
}
