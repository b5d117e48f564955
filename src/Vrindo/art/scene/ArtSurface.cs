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
        BleedEdges(result);
        return result;
    }

    /// <summary>
    /// Gives fully transparent pixels next to the shape the shape's colour, so that filtering
    /// the unpremultiplied texture when scaled does not pull a dark fringe in from the background.
    /// </summary>
    private static void BleedEdges(SKBitmap bitmap)
    {
        var px = bitmap.GetPixelSpan();
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(px);
        int w = bitmap.Width, h = bitmap.Height;
        const uint alphaMask = 0xFF000000u; // Rgba8888 read as little-endian uint: alpha is the top byte
        if (!BitConverter.IsLittleEndian) return;
        for (var y = 0; y < h; y++)
        {
            var row = y * w;
            for (var x = 0; x < w; x++)
            {
                var i = row + x;
                if ((pixels[i] & alphaMask) != 0) continue;
                uint n = 0;
                if (x > 0 && (pixels[i - 1] & alphaMask) != 0) n = pixels[i - 1];
                else if (x + 1 < w && (pixels[i + 1] & alphaMask) != 0) n = pixels[i + 1];
                else if (y > 0 && (pixels[i - w] & alphaMask) != 0) n = pixels[i - w];
                else if (y + 1 < h && (pixels[i + w] & alphaMask) != 0) n = pixels[i + w];
                if (n != 0) pixels[i] = n & ~alphaMask;
            }
        }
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
