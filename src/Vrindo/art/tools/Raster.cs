using SkiaSharp;
using Vrindo.Engine.Rendering;

namespace Vrindo.Art.Tools;

/// <summary>Draws on a premultiplied surface and hands back the straight-alpha bitmap the engine uploads.</summary>
internal static class Raster
{
    public static SKBitmap Render(int designWidth, int designHeight, Action<SKCanvas> draw)
    {
        // drawn in design pixels onto the pixels the window shows
        int width = PictureScale.Pixels(designWidth), height = PictureScale.Pixels(designHeight);
        var premulInfo = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var premul = new SKBitmap(premulInfo);
        using (var canvas = new SKCanvas(premul))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale((float)width / designWidth, (float)height / designHeight);
            draw(canvas);
        }
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var result = new SKBitmap(info);
        using var src = premul.PeekPixels();
        src.ReadPixels(info, result.GetPixels(), result.RowBytes);
        return result;
    }

    /// <summary>
    /// The box around the sketch's visible pixels once drawn through the matrix, found on a quarter
    /// resolution mask: cheap, and exact enough to frame a drawing. Reach is how far the furthest
    /// visible pixel lies from the box's centre.
    /// </summary>
    public static SKRect VisibleBounds(ToolSketch sketch, SKMatrix matrix, SKRect area, out float reach)
    {
        const float scale = 0.25f;
        var box = matrix.MapRect(area);
        box.Inflate(sketch.Line * 2, sketch.Line * 2);
        int w = Math.Max(1, (int)MathF.Ceiling(box.Width * scale)), h = Math.Max(1, (int)MathF.Ceiling(box.Height * scale));
        using var mask = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(mask))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.Translate(-box.Left, -box.Top);
            canvas.Concat(matrix);
            sketch.Render(canvas);
        }
        int minX = w, minY = h, maxX = -1, maxY = -1;
        var bytes = mask.GetPixelSpan();
        int stride = mask.RowBytes;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (bytes[y * stride + x] < 48) continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                if (y > maxY) maxY = y;
            }
        if (maxX < 0)
        {
            reach = MathF.Max(box.Width, box.Height) / 2;
            return box;
        }
        float midX = (minX + maxX + 1) / 2f, midY = (minY + maxY + 1) / 2f, far = 0;
        for (int y = minY; y <= maxY; y++)
            for (int x = minX; x <= maxX; x++)
            {
                if (bytes[y * stride + x] < 48) continue;
                float dx = MathF.Abs(x + 0.5f - midX) + 0.5f, dy = MathF.Abs(y + 0.5f - midY) + 0.5f;
                far = MathF.Max(far, dx * dx + dy * dy);
            }
        reach = MathF.Sqrt(far) / scale;
        return new SKRect(box.Left + minX / scale, box.Top + minY / scale, box.Left + (maxX + 1) / scale, box.Top + (maxY + 1) / scale);
    }
}
