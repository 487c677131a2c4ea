namespace Whetstone.Tests.Store;

/// <summary>
/// A folder as a disk mounted read-only: bound over itself and made read-only, so every write there
/// fails as the system fails it ("read-only file system") while reads go on. Unmounted when disposed,
/// which leaves the folder writable again with its files as they were. Mounting needs root.
/// </summary>
internal sealed class ReadOnlyDisk : IDisposable
{
    private readonly string folder;

    public ReadOnlyDisk(string folder)
    {
        this.folder = folder;
        Mounts.Run("mount", "--bind", folder, folder);
        try
        {
            Mounts.Run("mount", "-o", "remount,bind,ro", folder);
        }
        catch
        {
            Mounts.Run("umount", folder);
            throw;
        }
    }

    public void Dispose() => Mounts.Run("umount", folder);
}
