using Whetstone.Platform;

namespace Whetstone;

/// <summary>
/// The picture sets the scene asks for. The window layer paints each one from its set, index and frame.
/// </summary>
public static class Pictures
{
    public const string SubClass = "subclass";          // 22 portraits
    public const string ClassGroup = "classGroup";      // 6 group emblems
    public const string Gear = "gear";                  // 1056: subclass * 48 + gear
    public const string Tier = "tier";                  // 8 tier backgrounds
    public const string Stone = "stone";                // 8 ability stones
    public const string Improvement = "improvement";    // 43 improvement icons
    public const string Reduction = "reduction";        // 4 reduction icons
    public const string FacetImprovement = "facetImprovement"; // slot marks: empty, success, failure
    public const string FacetReduction = "facetReduction";
    public const string Boss = "boss";                  // 33
    public const string BossThumbnail = "bossThumbnail"; // 33
    public const string UpgradeIntro = "upgradeIntro";  // frames
    public const string UpgradeLoop = "upgradeLoop";
    public const string HoningSuccess = "honingSuccess";
    public const string HoningFail = "honingFail";
    public const string HoningPromptKorean = "honingPromptKorean";
    public const string HoningPromptEnglish = "honingPromptEnglish";
    public const string HoningResult = "honingResult";  // behind the honed piece: success, failure; then the cracks over a failed one
    public const int HoningResultSuccess = 0, HoningResultFailure = 1, HoningResultCracks = 2;

    // Interface pieces.
    public const string Backdrop = "backdrop";          // 0 subclass, 1 honing, 2 boss screen
    public const string Panel = "panel";                // 0 fill, 1 inset well, 2 outline, 3 a window's soft shadow
    public const int PanelShadow = 3;
    public const string Button = "button";
    public const string Dim = "dim";
    public const string Bar = "bar";
    public const string HpBar = "hpBar";                // 8 layer colours
    public const string CheckBox = "checkBox";
    public const string Tick = "tick";
    public const string UpgradeMarker = "upgradeMarker";
    public const string Pointer = "pointer";            // a chevron pointing down at a button
    public const string SelectionOutline = "selectionOutline"; // the amber ring around the selected piece
    public const string Material = "material";          // 0..6: destruction, guardian, leap, fusion, shard, shilling, gold; 7 special
    public const string HitSpark = "hitSpark";          // the flash where a tap lands

    public const int UpgradeIntroFrames = 20;
    public const int UpgradeLoopFrames = 16;
    public const int HoningSuccessFrames = 24;
    public const int HoningFailFrames = 21;
    public const int HoningPromptFrames = 12;

    public static Sprite[] List(string set, int count)
    {
        var list = new Sprite[count];
        for (int i = 0; i < count; i++) list[i] = new Sprite(set, i);
        return list;
    }

    public static Sprite[] Frames(string set, int count)
    {
        var list = new Sprite[count];
        for (int i = 0; i < count; i++) list[i] = new Sprite(set, 0, i);
        return list;
    }
}
