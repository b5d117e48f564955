using System.Numerics;

namespace Vrindo.Engine.Text;

/// <summary>Texts as quads from the shared glyph atlas. Glyphs are rasterised at the size the window
/// shows them (<see cref="Scale"/> pixels per design pixel), so a counter that changes every tap
/// costs its shaping and a few quads, never a new picture.</summary>
public sealed class TextCache
{
    public TextCache(TextRenderer renderer) => Renderer = renderer;

    public TextRenderer Renderer { get; }

    public GlyphAtlas Atlas { get; } = new();

    /// <summary>Window pixels per design pixel; the host sets it from its window.</summary>
    public float Scale { get; private set; } = 1;

    public void SetScale(float scale) => Scale = scale > 0 ? scale : 1;

    /// <summary>The quads of an arranged text shown <paramref name="shrink"/> times its natural size, in the
    /// text's box at natural size: shadow, then outline, then fill.</summary>
    public GlyphQuad[] Quads(ArrangedText text, TextStyle style, float shrink)
    {
        var quads = new List<GlyphQuad>();
        Quads(text, style, shrink, quads);
        return quads.ToArray();
    }

    /// <summary>The same quads written into a list the caller keeps, so a changing text reuses its memory.</summary>
    public void Quads(ArrangedText text, TextStyle style, float shrink, List<GlyphQuad> quads)
    {
        quads.Clear();
        // raster pixels per design pixel of the shaped text
        var pixelSize = GlyphAtlas.Quantise(style.Size * shrink * Scale);
        var r = pixelSize / style.Size;
        var outline = style.OutlineWidth > 0 && style.OutlineColor.A > 0 ? style.OutlineWidth * 2 * r : 0;
        if (style.Shadow) AddLayer(quads, text, pixelSize, r, 0, new Vector2(0, text.ShadowOffset), GlyphLayer.Shadow);
        if (outline > 0) AddLayer(quads, text, pixelSize, r, outline, Vector2.Zero, GlyphLayer.Outline);
        AddLayer(quads, text, pixelSize, r, 0, Vector2.Zero, GlyphLayer.Fill);
    }

    private void AddLayer(List<GlyphQuad> quads, ArrangedText text, float pixelSize, float r, float stroke, Vector2 shift, GlyphLayer layer)
    {
        for (var i = 0; i < text.Runs.Count; i++)
        {
            var run = text.Runs[i];
            for (var g = 0; g < run.Glyphs.Length; g++)
            {
                var pen = run.Positions[g] * r;
                var glyph = Atlas.Get(run.Face, run.Glyphs[g], pixelSize, stroke, pen.X, out var snapped);
                if (glyph == null) continue;
                // a whole raster pixel for the pen, so the glyph's pixels land on the window's
                var corner = new Vector2(snapped, MathF.Round(pen.Y)) + glyph.Offset;
                quads.Add(new GlyphQuad(glyph.Page, glyph.Region, corner / r + shift, glyph.Size / r, layer));
            }
        }
    }
}
