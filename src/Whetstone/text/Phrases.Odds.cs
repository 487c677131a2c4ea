namespace Whetstone.Text;

/// <summary>The odds and expected costs of the honing panel.</summary>
public static partial class Phrases
{
    public static readonly Phrase OddsTitle = new("확률과 예상 비용", "Odds and expected cost");
    public static readonly Phrase OddsThisAttempt = new("이번 시도 성공 확률 {0}", "Chance of this attempt: {0}");
    public static readonly Phrase OddsAttemptsToNext = new("다음 단계까지 예상 시도 {0}회", "Expected attempts to the next level: {0}");
    public static readonly Phrase OddsTarget = new("목표 +{0}", "Target +{0}");
    public static readonly Phrase OddsAttemptsToTarget = new("예상 시도 {0}회", "{0} attempts expected");
    public static readonly Phrase OddsExpected = new("예상 소모", "Expected");
    public static readonly Phrase OddsWithSpecial = new("특수 재료 사용 시", "With special material");
    public static readonly Phrase OddsHeld = new("보유", "You hold");
    public static readonly Phrase OddsForUpgrades = new("성장 비용 (특수 재료와 무관)", "For the upgrades (the same either way)");
    public static readonly Phrase OddsChanceEnough = new("보유 재료로 +{0} 달성 확률 {1}", "Chance your materials reach +{0}: {1}");
    public static readonly Phrase OddsSpecialAds = new("특수 재료: 시도마다 광고 1회, +{0}까지 광고 {1}회, 모든 시도 성공",
        "Special material: one ad per attempt, {1} ads to +{0}, every attempt succeeds");
    public static readonly Phrase OddsSpecialEnough = new("특수 재료를 쓰면 보유 재료로 충분합니다", "With special material your materials are enough");
    public static readonly Phrase OddsSpecialShort = new("특수 재료를 써도 보유 재료가 부족합니다", "Even with special material your materials fall short");
    public static readonly Phrase OddsMaxLevel = new("최고 단계에 도달한 장비입니다", "This piece is at the highest level");
    public static readonly Phrase OddsBasis = new("재련 성공률 표에서 그대로 계산한 값입니다.", "Worked out exactly from the honing rate table.");
    public static readonly Phrase OddsBasisUpgrade = new("실패해도 성장은 유지되고, 성공하면 다시 성장해야 합니다.",
        "A failure keeps the upgrade; each success needs a new one.");
}
