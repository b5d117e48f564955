using SkiaSharp;

namespace Vrindo.Art.Tools;

/// <summary>One recorded step of a tool drawing.</summary>
internal sealed record SketchOp(
    SketchOpKind Kind,
    SKPath Path,
    SKColor Color,
    Shade Shade = Shade.Auto,
    bool Gloss = false,
    float Width = 0,
    SKPath? Clip = null);
