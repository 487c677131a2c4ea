/*
 * Sorts a save by its first 100 bytes, so that SaveOpening can choose to inspect it, set it aside
 * or start anew before any connection opens.
 */
using System.Buffers.Binary;
using System.Text;

namespace Whetstone.Desktop.Store;

/// <summary>The 100-byte header of an SQLite database file.</summary>
public readonly record struct SaveHeader(SaveFileKind Kind, int PageSize, bool WalMode)
{
    private static readonly byte[] Magic = Encoding.ASCII.GetBytes("SQLite format 3\0");

    public static SaveHeader Read(string path)
    {
        if (!File.Exists(path)) return new(SaveFileKind.Missing, 0, false);
        var header = new byte[100];
        int n;
        using (var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        {
            if (f.Length == 0) return new(SaveFileKind.Missing, 0, false);
            n = f.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        }
        // A file of 1 to 99 bytes stops here too, so the fields below come from a full header.
        if (n < header.Length || !header.AsSpan(0, 16).SequenceEqual(Magic)) return new(SaveFileKind.NotADatabase, 0, false);

        int pageSize = BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(16));
        // 65536 does not fit in 16 bits, so the format stores it as 1; bytes 10 00 give 4096
        // directly.
        if (pageSize == 1) pageSize = 65536;
        bool wal = header[18] == 2 && header[19] == 2;
        int applicationId = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(68));
        int schemaCookie = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(40));
        // Id 0 with schema cookie 3 is Foreign: its schema was changed at some time.
        var kind = applicationId == SaveSchema.ApplicationId ? SaveFileKind.Ours
            : applicationId == 0 && schemaCookie == 0 ? SaveFileKind.EmptyDatabase
            : SaveFileKind.Foreign;
        return new(kind, pageSize, wal);
    }
}
