using SkiaSharp;

namespace Vrindo.Art.Scene;

/// <summary>A piece of shell at the egg's edge that has come loose and tilts outwards.</summary>
internal sealed record ShellLift(SKPath Piece, SKPoint Pivot, SKPoint Offset, float Degrees);
