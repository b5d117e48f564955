/*
 * Turns a ToolSubject into a finished bitmap. Each public method makes a fresh sketch, passes a
 * drawing callback to Raster.Render and disposes the sketch on return, so the callback has to run
 * before then. Held draws at the subject's own size, while the others go through Fit, which
 * measures the sketch and returns the matrix that turns, scales and centres it. Backdrops are
 * drawn before that matrix is applied, because they are laid out in canvas pixels.
 */
using SkiaSharp;

namespace Vrindo.Art.Tools;

/// <summary>The three ways a tool is shown: held, on a selector badge, and as a large preview.</summary>
internal static class ToolFraming
{
    public const int IconSize = 220;
    public const int PreviewSize = 480;

    public static SKBitmap Held(ToolSubject subject)
    {
        using var sketch = subject.Sketch();
        return Raster.Render(subject.Width, subject.Height, sketch.Render);
    }

    /// <summary>The subject scaled, untilted, to fill a canvas of another size.</summary>
    public static SKBitmap Fitted(ToolSubject subject, int width, int height)
    {
        using var sketch = subject.Sketch();
        return Raster.Render(width, height, canvas =>
        {
            // The huge radius switches off the reach limit, leaving the box to decide: a 300 x 300
            // canvas gives a box of 270.
            canvas.Concat(Fit(sketch, subject, 0, new SKPoint(width / 2f, height / 2f), MathF.Min(width, height) * 0.9f, float.MaxValue));
            sketch.Render(canvas);
        });
    }

    public static SKBitmap Icon(ToolSubject subject)
    {
        using var sketch = subject.Sketch();
        const float c = IconSize / 2f;
        return Raster.Render(IconSize, IconSize, canvas =>
        {
            DrawBadge(canvas, c);
            // The box is 176 and the radius 92.4, just inside the inner edge of the badge's navy
            // rim at 92.5 (radius 96, less half of the 7-wide stroke). Changing the badge's size
            // or rim means revisiting this factor.
            canvas.Concat(Fit(sketch, subject, subject.Tilt, new SKPoint(c, c), IconSize * 0.8f, IconSize * 0.42f));
            sketch.Render(canvas);
        });
    }

    public static SKBitmap Preview(ToolSubject subject)
    {
        using var sketch = subject.Sketch();
        const float c = PreviewSize / 2f;
        return Raster.Render(PreviewSize, PreviewSize, canvas =>
        {
            DrawGlow(canvas, c);
            // The saved state brings back canvas pixels for the sparkles; without Restore they
            // would be turned and scaled along with the subject.
            canvas.Save();
            canvas.Concat(Fit(sketch, subject, subject.Tilt, new SKPoint(c, c), PreviewSize * 0.8f, PreviewSize * 0.46f));
            sketch.Render(canvas);
            canvas.Restore();
            DrawSparkle(canvas, PreviewSize * 0.8f, PreviewSize * 0.19f, 30);
            DrawSparkle(canvas, PreviewSize * 0.17f, PreviewSize * 0.78f, 21);
            DrawSparkle(canvas, PreviewSize * 0.86f, PreviewSize * 0.68f, 13);
        });
    }

    /// <summary>
    /// Turns the subject by the tilt and scales it so its visible pixels fill a square box without
    /// reaching further than the given radius from the centre (so wide things stay on a round badge).
    /// </summary>
    private static SKMatrix Fit(ToolSketch sketch, ToolSubject subject, float tilt, SKPoint centre, float box, float radius)
    {
        var area = new SKRect(0, 0, subject.Width, subject.Height);
        var turn = SKMatrix.CreateRotationDegrees(tilt, area.MidX, area.MidY);
        // Measured with the turn already applied, since a tilted shape has other bounds than an
        // upright one.
        var seen = Raster.VisibleBounds(sketch, turn, area, out float reach);
        // The tightest limit wins. On an icon, visible bounds of 200 x 200 with a reach of 141
        // allow 0.88 by the box but only about 0.66 by the radius, so 0.66 is used.
        float k = MathF.Min(MathF.Min(box / seen.Width, box / seen.Height), radius / reach);
        var place = SKMatrix.CreateScaleTranslation(k, k, centre.X - seen.MidX * k, centre.Y - seen.MidY * k);
        // The turn acts first and the placement second, matching how the bounds were measured; the
        // middle of those bounds lands on centre.
        return place.PreConcat(turn);
    }

    private static void DrawBadge(SKCanvas canvas, float c)
    {
        // The 14-pixel margin leaves room for half the rim and for the shadow, which is lowered by
        // 3 and blurred.
        float r = c - 14;
        using var paint = new SKPaint { IsAntialias = true };
        using (var shadow = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f))
        {
            paint.Color = ArtColors.Navy.WithAlpha(70);
            paint.MaskFilter = shadow;
            canvas.DrawCircle(c, c + 3, r + 2, paint);
            paint.MaskFilter = null;
        }
        // The light's centre sits up and to the left. The farthest point of the disc is about 1.46
        // r away, so a gradient radius of 1.5 r covers all of it.
        using (var disc = SKShader.CreateRadialGradient(new SKPoint(c - r * 0.3f, c - r * 0.35f), r * 1.5f,
                   new[] { ToolPalette.White, new SKColor(0xFD, 0xF6, 0xE6), ArtColors.Cream }, new[] { 0f, 0.45f, 1f },
                   SKShaderTileMode.Clamp))
        {
            paint.Color = ToolPalette.White;
            paint.Shader = disc;
            canvas.DrawCircle(c, c, r, paint);
            // The shader has to go before the rings are drawn, as it would otherwise override
            // their plain colours.
            paint.Shader = null;
        }
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 4;
        paint.Color = ToolPalette.White.WithAlpha(200);
        canvas.DrawCircle(c, c, r - 9, paint);
        paint.StrokeWidth = 7;
        paint.Color = ArtColors.Navy;
        canvas.DrawCircle(c, c, r, paint);
    }

    private static void DrawGlow(SKCanvas canvas, float c)
    {
        // The last stop keeps the colour of the one before and drops only its alpha, so the glow
        // fades out exactly at the canvas edge.
        using var glow = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
            new[] { new SKColor(0xFF, 0xFB, 0xEA), new SKColor(0xFF, 0xEC, 0xA8, 210), new SKColor(0xFF, 0xD2, 0x3F, 90), new SKColor(0xFF, 0xD2, 0x3F, 0) },
            new[] { 0f, 0.38f, 0.7f, 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = glow };
        canvas.DrawCircle(c, c, c, paint);
    }

    private static void DrawSparkle(SKCanvas canvas, float x, float y, float r)
    {
        using var star = Shapes.Sparkle(x, y, r);
        using var halo = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.35f);
        using var paint = new SKPaint { IsAntialias = true, Color = ToolPalette.White.WithAlpha(200), MaskFilter = halo };
        canvas.DrawPath(star, paint);
        paint.MaskFilter = null;
        paint.Color = ToolPalette.White;
        canvas.DrawPath(star, paint);
        paint.Style = SKPaintStyle.Stroke;
        // The floor of 2 keeps small stars outlined: r = 30 gives 3.6, while r = 13 would give
        // only 1.56.
        paint.StrokeWidth = MathF.Max(2, r * 0.12f);
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.Color = ToolPalette.DeepGold;
        canvas.DrawPath(star, paint);
    }
}
