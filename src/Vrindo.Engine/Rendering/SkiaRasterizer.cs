/*
 * Replays a draw list in order onto a new bitmap, so later quads cover earlier ones. Each command
 * sets its clip and transform between Save and Restore, on top of the canvas fit shared by them
 * all. The caller owns the bitmap from Render and can hand it to SavePng.
 */
using SkiaSharp;

namespace Vrindo.Engine.Rendering;

/// <summary>Draws a draw list on the CPU into a picture of any size (screen captures without a GPU).</summary>
public static class SkiaRasterizer
{
    public static SKBitmap Render(DrawList list, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(ShapeTextures.ToSk(list.ClearColor));
        // A 540 by 1920 picture gets scale 0.5 and offset (0, 480); the drawing below is then in
        // canvas units.
        var (scale, offset) = UiCanvas.Fit(width, height);
        canvas.Translate(offset.X, offset.Y);
        canvas.Scale(scale);
        using var paint = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        var images = new Dictionary<Texture, SKImage>();
        foreach (var c in list.Commands)
        {
            // Must come before Bitmap is read, which throws for a released texture.
            if (c.Texture.IsReleased) continue;
            if (!images.TryGetValue(c.Texture, out var image))
            {
                image = SKImage.FromBitmap(c.Texture.Bitmap);
                images[c.Texture] = image;
            }
            canvas.Save();
            // Set before the quad's own transform, so the clip stays upright in canvas units when
            // the quad rotates.
            if (!c.Clip.IsNone) canvas.ClipRect(new SKRect(c.Clip.X, c.Clip.Y, c.Clip.X + c.Clip.Width, c.Clip.Y + c.Clip.Height));
            canvas.Translate(c.Position.X, c.Position.Y);
            canvas.RotateDegrees(c.Rotation);
            // Skia applies the latest call to points first: the origin moves to zero, the quad
            // turns about it, then it goes to its position.
            canvas.Translate(-c.Origin.X, -c.Origin.Y);
            if (c.FlipX || c.FlipY)
            {
                // Mirrors within the quad: at width 100, x = 0 lands on 100 and x = 100 on 0.
                canvas.Translate(c.FlipX ? c.Size.X : 0, c.FlipY ? c.Size.Y : 0);
                canvas.Scale(c.FlipX ? -1 : 1, c.FlipY ? -1 : 1);
            }
            // The filter multiplies colour only; alpha is forced to 1 here because the paint's own
            // alpha carries it, and would otherwise count twice.
            using var filter = SKColorFilter.CreateBlendMode(ShapeTextures.ToSk(c.Tint with { A = 1 }), SKBlendMode.Modulate);
            paint.ColorFilter = c.Tint.R >= 0.999f && c.Tint.G >= 0.999f && c.Tint.B >= 0.999f ? null : filter;
            paint.Color = new SKColor(255, 255, 255, (byte)(Math.Clamp(c.Tint.A, 0, 1) * 255));
            var w = c.Texture.PixelWidth;
            var h = c.Texture.PixelHeight;
            // Fractions are taken of bitmap pixels, not design size: U = 0.25 of 200 pixels starts
            // at 50.
            var source = c.Region.IsWhole
                ? new SKRect(0, 0, w, h)
                : SKRect.Create(c.Region.U * w, c.Region.V * h, c.Region.Width * w, c.Region.Height * h);
            canvas.DrawImage(image, source, new SKRect(0, 0, c.Size.X, c.Size.Y), sampling, paint);
            canvas.Restore();
        }
        foreach (var image in images.Values) image.Dispose();
        return bitmap;
    }

    public static void SavePng(SKBitmap bitmap, string path)
    {
        // The full path gives a bare file name its folder too; only a root path yields null.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Platform.DataFile.CheckFolder(folder, create: true);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
        Platform.DataFile.WriteFresh(path, data.AsSpan());
    }
}
