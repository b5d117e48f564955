using System.Buffers;
using System.Buffers.Binary;
using System.IO.Hashing;

namespace Vrindo.Record;

/// <summary>
/// The CRC-32 that closes a file written as one MessagePack map: the map's last key, "checksum", holds the
/// checksum of every byte before its value, so a file changed on the disk is told from one the game wrote.
/// A map without the key is a file from before it existed and is read as it is.
/// </summary>
internal static class MapChecksum
{
    public const string Key = "checksum";

    // "checksum" as a MessagePack text, then a uint32 marker and four bytes of checksum.
    private static readonly byte[] keyBytes = [0xa8, .. "checksum"u8];
    private const int TailLength = 9 + 5;

    /// <summary>Adds the key to the map just written into the buffer (which only this writes to). The map's
    /// entry count grows by one: a fixmap (up to 15 entries) or a map16 before and after.</summary>
    public static void Add(ArrayBufferWriter<byte> into)
    {
        var written = into.WrittenSpan;
        // The buffer is only ever written through here, so its memory can be patched in place.
        var header = System.Runtime.InteropServices.MemoryMarshal.AsMemory(into.WrittenMemory).Span;
        if (written.Length >= 1 && written[0] is >= 0x80 and < 0x8f) header[0]++;
        else if (written.Length >= 3 && written[0] == 0xde && BinaryPrimitives.ReadUInt16BigEndian(written[1..]) < ushort.MaxValue)
            BinaryPrimitives.WriteUInt16BigEndian(header[1..], (ushort)(BinaryPrimitives.ReadUInt16BigEndian(written[1..]) + 1));
        else throw new InvalidOperationException("the bytes are not a map that takes one more entry in place");
        // The checksum covers its own key too, so a flipped key is not mistaken for an older file.
        keyBytes.CopyTo(into.GetSpan(keyBytes.Length));
        into.Advance(keyBytes.Length);
        uint crc = Crc32.HashToUInt32(into.WrittenSpan);
        var value = into.GetSpan(5);
        value[0] = 0xce;
        BinaryPrimitives.WriteUInt32BigEndian(value[1..], crc);
        into.Advance(5);
    }

    /// <summary>True for a file without the key, or whose key matches its bytes.</summary>
    public static bool Holds(ReadOnlySpan<byte> bytes, out string reason)
    {
        reason = "";
        if (bytes.Length < TailLength) return true;
        var tail = bytes[^TailLength..];
        if (!tail[..keyBytes.Length].SequenceEqual(keyBytes) || tail[9] != 0xce)
        {
            // Without the key at its place the file is an older one, unless the key appears elsewhere.
            if (bytes.IndexOf(keyBytes) < 0) return true;
            reason = "its checksum is not where the game writes it";
            return false;
        }
        uint stored = BinaryPrimitives.ReadUInt32BigEndian(tail[10..]);
        uint actual = Crc32.HashToUInt32(bytes[..^5]);
        if (stored == actual) return true;
        reason = "its checksum does not match its bytes: it was changed after the game wrote it";
        return false;
    }
}
