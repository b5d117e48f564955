using SkiaSharp;

namespace Vrindo.Art.Scene;

/// <summary>One crack line on an egg, shown from <see cref="Stage"/> on.</summary>
internal sealed record Crack(int Stage, SKPoint[] Points, float Width);
