using System.Text;

namespace Vrindo.Desktop;

/// <summary>Reads the full symbol table of an ELF64 shared library, local symbols included, so a
/// function the library keeps to itself can be found at its offset.</summary>
internal static class ElfSymbols
{
    private const uint SymbolTable = 2;

    /// <summary>The offsets of the named symbols within the library; missing names are left out.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 64 || bytes[0] != 0x7F || bytes[1] != (byte)'E' || bytes[4] != 2 || bytes[5] != 1) return found;
        var sectionsAt = (long)BitConverter.ToUInt64(bytes, 0x28);
        var sectionSize = BitConverter.ToUInt16(bytes, 0x3A);
        var sectionCount = BitConverter.ToUInt16(bytes, 0x3C);
        for (var i = 0; i < sectionCount; i++)
        {
            var header = sectionsAt + (long)i * sectionSize;
            if (BitConverter.ToUInt32(bytes, (int)header + 4) != SymbolTable) continue;
            var offset = (long)BitConverter.ToUInt64(bytes, (int)header + 0x18);
            var size = (long)BitConverter.ToUInt64(bytes, (int)header + 0x20);
            var link = BitConverter.ToUInt32(bytes, (int)header + 0x28);
            var entry = (long)BitConverter.ToUInt64(bytes, (int)header + 0x38);
            var stringsHeader = sectionsAt + link * sectionSize;
            var strings = (long)BitConverter.ToUInt64(bytes, (int)stringsHeader + 0x18);
            for (var at = offset; entry > 0 && at + entry <= offset + size; at += entry)
            {
                var nameAt = strings + BitConverter.ToUInt32(bytes, (int)at);
                var end = Array.IndexOf(bytes, (byte)0, (int)nameAt);
                if (end < 0) continue;
                var name = Encoding.ASCII.GetString(bytes, (int)nameAt, end - (int)nameAt);
                if (names.Contains(name)) found[name] = BitConverter.ToUInt64(bytes, (int)at + 8);
            }
        }
        return found;
    }
}
