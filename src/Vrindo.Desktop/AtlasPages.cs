using SDL;
using static SDL.SDL3;

namespace Vrindo.Desktop;

/// <summary>Large textures that small pictures share, so that a screen of icons and buttons is a few
/// draw calls instead of one per picture. Each picture keeps a border of its own edge pixels, so
/// filtering at its edge never reads its neighbour.</summary>
internal sealed unsafe class AtlasPages : IDisposable
{
    // Half-height pages: the main screen's small pictures fill less than half a square one, and the
    // rasteriser holds every page in memory whether it is full or not.
    public const int PageWidth = 1024;
    public const int PageHeight = 512;
    public const int MaxPicture = 256;
    private const int Border = 2;
    private const int MaxPages = 16;

    private readonly SDL_Renderer* renderer;
    private readonly List<Page> pages = new();

    private sealed class Page(nint texture)
    {
        public readonly nint Texture = texture;
        public int ShelfY;
        public int ShelfHeight;
        public int X;
    }

    public AtlasPages(SDL_Renderer* renderer) => this.renderer = renderer;

    public int PageCount => pages.Count;

    /// <summary>Places a picture's pixels (RGBA, w × h) and returns where they are; false when it does not fit.</summary>
    public bool TryPlace(ReadOnlySpan<uint> pixels, int w, int h, out SDL_Texture* texture, out SDL_Rect source)
    {
        texture = null;
        source = default;
        if (w > MaxPicture || h > MaxPicture) return false;
        int pw = w + 2 * Border, ph = h + 2 * Border;
        Page? page = null;
        int x = 0, y = 0;
        foreach (var p in pages)
            if (Fit(p, pw, ph, out x, out y))
            {
                page = p;
                break;
            }
        if (page == null)
        {
            if (pages.Count >= MaxPages || NewPage() is not { } fresh) return false;
            page = fresh;
            if (!Fit(page, pw, ph, out x, out y)) return false;
        }
        texture = (SDL_Texture*)page.Texture;
        Write(texture, pixels, w, h, x, y);
        source = new SDL_Rect { x = x + Border, y = y + Border, w = w, h = h };
        return true;
    }

    /// <summary>Writes new pixels of the same size over a placed picture.</summary>
    public static void Rewrite(SDL_Texture* page, SDL_Rect source, ReadOnlySpan<uint> pixels) =>
        Write(page, pixels, source.w, source.h, source.x - Border, source.y - Border);

    // Shelves: pictures side by side in rows as tall as the tallest of them.
    private static bool Fit(Page p, int w, int h, out int x, out int y)
    {
        if (p.X + w > PageWidth)
        {
            p.ShelfY += p.ShelfHeight;
            p.ShelfHeight = 0;
            p.X = 0;
        }
        x = p.X;
        y = p.ShelfY;
        if (y + h > PageHeight || w > PageWidth) return false;
        p.X += w;
        p.ShelfHeight = Math.Max(p.ShelfHeight, h);
        return true;
    }

    private Page? NewPage()
    {
        var texture = SdlTextures.Create(renderer, PageWidth, PageHeight);
        if (texture == null) return null;
        // a fresh texture's pixels are undefined: the page starts clear
        var clear = new uint[PageWidth * PageHeight];
        fixed (uint* data = clear) SDL_UpdateTexture(texture, null, (nint)data, PageWidth * 4);
        var page = new Page((nint)texture);
        pages.Add(page);
        return page;
    }

    private static void Write(SDL_Texture* page, ReadOnlySpan<uint> pixels, int w, int h, int x, int y)
    {
        int pw = w + 2 * Border, ph = h + 2 * Border;
        var padded = new uint[pw * ph];
        for (var row = 0; row < ph; row++)
        {
            var from = Math.Clamp(row - Border, 0, h - 1) * w;
            var line = padded.AsSpan(row * pw, pw);
            pixels.Slice(from, w).CopyTo(line[Border..]);
            for (var k = 0; k < Border; k++)
            {
                line[k] = pixels[from];
                line[pw - 1 - k] = pixels[from + w - 1];
            }
        }
        var rect = new SDL_Rect { x = x, y = y, w = pw, h = ph };
        fixed (uint* data = padded) SDL_UpdateTexture(page, &rect, (nint)data, pw * 4);
    }

    public void Dispose()
    {
        foreach (var p in pages) SDL_DestroyTexture((SDL_Texture*)p.Texture);
        pages.Clear();
    }
}
