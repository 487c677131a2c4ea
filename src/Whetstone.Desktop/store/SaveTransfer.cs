using System.Globalization;
using System.Text;
using Whetstone.Desktop.Files;

namespace Whetstone.Desktop.Store;

/// <summary>
/// Save export and import as text: one `key TAB int|float TAB value` line per entry, sorted by key.
/// The export holds what the game reads from the save, so importing any export gives back the same game.
/// </summary>
public static class SaveTransfer
{
    /// <summary>Largest file an import reads; a real save is well under 1 MiB.</summary>
    public const long MaxImportBytes = 16L * 1024 * 1024;

    /// <summary>Longest line an import reads; a real line is under 50 characters.</summary>
    public const int MaxLineLength = 1024;

    public static ExportResult Export(SqliteSettingsStore store, TextWriter output)
    {
        var all = store.Snapshot().OrderBy(e => e.Key, StringComparer.Ordinal);
        int written = 0, leftOut = store.UnreadableEntries, adjusted = 0;
        foreach (var (key, entry) in all)
        {
            if (!SaveCatalog.TryGet(key, out var info) || !info.TryReadAsGame(entry.Kind, entry.Bits, out int bits))
            {
                leftOut++;
                continue;
            }
            if (bits != entry.Bits) adjusted++;
            written++;
            output.Write(key);
            output.Write('\t');
            if (info.Kind == SaveValueKind.Int)
            {
                output.Write("int\t");
                output.Write(bits.ToString(CultureInfo.InvariantCulture));
            }
            else
            {
                output.Write("float\t");
                // "R" gives the shortest text that reads back to the very same float.
                output.Write(BitConverter.Int32BitsToSingle(bits).ToString("R", CultureInfo.InvariantCulture));
            }
            output.Write('\n');
        }
        output.Flush();
        return new ExportResult(written, leftOut, adjusted);
    }

    /// <summary>
    /// Exports into a file: written beside it under a temporary name and moved into place whole, so a
    /// failure leaves no half file. A target that is the save, one of the files kept beside it, or a
    /// backup is refused: an export never overwrites what the game keeps.
    /// </summary>
    public static ExportResult ExportToFile(SqliteSettingsStore store, string target)
    {
        string full = SavePaths.Canonical(target);
        string save = store.Path;
        if (SavePaths.IsKeptFor(save, full))
            throw new SaveUnavailableException($"'{target}' is the save itself or one of its files; export to another file.");
        if (Path.GetDirectoryName(full) == SavePaths.BackupFolderOf(save) && (SaveBackups.LooksLikeBackup(Path.GetFileName(full)) || IsDatabase(full)))
            throw new SaveUnavailableException($"'{target}' is a backup in '{SavePaths.BackupFolderOf(save)}'; export to another file.");
        try
        {
            // A pipe or a device (/dev/stdout, another program reading) takes the text as it comes: a file
            // moved over its name would put a plain file in the device's place.
            if (SideFile.IsPipeOrDevice(full))
            {
                using var stream = new StreamWriter(new FileStream(full, FileMode.Open, FileAccess.Write), new UTF8Encoding(false));
                return Export(store, stream);
            }
            ExportResult result = null!;
            SavePaths.WriteWhole(full, partial =>
            {
                using var w = new StreamWriter(partial, append: false, new UTF8Encoding(false));
                result = Export(store, w);
            }, overwrite: true);
            return result;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveUnavailableException($"The export could not be written to '{target}': {FileFaults.Words(e)}", e);
        }
    }

    private static bool IsDatabase(string path)
    {
        try
        {
            return SaveHeader.Read(path).Kind is not (SaveFileKind.Missing or SaveFileKind.NotADatabase);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true; // unreadable there: not ours to overwrite
        }
    }

    /// <summary>The entries of an exported save, checked line by line, or why the file cannot be imported.</summary>
    internal sealed record ImportFileContents(IReadOnlyList<KeyValuePair<string, SaveEntry>>? Entries, string? Error);

    /// <summary>
    /// Reads and checks a file for import; refuses one too big before reading it, and stops reading one
    /// that goes on past the limit whatever size it claims (a pipe, a device). Writes nothing.
    /// </summary>
    internal static ImportFileContents ReadImportFile(string path)
    {
        try
        {
            if (Directory.Exists(path)) return Refuse($"'{path}' is a folder, not an exported save");
            long size = new FileInfo(path).Length;
            if (size > MaxImportBytes)
                return Refuse(string.Create(CultureInfo.InvariantCulture,
                    $"'{path}' is {size / (1024.0 * 1024.0):F1} MiB; an exported save is far smaller (at most {MaxImportBytes / (1024 * 1024)} MiB is read)"));
            using var reader = new StreamReader(new BoundedStream(File.OpenRead(path), MaxImportBytes));
            return Read(reader);
        }
        catch (InputTooLongException e)
        {
            return Refuse($"'{path}' goes on past {InputTooLongException.SizeText(e.Limit)}; an exported save is far smaller (at most {MaxImportBytes / (1024 * 1024)} MiB is read)");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse($"cannot read '{path}': {SavePaths.Clause(e.Message)}");
        }
    }

    /// <summary>
    /// Replaces the whole save with checked entries in one transaction (keys they do not list take their
    /// defaults at the next start); on failure the save is as it was. A game already running over this
    /// store still holds the old values in memory: start it anew after a successful import, or its next
    /// writes would mix the two saves.
    /// </summary>
    internal static ImportResult Replace(SqliteSettingsStore store, IReadOnlyList<KeyValuePair<string, SaveEntry>> entries)
    {
        try
        {
            store.ReplaceAll(entries);
        }
        catch (Whetstone.Platform.SaveWriteException e)
        {
            // Rolled back: the save is as it was before the import.
            return new ImportResult(false, e.Message, 0);
        }
        return new ImportResult(true, null, entries.Count);
    }

    /// <summary>
    /// Reads and checks an exported save line by line, to its end or to the first line it refuses, and
    /// writes nothing: a bad file changes no save.
    /// </summary>
    internal static ImportFileContents Read(TextReader input)
    {
        var parsed = new List<KeyValuePair<string, SaveEntry>>();
        var firstLine = new Dictionary<string, int>(StringComparer.Ordinal);
        int lineNumber = 0;
        var buffer = new StringBuilder();
        while (true)
        {
            var read = ReadLine(input, buffer);
            if (read == LineRead.End) break;
            lineNumber++;
            if (read == LineRead.TooLong) return Refuse($"line {lineNumber}: longer than {MaxLineLength} characters; this is not an exported save");
            string? error = ParseLine(buffer.ToString(), out var key, out var entry);
            if (error == null && firstLine.TryGetValue(key, out int first))
                error = $"{key} appears twice (first on line {first})";
            if (error != null) return Refuse($"line {lineNumber}: {error}");
            firstLine.Add(key, lineNumber);
            parsed.Add(new(key, entry));
        }
        if (parsed.Count == 0) return Refuse("the file holds no saved values");
        return new ImportFileContents(parsed, null);
    }

    private enum LineRead { Line, TooLong, End }

    // One line into the buffer, at most MaxLineLength characters of it. A longer one is refused as soon
    // as it passes the limit, not read on to its end: an endless line (a device) ends there.
    private static LineRead ReadLine(TextReader input, StringBuilder line)
    {
        line.Clear();
        bool any = false;
        int c;
        while ((c = input.Read()) >= 0)
        {
            any = true;
            if (c == '\n') break;
            if (line.Length == MaxLineLength) return LineRead.TooLong;
            line.Append((char)c);
        }
        return any ? LineRead.Line : LineRead.End;
    }

    private static ImportFileContents Refuse(string error) => new(null, error);

    private static string? ParseLine(string line, out string key, out SaveEntry entry)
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

    // Keeps an error line readable when a field is long or unprintable garbage.
    private static string Shorten(string s) => Snippet.Of(s);
}
