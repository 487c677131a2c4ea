using System.Globalization;

namespace Whetstone.Desktop.Store;

/// <summary>The outcome of an import: either every line was written, or nothing was and Error says why.</summary>
public sealed record ImportResult(bool Ok, string? Error, int Entries);

/// <summary>
/// Save export and import as text: one `key TAB int|float TAB value` line per entry, sorted by key.
/// An import replaces the whole save, so exporting and importing again gives back the same save.
/// </summary>
public static class SaveTransfer
{
    public static void Export(SqliteSettingsStore store, TextWriter output)
    {
        var all = store.Snapshot().OrderBy(e => e.Key, StringComparer.Ordinal);
        foreach (var (key, entry) in all)
        {
            output.Write(key);
            output.Write('\t');
            if (entry.Kind == SaveValueKind.Int)
            {
                output.Write("int\t");
                output.Write(entry.Bits.ToString(CultureInfo.InvariantCulture));
            }
            else
            {
                output.Write("float\t");
                // "R" gives the shortest text that reads back to the very same float.
                output.Write(BitConverter.Int32BitsToSingle(entry.Bits).ToString("R", CultureInfo.InvariantCulture));
            }
            output.Write('\n');
        }
        output.Flush();
    }

    /// <summary>
    /// Checks every line before writing anything; a bad file changes nothing. A good file replaces
    /// the whole save in one transaction (keys it does not list take their defaults at the next start).
    /// A game already running over this store still holds the old values in memory: start it anew
    /// after a successful import, or its next writes would mix the two saves.
    /// </summary>
    public static ImportResult Import(SqliteSettingsStore store, TextReader input)
    {
        var parsed = new List<KeyValuePair<string, SqliteSettingsStore.Entry>>();
        var firstLine = new Dictionary<string, int>(StringComparer.Ordinal);
        int lineNumber = 0;
        for (string? line = input.ReadLine(); line != null; line = input.ReadLine())
        {
            lineNumber++;
            string? error = ParseLine(line, out var key, out var entry);
            if (error == null && firstLine.TryGetValue(key, out int first))
                error = $"{key} appears twice (first on line {first})";
            if (error != null) return Refuse($"line {lineNumber}: {error}");
            firstLine.Add(key, lineNumber);
            parsed.Add(new(key, entry));
        }
        if (parsed.Count == 0) return Refuse("the file holds no saved values");

        try
        {
            store.ReplaceAll(parsed);
        }
        catch (Microsoft.Data.Sqlite.SqliteException e)
        {
            // Rolled back: the save is as it was before the import.
            return Refuse("the save could not be written: " + e.Message);
        }
        return new ImportResult(true, null, parsed.Count);
    }

    private static ImportResult Refuse(string error) => new(false, error, 0);

    private static string? ParseLine(string line, out string key, out SqliteSettingsStore.Entry entry)
    {
        key = "";
        entry = default;
        if (line.EndsWith('\r')) line = line[..^1];
        var fields = line.Split('\t');
        if (fields.Length != 3)
            return $"expected key, type and value separated by two tabs, found {fields.Length} field{(fields.Length == 1 ? "" : "s")}";
        key = fields[0];
        string type = fields[1], text = fields[2];
        if (!SaveCatalog.TryGet(key, out var info)) return $"unknown key \"{Shorten(key)}\"";

        switch (type)
        {
            case "int":
                if (info.Kind != SaveValueKind.Int) return $"{key} is a float, not an int";
                if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i))
                    return IsWholeNumber(text) ? $"{key} must be {info.RangeText}, not {Shorten(text)}" : $"\"{Shorten(text)}\" is not a whole number";
                if (!info.Accepts(i)) return $"{key} must be {info.RangeText}, not {text}";
                entry = new(SaveValueKind.Int, i);
                return null;
            case "float":
                if (info.Kind != SaveValueKind.Float) return $"{key} is an int, not a float";
                if (!float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent,
                        CultureInfo.InvariantCulture, out float f) || float.IsNaN(f))
                    return $"\"{Shorten(text)}\" is not a number";
                if (!info.Accepts(f)) return $"{key} must be {info.RangeText}, not {text}";
                entry = new(SaveValueKind.Float, BitConverter.SingleToInt32Bits(f));
                return null;
            default:
                return $"type must be int or float, not \"{Shorten(type)}\"";
        }
    }

    private static bool IsWholeNumber(string s)
    {
        int start = s.StartsWith('-') || s.StartsWith('+') ? 1 : 0;
        return s.Length > start && s.AsSpan(start).IndexOfAnyExceptInRange('0', '9') < 0;
    }

    // Keeps an error line readable when a field is long garbage.
    private static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "...";
}
