/*
 * Carries three floats between the engine's two-dimensional vectors and the MessagePack slot file,
 * which keys each field by its name, so renaming a field changes the file format. From widens a
 * Vector2 on the way in and XY drops z on the way out.
 */
using System.Numerics;
using MessagePack;

namespace Vrindo.AvatarEditor;

/// <summary>A position or scale as the slot file keeps it: named members "x", "y", "z", and nothing computed from them.</summary>
[MessagePackObject(keyAsPropertyName: true)]
public partial struct AvatarVector3 : IEquatable<AvatarVector3>
{
    public float x;

    public float y;

    public float z;

    public AvatarVector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public static AvatarVector3 One => new(1, 1, 1);

    [IgnoreMember]
    public readonly Vector2 XY => new(x, y);

    /// <summary>
    /// One NaN or infinity among the three makes this false, and the slot reader then rejects the
    /// whole avatar.
    /// </summary>
    [IgnoreMember]
    public readonly bool IsFinite => float.IsFinite(x) && float.IsFinite(y) && float.IsFinite(z);

    public static AvatarVector3 From(Vector2 v, float z = 0) => new(v.X, v.Y, z);

    /// <summary>
    /// Exact comparison without tolerance; a NaN member makes a value unequal even to itself.
    /// </summary>
    public readonly bool Equals(AvatarVector3 other) => x == other.x && y == other.y && z == other.z;

    public override readonly bool Equals(object? obj) => obj is AvatarVector3 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    public static bool operator ==(AvatarVector3 a, AvatarVector3 b) => a.Equals(b);

    public static bool operator !=(AvatarVector3 a, AvatarVector3 b) => !a.Equals(b);

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {z})");
}
