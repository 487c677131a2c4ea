namespace Whetstone;

/// <summary>
/// Breaks a text into lines for labels that draw one line each. The library has no font, so widths are a generous
/// guess: a line it makes fits its box in the real font, which is narrower.
/// </summary>
public static class TextWrap
{
    /// <summary>A generous guess of a text's width: Hangul letters a full size wide, others a little over half.</summary>
    public static float EstimateWidth(string text, float size)
    {
        float w = 0f;
        foreach (char ch in text) w += ch >= '\u1100' ? size : size * 0.6f;
        return w;
    }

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
