/*
 * Supplies the captions of the options panel and its key bindings. The sentences with holes are
 * filled by Phrase.In, which reads a localized argument in the sentence's own language, so another
 * phrase can be passed in as it is.
 */
namespace Whetstone.Text;

public static partial class Phrases
{
    public static readonly Phrase Options = Of("설정", "Options");
    public static readonly Phrase FullScreen = Of("전체 화면", "Full screen");
    public static readonly Phrase ReduceMotion = Of("움직임 줄이기", "Reduce motion");
    public static readonly Phrase ShortResult = Of("재련 결과 바로 보기", "Shorter honing result");
    public static readonly Phrase WindowSize = Of("창 크기", "Window size");
    /// <summary>
    /// Phrase.In groups whole numbers, so an int of 1280 would read 1,280; a string argument keeps
    /// its plain digits.
    /// </summary>
    public static readonly Phrase SizePreset = Of("{0}×{1}", "{0}×{1}");
    public static readonly Phrase On = Of("켬", "On");
    public static readonly Phrase Off = Of("끔", "Off");
    /// <summary>
    /// Nothing but a hole: given On or Off as its argument, it shows that word in the language
    /// being read.
    /// </summary>
    public static readonly Phrase OnOff = Of("{0}", "{0}");

    public static readonly Phrase KeyBindingsTitle = Of("키 설정", "Key bindings");
    public static readonly Phrase ChangeKey = Of("변경", "Change");
    public static readonly Phrase DefaultKeys = Of("기본값", "Defaults");
    public static readonly Phrase KeyWaiting = Of("키를 누르세요", "Press a key");
    public static readonly Phrase BindingHint = Of("'변경'을 누른 뒤 쓸 키를 누르세요", "Press Change, then the key to use");
    /// <summary>
    /// {0} is what the key will do, such as BindAttack.
    /// </summary>
    public static readonly Phrase BindingWaitHint = Of("'{0}'에 쓸 키를 누르세요 (Esc: 취소)", "Press a key for \u201C{0}\u201D (Esc cancels)");
    /// <summary>
    /// {0} is the key pressed, {1} what it already does; both languages need the same numbering.
    /// </summary>
    public static readonly Phrase KeyTaken = Of("{0} 키는 이미 '{1}'에 쓰입니다. 다른 키를 누르세요", "{0} already does \u201C{1}\u201D; press another key");
    public static readonly Phrase KeysBackToDefaults = Of("키가 기본값으로 돌아갔습니다", "The keys are back to their defaults");
    public static readonly Phrase KeyOptions = Of("설정 열기·닫기", "Open or close the options");

    // What each movable key does, short enough for a row of the panel.
    public static readonly Phrase BindMainButton = Of("주 버튼", "Main button");
    public static readonly Phrase BindAttack = Of("보스 공격", "Attack the boss");
    public static readonly Phrase BindPrevious = Of("이전", "Previous");
    public static readonly Phrase BindNext = Of("다음", "Next");
    public static readonly Phrase BindKeysList = Of("조작 키 안내", "Keys list");
    // What the keys that stay do, for a refused binding.
    public static readonly Phrase BindCloseOrBack = Of("닫기·뒤로", "Close or go back");
    /// <summary>
    /// These captions let KeyTaken name the action of a key that cannot be moved.
    /// </summary>
    public static readonly Phrase BindNextSteps = Of("다음 단계", "Next steps");
    public static readonly Phrase BindFocus = Of("포커스 이동", "Move the focus");
}
