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
    private Texture? texture;
    private (string text, TextStyle style)? acquired;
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

    public void Emit(DrawContext context)
    {
        if (text.Length == 0 || Color.A <= 0) return;
        var style = Fit().Apply(Style);
        if (acquired is not { } a || a.text != text || a.style != style)
        {
            ReleaseTexture();
            texture = Scene.Text.Acquire(text, style, Scene.Time.FrameCount);
            acquired = (text, style);
        }
        var t = texture!;
        var size = new Vector2(t.Width, t.Height);
        var box = Node.Size;
        if (!Node.IsUi) size /= Sprite.PixelsPerUnit;
        // Rectangle's own top-left corner, relative to the node's position.
        var topLeft = -Node.Pivot * box;
        var x = Align switch
        {
            TextAlign.Left => topLeft.X,
            TextAlign.Right => topLeft.X + box.X - size.X,
            _ => topLeft.X + (box.X - size.X) / 2,
        };
        var y = topLeft.Y + (box.Y - size.Y) / 2;
        // A world's y points up: the corner below the position lies at negative y.
        var offset = Node.IsUi ? new Vector2(x, y) : new Vector2(x, -y);
        context.EmitRect(t, Rgba.White.WithAlpha(Color.A), size, Vector2.Zero, offset);
    }

    protected internal override void OnDestroy()
    {
        FitGroup = null;
        ReleaseTexture();
    }

    private void ReleaseTexture()
    {
        if (acquired is { } a && Node?.Scene != null) Node.Scene.Text.Release(a.text, a.style, Node.Scene.Time.FrameCount);
        acquired = null;
        texture = null;
    }
}
