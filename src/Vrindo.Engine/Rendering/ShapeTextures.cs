/*
 * Draws a rounded rectangle on a premultiplied Skia surface, then copies it into a straight-alpha
 * bitmap that becomes a new Texture. ToSk converts the engine's colours for this and for
 * SkiaRasterizer.
 */
using SkiaSharp;
using Vrindo.Engine.Core;

namespace Vrindo.Engine.Rendering;

/// <summary>Plain shapes the engine draws for its own widgets (the toast's pill).</summary>
public static class ShapeTextures
{
    public static Texture RoundedRect(int width, int height, float radius, Rgba fill, Rgba outline = default, float outlineWidth = 0)
    {
        var info = new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        // A stroke is centred on its path, so half its width is kept free: with width 100 and
        // outline 4 the rectangle runs from 2 to 98 and the stroke reaches 0 and 100.
        var inset = outlineWidth / 2;
        var rect = new SKRect(inset, inset, width - inset, height - inset);
        using (var paint = new SKPaint { IsAntialias = true, Color = ToSk(fill) })
            canvas.DrawRoundRect(rect, radius, radius, paint);
        if (outlineWidth > 0)
            using (var paint = new SKPaint { IsAntialias = true, Color = ToSk(outline), Style = SKPaintStyle.Stroke, StrokeWidth = outlineWidth })
                canvas.DrawRoundRect(rect, radius, radius, paint);
        // Already in the format Texture wants, so the texture keeps this very bitmap; disposing it
        // here would leave the texture without pixels.
        var bitmap = new SKBitmap(new SKImageInfo(info.Width, info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var image = surface.Snapshot();
        image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return new Texture(bitmap, $"shape:rounded:{width}x{height}");
    }

    /// <summary>
    /// Expects channels from 0 to 1 and drops the fraction: 0.5 gives 127.
    /// </summary>
    public static SKColor ToSk(Rgba c) => new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255));
}
