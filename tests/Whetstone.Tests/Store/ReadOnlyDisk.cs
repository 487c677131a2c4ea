namespace Whetstone.Tests.Store;

/// <summary>
/// A folder as a disk mounted read-only: bound over itself read-only, so every write there fails as
/// the system fails it ("read-only file system") while reads go on. Unmounted when disposed, which
/// leaves the folder writable again with its files as they were. Mounting needs root.
/// </summary>
internal sealed class ReadOnlyDisk : IDisposable
{
    private readonly string folder;

    public ReadOnlyDisk(string folder)
    {
        this.folder = folder;
        // One mount: the tool binds, then makes the binding read-only.
        Mounts.Run("mount", "-o", "bind,ro", folder, folder);
    }

    public void Dispose() => Mounts.Run("umount", folder);
}
