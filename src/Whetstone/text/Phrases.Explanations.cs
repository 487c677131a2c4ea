/*
 * Holds the longer help texts on item levels, ability stones, gear XP and boss health, each a
 * Korean and English pair registered through Of, which also puts its characters in the font atlas.
 * The rules' numbers are typed into the prose, so a changed rule needs both languages edited by
 * hand. Only the two ability texts have a hole and must be read with an argument; the others are
 * read as they stand.
 */
namespace Whetstone.Text;

/// <summary>
/// What the labels a new player misreads mean, shown when the pointer rests on them or the focus reaches them.
/// Each says what the rules do, nothing more.
/// </summary>
public static partial class Phrases
{
    /// <summary>
    /// The count of 22 subclasses is written out here and again in ExplainRaidItemLevel, so the two
    /// texts have to change together.
    /// </summary>
    public static readonly Phrase ExplainEquippedItemLevel = Of(
        "장착 아이템 레벨은 이 서브클래스만의 점수입니다. 1에서 시작해 재련한 장비의 단계마다 오르며, 장비 등급이 높을수록 한 단계에 훨씬 많이 오릅니다. 세공한 어빌리티 스톤으로도 오릅니다. 레이드 아이템 레벨은 서브클래스 22개의 장착 아이템 레벨을 모두 더해 얻습니다.",
        "Equipped Item Level is this subclass's own score. It starts at 1 and grows with every level of its honed gear, far more for a piece of a finer tier, and with its faceted ability stones. The Raid Item Level adds up the equipped item levels of all 22 subclasses.");

    /// <summary>
    /// As worded, the sum covers all subclasses but the bonus comes from the current one's perfect
    /// stones alone. Damage per tap equals the result: at 500, a boss with 15,000 health takes 30
    /// taps.
    /// </summary>
    public static readonly Phrase ExplainRaidItemLevel = Of(
        "레이드 아이템 레벨은 서브클래스 22개 모두의 점수입니다. 각 서브클래스의 장착 아이템 레벨을 모두 더한 뒤, 지금 서브클래스의 완벽한 어빌리티 스톤에 따른 보너스를 곱합니다. 보스 전투에서 한 번 타격할 때마다 이만큼 피해를 주므로, 어느 서브클래스를 키워도 모든 레이드가 강해집니다.",
        "Raid Item Level is the score of all 22 subclasses together: their equipped item levels added up, then multiplied by a bonus for this subclass's perfect ability stones. Every tap in a boss fight deals this much damage, so progress in any subclass makes every raid stronger.");

    /// <summary>
    /// By these words 65% drops to 55% after a success and rises to 75% after a failure; at 75%
    /// another failure changes nothing, nor does a success at 25%.
    /// </summary>
    public static readonly Phrase ExplainStoneChance = Of(
        "성공 확률과 균열 확률은 같은 숫자로, 어느 줄을 세공하든 이 스톤의 다음 세공이 성공할 확률입니다. 증가 능력 줄에서는 성공이 좋은 결과지만, 감소 능력 줄에서는 같은 성공이 균열, 곧 나쁜 결과입니다. 성공하면 10%p 내려가고(최저 25%), 실패하면 10%p 오릅니다(최고 75%).",
        "Success Rate and Chance of cracking are one number: the chance that this stone's next facet succeeds, on any row. On an improvement row a success is good; on the reduction row it is a crack, a bad result. A success lowers it by 10 points (not below 25%), a failure raises it by 10 (not above 75%).");

    /// <summary>
    /// For example, an upgrade costing 100 shards also takes 400 shilling.
    /// </summary>
    public static readonly Phrase ExplainGearXp = Of(
        "장비 경험치는 명예의 파편을 셉니다. 막대에는 이 서브클래스가 가진 파편과 이번 성장에 드는 파편이 나오며, 충분히 모여야만 가득 찹니다. 성장하면 파편과 그 네 배의 실링이 들고, 그 장비를 재련할 수 있게 됩니다.",
        "Gear XP counts Harmony Shards: the bar shows the shards this subclass holds against the shards this upgrade costs, and fills only once you hold enough. Upgrading spends them, with four times as much shilling, and lets you hone the piece.");

    /// <summary>
    /// The carry-over means no damage is lost between bars: a tap of 50 on a bar with 30 left takes
    /// 20 from the next.
    /// </summary>
    public static readonly Phrase ExplainHpStack = Of(
        "남은 체력 막대의 개수입니다. 보스의 체력은 크기가 같은 막대가 여러 개 쌓인 것으로, x3은 지금 보이는 막대를 포함해 세 개가 남았다는 뜻입니다. 막대를 비우고 남은 피해는 다음 막대로 넘어갑니다. 시간이 다 되기 전에 마지막 막대를 비우면 승리합니다.",
        "Health bars left. The boss's health is a stack of equal bars, and x3 means three remain, the one you see included. A tap that empties a bar carries its leftover damage into the next. Empty the last bar before the time runs out to win.");

    /// <summary>{0} the ability's name.</summary>
    public static readonly Phrase ExplainImprovementAbility = Of(
        "{0}: 이 스톤의 증가 능력 두 가지 중 하나입니다. 어떤 능력이든 효과는 같고, 그 줄에 성공이 몇 개인지만 중요합니다. 두 증가 능력 줄의 성공과 감소 능력 줄의 실패가 함께 아이템 레벨을 올리며, 세 줄 모두 하나 이상 모이기 전에는 스톤이 더하는 것이 없습니다.",
        "{0}: one of this stone's two improvement abilities. All abilities count the same; only the successes on its row matter. Successes on both improvement rows and failures on the reduction row together raise your item level, once each row holds at least one.");

    /// <summary>{0} the ability's name.</summary>
    public static readonly Phrase ExplainReductionAbility = Of(
        "{0}: 이 스톤의 감소 능력입니다. 이 줄에서는 결과를 거꾸로 읽습니다. 실패가 좋은 결과로 아이템 레벨에 들어가고, 성공은 나쁜 결과로 아무것도 더하지 않습니다. 감소 능력은 어느 것이든 효과가 같습니다.",
        "{0}: this stone's reduction ability. On its row results read the other way round: a failure is the good result and counts toward your item level, a success is bad and counts for nothing. Every reduction ability works the same.");

    /// <summary>
    /// Describes how the marks look, grey with a cross or lit red, so it must follow any change in
    /// how that row is drawn.
    /// </summary>
    public static readonly Phrase ExplainReductionResults = Of(
        "감소 능력 줄에서는 실패(X 표시가 있는 회색)가 좋은 결과로 아이템 레벨에 들어가고, 성공(붉게 빛나는 표시)은 나쁜 결과로 아무것도 더하지 않습니다. 완벽한 스톤은 이 줄의 열 칸이 모두 실패입니다.",
        "On the reduction row a failure (grey, crossed) is the good result and counts toward your item level; a success (lit red) is bad and counts for nothing. A perfect stone has ten failures here.");

    /// <summary>
    /// A finished stone reading 7 / 6 / 2 has two bad successes on its reduction row, and so eight
    /// good failures among that row's ten cells.
    /// </summary>
    public static readonly Phrase ExplainStoneResult = Of(
        "줄마다 성공한 횟수입니다: 첫째 증가 능력 / 둘째 증가 능력 / 감소 능력. 앞의 두 숫자는 높을수록 좋습니다. 세 번째는 감소 능력 줄의 성공, 곧 나쁜 결과를 센 것이라 낮을수록 좋습니다.",
        "Successes on each row: first improvement / second improvement / reduction. The first two should be high. The third counts successes on the reduction row, which are bad results, so it should stay low.");
}
