using System.Numerics;

namespace Vrindo.AvatarEditor;

/// <summary>One part offered in a category; <paramref name="size"/> is its drawn size on the egg, in world units.</summary>
public sealed record AvatarContentItem(int id, string tag, string image, Vector2 size, int fromLevel = 1, bool hidden = false)
    : AvatarCatalogueItem(id, tag, image, fromLevel, hidden)
{
    /// <summary>What a part whose entry is no longer in the catalogue shows: nothing.</summary>
    public static AvatarContentItem Empty => new(0, "", "", Vector2.One);
}
