/*
 * Builds the super-egg balance under the dialogs node and returns its DialogSuperEggs. The count
 * label and the leaderboard button travel in a DialogSuperEggsParts record, which the component
 * takes in its constructor; the rest of the contents is fixed once built. Listeners are added by
 * the component's ShowPanel.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Screens;

namespace Vrindo.Dialogs;

/// <summary>Lays out the super-egg balance: the egg, the count, where more come from, and the leaderboard.</summary>
public static class DialogSuperEggsLayout
{
    public static DialogSuperEggs Build(Node dialogs)
    {
        var parts = DialogLayout.Build(dialogs, "DialogSuperEggs", new Vector2(860, 1140), "dialog_super_eggs_title", closeButton: true);
        var box = parts.Box;
        UiKit.Picture(box, "Sunburst", "ui/sunburst", new Vector2(0, -250), new Vector2(480, 480)).Alpha = 0.45f;
        UiKit.Picture(box, "SuperEgg", "super_egg", new Vector2(0, -250), new Vector2(220, 260));
        var bar = UiKit.Picture(box, "Balance", "ui/bar/560x150", new Vector2(0, -30), new Vector2(560, 150));
        // A child of the bar, so its position counts from the bar's centre. ShowPanel replaces the
        // "0" with the formatted balance.
        var balance = UiKit.Text(bar, "superEggsText", new Vector2(0, -4), new Vector2(500, 110), "0", 84, Palette.Gold, outline: 8);
        balance.OutlineColor = Palette.Outline;
        balance.Shadow = true;
        UiKit.Text(box, "Text", new Vector2(0, 175), new Vector2(760, 180), "", 40, Palette.Navy, key: "dialog_super_eggs_text", wrap: true);
        // Made without a caption of its own, to leave room for the icon: that ends at -155 and the
        // caption added after it starts at -145.
        var leaderboard = UiKit.PillButton(box, "leaderboardButton", new Vector2(0, 420), new Vector2(560, 150), "teal", null);
        UiKit.Picture(leaderboard.Node, "Icon", "ui/icon/leaderboards", new Vector2(-200, -6), new Vector2(90, 90));
        UiKit.Caption(leaderboard.Node, "Caption", new Vector2(50, -6), new Vector2(390, 100), "", 50, "ui_leaderboards");
        return parts.Frame.dialogPanel.AddComponent(new DialogSuperEggs(new DialogSuperEggsParts(balance, leaderboard)) { frame = parts.Frame });
    }
}
