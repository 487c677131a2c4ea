/*
 * Words the key guide in Korean and English: its title, the hint for opening it, and captions for
 * what the keys do.
 */
namespace Whetstone.Text;

public static partial class Phrases
{
    public static readonly Phrase KeysTitle = Of("조작 키", "Keys");
    /// <summary>
    /// The key's name stands inside both texts, so moving the guide to another key means editing
    /// them as well as the key handling.
    /// </summary>
    public static readonly Phrase KeysHint = Of("F1: 조작 키 안내", "F1: keys");
    // The arrow keys' own signs; a phrase, so the font carries them.
    public static readonly Phrase ArrowKeys = Of("\u25C0  \u25B6", "\u25C0  \u25B6");
    public static readonly Phrase KeyEscape = Of("앞에 열린 창 닫기, 없으면 뒤로 가기", "Close the panel in front, or go back");
    public static readonly Phrase KeyEnter = Of("앞에 있는 주 버튼 누르기", "Press the main button in front");
    public static readonly Phrase KeySpace = Of("보스 공격", "Attack the boss");
    /// <summary>
    /// One caption covers both uses, since the arrows change meaning with the screen.
    /// </summary>
    public static readonly Phrase KeyArrows = Of("이전·다음 서브클래스, 재련 화면에서는 보스", "Previous or next subclass; boss on the honing screen");
    public static readonly Phrase KeyNextSteps = Of("재련 화면에서 다음 단계 열기·닫기", "Next steps, on the honing screen");
    public static readonly Phrase KeyF1 = Of("이 안내 보기·숨기기", "Show or hide these keys");
    public static readonly Phrase KeyF11 = Of("전체 화면 켜기·끄기", "Full screen on or off");
}
