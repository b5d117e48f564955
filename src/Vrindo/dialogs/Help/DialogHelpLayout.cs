using System.Globalization;
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Screens;

namespace Vrindo.Dialogs;

/// <summary>Lays out the avatar editor's help: a column of lines, each a picture and its text.</summary>
public static class DialogHelpLayout
{
    /// <summary>One line of help: its picture and its text.</summary>
    private static readonly (string icon, string key)[] Lines =
    [
        ("avatar/parts/hat_0", "dialog_help_place"),
        ("avatar/ui/arrow_up", "dialog_help_move"),
        ("ui/icon/plus", "dialog_help_pinch"),
        ("avatar/ui/handle", "dialog_help_turn"),
        ("ui/icon/layers", "dialog_help_select"),
        ("avatar/ui/bin", "dialog_help_delete"),
        ("ui/icon/save", "dialog_help_save"),
    ];

    public static DialogHelp Build(Node dialogs)
    {
        var parts = DialogLayout.Build(dialogs, "DialogHelp", new Vector2(940, 1420), "dialog_help_title", closeButton: true);
        var dialog = parts.Frame.dialogPanel.AddComponent(new DialogHelp { frame = parts.Frame });
        for (var i = 0; i < Lines.Length; i++)
        {
            var y = -520 + i * 168;
            var n = i.ToString(CultureInfo.InvariantCulture);
            var icon = UiKit.Picture(parts.Box, "Icon" + n, "ui/round/teal/130x130", new Vector2(-360, y), new Vector2(130, 130));
            var picture = UiKit.Picture(icon, "Picture", Lines[i].icon, Vector2.Zero, new Vector2(96, 96));
            picture.GetComponent<Engine.Rendering.Sprite>()!.PreserveAspect = true;
            UiKit.Text(parts.Box, "Line" + n, new Vector2(80, y), new Vector2(680, 150), "", 38, Palette.Navy, key: Lines[i].key, wrap: true);
        }
        return dialog;
    }
}
