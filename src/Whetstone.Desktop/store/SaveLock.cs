using System.Text;
using Whetstone.Text;

namespace Whetstone.Desktop.Store;

/// <summary>
/// The lock file beside a save: an exclusive OS lock held while the save is open, which the system
/// drops when the process ends, however it ends. It also keeps the fingerprint of the database file
/// as the write-ahead log last started from it (see <see cref="WalLineage"/>).
/// </summary>
internal sealed class SaveLock : IDisposable
{
    private readonly FileStream file;

    private SaveLock(string path, FileStream file)
    {
        Path = path;
        this.file = file;
    }

    public string Path { get; }

    /// <summary>Takes the lock of the save at <paramref name="save"/> (a canonical path).</summary>
    public static SaveLock Acquire(string save)
    {
        string path = SavePaths.LockOf(save);
        try
        {
            return new SaveLock(path, new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (File.Exists(path) && e is not PathTooLongException && !IsFull(e))
        {
            throw new SaveInUseException(Phrases.SaveInUse, save);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveUnavailableException(Phrases.SaveFolderNotWritable, [save, SavePaths.Clause(e.Message)], e);
        }
    }

    private static bool IsFull(IOException e) => e.HResult is 28 or unchecked((int)0x80070070);

    /// <summary>The fingerprint kept in the lock file, or null when there is none or it cannot be read.</summary>
    public WalLineage.Fingerprint? ReadFingerprint()
    {
        try
        {
            file.Position = 0;
            var bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            return WalLineage.Fingerprint.Parse(Encoding.ASCII.GetString(bytes));
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>
    /// Keeps a fingerprint. It is in the file at once, which is all a killed process needs; it must also
    /// be on the disk itself before the log it describes is, against a power cut (<paramref name="durable"/>,
    /// or <see cref="MakeDurable"/> soon after: the log reaches the disk only at a checkpoint).
    /// </summary>
    public void WriteFingerprint(WalLineage.Fingerprint? fingerprint, bool durable = true)
    {
        var bytes = Encoding.ASCII.GetBytes(fingerprint?.ToString() ?? "");
        file.SetLength(0);
        file.Position = 0;
        file.Write(bytes);
        file.Flush(flushToDisk: durable);
    }

    public void MakeDurable() => file.Flush(flushToDisk: true);

    public void Dispose() => file.Dispose();
}
