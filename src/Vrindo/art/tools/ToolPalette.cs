/*
 * Holds the fixed colours of the tool drawings and derives tints and shades from them. Light and
 * Dark both go through Mix, one toward White and the other toward Outline. ToolSketch builds its
 * part gradients from these two, so changing either anchor changes the shading of the drawings as
 * well as the places that use the colour directly.
 */
using SkiaSharp;

namespace Vrindo.Art.Tools;

/// <summary>The colours the tools share, so forty pictures read as one set.</summary>
internal static class ToolPalette
{
    // The game's anchors, under the names the tool drawings use.
    public static readonly SKColor Outline = ArtColors.Outline;
    public static readonly SKColor Navy = ArtColors.Navy;
    public static readonly SKColor Cream = ArtColors.Cream;
    public static readonly SKColor Red = ArtColors.Red;
    public static readonly SKColor Orange = ArtColors.Orange;
    public static readonly SKColor Pink = ArtColors.Pink;
    public static readonly SKColor Gold = ArtColors.Gold;
    public static readonly SKColor Grass = ArtColors.Grass;
    public static readonly SKColor Sky = ArtColors.SkyTop;
    public static readonly SKColor Teal = ArtColors.Teal;
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor DeepGold = new(0xF2, 0xA9, 0x1E);
    public static readonly SKColor Blue = new(0x2F, 0x8F, 0xE8);
    public static readonly SKColor Purple = new(0x9B, 0x5D, 0xE5);
    public static readonly SKColor Steel = new(0xC9, 0xD4, 0xE0);
    public static readonly SKColor DarkSteel = new(0x7D, 0x8A, 0x9E);
    public static readonly SKColor Wood = new(0xE0, 0x9F, 0x5A);
    public static readonly SKColor DarkWood = new(0xA5, 0x64, 0x38);
    public static readonly SKColor Leather = new(0x8A, 0x52, 0x34);
    public static readonly SKColor Rubber = new(0x4A, 0x44, 0x5E);
    public static readonly SKColor Charcoal = new(0x35, 0x31, 0x45);

    /// <summary>Blends a toward b; t = 0 gives a, t = 1 gives b.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // Subtracting bytes gives an int, so a falling channel does not wrap: 200 toward 100 at
        // 0.5 is 150. The clamp keeps a t outside 0..1 within a byte.
        byte Lerp(byte x, byte y) => (byte)Math.Clamp(MathF.Round(x + (y - x) * t), 0, 255);
        return new SKColor(Lerp(a.Red, b.Red), Lerp(a.Green, b.Green), Lerp(a.Blue, b.Blue), Lerp(a.Alpha, b.Alpha));
    }

    /// <summary>
    /// Steel's red, 201, becomes 201 + 54 * 0.4 = 222.6, rounded to 223. Alpha is blended too, so a
    /// translucent colour comes out more opaque.
    /// </summary>
    public static SKColor Light(SKColor c, float t = 0.4f) => Mix(c, White, t);

    public static SKColor Dark(SKColor c, float t = 0.38f) => Mix(c, Outline, t);
}
