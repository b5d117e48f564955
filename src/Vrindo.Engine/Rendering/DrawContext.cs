using System.Numerics;
using Vrindo.Engine.Core;

namespace Vrindo.Engine.Rendering;

/// <summary>What a drawable needs to emit quads: the camera mapping, inherited opacity and clip.</summary>
public sealed class DrawContext
{
    internal readonly List<(DrawCommand command, int order, int index)> Pending = new();

    internal Camera? Camera { get; set; }

    // Pictures asked for this frame that are not drawn yet, when the assets gather first draws.
    internal readonly List<string> Unresolved = new();

    internal float Alpha { get; set; } = 1;

    internal ClipRect Clip { get; set; } = ClipRect.None;

    internal int Index { get; set; }

    // The node's world transform, worked out once per node while the tree is walked.
    internal System.Numerics.Matrix3x2 World { get; set; }

    internal float WorldRotation { get; set; }

    internal Vector2 WorldScale { get; set; }

    public Node Node { get; internal set; } = null!;

    /// <summary>Emits the node's rectangle (Size at Pivot) filled with a texture.</summary>
    public void EmitRect(Texture texture, Rgba tint, bool flipX = false, bool flipY = false) =>
        EmitRect(texture, tint, Node.Size, Node.Pivot, Vector2.Zero, flipX, flipY);

    /// <summary>Emits a rectangle of a size, pivot and offset in the node's local space.</summary>
    public void EmitRect(Texture texture, Rgba tint, Vector2 size, Vector2 pivot, Vector2 offset, bool flipX = false, bool flipY = false) =>
        EmitRect(texture, default, tint, size, pivot, offset, flipX, flipY);

    /// <summary>Emits a rectangle showing a region of a texture (a glyph of an atlas page).</summary>
    public void EmitRect(Texture texture, TextureRegion region, Rgba tint, Vector2 size, Vector2 pivot, Vector2 offset, bool flipX = false, bool flipY = false)
    {
        var n = Node;
        var anchor = Vector2.Transform(offset, World);
        var scale = WorldScale;
        var rotation = WorldRotation;
        Vector2 position, pixelSize;
        float screenRotation;
        if (Camera == null)
        {
            position = anchor;
            pixelSize = size * scale;
            screenRotation = rotation;
        }
        else
        {
            position = Camera.WorldToCanvas(anchor);
            pixelSize = size * scale * Camera.PixelsPerUnit;
            screenRotation = -rotation;
        }
        pixelSize = new Vector2(Math.Abs(pixelSize.X), Math.Abs(pixelSize.Y));
        // The pivot is a point of the picture itself (0,0 its top-left corner) in either space.
        var origin = pivot * pixelSize;
        var command = new DrawCommand(texture, position, pixelSize, origin, screenRotation, tint.WithAlpha(tint.A * Alpha), Clip, n, flipX, flipY, region);
        Add(command, Camera != null ? n.SortingOrder : 0);
    }

    /// <summary>Emits an upright square-centred quad at a point of the root's space (world units under a
    /// world camera, design pixels in the interface), whatever the node's own transform: what a trail
    /// leaves behind stays where it was left.</summary>
    public void EmitAt(Texture texture, Rgba tint, Vector2 at, Vector2 size, int sortingOrder)
    {
        Vector2 position, pixelSize;
        if (Camera == null)
        {
            position = at;
            pixelSize = size;
        }
        else
        {
            position = Camera.WorldToCanvas(at);
            pixelSize = size * Camera.PixelsPerUnit;
        }
        pixelSize = new Vector2(Math.Abs(pixelSize.X), Math.Abs(pixelSize.Y));
        var command = new DrawCommand(texture, position, pixelSize, pixelSize / 2, 0, tint.WithAlpha(tint.A * Alpha), Clip, Node, Region: default);
        Add(command, Camera != null ? sortingOrder : 0);
    }

    // A quad wholly off the canvas or out of its clip shows nothing: a long list's rows scrolled out of
    // view, a panel slid away. Leaving it out spares the renderer and keeps the list to what shows.
    private void Add(DrawCommand command, int order)
    {
        var bounds = command.Bounds;
        if (!bounds.Overlaps(UiCanvas.Rect) || !bounds.Overlaps(command.Clip)) return;
        Pending.Add((command, order, Index++));
    }
}
