using Whetstone.Desktop.Store;
using Whetstone.Platform;
using Whetstone.Text;

namespace Whetstone.Desktop;

public static partial class DesktopApp
{
    /// <summary>The save as opened: a store to play on, or the exit code of a save that cannot be used (already reported).</summary>
    internal sealed record OpenedSave(ISettingsStore? Store, SqliteSettingsStore? Disk, int ExitCode)
    {
        /// <summary>The subclass the first screen will show, read before the game owns the store.</summary>
        public int FirstClass { get; init; }

        /// <summary>Why the save cannot be used, in words for the player.</summary>
        public string? Error { get; init; }

        /// <summary>A save an earlier version left under the start folder, told of once; null when there is none.</summary>
        public string? EarlierSave { get; init; }

        /// <summary>The backup made at start, still running: it ends with null, or with why it could not be made.</summary>
        public Task<SaveFault?>? StartBackup { get; init; }

        /// <summary>The same in the player's language, for the error window.</summary>
        public ILocalized? ErrorWords { get; init; }
    }
}
