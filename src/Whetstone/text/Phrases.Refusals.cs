/*
 * Names the condition that stood in the way of a press, such as a missing selection, a missing
 * upgrade or too little material, in texts that Of registers for the font atlas.
 */
namespace Whetstone.Text;

public static partial class Phrases
{
    // Why a press did nothing: shown as a notice, never changing what the press did.
    public static readonly Phrase SelectGearFirst = Of("먼저 장비를 선택하세요.", "Select a gear piece first.");
    public static readonly Phrase SelectStoneFirst = Of("먼저 어빌리티 스톤을 선택하세요.", "Select an ability stone first.");
    /// <summary>
    /// This and UpgradeFirst are two sides of one rule: a piece is upgraded, then honed, and a
    /// success asks for a new upgrade (see OddsBasisUpgrade).
    /// </summary>
    public static readonly Phrase AlreadyUpgraded = Of("이미 성장한 장비입니다. 이제 재련할 수 있습니다.", "This piece is already upgraded: hone it next.");
    public static readonly Phrase UpgradeFirst = Of("재련하려면 먼저 이 장비를 성장시키세요.", "Upgrade this piece before honing it.");
    public static readonly Phrase HighestLevel = Of("이 장비는 이미 최고 단계입니다.", "This piece is at its highest level.");
    /// <summary>
    /// {0} is what runs short, {1} the amount held and {2} the amount needed, for instance "Not
    /// enough Harmony Shard: you have 5, 8 needed."
    /// </summary>
    public static readonly Phrase NotEnough = Of("{0} 부족: 보유 {1}, 필요 {2}", "Not enough {0}: you have {1}, {2} needed.");
    public static readonly Phrase RowFull = Of("이 줄은 이미 모두 세공했습니다.", "Every slot of this row is already faceted.");
    public static readonly Phrase StoneNotComplete = Of("먼저 스톤의 모든 칸을 세공하세요.", "Facet every slot of the stone first.");
    public static readonly Phrase StonePerfect = Of("완벽한 스톤은 특수 초기화로 다시 열 칸이 없습니다.", "A perfect stone has no slot for a special reset to reopen.");
}
