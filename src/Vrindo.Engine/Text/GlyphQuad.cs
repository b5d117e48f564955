using System.Numerics;
using Vrindo.Engine.Rendering;

namespace Vrindo.Engine.Text;

/// <summary>Which pass of a text a quad belongs to; they are drawn in this order.</summary>
public enum GlyphLayer
{
    Shadow,
    Outline,
    Fill,
}

/// <summary>One glyph's quad: a region of an atlas page placed in the text's box (design pixels, y down).</summary>
public readonly record struct GlyphQuad(Texture Page, TextureRegion Region, Vector2 Position, Vector2 Size, GlyphLayer Layer);
