/*
 * Looks up symbol values in an ELF image by walking its section headers. Find checks the format,
 * then takes each symbol table, follows its link to the section holding the names, and records
 * entries whose name is wanted. A missing name or another file format only leaves entries out of
 * the result, so callers must check for each name.
 */
using System.Buffers.Binary;
using System.Text;

namespace Whetstone.Desktop.Input;

/// <summary>
/// Reads the addresses of named functions from the symbol table of a 64-bit little-endian ELF file,
/// local functions included: the ones a shared library uses inside itself without exporting them.
/// </summary>
internal static class ElfSymbols
{
    /// <summary>
    /// Section type of the full symbol table; the dynamic table, type 11, is passed over because it
    /// omits local functions.
    /// </summary>
    private const int SymbolTable = 2;
    private const int SymbolSize = 24;

    /// <summary>The value (the address relative to the library's load address) of each name found.</summary>
    public static Dictionary<string, ulong> Find(ReadOnlySpan<byte> file, params string[] names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        // 64 bytes is the whole ELF header, so the fixed header offsets below can be read; then
        // come the magic, 2 for 64-bit and 1 for little-endian.
        if (file.Length < 64 || file[0] != 0x7f || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F'
            || file[4] != 2 || file[5] != 1)
            return found;
        ulong sectionTable = U64(file, 0x28);
        int entrySize = U16(file, 0x3A), count = U16(file, 0x3C);
        if (entrySize < 64 || sectionTable + (ulong)(entrySize * count) > (ulong)file.Length) return found;

        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            int header = (int)sectionTable + i * entrySize;
            if (U32(file, header + 4) != SymbolTable) continue;
            ulong offset = U64(file, header + 0x18), size = U64(file, header + 0x20);
            int link = (int)U32(file, header + 0x28);
            if (link >= count || offset + size > (ulong)file.Length) continue;
            int strings = (int)sectionTable + link * entrySize;
            ulong stringsAt = U64(file, strings + 0x18), stringsSize = U64(file, strings + 0x20);
            if (stringsAt + stringsSize > (ulong)file.Length) continue;
            var table = file.Slice((int)stringsAt, (int)stringsSize);
            // A partial last entry is ignored: size 50 reads entries at 0 and 24 and leaves 2
            // bytes.
            for (ulong at = offset; at + SymbolSize <= offset + size; at += SymbolSize)
            {
                int symbol = (int)at;
                int nameAt = (int)U32(file, symbol);
                ulong value = U64(file, symbol + 8);
                // Undefined symbols, such as imports, carry value zero and have no address here.
                if (value == 0 || nameAt >= table.Length) continue;
                int end = table[nameAt..].IndexOf((byte)0);
                // -1 means the name has no terminator, 0 that it is empty.
                if (end <= 0) continue;
                string name = Encoding.ASCII.GetString(table.Slice(nameAt, end));
                // For a duplicate name the last entry wins.
                if (wanted.Contains(name)) found[name] = value;
            }
        }
        return found;
    }

    private static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b[at..]);
    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b[at..]);
    private static ulong U64(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt64LittleEndian(b[at..]);
}
