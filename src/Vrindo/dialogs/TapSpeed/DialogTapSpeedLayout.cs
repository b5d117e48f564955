/*
 * Builds the tap-speed warning under the dialogs node and returns its DialogTapSpeed. Only the OK
 * button goes into the parts record, as the picture and advice do not change; ShowPanel binds it
 * and the close button on opening.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Game;
using Vrindo.Screens;

namespace Vrindo.Dialogs;

/// <summary>Lays out the tap-speed warning: a speed dial, the advice and an OK button.</summary>
public static class DialogTapSpeedLayout
{
    public static DialogTapSpeed Build(Node dialogs, MainController main)
    {
        var parts = DialogLayout.Build(dialogs, "DialogTapSpeed", new Vector2(860, 900), "dialog_tap_speed_title", closeButton: true);
        var box = parts.Box;
        var dial = UiKit.Picture(box, "Dial", "ui/round/red/260x260", new Vector2(0, -130), new Vector2(260, 260));
        // Placed inside the dial, so it moves with it; the offset counts from the dial's centre,
        // not the box's.
        UiKit.Picture(dial, "Icon", "ui/icon/speed", new Vector2(0, -6), new Vector2(170, 170));
        UiKit.Text(box, "Text", new Vector2(0, 110), new Vector2(740, 190), "", 46, Palette.Navy, key: "dialog_tap_speed_text", wrap: true);
        var ok = UiKit.PillButton(box, "okButton", new Vector2(0, 320), new Vector2(440, 150), "orange", "ui_ok", fontSize: 64);
        return parts.Frame.dialogPanel.AddComponent(new DialogTapSpeed(new DialogTapSpeedParts(ok)) { frame = parts.Frame, mainController = main });
    }
}
