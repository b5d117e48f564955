/*
 * Builds the theme dialog once: a framed panel, a scrolling item list in it and one cell for each
 * row of Themes.GetThemes. Each cell gets an egg picture, a numbered name and a button that hands
 * its theme id to the main controller. The cells start hidden, and the finished component carries
 * them with their ids in eggThemes, in the order of the rows.
 */
using System.Globalization;
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Screens;

namespace Vrindo.Dialogs;

/// <summary>Lays out the theme selector: its nodes, where they sit, and its buttons bound to <see cref="DialogTheme"/>.</summary>
public static class DialogThemeLayout
{
    public static DialogTheme Build(Node dialogs, MainController main)
    {
        var boxSize = new Vector2(980, 1560);
        var parts = DialogLayout.Build(dialogs, "DialogTheme", boxSize, "dialog_theme_title", closeButton: true);
        var dialog = parts.Frame.dialogPanel.AddComponent(new DialogTheme { frame = parts.Frame, mainController = main });
        dialog.scrollViewItem = DialogEquipmentLayout.ItemList(parts.Box, new Vector2(0, 60), new Vector2(900, 1340), 3, DialogTheme.CellSize);
        // The item list must hold a "Content" node with a GridLayout: both lookups are taken as
        // non-null, and the cells below become its children.
        var content = dialog.scrollViewItem.Node.Find("Content")!;
        dialog.grid = content.GetComponent<GridLayout>()!;
        var items = new List<DialogTheme.EggThemes>();
        foreach (var row in Themes.GetThemes())
        {
            var id = row.GetId();
            // Number parses what follows "theme" as an integer, so "theme07" would show as 7 and
            // an id without digits there throws.
            var number = Number(id);
            var cell = DialogEquipmentLayout.Cell(content, id, DialogTheme.CellSize);
            UiKit.Picture(cell, "Egg", MainController.EggPicture(id, 1), new Vector2(0, -36), new Vector2(176, 220));
            var name = UiKit.Text(cell, "Name", new Vector2(0, 126), new Vector2(DialogTheme.CellSize.X - 30, 56), "", 36, Palette.Navy,
                key: "ui_theme_n", format: text => text.Replace("#d#", number));
            name.Weight = 900;
            cell.AddComponent<Button>().AddListener(() => main.OnSetEggTheme(id));
            // Themes of later levels stay out of the list until their level comes.
            cell.SetActive(false);
            items.Add(new DialogTheme.EggThemes(cell, id));
        }
        dialog.eggThemes = items.ToArray();
        return dialog;
    }

    // "theme12" is theme number 12.
    private static string Number(string themeId) =>
        int.Parse(themeId.AsSpan("theme".Length), CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
}
