using MessagePack;

namespace Vrindo.AvatarEditor;

/// <summary>The bytes of a slot file: one MessagePack map of the avatar, keyed by member name, with no
/// type names. Reading trusts nothing: a record that does not fill the bytes, holds too many parts or
/// values that are not numbers is no avatar.</summary>
internal static class AvatarSlotFormat
{
    /// <summary>More parts than anyone places; a file that claims more is not ours.</summary>
    public const int MaxParts = 1000;

    public const long MaxFileBytes = 256 * 1024;

    private static readonly MessagePackSerializerOptions Options =
        MessagePackSerializerOptions.Standard.WithSecurity(MessagePackSecurity.UntrustedData);

    public static byte[] Write(Avatar avatar) => MessagePackSerializer.Serialize(avatar, Options);

    public static bool TryRead(ReadOnlyMemory<byte> bytes, out Avatar? avatar, out string reason)
    {
        avatar = null;
        try
        {
            var read = MessagePackSerializer.Deserialize<Avatar?>(bytes, Options, out var used);
            reason = read == null ? "it holds no avatar"
                : used != bytes.Length ? $"{bytes.Length - used} bytes follow the avatar"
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
