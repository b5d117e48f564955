using System.Numerics;
using Vrindo.Engine.Rendering;

namespace Vrindo.Desktop;

/// <summary>Where a draw command's quad lies on the design canvas.</summary>
internal static class QuadGeometry
{
    public static readonly ClipRect Canvas = new(0, 0, UiCanvas.Width, UiCanvas.Height);

    public static bool IsTurned(DrawCommand c) => MathF.Abs(c.Rotation % 360) > 0.01f;

    /// <summary>An axis-aligned rectangle holding the quad.</summary>
    public static ClipRect Bounds(DrawCommand c)
    {
        if (IsTurned(c))
        {
            // turned about its origin: the circle through its farthest corner holds it
            var far = MathF.Max(c.Origin.Length(), (c.Size - c.Origin).Length());
            far = MathF.Max(far, MathF.Max(new Vector2(c.Size.X - c.Origin.X, c.Origin.Y).Length(), new Vector2(c.Origin.X, c.Size.Y - c.Origin.Y).Length()));
            return new ClipRect(c.Position.X - far, c.Position.Y - far, 2 * far, 2 * far);
        }
        return new ClipRect(c.Position.X - c.Origin.X, c.Position.Y - c.Origin.Y, c.Size.X, c.Size.Y);
    }

    public static bool Inside(ClipRect a, ClipRect o) =>
        a.X >= o.X && a.Y >= o.Y && a.X + a.Width <= o.X + o.Width && a.Y + a.Height <= o.Y + o.Height;

    /// <summary>Whether the quad covers the whole canvas, unclipped and unturned.</summary>
    public static bool CoversCanvas(DrawCommand c) => c.Clip.IsNone && !IsTurned(c) && Inside(Canvas, Bounds(c));
}
