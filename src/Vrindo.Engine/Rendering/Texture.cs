using System.Collections.Concurrent;
using SkiaSharp;

namespace Vrindo.Engine.Rendering;

/// <summary>A picture in memory (RGBA, straight alpha) that renderers upload on first draw. Its size is
/// in design pixels; its bitmap may hold more or fewer pixels than that (<see cref="Scale"/>), so that a
/// picture is drawn at the size the window shows it.</summary>
public sealed class Texture
{
    private static int nextId;
    private static readonly ConcurrentQueue<int> released = new();

    public Texture(SKBitmap bitmap, string name, float scale = 1)
    {
        bitmapOrNull = ToStraightRgba(bitmap);
        Name = name;
        Id = Interlocked.Increment(ref nextId);
        SetSize(scale);
    }

    public int Id { get; }

    public string Name { get; }

    private SKBitmap? bitmapOrNull;
    private readonly object gate = new();

    /// <summary>The pixels; a picture whose pixels were let go (<see cref="DropPixels"/>) is drawn again.</summary>
    public SKBitmap Bitmap
    {
        get
        {
            if (bitmapOrNull is { } b) return b;
            lock (gate)
            {
                if (bitmapOrNull == null && Restore != null && !IsReleased) bitmapOrNull = ToStraightRgba(Restore());
                return bitmapOrNull ?? throw new ObjectDisposedException(Name);
            }
        }
    }

    /// <summary>Draws the same pixels again, for a picture whose pixels may be let go once uploaded.</summary>
    public Func<SKBitmap>? Restore { get; set; }

    /// <summary>Whether the pixels are held in memory now.</summary>
    public bool HasPixels => bitmapOrNull != null;

    /// <summary>Works out now what renderers ask of the pixels (on any thread, before the picture is first drawn).</summary>
    public void Analyse()
    {
        if (IsReleased) return;
        _ = OpaqueCore;
        _ = SolidColor;
        _ = VisibleRegion;
    }

    /// <summary>Lets the pixels go when they can be drawn again (a renderer holds its own copy); what
    /// renderers ask of them is worked out first.</summary>
    public bool DropPixels()
    {
        if (Restore == null || IsReleased || bitmapOrNull == null) return false;
        Analyse();
        lock (gate)
        {
            bitmapOrNull.Dispose();
            bitmapOrNull = null;
        }
        return true;
    }

    /// <summary>Width in design pixels.</summary>
    public int Width { get; private set; }

    /// <summary>Height in design pixels.</summary>
    public int Height { get; private set; }

    /// <summary>Bitmap pixels per design pixel.</summary>
    public float Scale { get; private set; }

    public int PixelWidth { get; private set; }

    public int PixelHeight { get; private set; }

    /// <summary>Grows each time the pixels change; renderers upload again when it moved.</summary>
    public int Version { get; private set; }

    public bool IsReleased { get; private set; }

    /// <summary>The largest rectangle inset evenly from the edges whose pixels are all opaque (a rounded
    /// panel's body), as a region of the texture; null when there is none. Worked out once per version.</summary>
    public TextureRegion? OpaqueCore => coreVersion == Version ? core : ComputeCore();

    private TextureRegion? core;
    private int coreVersion = -1;

    /// <summary>The smallest region holding every pixel that is not fully transparent (null when none is):
    /// the rest of the quad would only cost a rasteriser its time.</summary>
    public TextureRegion? VisibleRegion => visibleVersion == Version ? visible : ComputeVisible();

    private TextureRegion? visible;
    private int visibleVersion = -1;

    private TextureRegion? ComputeVisible()
    {
        visibleVersion = Version;
        visible = null;
        if (IsReleased || !BitConverter.IsLittleEndian) return null;
        var bitmap = Bitmap;
        int w = bitmap.Width, h = bitmap.Height;
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        int top = -1, bottom = -1, left = w, right = -1;
        for (var y = 0; y < h; y++)
        {
            var row = pixels.Slice(y * w, w);
            // a transparent pixel may keep a colour (for filtering): only its alpha byte counts
            var first = row.IndexOfAnyExceptInRange(0u, 0x00FFFFFFu);
            if (first < 0) continue;
            var last = row.LastIndexOfAnyExceptInRange(0u, 0x00FFFFFFu);
            if (top < 0) top = y;
            bottom = y;
            left = Math.Min(left, first);
            right = Math.Max(right, last);
        }
        if (top < 0) return visible = new TextureRegion(0, 0, 0, 0);
        // one pixel of margin keeps the filtered edge
        left = Math.Max(0, left - 1);
        top = Math.Max(0, top - 1);
        right = Math.Min(w - 1, right + 1);
        bottom = Math.Min(h - 1, bottom + 1);
        visible = new TextureRegion((float)left / w, (float)top / h, (float)(right - left + 1) / w, (float)(bottom - top + 1) / h);
        return visible;
    }

    /// <summary>The one colour of a picture whose pixels are all alike (a plain fill), else null.</summary>
    public Core.Rgba? SolidColor => solidVersion == Version ? solid : ComputeSolid();

    private Core.Rgba? solid;
    private int solidVersion = -1;

    private Core.Rgba? ComputeSolid()
    {
        solidVersion = Version;
        solid = null;
        if (IsReleased) return null;
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(Bitmap.GetPixelSpan());
        if (pixels.Length == 0 || pixels.IndexOfAnyExcept(pixels[0]) >= 0) return null;
        var bytes = Bitmap.GetPixelSpan();
        solid = Core.Rgba.FromBytes(bytes[0], bytes[1], bytes[2], bytes[3]);
        return solid;
    }

    /// <summary>Takes new pixels (the same picture drawn at another scale); the old bitmap is freed.</summary>
    public void Replace(SKBitmap bitmap, float scale)
    {
        if (IsReleased)
        {
            bitmap.Dispose();
            return;
        }
        lock (gate)
        {
            bitmapOrNull?.Dispose();
            bitmapOrNull = ToStraightRgba(bitmap);
        }
        SetSize(scale);
        dirty = null;
        Version++;
    }

    /// <summary>The pixels were changed in place.</summary>
    public void Touch() => Touch(0, 0, PixelWidth, PixelHeight);

    /// <summary>The pixels of a rectangle were changed in place; renderers may upload just that part.</summary>
    public void Touch(int x, int y, int width, int height)
    {
        var (x0, y0, x1, y1) = (x, y, x + width, y + height);
        if (dirty is { } d) (x0, y0, x1, y1) = (Math.Min(d.X0, x0), Math.Min(d.Y0, y0), Math.Max(d.X1, x1), Math.Max(d.Y1, y1));
        dirty = (x0, y0, x1, y1);
        Version++;
    }

    private (int X0, int Y0, int X1, int Y1)? dirty;

    /// <summary>The part changed in place since the last call (x, y, width, height in pixels), or null.</summary>
    public (int x, int y, int width, int height)? TakeChangedRect()
    {
        if (dirty is not { } d) return null;
        dirty = null;
        return (d.X0, d.Y0, d.X1 - d.X0, d.Y1 - d.Y0);
    }

    /// <summary>Frees the pixels; renderers drop their copy when they next drain the released list.</summary>
    public void Release()
    {
        if (IsReleased) return;
        IsReleased = true;
        lock (gate)
        {
            bitmapOrNull?.Dispose();
            bitmapOrNull = null;
        }
        released.Enqueue(Id);
    }

    public static IEnumerable<int> DrainReleased()
    {
        while (released.TryDequeue(out var id)) yield return id;
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";

    private void SetSize(float scale)
    {
        Scale = scale > 0 ? scale : 1;
        PixelWidth = bitmapOrNull!.Width;
        PixelHeight = bitmapOrNull.Height;
        Width = Math.Max(1, (int)MathF.Round(PixelWidth / Scale));
        Height = Math.Max(1, (int)MathF.Round(PixelHeight / Scale));
    }

    private TextureRegion? ComputeCore()
    {
        coreVersion = Version;
        core = null;
        if (IsReleased || !BitConverter.IsLittleEndian) return null;
        int w = Bitmap.Width, h = Bitmap.Height;
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(Bitmap.GetPixelSpan());
        // alpha is the top byte of a little-endian RGBA pixel
        int lo = 0, hi = Math.Min(w, h) / 2 - 1;
        if (hi < 0 || !Opaque(pixels, w, h, hi)) return null;
        // for a convex shape, opaque at one inset means opaque at every larger one
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (Opaque(pixels, w, h, mid)) hi = mid;
            else lo = mid + 1;
        }
        core = new TextureRegion((float)lo / w, (float)lo / h, (float)(w - 2 * lo) / w, (float)(h - 2 * lo) / h);
        return core;

        static bool Opaque(ReadOnlySpan<uint> pixels, int w, int h, int inset)
        {
            for (var y = inset; y < h - inset; y++)
                if (pixels.Slice(y * w + inset, w - 2 * inset).IndexOfAnyInRange(0u, 0xFEFFFFFFu) >= 0) return false;
            return true;
        }
    }

    private static SKBitmap ToStraightRgba(SKBitmap bitmap)
    {
        if (bitmap.ColorType == SKColorType.Rgba8888 && bitmap.AlphaType == SKAlphaType.Unpremul) return bitmap;
        var converted = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(converted))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawBitmap(bitmap, 0, 0);
        }
        return converted;
    }
}
