namespace Whetstone.Desktop.Store;

/// <summary>What a file on disk is, told from its first bytes alone, before SQLite is let near it.</summary>
public enum SaveFileKind
{
    /// <summary>No file, or an empty one: a new save.</summary>
    Missing,
    /// <summary>Not an SQLite database at all.</summary>
    NotADatabase,
    /// <summary>A database with no table and no application id: nothing in it to lose.</summary>
    EmptyDatabase,
    /// <summary>A database some other program made.</summary>
    Foreign,
    /// <summary>A database marked as ours.</summary>
    Ours,
}
