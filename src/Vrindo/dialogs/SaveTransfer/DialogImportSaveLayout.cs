/*
 * Builds the import question under the dialogs node and returns its DialogImportSave. No listeners
 * are added here: the component's ShowPanel binds "yes" and "no" afresh on opening, so Build only
 * has to hand it the nodes.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Game;
using Vrindo.Screens;

namespace Vrindo.Dialogs;

/// <summary>Lays out the import's question: the export's date and what happens, then "yes" and "no".</summary>
public static class DialogImportSaveLayout
{
    private static readonly Vector2 Box = new(900, 760);

    public static DialogImportSave Build(Node dialogs, MainController main)
    {
        var parts = DialogLayout.Build(dialogs, "DialogImportSave", Box, "save_import_title", closeButton: true);
        var box = parts.Box;
        // Empty and without a key, because DialogImportSave.ShowPanel writes the localized
        // question here with the chosen export's date, or its file name when no date is found.
        var question = UiKit.Text(box, "Question", new Vector2(0, -20), new Vector2(760, 340), "", 40, Palette.Navy, wrap: true);
        var yes = UiKit.PillButton(box, "importYes", new Vector2(-200, 250), new Vector2(340, 130), "red", "ui_yes");
        var no = UiKit.PillButton(box, "importNo", new Vector2(200, 250), new Vector2(340, 130), "green", "ui_no");
        return parts.Frame.dialogPanel.AddComponent(new DialogImportSave
        {
            frame = parts.Frame,
            mainController = main,
            yesButton = yes,
            noButton = no,
            question = question,
        });
    }
}
