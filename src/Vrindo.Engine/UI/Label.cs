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
    private readonly List<GlyphQuad> quads = new();
    // how the text is laid into the rectangle (its size and lines), kept until the text or the box changes
    private (string text, TextStyle style, Vector2 box)? fittedFor;
    private FittedText fitted;
    private (string text, TextStyle style, Vector2 box)? sharedFor;
    private FittedText shared;
    private TextFitGroup? fitGroup;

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

    /// <summary>Fits the text into the rectangle instead of overflowing it: wrapped onto a second
    /// line where the rectangle has room, else smaller, never below a readable size
    /// (<see cref="TextFit"/>).</summary>
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>Distance between lines as a share of the font's natural line height.</summary>
    public float LineSpacing { get; set; } = 1.1f;

    /// <summary>Labels of one group (the names of a list) are drawn at one size: the size the
    /// longest of them needs.</summary>
    public TextFitGroup? FitGroup
    {
        get => fitGroup;
        set
        {
            fitGroup?.Remove(this);
            fitGroup = value;
            fitGroup?.Add(this);
        }
    }

    public TextStyle Style => new(FontSize, Color.WithAlpha(1), OutlineColor.WithAlpha(1), OutlineWidth, Weight,
        Wrap && Node.Size.X > 0 ? Node.Size.X : 0, Align, LineSpacing, Shadow);

    /// <summary>The size the current text takes, in pixels.</summary>
    public Vector2 Measure() => Scene.Text.Renderer.Measure(text, Style);

    /// <summary>Makes the node exactly as wide as its text.</summary>
    public void FitWidthToText() => Node.Size = Node.Size with { X = Measure().X };

    /// <summary>How the current text is laid into the rectangle (its size and lines), in pixels,
    /// at its group's size when it has one.</summary>
    public FittedText Fit()
    {
        var own = OwnFit();
        if (fitGroup == null || !IsFitted) return own;
        var size = fitGroup.SharedSize(Scene.Time.FrameCount);
        if (own.Size <= size + 0.01f) return own;
        var key = (text, Style with { Size = size }, Node.Size);
        if (sharedFor != key)
        {
            // At the group's size the text may need fewer lines than it did at its own.
            shared = TextFit.Fit(Scene.Text.Renderer, text, key.Item2, key.Item3, wrap: true);
            sharedFor = key;
        }
        return shared;
    }

    private bool IsFitted => ShrinkToFit && Node.IsUi;

    /// <summary>The fit of this label alone, whatever its group.</summary>
    internal FittedText OwnFit()
    {
        var style = Style;
        if (!IsFitted) return new FittedText(style.Size, style.MaxWidth, 1, Vector2.Zero, true);
        var key = (text, style, Node.Size);
        if (fittedFor != key)
        {
            fitted = TextFit.Fit(Scene.Text.Renderer, text, style, key.Item3, wrap: true);
            fittedFor = key;
        }
        return fitted;
    }

    protected internal override void OnDestroy() => FitGroup = null;

    public void Emit(DrawContext context)
    {
        if (text.Length == 0 || Color.A <= 0) return;
        // The fit decides the size and the lines; the text is then drawn as it is arranged.
        var style = Fit().Apply(Style);
        if (arrangedFor is not { } a || a.text != text || a.style != style)
        {
            arranged = Scene.Text.Renderer.Arrange(text, style);
            arrangedFor = (text, style);
            quadsFor = null;
        }
        var natural = arranged!.Size;
        var size = natural;
        var box = Node.Size;
        var shrink = size.X / natural.X;
        if (!Node.IsUi) size /= Sprite.PixelsPerUnit;
        var k = size.X / natural.X;
        var scale = Scene.Text.Scale;
        if (quadsFor is not { } q || MathF.Abs(q.shrink - shrink) > 1e-4f || q.scale != scale)
        {
            Scene.Text.Quads(arranged, style, shrink, quads);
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
