using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Game;
using Vrindo.Screens;
using Vrindo.Services;

namespace Vrindo.Dialogs;

/// <summary>Lays out the powder dialog: its nodes, where they sit, and its buttons bound to <see cref="DialogPowder"/>.</summary>
public static class DialogPowderLayout
{
    private static readonly DialogTimings Timings = new() { ClosedAtCloseStart = true };

    public static DialogPowder Build(Node dialogs, MainController main)
    {
        var parts = DialogLayout.Build(dialogs, "DialogPowder", new Vector2(860, 1040), "dialog_powder_title", closeButton: false,
            Timings);
        var box = parts.Box;
        var dialog = parts.Frame.dialogPanel.AddComponent(new DialogPowder { frame = parts.Frame, mainController = main });
        // The title changes with what was found, so it is set by code rather than following one key.
        var title = parts.Title!;
        title.Node.GetComponent<LocalizedLabel>()!.Enabled = false;
        dialog.dialogTitle = title;
        UiKit.Picture(box, "Sunburst", "ui/sunburst", new Vector2(0, -150), new Vector2(560, 560)).Alpha = 0.5f;
        var image = UiKit.Picture(box, "itemImage", "powder", new Vector2(0, -150), new Vector2(300, 300));
        dialog.itemImage = image.GetComponent<Sprite>()!;
        dialog.RewardText = UiKit.Text(box, "RewardText", new Vector2(0, 165), new Vector2(740, 230), "", 46, Palette.Navy, wrap: true);
        dialog.continueButton = UiKit.PillButton(box, "continueButton", new Vector2(0, 390), new Vector2(520, 160), "orange", "ui_continue",
            fontSize: 62);
        return dialog;
    }
}
