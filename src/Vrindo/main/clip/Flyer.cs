using System.Numerics;
using Vrindo.Engine.Core;

namespace Vrindo.Game;

/// <summary>A thrown piece (a shard, a confetti strip, a shell half) whose pose is worked out in closed
/// form from the time since its launch, so any moment of the clip can be shown without stepping to it.</summary>
public sealed class Flyer
{
    public Flyer(Node node) => Node = node;

    public Node Node { get; }

    public float Launch { get; init; }

    /// <summary>Seconds it stays on screen; it fades over the last quarter.</summary>
    public float Life { get; init; } = 1;

    public Vector2 Start { get; init; }

    /// <summary>Pixels per second at launch (y down).</summary>
    public Vector2 Velocity { get; init; }

    /// <summary>Downward pull in pixels per second squared.</summary>
    public float Gravity { get; init; }

    /// <summary>Air drag per second; 0 is a stone, a few is a strip of paper.</summary>
    public float Drag { get; init; }

    public float Angle { get; init; }

    /// <summary>Degrees per second.</summary>
    public float Spin { get; init; }

    public float Scale { get; init; } = 1;

    /// <summary>Side-to-side sway of a falling strip, in pixels, and how often it sways and flips.</summary>
    public float Sway { get; init; }

    public float Flutter { get; init; }

    public float Phase { get; init; }

    public float Opacity { get; init; } = 1;

    /// <summary>Where the piece is, <paramref name="u"/> seconds after its launch.</summary>
    public Vector2 PositionAt(float u)
    {
        var g = new Vector2(0, Gravity);
        if (Drag < 1e-3f) return Start + Velocity * u + 0.5f * g * u * u;
        var terminal = g / Drag;
        return Start + terminal * u + (Velocity - terminal) * ((1 - MathF.Exp(-Drag * u)) / Drag);
    }

    public void Pose(float t)
    {
        var u = t - Launch;
        if (u < 0 || u > Life)
        {
            Node.Alpha = 0;
            return;
        }
        var sway = Sway * MathF.Sin(Flutter * u + Phase);
        Node.LocalPosition = PositionAt(u) + new Vector2(sway, 0);
        Node.LocalRotation = Angle + Spin * u;
        // a strip turning over shows its edge: its width swings with the flutter
        var flip = Flutter > 0 ? 0.25f + 0.75f * MathF.Abs(MathF.Cos(Flutter * 1.3f * u + Phase)) : 1;
        Node.LocalScale = new Vector2(Scale * flip, Scale);
        Node.Alpha = Opacity * Math.Clamp((Life - u) / (Life * 0.25f), 0, 1);
    }
}
