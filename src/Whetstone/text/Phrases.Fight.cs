/*
 * Holds the fight panels' captions and result lines, each with its Korean text first and its
 * English second; the classes derived from FightResultText choose among the result lines and fill
 * their holes.
 */
namespace Whetstone.Text;

/// <summary>What the win and loss panels of a fight say.</summary>
public static partial class Phrases
{
    public static readonly Phrase FightWon = Of("{0} 격파!", "{0} defeated!");
    public static readonly Phrase FightLost = Of("{0}에게 시간이 다 되었습니다", "Time ran out against {0}");

    public static readonly Phrase FightDamage = Of("준 피해", "Damage dealt");
    /// <summary>{0} dealt, {1} the boss's whole health, {2} the share in percent.</summary>
    public static readonly Phrase FightDamageOf = Of("{1:N0} 중 {0:N0} — {2}%", "{0:N0} of {1:N0} — {2} %");
    /// <summary>
    /// A float is formatted by N0 here; an int or long arrives from NumberText.ForPhrase as a
    /// grouped string, which ignores the format and reads 4,320 all the same.
    /// </summary>
    public static readonly Phrase FightHealthLeft = Of("남은 체력 {0:N0}", "{0:N0} health left");

    public static readonly Phrase FightTime = Of("시간", "Time");
    public static readonly Phrase FightTimeUsed = Of("{0:0.00}초 사용 · {1:0.00}초 남음", "{0:0.00} s used · {1:0.00} s left");
    public static readonly Phrase FightTimeOut = Of("제한 시간 {0:0.00}초 모두 사용", "All {0:0.00} s of the limit used");

    public static readonly Phrase FightFastest = Of("최단 승리", "Fastest win");
    public static readonly Phrase FightFastestTime = Of("{0:0.00}초", "{0:0.00} s");
    public static readonly Phrase FightNewRecord = Of("{0:0.00}초 — 새 기록!", "{0:0.00} s — a new record!");
    /// <summary>
    /// Chosen when there is neither a new record nor a fastest time above 0.
    /// </summary>
    public static readonly Phrase FightNoWinYet = Of("아직 없음", "None yet");

    public static readonly Phrase FightRewards = Of("보상", "Rewards");
}
