using MessagePack;

namespace Vrindo.AvatarEditor;

/// <summary>A rotation as the slot file keeps it: named members "x", "y", "z", "w". Parts only turn
/// about the screen's axis, so the angle in degrees converts both ways.</summary>
[MessagePackObject(keyAsPropertyName: true)]
public partial struct AvatarQuaternion : IEquatable<AvatarQuaternion>
{
    public float x;

    public float y;

    public float z;

    public float w;

    public AvatarQuaternion(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    public static AvatarQuaternion Identity => new(0, 0, 0, 1);

    [IgnoreMember]
    public readonly bool IsFinite => float.IsFinite(x) && float.IsFinite(y) && float.IsFinite(z) && float.IsFinite(w);

    /// <summary>The turn about z for Euler angles in degrees (x and y are never anything but 0 here).</summary>
    public static AvatarQuaternion FromEuler(float xDegrees, float yDegrees, float zDegrees)
    {
        var q = System.Numerics.Quaternion.CreateFromYawPitchRoll(
            yDegrees * MathF.PI / 180, xDegrees * MathF.PI / 180, zDegrees * MathF.PI / 180);
        return new AvatarQuaternion(q.X, q.Y, q.Z, q.W);
    }

    /// <summary>The angle about z, in degrees from −180 to 180.</summary>
    [IgnoreMember]
    public readonly float ZDegrees => MathF.Atan2(2 * (w * z + x * y), 1 - 2 * (y * y + z * z)) * 180 / MathF.PI;

    public readonly bool Equals(AvatarQuaternion other) => x == other.x && y == other.y && z == other.z && w == other.w;

    public override readonly bool Equals(object? obj) => obj is AvatarQuaternion other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public static bool operator ==(AvatarQuaternion a, AvatarQuaternion b) => a.Equals(b);

    public static bool operator !=(AvatarQuaternion a, AvatarQuaternion b) => !a.Equals(b);
}
