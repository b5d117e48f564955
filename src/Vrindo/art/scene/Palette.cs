/*
 * Holds fixed colours and pure colour arithmetic; Lighter and Darker are both Mix towards a fixed
 * target that borrows the input's alpha, so transparency survives.
 */
using SkiaSharp;

namespace Vrindo.Art.Scene;

/// <summary>The game's colour anchors and a few colour helpers.</summary>
internal static class Palette
{
    public static readonly SKColor Green = new(0x5C, 0xC8, 0x4A);
    public static readonly SKColor Gray = new(0xA7, 0xB1, 0xBC);
    public static readonly SKColor Hole = new(0x24, 0x17, 0x30);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // Clamping keeps each channel between its two ends, so the byte casts cannot wrap. They
        // truncate: halfway from 0 to 255 gives 127.
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t),
            (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t),
            (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    public static SKColor Lighter(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);

    /// <summary>
    /// The target is a dark purple, not black, so a channel already below it rises.
    /// </summary>
    public static SKColor Darker(SKColor c, float t) => Mix(c, new SKColor(0x3B, 0x2A, 0x4A, c.Alpha), t);

    /// <summary>
    /// Replaces the colour's alpha instead of multiplying it; 0.5 gives 127.
    /// </summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255f, 0f, 255f));

    /// <summary>
    /// Reads 0xRRGGBB and ignores the top byte; the result is opaque.
    /// </summary>
    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
