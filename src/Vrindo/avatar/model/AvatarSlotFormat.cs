using System.Buffers;
using MessagePack;
using Vrindo.Record;

namespace Vrindo.AvatarEditor;

/// <summary>The bytes of a slot file: one MessagePack map of the avatar, keyed by member name, with no
/// type names, closed by its checksum as the game record is (<see cref="MapChecksum"/>). Reading trusts
/// nothing: a record that does not fill the bytes, was changed after the game wrote it, holds too many
/// parts or values that are not numbers is no avatar.</summary>
internal static class AvatarSlotFormat
{
    /// <summary>More parts than anyone places; a file that claims more is not ours, and the editor takes no more.</summary>
    public const int MaxParts = 1000;

    public const long MaxFileBytes = 256 * 1024;

    private static readonly MessagePackSerializerOptions Options =
        MessagePackSerializerOptions.Standard.WithSecurity(MessagePackSecurity.UntrustedData);

    public static byte[] Write(Avatar avatar)
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        MessagePackSerializer.Serialize(buffer, avatar, Options);
        MapChecksum.Add(buffer);
        return buffer.WrittenSpan.ToArray();
    }

    public static bool TryRead(ReadOnlyMemory<byte> bytes, out Avatar? avatar, out string reason)
    {
        avatar = null;
        try
        {
            var read = MessagePackSerializer.Deserialize<Avatar?>(bytes, Options, out var used);
            reason = read == null ? "it holds no avatar"
                : used != bytes.Length ? $"{bytes.Length - used} bytes follow the avatar"
                : !MapChecksum.Holds(bytes.Span, out var changed) ? changed
                : Fault(read) ?? "";
            if (reason.Length > 0) return false;
            avatar = read;
            return true;
        }
        catch (Exception e) // untrusted bytes: whatever the reader throws means "not an avatar"
        {
            reason = e.InnerException?.Message ?? e.Message;
            return false;
        }
    }

    private static string? Fault(Avatar avatar)
    {
        avatar.partList ??= [];
        if (avatar.partList.Count > MaxParts) return $"it holds {avatar.partList.Count} parts";
        foreach (var part in avatar.partList)
        {
            if (part == null) return "a part is missing";
            if (!part.position.IsFinite || !part.scale.IsFinite || !part.rotation.IsFinite) return $"part {part.id} is not at a place";
        }
        return null;
    }
}
