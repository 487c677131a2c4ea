namespace Whetstone.Desktop.Store;

/// <summary>The outcome of an import: either every line was written, or nothing was and Error says why.</summary>
public sealed record ImportResult(bool Ok, string? Error, int Entries);

/// <summary>
/// Save export and import as text: one `key TAB int|float TAB value` line per entry, sorted by key.
/// (Placeholder API; the real code replaces the bodies.)
/// </summary>
public static class SaveTransfer
{
    public static void Export(SqliteSettingsStore store, TextWriter output) => throw new NotImplementedException();

    /// <summary>Checks every line before writing anything; a bad file changes nothing.</summary>
    public static ImportResult Import(SqliteSettingsStore store, TextReader input) => throw new NotImplementedException();
}
