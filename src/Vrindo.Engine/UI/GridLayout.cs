using System.Numerics;
using Vrindo.Engine.Core;

namespace Vrindo.Engine.UI;

/// <summary>Lays out the active children in rows of fixed cells from the top-left, and makes the node as
/// tall as its rows (so a scroll list's content knows its size).</summary>
public sealed class GridLayout : Component
{
    public Vector2 CellSize { get; set; } = new(200, 200);

    public Vector2 Spacing { get; set; } = new(20, 20);

    public int Columns { get; set; } = 4;

    public float Padding { get; set; } = 20;

    /// <summary>Places the children now (after adding or removing items).</summary>
    public void Rebuild()
    {
        var columns = Math.Max(1, Columns);
        var rowWidth = columns * CellSize.X + (columns - 1) * Spacing.X;
        var index = 0;
        foreach (var child in Node.Children)
        {
            if (!child.ActiveSelf) continue;
            var col = index % columns;
            var row = index / columns;
            child.Size = CellSize;
            child.Pivot = new Vector2(0.5f, 0.5f);
            child.LocalPosition = new Vector2(
                -rowWidth / 2 + col * (CellSize.X + Spacing.X) + CellSize.X / 2,
                Padding + row * (CellSize.Y + Spacing.Y) + CellSize.Y / 2);
            index++;
        }
        var rows = (index + columns - 1) / columns;
        var height = 2 * Padding + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        Node.Size = new Vector2(Math.Max(Node.Size.X, rowWidth + 2 * Padding), height);
        Node.Pivot = new Vector2(0.5f, 0);
    }

    protected internal override void LateUpdate(float dt) => Rebuild();
}
