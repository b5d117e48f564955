using MessagePack;

namespace Vrindo.AvatarEditor;

/// <summary>One placed part: which catalogue entry it shows and how it sits inside the parts container.</summary>
[MessagePackObject(keyAsPropertyName: true)]
public sealed partial class AvatarPartItem
{
    public long id;

    public int contentItemid;

    public AvatarVector3 position;

    public AvatarQuaternion rotation = AvatarQuaternion.Identity;

    public AvatarVector3 scale = AvatarVector3.One;

    public int sortingOrder;

    public AvatarPartItem Copy() => (AvatarPartItem)MemberwiseClone();
}
