using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Physics;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Screens;
using Vrindo.Services;

namespace Vrindo.AvatarEditor;

/// <summary>The editor's nodes that its rules touch, and the pixel work of filling its lists and
/// making placed parts.</summary>
public sealed class AvatarEditorParts
{
    public Node dialogContainer = null!;
    public Node listContainer = null!;
    public Node leftMenu = null!;
    public Node rightMenu = null!;
    public ScrollList categoryList = null!;
    public ScrollList partList = null!;
    /// <summary>The lists' contents, made with the lists: a list in a hidden panel wakes only when shown.</summary>
    public Node categoryContent = null!;
    public Node partContent = null!;
    public Label categoryTitle = null!;
    public Node partsContainer = null!;
    public Node egg = null!;
    public Node deleteArea = null!;
    public Node rotationHandle = null!;
    public Camera mainCamera = null!;
    public Button dialogClose = null!;
    public Button undoButton = null!;
    public Button saveButton = null!;
    public Button loadButton = null!;
    public Button selectUpButton = null!;
    public Button selectDownButton = null!;
    public Button layerUpButton = null!;
    public Button layerDownButton = null!;
    public Button helpButton = null!;

    private readonly Dictionary<string, Node> categoryButtons = [];

    public Vector2 ToWorld(Vector2 canvas) => mainCamera.CanvasToWorld(canvas);

    public Node? PartById(long id)
    {
        if (id == -1) return null;
        // The selected part is asked for every frame: the last one found is tried first.
        if (lastFound is { IsDestroyed: false } last && last.Parent == partsContainer && AvatarEditorUI.GetPartItemIdFromName(last.Name) == id) return last;
        foreach (var child in partsContainer.Children)
            if (!child.IsDestroyed && AvatarEditorUI.GetPartItemIdFromName(child.Name) == id) return lastFound = child;
        return null;
    }

    private Node? lastFound;

    public Button AddCategoryButton(AvatarCategoryItem category)
    {
        var cell = Cell(categoryContent, category.tag, AvatarEditorLayout.CategoryCell, category.image);
        categoryButtons[category.tag] = cell;
        categoryContent.GetComponent<GridLayout>()!.Rebuild();
        return cell.AddComponent<Button>();
    }

    public Button AddPartButton(AvatarContentItem item)
    {
        var cell = Cell(partContent, item.image[(item.image.LastIndexOf('/') + 1)..], AvatarEditorLayout.PartCell, item.image);
        cell.Tag = item.tag;
        partContent.GetComponent<GridLayout>()!.Rebuild();
        return cell.AddComponent<Button>();
    }

    public void ClearPartButtons()
    {
        partContent.DestroyChildren();
    }

    /// <summary>The chosen category stands out in its row and names the list.</summary>
    public void ShowCategory(string tag)
    {
        foreach (var (key, cell) in categoryButtons)
            cell.GetComponent<Image>()!.Path = UiKit.SlotPath(key == tag, AvatarEditorLayout.CategoryCell);
        categoryTitle.Node.GetComponent<LocalizedLabel>()!.Key = AvatarCatalogue.NameKey(tag);
        partContent.GetComponent<GridLayout>()!.Rebuild();
    }

    private static Node Cell(Node content, string name, Vector2 size, string image)
    {
        var cell = content.CreateChild(name, Vector2.Zero, size);
        cell.AddComponent(new Image(UiKit.SlotPath(false, size)));
        var picture = cell.CreateChild("Picture", Vector2.Zero, size * 0.78f);
        picture.AddComponent(new Sprite(image) { PreserveAspect = true });
        return cell;
    }

    /// <summary>A new part object on the egg where parts of its category sit.</summary>
    public Node NewPart(string tag)
    {
        var go = partsContainer.CreateChild(tag, AvatarCatalogue.PlaceOf(tag));
        go.Tag = tag.Length > 0 ? tag : "Untagged";
        return go;
    }

    /// <summary>The part's picture at its drawing order, the box it is grabbed by, its gestures and outline.</summary>
    public void Dress(Node go, AvatarContentItem item, int sortingOrder, AvatarEditorUI editor)
    {
        go.Size = item.size;
        go.SortingOrder = sortingOrder;
        if (go.GetComponent<Sprite>() is { } sprite) sprite.Path = item.image;
        else go.AddComponent(new Sprite(item.image.Length > 0 ? item.image : null!));
        if (go.GetComponent<BoxCollider>() == null) go.AddComponent(new BoxCollider { Size = item.size, IsTrigger = true });
        if (go.GetComponent<PinchZoomSR>() == null) go.AddComponent(new PinchZoomSR { editor = editor });
        if (go.GetComponent<DragSR>() == null) go.AddComponent(new DragSR { editor = editor });
        if (go.GetComponent<PartOutline>() == null) go.AddComponent<PartOutline>();
    }
}
