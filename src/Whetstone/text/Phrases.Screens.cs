/*
 * Supplies the family names, the roster line, two number formats and two hints about rewards,
 * registered by Of like the phrases of the other parts. Families lists the six names so that a
 * group number serves as index, from 0 for Anvil to 5 for Starsteel.
 */
namespace Whetstone.Text;

public static partial class Phrases
{
    public static readonly Phrase RosterLine = Of("{0} / {1} · {2}", "{0} / {1} · {2}");
    /// <summary>
    /// The six names must stay above Families: static fields in one file initialise from top to
    /// bottom, so an array built earlier would hold nulls.
    /// </summary>
    public static readonly Phrase AnvilFamily = Of("모루 계열", "Anvil family");
    public static readonly Phrase EdgeFamily = Of("칼날 계열", "Edge family");
    public static readonly Phrase FurnaceFamily = Of("화로 계열", "Furnace family");
    public static readonly Phrase WhetstoneFamily = Of("숫돌 계열", "Whetstone family");
    public static readonly Phrase QuenchFamily = Of("담금질 계열", "Quench family");
    public static readonly Phrase StarsteelFamily = Of("운철 계열", "Starsteel family");

    /// <summary>The six groups of subclasses, by group number.</summary>
    public static readonly Phrase[] Families = [AnvilFamily, EdgeFamily, FurnaceFamily, WhetstoneFamily, QuenchFamily, StarsteelFamily];

    /// <summary>
    /// Takes a whole percent, not a fraction: SliderPercentText turns 0.5 into 50 before it passes
    /// the value.
    /// </summary>
    public static readonly Phrase Percent = Of("{0}%", "{0}%");
    public static readonly Phrase SecondsLeft = Of("{0:0.0}초", "{0:0.0} s");

    public static readonly Phrase FirstStep = Of("보스에게 승리해 이 서브클래스의 재료를 얻으세요", "Win against a boss to earn materials for this subclass");
    public static readonly Phrase RewardsGoTo = Of("보상은 {0}에게 지급됩니다", "Rewards go to {0}");
}
