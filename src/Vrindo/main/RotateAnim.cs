using Vrindo.Engine.Core;

namespace Vrindo.Game;

/// <summary>Turns its node, at most <see cref="speed"/> radians a second, until its facing (the node's own
/// x axis) points at <see cref="target"/>.</summary>
public sealed class RotateAnim : Component
{
    public Node? target;
    public float speed = 1.0f;

    protected override void Update(float dt)
    {
        if (target == null || target.Root != Node.Root) return;
        var toTarget = target.Position - Node.Position;
        if (toTarget.LengthSquared() < 1e-12f) return;
        var wanted = MathF.Atan2(toTarget.Y, toTarget.X) * 180f / MathF.PI;
        var turn = Wrap(wanted - Node.WorldRotation);
        var most = speed * dt * 180f / MathF.PI;
        Node.LocalRotation += Math.Clamp(turn, -most, most);
    }

    /// <summary>An angle in degrees brought to −180..180, the short way round.</summary>
    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        if (degrees < -180f) degrees += 360f;
        return degrees;
    }
}
