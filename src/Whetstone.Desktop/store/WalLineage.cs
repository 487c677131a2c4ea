using System.Buffers.Binary;
using System.Globalization;
using System.IO.Hashing;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Whetstone.Desktop.Store;

/// <summary>
/// Tells whether a write-ahead log found beside a save belongs to it. SQLite cannot: it replays any
/// log named after the database into it, so a save put back by hand beside the log of a later session
/// would load as a silent mix of both. The game fingerprints the database file each time it starts a
/// fresh log. A log belongs to the file when every page of the file is either as fingerprinted or a
/// copy of that page as the log holds it (the game may have died while folding the log back in).
/// </summary>
public static class WalLineage
{
    private const uint WalMagicLittle = 0x377f0682, WalMagicBig = 0x377f0683;

    /// <summary>A database file as it was when its log last started empty: one hash per page.</summary>
    public sealed class Fingerprint(int pageSize, ulong[] pages)
    {
        // The heading names the page hash: a fingerprint under any other heading was hashed another way, and reads as none.
        private const string Heading = "whetstone-lineage 2";

        public int PageSize { get; } = pageSize;
        public IReadOnlyList<ulong> Pages { get; } = pages;

        public override string ToString()
        {
            var sb = new StringBuilder(Heading.Length + 32 + Pages.Count * 17);
            sb.Append(Heading).Append('\n');
            sb.Append(PageSize.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(Pages.Count.ToString(CultureInfo.InvariantCulture)).Append('\n');
            foreach (var p in Pages) sb.Append(p.ToString("x16", CultureInfo.InvariantCulture)).Append('\n');
            return sb.ToString();
        }

        public static Fingerprint? Parse(string text)
        {
            var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (lines.Length < 2 || lines[0] != Heading) return null;
            var head = lines[1].Split(' ');
            if (head.Length != 2
                || !int.TryParse(head[0], NumberStyles.None, CultureInfo.InvariantCulture, out int pageSize)
                || !int.TryParse(head[1], NumberStyles.None, CultureInfo.InvariantCulture, out int count)
                || pageSize < 512 || count < 0 || lines.Length != count + 2)
                return null;
            var pages = new ulong[count];
            for (int i = 0; i < count; i++)
            {
                if (!ulong.TryParse(lines[i + 2], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out pages[i])) return null;
            }
            return new Fingerprint(pageSize, pages);
        }
    }

    /// <summary>How a log found beside a save relates to it.</summary>
    public enum Verdict
    {
        /// <summary>No log, or an empty one.</summary>
        NoLog,
        /// <summary>The log belongs to the file, or nothing says otherwise: SQLite may replay it.</summary>
        Belongs,
        /// <summary>The log was written over another version of the file: replaying it would mix two saves.</summary>
        Foreign,
        /// <summary>Not a log SQLite can read: it would be thrown away at the first write.</summary>
        Unreadable,
    }

    /// <summary>Fingerprints a database file that nothing holds open.</summary>
    public static Fingerprint Take(string path, int pageSize)
    {
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return Take(handle, pageSize);
    }

    /// <summary>
    /// Fingerprints the database file behind a handle kept open beside SQLite's own. It must be a
    /// handle that stays open: on POSIX systems, closing any descriptor of a file drops every lock
    /// the process holds on it, SQLite's included.
    /// </summary>
    public static Fingerprint Take(SafeFileHandle handle, int pageSize)
    {
        var page = new byte[pageSize];
        long length = RandomAccess.GetLength(handle);
        var pages = new List<ulong>((int)(length / pageSize) + 1);
        for (long at = 0; at < length; at += pageSize)
        {
            int n = RandomAccess.Read(handle, page, at);
            if (n <= 0) break;
            pages.Add(PageHash(page.AsSpan(0, n)));
        }
        return new Fingerprint(pageSize, pages.ToArray());
    }

    /// <summary>
    /// Judges the log beside <paramref name="database"/> against the fingerprint kept when it began,
    /// which <paramref name="readKept"/> reads only when there is a log to judge.
    /// </summary>
    public static Verdict Judge(string database, Func<Fingerprint?> readKept)
    {
        string wal = database + "-wal";
        var info = new FileInfo(wal);
        if (!info.Exists || info.Length == 0) return Verdict.NoLog;

        var logged = LoggedPages(wal, out int walPageSize);
        if (logged == null) return Verdict.Unreadable;
        var kept = readKept();
        // No fingerprint kept (none written, or none readable): nothing says the log is foreign, so SQLite replays it as it would.
        if (kept == null || !File.Exists(database)) return Verdict.Belongs;
        if (walPageSize != kept.PageSize) return Verdict.Foreign;

        var now = Take(database, kept.PageSize);
        if (now.Pages.Count < kept.Pages.Count) return Verdict.Foreign;
        for (int i = 0; i < now.Pages.Count; i++)
        {
            if (i < kept.Pages.Count && now.Pages[i] == kept.Pages[i]) continue;
            // Page numbers start at 1; a page already folded back is one of the log's own copies.
            if (!logged.TryGetValue(i + 1, out var copies) || !copies.Contains(now.Pages[i])) return Verdict.Foreign;
        }
        return Verdict.Belongs;
    }

    /// <summary>
    /// For each page the log holds in a committed frame, the hashes of its copies there; null when the
    /// file is no log at all.
    /// </summary>
    private static Dictionary<int, HashSet<ulong>>? LoggedPages(string wal, out int pageSize)
    {
        pageSize = 0;
        using var f = new FileStream(wal, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var header = new byte[32];
        if (f.ReadAtLeast(header, 32, throwOnEndOfStream: false) < 32) return null;
        uint magic = BinaryPrimitives.ReadUInt32BigEndian(header);
        if (magic is not (WalMagicLittle or WalMagicBig)) return null;
        pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(8));
        if (pageSize < 512 || pageSize > 65536 || (pageSize & (pageSize - 1)) != 0) return null;
        uint salt1 = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(16)), salt2 = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(20));

        var committed = new Dictionary<int, HashSet<ulong>>();
        var pending = new List<(int Page, ulong Hash)>();
        var frame = new byte[24];
        var page = new byte[pageSize];
        long frameSize = 24L + pageSize;
        for (long at = 32; at + frameSize <= f.Length; at += frameSize)
        {
            f.Position = at;
            f.ReadExactly(frame);
            // Frames left over from an earlier round of the log carry older salts; SQLite ignores them.
            if (BinaryPrimitives.ReadUInt32BigEndian(frame.AsSpan(8)) != salt1 || BinaryPrimitives.ReadUInt32BigEndian(frame.AsSpan(12)) != salt2) break;
            f.ReadExactly(page);
            pending.Add(((int)BinaryPrimitives.ReadUInt32BigEndian(frame), PageHash(page)));
            // A frame that records the database size ends a transaction: its frames count from here on.
            if (BinaryPrimitives.ReadUInt32BigEndian(frame.AsSpan(4)) != 0)
            {
                foreach (var (number, h) in pending)
                {
                    if (!committed.TryGetValue(number, out var copies)) committed[number] = copies = new HashSet<ulong>();
                    copies.Add(h);
                }
                pending.Clear();
            }
        }
        return committed;
    }

    /// <summary>
    /// A fast non-cryptographic hash: it only tells pages apart, nobody forges them. The system's
    /// cryptography library would be loaded for a cryptographic one at every start, while the window opens.
    /// </summary>
    private static ulong PageHash(ReadOnlySpan<byte> data) => XxHash3.HashToUInt64(data);
}
