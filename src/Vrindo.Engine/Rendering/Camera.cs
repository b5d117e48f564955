using System.Numerics;
using Vrindo.Engine.Core;

namespace Vrindo.Engine.Rendering;

/// <summary>An orthographic camera that shows a world tree on the design canvas. The camera's node
/// position is the world point at the centre of its viewport.</summary>
public sealed class Camera : Component
{
    private Node? root;

    /// <summary>The world tree this camera shows.</summary>
    public Node? Root
    {
        get => root;
        set
        {
            root = value;
            Node?.Scene?.CameraChanged(this, IsActiveAndEnabled);
        }
    }

    protected internal override void OnEnable() => Scene.CameraChanged(this, true);

    protected internal override void OnDisable() => Node.Scene?.CameraChanged(this, false);

    /// <summary>Half of the visible world height, in units.</summary>
    public float OrthographicSize { get; set; } = 9.6f;

    /// <summary>An interface camera: it shows its tree in design-canvas pixels, no world mapping.</summary>
    public bool ScreenSpace { get; set; }

    /// <summary>Drawing order among cameras: lower first.</summary>
    public int Order { get; set; }

    /// <summary>Viewport on the design canvas, in pixels.</summary>
    public ClipRect Viewport { get; set; } = new(0, 0, UiCanvas.Width, UiCanvas.Height);

    public float PixelsPerUnit => Viewport.Height / (2 * OrthographicSize);

    public Vector2 WorldToCanvas(Vector2 world)
    {
        var centre = Node.Position;
        var cx = Viewport.X + Viewport.Width / 2;
        var cy = Viewport.Y + Viewport.Height / 2;
        return new Vector2(cx + (world.X - centre.X) * PixelsPerUnit, cy - (world.Y - centre.Y) * PixelsPerUnit);
    }

    public Vector2 CanvasToWorld(Vector2 canvas)
    {
        var centre = Node.Position;
        var cx = Viewport.X + Viewport.Width / 2;
        var cy = Viewport.Y + Viewport.Height / 2;
        return new Vector2(centre.X + (canvas.X - cx) / PixelsPerUnit, centre.Y - (canvas.Y - cy) / PixelsPerUnit);
    }

    /// <summary>World units visible across the viewport.</summary>
    public Vector2 VisibleSize => new(Viewport.Width / PixelsPerUnit, 2 * OrthographicSize);
}
