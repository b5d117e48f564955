/*
 * Records drawing steps in a list and replays them on a canvas. Part, Light, Glow and Ink each add
 * one step and Coil adds pairs of Ink steps, while nothing is drawn until Render. Render leaves
 * the list unchanged, so one sketch can be measured and then drawn. The sketch owns each path it
 * is given and disposes them all in Dispose, so callers must not dispose or record the same path
 * again.
 */
using SkiaSharp;

namespace Vrindo.Art.Tools;

/// <summary>
/// A tool drawing recorded as parts, so it can be rendered at any size and angle. The ink is laid
/// in two passes: first one thick outline around the union of all parts, then each part filled,
/// shaded and edged with a thinner line, so the silhouette stays bold and the pieces stay readable.
/// </summary>
internal sealed class ToolSketch : IDisposable
{
    /// <summary>
    /// The order of this list is the stacking order: a later part or ink line covers an earlier
    /// one, apart from glows, which are painted first.
    /// </summary>
    private readonly List<SketchOp> ops = new();

    public ToolSketch(float line) => Line = line;

    /// <summary>Width of the outer outline, in the drawing's own units.</summary>
    public float Line { get; }

    public void Part(SKPath path, SKColor color, Shade shade = Shade.Auto, bool gloss = false)
        => ops.Add(new SketchOp(SketchOpKind.Part, path, color, shade, gloss));

    public void Light(SKPath path, SKColor color) => ops.Add(new SketchOp(SketchOpKind.Light, path, color));

    /// <summary>
    /// The blur strength travels in the step's Width, which Render reads back as the blur's sigma.
    /// </summary>
    public void Glow(SKPath path, SKColor color, float blur)
        => ops.Add(new SketchOp(SketchOpKind.Glow, path, color, Width: blur));

    /// <summary>Strokes drawn over what is already there; clipped to the shape when one is given.</summary>
    public void Ink(SKPath lines, SKColor color, float width, SKPath? clip = null)
        => ops.Add(new SketchOp(SketchOpKind.Ink, lines, color, Width: width, Clip: clip == null ? null : new SKPath(clip)));

    /// <summary>
    /// A coiled cord or spring: drawn strand by strand, each inked then coloured, so every turn
    /// passes in front of the one before it.
    /// </summary>
    public void Coil(IReadOnlyList<SKPoint> points, int perStrand, SKColor color, float width)
    {
        // Neighbouring strands share an end point, so the cord has no gaps: 121 points in strands
        // of 10 give 12 strands, 0..10, 10..20 and so on. perStrand must be at least 1 for the
        // loop to advance, and fewer than two points record nothing.
        for (int start = 0; start < points.Count - 1; start += perStrand)
        {
            var strand = new SKPath();
            strand.MoveTo(points[start]);
            for (int i = start + 1; i <= Math.Min(start + perStrand, points.Count - 1); i++) strand.LineTo(points[i]);
            // The dark line is wider by 1.1 times Line, so 0.55 of Line shows on each side of the
            // colour. It gets a copy because each step's path is disposed separately.
            Ink(new SKPath(strand), ArtColors.Outline, width + Line * 1.1f);
            Ink(strand, color, width);
        }
    }

    public void Render(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var op in ops.Where(o => o.Kind == SketchOpKind.Glow))
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, op.Width);
            paint.Reset();
            paint.IsAntialias = true;
            paint.Color = op.Color;
            paint.MaskFilter = blur;
            canvas.DrawPath(op.Path, paint);
        }

        // Reset drops the last glow's mask filter, which would otherwise blur the outline and has
        // already been disposed.
        paint.Reset();
        paint.IsAntialias = true;
        paint.Style = SKPaintStyle.StrokeAndFill;
        // A stroke is centred on the path's edge, so twice the width leaves one full Line outside
        // the shape.
        paint.StrokeWidth = Line * 2;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.Color = ArtColors.Outline;
        // All outlines go down before any fill, so where parts overlap their fills hide the thick
        // line and it remains only around the joint silhouette. Light and Ink steps get no such
        // outline.
        foreach (var op in ops.Where(o => o.Kind == SketchOpKind.Part)) canvas.DrawPath(op.Path, paint);

        // Glow steps match no case here, as they have already been painted.
        foreach (var op in ops)
        {
            switch (op.Kind)
            {
                case SketchOpKind.Part: DrawPart(canvas, op); break;
                case SketchOpKind.Light:
                    // The shared paint still carries the outline's stroke-and-fill settings, which
                    // would fatten the shape.
                    paint.Reset();
                    paint.IsAntialias = true;
                    paint.Color = op.Color;
                    canvas.DrawPath(op.Path, paint);
                    break;
                case SketchOpKind.Ink: DrawInk(canvas, op); break;
            }
        }
    }

    private void DrawPart(SKCanvas canvas, SketchOp op)
    {
        var b = op.Path.Bounds;
        using (var fill = new SKPaint { IsAntialias = true, Color = op.Color })
        {
            fill.Shader = ShaderFor(b, op.Color, op.Shade);
            canvas.DrawPath(op.Path, fill);
            fill.Shader?.Dispose();
        }
        if (op.Gloss)
        {
            using var shine = GlossPath(b);
            using var gloss = new SKPaint { IsAntialias = true, Color = ToolPalette.White.WithAlpha(190) };
            // The clip keeps the highlight inside the part, and Restore lifts it before the edge
            // is drawn, since it would cut off the edge's outer half.
            canvas.Save();
            canvas.ClipPath(op.Path, antialias: true);
            canvas.DrawPath(shine, gloss);
            canvas.Restore();
        }
        using var edge = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Line * 0.55f,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            Color = ArtColors.Outline,
        };
        canvas.DrawPath(op.Path, edge);
    }

    private static void DrawInk(SKCanvas canvas, SketchOp op)
    {
        using var pen = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = op.Width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = op.Color,
        };
        canvas.Save();
        if (op.Clip != null) canvas.ClipPath(op.Clip, antialias: true);
        canvas.DrawPath(op.Path, pen);
        canvas.Restore();
    }

    private static SKShader? ShaderFor(SKRect b, SKColor c, Shade shade)
    {
        // A null shader leaves the part in its plain colour; this also covers shapes too thin for
        // a useful gradient.
        if (shade == Shade.Flat || b.Width < 1 || b.Height < 1) return null;
        var light = ToolPalette.Light(c);
        var dark = ToolPalette.Dark(c);
        // A 48 x 166 grip has a ratio of about 3.5 and gets a gradient from left to right, like an
        // upright cylinder. Wide parts get the same from top to bottom, and the rest, along with
        // Shade.Round, fall through to the radial light.
        if (shade == Shade.Auto && b.Height > b.Width * 2.2f)
            return SKShader.CreateLinearGradient(new SKPoint(b.Left, 0), new SKPoint(b.Right, 0),
                new[] { ToolPalette.Dark(c, 0.12f), light, c, dark }, new[] { 0f, 0.3f, 0.62f, 1f }, SKShaderTileMode.Clamp);
        if (shade == Shade.Auto && b.Width > b.Height * 2.2f)
            return SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                new[] { ToolPalette.Dark(c, 0.12f), light, c, dark }, new[] { 0f, 0.3f, 0.62f, 1f }, SKShaderTileMode.Clamp);
        // Stretches a unit circle into an ellipse that follows the part's proportions, centred 36%
        // across and 30% down. For the racket's frame, 240 x 324 at (30, 16), the centre is
        // (116.4, 113.2). The far corner lies almost exactly at radius 1, where the darkest stop
        // is.
        var m = SKMatrix.CreateScaleTranslation(b.Width * 0.95f, b.Height * 0.95f, b.Left + b.Width * 0.36f, b.Top + b.Height * 0.3f);
        return SKShader.CreateRadialGradient(new SKPoint(0, 0), 1, new[] { light, c, dark }, new[] { 0f, 0.5f, 1f },
            SKShaderTileMode.Clamp, m);
    }

    /// <summary>The one highlight: a streak on long parts, a tilted oval on round ones.</summary>
    private static SKPath GlossPath(SKRect b)
    {
        float w = b.Width, h = b.Height;
        // The corner radius is half the streak's width, which makes its ends round. The limit of
        // 1.8 is lower than the shader's 2.2, so a part with a ratio of 2 combines radial shading
        // with a streak.
        if (h > w * 1.8f) return Shapes.Box(b.Left + w * 0.2f, b.Top + h * 0.08f, w * 0.17f, h * 0.42f, w * 0.085f);
        if (w > h * 1.8f) return Shapes.Box(b.Left + w * 0.08f, b.Top + h * 0.17f, w * 0.42f, h * 0.17f, h * 0.085f);
        float cx = b.Left + w * 0.31f, cy = b.Top + h * 0.26f;
        // The oval turns about its own centre, so it leans to the left without leaving its spot in
        // the upper left.
        return Shapes.Oval(cx, cy, w * 0.15f, h * 0.085f).Moved(Shapes.Turn(-38, cx, cy));
    }

    public void Dispose()
    {
        foreach (var op in ops)
        {
            op.Path.Dispose();
            op.Clip?.Dispose();
        }
        // Emptying the list makes a second Dispose harmless and keeps Render from touching
        // disposed paths.
        ops.Clear();
    }
}
