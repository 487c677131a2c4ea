/*
 * Adds the keys list's captions for moving the focus by keyboard or pad, and for Escape while a
 * result waits.
 */
namespace Whetstone.Text;

public static partial class Phrases
{
    /// <summary>
    /// Alike in both languages, but still made with Of so that the arrows reach the font atlas.
    /// </summary>
    public static readonly Phrase UpDownKeys = Of("\u25B2  \u25BC", "\u25B2  \u25BC");
    public static readonly Phrase PadKey = Of("패드", "Pad");
    public static readonly Phrase KeyTab = Of("포커스를 앞·뒤로 옮기기(Shift+Tab), Enter·Space로 누르기", "Move the focus on or back (Shift+Tab); Enter or Space presses it");
    public static readonly Phrase KeyUpDown = Of("포커스를 위·아래로, 포커스가 보이면 \u25C0 \u25B6도 옮기기", "Move the focus up or down; while it shows, \u25C0 \u25B6 move it too");
    public static readonly Phrase KeyEscapeWaiting = Of("결과 확인을 기다리는 동안에는 닫지 않음: 먼저 결과 확인", "Does not close a result waiting for Check Results: check it first");
    public static readonly Phrase KeyPad = Of("십자키·스틱 이동, A 누르기, B 뒤로, Start 설정, L/R 서브클래스", "D-pad or stick move, A presses, B back, Start options, L/R subclass");
}
