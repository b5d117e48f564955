using SkiaSharp;
using Vrindo.Engine.Rendering;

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
        // drawn in design pixels onto the pixels the window shows
        PixelWidth = PictureScale.Pixels(width);
        PixelHeight = PictureScale.Pixels(height);
        _bitmap = new SKBitmap(new SKImageInfo(PixelWidth, PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        Canvas = new SKCanvas(_bitmap);
        Canvas.Clear(SKColors.Transparent);
        Canvas.Scale((float)PixelWidth / width, (float)PixelHeight / height);
    }

    public int Width { get; }
    public int Height { get; }
    private int PixelWidth { get; }
    private int PixelHeight { get; }
    public SKCanvas Canvas { get; }

    /// <summary>The picture drawn so far as a new Rgba8888 / Unpremul bitmap.</summary>
    public SKBitmap ToBitmap()
    {
        Canvas.Flush();
        var result = new SKBitmap(new SKImageInfo(PixelWidth, PixelHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul));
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
        // Rgba8888 read as little-endian uints: alpha is the top byte, a transparent pixel is 0
        if (!BitConverter.IsLittleEndian) return;
        const uint rgb = 0x00FFFFFFu;
        var dst = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var src = dst.ToArray();
        int w = bitmap.Width, h = bitmap.Height;
        for (var y = 0; y < h; y++)
        {
            var row = src.AsSpan(y * w, w);
            var x = 0;
            while (x < w)
            {
                // runs of transparent pixels, found with vectorised searches
                var skip = row[x..].IndexOf(0u);
                if (skip < 0) break;
                var start = x + skip;
                var length = row[start..].IndexOfAnyExcept(0u);
                var end = length < 0 ? w : start + length;
                if (start > 0) dst[y * w + start] = row[start - 1] & rgb;
                if (end < w) dst[y * w + end - 1] = row[end] & rgb;
                if (y > 0) FromNeighbourRow(src.AsSpan((y - 1) * w + start, end - start), dst.Slice(y * w + start, end - start));
                if (y + 1 < h) FromNeighbourRow(src.AsSpan((y + 1) * w + start, end - start), dst.Slice(y * w + start, end - start));
                x = end;
            }
        }

        static void FromNeighbourRow(ReadOnlySpan<uint> neighbour, Span<uint> target)
        {
            var k = 0;
            while (k < neighbour.Length)
            {
                var next = neighbour[k..].IndexOfAnyExcept(0u);
                if (next < 0) return;
                k += next;
                if (target[k] == 0) target[k] = neighbour[k] & 0x00FFFFFFu;
                k++;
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

    /// <summary>Draws this surface's picture onto another canvas at the same design size.</summary>
    public void DrawOnto(SKCanvas canvas)
    {
        Canvas.Flush();
        canvas.DrawBitmap(_bitmap, new SKRect(0, 0, Width, Height));
    }

    public void Dispose()
    {
        Canvas.Dispose();
        _bitmap.Dispose();
    }
}
