/*
 * Converts the SkiaSharp colours of ArtColors to the engine's Rgba once, when the class is
 * initialised. A changed anchor in ArtColors therefore reaches the interface without an edit here;
 * White is the exception, taken from Rgba itself.
 */
using SkiaSharp;
using Vrindo.Art;
using Vrindo.Engine.Core;

namespace Vrindo.Screens;

/// <summary>The game's colours for the interface: the anchors of <see cref="ArtColors"/>, as the interface draws them.</summary>
public static class Palette
{
    public static readonly Rgba Navy = From(ArtColors.Navy);
    public static readonly Rgba Outline = From(ArtColors.Outline);
    public static readonly Rgba Orange = From(ArtColors.Orange);
    public static readonly Rgba Pink = From(ArtColors.Pink);
    public static readonly Rgba Gold = From(ArtColors.Gold);
    public static readonly Rgba Red = From(ArtColors.Red);
    public static readonly Rgba Cream = From(ArtColors.Cream);
    public static readonly Rgba HitText = From(ArtColors.HitCream);
    public static readonly Rgba White = Rgba.White;
    public static readonly Rgba Teal = From(ArtColors.Teal);
    public static readonly Rgba Grass = From(ArtColors.Grass);
    public static readonly Rgba SkyTop = From(ArtColors.SkyTop);
    public static readonly Rgba SkyBottom = From(ArtColors.SkyBottom);
    public static readonly Rgba Night = From(ArtColors.Night);

    /// <summary>Confetti colours.</summary>
    public static readonly Rgba[] Confetti = { Orange, Pink, Gold, Teal, Grass, SkyTop, Red, Cream };

    /// <summary>
    /// Both types are given 8-bit channels, so nothing is rescaled; alpha is passed on too, which
    /// keeps a translucent anchor translucent.
    /// </summary>
    private static Rgba From(SKColor c) => Rgba.FromBytes(c.Red, c.Green, c.Blue, c.Alpha);
}
