using System.Numerics;
using Vrindo.Engine.Core;

namespace Vrindo.Engine.Rendering;

/// <summary>One textured quad in design-canvas pixels (1080 x 1920, y down).</summary>
public readonly record struct DrawCommand(
    Texture Texture,
    Vector2 Position,
    Vector2 Size,
    Vector2 Origin,
    float Rotation,
    Rgba Tint,
    ClipRect Clip,
    Node Source,
    bool FlipX = false,
    bool FlipY = false,
    TextureRegion Region = default)
{
    /// <summary>Centre of the quad on the canvas (rotation ignored).</summary>
    public Vector2 Center => Position - Origin + Size / 2;

    public bool IsTurned => MathF.Abs(Rotation % 360) > 0.01f;

    /// <summary>An axis-aligned rectangle holding the quad, turned or not.</summary>
    public ClipRect Bounds
    {
        get
        {
            if (!IsTurned) return new ClipRect(Position.X - Origin.X, Position.Y - Origin.Y, Size.X, Size.Y);
            // turned about its origin: the circle through its farthest corner holds it
            var far = MathF.Max(Origin.Length(), (Size - Origin).Length());
            far = MathF.Max(far, MathF.Max(new Vector2(Size.X - Origin.X, Origin.Y).Length(), new Vector2(Origin.X, Size.Y - Origin.Y).Length()));
            return new ClipRect(Position.X - far, Position.Y - far, 2 * far, 2 * far);
        }
    }

    /// <summary>Whether the quad covers the whole canvas, unclipped and unturned.</summary>
    public bool CoversCanvas => Clip.IsNone && !IsTurned && Bounds.Holds(UiCanvas.Rect);

    public bool Covers(Vector2 point) =>
        point.X >= Position.X - Origin.X && point.X <= Position.X - Origin.X + Size.X &&
        point.Y >= Position.Y - Origin.Y && point.Y <= Position.Y - Origin.Y + Size.Y;
}

/// <summary>An axis-aligned clip rectangle in design pixels; <see cref="None"/> clips nothing.</summary>
public readonly record struct ClipRect(float X, float Y, float Width, float Height)
{
    public static readonly ClipRect None = new(-1e6f, -1e6f, 2e6f, 2e6f);

    public bool IsNone => Width >= 1e6f;

    public ClipRect Intersect(ClipRect o)
    {
        var x0 = Math.Max(X, o.X);
        var y0 = Math.Max(Y, o.Y);
        var x1 = Math.Min(X + Width, o.X + o.Width);
        var y1 = Math.Min(Y + Height, o.Y + o.Height);
        return new ClipRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Whether another rectangle lies wholly inside this one.</summary>
    public bool Holds(ClipRect o) => o.X >= X && o.Y >= Y && o.X + o.Width <= X + Width && o.Y + o.Height <= Y + Height;

    /// <summary>Whether the two share any area.</summary>
    public bool Overlaps(ClipRect o) => X < o.X + o.Width && o.X < X + Width && Y < o.Y + o.Height && o.Y < Y + Height;

    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
}
