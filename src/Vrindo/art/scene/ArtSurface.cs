using SkiaSharp;

namespace Vrindo.Art.Scene;

/// <summary>
/// A premultiplied drawing surface that hands back the unpremultiplied RGBA bitmap the engine
/// uploads as a texture.
/// </summary>
internal sealed class ArtSurface : IDisposable
{
    private readonly SKBitmap _bitmap;

    public ArtSurface(int width, int height)
    {
        Width = width;
        Height = height;
        _bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Canvas = new SKCanvas(_bitmap);
        Canvas.Clear(SKColors.Transparent);
    }

    public int Width { get; }
    public int Height { get; }
    public SKCanvas Canvas { get; }

    /// <summary>The picture drawn so far as a new Rgba8888 / Unpremul bitmap.</summary>
    public SKBitmap ToBitmap()
    {
        Canvas.Flush();
        var result = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var src = _bitmap.PeekPixels();
        using var dst = result.PeekPixels();
        src.ReadPixels(dst);
        return result;
    }

    /// <summary>Draws with <paramref name="paint"/> and returns the finished bitmap.</summary>
    public static SKBitmap Render(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = new ArtSurface(width, height);
        paint(surface.Canvas);
        return surface.ToBitmap();
    }

    /// <summary>The premultiplied bitmap, for compositing one drawing into another.</summary>
    public SKBitmap Premul
    {
        get { Canvas.Flush(); return _bitmap; }
    }

    public void Dispose()
    {
        Canvas.Dispose();
        _bitmap.Dispose();
    }
}
