/*
 * Keeps the egg theme catalogue in one array and serves it both as an ordered list and through a
 * dictionary keyed by id; the two share the same mutable Theme objects, so a setter called through
 * one shows in the other.
 */
namespace Vrindo.Record;

/// <summary>The twenty egg themes: nine basic ones for any egg, then the own theme of levels 2 to 12.</summary>
public static class Themes
{
    /// <summary>
    /// Must stay declared above themeList: static initialisers run in textual order, and BuildMap
    /// would otherwise find this array still null. The fifth argument is the starting level, so
    /// theme10 belongs to level 2.
    /// </summary>
    private static readonly Theme[] rows =
    [
        new("theme1", "Theme 1", "basic", 1, 1, true, "free"),
        new("theme2", "Theme 2", "basic", 2, 1, true, "hits995000"),
        new("theme3", "Theme 3", "basic", 3, 1, false, "hits990000"),
        new("theme4", "Theme 4", "basic", 4, 1, false, "hits985000"),
        new("theme5", "Theme 5", "basic", 5, 1, false, "hits980000"),
        new("theme6", "Theme 6", "basic", 6, 1, false, "hits975000"),
        new("theme7", "Theme 7", "basic", 7, 1, false, "hits970000"),
        new("theme8", "Theme 8", "basic", 8, 1, false, "hits965000"),
        new("theme9", "Theme 9", "basic", 9, 1, false, "hits960000"),
        new("theme10", "Theme 10", "pro", 10, 2, false, "free"),
        new("theme11", "Theme 11", "pro", 11, 3, false, "free"),
        new("theme12", "Theme 12", "pro", 12, 4, false, "free"),
        new("theme13", "Theme 13", "pro", 13, 5, false, "free"),
        new("theme14", "Theme 14", "pro", 14, 6, false, "free"),
        new("theme15", "Theme 15", "pro", 15, 7, false, "free"),
        new("theme16", "Theme 16", "pro", 16, 8, false, "free"),
        new("theme17", "Theme 17", "pro", 17, 9, false, "free"),
        new("theme18", "Theme 18", "pro", 18, 10, false, "free"),
        new("theme19", "Theme 19", "pro", 19, 11, false, "free"),
        new("theme20", "Theme 20", "pro", 20, 12, false, "free"),
    ];

    /// <summary>Theme id to row.</summary>
    public static readonly IReadOnlyDictionary<string, Theme> themeList = BuildMap();

    /// <summary>
    /// Ids match by exact case: "theme3" finds its row, "Theme3" gives null.
    /// </summary>
    public static Theme? GetTheme(string id) => themeList.GetValueOrDefault(id);

    /// <summary>Every row in catalogue order.</summary>
    public static IReadOnlyList<Theme> GetThemes() => rows;

    private static Dictionary<string, Theme> BuildMap()
    {
        var map = new Dictionary<string, Theme>(rows.Length, StringComparer.Ordinal);
        // Add throws on a repeated id, so a duplicated row fails the class's initialisation
        // instead of silently replacing the earlier one.
        foreach (var row in rows) map.Add(row.GetId(), row);
        return map;
    }
}
