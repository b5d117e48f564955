using SkiaSharp;

namespace Vrindo.Engine.Hosting;

/// <summary>The game's icon: its icon picture fitted, centred, into a transparent square. The window and
/// the installed packages draw it the same way.</summary>
public static class AppIcon
{
    public static SKBitmap Square(SKBitmap picture, int size)
    {
        var square = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(square);
        canvas.Clear(SKColors.Transparent);
        var k = (float)size / Math.Max(picture.Width, picture.Height);
        var w = picture.Width * k;
        var h = picture.Height * k;
        using var image = SKImage.FromBitmap(picture);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawImage(image, new SKRect((size - w) / 2, (size - h) / 2, (size + w) / 2, (size + h) / 2),
            new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
        return square;
    }
}
