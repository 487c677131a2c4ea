namespace Whetstone.Tests.Store;

/// <summary>
/// A small memory disk mounted at a folder and filled to the last byte, so every write there fails as on
/// a full disk ("no space left on device"). Mounting needs root; unmounted when disposed.
/// </summary>
internal sealed class FullDisk : IDisposable
{
    public FullDisk(string folder)
    {
        Folder = folder;
        Directory.CreateDirectory(folder);
        Mounts.Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", folder);
        try
        {
            using var filler = new FileStream(Path.Combine(folder, "filler"), FileMode.CreateNew);
            var block = new byte[4096];
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // Full: that is the point.
        }
    }

    public string Folder { get; }

    public void Dispose() => Mounts.Run("umount", Folder);
}
