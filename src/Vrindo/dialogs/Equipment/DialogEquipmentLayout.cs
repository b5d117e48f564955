using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Screens;

namespace Vrindo.Dialogs;

/// <summary>Lays out the tool selector: its scrolling grid of cells, and each cell bound to the main
/// controller's choice. The list and its cells serve the other dialogs of items too.</summary>
public static class DialogEquipmentLayout
{
    // The shade starts half dark here, so the switch from the main screen is softer.
    private static readonly DialogTimings Timings = new() { BackgroundStartAlpha = 0.5f, BackgroundFadeIn = 0.5f };

    public static DialogEquipment Build(Node dialogs, MainController main)
    {
        var boxSize = new Vector2(980, 1560);
        var cellSize = DialogEquipment.CellSize;
        var parts = DialogLayout.Build(dialogs, "DialogEquipment", boxSize, "dialog_equipments_title", closeButton: true, Timings);
        var dialog = parts.Frame.dialogPanel.AddComponent(new DialogEquipment { frame = parts.Frame, mainController = main });
        dialog.scrollViewItem = ItemList(parts.Box, new Vector2(0, 60), new Vector2(900, 1340), 3, cellSize);
        var items = new List<DialogEquipment.Weapons>();
        // One size for every name, so the list does not run from large to tiny.
        var names = new TextFitGroup();
        foreach (var tool in Equipments.GetEquipments())
        {
            var id = tool.GetId();
            if (id == Constants.EQ_BOMB25k) continue;
            var cell = Cell(dialog.scrollViewItem.Node.Find("Content")!, id, cellSize);
            UiKit.Picture(cell, "Image", "Equipments/icon/icon_" + id, new Vector2(0, -34), new Vector2(200, 200));
            var name = UiKit.Text(cell, "Name", new Vector2(0, 108), new Vector2(cellSize.X - 30, 74), "", 36, Palette.Navy);
            name.Weight = 900;
            name.LineSpacing = 0.95f;
            name.FitGroup = names;
            cell.AddComponent<Button>().AddListener(() => main.OnChooseEquipment(id));
            items.Add(new DialogEquipment.Weapons(cell, id));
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
        cell.AddComponent(new Image(UiKit.SlotPath(false, size)));
        return cell;
    }
}
