/*
 * Builds the avatar editor's node tree and wires it to the main screen. Build creates the
 * interface under the dialogs and the bin and handle under the world, gathers the nodes in an
 * AvatarEditorParts, and hands that to the AvatarEditorUI component it returns. All pieces start
 * hidden: the container, bin and handle are inactive, and the list, menus and bin also stand at
 * their Hidden positions. The decorate button then calls the editor's InitAvatarEditor. Row and
 * MenuButton make the repeated pieces.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Screens;

namespace Vrindo.AvatarEditor;

/// <summary>Lays out the avatar editor: the lists at the bottom, the two side menus, the title, and in
/// the world the parts container on the egg, the bin and the turning handle; binds the main screen's
/// decorate button. Interface positions are design pixels (y down), world positions units (y up).</summary>
public static class AvatarEditorLayout
{
    /// <summary>
    /// Cell sizes must fit the lists made in Build. Five category cells with gaps of 14 take 656 of
    /// 1000 across, and two rows with a gap of 12 take 252 of 270; six part cells take 958 of 1000.
    /// The rest has to hold the padding.
    /// </summary>
    public static readonly Vector2 CategoryCell = new(120, 120);
    public static readonly Vector2 PartCell = new(148, 148);

    /// <summary>From one menu button to the next: room for the caption under each.</summary>
    private const float MenuPitch = 178;

    public static readonly Vector2 ListShown = new(540, 1565);
    /// <summary>
    /// Shown and Hidden pairs differ along one axis only, so a piece moves straight between them:
    /// the list down by a full canvas height, the menus and the bin sideways.
    /// </summary>
    public static readonly Vector2 ListHidden = new(540, 1565 + UiCanvas.Height);
    public static readonly Vector2 LeftMenuShown = new(95, 540);
    public static readonly Vector2 LeftMenuHidden = new(-300, 540);
    public static readonly Vector2 RightMenuShown = new(985, 300);
    public static readonly Vector2 RightMenuHidden = new(1380, 300);

    /// <summary>The main screen's pieces leave by these.</summary>
    public const float TopBarAway = -420;
    /// <summary>
    /// The egg and equipment distances are world units, while the neighbouring Away values are
    /// design pixels.
    /// </summary>
    public const float EggLift = 2.2f;
    public const float EquipmentAway = 7.5f;
    public const float SideMenuAway = -400;
    public const float BottomAway = UiCanvas.Height + 300;
    public const float ActionsAway = 420;

    /// <summary>The bin sits at the right edge of the world, half in view.</summary>
    public static readonly Vector2 DeleteAreaShown = new(UiCanvas.Width / 200f - 0.35f, -2.3f);
    /// <summary>
    /// Dividing the canvas width by 200 gives half of it in world units, at 100 pixels to the unit;
    /// adding 5 puts the bin well past the right edge.
    /// </summary>
    public static readonly Vector2 DeleteAreaHidden = new(UiCanvas.Width / 200f + 5, -2.3f);

    /// <summary>
    /// Call it once per scene, after the main screen and cameras exist: each call creates a new
    /// tree and adds another listener to the decorate button. The main camera is taken without a
    /// null check.
    /// </summary>
    public static AvatarEditorUI Build(SceneParts scene)
    {
        var main = scene.Main;
        var ui = scene.Dialogs.CreateChild("AvatarEditorUI", UiCanvas.Center, UiCanvas.Size);
        var parts = new AvatarEditorParts { egg = main.eggImage, mainCamera = scene.Cameras.mainCamera! };
        parts.dialogContainer = ui.CreateChild("dialogContainer", Vector2.Zero, UiCanvas.Size);
        var container = parts.dialogContainer;
        // Laid out from the top-left corner, as the rest of the interface.
        var root = container.CreateChild("Layout", -UiCanvas.Center);

        UiKit.Text(root, "Title", new Vector2(540, 110), new Vector2(900, 110), "", 64, Palette.White, outline: 7, key: "avatar_editor_title");

        // Positions below the root count from the canvas's top-left corner, but those inside the
        // list count from its centre, hence the negative values for the upper rows.
        parts.listContainer = UiKit.Panel(root, "ListContainer", ListHidden, new Vector2(1040, 690));
        var list = parts.listContainer;
        // Two rows of categories, all in view; the chosen one's parts below, scrolling when there are many.
        (parts.categoryList, parts.categoryContent) = Row(list, "CategoryList", new Vector2(0, -195), new Vector2(1000, 270), CategoryCell, columns: 5);
        // Starts with the first category's text key, the one AvatarCatalogue.NameKey gives for
        // "mouth".
        parts.categoryTitle = UiKit.Text(list, "CategoryName", new Vector2(0, -35), new Vector2(700, 56), "", 40, Palette.Navy, key: "avatar_category_mouth");
        (parts.partList, parts.partContent) = Row(list, "PartList", new Vector2(0, 165), new Vector2(1000, 340), PartCell, columns: 6);

        parts.leftMenu = root.CreateChild("LeftMenu", LeftMenuHidden);
        parts.selectUpButton = MenuButton(parts.leftMenu, "selectUpButton", 0, "teal", "avatar/ui/arrow_up", "avatar_editor_select_prev");
        parts.selectDownButton = MenuButton(parts.leftMenu, "selectDownButton", 1, "teal", "avatar/ui/arrow_down", "avatar_editor_select_next");
        parts.layerUpButton = MenuButton(parts.leftMenu, "layerUpButton", 2, "orange", "avatar/ui/layer_up", "avatar_editor_layer_up");
        parts.layerDownButton = MenuButton(parts.leftMenu, "layerDownButton", 3, "orange", "avatar/ui/layer_down", "avatar_editor_layer_down");

        parts.rightMenu = root.CreateChild("RightMenu", RightMenuHidden);
        parts.dialogClose = MenuButton(parts.rightMenu, "dialogClose", 0, "red", "ui/icon/close", "ui_close");
        parts.saveButton = MenuButton(parts.rightMenu, "saveButton", 1, "green", "ui/icon/save", "avatar_editor_save");
        parts.loadButton = MenuButton(parts.rightMenu, "loadButton", 2, "teal", "ui/icon/replay", "avatar_editor_load");
        parts.undoButton = MenuButton(parts.rightMenu, "undoButton", 3, "gold", "ui/icon/undo", "avatar_editor_undo");
        parts.helpButton = MenuButton(parts.rightMenu, "helpButton", 4, "pink", "ui/icon/help", "ui_help");
        container.SetActive(false);

        // Being a child of the egg image, the container takes its place from the egg, so
        // decorations put in it go along when the egg moves.
        parts.partsContainer = main.eggImage.CreateChild("AvatarPartsContainer");
        parts.partsContainer.Tag = "avatarPartsContainer";

        var worldPieces = scene.World.CreateChild("AvatarEditorWorld");
        parts.deleteArea = worldPieces.CreateChild("DeleteArea", DeleteAreaHidden, new Vector2(1.5f, 1.5f));
        parts.deleteArea.Tag = "avatarItemDeleteArea";
        parts.deleteArea.SortingOrder = 90;
        parts.deleteArea.AddComponent(new Sprite("avatar/ui/bin"));
        parts.deleteArea.SetActive(false);
        parts.rotationHandle = worldPieces.CreateChild("RotateHandle", Vector2.Zero, new Vector2(0.9f, 0.9f));
        parts.rotationHandle.AddComponent(new Sprite("avatar/ui/handle"));
        // The radius is half of the handle's 0.9 size, so the touch area matches the picture's
        // width.
        parts.rotationHandle.AddComponent(new Engine.Physics.CircleCollider { Radius = 0.45f, IsTrigger = true });
        parts.rotationHandle.AddComponent<HandleGrip>();
        parts.rotationHandle.SetActive(false);

        // The editor is created only now because it needs the filled parts; the rotation handler
        // and the two hooks into the main screen need the editor in turn.
        var editor = ui.AddComponent(new AvatarEditorUI
        {
            parts = parts,
            mainController = main,
            serializer = new BinarySerializer(Engine.Platform.Device.DataDirectory),
        });
        worldPieces.AddComponent(new RotationHandler { editor = editor, handle = parts.rotationHandle });
        // A function rather than a value, so the main screen reads the editor's current state each
        // time it asks.
        main.IsAvatarEditorOpen = () => editor.isAvatarEditorUIOpen;
        main.avatarEditorButton.GetComponent<Button>()!.AddListener(editor.InitAvatarEditor);
        return editor;
    }

    /// <summary>
    /// Makes a clipped viewport with a grid of cells inside. The grid is left empty; the caller
    /// gets the scroll component and the content node, to which the cells are to be added.
    /// </summary>
    private static (ScrollList, Node) Row(Node parent, string name, Vector2 position, Vector2 size, Vector2 cell, int columns)
    {
        var viewport = parent.CreateChild(name, position, size);
        viewport.ClipChildren = true;
        var content = viewport.CreateChild("Content");
        var scroll = viewport.AddComponent<ScrollList>();
        var grid = content.AddComponent<GridLayout>();
        grid.Columns = columns;
        grid.CellSize = cell;
        grid.Spacing = new Vector2(14, 12);
        grid.Padding = 8;
        return (scroll, content);
    }

    /// <summary>
    /// Stacks buttons downwards from the menu's origin: row 0 sits on it, row 3 at 3 x 178 = 534.
    /// The Button goes on the round picture, which stops taps, while icon and caption are its
    /// children.
    /// </summary>
    private static Button MenuButton(Node menu, string name, int row, string style, string icon, string key)
    {
        var node = UiKit.Picture(menu, name, $"ui/round/{style}/140x140", new Vector2(0, row * MenuPitch), new Vector2(140, 140), stopsTaps: true);
        UiKit.Picture(node, "Icon", icon, new Vector2(0, -4), new Vector2(86, 86));
        // The caption spans 62 to 102 below the button's centre, and the next button's top edge is
        // at 178 - 70 = 108, so a taller caption needs a larger MenuPitch.
        UiKit.Caption(node, "Caption", new Vector2(0, 82), new Vector2(190, 40), "", 26, key);
        return node.AddComponent<Button>();
    }
}
