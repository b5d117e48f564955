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

    public static DialogMiniGamesMain Build(Node dialogs, MainController main)
    {
        var parts = DialogLayout.Build(dialogs, "DialogMiniGamesMain", BoxSize, "dialog_minigames_title", closeButton: true,
            DialogMiniGamesMain.FrameTimings);
        var box = parts.Box;
        var hub = parts.Frame.dialogPanel.AddComponent(new DialogMiniGamesMain { frame = parts.Frame, mainController = main });
        UiKit.Text(box, "Intro", new Vector2(0, -BoxSize.Y / 2 + 175), new Vector2(860, 80), "", 44, Palette.Navy,
            key: "dialog_minigames_text", wrap: true);
        // The cards two by two, in the catalogue's order.
        for (var i = 0; i < MiniGameCatalog.All.Count; i++)
        {
            var info = MiniGameCatalog.All[i];
            var at = new Vector2(i % 2 == 0 ? -235 : 235, -250 + i / 2 * 595);
            hub.cards[info.Game] = Card(box, at, info);
            hub.comingSoon[info.Game] = ComingSoon(box, at);
        }
        return hub;
    }

    private static Button Card(Node box, Vector2 at, MiniGameInfo info)
    {
        var size = CardSize;
        var face = info.Card;
        var card = UiKit.Picture(box, face.ButtonName, $"ui/slot/{(int)size.X}x{(int)size.Y}", at, size, stopsTaps: true);
        UiKit.Picture(card, "Icon", info.IconPath, new Vector2(0, -100), new Vector2(300, 300));
        var banner = UiKit.Picture(card, "NameBanner", $"ui/button/{face.Style}/400x96", new Vector2(0, 110), new Vector2(400, 96));
        UiKit.Caption(banner, "Name", new Vector2(0, -5), new Vector2(360, 70), "", 44, face.NameKey).Weight = 900;
        UiKit.Text(card, "Description", new Vector2(0, 210), new Vector2(400, 100), "", 30, Palette.Navy, key: face.DescriptionKey, wrap: true);
        return card.AddComponent<Button>();
    }

    // Beside its card rather than in it, so it stays clear while the card is greyed.
    private static Node ComingSoon(Node box, Vector2 at)
    {
        var badge = UiKit.Picture(box, "ComingSoon", "ui/button/orange/360x96", at + new Vector2(0, -120), new Vector2(360, 96));
        badge.LocalRotation = -8;
        UiKit.Caption(badge, "Caption", new Vector2(0, -5), new Vector2(320, 70), "", 40, "hub_coming_soon").Weight = 900;
        badge.SetActive(false);
        return badge;
    }
}
