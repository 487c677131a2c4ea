namespace Whetstone.Text;

/// <summary>Short captions where the table's own words would shrink past reading, and the error window.</summary>
public static partial class Phrases
{
    /// <summary>The facet button of a stone row: the panel's title already says what is faceted.</summary>
    public static readonly Phrase Facet = Of("세공", "Facet");

    public static readonly Phrase CannotStartTitle = Of("게임을 시작할 수 없습니다", "The game cannot start");
    public static readonly Phrase Quit = Of("종료", "Quit");
    public static readonly Phrase QuitHint = Of("Esc 또는 Enter로 종료합니다", "Escape or Enter quits");
}
