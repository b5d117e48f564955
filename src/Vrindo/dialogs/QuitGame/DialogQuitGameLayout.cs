/*
 * Builds the quit question under the dialogs node and returns the DialogQuitGame added to the
 * frame's panel. Build takes the frame and box from DialogLayout, fills the box, then hands over
 * the frame, the controller and both buttons; it binds no click handlers itself.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Game;
using Vrindo.Screens;

namespace Vrindo.Dialogs;

/// <summary>Lays out the quit question: a small box with the question and "yes" and "no" side by side.</summary>
public static class DialogQuitGameLayout
{
    private static readonly Vector2 Box = new(860, 620);

    public static DialogQuitGame Build(Node dialogs, MainController main)
    {
        var parts = DialogLayout.Build(dialogs, "DialogQuitGame", Box, "dialog_quit_title", closeButton: false,
            DialogQuitGame.Timings, shade: 0);
        var box = parts.Box;
        UiKit.Picture(box, "Egg", MainController.EggPicture("theme1", 4), new Vector2(-300, 20), new Vector2(150, 195));
        UiKit.Text(box, "Question", new Vector2(80, 10), new Vector2(560, 200), "", 50, Palette.Navy, key: "ui_quit_confirm", wrap: true);
        // Positions count from the box's centre: buttons 340 wide at -200 and 200 leave 60 between
        // them and 60 to each edge of the 860 box.
        var yes = UiKit.PillButton(box, "quitYes", new Vector2(-200, 200), new Vector2(340, 130), "red", "ui_yes");
        var no = UiKit.PillButton(box, "quitNo", new Vector2(200, 200), new Vector2(340, 130), "green", "ui_no");
        return parts.Frame.dialogPanel.AddComponent(new DialogQuitGame
        {
            frame = parts.Frame,
            mainUI = main.mainUI,
            mainController = main,
            quitYes = yes,
            quitNo = no,
        });
    }
}
