/*
 * Builds the more-games dialog and supplies both its data and the method that makes a tile. The
 * tiles do not exist after Build: DialogMoreGames makes them at opening through that method, fills
 * in colours, picture, title and link, and destroys them on completion.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.UI;
using Vrindo.Screens;

namespace Vrindo.Dialogs;

/// <summary>Lays out the more-games list (two columns of tiles: icon over title on the game's colour)
/// and holds the list of our games.</summary>
public static class DialogMoreGamesLayout
{
    private static readonly Vector2 Box = new(960, 1240);
    /// <summary>
    /// Two tiles take 800 of the list's 880 width, leaving 80 for gaps and margins.
    /// </summary>
    private static readonly Vector2 Tile = new(400, 460);

    /// <summary>Our other games. The one without a link here is on the other phone platform only.</summary>
    public static readonly MoreGamesItem[] GameList =
    [
        new("Nest Builder", "https://apps.apple.com/app/nest-builder/id1588412741",
            "https://play.google.com/store/apps/details?id=com.quellbrix.nestbuilder", "Themes/theme4_state_1", "FFD54F", "284E6E"),
        new("Shell Shock Racing", "https://apps.apple.com/app/shell-shock-racing/id1588412752", "",
            "Equipments/icon/icon_ski", "90CAF9", "0D3C61"),
        new("Yolk Puzzle", "", "https://play.google.com/store/apps/details?id=com.quellbrix.yolkpuzzle",
            "Equipments/icon/icon_magic_wand", "4DB6AC", "FFFFFF"),
        new("Dragon Hatchery", "", "https://play.google.com/store/apps/details?id=com.quellbrix.dragonhatchery",
            "Medals/medal_10", "F48FB1E6", "3A1F5D"),
        new("Egg Rain Deluxe", "", "https://play.google.com/store/apps/details?id=com.quellbrix.eggrain",
            "Themes/theme9_state_1", "FFB74D", "4E2A04"),
    ];

    /// <summary>
    /// Of the five entries in GameList, the second has an empty Android link and is skipped, so the
    /// dialog makes GridItem_0, GridItem_2, GridItem_3 and GridItem_4.
    /// </summary>
    public static DialogMoreGames Build(Node dialogs)
    {
        var parts = DialogLayout.Build(dialogs, "DialogMoreGames", Box, "dialog_more_games_title", closeButton: true);
        var list = DialogEquipmentLayout.ItemList(parts.Box, new Vector2(0, 60), new Vector2(880, 1040), 2, Tile);
        return parts.Frame.dialogPanel.AddComponent(new DialogMoreGames
        {
            frame = parts.Frame,
            gameList = GameList,
            gridView = list.Node.Find("Content")!,
            itemTemplate = Item,
        });
    }

    private static DialogMoreGames.GridItem Item(Node grid, string name)
    {
        var tile = grid.CreateChild(name, Vector2.Zero, Tile);
        // The picture's name is derived from the tile size, here "ui/panel/400x460", so changing
        // Tile also needs a picture of the new size.
        var background = tile.AddComponent(new Image($"ui/panel/{(int)Tile.X}x{(int)Tile.Y}"));
        var icon = tile.CreateChild("Icon", new Vector2(0, -80), new Vector2(240, 240))
            .AddComponent(new Image("ui/white") { PreserveAspect = true, RaycastTarget = false });
        // The title wraps within 400 - 50 = 350, and its navy is replaced by the entry's own text
        // colour.
        var title = UiKit.Text(tile, "Title", new Vector2(0, 140), new Vector2(Tile.X - 50, 130), "", 42, Palette.Navy, wrap: true);
        title.Weight = 900;
        return new DialogMoreGames.GridItem(tile.AddComponent<Button>(), background, icon, title);
    }
}
