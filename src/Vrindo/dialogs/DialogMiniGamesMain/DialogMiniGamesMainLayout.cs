using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.MiniGame;
using Vrindo.Screens;

namespace Vrindo.Dialogs;

/// <summary>Lays out the hub: a panel with a card per game (its picture, name and one line on how it
/// plays), two by two, and the close button.</summary>
public static class DialogMiniGamesMainLayout
{
    public static readonly Vector2 BoxSize = new(980, 1500);

    public static readonly Vector2 CardSize = new(440, 560);

    /// <summary>The picture of a game's card.</summary>
    public static string IconPath(MiniGames game) => "minigames/icon_" + game.ToString().ToLowerInvariant();

    public static DialogMiniGamesMain Build(Node dialogs, MainController main)
    {
        var parts = DialogLayout.Build(dialogs, "DialogMiniGamesMain", BoxSize, "dialog_minigames_title", closeButton: true,
            DialogMiniGamesMain.FrameTimings);
        var box = parts.Box;
        var hub = parts.Frame.dialogPanel.AddComponent(new DialogMiniGamesMain { frame = parts.Frame, mainController = main });
        UiKit.Text(box, "Intro", new Vector2(0, -BoxSize.Y / 2 + 175), new Vector2(860, 80), "", 44, Palette.Navy,
            key: "dialog_minigames_text", wrap: true);
        hub.holdItButton = Card(box, "holdItButton", new Vector2(-235, -250), MiniGames.EggHeld, "minigame_name_egg_held",
            "minigame_desc_egg_held", "orange");
        hub.mergeThemButton = Card(box, "mergeThemButton", new Vector2(235, -250), MiniGames.MergeThem, "minigame_name_merge_them",
            "minigame_desc_merge_them", "pink");
        hub.eggRainFullButton = Card(box, "eggRainFullButton", new Vector2(-235, 345), MiniGames.EggRainFull,
            "minigame_name_egg_rain_full", "minigame_desc_egg_rain_full", "teal");
        hub.hitTheEggGameButton = Card(box, "hitTheEggGameButton", new Vector2(235, 345), MiniGames.HitTheEgg,
            "minigame_name_hit_the_egg", "minigame_desc_hit_the_egg", "green");
        return hub;
    }

    private static Button Card(Node box, string name, Vector2 at, MiniGames game, string nameKey, string descKey, string style)
    {
        var size = CardSize;
        var card = UiKit.Picture(box, name, $"ui/slot/{(int)size.X}x{(int)size.Y}", at, size, stopsTaps: true);
        UiKit.Picture(card, "Icon", IconPath(game), new Vector2(0, -100), new Vector2(300, 300));
        var banner = UiKit.Picture(card, "NameBanner", $"ui/button/{style}/400x96", new Vector2(0, 110), new Vector2(400, 96));
        UiKit.Caption(banner, "Name", new Vector2(0, -5), new Vector2(360, 70), "", 44, nameKey).Weight = 900;
        UiKit.Text(card, "Description", new Vector2(0, 210), new Vector2(400, 100), "", 30, Palette.Navy, key: descKey, wrap: true);
        return card.AddComponent<Button>();
    }
}
