using SkiaSharp;

namespace Vrindo.Art;

/// <summary>The game's colour anchors, shared by every picture and by the interface.</summary>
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
}
