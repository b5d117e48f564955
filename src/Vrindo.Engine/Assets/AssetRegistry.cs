using SkiaSharp;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Rendering;

namespace Vrindo.Engine.Assets;

/// <summary>Resolves asset paths (case-insensitive, no extension) to textures drawn by the game on first
/// use, and keeps them. A path nobody can draw resolves to a visible "missing" picture, logged once.</summary>
public sealed class AssetRegistry
{
    private readonly Func<string, SKBitmap?> draw;
    private readonly Dictionary<string, Texture> cache = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> missing = new(StringComparer.OrdinalIgnoreCase);
    private Texture? missingTexture;
    private readonly object gate = new();
    private readonly System.Collections.Concurrent.ConcurrentQueue<(Texture texture, SKBitmap bitmap, float scale)> redrawn = new();
    private float scale = 1;

    public AssetRegistry(Func<string, SKBitmap?> draw) => this.draw = draw;

    public int CachedCount
    {
        get
        {
            lock (gate) return cache.Count;
        }
    }

    /// <summary>The pictures drawn so far.</summary>
    public IReadOnlyList<Texture> Drawn()
    {
        lock (gate) return cache.Values.ToList();
    }

    public static string Normalize(string path) => path.Trim().Replace('\\', '/').ToLowerInvariant();

    /// <summary>The texture of a path, or null when nothing can draw it.</summary>
    public Texture? TryGet(string path)
    {
        var key = Normalize(path);
        lock (gate)
        {
            if (cache.TryGetValue(key, out var cached)) return cached;
            if (missing.Contains(key)) return null;
        }
        // Drawn outside the lock, so pictures can be prepared on several threads at once.
        SKBitmap? bitmap;
        var at = Scale;
        try
        {
            using (PictureScale.Use(at)) bitmap = draw(key);
        }
        catch (Exception e)
        {
            Log.Warn($"asset '{path}' could not be drawn: {e.Message}");
            bitmap = null;
        }
        if (bitmap == null)
        {
            lock (gate)
                if (!missing.Add(key)) return null;
            Log.Warn($"asset '{path}' does not exist");
            return null;
        }
        var texture = new Texture(bitmap, key, at);
        texture.Restore = () => DrawAgain(key, texture.Scale);
        lock (gate)
        {
            if (cache.TryGetValue(key, out var first))
            {
                texture.Release();
                return first;
            }
            cache[key] = texture;
        }
        return texture;
    }

    /// <summary>Draws the pictures of these paths on worker threads, so that no frame waits for them later.</summary>
    public Task Prefetch(IEnumerable<string> paths)
    {
        var keys = paths.Select(Normalize).Distinct().ToList();
        return Task.Run(() => Parallel.ForEach(keys, key => TryGet(key)));
    }

    /// <summary>When set, the pictures a frame shows for the first time are gathered while the frame is
    /// built and drawn together on worker threads (<see cref="DrawTogether"/>): a screen opened for the
    /// first time waits for its slowest picture, not for all of them one after another. Pictures of
    /// screens not yet open are then drawn only when they first show, and hold no memory until then.</summary>
    public bool GathersFirstDraws { get; set; }

    /// <summary>Whether the path was drawn already (or is known to draw nothing).</summary>
    public bool IsResolved(string path)
    {
        var key = Normalize(path);
        lock (gate) return cache.ContainsKey(key) || missing.Contains(key);
    }

    /// <summary>Draws these pictures on worker threads and returns when all are drawn; what renderers
    /// ask of their pixels is worked out there too.</summary>
    public void DrawTogether(IEnumerable<string> paths)
    {
        var keys = paths.Select(Normalize).Distinct().ToList();
        Parallel.ForEach(keys, key => TryGet(key)?.Analyse());
    }

    /// <summary>Bitmap pixels per design pixel that pictures are drawn at: the window's scale.</summary>
    public float Scale
    {
        get
        {
            lock (gate) return scale;
        }
    }

    /// <summary>Draws pictures at a new scale from now on, and every picture already drawn again on worker
    /// threads; <see cref="ApplyRedrawn"/> puts the new pixels in place between frames.</summary>
    public Task SetScale(float newScale)
    {
        List<(string key, Texture texture)> again;
        lock (gate)
        {
            if (Math.Abs(newScale - scale) < 1e-4f) return Task.CompletedTask;
            scale = newScale;
            again = cache.Select(e => (e.Key, e.Value)).ToList();
        }
        return Task.Run(() => Parallel.ForEach(again, entry =>
        {
            try
            {
                SKBitmap? bitmap;
                using (PictureScale.Use(newScale)) bitmap = draw(entry.key);
                if (bitmap != null) redrawn.Enqueue((entry.texture, bitmap, newScale));
            }
            catch (Exception e)
            {
                Log.Warn($"asset '{entry.key}' could not be drawn again: {e.Message}");
            }
        }));
    }

    private SKBitmap DrawAgain(string key, float at)
    {
        using (PictureScale.Use(at)) return draw(key) ?? throw new InvalidOperationException($"asset '{key}' could not be drawn again");
    }

    /// <summary>Swaps in the pictures drawn again since the last call (on the thread that draws frames).</summary>
    public int ApplyRedrawn()
    {
        var n = 0;
        while (redrawn.TryDequeue(out var r))
        {
            // a later change of scale may have overtaken this drawing
            if (Math.Abs(r.scale - Scale) > 1e-4f)
            {
                r.bitmap.Dispose();
                continue;
            }
            r.texture.Replace(r.bitmap, r.scale);
            n++;
        }
        return n;
    }

    public bool Exists(string path) => TryGet(path) != null;

    /// <summary>The texture of a path, or the "missing" picture.</summary>
    public Texture Get(string path) => TryGet(path) ?? MissingTexture;

    public Texture MissingTexture => missingTexture ??= MakeMissing();

    private static Texture MakeMissing()
    {
        var bitmap = new SKBitmap(new SKImageInfo(32, 32, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < 32; y++)
            for (var x = 0; x < 32; x++)
                bitmap.SetPixel(x, y, (x / 8 + y / 8) % 2 == 0 ? new SKColor(255, 0, 255) : new SKColor(40, 0, 40));
        return new Texture(bitmap, "missing");
    }
}
