using System.Numerics;
using Vrindo.Engine.Core;

namespace Vrindo.Engine.UI;

/// <summary>Stacks the active children from the top, each at its own height, and makes the node as tall
/// as the stack.</summary>
public sealed class VerticalLayout : Component
{
    public float Spacing { get; set; } = 16;

    public float Padding { get; set; } = 16;

    public void Rebuild()
    {
        var y = Padding;
        var any = false;
        foreach (var child in Node.Children)
        {
            if (!child.ActiveSelf) continue;
            child.Pivot = new Vector2(0.5f, 0.5f);
            child.LocalPosition = new Vector2(0, y + child.Size.Y / 2);
            y += child.Size.Y + Spacing;
            any = true;
        }
        if (any) y -= Spacing;
        Node.Size = Node.Size with { Y = y + Padding };
        Node.Pivot = new Vector2(0.5f, 0);
    }

    protected internal override void LateUpdate(float dt) => Rebuild();
}
