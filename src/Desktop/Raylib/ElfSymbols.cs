/*
 * Finds named functions by reading the whole file into memory, walking its section headers and
 * scanning each symbol table it meets, with names looked up in the string table that section links
 * to. A file that fails the header check gives an empty dictionary, and a name that is not found
 * is simply absent, so callers must test for each one.
 */
using System.Buffers.Binary;
using System.Text;

namespace Hushfall.Desktop.Raylib;

/// Reads the full symbol table (.symtab) of a 64-bit little-endian ELF file: the addresses of
/// functions a shared library has but does not export.
internal static class ElfSymbols
{
    /// <summary>
    /// Record sizes fixed by the 64-bit ELF format; the strides below rely on them.
    /// </summary>
    private const int SymtabType = 2, SymbolSize = 24, SectionHeaderSize = 64;

    /// The value (address relative to the library's load base) of each name found.
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        var elf = File.ReadAllBytes(path);
        // The 64 bytes are a whole ELF64 header, so the fixed reads below stay inside the array.
        // Byte 4 is the class (2 is 64-bit) and byte 5 the byte order (1 is little-endian).
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != (byte)'E' || elf[4] != 2 || elf[5] != 1) return found;
        // The header holds the section table's file offset at 0x28 and its entry count at 0x3C.
        long shoff = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf.AsSpan(0x28));
        int shnum = BinaryPrimitives.ReadUInt16LittleEndian(elf.AsSpan(0x3C));
        for (int i = 0; i < shnum; i++)
        {
            var sh = elf.AsSpan((int)(shoff + i * SectionHeaderSize), SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(sh[4..]) != SymtabType) continue;
            long offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(sh[24..]);
            long size = (long)BinaryPrimitives.ReadUInt64LittleEndian(sh[32..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(sh[40..]);
            // For a symbol table, the link field is the index of the section holding its names.
            var strSection = elf.AsSpan((int)(shoff + link * SectionHeaderSize), SectionHeaderSize);
            long strings = (long)BinaryPrimitives.ReadUInt64LittleEndian(strSection[24..]);
            // The bound asks for a whole entry: a size of 50 reads entries at 0 and 24 and leaves
            // the last 2 bytes.
            for (long at = offset; at + SymbolSize <= offset + size; at += SymbolSize)
            {
                var sym = elf.AsSpan((int)at, SymbolSize);
                // A symbol stores its name as an offset into the string table, where the text runs
                // up to a zero byte.
                int nameAt = (int)(strings + BinaryPrimitives.ReadUInt32LittleEndian(sym));
                int end = Array.IndexOf(elf, (byte)0, nameAt);
                if (end < 0) break;
                string name = Encoding.ASCII.GetString(elf, nameAt, end - nameAt);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
                // A value of 0 is how undefined symbols appear, such as imports, so those are
                // passed over. If a name occurs twice, the later entry wins.
                if (value != 0 && names.Contains(name)) found[name] = value;
            }
        }
        return found;
    }
}
