namespace Whetstone.Text;

public sealed partial class StringManager
{
    /// <summary>Rows of the string table; each value is its row index.</summary>
    public enum Key
    {
        SubClass00 = 0,
        SubClass01 = 1,
        SubClass02 = 2,
        SubClass03 = 3,
        SubClass04 = 4,
        SubClass05 = 5,
        SubClass06 = 6,
        SubClass07 = 7,
        SubClass08 = 8,
        SubClass09 = 9,
        SubClass10 = 10,
        SubClass11 = 11,
        SubClass12 = 12,
        SubClass13 = 13,
        SubClass14 = 14,
        SubClass15 = 15,
        SubClass16 = 16,
        SubClass17 = 17,
        SubClass18 = 18,
        SubClass19 = 19,
        SubClass20 = 20,
        SubClass21 = 21,
        Korean = 22,
        English = 23,
        Language = 24,
        EquippedItemLevel = 25,
        Previous = 26,
        Next = 27,
        Enter = 28,
        GearHoning = 29,
        Upgrade = 30,
        HoningCost = 31,
        Balance = 32,
        Level = 33,
        Max = 34,
        TotalNeeded = 35,
        GearXP = 36,
        UpgradeCost = 37,
        UpgradeGear = 38,
        Shard = 39,
        Gear = 40,
        Boss = 41,
        Honing = 42,
        HoningSuccessRate = 43,
        AdditionalMaterial = 44,
        SpecialMaterial = 45,
        WatchAD = 46,
        HoningSuccessRateFull = 47,
        Success = 48,
        Fail = 49,
        Close = 50,
        Ability00 = 51,
        Ability01 = 52,
        Ability02 = 53,
        Ability03 = 54,
        Ability04 = 55,
        Ability05 = 56,
        Ability06 = 57,
        Ability07 = 58,
        Ability08 = 59,
        Ability09 = 60,
        Ability10 = 61,
        Ability11 = 62,
        Ability12 = 63,
        Ability13 = 64,
        Ability14 = 65,
        Ability15 = 66,
        Ability16 = 67,
        Ability17 = 68,
        Ability18 = 69,
        Ability19 = 70,
        Ability20 = 71,
        Ability21 = 72,
        Ability22 = 73,
        Ability23 = 74,
        Ability24 = 75,
        Ability25 = 76,
        Ability26 = 77,
        Ability27 = 78,
        Ability28 = 79,
        Ability29 = 80,
        Ability30 = 81,
        Ability31 = 82,
        Ability32 = 83,
        Ability33 = 84,
        Ability34 = 85,
        Ability35 = 86,
        Ability36 = 87,
        Ability37 = 88,
        Ability38 = 89,
        Ability39 = 90,
        Ability40 = 91,
        Ability41 = 92,
        Ability42 = 93,
        AttackPowerReduction = 94,
        AttackSpeedReduction = 95,
        DefenseReduction = 96,
        MovementSpeedReduction = 97,
        AbilityImprovement = 98,
        ReducedAbilities = 99,
        SuccessRate = 100,
        ChanceOfcracking = 101,
        RecommendedRaidItemLevel = 102,
        Exit = 103,
        Boss00 = 104,
        Boss01 = 105,
        Boss02 = 106,
        Boss03 = 107,
        Boss04 = 108,
        Boss05 = 109,
        Boss06 = 110,
        Boss07 = 111,
        Boss08 = 112,
        Boss09 = 113,
        Boss10 = 114,
        Boss11 = 115,
        Boss12 = 116,
        Boss13 = 117,
        Boss14 = 118,
        Boss15 = 119,
        Boss16 = 120,
        Boss17 = 121,
        Boss18 = 122,
        Boss19 = 123,
        Boss20 = 124,
        Boss21 = 125,
        Boss22 = 126,
        Boss23 = 127,
        Boss24 = 128,
        Boss25 = 129,
        Boss26 = 130,
        Boss27 = 131,
        Boss28 = 132,
        Boss29 = 133,
        Boss30 = 134,
        Boss31 = 135,
        Boss32 = 136,
        RaidItemLevel = 137,
        FacetAbilityStone = 138,
        Reset = 139,
        SpecialReset = 140,
        ClickTheButtonToCheckHoningResults = 141,
        CheckResults = 142,
        BGM = 143,
        SFX = 144,
    }

    // Column 0 is shown in Korean mode, column 1 in English mode.
    // Rows 22-24 hold their words the other way round: the language button names the other language.
    private static string[][] BuildRows() => new[]
    {
        new[] { "하위직업0", "Subclass 0" }, // 0 SubClass00
        new[] { "하위직업1", "Subclass 1" }, // 1 SubClass01
        new[] { "하위직업2", "Subclass 2" }, // 2 SubClass02
        new[] { "하위직업3", "Subclass 3" }, // 3 SubClass03
        new[] { "하위직업4", "Subclass 4" }, // 4 SubClass04
        new[] { "하위직업5", "Subclass 5" }, // 5 SubClass05
        new[] { "하위직업6", "Subclass 6" }, // 6 SubClass06
        new[] { "하위직업7", "Subclass 7" }, // 7 SubClass07
        new[] { "하위직업8", "Subclass 8" }, // 8 SubClass08
        new[] { "하위직업9", "Subclass 9" }, // 9 SubClass09
        new[] { "하위직업10", "Subclass 10" }, // 10 SubClass10
        new[] { "하위직업11", "Subclass 11" }, // 11 SubClass11
        new[] { "하위직업12", "Subclass 12" }, // 12 SubClass12
        new[] { "하위직업13", "Subclass 13" }, // 13 SubClass13
        new[] { "하위직업14", "Subclass 14" }, // 14 SubClass14
        new[] { "하위직업15", "Subclass 15" }, // 15 SubClass15
        new[] { "하위직업16", "Subclass 16" }, // 16 SubClass16
        new[] { "하위직업17", "Subclass 17" }, // 17 SubClass17
        new[] { "하위직업18", "Subclass 18" }, // 18 SubClass18
        new[] { "하위직업19", "Subclass 19" }, // 19 SubClass19
        new[] { "하위직업20", "Subclass 20" }, // 20 SubClass20
        new[] { "하위직업21", "Subclass 21" }, // 21 SubClass21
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
        new[] { "능력0", "Ability 0" }, // 51 Ability00
        new[] { "능력1", "Ability 1" }, // 52 Ability01
        new[] { "능력2", "Ability 2" }, // 53 Ability02
        new[] { "능력3", "Ability 3" }, // 54 Ability03
        new[] { "능력4", "Ability 4" }, // 55 Ability04
        new[] { "능력5", "Ability 5" }, // 56 Ability05
        new[] { "능력6", "Ability 6" }, // 57 Ability06
        new[] { "능력7", "Ability 7" }, // 58 Ability07
        new[] { "능력8", "Ability 8" }, // 59 Ability08
        new[] { "능력9", "Ability 9" }, // 60 Ability09
        new[] { "능력10", "Ability 10" }, // 61 Ability10
        new[] { "능력11", "Ability 11" }, // 62 Ability11
        new[] { "능력12", "Ability 12" }, // 63 Ability12
        new[] { "능력13", "Ability 13" }, // 64 Ability13
        new[] { "능력14", "Ability 14" }, // 65 Ability14
        new[] { "능력15", "Ability 15" }, // 66 Ability15
        new[] { "능력16", "Ability 16" }, // 67 Ability16
        new[] { "능력17", "Ability 17" }, // 68 Ability17
        new[] { "능력18", "Ability 18" }, // 69 Ability18
        new[] { "능력19", "Ability 19" }, // 70 Ability19
        new[] { "능력20", "Ability 20" }, // 71 Ability20
        new[] { "능력21", "Ability 21" }, // 72 Ability21
        new[] { "능력22", "Ability 22" }, // 73 Ability22
        new[] { "능력23", "Ability 23" }, // 74 Ability23
        new[] { "능력24", "Ability 24" }, // 75 Ability24
        new[] { "능력25", "Ability 25" }, // 76 Ability25
        new[] { "능력26", "Ability 26" }, // 77 Ability26
        new[] { "능력27", "Ability 27" }, // 78 Ability27
        new[] { "능력28", "Ability 28" }, // 79 Ability28
        new[] { "능력29", "Ability 29" }, // 80 Ability29
        new[] { "능력30", "Ability 30" }, // 81 Ability30
        new[] { "능력31", "Ability 31" }, // 82 Ability31
        new[] { "능력32", "Ability 32" }, // 83 Ability32
        new[] { "능력33", "Ability 33" }, // 84 Ability33
        new[] { "능력34", "Ability 34" }, // 85 Ability34
        new[] { "능력35", "Ability 35" }, // 86 Ability35
        new[] { "능력36", "Ability 36" }, // 87 Ability36
        new[] { "능력37", "Ability 37" }, // 88 Ability37
        new[] { "능력38", "Ability 38" }, // 89 Ability38
        new[] { "능력39", "Ability 39" }, // 90 Ability39
        new[] { "능력40", "Ability 40" }, // 91 Ability40
        new[] { "능력41", "Ability 41" }, // 92 Ability41
        new[] { "능력42", "Ability 42" }, // 93 Ability42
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
        new[] { "보스0", "Boss 0" }, // 104 Boss00
        new[] { "보스1", "Boss 1" }, // 105 Boss01
        new[] { "보스2", "Boss 2" }, // 106 Boss02
        new[] { "보스3", "Boss 3" }, // 107 Boss03
        new[] { "보스4", "Boss 4" }, // 108 Boss04
        new[] { "보스5", "Boss 5" }, // 109 Boss05
        new[] { "보스6", "Boss 6" }, // 110 Boss06
        new[] { "보스7", "Boss 7" }, // 111 Boss07
        new[] { "보스8", "Boss 8" }, // 112 Boss08
        new[] { "보스9", "Boss 9" }, // 113 Boss09
        new[] { "보스10", "Boss 10" }, // 114 Boss10
        new[] { "보스11", "Boss 11" }, // 115 Boss11
        new[] { "보스12", "Boss 12" }, // 116 Boss12
        new[] { "보스13", "Boss 13" }, // 117 Boss13
        new[] { "보스14", "Boss 14" }, // 118 Boss14
        new[] { "보스15", "Boss 15" }, // 119 Boss15
        new[] { "보스16", "Boss 16" }, // 120 Boss16
        new[] { "보스17", "Boss 17" }, // 121 Boss17
        new[] { "보스18", "Boss 18" }, // 122 Boss18
        new[] { "보스19", "Boss 19" }, // 123 Boss19
        new[] { "보스20", "Boss 20" }, // 124 Boss20
        new[] { "보스21", "Boss 21" }, // 125 Boss21
        new[] { "보스22", "Boss 22" }, // 126 Boss22
        new[] { "보스23", "Boss 23" }, // 127 Boss23
        new[] { "보스24", "Boss 24" }, // 128 Boss24
        new[] { "보스25", "Boss 25" }, // 129 Boss25
        new[] { "보스26", "Boss 26" }, // 130 Boss26
        new[] { "보스27", "Boss 27" }, // 131 Boss27
        new[] { "보스28", "Boss 28" }, // 132 Boss28
        new[] { "보스29", "Boss 29" }, // 133 Boss29
        new[] { "보스30", "Boss 30" }, // 134 Boss30
        new[] { "보스31", "Boss 31" }, // 135 Boss31
        new[] { "보스32", "Boss 32" }, // 136 Boss32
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
