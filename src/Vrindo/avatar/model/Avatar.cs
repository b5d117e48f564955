using MessagePack;

namespace Vrindo.AvatarEditor;

/// <summary>One saved decoration: the slot it was saved under and the placed parts, in the order they
/// were added.</summary>
[MessagePackObject(keyAsPropertyName: true)]
public sealed partial class Avatar
{
    public int slot;

    public List<AvatarPartItem> partList = [];
}
