/*
 * Builds the language dialog and hands it the scrolling list's content node together with a method
 * that makes one item. DialogLanguage calls that method for each locale whenever it refills the
 * grid, then writes the name on the label and adds the button's listener.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Screens;

namespace Vrindo.Dialogs;

/// <summary>Lays out the language list: two columns of name plates in a scrolling well.</summary>
public static class DialogLanguageLayout
{
    private static readonly Vector2 Box = new(960, 1640);
    private static readonly Vector2 Item = new(400, 118);

    public static DialogLanguage Build(Node dialogs, MainController main)
    {
        var parts = DialogLayout.Build(dialogs, "DialogLanguage", Box, "dialog_language_title", closeButton: true);
        var list = DialogEquipmentLayout.ItemList(parts.Box, new Vector2(0, 70), new Vector2(880, 1420), 2, Item);
        return parts.Frame.dialogPanel.AddComponent(new DialogLanguage
        {
            frame = parts.Frame,
            mainController = main,
            gridContainer = list.Node.Find("Content")!,
            languageItemTemplate = LanguageItem,
        });
    }

    private static (Button, Label) LanguageItem(Node grid, string name, bool current)
    {
        // The position is zero because the grid's Rebuild follows once the items are made.
        var item = grid.CreateChild(name, Vector2.Zero, Item);
        item.AddComponent(new Image(UiKit.SlotPath(current, Item)));
        // The text area is 400 - 40 = 360 wide and 118 - 30 = 88 high.
        var label = UiKit.Text(item, "Text", new Vector2(0, -4), Item - new Vector2(40, 30), "", 48, Palette.Navy);
        label.Weight = 800;
        return (item.AddComponent<Button>(), label);
    }
}
