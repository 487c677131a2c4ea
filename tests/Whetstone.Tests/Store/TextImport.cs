using Whetstone.Desktop.Store;

namespace Whetstone.Tests.Store;

/// <summary>An import of exported text into an open save, as --import-save does once it has read its file.</summary>
internal static class TextImport
{
    public static ImportResult Into(SqliteSettingsStore store, TextReader input)
    {
        var contents = SaveTransfer.Read(input);
        return contents.Entries == null ? new ImportResult(false, contents.Error, 0) : SaveTransfer.Replace(store, contents.Entries);
    }
}
