using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Text;

namespace Vrindo.Engine.UI;

/// <summary>A text on its node's rectangle: aligned horizontally, centred vertically, wrapped to the
/// rectangle's width when it has one and <see cref="Wrap"/> is on.</summary>
public sealed class Label : Component, IDrawable
{
    private string text = "";
    // the shaped text and its quads, kept until the text, its style or its size on screen changes
    private (string text, TextStyle style)? arrangedFor;
    private ArrangedText? arranged;
    private (float shrink, float scale)? quadsFor;
    private GlyphQuad[] quads = Array.Empty<GlyphQuad>();

    public Label() { }

    public Label(string text, float size, Rgba color)
    {
        this.text = text;
        FontSize = size;
        Color = color;
    }

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    public float FontSize { get; set; } = 48;

    /// <summary>Fill colour; its alpha fades the whole label, outline included.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    public Rgba OutlineColor { get; set; } = Rgba.Hex("#284E6E");

    public float OutlineWidth { get; set; }

    public int Weight { get; set; } = 800;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public bool Wrap { get; set; }

    public bool Shadow { get; set; }

    /// <summary>Shrinks the text to fit the rectangle's width instead of overflowing it.</summary>
    public bool ShrinkToFit { get; set; } = true;

    public TextStyle Style => new(FontSize, Color.WithAlpha(1), OutlineColor.WithAlpha(1), OutlineWidth, Weight,
        Wrap && Node.Size.X > 0 ? Node.Size.X : 0, Align, 1.1f, Shadow);

    /// <summary>The size the current text takes, in pixels.</summary>
    public Vector2 Measure() => Scene.Text.Renderer.Measure(text, Style);

    /// <summary>Makes the node exactly as wide as its text.</summary>
    public void FitWidthToText() => Node.Size = Node.Size with { X = Measure().X };

    public void Emit(DrawContext context)
    {
        if (text.Length == 0 || Color.A <= 0) return;
        var style = Style;
        if (arrangedFor is not { } a || a.text != text || a.style != style)
        {
            arranged = Scene.Text.Renderer.Arrange(text, style);
            arrangedFor = (text, style);
            quadsFor = null;
        }
        var natural = arranged!.Size;
        var size = natural;
        var box = Node.Size;
        if (ShrinkToFit && box.X > 0 && size.X > box.X) size *= box.X / size.X;
        if (ShrinkToFit && box.Y > 0 && size.Y > box.Y * 1.35f) size *= box.Y * 1.35f / size.Y;
        var shrink = size.X / natural.X;
        if (!Node.IsUi) size /= Sprite.PixelsPerUnit;
        var k = size.X / natural.X;
        var scale = Scene.Text.Scale;
        if (quadsFor is not { } q || MathF.Abs(q.shrink - shrink) > 1e-4f || q.scale != scale)
        {
            quads = Scene.Text.Quads(arranged, style, shrink);
            quadsFor = (shrink, scale);
        }
        // Rectangle's own top-left corner, relative to the node's position.
        var topLeft = -Node.Pivot * box;
        var x = Align switch
        {
            TextAlign.Left => topLeft.X,
            TextAlign.Right => topLeft.X + box.X - size.X,
            _ => topLeft.X + (box.X - size.X) / 2,
        };
        var y = topLeft.Y + (box.Y - size.Y) / 2;
        var shadow = new Rgba(0, 0, 0, 70f / 255 * Color.A);
        var outline = OutlineColor.WithAlpha(Color.A);
        foreach (var quad in quads)
        {
            var tint = quad.Layer switch
            {
                GlyphLayer.Shadow => shadow,
                GlyphLayer.Outline => outline,
                _ => Color,
            };
            var corner = new Vector2(x, y) + quad.Position * k;
            // A world's y points up: the corner below the position lies at negative y.
            var offset = Node.IsUi ? corner : new Vector2(corner.X, -corner.Y);
            context.EmitRect(quad.Page, quad.Region, tint, quad.Size * k, Vector2.Zero, offset);
        }
    }
}
