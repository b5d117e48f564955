using System.Globalization;
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Screens;

namespace Vrindo.Dialogs;

/// <summary>Lays out the avatar editor's help: a column of lines, each a picture and its text.</summary>
public static class DialogHelpLayout
{
    /// <summary>One line of help: its picture, its text, and the height of its row (the scaling line is the
    /// longest in most languages).</summary>
    private static readonly (string icon, string key, float row)[] Lines =
    [
        ("avatar/parts/hat_0", "dialog_help_place", 180),
        ("avatar/ui/arrow_up", "dialog_help_move", 180),
        ("ui/icon/plus", "dialog_help_pinch", 290),
        ("avatar/ui/handle", "dialog_help_turn", 180),
        ("ui/icon/layers", "dialog_help_select", 180),
        ("avatar/ui/bin", "dialog_help_delete", 180),
        ("ui/icon/save", "dialog_help_save", 180),
    ];

    // A label may draw past its box by this much before it shrinks: the box leaves that room in the row.
    private const float LabelOverflow = 1.35f;

    public static DialogHelp Build(Node dialogs)
    {
        var parts = DialogLayout.Build(dialogs, "DialogHelp", new Vector2(1000, 1590), "dialog_help_title", closeButton: true);
        var dialog = parts.Frame.dialogPanel.AddComponent(new DialogHelp { frame = parts.Frame });
        var top = -635f;
        for (var i = 0; i < Lines.Length; i++)
        {
            var row = Lines[i].row;
            var y = top + row / 2;
            top += row;
            var n = i.ToString(CultureInfo.InvariantCulture);
            var icon = UiKit.Picture(parts.Box, "Icon" + n, "ui/round/teal/130x130", new Vector2(-390, y), new Vector2(130, 130));
            var picture = UiKit.Picture(icon, "Picture", Lines[i].icon, Vector2.Zero, new Vector2(96, 96));
            picture.GetComponent<Engine.Rendering.Sprite>()!.PreserveAspect = true;
            UiKit.Text(parts.Box, "Line" + n, new Vector2(70, y), new Vector2(780, row / LabelOverflow), "", 38, Palette.Navy,
                key: Lines[i].key, wrap: true);
        }
        return dialog;
    }
}
