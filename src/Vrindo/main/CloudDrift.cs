using System.Numerics;
using Vrindo.Engine.Core;

namespace Vrindo.Game;

/// <summary>Drifts a cloud to and fro, easing at each end. Its clock stands still while a dialog's
/// shade lies over the whole screen: a cloud creeping under the shade is not seen to move, and a still
/// world under the shade is drawn once and kept.</summary>
public sealed class CloudDrift : Component
{
    /// <summary>How far it goes from where it starts, in world units (negative: to the left).</summary>
    public float Drift { get; init; }

    /// <summary>Seconds for one way.</summary>
    public float Seconds { get; init; } = 10;

    /// <summary>Seconds it has drifted.</summary>
    public float Elapsed { get; private set; }

    private float startX;

    protected override void Start() => startX = Node.LocalPosition.X;

    protected override void Update(float dt)
    {
        if (Scene.DrawList.ShadedOver(Node)) return;
        Elapsed += dt;
        // out and back as one smooth swing: eased in and out at both ends
        var x = startX + Drift * (1 - MathF.Cos(MathF.PI * Elapsed / Seconds)) / 2;
        Node.LocalPosition = new Vector2(x, Node.LocalPosition.Y);
    }
}
