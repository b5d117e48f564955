/*
 * Holds the shared colour constants and the pure functions that derive other colours from them.
 * Lighter and Darker both go through Mix, which blends alpha as well, so they give the target the
 * source's alpha to keep transparency unchanged.
 */
using SkiaSharp;

namespace Vrindo.Art;

/// <summary>The game's colour anchors, the one table every picture and the interface's
/// <see cref="Screens.Palette"/> draw from, and the helpers the pictures blend them with.</summary>
public static class ArtColors
{
    public static readonly SKColor Outline = new(0x3B, 0x2A, 0x4A);
    public static readonly SKColor Navy = new(0x28, 0x4E, 0x6E);
    public static readonly SKColor SkyTop = new(0x8F, 0xD3, 0xFF);
    public static readonly SKColor SkyBottom = new(0xD8, 0xF1, 0xFF);
    public static readonly SKColor Grass = new(0x7B, 0xC8, 0x6C);
    public static readonly SKColor Cream = new(0xF6, 0xE7, 0xC8);
    public static readonly SKColor Orange = new(0xFF, 0x9F, 0x1C);
    public static readonly SKColor Pink = new(0xFF, 0x5D, 0x8F);
    public static readonly SKColor Gold = new(0xFF, 0xD2, 0x3F);
    public static readonly SKColor Red = new(0xEE, 0x34, 0x46);
    public static readonly SKColor Teal = new(0x2E, 0xC4, 0xB6);
    public static readonly SKColor HitCream = new(0xFD, 0xEA, 0xB2);
    public static readonly SKColor Green = new(0x5C, 0xC8, 0x4A);
    public static readonly SKColor Gray = new(0xA7, 0xB1, 0xBC);
    public static readonly SKColor Hole = new(0x24, 0x17, 0x30);
    public static readonly SKColor Night = new(0x23, 0x1C, 0x4A);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // With t held to 0..1 a channel can't leave the span between its two ends, so the byte
        // casts don't wrap; they cut the fraction, and 0 to 255 at 0.5 gives 127.
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t),
            (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t),
            (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    public static SKColor Lighter(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    /// <summary>
    /// Heads for Outline instead of black, so t = 1 gives the outline colour itself.
    /// </summary>
    public static SKColor Darker(SKColor c, float t) => Mix(c, Outline.WithAlpha(c.Alpha), t);

    /// <summary>
    /// Replaces the alpha c had; 0.45 becomes 114.75, cut to 114.
    /// </summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255f, 0f, 255f));

    /// <summary>
    /// Takes 0xRRGGBB and gives an opaque colour.
    /// </summary>
    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
