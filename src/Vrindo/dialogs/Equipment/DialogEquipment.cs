using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Screens;
using Vrindo.Services;

namespace Vrindo.Dialogs;

/// <summary>The tool selector: every tool but the bomb in a scrolling grid, each with its icon and name,
/// or a lock while its level has not come. Choosing is the main controller's job; it closes this.</summary>
public sealed class DialogEquipment : Dialog, IBlockingDialog
{
    /// <summary>One item of the list: its cell and the tool it stands for.</summary>
    public sealed class Weapons
    {
        public Weapons(Node equipmentGo, string equipmentId)
        {
            this.equipmentGo = equipmentGo;
            this.equipmentId = equipmentId;
        }

        /// <summary>Child [0] is the picture, child [1] the name.</summary>
        public Node equipmentGo { get; }

        public string equipmentId { get; }
    }

    // The shade starts half dark here, so the switch from the main screen is softer.
    private static readonly DialogTimings Timings = new() { BackgroundStartAlpha = 0.5f, BackgroundFadeIn = 0.5f };

    public static readonly Vector2 CellSize = new(270, 300);
    private const string LockIcon = "icon_lock";
    private const string LockedKey = "dialog_equipments_locked_text";
    private static readonly Rgba LockedColor = Rgba.Hex("#8A97A6");

    public MainController mainController = null!;
    public Weapons[] equipmentLevels = Array.Empty<Weapons>();
    public ScrollList scrollViewItem = null!;


    public static DialogEquipment Build(Node dialogs, MainController main)
    {
        var boxSize = new Vector2(980, 1560);
        var parts = DialogLayout.Build(dialogs, "DialogEquipment", boxSize, "dialog_equipments_title", closeButton: true, Timings);
        var dialog = parts.Frame.dialogPanel.AddComponent(new DialogEquipment { frame = parts.Frame, mainController = main });
        dialog.scrollViewItem = ItemList(parts.Box, new Vector2(0, 60), new Vector2(900, 1340), 3, CellSize);
        var items = new List<Weapons>();
        // One size for every name, so the list does not run from large to tiny.
        var names = new TextFitGroup();
        foreach (var tool in Equipments.GetEquipments())
        {
            var id = tool.GetId();
            if (id == Constants.EQ_BOMB25k) continue;
            var cell = Cell(dialog.scrollViewItem.Node.Find("Content")!, id, CellSize);
            UiKit.Picture(cell, "Image", "Equipments/icon/icon_" + id, new Vector2(0, -34), new Vector2(200, 200));
            var name = UiKit.Text(cell, "Name", new Vector2(0, 108), new Vector2(CellSize.X - 30, 74), "", 36, Palette.Navy);
            name.Weight = 900;
            name.LineSpacing = 0.95f;
            name.FitGroup = names;
            cell.AddComponent<Button>().AddListener(() => main.OnChooseEquipment(id));
            items.Add(new Weapons(cell, id));
        }
        dialog.equipmentLevels = items.ToArray();
        return dialog;
    }

    /// <summary>A clipped, scrolling viewport whose content (its child "Content") is a grid of cells.</summary>
    internal static ScrollList ItemList(Node box, Vector2 position, Vector2 size, int columns, Vector2 cell)
    {
        var well = UiKit.Picture(box, "ItemsBack", "ui/white", position, size + new Vector2(0, 8));
        well.GetComponent<Sprite>()!.Color = Rgba.Hex("#EAF4FB");
        var viewport = box.CreateChild("scrollViewItem", position, size);
        // Made here, not by the list: a list inside a closed dialog wakes only when the dialog first opens.
        var content = viewport.CreateChild("Content");
        var list = viewport.AddComponent<ScrollList>();
        var grid = content.AddComponent<GridLayout>();
        grid.Columns = columns;
        grid.CellSize = cell;
        grid.Spacing = new Vector2(16, 18);
        grid.Padding = 16;
        return list;
    }

    /// <summary>One grid cell: a slot picture that takes the taps, named after its item.</summary>
    internal static Node Cell(Node content, string id, Vector2 size)
    {
        var cell = content.CreateChild(id, Vector2.Zero, size);
        cell.AddComponent(new Image(SlotPath(false, size)));
        return cell;
    }

    internal static string SlotPath(bool selected, Vector2 size) =>
        $"ui/{(selected ? "slot_selected" : "slot")}/{(int)size.X}x{(int)size.Y}";

    public override void ShowPanel()
    {
        frame.Open(() =>
        {
            ShowItems();
            dialogClose.RemoveAllListeners();
            dialogClose.AddListener(OnClose);
        });
    }

    private void ShowItems()
    {
        var data = GameData.current;
        foreach (var item in equipmentLevels)
        {
            var id = item.equipmentId;
            var go = item.equipmentGo;
            go.SetActive(true);
            var picture = go.Children[0].GetComponent<Sprite>()!;
            var label = go.Children[1].GetComponent<Label>()!;
            var shown = !Equipments.IsLevelSpecific(id) || Equipments.IsAvailable(id, data.level);
            // A tool of this level that the egg's hits will bring says how many are left to go.
            var atHits = shown ? MainController.HitsToUnlock(id) : null;
            label.Text = !shown ? LockedText(id) : atHits is { } n ? MainController.UnlocksAtHits(n) : Localization.Get("level_equipment_" + id);
            label.Color = shown && atHits == null ? Palette.Navy : LockedColor;
            picture.Path = shown ? "Equipments/icon/icon_" + id : LockIcon;
            go.GetComponent<Image>()!.Path = SlotPath(id == data.currentEquipment, CellSize);
        }
    }

    // A locked tool says at which level it comes.
    private static string LockedText(string id) =>
        Equipments.GetEquipment(id) is { } row ? MainController.UnlocksAtLevel(row.GetFromLevel()) : Localization.Get(LockedKey);

    // The main controller closes the selector after every choice, even one made from elsewhere while it
    // is shut; a close then would still finish later and hide the selector if it was opened just after.
    public override void OnClose()
    {
        frame.Close();
    }

}
