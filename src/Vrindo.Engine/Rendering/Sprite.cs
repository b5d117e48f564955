using System.Numerics;
using Vrindo.Engine.Core;

namespace Vrindo.Engine.Rendering;

/// <summary>A picture on its node's rectangle. In a world with no size set, it takes the texture's size at
/// 100 pixels per unit; in the interface, its size in pixels.</summary>
public class Sprite : Component, IDrawable
{
    public const float PixelsPerUnit = 100f;

    private string? path;
    private Texture? texture;

    public Sprite() { }

    public Sprite(string path) => this.path = path;

    public Sprite(Texture texture) => this.texture = texture;

    /// <summary>The asset path shown; setting it swaps the picture.</summary>
    public string? Path
    {
        get => path;
        set
        {
            if (string.Equals(path, value, StringComparison.OrdinalIgnoreCase) && (texture != null || value == null)) return;
            Remember(path, texture);
            path = value;
            texture = value != null ? Recalled(value) : null;
        }
    }

    // The last few pictures shown, so a sprite that swaps among a handful (a pooled egg's looks) takes each
    // back without asking the registry, which would allocate its key on every swap.
    private const int RecentCount = 4;
    private (string path, Texture texture)[]? recent;
    private int recentNext;

    private void Remember(string? shown, Texture? shownTexture)
    {
        if (shown == null || shownTexture == null) return;
        recent ??= new (string, Texture)[RecentCount];
        for (var i = 0; i < recent.Length; i++)
            if (recent[i].path != null && string.Equals(recent[i].path, shown, StringComparison.OrdinalIgnoreCase)) return;
        recent[recentNext] = (shown, shownTexture);
        recentNext = (recentNext + 1) % RecentCount;
    }

    private Texture? Recalled(string wanted)
    {
        if (recent == null) return null;
        foreach (var (shown, shownTexture) in recent)
            if (shown != null && string.Equals(shown, wanted, StringComparison.OrdinalIgnoreCase)) return shownTexture;
        return null;
    }

    public Texture? Texture
    {
        get
        {
            if (texture == null && path != null && Node?.Scene != null) texture = Node.Scene.Assets.Get(path);
            return texture;
        }
        set
        {
            texture = value;
            path = null;
        }
    }

    public Rgba Color { get; set; } = Rgba.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Fits the picture inside the rectangle keeping its shape.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Whether pointer hits stop on this picture (interface only).</summary>
    public bool RaycastTarget { get; set; }

    public void SetNativeSize()
    {
        var t = Texture;
        if (t == null) return;
        Node.Size = Node.IsUi ? new Vector2(t.Width, t.Height) : new Vector2(t.Width, t.Height) / PixelsPerUnit;
    }

    public virtual void Emit(DrawContext context)
    {
        // a picture not drawn yet joins the frame's others, drawn together before the frame is built again
        if (texture == null && path != null && Node.Scene is { Assets: { GathersFirstDraws: true } assets } && !assets.IsResolved(path))
        {
            context.Unresolved.Add(path);
            return;
        }
        var t = Texture;
        if (t == null || Color.A <= 0) return;
        var size = Node.Size;
        if (size == Vector2.Zero) size = Node.IsUi ? new Vector2(t.Width, t.Height) : new Vector2(t.Width, t.Height) / PixelsPerUnit;
        if (PreserveAspect && t.Height > 0 && size.Y > 0)
        {
            var aspect = (float)t.Width / t.Height;
            var fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
            var offset = (new Vector2(0.5f, 0.5f) - Node.Pivot) * size;
            if (!Node.IsUi) offset.Y = -offset.Y;
            context.EmitRect(t, Color, fitted, new Vector2(0.5f, 0.5f), offset, FlipX, FlipY);
            return;
        }
        context.EmitRect(t, Color, size, Node.Pivot, Vector2.Zero, FlipX, FlipY);
    }
}
