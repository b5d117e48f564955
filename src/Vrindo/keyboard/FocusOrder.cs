using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.UI;

namespace Vrindo.Keyboard;

/// <summary>
/// Which buttons the keyboard can reach and in what order. A button counts when a finger could press it
/// now: it can click and the topmost thing under its centre is the button itself (a dialog's shade covers
/// the screen below it, so only the topmost screen's buttons count). A button of a scrolling list counts
/// while the list itself can be reached, scrolled out of view or not. The order is the reading order.
/// </summary>
public static class FocusOrder
{
    /// <summary>Buttons whose centres are this close in height read as one row.</summary>
    public const float RowTolerance = 40;

    /// <summary>The reachable buttons of the topmost screen, in reading order.</summary>
    public static List<Button> Of(Scene scene)
    {
        var found = new List<Button>();
        foreach (var button in scene.FindComponents<Button>())
            if (Reachable(scene, button)) found.Add(button);
        return InReadingOrder(scene, found);
    }

    /// <summary>Whether a finger could press the button now.</summary>
    public static bool Reachable(Scene scene, Button button)
    {
        if (!button.CanClick || !button.Node.IsUi || !button.Node.ActiveInHierarchy) return false;
        // A button of a panel still growing from nothing cannot be pressed yet.
        var r = scene.CanvasRect(button.Node);
        if (r.Width < 1 || r.Height < 1) return false;
        if (ListOf(button.Node) is { } list)
            return Hits(scene, list.Node, Centre(scene, list.Node));
        return Hits(scene, button.Node, Centre(scene, button.Node));
    }

    /// <summary>The scrolling list the button sits in, if any.</summary>
    public static ScrollList? ListOf(Node node)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
            if (n.GetComponent<ScrollList>() is { } list) return list;
        return null;
    }

    /// <summary>The next stop after <paramref name="from"/> in the order, wrapping round.</summary>
    public static Node? Next(IReadOnlyList<Node> order, Node? from)
    {
        if (order.Count == 0) return null;
        var i = from == null ? -1 : IndexOf(order, from);
        return order[(i + 1) % order.Count];
    }

    /// <summary>The nearest button in a direction (canvas y points down), or null when none lies that way.
    /// Buttons within 45 degrees of the direction come first; only when there is none does one further
    /// to the side count.</summary>
    public static Node? Toward(Scene scene, IReadOnlyList<Node> order, Node from, Vector2 direction) =>
        Nearest(scene, order, from, direction, inCone: true) ?? Nearest(scene, order, from, direction, inCone: false);

    private static Node? Nearest(Scene scene, IReadOnlyList<Node> order, Node from, Vector2 direction, bool inCone)
    {
        var at = Centre(scene, from);
        Node? best = null;
        var bestCost = float.PositiveInfinity;
        foreach (var b in order)
        {
            if (b == from) continue;
            var d = Centre(scene, b) - at;
            var along = Vector2.Dot(d, direction);
            if (along <= 1) continue;
            var across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            if (inCone && across > along) continue;
            // Straight ahead beats nearer but far to the side.
            var cost = along + 2.5f * across;
            if (cost < bestCost)
            {
                bestCost = cost;
                best = b;
            }
        }
        return best;
    }

    public static Vector2 Centre(Scene scene, Button button) => Centre(scene, button.Node);

    public static Vector2 Centre(Scene scene, Node node)
    {
        var r = scene.CanvasRect(node);
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    private static bool Hits(Scene scene, Node node, Vector2 point)
    {
        // Off the canvas (a menu slid out of view) no finger reaches it.
        if (point.X < 0 || point.Y < 0 || point.X > Engine.Rendering.UiCanvas.Width || point.Y > Engine.Rendering.UiCanvas.Height) return false;
        for (var n = scene.Pointer.HitTestUi(point); n != null; n = n.Parent)
            if (n == node) return true;
        return false;
    }

    private static int IndexOf(IReadOnlyList<Node> order, Node node)
    {
        for (var i = 0; i < order.Count; i++)
            if (order[i] == node) return i;
        return -1;
    }

    // Top to bottom in rows, each row left to right.
    private static List<Button> InReadingOrder(Scene scene, List<Button> buttons)
    {
        var placed = buttons.Select(b => (button: b, at: Centre(scene, b))).OrderBy(p => p.at.Y).ToList();
        var rows = new List<(Button button, Vector2 at, int row)>();
        var row = 0;
        var rowTop = float.NegativeInfinity;
        foreach (var (button, at) in placed)
        {
            if (at.Y - rowTop > RowTolerance)
            {
                row++;
                rowTop = at.Y;
            }
            rows.Add((button, at, row));
        }
        return rows.OrderBy(p => p.row).ThenBy(p => p.at.X).Select(p => p.button).ToList();
    }
}
