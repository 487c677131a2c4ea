using System.Text;
using Whetstone.Text;

namespace Whetstone.Desktop.Store;

/// <summary>
/// The lock file beside a save: an exclusive OS lock held while the save is open, which the system
/// drops when the process ends, however it ends. It also keeps the fingerprint of the database file
/// as the write-ahead log last started from it (see <see cref="WalLineage"/>). It is only ever a plain
/// file of its own: never followed through a link, never a pipe or a device.
/// </summary>
internal sealed class SaveLock : IDisposable
{
    // A fingerprint holds a line of 17 bytes per page of the save, and pages are at least 512 bytes.
    // A save put back by hand may be far smaller than the one fingerprinted, hence the floor.
    private const int FingerprintSlack = 64, BytesPerPage = 17, SmallestPage = 512, FloorPages = 65536;

    private readonly string save;
    // Null on a read-only disk when there was no lock file, or it could not be read.
    private readonly FileStream? file;

    private SaveLock(string save, string path, FileStream? file, bool readOnlyDisk)
    {
        this.save = save;
        Path = path;
        this.file = file;
        ReadOnlyDisk = readOnlyDisk;
    }

    public string Path { get; }

    /// <summary>The save's disk is mounted read-only: nothing is held, nothing can be written, the save can only be read.</summary>
    public bool ReadOnlyDisk { get; }

    /// <summary>
    /// Takes the lock of the save at <paramref name="save"/> (a canonical path). On a read-only disk
    /// only a reader (<paramref name="readingWillDo"/>, an export) goes on: no copy of the game can change
    /// the save there, so it needs no lock.
    /// </summary>
    public static SaveLock Acquire(string save, bool readingWillDo = false)
    {
        string path = SavePaths.LockOf(save);
        try
        {
            return new SaveLock(save, path, SideFile.OpenLocked(path), readOnlyDisk: false);
        }
        catch (NotAPlainFileException e)
        {
            throw NotPlain(path, e);
        }
        catch (IOException e) when (DiskErrors.IsReadOnlyDisk(e))
        {
            if (!readingWillDo) throw new SaveUnavailableException(ReadOnlyDiskMessage(save), e);
            return new SaveLock(save, path, OpenToRead(path), readOnlyDisk: true);
        }
        catch (IOException e) when (DiskErrors.IsInUse(e))
        {
            throw new SaveInUseException(Phrases.SaveInUse, save);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveUnavailableException(Phrases.SaveFolderNotWritable, [save, SavePaths.Clause(e.Message)], e);
        }
    }

    /// <summary>Said when a save on a read-only disk is to be played on or changed.</summary>
    public static string ReadOnlyDiskMessage(string save) =>
        $"The save's disk is read-only, so nothing could be saved to '{save}': it cannot be played on, imported into or restored there. " +
        "Make the disk writable (is it mounted read-only?), or copy the save's folder to a writable disk and pass --save with the new path; --export-save still reads it where it is.";

    private static SaveUnavailableException NotPlain(string path, NotAPlainFileException e) => new(
        $"The lock file '{path}' beside the save is {e.What}, not a plain file, so the save cannot be opened. Remove it (the game makes a new one) and start again.", e);

    private static FileStream? OpenToRead(string path)
    {
        try
        {
            return SideFile.OpenRead(path);
        }
        catch (NotAPlainFileException e)
        {
            throw NotPlain(path, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Its fingerprint only: without it a log beside the save is taken as belonging.
            return null;
        }
    }

    /// <summary>The fingerprint kept in the lock file, or null when there is none, it cannot be read, or it is far longer than one of this save could be.</summary>
    public WalLineage.Fingerprint? ReadFingerprint()
    {
        if (file == null) return null;
        try
        {
            long length = file.Length;
            if (length > MaxFingerprintBytes()) return null;
            file.Position = 0;
            var bytes = new byte[length];
            int n = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
            return WalLineage.Fingerprint.Parse(Encoding.ASCII.GetString(bytes, 0, n));
        }
        catch (IOException)
        {
            return null;
        }
    }

    private long MaxFingerprintBytes()
    {
        long saveBytes;
        try
        {
            saveBytes = new FileInfo(save).Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            saveBytes = 0;
        }
        return FingerprintSlack + BytesPerPage * Math.Max(FloorPages, saveBytes / SmallestPage + 1);
    }

    /// <summary>
    /// Keeps a fingerprint. It is in the file at once, which is all a killed process needs; it must also
    /// be on the disk itself before the log it describes is, against a power cut (<paramref name="durable"/>,
    /// or <see cref="MakeDurable"/> soon after: the log reaches the disk only at a checkpoint).
    /// </summary>
    public void WriteFingerprint(WalLineage.Fingerprint? fingerprint, bool durable = true)
    {
        if (ReadOnlyDisk || file == null) return;
        var bytes = Encoding.ASCII.GetBytes(fingerprint?.ToString() ?? "");
        file.SetLength(0);
        file.Position = 0;
        file.Write(bytes);
        file.Flush(flushToDisk: durable);
    }

    public void MakeDurable()
    {
        if (!ReadOnlyDisk) file?.Flush(flushToDisk: true);
    }

    public void Dispose() => file?.Dispose();
}
