/*
 * Builds the node tree of the results dialog and hands back the component that holds references
 * into it. A full-canvas panel holds a container, and the container holds the dimming shade and,
 * beside it, the sliding panel with the box and its contents. Each widget that has to change later
 * is stored in a field of the component as it is made. Positions are offsets from the parent's
 * centre with y growing downward, so the box is filled from its header at -610 to the button row
 * at 520.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Screens;

namespace Vrindo.MiniGame.EggRainFullGame;

/// <summary>Lays out Egg Rain Full's results over its screen: the score, the best, the main egg with its
/// hit counter, the super eggs and the buttons.</summary>
public static class EggRainFullGameOverUILayout
{
    public static EggRainFullGameOverUI Build(Node parent, EggRainFull game)
    {
        var dialogPanel = parent.CreateChild("EggRainFullGameOverUI", Vector2.Zero, UiCanvas.Size);
        var dialogContainer = dialogPanel.CreateChild("dialogContainer", Vector2.Zero, UiCanvas.Size);
        // A sibling of the sliding panel, not its parent, so moving that panel leaves the dimming
        // in place.
        var shade = dialogContainer.CreateChild("background", Vector2.Zero, UiCanvas.Size);
        shade.AddComponent(new Image("ui/shade") { Color = new Rgba(0.05f, 0.08f, 0.16f, 0.45f) });
        var sliding = dialogContainer.CreateChild("slidingPanel", Vector2.Zero, UiCanvas.Size);
        var ui = new EggRainFullGameOverUI { eggRainFull = game, dialogPanel = dialogPanel, dialogContainer = dialogContainer, slidingPanel = sliding };

        var box = UiKit.Panel(sliding, "GameOverBox", new Vector2(0, -40), new Vector2(880, 1240));
        // The box is 1240 high, so its top edge is at -620; a header 130 high centred at -610
        // spans -675 to -545 and juts 55 above it.
        var header = UiKit.Picture(box, "Header", "ui/panel_header/700x130", new Vector2(0, -610), new Vector2(700, 130));
        UiKit.Caption(header, "Title", new Vector2(0, -6), new Vector2(620, 100), "", 62, "minigame_game_over");

        UiKit.Text(box, "ScoreCaption", new Vector2(0, -500), new Vector2(640, 56), "", 40, Palette.Navy, key: "minigame_score");
        var score = UiKit.Text(box, "scoreText", new Vector2(0, -400), new Vector2(640, 140), "0", 130, Palette.Orange, outline: 9);
        score.OutlineColor = Palette.Outline;
        score.Weight = 900;
        ui.scoreText = score;

        var best = UiKit.Picture(box, "bestScoreContainer", "ui/bar/620x90", new Vector2(0, -275), new Vector2(620, 90));
        UiKit.Picture(best, "Trophy", "ui/icon/star", new Vector2(-250, -4), new Vector2(64, 64));
        UiKit.Text(best, "BestCaption", new Vector2(-70, -4), new Vector2(300, 60), "", 34, Palette.Navy, key: "minigame_best_score");
        ui.bestScoreText = UiKit.Text(best, "bestScoreText", new Vector2(180, -4), new Vector2(220, 64), "0", 44, Palette.Orange);
        // The whole bar is stored, so hiding or scaling it takes the star, caption and number
        // along.
        ui.bestScoreContainer = best;

        var holder = box.CreateChild("eggTapScoreHolder", new Vector2(0, -50), new Vector2(640, 300));
        var egg = UiKit.Picture(holder, "currentEggImage", "Themes/theme1_state_1", new Vector2(-170, 0), new Vector2(200, 260));
        // Relies on the picture helper having put a Sprite on the node; without one the next line
        // would throw.
        var eggSprite = egg.GetComponent<Sprite>()!;
        eggSprite.PreserveAspect = true;
        ui.currentEggImage = eggSprite;
        UiKit.Text(holder, "HitsToGo", new Vector2(110, -60), new Vector2(360, 56), "", 34, Palette.Navy, key: "share_overlay_hits");
        var hits = UiKit.Text(holder, "hitCounter", new Vector2(110, 20), new Vector2(380, 100), "0", 70, Palette.Navy);
        hits.Weight = 900;
        // This field holds the counting component, not the text it sits beside on the same node.
        ui.hitCounter = hits.Node.AddComponent<NumberCountToTarget>();
        ui.eggTapScoreHolder = holder;

        var superEggs = UiKit.Picture(box, "superEggContainer", "ui/bar/560x110", new Vector2(0, 170), new Vector2(560, 110));
        UiKit.Picture(superEggs, "SuperEggIcon", "super_egg_small", new Vector2(-200, -4), new Vector2(84, 84));
        UiKit.Text(superEggs, "SuperEggsCaption", new Vector2(-10, -4), new Vector2(260, 60), "", 34, Palette.Navy, key: "minigame_super_eggs");
        ui.superEggText = UiKit.Text(superEggs, "superEggText", new Vector2(190, -4), new Vector2(120, 80), "0", 60, Palette.Gold, outline: 6);
        ui.superEggText.OutlineColor = Palette.Outline;
        ui.superEggContainer = superEggs;

        var restart = UiKit.PillButton(box, "restartButton", new Vector2(0, 350), new Vector2(460, 150), "orange", null);
        UiKit.Picture(restart.Node, "Icon", "ui/icon/replay", new Vector2(0, -6), new Vector2(100, 100));
        ui.restartButton = restart;
        // The row spans 450 to 590, leaving 25 below the restart button, which ends at 425, and 30
        // above the box's bottom edge at 620.
        ui.backButton = UiKit.RoundButton(box, "backButton", new Vector2(-280, 520), 140, "red", "back");
        ui.leaderboardButton = UiKit.RoundButton(box, "leaderboardButton", new Vector2(0, 520), 140, "teal", "leaderboards");
        ui.shareButton = UiKit.RoundButton(box, "shareButton", new Vector2(280, 520), 140, "pink", "share");

        // Attached to the panel rather than the container, so deactivating the container below
        // does not deactivate this component, and only after the fields above are filled.
        dialogPanel.AddComponent(ui);
        // The dialog starts hidden twice over: showing it takes both scaling this panel up and
        // activating the container.
        dialogPanel.LocalScale = Vector2.Zero;
        dialogContainer.SetActive(false);
        return ui;
    }
}
