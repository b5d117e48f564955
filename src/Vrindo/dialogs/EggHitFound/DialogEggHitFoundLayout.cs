/*
 * Supplies the fixed look of the egg-hit find to the shared FindDialogLayout, then attaches the
 * dialog component to the panel that comes back.
 */
using Vrindo.Dialogs.Finds;
using Vrindo.Engine.Core;
using Vrindo.Game;
using Vrindo.Screens;

namespace Vrindo.Dialogs;

/// <summary>Lays out the egg-hit find: a punched egg, the hits it takes off and an OK button.</summary>
public static class DialogEggHitFoundLayout
{
    private static readonly FindDialogLayout.Look Look = new("DialogEggHitFound", "dialog_egg_hit_found_title", "EggHit", "egg_hit",
        PictureY: -160, SunburstSize: 540, SunburstAlpha: 0.45f, "dialog_egg_hit_found_text", TextY: 80, TextHeight: 130, TextSize: 46,
        "eggHitFoundText", Palette.Orange);

    public static DialogEggHitFound Build(Node dialogs, MainController main)
    {
        var (parts, hits, ok) = FindDialogLayout.Build(dialogs, Look);
        // The initializer sets the frame and controller before AddComponent receives the dialog;
        // OnComplete uses mainController without a null check.
        return parts.Frame.dialogPanel.AddComponent(new DialogEggHitFound(new DialogEggHitFoundParts(hits, ok))
        {
            frame = parts.Frame,
            mainController = main,
        });
    }
}
