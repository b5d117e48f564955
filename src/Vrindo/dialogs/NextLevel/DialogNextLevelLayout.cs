/*
 * Builds the level-complete dialog in the state its first opening animates from: stars at scale
 * zero and both texts transparent. DialogNextLevel.ShowPanel then runs the tweens on the nodes
 * stored here, so each of them must be assigned before the dialog is shown.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Tasks;
using Vrindo.Engine.Tweening;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Screens;
using Vrindo.Services;

namespace Vrindo.Dialogs;

/// <summary>Lays out the level-complete dialog: its nodes, where they sit, and its buttons bound to <see cref="DialogNextLevel"/>.</summary>
public static class DialogNextLevelLayout
{
    /// <summary>
    /// The slide-in delay equals the 0.5 s that ShowPanel itself waits before moving the panel;
    /// keep the two in step.
    /// </summary>
    private static readonly DialogTimings Timings = new() { SlideInDelay = 0.5f, ClosedAtCloseStart = true };

    public static DialogNextLevel Build(Node dialogs, MainController main)
    {
        // The frame gets no title key, as lpText1 serves as the heading.
        var parts = DialogLayout.Build(dialogs, "DialogNextLevel", new Vector2(900, 1240), null, closeButton: false, Timings);
        var box = parts.Box;
        var dialog = parts.Frame.dialogPanel.AddComponent(new DialogNextLevel { frame = parts.Frame, mainController = main });
        UiKit.Picture(box, "Sunburst", "ui/sunburst", new Vector2(0, -120), new Vector2(820, 820)).Alpha = 0.55f;
        dialog.lpStarLeft = UiKit.Picture(box, "lpStarLeft", "effects/star", new Vector2(-270, -480), new Vector2(150, 150));
        dialog.lpStarCenter = UiKit.Picture(box, "lpStarCenter", "effects/star", new Vector2(0, -540), new Vector2(200, 200));
        dialog.lpStarRight = UiKit.Picture(box, "lpStarRight", "effects/star", new Vector2(270, -480), new Vector2(150, 150));
        dialog.lpText1 = UiKit.Text(box, "lpText1", new Vector2(0, -350), new Vector2(780, 110), "", 76, Palette.Orange, outline: 6,
            key: "dialog_next_level_title").Node;
        dialog.lpText1.GetComponent<Label>()!.OutlineColor = Palette.Navy;
        dialog.lpMedalImage = UiKit.Picture(box, "lpMedalImage", "Medals/medal_1", new Vector2(0, -60), new Vector2(320, 380));
        dialog.lpText2 = UiKit.Text(box, "lpText2", new Vector2(0, 250), new Vector2(780, 200), "", 50, Palette.Navy, wrap: true);
        // The medal name is read when the lambda runs, so SetMedalName stores the name first and
        // refreshes this label afterwards.
        dialog.lpText2.Node.AddComponent(new LocalizedLabel("dialog_next_level_text", text => text.Replace("{medalName}", dialog.medalName)));
        var button = UiKit.PillButton(box, "continueButton", new Vector2(0, 480), new Vector2(560, 170), "orange", "ui_continue", fontSize: 64);
        dialog.continueButton = button.Node;
        // Bound once here, because ShowPanel neither clears nor adds listeners for this button.
        button.AddListener(dialog.OnContinueNextLevel);
        // RestartStarAnim scales the stars up to 1, so from zero they grow out of nothing.
        foreach (var star in new[] { dialog.lpStarLeft, dialog.lpStarCenter, dialog.lpStarRight }) star.LocalScale = Vector2.Zero;
        // The texts fade in at the first opening and stay shown after it.
        dialog.lpText1.Alpha = 0;
        dialog.lpText2.Node.Alpha = 0;
        return dialog;
    }
}
