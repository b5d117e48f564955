using System.Numerics;
using Vrindo.Engine.Core;

namespace Vrindo.Game;

/// <summary>A confetti strip that falls for ever: past the bottom of its band it comes back in at the top.</summary>
public sealed class Drifter
{
    public Drifter(Node node) => Node = node;

    public Node Node { get; }

    public float X { get; init; }

    /// <summary>Where it starts within the band, in pixels from the band's top.</summary>
    public float Offset { get; init; }

    /// <summary>Pixels per second downwards.</summary>
    public float Speed { get; init; }

    public float Sway { get; init; }

    public float Flutter { get; init; }

    public float Phase { get; init; }

    public float Spin { get; init; }

    public float Scale { get; init; } = 1;

    public void Pose(float time, float top, float height)
    {
        var y = top + ((Offset + Speed * time) % height + height) % height;
        Node.LocalPosition = new Vector2(X + Sway * MathF.Sin(Flutter * time + Phase), y);
        Node.LocalRotation = Phase * 57 + Spin * time;
        var flip = 0.25f + 0.75f * MathF.Abs(MathF.Cos(Flutter * 1.3f * time + Phase));
        Node.LocalScale = new Vector2(Scale * flip, Scale);
    }
}
