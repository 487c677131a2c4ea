using System.Buffers.Binary;
using System.IO.Hashing;
using Microsoft.Win32.SafeHandles;
using Whetstone.Desktop.Host;

namespace Whetstone.Desktop.Render;

/// <summary>
/// The cache folder and its files: written whole or not at all, each ending in a checksum of all that comes
/// before it, read to the last byte asked for; any of them may be deleted at any time.
/// </summary>
internal static class CacheFile
{
    /// <summary>The length of the checksum every file ends in.</summary>
    public const int SumLength = sizeof(ulong);

    /// <summary>The player's cache folder for the game; null where the system names none.</summary>
    public static string? Folder() => UserFolders.Current.Cache();

    /// <summary>
    /// Writes the parts and their checksum through a temporary file beside <paramref name="path"/>, so another
    /// game starting meanwhile reads the old file or the new one, never half of one. False when the folder will not take it.
    /// </summary>
    public static bool WriteWhole(string path, ReadOnlySpan<byte> head, ReadOnlySpan<byte> body, ReadOnlySpan<byte> tail = default)
    {
        var sum = SumOf(head, body, tail);
        string temp = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            if (Path.GetDirectoryName(path) is { } folder) Directory.CreateDirectory(folder);
            using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                f.Write(head);
                f.Write(body);
                f.Write(tail);
                f.Write(sum);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            try { File.Delete(temp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }

    /// <summary>Whether the file of <paramref name="length"/> bytes ends in the checksum of these parts, as <see cref="WriteWhole"/> wrote it.</summary>
    public static bool EndsInSumOf(SafeFileHandle handle, long length, ReadOnlySpan<byte> head, ReadOnlySpan<byte> body, ReadOnlySpan<byte> tail = default)
    {
        Span<byte> sum = stackalloc byte[SumLength];
        return ReadFully(handle, sum, length - SumLength) == SumLength && sum.SequenceEqual(SumOf(head, body, tail));
    }

    private static byte[] SumOf(ReadOnlySpan<byte> head, ReadOnlySpan<byte> body, ReadOnlySpan<byte> tail)
    {
        var hash = new XxHash3();
        hash.Append(head);
        hash.Append(body);
        hash.Append(tail);
        var sum = new byte[SumLength];
        BinaryPrimitives.WriteUInt64LittleEndian(sum, hash.GetCurrentHashAsUInt64());
        return sum;
    }

    /// <summary>Reads until <paramref name="into"/> is full or the file ends; the count read.</summary>
    public static long ReadFully(SafeFileHandle handle, Span<byte> into, long offset)
    {
        int done = 0;
        while (done < into.Length)
        {
            int n = RandomAccess.Read(handle, into[done..], offset + done);
            if (n <= 0) break;
            done += n;
        }
        return done;
    }
}
