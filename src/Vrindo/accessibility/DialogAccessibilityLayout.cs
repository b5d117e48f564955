/*
 * Builds the accessibility page and returns the component that runs it. Build walks the Switches
 * table, makes a button, a caption and an explanation for each entry, and passes button, label and
 * key on to DialogAccessibility, whose Start wires the taps. It reads the scene from the dialogs
 * node, so that node must already belong to one.
 */
using System.Numerics;
using Vrindo.Dialogs;
using Vrindo.Engine.Core;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Screens;

namespace Vrindo.Access;

/// <summary>Lays out the accessibility page: a wide switch a row, each with a line under it saying what it does.</summary>
public static class DialogAccessibilityLayout
{
    private static readonly Vector2 Row = new(760, 136);

    private static readonly (string name, string setting, string text, string about, string style)[] Switches =
    [
        ("reduceMotionButton", Accessibility.ReduceMotionKey, "access_reduce_motion", "access_reduce_motion_about", "teal"),
        ("noFlashingButton", Accessibility.NoFlashingKey, "access_no_flashing", "access_no_flashing_about", "orange"),
        ("groupDigitsButton", Accessibility.GroupDigitsKey, "access_group_digits", "access_group_digits_about", "pink"),
    ];

    public static DialogAccessibility Build(Node dialogs, MainController main)
    {
        Accessibility.Apply(dialogs.Scene!);
        var parts = DialogLayout.Build(dialogs, "DialogAccessibility", new Vector2(900, 1060), "access_title", closeButton: true);
        var built = new (Button, Services.LocalizedLabel, string)[Switches.Length];
        for (var i = 0; i < Switches.Length; i++)
        {
            var (name, setting, text, about, style) = Switches[i];
            // The rows fall at y = -300, -10 and 280, with the explanation 118 further on; a
            // fourth entry would land at 570.
            var y = -300 + i * 290f;
            var button = UiKit.PillButton(parts.Box, name, new Vector2(0, y), Row, style, null);
            // The caption's callback reads the stored setting whenever it runs, so Toggle only has
            // to refresh the labels; its own name parameter hides the button's node name.
            var label = UiKit.Caption(button.Node, "Caption", new Vector2(0, -6), Row - new Vector2(80, 40), "", 46, text,
                name => DialogAccessibility.Labelled(name, dialogs.Scene!.Context.Settings.GetBool(setting)));
            UiKit.Text(parts.Box, name + "About", new Vector2(0, y + 118), new Vector2(760, 84), "", 32, Palette.Navy, key: about, wrap: true);
            built[i] = (button, label.Node.GetComponent<Services.LocalizedLabel>()!, setting);
        }
        return parts.Frame.dialogPanel.AddComponent(new DialogAccessibility { frame = parts.Frame, mainController = main, switches = built });
    }
}
