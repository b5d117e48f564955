namespace Vrindo.Game;

/// <summary>One tool as the main screen plays it.</summary>
/// <param name="Sounds">The sounds of a tap, one picked at random when there are several.</param>
/// <param name="RestLean">A lean of its own at rest (its pivot's turn, degrees), on top of the swing's.</param>
/// <param name="OnRow">Shown on the main screen's row of tools, beside the button of the full selector.</param>
public sealed record ToolEntry(string Id, ToolMotion Motion, IReadOnlyList<string> Sounds, float? RestLean = null, bool OnRow = false);
