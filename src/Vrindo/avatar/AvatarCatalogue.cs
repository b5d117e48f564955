using System.Numerics;

namespace Vrindo.AvatarEditor;

/// <summary>The decorations the editor offers: ten categories (the bomb goes off on any of their tags),
/// each with its parts; later categories open as the player reaches their level.</summary>
public static class AvatarCatalogue
{
    /// <summary>A category: its tag, the level it opens at, how many parts it has, their drawn size and
    /// where on the egg a new one is put (both in world units).</summary>
    private sealed record Kind(int Id, string Tag, int FromLevel, int Count, Vector2 Size, Vector2 Place);

    private static readonly Kind[] Kinds =
    [
        new(1, "mouth", 1, 8, new Vector2(2.4f, 1.2f), new Vector2(0, -1.3f)),
        new(2, "eyes", 1, 8, new Vector2(3.0f, 1.4f), new Vector2(0, 0.9f)),
        new(3, "nose", 1, 6, new Vector2(1.2f, 1.2f), new Vector2(0, -0.1f)),
        new(4, "hair", 1, 8, new Vector2(5.2f, 2.6f), new Vector2(0, 2.9f)),
        new(5, "eyebrow", 2, 6, new Vector2(3.0f, 0.7f), new Vector2(0, 1.9f)),
        new(6, "sunglasses", 3, 6, new Vector2(3.6f, 1.3f), new Vector2(0, 0.9f)),
        new(7, "mustache", 4, 6, new Vector2(2.6f, 0.9f), new Vector2(0, -0.75f)),
        new(8, "hat", 5, 8, new Vector2(4.4f, 3.0f), new Vector2(0, 3.6f)),
        new(9, "beard", 6, 6, new Vector2(4.2f, 3.0f), new Vector2(0, -2.0f)),
        new(10, "occasion", 8, 6, new Vector2(2.6f, 2.6f), new Vector2(1.6f, 3.0f)),
    ];

    public static readonly IReadOnlyList<AvatarCategoryItem> Categories =
        Kinds.Select(k => new AvatarCategoryItem(k.Id, k.Tag, ImagePath(k.Tag, 0), k.FromLevel)).ToArray();

    /// <summary>Every part; within a category the last two wait one level longer than the category.</summary>
    public static readonly IReadOnlyList<AvatarContentItem> Parts =
        Kinds.SelectMany(k => Enumerable.Range(0, k.Count).Select(n =>
            new AvatarContentItem(k.Id * 100 + n, k.Tag, ImagePath(k.Tag, n), k.Size, n >= k.Count - 2 ? k.FromLevel + 1 : k.FromLevel))).ToArray();

    public static string ImagePath(string tag, int n) => $"avatar/parts/{tag}_{n.ToString(System.Globalization.CultureInfo.InvariantCulture)}";

    /// <summary>Where a new part of that category goes on the egg.</summary>
    public static Vector2 PlaceOf(string tag) => Kinds.FirstOrDefault(k => k.Tag == tag)?.Place ?? Vector2.Zero;

    /// <summary>The text key of a category's name.</summary>
    public static string NameKey(string tag) => "avatar_category_" + tag;
}
