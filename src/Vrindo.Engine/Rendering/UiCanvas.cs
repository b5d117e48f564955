using System.Numerics;

namespace Vrindo.Engine.Rendering;

/// <summary>The fixed portrait design canvas the interface is laid out on, and its fit into a window.</summary>
public static class UiCanvas
{
    public const float Width = 1080;
    public const float Height = 1920;

    public static Vector2 Size => new(Width, Height);

    public static Vector2 Center => new(Width / 2, Height / 2);

    public static ClipRect Rect => new(0, 0, Width, Height);

    /// <summary>Scale and offset that fit the canvas into a window, keeping its shape (letterboxed).</summary>
    public static (float scale, Vector2 offset) Fit(float windowWidth, float windowHeight)
    {
        var scale = Math.Min(windowWidth / Width, windowHeight / Height);
        if (scale <= 0) scale = 1e-3f;
        var offset = new Vector2((windowWidth - Width * scale) / 2, (windowHeight - Height * scale) / 2);
        return (scale, offset);
    }

    public static Vector2 WindowToCanvas(Vector2 window, float windowWidth, float windowHeight)
    {
        var (scale, offset) = Fit(windowWidth, windowHeight);
        return (window - offset) / scale;
    }

    public static Vector2 CanvasToWindow(Vector2 canvas, float windowWidth, float windowHeight)
    {
        var (scale, offset) = Fit(windowWidth, windowHeight);
        return canvas * scale + offset;
    }
}
