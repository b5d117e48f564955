using System.Numerics;
using SkiaSharp;
using Vrindo.Engine.Rendering;

namespace Vrindo.Engine.Text;

/// <summary>Rasterised glyphs shared by every text: each glyph of a font at a pixel size (filled, or as an
/// outline of a width) is drawn once into a page and then shown as a quad cut from it. A text that
/// changes only takes new quads; only a glyph never seen before draws pixels and changes a page.</summary>
public sealed class GlyphAtlas
{
    public const int PageSize = 1024;
    private const int Gap = 2;
    // horizontal positions are kept to a third of a pixel
    private const int SubpixelSteps = 3;

    private readonly List<Page> pages = new();
    private readonly Dictionary<Key, Glyph?> glyphs = new();

    private readonly record struct Key(SKTypeface Face, ushort Glyph, int Size, int Stroke, int Subpixel);

    /// <summary>A glyph in a page: its region and where its top-left corner lies from the pen, in raster pixels.</summary>
    public sealed record Glyph(Texture Page, TextureRegion Region, Vector2 Offset, Vector2 Size);

    private sealed class Page
    {
        public readonly Texture Texture;
        public int X, ShelfY, ShelfHeight;

        public Page(int n)
        {
            var bitmap = new SKBitmap(new SKImageInfo(PageSize, PageSize, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            // white everywhere, so filtering at a glyph's edge only fades it; the quads' tint gives the colour
            bitmap.Erase(new SKColor(255, 255, 255, 0));
            Texture = new Texture(bitmap, "text:glyphs" + n);
        }
    }

    public int PageCount => pages.Count;

    public int GlyphCount => glyphs.Count;

    /// <summary>Counts every glyph drawn into a page; a text made of known glyphs leaves it unchanged.</summary>
    public long Rasterised { get; private set; }

    /// <summary>Rounds a pixel size to the sizes glyphs are kept at (quarter pixels).</summary>
    public static float Quantise(float pixels) => MathF.Max(1, MathF.Round(pixels * 4) / 4);

    /// <summary>The glyph at a pixel size, filled (stroke 0) or outlined with a stroke that wide, drawn
    /// for a pen at x's fraction of a pixel; null for a glyph with no ink (a space).</summary>
    public Glyph? Get(SKTypeface face, ushort glyph, float pixelSize, float strokeWidth, float penX, out float snappedPenX)
    {
        var whole = MathF.Floor(penX);
        var step = (int)MathF.Round((penX - whole) * SubpixelSteps);
        if (step == SubpixelSteps)
        {
            step = 0;
            whole++;
        }
        snappedPenX = whole;
        var key = new Key(face, glyph, (int)MathF.Round(pixelSize * 4), (int)MathF.Round(strokeWidth * 4), step);
        // one atlas may serve several scenes at once (tests run side by side)
        lock (glyphs)
        {
            if (glyphs.TryGetValue(key, out var found)) return found;
            found = Draw(key, (float)step / SubpixelSteps);
            glyphs[key] = found;
            return found;
        }
    }

    private Glyph? Draw(Key key, float dx)
    {
        using var font = new SKFont(key.Face, key.Size / 4f) { Subpixel = true, Edging = SKFontEdging.Antialias };
        using var path = font.GetGlyphPath(key.Glyph);
        if (path == null || path.IsEmpty) return null;
        var strokeWidth = key.Stroke / 4f;
        var bounds = path.Bounds;
        bounds.Inflate(strokeWidth / 2 + 1, strokeWidth / 2 + 1);
        var left = (int)MathF.Floor(bounds.Left + dx);
        var top = (int)MathF.Floor(bounds.Top);
        var w = (int)MathF.Ceiling(bounds.Right + dx) - left;
        var h = (int)MathF.Ceiling(bounds.Bottom) - top;
        if (w <= 0 || h <= 0 || w + Gap > PageSize || h + Gap > PageSize) return null;

        using var mask = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(mask))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(dx - left, -top);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            if (strokeWidth > 0)
            {
                using var stroke = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = strokeWidth };
                canvas.DrawPath(path, stroke);
            }
            canvas.DrawPath(path, paint);
        }
        var (page, x, y) = Place(w, h);
        Copy(mask, page.Texture.Bitmap, x, y);
        page.Texture.Touch(x, y, w, h);
        Rasterised++;
        var region = new TextureRegion((float)x / PageSize, (float)y / PageSize, (float)w / PageSize, (float)h / PageSize);
        return new Glyph(page.Texture, region, new Vector2(left, top), new Vector2(w, h));
    }

    // Shelves: glyphs side by side in rows as tall as the tallest of them; a full page starts another.
    private (Page page, int x, int y) Place(int w, int h)
    {
        var page = pages.Count > 0 ? pages[^1] : null;
        if (page != null && page.X + w + Gap > PageSize)
        {
            page.ShelfY += page.ShelfHeight + Gap;
            page.ShelfHeight = 0;
            page.X = 0;
        }
        if (page == null || page.ShelfY + h + Gap > PageSize)
        {
            page = new Page(pages.Count);
            pages.Add(page);
        }
        var at = (page, page.X + Gap, page.ShelfY + Gap);
        page.X += w + Gap;
        page.ShelfHeight = Math.Max(page.ShelfHeight, h);
        return at;
    }

    private static void Copy(SKBitmap mask, SKBitmap page, int x, int y)
    {
        var from = mask.GetPixelSpan();
        var to = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(page.GetPixelSpan());
        for (var row = 0; row < mask.Height; row++)
        {
            var line = to.Slice((y + row) * PageSize + x, mask.Width);
            var src = from.Slice(row * mask.RowBytes, mask.Width);
            for (var i = 0; i < line.Length; i++) line[i] = 0x00FFFFFFu | ((uint)src[i] << 24);
        }
    }
}
