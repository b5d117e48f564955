/*
 * Holds the interface's named colours, built once when the class is initialised. Confetti reuses
 * the fields above it, and static initialisers run in textual order, so it must stay below them;
 * moved up, it would pick up default values instead of the colours.
 */
using Vrindo.Engine.Core;

namespace Vrindo.Screens;

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static readonly Rgba Navy = Rgba.Hex("#284E6E");
    public static readonly Rgba Outline = Rgba.Hex("#3B2A4A");
    public static readonly Rgba Orange = Rgba.Hex("#FF9F1C");
    public static readonly Rgba Pink = Rgba.Hex("#FF5D8F");
    public static readonly Rgba Gold = Rgba.Hex("#FFD23F");
    public static readonly Rgba Red = Rgba.Hex("#EE3446");
    public static readonly Rgba Cream = Rgba.Hex("#F6E7C8");
    /// <summary>
    /// The same colour as hex #FDEAB2, given as bytes.
    /// </summary>
    public static readonly Rgba HitText = Rgba.FromBytes(253, 234, 178);
    public static readonly Rgba White = Rgba.White;
    public static readonly Rgba Teal = Rgba.Hex("#2EC4B6");
    public static readonly Rgba Grass = Rgba.Hex("#7BC86C");
    public static readonly Rgba SkyTop = Rgba.Hex("#8FD3FF");
    public static readonly Rgba SkyBottom = Rgba.Hex("#D8F1FF");
    public static readonly Rgba Night = Rgba.Hex("#231C4A");

    /// <summary>Confetti colours.</summary>
    public static readonly Rgba[] Confetti = { Orange, Pink, Gold, Teal, Grass, SkyTop, Red, Cream };
}
