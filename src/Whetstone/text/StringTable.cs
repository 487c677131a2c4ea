/*
 * Gives the string manager its rows and the keys that name them. SceneStart runs BuildTable, which
 * takes the array from BuildRows, checks its length against RowCount and stores it; GetText then
 * uses the key's number as row and the language as column, so it needs BuildTable to have run. Key
 * and row are tied by position alone, and two swapped rows pass the length check and show the
 * wrong words, so both lists must change together. AllTexts calls BuildRows itself and therefore
 * needs no scene.
 */
namespace Whetstone.Text;

public sealed partial class StringManager
{
    /// <summary>Rows of the string table; each value is its row index.</summary>
    public enum Key
    {
        /// <summary>
        /// Subclass names start at row 0, so unlike abilities and bosses they need no offset. As 0
        /// is also the default of the enum, a Key that was never set shows this name instead of
        /// failing.
        /// </summary>
        AnvilWarden = 0,
        AnvilChampion = 1,
        AnvilSentinel = 2,
        AnvilCrusher = 3,
        /// <summary>
        /// Families differ in size, so a group cannot be found by division: 8 / 4 gives 2, the
        /// Furnace, yet row 8 is still an Edge. The families run in the same order as
        /// Phrases.Families, where Edge is index 1.
        /// </summary>
        EdgeDuelist = 4,
        EdgeStalker = 5,
        EdgeFencer = 6,
        EdgeExecutioner = 7,
        EdgeHalberdier = 8,
        FurnaceAdept = 9,
        FurnaceSummoner = 10,
        FurnacePriest = 11,
        FurnaceAlchemist = 12,
        FurnaceShaman = 13,
        WhetstoneArcher = 14,
        WhetstoneSlinger = 15,
        WhetstoneHunter = 16,
        WhetstoneScout = 17,
        QuenchMonk = 18,
        QuenchBrawler = 19,
        QuenchHealer = 20,
        /// <summary>
        /// The last of the 22 subclasses, 0 to 21. GetText does not check which block a number
        /// belongs to, so a subclass number of 22 would show the language row below rather than
        /// throw.
        /// </summary>
        StarsteelForgemaster = 21,
        /// <summary>
        /// The three language rows keep their columns swapped on purpose: in English mode GetText
        /// reads column 1 and returns "한국어" for this key. Putting them in the usual order would
        /// make the button name its language in the wrong tongue.
        /// </summary>
        Korean = 22,
        English = 23,
        Language = 24,
        /// <summary>
        /// One of three item level labels. RecommendedRaidItemLevel (102) and RaidItemLevel (137)
        /// have rows of their own, so a change of term has to be made in all three.
        /// </summary>
        EquippedItemLevel = 25,
        Previous = 26,
        Next = 27,
        Enter = 28,
        GearHoning = 29,
        /// <summary>
        /// Shows the bare word, while UpgradeGear (38) shows "Upgrade Gear" and UpgradeCost (37)
        /// "Upgrade Cost".
        /// </summary>
        Upgrade = 30,
        HoningCost = 31,
        Balance = 32,
        Level = 33,
        Max = 34,
        TotalNeeded = 35,
        GearXP = 36,
        UpgradeCost = 37,
        UpgradeGear = 38,
        /// <summary>
        /// The key is shorter than its text, which is "Harmony Shard" in English.
        /// </summary>
        Shard = 39,
        Gear = 40,
        /// <summary>
        /// The word for a boss in general; the names of the bosses start at row 104.
        /// </summary>
        Boss = 41,
        Honing = 42,
        /// <summary>
        /// A label without a figure. GetText returns the stored text as it is and fills in no
        /// arguments, so a rate has to be added by the caller or shown apart.
        /// </summary>
        HoningSuccessRate = 43,
        AdditionalMaterial = 44,
        SpecialMaterial = 45,
        WatchAD = 46,
        /// <summary>
        /// Carries its 100% inside the text, so it fits just the case where success is certain, as
        /// with special material.
        /// </summary>
        HoningSuccessRateFull = 47,
        Success = 48,
        Fail = 49,
        Close = 50,
        /// <summary>
        /// Ability 0, since the ability number is the row minus 51. OreSense at row 71 is therefore
        /// ability 20. Moving this block means changing that offset wherever it is used.
        /// </summary>
        FineEdge = 51,
        CastIronSkin = 52,
        CoalHeart = 53,
        SteadyAnvil = 54,
        BellowsBreath = 55,
        WhettedFury = 56,
        QuenchedNerve = 57,
        QuickStrokes = 58,
        HammerRhythm = 59,
        CinderWard = 60,
        IronPour = 61,
        GrindstonePatience = 62,
        HonedFocus = 63,
        ForgeBlessing = 64,
        TongsGrip = 65,
        ChainLinks = 66,
        CherryGlow = 67,
        BlueTemper = 68,
        ColdHammering = 69,
        SwiftCooling = 70,
        OreSense = 71,
        SharpenedEye = 72,
        SparkShower = 73,
        TemperedWill = 74,
        SteelLungs = 75,
        CharcoalReserve = 76,
        OiledBlade = 77,
        HearthWarmth = 78,
        CrucibleSoul = 79,
        IngotWeight = 80,
        MirrorPolish = 81,
        SteelGrain = 82,
        ScorchingLash = 83,
        IronScales = 84,
        SquareBlow = 85,
        AwlPoint = 86,
        Rekindling = 87,
        BankedFire = 88,
        /// <summary>
        /// A family word in a name does not make a row a subclass: AnvilEcho is an ability and
        /// AnvilWraith (114) a boss. The number decides, not the prefix.
        /// </summary>
        AnvilEcho = 89,
        WhetstoneCalm = 90,
        GlowingArmor = 91,
        FeatherStep = 92,
        /// <summary>
        /// The last improvement: 93 - 51 = 42, so there are 43 of them, numbered 0 to 42. The next
        /// row is taken, so another improvement would push every later row down by one, and the
        /// boss offset of 104 with it.
        /// </summary>
        FinalPolish = 93,
        /// <summary>
        /// From here to row 97 come the four reductions. They follow the improvements without a
        /// gap, so an ability number of 43 already lands here.
        /// </summary>
        AttackPowerReduction = 94,
        AttackSpeedReduction = 95,
        DefenseReduction = 96,
        MovementSpeedReduction = 97,
        /// <summary>
        /// This row and the next speak of abilities in general, so the block of single abilities
        /// ends at row 97.
        /// </summary>
        AbilityImprovement = 98,
        ReducedAbilities = 99,
        SuccessRate = 100,
        /// <summary>
        /// The lower-case c is part of the name, and C# tells case apart, so callers must spell it
        /// this way.
        /// </summary>
        ChanceOfcracking = 101,
        /// <summary>
        /// The English is shortened to "Rec. Raid Item Level", while the Korean is written out in
        /// full.
        /// </summary>
        RecommendedRaidItemLevel = 102,
        Exit = 103,
        /// <summary>
        /// Boss 0, since the boss index is the row minus 104: IronBoar at row 113 is boss 9. The
        /// order of these rows is the order of the bosses, so a boss put in the middle renumbers
        /// all that follow.
        /// </summary>
        StrawDummy = 104,
        RustRat = 105,
        TinScavenger = 106,
        SlagToad = 107,
        SootBat = 108,
        CinderHound = 109,
        AshCentipede = 110,
        MineBrigand = 111,
        BrandWolf = 112,
        IronBoar = 113,
        AnvilWraith = 114,
        BellowsGiant = 115,
        TarSerpent = 116,
        ScrapheapOgre = 117,
        RustWitch = 118,
        WhetwheelKnight = 119,
        ChimneyBaron = 120,
        HammerjawWyvern = 121,
        CrucibleWarlock = 122,
        ShackleTyrant = 123,
        KilnDrake = 124,
        ObsidianHeadsman = 125,
        MoltenColossus = 126,
        LordOfRust = 127,
        ThousandBladeQueen = 128,
        FurnaceArchfiend = 129,
        GrindmawBehemoth = 130,
        RuinSmith = 131,
        EclipseAnvil = 132,
        MeteorSovereign = 133,
        ForgeDevourer = 134,
        PrimordialFlame = 135,
        /// <summary>
        /// The last boss: 136 - 104 = 32, which makes 33 bosses, numbered 0 to 32.
        /// </summary>
        WorldGrinder = 136,
        /// <summary>
        /// Follows the bosses directly, so a boss index of 33 would show "Raid Item Level" as a
        /// name instead of throwing. A caller that counts up through the bosses has to stop at 32
        /// by itself.
        /// </summary>
        RaidItemLevel = 137,
        FacetAbilityStone = 138,
        Reset = 139,
        SpecialReset = 140,
        /// <summary>
        /// Holds a whole sentence with its full stop, unlike the short labels around it, so it
        /// needs more room on screen.
        /// </summary>
        ClickTheButtonToCheckHoningResults = 141,
        CheckResults = 142,
        BGM = 143,
        /// <summary>
        /// The last key, equal to RowCount - 1. A new key would be 145 and needs a row at the end
        /// of BuildRows and a RowCount of 146, or BuildTable throws at scene start; the exception's
        /// message spells out 145 as well. A key without a row makes GetText fail with an index out
        /// of range.
        /// </summary>
        SFX = 144,
    }

    // Column 0 is shown in Korean mode, column 1 in English mode.
    // Rows 22-24 hold their words the other way round: the language button names the other language.
    private static string[][] BuildRows() => new[]
    {
        // Subclasses, one family per group: the Anvil (0-3), the Edge (4-8), the Furnace (9-13),
        // the Whetstone (14-17), the Quench (18-20) and the lone Starsteel master (21).
        new[] { "모루 수호자", "Anvil Warden" }, // 0 AnvilWarden
        new[] { "모루 투사", "Anvil Champion" }, // 1 AnvilChampion
        new[] { "모루 파수꾼", "Anvil Sentinel" }, // 2 AnvilSentinel
        new[] { "모루 분쇄자", "Anvil Crusher" }, // 3 AnvilCrusher
        new[] { "칼날 결투가", "Edge Duelist" }, // 4 EdgeDuelist
        new[] { "칼날 추적자", "Edge Stalker" }, // 5 EdgeStalker
        new[] { "칼날 검객", "Edge Fencer" }, // 6 EdgeFencer
        new[] { "칼날 처형인", "Edge Executioner" }, // 7 EdgeExecutioner
        new[] { "칼날 미늘창병", "Edge Halberdier" }, // 8 EdgeHalberdier
        new[] { "화로 술사", "Furnace Adept" }, // 9 FurnaceAdept
        new[] { "화로 소환사", "Furnace Summoner" }, // 10 FurnaceSummoner
        new[] { "화로 사제", "Furnace Priest" }, // 11 FurnacePriest
        new[] { "화로 연금술사", "Furnace Alchemist" }, // 12 FurnaceAlchemist
        new[] { "화로 주술사", "Furnace Shaman" }, // 13 FurnaceShaman
        new[] { "숫돌 궁수", "Whetstone Archer" }, // 14 WhetstoneArcher
        new[] { "숫돌 투석꾼", "Whetstone Slinger" }, // 15 WhetstoneSlinger
        new[] { "숫돌 사냥꾼", "Whetstone Hunter" }, // 16 WhetstoneHunter
        new[] { "숫돌 척후병", "Whetstone Scout" }, // 17 WhetstoneScout
        new[] { "담금질 수도승", "Quench Monk" }, // 18 QuenchMonk
        new[] { "담금질 격투가", "Quench Brawler" }, // 19 QuenchBrawler
        new[] { "담금질 치유사", "Quench Healer" }, // 20 QuenchHealer
        new[] { "운철 명장", "Starsteel Forgemaster" }, // 21 StarsteelForgemaster
        new[] { "Korean", "한국어" }, // 22 Korean
        new[] { "English", "영어" }, // 23 English
        new[] { "Language", "언어" }, // 24 Language
        new[] { "장착 아이템 레벨", "Equipped Item Level" }, // 25 EquippedItemLevel
        new[] { "이전", "Previous" }, // 26 Previous
        new[] { "다음", "Next" }, // 27 Next
        new[] { "입장", "Enter" }, // 28 Enter
        new[] { "장비 재련", "Gear Honing" }, // 29 GearHoning
        new[] { "성장", "Upgrade" }, // 30 Upgrade
        new[] { "재련 비용", "Honing Cost" }, // 31 HoningCost
        new[] { "소지 금액", "Balance" }, // 32 Balance
        new[] { "단계", "Level" }, // 33 Level
        new[] { "최대", "Max" }, // 34 Max
        new[] { "총 필요 수량", "Total Needed" }, // 35 TotalNeeded
        new[] { "장비 경험치", "Gear XP" }, // 36 GearXP
        new[] { "성장 비용", "Upgrade Cost" }, // 37 UpgradeCost
        new[] { "장비 성장", "Upgrade Gear" }, // 38 UpgradeGear
        new[] { "명예의 파편", "Harmony Shard" }, // 39 Shard
        new[] { "장비", "Gear" }, // 40 Gear
        new[] { "보스", "Boss" }, // 41 Boss
        new[] { "재련", "Honing" }, // 42 Honing
        new[] { "재련 성공률", "Honing Success Rate" }, // 43 HoningSuccessRate
        new[] { "추가 재료", "Additional Material" }, // 44 AdditionalMaterial
        new[] { "특수 재료", "Special Material" }, // 45 SpecialMaterial
        new[] { "광고 시청", "Watch AD" }, // 46 WatchAD
        new[] { "재련 성공률 100%", "Honing Success Rate 100%" }, // 47 HoningSuccessRateFull
        new[] { "성공", "Success" }, // 48 Success
        new[] { "실패", "Fail" }, // 49 Fail
        new[] { "닫기", "Close" }, // 50 Close
        // Improvements a stone can carry, ability number = row - 51.
        new[] { "고운 날", "Fine Edge" }, // 51 FineEdge
        new[] { "무쇠 살갗", "Cast Iron Skin" }, // 52 CastIronSkin
        new[] { "숯불 심장", "Coal Heart" }, // 53 CoalHeart
        new[] { "굳건한 모루", "Steady Anvil" }, // 54 SteadyAnvil
        new[] { "풀무 호흡", "Bellows Breath" }, // 55 BellowsBreath
        new[] { "벼린 분노", "Whetted Fury" }, // 56 WhettedFury
        new[] { "담금질된 신경", "Quenched Nerve" }, // 57 QuenchedNerve
        new[] { "잰 망치질", "Quick Strokes" }, // 58 QuickStrokes
        new[] { "망치 장단", "Hammer Rhythm" }, // 59 HammerRhythm
        new[] { "재의 결계", "Cinder Ward" }, // 60 CinderWard
        new[] { "쇳물 붓기", "Iron Pour" }, // 61 IronPour
        new[] { "숫돌의 인내", "Grindstone Patience" }, // 62 GrindstonePatience
        new[] { "날 선 집중", "Honed Focus" }, // 63 HonedFocus
        new[] { "대장간의 축복", "Forge Blessing" }, // 64 ForgeBlessing
        new[] { "집게 손아귀", "Tongs Grip" }, // 65 TongsGrip
        new[] { "사슬 고리", "Chain Links" }, // 66 ChainLinks
        new[] { "앵두빛 달아오름", "Cherry Glow" }, // 67 CherryGlow
        new[] { "푸른 담금질", "Blue Temper" }, // 68 BlueTemper
        new[] { "찬 망치질", "Cold Hammering" }, // 69 ColdHammering
        new[] { "빠른 식힘", "Swift Cooling" }, // 70 SwiftCooling
        new[] { "광맥 감각", "Ore Sense" }, // 71 OreSense
        new[] { "날카로운 눈", "Sharpened Eye" }, // 72 SharpenedEye
        new[] { "불티 소나기", "Spark Shower" }, // 73 SparkShower
        new[] { "단련된 의지", "Tempered Will" }, // 74 TemperedWill
        new[] { "강철 허파", "Steel Lungs" }, // 75 SteelLungs
        new[] { "숯 비축", "Charcoal Reserve" }, // 76 CharcoalReserve
        new[] { "기름 먹인 칼날", "Oiled Blade" }, // 77 OiledBlade
        new[] { "화덕의 온기", "Hearth Warmth" }, // 78 HearthWarmth
        new[] { "도가니 영혼", "Crucible Soul" }, // 79 CrucibleSoul
        new[] { "쇳덩이 무게", "Ingot Weight" }, // 80 IngotWeight
        new[] { "거울 광택", "Mirror Polish" }, // 81 MirrorPolish
        new[] { "강철의 결", "Steel Grain" }, // 82 SteelGrain
        new[] { "그을리는 채찍", "Scorching Lash" }, // 83 ScorchingLash
        new[] { "쇠비늘", "Iron Scales" }, // 84 IronScales
        new[] { "정타", "Square Blow" }, // 85 SquareBlow
        new[] { "송곳 끝", "Awl Point" }, // 86 AwlPoint
        new[] { "불씨 되살림", "Rekindling" }, // 87 Rekindling
        new[] { "묻어둔 불씨", "Banked Fire" }, // 88 BankedFire
        new[] { "모루 메아리", "Anvil Echo" }, // 89 AnvilEcho
        new[] { "숫돌의 고요", "Whetstone Calm" }, // 90 WhetstoneCalm
        new[] { "달아오른 갑주", "Glowing Armor" }, // 91 GlowingArmor
        new[] { "깃털 걸음", "Feather Step" }, // 92 FeatherStep
        new[] { "마지막 광내기", "Final Polish" }, // 93 FinalPolish
        new[] { "공격력 감소", "Attack Power Reduction" }, // 94 AttackPowerReduction
        new[] { "공격속도 감소", "Attack Speed Reduction" }, // 95 AttackSpeedReduction
        new[] { "방어력 감소", "Defense Reduction" }, // 96 DefenseReduction
        new[] { "이동속도 감소", "Movement Speed Reduction" }, // 97 MovementSpeedReduction
        new[] { "증가 능력", "Ability Improvement" }, // 98 AbilityImprovement
        new[] { "감소 능력", "Reduced Abilities" }, // 99 ReducedAbilities
        new[] { "성공 확률", "Success Rate" }, // 100 SuccessRate
        new[] { "균열 확률", "Chance of cracking" }, // 101 ChanceOfcracking
        new[] { "권장 레이드 아이템 레벨", "Rec. Raid Item Level" }, // 102 RecommendedRaidItemLevel
        new[] { "나가기", "Exit" }, // 103 Exit
        // Bosses from the training dummy up to the world's end; boss index = row - 104.
        new[] { "짚 허수아비", "Straw Dummy" }, // 104 StrawDummy
        new[] { "녹슨 쥐", "Rust Rat" }, // 105 RustRat
        new[] { "양철 넝마주이", "Tin Scavenger" }, // 106 TinScavenger
        new[] { "쇠찌꺼기 두꺼비", "Slag Toad" }, // 107 SlagToad
        new[] { "그을음 박쥐", "Soot Bat" }, // 108 SootBat
        new[] { "잿불 사냥개", "Cinder Hound" }, // 109 CinderHound
        new[] { "잿빛 지네", "Ash Centipede" }, // 110 AshCentipede
        new[] { "광산 산적", "Mine Brigand" }, // 111 MineBrigand
        new[] { "낙인 늑대", "Brand Wolf" }, // 112 BrandWolf
        new[] { "무쇠 멧돼지", "Iron Boar" }, // 113 IronBoar
        new[] { "모루 망령", "Anvil Wraith" }, // 114 AnvilWraith
        new[] { "풀무 거인", "Bellows Giant" }, // 115 BellowsGiant
        new[] { "역청 구렁이", "Tar Serpent" }, // 116 TarSerpent
        new[] { "고철 더미 식인귀", "Scrapheap Ogre" }, // 117 ScrapheapOgre
        new[] { "녹의 마녀", "Rust Witch" }, // 118 RustWitch
        new[] { "숫돌바퀴 기사", "Whetwheel Knight" }, // 119 WhetwheelKnight
        new[] { "굴뚝 남작", "Chimney Baron" }, // 120 ChimneyBaron
        new[] { "망치턱 비룡", "Hammerjaw Wyvern" }, // 121 HammerjawWyvern
        new[] { "도가니 흑마법사", "Crucible Warlock" }, // 122 CrucibleWarlock
        new[] { "족쇄 폭군", "Shackle Tyrant" }, // 123 ShackleTyrant
        new[] { "가마 화룡", "Kiln Drake" }, // 124 KilnDrake
        new[] { "흑요석 망나니", "Obsidian Headsman" }, // 125 ObsidianHeadsman
        new[] { "쇳물 거신", "Molten Colossus" }, // 126 MoltenColossus
        new[] { "녹의 군주", "Lord of Rust" }, // 127 LordOfRust
        new[] { "천검 여왕", "Thousand-Blade Queen" }, // 128 ThousandBladeQueen
        new[] { "용광로 대악마", "Furnace Archfiend" }, // 129 FurnaceArchfiend
        new[] { "맷돌아가리 거수", "Grindmaw Behemoth" }, // 130 GrindmawBehemoth
        new[] { "파멸의 대장장이", "Ruin Smith" }, // 131 RuinSmith
        new[] { "일식의 모루", "Eclipse Anvil" }, // 132 EclipseAnvil
        new[] { "운석 제왕", "Meteor Sovereign" }, // 133 MeteorSovereign
        new[] { "대장간 포식자", "Forge Devourer" }, // 134 ForgeDevourer
        new[] { "태초의 불꽃", "Primordial Flame" }, // 135 PrimordialFlame
        new[] { "세계를 빻는 맷돌", "World Grinder" }, // 136 WorldGrinder
        new[] { "레이드 아이템 레벨", "Raid Item Level" }, // 137 RaidItemLevel
        new[] { "어빌리티 스톤 세공", "Facet Ability Stone" }, // 138 FacetAbilityStone
        new[] { "초기화", "Reset" }, // 139 Reset
        new[] { "특수 초기화", "Special Reset" }, // 140 SpecialReset
        new[] { "버튼을 클릭해 재련 결과를 확인하세요.", "Click the button to check Honing results." }, // 141 ClickTheButtonToCheckHoningResults
        new[] { "결과 확인", "Check Results" }, // 142 CheckResults
        new[] { "배경음", "BGM" }, // 143 BGM
        new[] { "효과음", "SFX" }, // 144 SFX
    };
}
