/*
 * Builds the gift dialog from the standard frame, with the sunburst placed before the gift box,
 * then the sentence and the continue button. The dialog component is made first, because the label
 * and the button are stored on it as they are created.
 */
using System.Globalization;
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Screens;
using Vrindo.Services;

namespace Vrindo.Dialogs;

/// <summary>Lays out the gift dialog: its nodes, where they sit, and its buttons bound to <see cref="DialogGiftItem"/>.</summary>
public static class DialogGiftItemLayout
{
    public static DialogGiftItem Build(Node dialogs, MainController main)
    {
        var parts = DialogLayout.Build(dialogs, "DialogGiftItem", new Vector2(860, 1000), "dialog_gift_item_title", closeButton: true);
        var box = parts.Box;
        var dialog = parts.Frame.dialogPanel.AddComponent(new DialogGiftItem { frame = parts.Frame, mainController = main });
        UiKit.Picture(box, "Sunburst", "ui/sunburst", new Vector2(0, -110), new Vector2(600, 600)).Alpha = 0.5f;
        UiKit.Picture(box, "GiftBox", "gift_box_open", new Vector2(0, -110), new Vector2(340, 340));
        var sentence = UiKit.Text(box, "rewardText", new Vector2(0, 170), new Vector2(740, 150), "", 54, Palette.Navy, wrap: true);
        // The lambda holds the dialog, not a number, so each run reads the reward of that moment.
        // The label's own text stays empty because this component supplies it.
        dialog.rewardText = sentence.Node.AddComponent(new LocalizedLabel("dialog_gift_item_text",
            text => text.Replace("{rw}", dialog.reward.ToString(CultureInfo.InvariantCulture))));
        dialog.continueButton = UiKit.PillButton(box, "continueButton", new Vector2(0, 370), new Vector2(520, 160), "orange", "ui_continue",
            fontSize: 62);
        return dialog;
    }
}
