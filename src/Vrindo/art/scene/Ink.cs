/*
 * Supplies the drawing primitives for the pictures: paints, shaded fills, highlights, glows and a
 * few path builders. Blob ties the main ones together, running Shaded, then Highlight, then
 * StrokePath on one path. The light is placed by fractions of the path's bounds, up and to the
 * left, so shapes of different sizes look lit from the same side. Nothing is kept between calls:
 * drawing methods dispose the paints and shaders they create, while returned paints and paths
 * belong to the caller. Paths passed in are not disposed.
 */
using SkiaSharp;

namespace Vrindo.Art.Scene;

/// <summary>The strokes and fills every picture is made of: shaded blobs with one highlight and a dark outline.</summary>
internal static class Ink
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = color,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static void FillPath(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var p = Fill(color);
        canvas.DrawPath(path, p);
    }

    public static void StrokePath(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var p = Stroke(color, width);
        canvas.DrawPath(path, p);
    }

    public static void Line(SKCanvas canvas, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var p = Stroke(color, width);
        canvas.DrawLine(x0, y0, x1, y1, p);
    }

    public static void Circle(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        using var p = Fill(color);
        canvas.DrawCircle(x, y, r, p);
    }

    /// <summary>Soft light from the upper left: a lighter centre, a darker rim.</summary>
    public static void Shaded(SKCanvas canvas, SKPath path, SKColor color, float lightness = 0.28f, float darkness = 0.28f)
    {
        // Bounds takes in the control points of curves, so it can be larger than the visible shape
        // and move the light a little.
        var b = path.Bounds;
        var centre = new SKPoint(b.Left + b.Width * 0.36f, b.Top + b.Height * 0.3f);
        // A 200 by 100 shape gets its centre at (72, 30) and a radius of 170, with the plain
        // colour at 55 percent of that, about 94 out. Past the radius, Clamp keeps the darkest
        // shade. The floor of 1 keeps the gradient valid for an empty path.
        var radius = Math.Max(b.Width, b.Height) * 0.85f;
        using var shader = SKShader.CreateRadialGradient(centre, Math.Max(radius, 1f),
            new[] { ArtColors.Lighter(color, lightness), color, ArtColors.Darker(color, darkness) },
            new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, p);
    }

    /// <summary>Darkens the rim of whatever is already inside <paramref name="path"/>.</summary>
    public static void RimShade(SKCanvas canvas, SKPath path, float strength = 0.35f)
    {
        var b = path.Bounds;
        var centre = new SKPoint(b.Left + b.Width * 0.4f, b.Top + b.Height * 0.36f);
        // On a 100 by 100 shape the tint is absent up to 39 from the centre and reaches full
        // strength at 78. It is laid over the existing pixels, so call this after the contents are
        // painted.
        var radius = Math.Max(b.Width, b.Height) * 0.78f;
        using var shader = SKShader.CreateRadialGradient(centre, Math.Max(radius, 1f),
            new[] { SKColors.Transparent, SKColors.Transparent, ArtColors.Alpha(ArtColors.Outline, strength) },
            new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, p);
    }

    /// <summary>The one soft highlight, upper left inside the shape.</summary>
    public static void Highlight(SKCanvas canvas, SKPath path, float alpha = 0.7f, float size = 1f)
    {
        var b = path.Bounds;
        // A 100 by 100 shape at size 1 gets radii of 20 and 14 around (32, 25).
        var rx = b.Width * 0.2f * size;
        var ry = b.Height * 0.14f * size;
        var cx = b.Left + b.Width * 0.32f;
        var cy = b.Top + b.Height * 0.25f;
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        // The gradient is defined on a unit circle and goes through the same transform as the
        // circle below, so it stretches into a matching ellipse.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1f,
            new[] { ArtColors.Alpha(SKColors.White, alpha), ArtColors.Alpha(SKColors.White, alpha * 0.5f), SKColors.Transparent },
            new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        // Transforms act on the circle in reverse order: it is scaled, tilted by 30 degrees, then
        // moved into place. The clip was set before them, so it stays in the caller's coordinates.
        canvas.Translate(cx, cy);
        canvas.RotateDegrees(-30);
        // The floor of 0.5 avoids a zero scale when the path has no width or height.
        canvas.Scale(Math.Max(rx, 0.5f), Math.Max(ry, 0.5f));
        canvas.DrawCircle(0, 0, 1f, p);
        canvas.Restore();
    }

    /// <summary>A shaded, highlighted, outlined blob: the game's basic shape.</summary>
    public static void Blob(SKCanvas canvas, SKPath path, SKColor color, float outline, bool highlight = true)
    {
        Shaded(canvas, path, color);
        if (highlight) Highlight(canvas, path);
        // The outline goes last to cover the edges of shade and highlight, and half its width
        // falls outside the path. Zero has to be skipped because Skia draws a stroke of width 0 as
        // a hairline.
        if (outline > 0) StrokePath(canvas, path, ArtColors.Outline, outline);
    }

    public static void Blob(SKCanvas canvas, SKRect oval, SKColor color, float outline, bool highlight = true)
    {
        using var path = new SKPath();
        path.AddOval(oval);
        Blob(canvas, path, color, outline, highlight);
    }

    /// <summary>A soft radial glow, opaque in the middle and fading to nothing at <paramref name="radius"/>.</summary>
    public static void Glow(SKCanvas canvas, float x, float y, float radius, SKColor color, float inner = 0f)
    {
        // Full colour holds out to inner, drops to 35 percent of its alpha halfway from there to
        // the rim, then fades out. With inner = 0.1 the stops are 0, 0.1, 0.55 and 1; inner should
        // stay from 0 to below 1 to keep them in order. The last stop keeps the colour's own red,
        // green and blue, so the fade does not shift in hue.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(x, y), Math.Max(radius, 1f),
            new[] { color, color, ArtColors.Alpha(color, color.Alpha / 255f * 0.35f), color.WithAlpha(0) },
            new[] { 0f, inner, (1f + inner) * 0.5f, 1f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(x, y, radius, p);
    }

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var path = new SKPath();
        // A radius of 0 gives square corners, which the ribbon bands rely on.
        path.AddRoundRect(r, radius, radius);
        return path;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var path = new SKPath();
        // Takes radii, not sizes: centre 110 with rx 56 spans 54 to 166.
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path;
    }

    /// <summary>A star with <paramref name="points"/> tips, rounded by <paramref name="round"/> pixels.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotation = -90f)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Tips and valleys alternate every 180 / points degrees: five points start at -90,
            // straight up since y grows downward, with the first valley at -54. The float 180f
            // keeps the division from truncating.
            var a = (rotation + i * 180f / points) * MathF.PI / 180f;
            var x = cx + r * MathF.Cos(a);
            var y = cy + r * MathF.Sin(a);
            if (i == 0) path.MoveTo(x, y); else path.LineTo(x, y);
        }
        path.Close();
        return path;
    }

    /// <summary>A path whose corners are rounded (for stars and polygons drawn in the soft style).</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var p = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var result = new SKPath();
        // The corner effect is applied while the fill outline is extracted, so the rounding
        // becomes real geometry in a new path that can be shaded, stroked or clipped like others.
        p.GetFillPath(path, result);
        return result;
    }
}
