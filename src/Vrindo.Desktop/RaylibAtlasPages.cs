using Raylib_cs;

namespace Vrindo.Desktop;

/// <summary>Large textures that small pictures share, so that a screen of icons and buttons is a few
/// draw calls instead of one per picture. Each picture keeps a border of its own edge pixels, so
/// filtering at its edge never reads its neighbour.</summary>
internal sealed class RaylibAtlasPages : IDisposable
{
    // Half-height pages: the main screen's small pictures fill less than half a square one, and the
    // rasteriser holds every page in memory whether it is full or not.
    public const int PageWidth = 1024;
    public const int PageHeight = 512;
    public const int MaxPicture = 256;
    private const int Border = 2;
    private const int MaxPages = 16;

    private readonly List<Page> pages = new();

    private sealed class Page(Texture2D texture)
    {
        public readonly Texture2D Texture = texture;
        public int ShelfY;
        public int ShelfHeight;
        public int X;
    }

    public int PageCount => pages.Count;

    /// <summary>Places a picture's pixels (RGBA, w × h) and returns where they are; false when it does not fit.</summary>
    public bool TryPlace(ReadOnlySpan<uint> pixels, int w, int h, out Texture2D texture, out Rectangle source)
    {
        texture = default;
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
            if (pages.Count >= MaxPages) return false;
            page = NewPage();
            if (!Fit(page, pw, ph, out x, out y)) return false;
        }
        Write(page.Texture, pixels, w, h, x, y);
        texture = page.Texture;
        source = new Rectangle(x + Border, y + Border, w, h);
        return true;
    }

    /// <summary>Writes new pixels of the same size over a placed picture.</summary>
    public static void Rewrite(Texture2D page, Rectangle source, ReadOnlySpan<uint> pixels) =>
        Write(page, pixels, (int)source.Width, (int)source.Height, (int)source.X - Border, (int)source.Y - Border);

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

    private Page NewPage()
    {
        var image = Raylib.GenImageColor(PageWidth, PageHeight, new Color(0, 0, 0, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var page = new Page(texture);
        pages.Add(page);
        return page;
    }

    private static unsafe void Write(Texture2D page, ReadOnlySpan<uint> pixels, int w, int h, int x, int y)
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
        fixed (uint* data = padded)
            Raylib.UpdateTextureRec(page, new Rectangle(x, y, pw, ph), data);
    }

    public void Dispose()
    {
        foreach (var p in pages) Raylib.UnloadTexture(p.Texture);
        pages.Clear();
    }
}
