/*
 * Builds the new tool's dialog and hands its nodes to a DialogGiftEquipment component, which fills
 * and animates them at each opening. The buttons get no listeners here: ShowPanel binds them when
 * the frame opens. Both buttons must therefore be assigned before the first opening.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Screens;

namespace Vrindo.Dialogs;

/// <summary>Lays out the new tool's dialog: its nodes, where they sit, and its buttons bound to <see cref="DialogGiftEquipment"/>.</summary>
public static class DialogGiftEquipmentLayout
{
    private static readonly DialogTimings Timings = new() { OpenBeforeFade = true };

    public static DialogGiftEquipment Build(Node dialogs, MainController main)
    {
        // No corner button is asked for, because the frame's dialogClose is set further down to
        // the wide button.
        var parts = DialogLayout.Build(dialogs, "DialogGiftEquipment", new Vector2(900, 1200), "dialog_gift_tool_title",
            closeButton: false, Timings);
        var box = parts.Box;
        var dialog = parts.Frame.dialogPanel.AddComponent(new DialogGiftEquipment { frame = parts.Frame, mainController = main });
        // Light, glow and tool share the centre (0, -130) and are created from back to front, 760,
        // 560 and 480 wide, so the larger ones show around the tool.
        dialog.sunburst = UiKit.Picture(box, "Sunburst", "ui/sunburst", new Vector2(0, -130), new Vector2(760, 760));
        dialog.sunburst.Alpha = 0.6f;
        UiKit.Picture(box, "Glow", "effects/glow", new Vector2(0, -130), new Vector2(560, 560)).Alpha = 0.8f;
        var image = UiKit.Picture(box, "equipmentImage", "Equipments/preview/eq_" + Constants.EQ_HAND, new Vector2(0, -130),
            new Vector2(480, 480));
        dialog.equipmentImage = image.GetComponent<Sprite>()!;
        // The key matters beyond its first text: ShowGiftEquipment fetches the LocalizedLabel on
        // this node without a null check and changes its key to the tool's.
        dialog.equipmentName = UiKit.Text(box, "equipmentName", new Vector2(0, 190), new Vector2(780, 110), "", 76, Palette.Orange,
            outline: 7, key: "dialog_gift_equipment_" + Constants.EQ_HAND);
        dialog.equipmentName.OutlineColor = Palette.Navy;
        dialog.equipmentName.Shadow = true;
        UiKit.Text(box, "GiftText", new Vector2(0, 315), new Vector2(760, 130), "", 44, Palette.Navy, wrap: true,
            key: "dialog_gift_tool_text");
        // Two big ways on rather than a corner cross: take the tool in hand (the main action), or keep the one held.
        dialog.equipButton = UiKit.PillButton(box, "equipButton", new Vector2(-195, 480), new Vector2(420, 160), "orange",
            "dialog_gift_tool_equip", fontSize: 58);
        // It spans 55 to 395, leaving 40 beside the equip button, which ends at 15. When the level
        // brings no tool the equip button is hidden and this one stays in place as the way out.
        parts.Frame.dialogClose = UiKit.PillButton(box, "dialogClose", new Vector2(225, 480), new Vector2(340, 160), "teal", "ui_close",
            fontSize: 58);
        return dialog;
    }
}
