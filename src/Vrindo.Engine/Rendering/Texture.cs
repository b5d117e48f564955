using System.Collections.Concurrent;
using SkiaSharp;

namespace Vrindo.Engine.Rendering;

/// <summary>A picture in memory (RGBA, straight alpha) that renderers upload on first draw.</summary>
public sealed class Texture
{
    private static int nextId;
    private static readonly ConcurrentQueue<int> released = new();

    public Texture(SKBitmap bitmap, string name)
    {
        if (bitmap.ColorType != SKColorType.Rgba8888 || bitmap.AlphaType != SKAlphaType.Unpremul)
        {
            var converted = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            using (var canvas = new SKCanvas(converted))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.DrawBitmap(bitmap, 0, 0);
            }
            bitmap = converted;
        }
        Bitmap = bitmap;
        Name = name;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }

    public string Name { get; }

    public SKBitmap Bitmap { get; }

    public int Width => Bitmap.Width;

    public int Height => Bitmap.Height;

    public bool IsReleased { get; private set; }

    /// <summary>Frees the pixels; renderers drop their copy when they next drain the released list.</summary>
    public void Release()
    {
        if (IsReleased) return;
        IsReleased = true;
        Bitmap.Dispose();
        released.Enqueue(Id);
    }

    public static IEnumerable<int> DrainReleased()
    {
        while (released.TryDequeue(out var id)) yield return id;
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
