using System.Numerics;
using SDL;
using Vrindo.Engine.Rendering;
using static SDL.SDL3;
using EngineTexture = Vrindo.Engine.Rendering.Texture;

namespace Vrindo.Desktop;

/// <summary>Draws a frame's draw list through SDL's renderer, as textured geometry gathered into few
/// calls. Pictures are uploaded on first use (small ones into shared atlas pages), again when their
/// pixels change, and dropped when the engine releases them. Quads hidden behind an opaque picture drawn
/// later are skipped, large opaque pictures are drawn unblended, pictures at their own size on whole
/// pixels unfiltered, and nothing is cleared under an opaque cover: a software rasteriser pays for every
/// pixel it fills, every blend and every filtered sample.</summary>
internal sealed unsafe class SdlRenderer : IDisposable
{
    private readonly SDL_Renderer* renderer;
    private readonly Dictionary<int, Uploaded> uploaded = new();
    private readonly AtlasPages atlas;
    private readonly Backdrop backdrop;
    private readonly QuadBatch batch = new();
    private readonly List<ClipRect> occluders = new();
    private bool[] hidden = new bool[256];
    private SDL_BlendMode blended = SDL_BlendMode.SDL_BLENDMODE_BLEND;
    private float windowArea = 1;

    private readonly record struct Uploaded(nint Texture, SDL_Rect Source, int Width, int Height, int Version, bool Shared, EngineTexture Picture)
    {
        // a method, not a property: a record's printed members cannot hold a pointer where it is compiled ahead of time
        public SDL_Texture* Handle() => (SDL_Texture*)Texture;
    }

    private static readonly SDL_FColor Clear = new() { r = 27 / 255f, g = 44 / 255f, b = 61 / 255f, a = 1 };

    public SdlRenderer(SDL_Renderer* renderer)
    {
        this.renderer = renderer;
        atlas = new AtlasPages(renderer);
        backdrop = new Backdrop(renderer);
    }

    public int UploadedCount => uploaded.Count;

    /// <summary>Quads drawn and skipped, and geometry calls made, in the last frame.</summary>
    public (int drawn, int skipped, int calls) LastFrame { get; private set; }

    /// <summary>Draws the list into the back buffer (of <paramref name="width"/> × <paramref name="height"/> pixels).</summary>
    public void Draw(DrawList list, int width, int height)
    {
        foreach (var id in EngineTexture.DrainReleased())
            if (uploaded.Remove(id, out var gone) && !gone.Shared) SDL_DestroyTexture(gone.Handle());

        var (scale, offset) = UiCanvas.Fit(width, height);
        windowArea = (float)width * height;
        var commands = list.Commands;
        var skipped = MarkHidden(commands);
        // an opaque picture over the whole canvas writes every pixel of it, and the letterbox the rest
        var cover = OpaqueCover(commands);
        if (cover < 0)
        {
            SDL_SetRenderDrawColorFloat(renderer, Clear.r, Clear.g, Clear.b, Clear.a);
            SDL_RenderClear(renderer);
        }
        if (backdrop.Use(commands, hidden, width, height) is var (first, last))
        {
            DrawRange(commands, 0, first - 1, scale, offset);
            if (!backdrop.IsDrawn)
            {
                backdrop.BeginDrawing();
                blended = Backdrop.IntoPicture;
                DrawRange(commands, first, last, scale, offset);
                blended = SDL_BlendMode.SDL_BLENDMODE_BLEND;
                backdrop.EndDrawing();
            }
            // a kept picture holding an opaque cover is opaque itself: it is copied, not blended
            backdrop.DrawOnScreen(opaque: cover >= first && cover <= last);
            DrawRange(commands, last + 1, commands.Count - 1, scale, offset);
        }
        else
        {
            DrawRange(commands, 0, commands.Count - 1, scale, offset);
        }
        DrawLetterbox(width, height, scale, offset);
        LastFrame = (commands.Count - skipped, skipped, batch.TakeCalls());
    }

    private void DrawRange(IReadOnlyList<DrawCommand> commands, int first, int last, float scale, Vector2 offset)
    {
        var clip = ClipRect.None;
        Span<SDL_FPoint> corners = stackalloc SDL_FPoint[4];
        Span<SDL_FPoint> uv = stackalloc SDL_FPoint[4];
        for (var i = first; i <= last; i++)
        {
            var c = commands[i];
            if (hidden[i] || c.Texture.IsReleased) continue;
            if (c.Clip != clip)
            {
                batch.Flush(renderer);
                clip = c.Clip;
                SetClip(clip, scale, offset);
            }
            if (FoldPlainLayers(commands, ref i, last, scale, offset)) continue;
            var up = Upload(c.Texture);
            if (up.Texture == 0) continue;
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
            // texture coordinates of the picture's part, flipped as asked
            var s = up.Source;
            float u0 = (s.x + region.U * s.w) / up.Width, u1 = (s.x + (region.U + region.Width) * s.w) / up.Width;
            float v0 = (s.y + region.V * s.h) / up.Height, v1 = (s.y + (region.V + region.Height) * s.h) / up.Height;
            if (c.FlipX) (u0, u1) = (u1, u0);
            if (c.FlipY) (v0, v1) = (v1, v0);
            uv[0] = new SDL_FPoint { x = u0, y = v0 };
            uv[1] = new SDL_FPoint { x = u1, y = v0 };
            uv[2] = new SDL_FPoint { x = u1, y = v1 };
            uv[3] = new SDL_FPoint { x = u0, y = v1 };
            var at = new Vector2(c.Position.X * scale + offset.X, c.Position.Y * scale + offset.Y);
            Corners(corners, at, origin, size, c.Rotation);
            var sampling = Sampling(c, corners, size, (u1 - u0) * up.Width, (v1 - v0) * up.Height);
            var opaque = c.Tint.A >= 0.999f && size.X * size.Y > 0.15f * windowArea && c.Texture.OpaqueCore is { } core && core.Width >= 0.999f && core.Height >= 0.999f;
            batch.Add(renderer, up.Handle(), opaque ? SDL_BlendMode.SDL_BLENDMODE_NONE : blended, Colour(c.Tint), corners, uv, sampling);
        }
        batch.Flush(renderer);
        if (!clip.IsNone) SDL_SetRenderClipRect(renderer, null);
    }

    // A picture shown at its own size on whole pixels is copied texel for texel: sampled without
    // filtering, which a software rasteriser does for far less. One that is scaled, turned or lies between
    // pixels (a button's punch, the egg's squash, a glide) is filtered, so that it moves smoothly.
    internal static SDL_ScaleMode Sampling(DrawCommand c, Span<SDL_FPoint> corners, Vector2 size, float texelsAcross, float texelsDown)
    {
        if (c.IsTurned || !Near(size.X, MathF.Abs(texelsAcross)) || !Near(size.Y, MathF.Abs(texelsDown))) return SDL_ScaleMode.SDL_SCALEMODE_LINEAR;
        var x = MathF.Round(corners[0].x);
        var y = MathF.Round(corners[0].y);
        if (!Near(corners[0].x, x) || !Near(corners[0].y, y)) return SDL_ScaleMode.SDL_SCALEMODE_LINEAR;
        // on the pixel grid exactly, so that each pixel's centre falls on a texel's
        var w = MathF.Round(size.X);
        var h = MathF.Round(size.Y);
        corners[0] = new SDL_FPoint { x = x, y = y };
        corners[1] = new SDL_FPoint { x = x + w, y = y };
        corners[2] = new SDL_FPoint { x = x + w, y = y + h };
        corners[3] = new SDL_FPoint { x = x, y = y + h };
        return SDL_ScaleMode.SDL_SCALEMODE_NEAREST;
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;

    // The quad's corners on screen: turned by degrees (clockwise, as the screen's y points down) about its position.
    private static void Corners(Span<SDL_FPoint> corners, Vector2 at, Vector2 origin, Vector2 size, float degrees)
    {
        var x0 = -origin.X;
        var y0 = -origin.Y;
        var x1 = size.X - origin.X;
        var y1 = size.Y - origin.Y;
        if (MathF.Abs(degrees % 360) <= 0.01f)
        {
            corners[0] = new SDL_FPoint { x = at.X + x0, y = at.Y + y0 };
            corners[1] = new SDL_FPoint { x = at.X + x1, y = at.Y + y0 };
            corners[2] = new SDL_FPoint { x = at.X + x1, y = at.Y + y1 };
            corners[3] = new SDL_FPoint { x = at.X + x0, y = at.Y + y1 };
            return;
        }
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        corners[0] = Turned(at, x0, y0, sin, cos);
        corners[1] = Turned(at, x1, y0, sin, cos);
        corners[2] = Turned(at, x1, y1, sin, cos);
        corners[3] = Turned(at, x0, y1, sin, cos);
    }

    private static SDL_FPoint Turned(Vector2 at, float x, float y, float sin, float cos) =>
        new() { x = at.X + x * cos - y * sin, y = at.Y + x * sin + y * cos };

    private void SetClip(ClipRect clip, float scale, Vector2 offset)
    {
        if (clip.IsNone)
        {
            SDL_SetRenderClipRect(renderer, null);
            return;
        }
        var rect = new SDL_Rect
        {
            x = (int)(clip.X * scale + offset.X),
            y = (int)(clip.Y * scale + offset.Y),
            w = (int)Math.Ceiling(clip.Width * scale),
            h = (int)Math.Ceiling(clip.Height * scale),
        };
        SDL_SetRenderClipRect(renderer, &rect);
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
        if (!commands[i].Clip.IsNone) return false;
        batch.Flush(renderer);
        Fill(offset.X, offset.Y, UiCanvas.Width * scale, UiCanvas.Height * scale, Colour(colour));
        for (var k = i + 1; k <= last; k++) hidden[k] = true;
        i = last;
        return true;
    }

    private void Fill(float x, float y, float w, float h, SDL_FColor colour)
    {
        SDL_SetRenderDrawBlendMode(renderer, SDL_BlendMode.SDL_BLENDMODE_NONE);
        SDL_SetRenderDrawColorFloat(renderer, colour.r, colour.g, colour.b, colour.a);
        var rect = new SDL_FRect { x = x, y = y, w = w, h = h };
        SDL_RenderFillRect(renderer, &rect);
    }

    // The colour a quad puts on every point of the canvas, when it is a plain fill covering all of it.
    private static Engine.Core.Rgba? PlainCover(DrawCommand c)
    {
        if (!c.Region.IsWhole || c.Texture.IsReleased || !c.CoversCanvas || c.Texture.SolidColor is not { } t) return null;
        return new Engine.Core.Rgba(t.R * c.Tint.R, t.G * c.Tint.G, t.B * c.Tint.B, t.A * c.Tint.A);
    }

    // The last visible quad that covers the whole canvas with an opaque picture, or -1.
    private int OpaqueCover(IReadOnlyList<DrawCommand> commands)
    {
        for (var i = commands.Count - 1; i >= 0; i--)
        {
            var c = commands[i];
            if (hidden[i] || c.Tint.A < 0.999f || !c.Region.IsWhole || c.Texture.IsReleased || !c.CoversCanvas) continue;
            if (c.Texture.OpaqueCore is { Width: >= 0.999f, Height: >= 0.999f }) return i;
        }
        return -1;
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
            var bounds = c.Bounds;
            var covered = false;
            foreach (var o in occluders)
                if (o.Holds(bounds))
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
        if (c.IsTurned) return null;
        if (c.Texture.OpaqueCore is not { } r) return null;
        var u = c.FlipX ? 1 - r.U - r.Width : r.U;
        var v = c.FlipY ? 1 - r.V - r.Height : r.V;
        var rect = new ClipRect(c.Position.X - c.Origin.X + u * c.Size.X, c.Position.Y - c.Origin.Y + v * c.Size.Y,
            r.Width * c.Size.X, r.Height * c.Size.Y);
        return c.Clip.IsNone ? rect : rect.Intersect(c.Clip);
    }

    private void DrawLetterbox(int w, int h, float scale, Vector2 offset)
    {
        if (offset.X > 0.5f)
        {
            Fill(0, 0, (int)offset.X, h, Clear);
            Fill((int)(offset.X + UiCanvas.Width * scale), 0, w, h, Clear);
        }
        if (offset.Y > 0.5f)
        {
            Fill(0, 0, w, (int)offset.Y, Clear);
            Fill(0, (int)(offset.Y + UiCanvas.Height * scale), w, h, Clear);
        }
    }

    private static SDL_FColor Colour(Engine.Core.Rgba tint) => new()
    {
        r = Math.Clamp(tint.R, 0, 1),
        g = Math.Clamp(tint.G, 0, 1),
        b = Math.Clamp(tint.B, 0, 1),
        a = Math.Clamp(tint.A, 0, 1),
    };

    /// <summary>Draws a pixel in each way frames draw (blended, unblended, into a kept picture, the kept
    /// picture itself, a plain fill) into the back buffer, which the first frame clears: the rasteriser
    /// builds its shaders now, while the scene is built, not on the first frame.</summary>
    public static void WarmUp(SDL_Renderer* renderer)
    {
        var texture = SdlTextures.Create(renderer, 4, 4);
        var target = SdlTextures.Create(renderer, 4, 4, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET);
        if (texture == null || target == null) return;
        var white = new uint[16];
        Array.Fill(white, 0xFFFFFFFF);
        fixed (uint* data = white) SDL_UpdateTexture(texture, null, (nint)data, 16);
        var batch = new QuadBatch();
        Span<SDL_FPoint> corners = [new() { x = 0, y = 0 }, new() { x = 1, y = 0 }, new() { x = 1, y = 1 }, new() { x = 0, y = 1 }];
        Span<SDL_FPoint> uv = [new() { x = 0, y = 0 }, new() { x = 1, y = 0 }, new() { x = 1, y = 1 }, new() { x = 0, y = 1 }];
        var colour = new SDL_FColor { r = 1, g = 1, b = 1, a = 1 };
        SDL_SetRenderTarget(renderer, target);
        batch.Add(renderer, texture, Backdrop.IntoPicture, colour, corners, uv);
        batch.Flush(renderer);
        SDL_SetRenderTarget(renderer, null);
        foreach (var mode in new[] { SDL_BlendMode.SDL_BLENDMODE_BLEND, SDL_BlendMode.SDL_BLENDMODE_NONE })
            foreach (var sampling in new[] { SDL_ScaleMode.SDL_SCALEMODE_LINEAR, SDL_ScaleMode.SDL_SCALEMODE_NEAREST })
            {
                batch.Add(renderer, texture, mode, colour, corners, uv, sampling);
                batch.Flush(renderer);
            }
        SDL_SetTextureScaleMode(target, SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        var one = new SDL_FRect { w = 1, h = 1 };
        foreach (var mode in new[] { SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED, SDL_BlendMode.SDL_BLENDMODE_NONE })
        {
            SDL_SetTextureBlendMode(target, mode);
            SDL_RenderTexture(renderer, target, null, &one);
        }
        SDL_SetRenderDrawBlendMode(renderer, SDL_BlendMode.SDL_BLENDMODE_NONE);
        SDL_RenderFillRect(renderer, &one);
        SDL_FlushRenderer(renderer);
        SDL_DestroyTexture(target);
        SDL_DestroyTexture(texture);
    }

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

    private Uploaded Upload(EngineTexture t, bool dropPixels = true)
    {
        if (uploaded.TryGetValue(t.Id, out var up))
        {
            if (up.Version == t.Version) return up;
            if (up.Shared && up.Source.w == t.PixelWidth && up.Source.h == t.PixelHeight)
            {
                AtlasPages.Rewrite(up.Handle(), up.Source, Pixels(t));
                t.DropPixels();
                return uploaded[t.Id] = up with { Version = t.Version };
            }
            if (!up.Shared && up.Width == t.PixelWidth && up.Height == t.PixelHeight)
            {
                // a page of glyphs that grew sends only its new rows
                var pixels = (byte*)t.Bitmap.GetPixels();
                var stride = t.PixelWidth * 4;
                if (t.TakeChangedRect() is var (x, y, w, h) && w < t.PixelWidth)
                {
                    var rect = new SDL_Rect { x = x, y = y, w = w, h = h };
                    SDL_UpdateTexture(up.Handle(), &rect, (nint)(pixels + y * stride + x * 4), stride);
                }
                else
                {
                    SDL_UpdateTexture(up.Handle(), null, (nint)pixels, stride);
                }
                t.DropPixels();
                return uploaded[t.Id] = up with { Version = t.Version };
            }
            if (!up.Shared) SDL_DestroyTexture(up.Handle());
        }
        Uploaded placed;
        if (atlas.TryPlace(Pixels(t), t.PixelWidth, t.PixelHeight, out var page, out var source))
            placed = new Uploaded((nint)page, source, AtlasPages.PageWidth, AtlasPages.PageHeight, t.Version, true, t);
        else
            placed = new Uploaded((nint)Load(t), new SDL_Rect { w = t.PixelWidth, h = t.PixelHeight }, t.PixelWidth, t.PixelHeight, t.Version, false, t);
        uploaded[t.Id] = placed;
        // the renderer holds its own copy now: a picture that can be drawn again lets its pixels go
        if (dropPixels && placed.Texture != 0) t.DropPixels();
        return placed;
    }

    private static ReadOnlySpan<uint> Pixels(EngineTexture t) =>
        System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(t.Bitmap.GetPixelSpan());

    private SDL_Texture* Load(EngineTexture t)
    {
        // Pictures are drawn at the size the window shows them: no mipmaps; each quad picks its sampling.
        var texture = SdlTextures.Create(renderer, t.PixelWidth, t.PixelHeight);
        if (texture != null) SDL_UpdateTexture(texture, null, t.Bitmap.GetPixels(), t.PixelWidth * 4);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in uploaded.Values)
            if (!t.Shared && t.Texture != 0) SDL_DestroyTexture(t.Handle());
        uploaded.Clear();
        atlas.Dispose();
        backdrop.Dispose();
    }
}
