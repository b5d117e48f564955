/*
 * Builds the daily gift dialog's nodes once and returns the component that runs them. No eggs are
 * made here: the dialog receives a factory and calls it for each gift whenever it fills the grid.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Screens;

namespace Vrindo.Dialogs;

/// <summary>Lays out the daily gift: four covered eggs in a row on a sunburst, and the invitation to pick one.</summary>
public static class DialogDailyGiftLayout
{
    private static readonly Vector2 Cell = new(210, 360);

    public static DialogDailyGift Build(Node dialogs, MainController main)
    {
        var parts = DialogLayout.Build(dialogs, "DialogDailyGift", new Vector2(960, 820), "dialog_daily_gift_title", closeButton: true);
        var box = parts.Box;
        UiKit.Picture(box, "Sunburst", "ui/sunburst", new Vector2(0, 70), new Vector2(900, 620)).Alpha = 0.35f;
        UiKit.Text(box, "Text", new Vector2(0, -225), new Vector2(860, 120), "", 44, Palette.Navy, key: "dialog_daily_gift_text", wrap: true);
        var grid = box.CreateChild("gridView", new Vector2(0, -125), new Vector2(900, 0));
        grid.AddComponent(new GridLayout { CellSize = Cell, Spacing = new Vector2(20, 20), Columns = 4, Padding = 10 });
        // The dialog picks by index: 0 covered, 1 a hits gift, 2 super eggs, so the order matters.
        var skins = new[] { "daily_gift_egg", "egg_hit", "super_egg" };
        // The initializer sets frame and mainController before AddComponent receives the dialog,
        // so both are there when its Start checks for a due gift and may open the frame.
        return parts.Frame.dialogPanel.AddComponent(new DialogDailyGift(new DialogDailyGiftParts(grid, () => NewItem(grid), skins))
        {
            frame = parts.Frame,
            mainController = main,
        });
    }

    private static Node NewItem(Node grid)
    {
        var item = grid.CreateChild("GridItem", Vector2.Zero, Cell);
        item.AddComponent(new Image("ui/white") { Color = Rgba.White.WithAlpha(0) });
        item.AddComponent<Button>();
        // The label must stay the first child and the picture the second, since the dialog finds
        // them as Children[0] and Children[1].
        var label = UiKit.Text(item, "Label", new Vector2(0, 135), new Vector2(Cell.X, 80), "", 64, Palette.Navy, outline: 5);
        label.OutlineColor = Palette.White;
        item.CreateChild("Image", new Vector2(0, -40), new Vector2(200, 237)).AddComponent(new Sprite("daily_gift_egg"));
        grid.GetComponent<GridLayout>()!.Rebuild();
        return item;
    }
}
