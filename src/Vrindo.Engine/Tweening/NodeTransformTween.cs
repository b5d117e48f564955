using System.Numerics;
using Vrindo.Engine.Core;

namespace Vrindo.Engine.Tweening;

/// <summary>A node's turn or position to a target, as <see cref="NodeTweens.RotateTo"/> and
/// <see cref="NodeTweens.MoveTo"/> make it, without delegates: the manager reuses the object once it
/// has ended, so a motion started on every tap allocates nothing.</summary>
internal sealed class NodeTransformTween : Tween
{
    private Node node = null!;
    private bool rotation;
    private Vector2 start;
    private Vector2 end;

    public NodeTransformTween() : base(null, 0, null, null) => Recycled = true;

    public NodeTransformTween Set(Node n, bool turn, Vector2 to, float duration)
    {
        Restart(n, duration);
        node = n;
        rotation = turn;
        end = to;
        start = Vector2.Zero;
        return this;
    }

    protected override void Begin() => start = rotation ? new Vector2(node.LocalRotation, 0) : node.LocalPosition;

    protected override void Apply(float eased, float linear)
    {
        if (rotation) node.LocalRotation = start.X + (end.X - start.X) * eased;
        else node.LocalPosition = start + (end - start) * eased;
    }
}
