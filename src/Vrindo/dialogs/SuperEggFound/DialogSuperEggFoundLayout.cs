/*
 * Describes the look of the super-egg find in one value and has FindDialogLayout build the nodes
 * from it. Build passes the count label and OK button to DialogSuperEggFound through its
 * constructor, and the frame and controller as fields.
 */
using Vrindo.Dialogs.Finds;
using Vrindo.Engine.Core;
using Vrindo.Game;
using Vrindo.Screens;

namespace Vrindo.Dialogs;

/// <summary>Lays out the super-egg find: a shining super egg, the number found and an OK button.</summary>
public static class DialogSuperEggFoundLayout
{
    private static readonly FindDialogLayout.Look Look = new("DialogSuperEggFound", "dialog_super_egg_found_title", "SuperEgg", "super_egg",
        PictureY: -150, SunburstSize: 560, SunburstAlpha: 0.5f, "dialog_super_egg_found_text", TextY: 90, TextHeight: 120, TextSize: 50,
        "eggsFoundText", Palette.Gold);

    public static DialogSuperEggFound Build(Node dialogs, MainController main)
    {
        // DisplayFoundedEggs later writes the count into the found label, such as "+5".
        var (parts, found, ok) = FindDialogLayout.Build(dialogs, Look);
        return parts.Frame.dialogPanel.AddComponent(new DialogSuperEggFound(new DialogSuperEggFoundParts(found, ok))
        {
            frame = parts.Frame,
            mainController = main,
        });
    }
}
