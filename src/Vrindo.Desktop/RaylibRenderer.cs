using System.Numerics;
using Raylib_cs;
using Vrindo.Engine.Rendering;
using EngineTexture = Vrindo.Engine.Rendering.Texture;

namespace Vrindo.Desktop;

/// <summary>Draws a frame's draw list with raylib, uploading each texture on first use and dropping
/// the ones the engine has released.</summary>
internal sealed class RaylibRenderer : IDisposable
{
    private readonly Dictionary<int, Texture2D> uploaded = new();

    public int UploadedCount => uploaded.Count;

    public void Draw(DrawList list, int windowWidth, int windowHeight)
    {
        foreach (var id in EngineTexture.DrainReleased())
            if (uploaded.Remove(id, out var gone)) Raylib.UnloadTexture(gone);

        var (scale, offset) = UiCanvas.Fit(windowWidth, windowHeight);
        Raylib.ClearBackground(new Color(27, 44, 61, 255));
        var clip = ClipRect.None;
        foreach (var c in list.Commands)
        {
            if (c.Texture.IsReleased) continue;
            if (c.Clip != clip)
            {
                if (!clip.IsNone) Raylib.EndScissorMode();
                clip = c.Clip;
                if (!clip.IsNone)
                    Raylib.BeginScissorMode((int)(clip.X * scale + offset.X), (int)(clip.Y * scale + offset.Y),
                        (int)Math.Ceiling(clip.Width * scale), (int)Math.Ceiling(clip.Height * scale));
            }
            var texture = Upload(c.Texture);
            var source = new Rectangle(0, 0, c.FlipX ? -c.Texture.Width : c.Texture.Width, c.FlipY ? -c.Texture.Height : c.Texture.Height);
            var dest = new Rectangle(c.Position.X * scale + offset.X, c.Position.Y * scale + offset.Y, c.Size.X * scale, c.Size.Y * scale);
            Raylib.DrawTexturePro(texture, source, dest, c.Origin * scale, c.Rotation, ToColor(c));
        }
        if (!clip.IsNone) Raylib.EndScissorMode();
        DrawLetterbox(windowWidth, windowHeight, scale, offset);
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

    private unsafe Texture2D Upload(EngineTexture t)
    {
        if (uploaded.TryGetValue(t.Id, out var texture)) return texture;
        var image = new Image
        {
            Data = (void*)t.Bitmap.GetPixels(),
            Width = t.Width,
            Height = t.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        texture = Raylib.LoadTextureFromImage(image);
        // Pictures are drawn larger than the window shows them: mipmaps keep them smooth when shrunk.
        Raylib.GenTextureMipmaps(&texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        uploaded[t.Id] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in uploaded.Values) Raylib.UnloadTexture(t);
        uploaded.Clear();
    }
}
