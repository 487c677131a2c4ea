namespace Whetstone;

/// <summary>
/// Breaks a text into lines for labels that draw one line each. The library has no font, so widths are guessed
/// from the game's face by kinds of letter, each a little over the widest of its kind: a line made here fits its
/// box when the window draws it.
/// </summary>
public static class TextWrap
{
    /// <summary>A text's width at a size, never under what the game's face draws (Hangul, narrow, wide, capital, digit and other letters).</summary>
    public static float EstimateWidth(string text, float size)
    {
        float w = 0f;
        foreach (char ch in text) w += Width(ch);
        return w * size;
    }

    private static float Width(char ch) => ch switch
    {
        >= '\u1100' => 0.87f,
        ' ' => 0.25f,
        'i' or 'l' or 'j' or 'f' or 'r' or 't' or 'I' or '\'' or ',' or '.' or ':' or ';' or '|' or '`' or '(' or ')' or '[' or ']' or '-' => 0.33f,
        'm' or 'w' or 'M' or 'W' or '%' or '@' or '\\' => 0.95f,
        >= 'A' and <= 'Z' or '&' => 0.70f,
        >= '0' and <= '9' or '+' or '=' or '~' or '^' or '<' or '>' => 0.58f,
        _ => 0.55f,
    };

    /// <summary>The text in lines no wider than <paramref name="width"/>, broken at spaces, and inside a word only when it alone is too wide.</summary>
    public static List<string> Lines(string text, float width, float size)
    {
        var lines = new List<string>();
        string line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string joined = line.Length == 0 ? word : line + " " + word;
            if (EstimateWidth(joined, size) <= width)
            {
                line = joined;
                continue;
            }
            if (line.Length > 0) lines.Add(line);
            line = word;
            while (line.Length > 1 && EstimateWidth(line, size) > width)
            {
                int take = line.Length - 1;
                while (take > 1 && EstimateWidth(line[..take], size) > width) take--;
                lines.Add(line[..take]);
                line = line[take..];
            }
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
