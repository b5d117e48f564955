using System.Buffers;
using System.Buffers.Binary;
using System.IO.Hashing;
using MessagePack;

namespace Vrindo.Record;

/// <summary>
/// The bytes of the save file: one MessagePack map keyed by field name. No type names are written or
/// honoured, so a file can only ever become a <see cref="GameData"/>. The map's last key is a CRC-32 of
/// every byte before it, so a file changed on the disk is told from one the game wrote; files written
/// before the checksum existed have no such key and are read as they are.
/// </summary>
internal static class RecordFormat
{
    public const string ChecksumKey = "checksum";

    private static readonly MessagePackSerializerOptions options =
        MessagePackSerializerOptions.Standard.WithSecurity(MessagePackSecurity.UntrustedData);

    // "checksum" as a MessagePack text, then a uint32 marker and four bytes of checksum.
    private static readonly byte[] checksumKeyBytes = [0xa8, .. "checksum"u8];
    private const int ChecksumTailLength = 9 + 5;

    public static void Write(ArrayBufferWriter<byte> into, GameData record)
    {
        MessagePackSerializer.Serialize(into, record, options);
        AddChecksum(into);
    }

    /// <summary>Reads a record that must fill the bytes exactly; false with a reason otherwise.</summary>
    public static bool TryRead(ReadOnlyMemory<byte> bytes, out GameData? record, out string reason)
    {
        record = null;
        try
        {
            var read = MessagePackSerializer.Deserialize<GameData?>(bytes, options, out int used);
            if (read == null)
            {
                reason = "it holds no record";
                return false;
            }
            if (used != bytes.Length)
            {
                reason = $"{bytes.Length - used} bytes follow the record";
                return false;
            }
            if (!ChecksumHolds(bytes.Span, out reason)) return false;
            read.RepairMissing();
            if (!HasKey(bytes, nameof(GameData.levelUpPending))) read.GuessLevelUpPending();
            record = read;
            reason = "";
            return true;
        }
        catch (Exception e) // the bytes are untrusted: whatever they make the reader throw means "not a record"
        {
            reason = e.InnerException?.Message ?? e.Message;
            return false;
        }
    }

    // The map's entry count grows by one for the checksum key. The record has dozens of fields, so its
    // header is a map16 (0xde and a big-endian count) both before and after.
    private static void AddChecksum(ArrayBufferWriter<byte> into)
    {
        var written = into.WrittenSpan;
        if (written.Length < 3 || written[0] != 0xde) throw new InvalidOperationException("the record is not a map of 16 to 65,535 fields");
        ushort count = BinaryPrimitives.ReadUInt16BigEndian(written[1..]);
        // The buffer is only ever written through here, so its memory can be patched in place.
        var header = System.Runtime.InteropServices.MemoryMarshal.AsMemory(into.WrittenMemory).Span;
        BinaryPrimitives.WriteUInt16BigEndian(header[1..], (ushort)(count + 1));
        // The checksum covers its own key too, so a flipped key is not mistaken for an older file.
        checksumKeyBytes.CopyTo(into.GetSpan(checksumKeyBytes.Length));
        into.Advance(checksumKeyBytes.Length);
        uint crc = Crc32.HashToUInt32(into.WrittenSpan);
        var value = into.GetSpan(5);
        value[0] = 0xce;
        BinaryPrimitives.WriteUInt32BigEndian(value[1..], crc);
        into.Advance(5);
    }

    /// <summary>True for a file without a checksum key, or whose key matches its bytes.</summary>
    private static bool ChecksumHolds(ReadOnlySpan<byte> bytes, out string reason)
    {
        reason = "";
        if (bytes.Length < ChecksumTailLength) return true;
        var tail = bytes[^ChecksumTailLength..];
        if (!tail[..checksumKeyBytes.Length].SequenceEqual(checksumKeyBytes) || tail[9] != 0xce)
        {
            // Without the key at its place the file is an older one, unless the key appears elsewhere.
            if (bytes.IndexOf(checksumKeyBytes) < 0) return true;
            reason = "its checksum is not where the game writes it";
            return false;
        }
        uint stored = BinaryPrimitives.ReadUInt32BigEndian(tail[10..]);
        uint actual = Crc32.HashToUInt32(bytes[..^5]);
        if (stored == actual) return true;
        reason = "its checksum does not match its bytes: it was changed after the game wrote it";
        return false;
    }

    /// <summary>Whether the record's map names this field (files written before a field existed do not).</summary>
    private static bool HasKey(ReadOnlyMemory<byte> bytes, string key)
    {
        var reader = new MessagePackReader(bytes);
        var count = reader.ReadMapHeader();
        for (var i = 0; i < count; i++)
        {
            if (reader.ReadString() == key) return true;
            reader.Skip();
        }
        return false;
    }
}
