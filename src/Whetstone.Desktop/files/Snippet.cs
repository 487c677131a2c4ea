using System.Globalization;
using System.Text;

namespace Whetstone.Desktop.Files;

/// <summary>
/// A piece of text read from a file, made fit to quote in a one-line message: at most a few dozen
/// characters, with tabs, line breaks and other unprintable characters written as escapes. A file
/// of garbage is said to be garbage in a short line, never poured onto the terminal.
/// </summary>
public static class Snippet
{
    public const int MaxLength = 40;

    public static string Of(string text)
    {
        var sb = new StringBuilder(Math.Min(text.Length, MaxLength) + 8);
        foreach (char c in text)
        {
            string piece = c switch
            {
                '\t' => "\\t",
                '\n' => "\\n",
                '\r' => "\\r",
                '\0' => "\\0",
                _ when char.IsControl(c) || char.IsSurrogate(c) || CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.Format
                    or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
                    => "\\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture),
                _ => c.ToString(),
            };
            if (sb.Length + piece.Length > MaxLength) return sb.Append("...").ToString();
            sb.Append(piece);
        }
        return sb.ToString();
    }
}
