/*
 * Holds the data the controller's methods work on: saved progress, the running fight, fixed tables
 * and scene objects. The constructor's tables must be in place before LoadData runs, since it
 * takes bounds from the ability name lists and the boss time limits. LoadData puts new arrays in
 * the saved fields, and SaveFailed runs it again, so an array kept from before goes stale and the
 * field has to be read afresh. A currentClass of -1 means no subclass and cannot be used as an
 * index.
 */
using Whetstone.Platform;
using Whetstone.Text;

namespace Whetstone;

/// <summary>
/// The game controller: every piece of game state, the fixed tables and the scene references.
/// One class, split by concern across the folders of the library.
/// </summary>
public sealed partial class GameManager : Component
{
    public const int NUM_CLASS = 22;
    /// <summary>
    /// Six runs of eight, because GearWeight takes g % 8: piece 10 has weight 10, so at level 3 it
    /// adds 30 to the equipped item level.
    /// </summary>
    public const int NUM_GEAR = 48;
    /// <summary>
    /// Stone s weighs 1 &lt;&lt; s in the equipped item level and, when perfect, adds s + 1 to the
    /// raid multiplier, so eight perfect stones give 1 + 36 = 37.
    /// </summary>
    public const int NUM_ABILITY_STONE = 8;
    /// <summary>
    /// StepBoss wraps on this count: a step back is 32 steps forward, so boss 0 goes to (0 + 32) %
    /// 33 = 32.
    /// </summary>
    public const int NUM_BOSS = 33;
    public const int MAX_ITEM_COUNT = 999999999;

    /// <summary>The top level of a gear piece: it can be honed no further, and keeps its upgrade flag.</summary>
    public const int MAX_GEAR_LEVEL = 25;

    // Fight states (bossStatus): no fight yet since start-up, under way, won, lost.
    public const int BOSS_NONE = -1;
    /// <summary>
    /// BossAttack and BossTimerStep act only in this state, and each leaves it when the fight ends,
    /// so a fight is recorded once, as a win or as a loss.
    /// </summary>
    public const int BOSS_FIGHTING = 0;
    public const int BOSS_WON = 1;
    public const int BOSS_LOST = 2;

    // Saved state: created and filled by LoadData, written through on every change.
    public int currentClass;
    public int[] gold = null!;
    public int[] shilling = null!;
    public int[] destructionStoneFragment = null!;
    public int[] guardianStoneFragment = null!;
    public int[] leapStone = null!;
    public int[] fusionMaterial = null!;
    public int[] shard = null!;
    /// <summary>
    /// Indexed by subclass, then piece, from 0 to MAX_GEAR_LEVEL; a saved value outside that reads
    /// as 0, not as the nearest bound. The save key is built from the field's name, so renaming the
    /// field would lose the saved levels.
    /// </summary>
    public int[,] gearLevel = null!;
    public int[,] gearUpgrade = null!;
    /// <summary>
    /// Indexed by subclass, stone, row and slot. CountStone counts 1 as a success in rows 0 and 1;
    /// in row 2 it counts 2 as a failure, which is what raises the item level, and 0 is not counted
    /// in any row. Stone 2 with counts 7, 6 and 5 adds 4 * 7 * 6 * 5 = 840.
    /// </summary>
    public int[,,,] abilityStoneFacet = null!;
    /// <summary>
    /// An index into abilityImprovementNameStringKeys, as is the second ability; the third indexes
    /// reducedAbilityNameStringKeys. Shortening either list makes LoadData redraw the saved
    /// abilities that fall outside it.
    /// </summary>
    public int[,] abilityStoneFirstAbility = null!;
    public int[,] abilityStoneSecondAbility = null!;
    public int[,] abilityStoneThirdAbility = null!;
    /// <summary>
    /// Stays on the steps from STONE_RATE_FLOOR up to FRESH_STONE_RATE; LoadData replaces a rate
    /// off those steps with the fresh one.
    /// </summary>
    public int[,] abilityStoneSuccessRate = null!;
    public int[] currentBossIndex = null!;
    public int language;
    /// <summary>
    /// From 0 to 1, as is sfxVolume. LoadData sets the sliders without notifying, so loading does
    /// not run the handlers that save the volumes.
    /// </summary>
    public float bgmVolume;
    public float sfxVolume;

    // Volatile state.
    public int currentGearIndex;
    public int currentAbilityStoneIndex;
    /// <summary>
    /// The subclass the honing screen was last built for; SaveFailed sets -1, which matches no
    /// subclass, to force a full rebuild.
    /// </summary>
    public int lastClass;
    /// <summary>
    /// Taken off by one tap, with any excess carried into the next bars. With 30 left of a 100 bar,
    /// four bars and damage 250, the tap empties three bars and leaves 80 in the last.
    /// </summary>
    public int damage;
    /// <summary>
    /// An int field starts at 0, which here means fighting, so BOSS_NONE has to be assigned before
    /// the first frame step.
    /// </summary>
    public int bossStatus;
    /// <summary>
    /// Health left in the current bar only; the whole boss has this plus bossMaxHp for each further
    /// bar.
    /// </summary>
    public int bossHp;
    /// <summary>
    /// Bars left, counting the current one; reaching 0 is the victory. BossBarLayer turns it into
    /// an image: 9 bars draw on image 1, 8 on image 7.
    /// </summary>
    public int bossHpMultiplier;
    /// <summary>
    /// Counts up in seconds and can end a little past the limit, since a frame's time is added
    /// after the test. It keeps its value after a fight, which LossLesson reads, until UpdateBossUI
    /// clears it.
    /// </summary>
    public float bossTimer;
    public bool specialMaterialCheck;
    public bool gearHoningSuccess;
    public float timer;
    public int status;
    public int changeType;

    // Animation state.
    public float gearUpgradeAnimationTimer1;
    public float gearUpgradeAnimationTimer2;
    public float gearUpgradeAnimationTimer3;
    public float GEAR_UPGRADE_ANIMATION_TIME;
    public float gearHoningAnimationTimer1;
    public float gearHoningAnimationTimer2;
    public float gearHoningAnimationTimer3;
    public float GEAR_HONING_SUCCESS_ANIMTAION_TIME;
    public float GEAR_HONING_FAIL_ANIMATION_TIME;

    // Fixed tables, filled by the constructor.
    public int[,,] costMultiplier = null!;
    public int[] bossRecommendedItemLevel = null!;
    /// <summary>
    /// Health of one bar, and the divisor for its fill, so it must be above 0. Multiply by the bar
    /// count as long, as BossHealth does, because the product can pass int.
    /// </summary>
    public int[] bossMaxHp = null!;
    public int[] bossMaxHpMultiplier = null!;
    /// <summary>
    /// Seconds allowed, also used as the upper bound for the fastest win. An entry below 0.001
    /// would make Math.Clamp throw in RecordBossWin.
    /// </summary>
    public float[] bossTime = null!;
    /// <summary>
    /// Base rewards by boss, as in the six tables below; BossReward multiplies by a factor from 1
    /// to 2 and truncates, so 15 at 1.5 pays 22.
    /// </summary>
    public int[] bossResultDestructionStoneFragment = null!;
    public int[] bossResultGuardianStoneFragment = null!;
    public int[] bossResultLeapStone = null!;
    public int[] bossResultFusionMaterial = null!;
    public int[] bossResultShard = null!;
    public int[] bossResultShilling = null!;
    public int[] bossResultGold = null!;
    public StringManager.Key[] subClassStringKeys = null!;
    public StringManager.Key[] abilityImprovementNameStringKeys = null!;
    public StringManager.Key[] reducedAbilityNameStringKeys = null!;
    public StringManager.Key[] bossNameStringKeys = null!;

    // Configuration: defaults from the constructor, which the scene may replace.
    public float fadeInTime;
    public float fadeOutTime;
    public string? _androidGameId;
    public string? _iOSGameId;
    public bool _testMode;
    public string _androidAdUnitId = "";
    public string _iOSAdUnitId = "";
    public string? _gameId;
    public string? _adUnitId;

    // Screens and fade.
    public SceneObject subClassUI = null!;
    public SceneObject honingUI = null!;
    public SceneObject bossUI = null!;
    public Image changeScreenImage = null!;

    // Subclass screen and settings.
    public SceneObject[] classImages = null!;
    public Image subClassImage = null!;
    public TextLabel subClassEquippedItemLevelText = null!;
    public Slider bgmVolumeSlider = null!;
    public Slider sfxVolumeSlider = null!;

    // Honing screen: gear list, stone list, boss entry area.
    public TextLabel gearHoningEquippedItemLevelText = null!;
    public ScrollContent gearScrollViewContentRectTransform = null!;
    public Image selectGearBackground = null!;
    public Image selectGearImage = null!;
    public SceneObject[] gearObjects = null!;
    public SceneObject[] abilityStoneObjects = null!;
    public Image[] gearImages = null!;
    public TextLabel[] gearLevelTexts = null!;
    public SceneObject[] gearUpgradeImageObjects = null!;
    public TextLabel[] abilityStoneFacetTexts = null!;
    public Image bossThumbnailImage = null!;
    public TextLabel bossEnterRecommendedItemLevelText = null!;

    // Honing cost panel.
    public SceneObject gearHoningDestructionStoneFragmentObject = null!;
    public SceneObject gearHoningGuardianStoneFragmentObject = null!;
    public TextLabel gearHoningDestructionGuardianStoneFragmentText = null!;
    public TextLabel gearHoningLeapStoneText = null!;
    public TextLabel gearHoningFusionMaterialText = null!;
    public TextLabel gearHoningShardCostText = null!;
    public TextLabel gearHoningShillingCostText = null!;
    public TextLabel gearHoningGoldCostText = null!;
    public TextLabel gearHoningShardBalanceText = null!;
    public TextLabel gearHoningShillingBalanceText = null!;
    public TextLabel gearHoningGoldBalanceText = null!;
    public Button gearHoningButton = null!;
    public TextLabel gearHoningButtonText = null!;

    // Gear upgrade panel and animation.
    public SceneObject gearUpgradePanelObject = null!;
    public Image gearUpgradeShardCostBarImage = null!;
    public TextLabel gearUpgradeShardCostBarText = null!;
    public TextLabel gearUpgradeShardCostText = null!;
    public TextLabel gearUpgradeShardBalanceText = null!;
    public TextLabel gearUpgradeShillingCostText = null!;
    public TextLabel gearUpgradeShillingBalanceText = null!;
    public Button gearUpgradeButton = null!;
    public TextLabel gearUpgradeButtonText = null!;
    public Image gearUpgradeAnimationImage = null!;
    public Sprite[] gearUpgradeAnimationSprites1 = null!;
    public Sprite[] gearUpgradeAnimationSprites2 = null!;

    // Honing panel and result overlay.
    public SceneObject gearHoningPanelObject = null!;
    public TextLabel honingSuccessRateText = null!;
    public Image honingSuccessRateBar = null!;
    public Image specialMaterialCheckImage = null!;
    public Button gearHoningPanelHoningButton = null!;
    public TextLabel gearHoningPanelHoningButtonText = null!;
    public SceneObject gearHoningAnimationObject = null!;
    public Image gearHoningAnimationImage = null!;
    public SceneObject gearHoningResultShowButtonObject = null!;
    public SceneObject gearHoningAlertTextObject = null!;
    public TextLabel gearHoningResultText = null!;
    public SceneObject gearHoningCloseButtonObject = null!;
    public Sprite[] gearHoningAnimationSprites1 = null!;
    public Sprite[] gearHoningAnimationSprites2 = null!;
    public Sprite[] gearHoningAnimationSprites3 = null!;
    public Sprite[] gearHoningAnimationSprites4 = null!;

    // Ability stone panel.
    public SceneObject abilityStonePanelObject = null!;
    public Image selectAbilityStoneBackground = null!;
    public Image selectAbilityStoneImage = null!;
    public TextLabel abilityStonePanelRaidItemLevelText = null!;
    public TextLabel abilityStonePanelBalanceText = null!;
    public Image abilityStonePanelAbility1Image = null!;
    public Image abilityStonePanelAbility2Image = null!;
    public Image abilityStonePanelAbility3Image = null!;
    public TextLabel abilityStonePanelAbility1Cost = null!;
    public TextLabel abilityStonePanelAbility2Cost = null!;
    public TextLabel abilityStonePanelAbility3Cost = null!;
    public Image[] abilityStonePanelAbility1ProgressImages = null!;
    public Image[] abilityStonePanelAbility2ProgressImages = null!;
    public Image[] abilityStonePanelAbility3ProgressImages = null!;
    public TextLabel abilityStonePanelResultText = null!;
    public Button abilityStonePanelResetButton = null!;
    public TextLabel abilityStonePanelResetButtonText = null!;
    public Button abilityStonePanelSpecialResetButton = null!;
    public TextLabel abilityStonePanelSpecialResetButtonText1 = null!;
    public TextLabel abilityStonePanelSpecialResetButtonText2 = null!;

    // Boss screen.
    public Image bossImage = null!;
    /// <summary>
    /// Stacked images, with index 7 on top; BOSS_BAR_LAYERS fixes how many UpdateBossUI fills, so
    /// the scene must supply at least eight.
    /// </summary>
    public Image[] bossHpBarImages = null!;
    public Image bossTimerBarImage = null!;
    public TextLabel bossHpText = null!;
    public TextLabel bossHpMultiplierText = null!;
    public SceneObject bossFailPanelObject = null!;
    public SceneObject bossResultPanelObject = null!;
    public TextLabel bossResultDestructionStoneFragmentText = null!;
    public TextLabel bossResultGuardianStoneFragmentText = null!;
    public TextLabel bossResultLeapStoneText = null!;
    public TextLabel bossResultFusionMaterialText = null!;
    public TextLabel bossResultShardText = null!;
    public TextLabel bossResultShillingText = null!;
    public TextLabel bossResultGoldText = null!;

    // Picture lists.
    public Sprite[] subClassSprites = null!;
    public Sprite[] gearSprites = null!;
    public Sprite[] gearBackgroundSprites = null!;
    public Sprite[] abilityStoneSprites = null!;
    public Sprite[] abilityImprovementStoneSprites = null!;
    public Sprite[] reducedAbilityStoneSprites = null!;
    public Sprite[] abilityImprovementStoneProgressSprites = null!;
    public Sprite[] reducedAbilityStoneProgressSprites = null!;
    /// <summary>
    /// Indexed by boss, like bossThumbnailSprites, so both lists need NUM_BOSS entries.
    /// </summary>
    public Sprite[] bossSprites = null!;
    public Sprite[] bossThumbnailSprites = null!;

    // Sound sources.
    public SoundSource BGM = null!;
    /// <summary>
    /// This and the five effect sources below share sfxVolume through ApplyEffectVolume, which
    /// names each one; a new effect source follows the slider only if it is added there.
    /// </summary>
    public SoundSource clickSFX = null!;
    public SoundSource gearUpgradeSFX = null!;
    public SoundSource gearHoningSuccessSFX = null!;
    public SoundSource gearHoningFailSFX = null!;
    public SoundSource engravingSuccessSFX = null!;
    public SoundSource engravingFailSFX = null!;
}
