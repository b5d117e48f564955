namespace Vrindo.MiniGame.MergeThem;

/// <summary>The category "Animals": eleven animals, each bigger and heavier than the last. Mass grows
/// slower than size so a big animal on a small one stays well inside what the solver settles, and the
/// points double with every level so a long game pays well.</summary>
public static class MergeThemShapes
{
    public const string Animals = "Animals";

    public static readonly IReadOnlyList<ShapeKind> All =
    [
        new(1, "chick", 0.42f, 1.0f, 2),
        new(2, "mouse", 0.54f, 1.3f, 4),
        new(3, "frog", 0.68f, 1.7f, 8),
        new(4, "rabbit", 0.82f, 2.2f, 16),
        new(5, "cat", 0.98f, 2.8f, 32),
        new(6, "dog", 1.16f, 3.5f, 64),
        new(7, "pig", 1.36f, 4.3f, 128),
        new(8, "monkey", 1.58f, 5.2f, 256),
        new(9, "panda", 1.82f, 6.2f, 512),
        new(10, "lion", 2.08f, 7.4f, 1024),
        new(11, "elephant", 2.36f, 8.8f, 2048),
    ];

    /// <summary>The kind of a level name ("MergeThemShape3"), or null.</summary>
    public static ShapeKind? Of(string shapeType)
    {
        foreach (var kind in All)
            if (kind.Name == shapeType) return kind;
        return null;
    }
}
