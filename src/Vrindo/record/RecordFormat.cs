using System.Buffers;
using MessagePack;

namespace Vrindo.Record;

/// <summary>
/// The bytes of the save file: one MessagePack map keyed by field name. No type names are written or
/// honoured, so a file can only ever become a <see cref="GameData"/>. The map ends with its checksum
/// (<see cref="MapChecksum"/>).
/// </summary>
internal static class RecordFormat
{
    private static readonly MessagePackSerializerOptions options =
        MessagePackSerializerOptions.Standard.WithSecurity(MessagePackSecurity.UntrustedData);

    public static void Write(ArrayBufferWriter<byte> into, GameData record)
    {
        MessagePackSerializer.Serialize(into, record, options);
        MapChecksum.Add(into);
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
            if (!MapChecksum.Holds(bytes.Span, out reason)) return false;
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
