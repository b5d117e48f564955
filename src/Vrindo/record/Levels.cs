namespace Vrindo.Record;

/// <summary>The twelve levels, from the chicken's egg to the human's.</summary>
public static class Levels
{
    private static readonly Level[] rows =
    [
        new(1, "chicken", 1_000_000, "theme1"),
        new(2, "eagle", 2_000_000, "theme10"),
        new(3, "python", 3_000_000, "theme11"),
        new(4, "bamboo_shark", 4_000_000, "theme12"),
        new(5, "comedo_varanus", 5_000_000, "theme13"),
        new(6, "turtle", 7_000_000, "theme14"),
        new(7, "crocodile", 10_000_000, "theme15"),
        new(8, "ostrich", 15_000_000, "theme16"),
        new(9, "t_rex", 25_000_000, "theme17"),
        new(10, "dragon", 50_000_000, "theme18"),
        new(11, "alien", 100_000_000, "theme19"),
        new(12, "human", 1_000_000_000, "theme20"),
    ];

    /// <summary>Level number to row.</summary>
    public static readonly IReadOnlyDictionary<int, Level> list = BuildMap();

    /// <summary>The last level: breaking its egg ends the game.</summary>
    public const int LastLevel = 12;

    public static Level? GetLevel(int level) => list.GetValueOrDefault(level);

    /// <summary>The rows in level order.</summary>
    public static IReadOnlyList<Level> GetLevels() => rows;

    private static Dictionary<int, Level> BuildMap()
    {
        var map = new Dictionary<int, Level>(rows.Length);
        foreach (var row in rows) map.Add(row.level, row);
        return map;
    }
}
