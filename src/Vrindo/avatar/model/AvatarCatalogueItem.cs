namespace Vrindo.AvatarEditor;

/// <summary>What a category button and a part of the catalogue share.</summary>
/// <param name="tag">A category's key, or the category a part belongs to; never contains "_", since
/// placed parts are named after it.</param>
/// <param name="image">The picture's asset path.</param>
public abstract record AvatarCatalogueItem(int id, string tag, string image, int fromLevel = 1, bool hidden = false,
    ConditionType condtype = ConditionType.NONE, string condition = "");
