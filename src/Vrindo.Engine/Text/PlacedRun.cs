using System.Numerics;
using SkiaSharp;

namespace Vrindo.Engine.Text;

/// <summary>Shaped glyphs of one font, each at its pen position (x, baseline) in the text's box.</summary>
public sealed record PlacedRun(SKTypeface Face, ushort[] Glyphs, Vector2[] Positions);
