using SkiaSharp;

namespace Vrindo.Art.Scene;

/// <summary>Filled glyph shapes shared by icons and medals (no fonts needed).</summary>
internal static class Glyphs
{
    /// <summary>The outline of a stroked path, so strokes can be unioned and outlined like shapes.</summary>
    public static SKPath Outline(SKPath path, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var p = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round };
        var result = new SKPath();
        p.GetFillPath(path, result);
        return result;
    }

    public static SKPath Union(params SKPath[] parts)
    {
        var result = new SKPath();
        foreach (var part in parts)
        {
            var next = result.Op(part, SKPathOp.Union) ?? new SKPath(result);
            result.Dispose();
            result = next;
            part.Dispose();
        }
        return result;
    }

    public static SKPath Minus(SKPath a, SKPath b)
    {
        var result = a.Op(b, SKPathOp.Difference) ?? new SKPath(a);
        a.Dispose();
        b.Dispose();
        return result;
    }

    /// <summary>A question mark of height <paramref name="h"/> centred on (cx, cy).</summary>
    public static SKPath QuestionMark(float cx, float cy, float h)
    {
        var s = h / 100f;
        using var hook = new SKPath();
        hook.MoveTo(cx - 22 * s, cy - 22 * s);
        hook.CubicTo(cx - 22 * s, cy - 52 * s, cx + 24 * s, cy - 54 * s, cx + 24 * s, cy - 24 * s);
        hook.CubicTo(cx + 24 * s, cy - 4 * s, cx, cy - 2 * s, cx, cy + 16 * s);
        var stroke = Outline(hook, 17 * s);
        var dot = new SKPath();
        dot.AddCircle(cx, cy + 38 * s, 10 * s);
        return Union(stroke, dot);
    }
}
