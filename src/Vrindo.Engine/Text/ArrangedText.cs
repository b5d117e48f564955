using System.Numerics;

namespace Vrindo.Engine.Text;

/// <summary>A shaped, wrapped text: its box (padding for outline and shadow included) and its glyphs.</summary>
public sealed record ArrangedText(Vector2 Size, IReadOnlyList<PlacedRun> Runs, float ShadowOffset);
