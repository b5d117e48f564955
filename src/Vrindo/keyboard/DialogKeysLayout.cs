using System.Globalization;
using System.Numerics;
using Vrindo.Dialogs;
using Vrindo.Engine.Core;
using Vrindo.Screens;

namespace Vrindo.Keyboard;

/// <summary>Lays out the list of keys: a key cap and what it does, one row each. Key names are the ones
/// printed on the keys; the gamepad's row names its buttons the same way.</summary>
public static class DialogKeysLayout
{
    /// <summary>Every key, in the order a player needs them; the README's controls table lists the same.</summary>
    public static readonly (string keys, string what)[] Rows =
    [
        ("Space", "keys_space"),
        ("Tab  ← ↑ → ↓", "keys_move_ring"),
        ("Enter  Space", "keys_press_ring"),
        ("Esc", "keys_back"),
        ("1 – 5", "keys_tools"),
        ("B", "keys_bomb"),
        ("M", "keys_sound"),
        ("F11", "keys_full_screen"),
        ("F1  ?", "keys_help"),
        ("A  B  ✚", "keys_gamepad"),
    ];

    private const float RowHeight = 128;

    public static DialogKeys Build(Node parent)
    {
        var parts = DialogLayout.Build(parent, "DialogKeys", new Vector2(1000, 1560), "keys_title", closeButton: true);
        var dialog = parts.Frame.dialogPanel.AddComponent(new DialogKeys { frame = parts.Frame });
        var top = -600f;
        for (var i = 0; i < Rows.Length; i++)
        {
            var y = top + RowHeight / 2 + i * RowHeight;
            var n = i.ToString(CultureInfo.InvariantCulture);
            var cap = UiKit.Picture(parts.Box, "KeyCap" + n, "ui/button/white/300x104", new Vector2(-300, y), new Vector2(300, 104));
            UiKit.Text(cap, "Keys", new Vector2(0, -6), new Vector2(270, 70), Rows[i].keys, 40, Palette.Navy);
            UiKit.Text(parts.Box, "What" + n, new Vector2(170, y), new Vector2(600, RowHeight - 24), "", 36, Palette.Navy,
                key: Rows[i].what, wrap: true);
        }
        return dialog;
    }
}
