namespace Vrindo.AvatarEditor;

/// <summary>One category of the editor's list.</summary>
public sealed record AvatarCategoryItem(int id, string tag, string image, int fromLevel = 1, bool hidden = false)
    : AvatarCatalogueItem(id, tag, image, fromLevel, hidden);
