using Vrindo.Record;
using static Vrindo.Game.Constants;

namespace Vrindo.Game;

/// <summary>Every tool's motion, sounds, rest lean and place on the row, in one table: a tool not listed
/// here swings and sounds by its own name.</summary>
public static class ToolTable
{
    private static readonly ToolEntry[] Listed =
    [
        new(EQ_HAND, ToolMotion.Still, [EQ_HAND], OnRow: true),
        new(EQ_RUBBER_HAMMER, ToolMotion.Swing, [EQ_RUBBER_HAMMER], OnRow: true),
        new(EQ_METAL_HAMMER, ToolMotion.Swing, [EQ_METAL_HAMMER], OnRow: true),
        new(EQ_TENNIS_RACKET, ToolMotion.Swing, [EQ_TENNIS_RACKET], OnRow: true),
        new(EQ_BASEBALL_BAT, ToolMotion.Swing, [EQ_BASEBALL_BAT], OnRow: true),
        new(EQ_TEASPOON, ToolMotion.Swing, [EQ_TEASPOON], RestLean: -10),
        new(EQ_DIAMOND, ToolMotion.Swing, [EQ_DIAMOND], RestLean: -10),
        new(EQ_RUBBER_CHICKEN, ToolMotion.Swing, [EQ_RUBBER_CHICKEN], RestLean: -15),
        new(EQ_LIGHTSABER, ToolMotion.Swing, ["lightsaber_01", "lightsaber_02", "lightsaber_03", "lightsaber_04"]),
        new(EQ_CIRCULAR_SAW, ToolMotion.Saw, [EQ_CIRCULAR_SAW]),
        new(EQ_BOXING_GLOVE, ToolMotion.Punch, [EQ_BOXING_GLOVE]),
        new(EQ_DENTURE, ToolMotion.Chomp, [EQ_DENTURE]),
        new(EQ_BOMB25k, ToolMotion.Drop, [EQ_BOMB25k]),
    ];

    private static readonly Dictionary<string, ToolEntry> ById = Listed.ToDictionary(t => t.Id, StringComparer.Ordinal);

    /// <summary>The tools of the main screen's row, in order.</summary>
    public static readonly IReadOnlyList<string> Row = Listed.Where(t => t.OnRow).Select(t => t.Id).ToArray();

    /// <summary>The tool of that id; an id that is no tool stays still and silent but for its name.</summary>
    public static ToolEntry Of(string id) =>
        ById.TryGetValue(id, out var entry) ? entry
        : new ToolEntry(id, Equipments.GetEquipment(id) != null ? ToolMotion.Swing : ToolMotion.Still, [id]);
}
