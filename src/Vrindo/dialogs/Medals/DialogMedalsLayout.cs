/*
 * Builds the medals dialog with twelve slots in level order, all starting with the unearned
 * picture and an empty name. ShowMedals later fills them according to the player's level.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Screens;

namespace Vrindo.Dialogs;

/// <summary>Lays out the twelve medals in four rows of three, each with its name below.</summary>
public static class DialogMedalsLayout
{
    private const int Columns = 3;
    private static readonly Vector2 Cell = new(290, 345);

    public static DialogMedals Build(Node dialogs)
    {
        var box = new Vector2(960, 1640);
        var parts = DialogLayout.Build(dialogs, "DialogMedals", box, "dialog_medals_title", closeButton: true);
        var medals = new List<Node>();
        for (var i = 0; i < 12; i++)
        {
            // Offsets are from the box's centre: i = 4 is column 1, row 1, so x = 0 and y = -820 +
            // 310 + 345 = -165.
            var position = new Vector2((i % Columns - 1) * Cell.X, -box.Y / 2 + 310 + i / Columns * Cell.Y);
            var medal = UiKit.Picture(parts.Box, "Medal" + (i + 1), "ui/slot/276x330", position, new Vector2(276, 330));
            // The image must be created before the text, since ShowMedals reads them as children 0
            // and 1.
            medal.CreateChild("Image", new Vector2(0, -68), new Vector2(170, 170)).AddComponent(new Sprite("icon_medal2"));
            UiKit.Text(medal, "Name", new Vector2(0, 88), new Vector2(256, 130), "", 30, Palette.Navy, wrap: true);
            medals.Add(medal);
        }
        return parts.Frame.dialogPanel.AddComponent(new DialogMedals(new DialogMedalsParts(medals)) { frame = parts.Frame });
    }
}
