using System.Numerics;
using Raylib_cs;
using Vrindo.Engine.Rendering;
using EngineTexture = Vrindo.Engine.Rendering.Texture;

namespace Vrindo.Desktop;

/// <summary>Draws a frame's draw list with raylib. Pictures are uploaded on first use (small ones into
/// shared atlas pages), again when their pixels change, and dropped when the engine releases them.
/// Quads hidden behind an opaque picture drawn later are skipped: a software rasteriser pays for every
/// pixel it fills.</summary>
internal sealed class RaylibRenderer : IDisposable
{
    private readonly Dictionary<int, Uploaded> uploaded = new();
    private readonly RaylibAtlasPages atlas = new();
    private readonly List<ClipRect> occluders = new();
    private bool[] hidden = new bool[256];

    private readonly record struct Uploaded(Texture2D Texture, Rectangle Source, int Version, bool Shared, EngineTexture Picture);

    public int UploadedCount => uploaded.Count;

    /// <summary>Quads drawn and skipped in the last frame.</summary>
    public (int drawn, int skipped) LastFrame { get; private set; }

    public void Draw(DrawList list, int windowWidth, int windowHeight)
    {
        foreach (var id in EngineTexture.DrainReleased())
            if (uploaded.Remove(id, out var gone) && !gone.Shared) Raylib.UnloadTexture(gone.Texture);

        var (scale, offset) = UiCanvas.Fit(windowWidth, windowHeight);
        windowArea = (float)windowWidth * windowHeight;
        Raylib.ClearBackground(Clear);
        var commands = list.Commands;
        var skipped = MarkHidden(commands);
        if (backdrop.Use(commands, hidden, windowWidth, windowHeight) is var (first, last))
        {
            DrawRange(commands, 0, first - 1, scale, offset);
            if (!backdrop.IsDrawn)
            {
                backdrop.BeginDrawing();
                DrawRange(commands, first, last, scale, offset);
                backdrop.EndDrawing();
            }
            backdrop.DrawOnScreen();
            DrawRange(commands, last + 1, commands.Count - 1, scale, offset);
        }
        else
        {
            DrawRange(commands, 0, commands.Count - 1, scale, offset);
        }
        DrawLetterbox(windowWidth, windowHeight, scale, offset);
        LastFrame = (commands.Count - skipped, skipped);
    }

    private static readonly Color Clear = new(27, 44, 61, 255);

    private readonly RaylibBackdrop backdrop = new();

    private float windowArea = 1;

    // A large opaque picture needs no blending: a software rasteriser then only writes its pixels.
    private static void Opaque(bool on)
    {
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.DisableColorBlend();
        else Rlgl.EnableColorBlend();
    }

    private void DrawRange(IReadOnlyList<DrawCommand> commands, int first, int last, float scale, Vector2 offset)
    {
        var clip = ClipRect.None;
        for (var i = first; i <= last; i++)
        {
            var c = commands[i];
            if (hidden[i] || c.Texture.IsReleased) continue;
            if (c.Clip != clip)
            {
                if (!clip.IsNone) Raylib.EndScissorMode();
                clip = c.Clip;
                if (!clip.IsNone)
                    Raylib.BeginScissorMode((int)(clip.X * scale + offset.X), (int)(clip.Y * scale + offset.Y),
                        (int)Math.Ceiling(clip.Width * scale), (int)Math.Ceiling(clip.Height * scale));
            }
            if (FoldPlainLayers(commands, ref i, last, scale, offset)) continue;
            var up = Upload(c.Texture);
            var region = c.Region;
            var origin = c.Origin * scale;
            var size = c.Size * scale;
            if (region.IsWhole && c.Texture.VisibleRegion is { } seen)
            {
                // only the part of the quad that shows anything is filled
                if (seen.Width <= 0) continue;
                var u = c.FlipX ? 1 - seen.U - seen.Width : seen.U;
                var v = c.FlipY ? 1 - seen.V - seen.Height : seen.V;
                origin -= new Vector2(u * size.X, v * size.Y);
                size *= new Vector2(seen.Width, seen.Height);
                region = seen;
            }
            var source = up.Source;
            if (!region.IsWhole)
                source = new Rectangle(source.X + region.U * source.Width, source.Y + region.V * source.Height,
                    region.Width * source.Width, region.Height * source.Height);
            if (c.FlipX) source.Width = -source.Width;
            if (c.FlipY) source.Height = -source.Height;
            var dest = new Rectangle(c.Position.X * scale + offset.X, c.Position.Y * scale + offset.Y, size.X, size.Y);
            var opaque = c.Tint.A >= 0.999f && size.X * size.Y > 0.15f * windowArea && c.Texture.OpaqueCore is { } core && core.Width >= 0.999f && core.Height >= 0.999f;
            if (opaque) Opaque(true);
            Raylib.DrawTexturePro(up.Texture, source, dest, origin, c.Rotation, ToColor(c));
            if (opaque) Opaque(false);
        }
        if (!clip.IsNone) Raylib.EndScissorMode();
    }

    // Plain full-screen fills laid one over another on an opaque one (a night sky washed with dawn) are
    // one colour: it is worked out here and filled once instead of once per layer.
    private bool FoldPlainLayers(IReadOnlyList<DrawCommand> commands, ref int i, int end, float scale, Vector2 offset)
    {
        if (PlainCover(commands[i]) is not { } colour || colour.A < 0.999f) return false;
        var last = i;
        for (var j = i + 1; j <= end; j++)
        {
            if (hidden[j]) continue;
            if (PlainCover(commands[j]) is not { } over) break;
            colour = new Engine.Core.Rgba(over.R * over.A + colour.R * (1 - over.A), over.G * over.A + colour.G * (1 - over.A),
                over.B * over.A + colour.B * (1 - over.A), 1);
            last = j;
        }
        if (last == i) return false;
        var c = commands[i];
        if (!c.Clip.IsNone) return false;
        Raylib.DrawRectangleV(new Vector2(offset.X, offset.Y), new Vector2(UiCanvas.Width * scale, UiCanvas.Height * scale),
            ToColor(c with { Tint = colour }));
        for (var k = i + 1; k <= last; k++) hidden[k] = true;
        i = last;
        return true;
    }

    // The colour a quad puts on every point of the canvas, when it is a plain fill covering all of it.
    private static Engine.Core.Rgba? PlainCover(DrawCommand c)
    {
        if (!c.Region.IsWhole || c.Texture.IsReleased || !QuadGeometry.CoversCanvas(c) || c.Texture.SolidColor is not { } t) return null;
        return new Engine.Core.Rgba(t.R * c.Tint.R, t.G * c.Tint.G, t.B * c.Tint.B, t.A * c.Tint.A);
    }

    // Walks the list from the top: a quad lying wholly inside the opaque body of a quad drawn after it is hidden.
    private int MarkHidden(IReadOnlyList<DrawCommand> commands)
    {
        if (hidden.Length < commands.Count) hidden = new bool[commands.Count * 2];
        occluders.Clear();
        var skipped = 0;
        for (var i = commands.Count - 1; i >= 0; i--)
        {
            var c = commands[i];
            var bounds = QuadGeometry.Bounds(c);
            var covered = false;
            foreach (var o in occluders)
                if (QuadGeometry.Inside(bounds, o))
                {
                    covered = true;
                    break;
                }
            hidden[i] = covered;
            if (covered)
            {
                skipped++;
                continue;
            }
            if (Core(c) is { } core) occluders.Add(core);
        }
        return skipped;
    }

    // Only large, unturned, fully opaque quads hide others; a few of them cover what matters.
    private static ClipRect? Core(DrawCommand c)
    {
        if (c.Tint.A < 0.999f || !c.Region.IsWhole || c.Texture.IsReleased || c.Size.X * c.Size.Y < 40_000) return null;
        if (QuadGeometry.IsTurned(c)) return null;
        if (c.Texture.OpaqueCore is not { } r) return null;
        var u = c.FlipX ? 1 - r.U - r.Width : r.U;
        var v = c.FlipY ? 1 - r.V - r.Height : r.V;
        var rect = new ClipRect(c.Position.X - c.Origin.X + u * c.Size.X, c.Position.Y - c.Origin.Y + v * c.Size.Y,
            r.Width * c.Size.X, r.Height * c.Size.Y);
        return c.Clip.IsNone ? rect : rect.Intersect(c.Clip);
    }

    private static void DrawLetterbox(int w, int h, float scale, Vector2 offset)
    {
        var bar = new Color(27, 44, 61, 255);
        if (offset.X > 0.5f)
        {
            Raylib.DrawRectangle(0, 0, (int)offset.X, h, bar);
            Raylib.DrawRectangle((int)(offset.X + UiCanvas.Width * scale), 0, w, h, bar);
        }
        if (offset.Y > 0.5f)
        {
            Raylib.DrawRectangle(0, 0, w, (int)offset.Y, bar);
            Raylib.DrawRectangle(0, (int)(offset.Y + UiCanvas.Height * scale), w, h, bar);
        }
    }

    private static Color ToColor(DrawCommand c) => new(
        (byte)(Math.Clamp(c.Tint.R, 0, 1) * 255), (byte)(Math.Clamp(c.Tint.G, 0, 1) * 255),
        (byte)(Math.Clamp(c.Tint.B, 0, 1) * 255), (byte)(Math.Clamp(c.Tint.A, 0, 1) * 255));

    /// <summary>Uploads pictures ahead of their first frame; their pixels are kept (another thread may
    /// still read them) until <see cref="LetPixelsGo"/>.</summary>
    public void Preload(IEnumerable<EngineTexture> textures)
    {
        foreach (var t in textures)
            if (!t.IsReleased && !uploaded.ContainsKey(t.Id)) Upload(t, dropPixels: false);
    }

    /// <summary>Every uploaded picture that can be drawn again lets its pixels go.</summary>
    public void LetPixelsGo()
    {
        foreach (var up in uploaded.Values) up.Picture.DropPixels();
    }

    /// <summary>Draws a pixel in each way frames draw (blended, unblended, plain fill) into the back
    /// buffer, which the first frame clears: the rasteriser builds its shaders now, not then.</summary>
    public static void WarmUp()
    {
        var image = Raylib.GenImageColor(4, 4, Color.White);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var one = new Rectangle(0, 0, 1, 1);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, 4, 4), one, Vector2.Zero, 0, Color.White);
        Opaque(true);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, 4, 4), one, Vector2.Zero, 0, Color.White);
        Opaque(false);
        Raylib.DrawRectangleRec(one, Clear);
        Rlgl.DrawRenderBatchActive();
        Raylib.UnloadTexture(texture);
    }

    private Uploaded Upload(EngineTexture t, bool dropPixels = true)
    {
        if (uploaded.TryGetValue(t.Id, out var up))
        {
            if (up.Version == t.Version) return up;
            if (up.Shared && (int)up.Source.Width == t.PixelWidth && (int)up.Source.Height == t.PixelHeight)
            {
                RaylibAtlasPages.Rewrite(up.Texture, up.Source, Pixels(t));
                t.DropPixels();
                return uploaded[t.Id] = up with { Version = t.Version };
            }
            if (!up.Shared && up.Texture.Width == t.PixelWidth && up.Texture.Height == t.PixelHeight)
            {
                // a page of glyphs that grew sends only its new rows
                if (t.TakeChangedRect() is var (x, y, w, h) && w < t.PixelWidth) UpdatePart(up.Texture, Pixels(t), t.PixelWidth, x, y, w, h);
                else unsafe { Raylib.UpdateTexture(up.Texture, (void*)t.Bitmap.GetPixels()); }
                t.DropPixels();
                return uploaded[t.Id] = up with { Version = t.Version };
            }
            if (!up.Shared) Raylib.UnloadTexture(up.Texture);
        }
        Uploaded placed;
        if (atlas.TryPlace(Pixels(t), t.PixelWidth, t.PixelHeight, out var page, out var source))
            placed = new Uploaded(page, source, t.Version, true, t);
        else
            placed = new Uploaded(Load(t), new Rectangle(0, 0, t.PixelWidth, t.PixelHeight), t.Version, false, t);
        uploaded[t.Id] = placed;
        // the window holds its own copy now: a picture that can be drawn again lets its pixels go
        if (dropPixels) t.DropPixels();
        return placed;
    }

    private static unsafe void UpdatePart(Texture2D texture, ReadOnlySpan<uint> pixels, int stride, int x, int y, int w, int h)
    {
        var part = new uint[w * h];
        for (var row = 0; row < h; row++) pixels.Slice((y + row) * stride + x, w).CopyTo(part.AsSpan(row * w, w));
        fixed (uint* data = part) Raylib.UpdateTextureRec(texture, new Rectangle(x, y, w, h), data);
    }

    private static ReadOnlySpan<uint> Pixels(EngineTexture t) =>
        System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(t.Bitmap.GetPixelSpan());

    private static unsafe Texture2D Load(EngineTexture t)
    {
        var image = new Image
        {
            Data = (void*)t.Bitmap.GetPixels(),
            Width = t.PixelWidth,
            Height = t.PixelHeight,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        // Pictures are drawn at the size the window shows them: plain bilinear filtering, no mipmaps.
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in uploaded.Values)
            if (!t.Shared) Raylib.UnloadTexture(t.Texture);
        uploaded.Clear();
        atlas.Dispose();
        backdrop.Dispose();
    }
}
