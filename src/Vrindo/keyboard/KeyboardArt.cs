using System.Numerics;
using SkiaSharp;
using Vrindo.Art;
using Vrindo.Art.Scene;

namespace Vrindo.Keyboard;

/// <summary>The keyboard's pictures: the focus ring, a bright band in a navy edge that reads on the sky,
/// on white panels and on every button colour; round around round buttons, rounded square elsewhere.</summary>
public static class KeyboardArt
{
    public const string Prefix = "keyboard/";

    // Sizes are rounded, so a ring resized each frame reuses a few pictures.
    private const int Step = 8;

    public static string RingPath(Vector2 size, bool round)
    {
        var w = Math.Clamp((int)MathF.Ceiling(size.X / Step) * Step, InterfaceArt.MinSide, InterfaceArt.MaxSide);
        var h = Math.Clamp((int)MathF.Ceiling(size.Y / Step) * Step, InterfaceArt.MinSide, InterfaceArt.MaxSide);
        return $"{Prefix}{(round ? "ring_round" : "ring")}/{w}x{h}";
    }

    /// <summary>The picture for a key under <see cref="Prefix"/>, or null.</summary>
    public static SKBitmap? Draw(string key)
    {
        var slash = key.IndexOf('/');
        if (slash < 0) return null;
        var kind = key[..slash];
        if (kind is not ("ring" or "ring_round")) return null;
        if (!KeyNumber.TrySize(key[(slash + 1)..], InterfaceArt.MinSide, InterfaceArt.MaxSide, out var w, out var h)) return null;
        return Ring(w, h, kind == "ring_round");
    }

    private static SKBitmap Ring(int w, int h, bool round) => ArtSurface.Render(w, h, c =>
    {
        const float edge = 18, band = 10;
        var rect = new SKRect(edge / 2, edge / 2, w - edge / 2, h - edge / 2);
        var radius = round ? Math.Min(rect.Width, rect.Height) / 2 : Math.Min(rect.Width, rect.Height) * 0.22f;
        using var outer = Ink.Stroke(ArtColors.Navy, edge);
        c.DrawRoundRect(rect, radius, radius, outer);
        using var inner = Ink.Stroke(ArtColors.Gold, band);
        c.DrawRoundRect(rect, radius, radius, inner);
        using var shine = Ink.Stroke(ArtColors.Alpha(SKColors.White, 0.85f), 2);
        c.DrawRoundRect(rect, radius, radius, shine);
    });
}
