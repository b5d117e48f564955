/*
 * Builds the node trees of the two share overlays and wires their labels into the components that
 * fill them. Both builders make a canvas-sized root, take a card from Heading, add labels and
 * attach a share component that holds references to them. The root is left inactive; the
 * component's Show activates it, and its Init writes the texts that start empty here.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Screens;

namespace Vrindo.Services;

/// <summary>Lays out the two share overlays: a card at the top of the screen over the egg (the main
/// game's) or over the mini-game (a mini-game's), each with the game's name at its head.</summary>
public static class ShareLayout
{
    /// <summary>
    /// Heading derives the header's and icon's offsets from this size, while the text rows in both
    /// builders are fixed numbers, so a new height moves the first two and not the rows.
    /// </summary>
    private static readonly Vector2 Card = new(940, 640);

    public static ShareOnSocialMedia BuildMainGame(Node overlay, MainController main)
    {
        var root = overlay.CreateChild("ShareOnSocialMedia", UiCanvas.Center, UiCanvas.Size);
        var card = Heading(root, new Vector2(0, -560));
        UiKit.Text(card, "HitsCaption", new Vector2(0, -120), new Vector2(800, 56), "", 40, Palette.Navy, key: "share_overlay_hits");
        var score = UiKit.Text(card, "shareScore", new Vector2(0, -30), new Vector2(820, 120), "", 108, Palette.Orange, outline: 8);
        score.OutlineColor = Palette.Navy;
        score.Weight = 900;
        var creature = UiKit.Text(card, "shareText", new Vector2(0, 80), new Vector2(820, 70), "", 54, Palette.Navy);
        // Init switches this row's node off when the data says hit speed is not showing; the date
        // below keeps its fixed place.
        var speed = UiKit.Text(card, "hitSpeed", new Vector2(0, 160), new Vector2(820, 56), "", 38, Palette.Navy);
        var date = UiKit.Text(card, "shareDate", new Vector2(0, 236), new Vector2(820, 50), "", 34, Palette.Navy);
        date.Node.Alpha = 0.7f;
        // The initializer sets the references before AddComponent receives the object, so anything
        // that runs on attaching finds them set.
        var share = root.AddComponent(new ShareOnSocialMedia
        {
            mainController = main,
            shareUI = root,
            shareScore = score,
            shareText = creature,
            hitSpeed = speed,
            shareDate = date,
        });
        root.SetActive(false);
        return share;
    }

    public static ShareOnSocial BuildMiniGame(Node overlay)
    {
        var root = overlay.CreateChild("ShareOnSocial", UiCanvas.Center, UiCanvas.Size);
        var card = Heading(root, new Vector2(0, -560));
        var name = UiKit.Text(card, "GameName", new Vector2(0, -90), new Vector2(820, 90), "", 72, Palette.Navy);
        name.Weight = 900;
        // Init switches this caption's key between best score and best time, so its node must
        // carry a LocalizedLabel.
        var caption = UiKit.Text(card, "BestCaption", new Vector2(0, 10), new Vector2(820, 56), "", 40, Palette.Navy, key: "minigame_best_score");
        var score = UiKit.Text(card, "BestScore", new Vector2(0, 120), new Vector2(820, 130), "", 110, Palette.Orange, outline: 8);
        score.OutlineColor = Palette.Navy;
        score.Weight = 900;
        var share = root.AddComponent(new ShareOnSocial
        {
            panel = root,
            gameNameText = name,
            bestScoreText = score,
            bestCaption = caption.Node.GetComponent<LocalizedLabel>()!,
        });
        // Its message shows on the same layer as the card.
        if (overlay.GetComponent<Toast>() == null) overlay.AddComponent<Toast>();
        root.SetActive(false);
        return share;
    }

    // The card with the game's own title on its header.
    private static Node Heading(Node root, Vector2 at)
    {
        var card = UiKit.Panel(root, "Card", at, Card);
        // With a card height of 640 the centre is at -310: the header spans -375 to -245 and rises
        // 55 above the card's edge at -320.
        var header = UiKit.Picture(card, "Header", "ui/panel_header/760x130", new Vector2(0, -Card.Y / 2 + 10), new Vector2(760, 130));
        UiKit.Caption(header, "AppTitle", new Vector2(0, -6), new Vector2(680, 100), "", 64, "app_title");
        UiKit.Picture(card, "Icon", "ui/icon/share", new Vector2(Card.X / 2 - 80, -Card.Y / 2 + 90), new Vector2(90, 90));
        return card;
    }
}
