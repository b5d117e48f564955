/*
 * Builds the results dialog as a tree of nodes and hands its live parts to a HitTheEggGameOverUI.
 * The shade hangs from dialogContainer and the box with its contents from slidingPanel, so the
 * panel can move while the shade stays put. Positions are offsets from the parent's centre, with y
 * downwards. The rows are plain numbers chosen to fit the box's height, so a change to one row has
 * to be checked against its neighbours.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Screens;

namespace Vrindo.MiniGame.HitTheEggGame;

/// <summary>Lays out Hit The Egg's results over the board: the score, the best, the main egg with its
/// counting hits, the super eggs, and the back, leaderboard, share and restart buttons.</summary>
public static class HitTheEggGameOverLayout
{
    /// <summary>
    /// Adds the dialog under parent and returns the screen already attached to it. The dialog is
    /// left active, with its counters at "0".
    /// </summary>
    public static HitTheEggGameOverUI Build(Node parent, HitTheEgg game)
    {
        var dialogPanel = parent.CreateChild("HitTheEggGameOverUI", Vector2.Zero, UiCanvas.Size);
        var dialogContainer = dialogPanel.CreateChild("dialogContainer", Vector2.Zero, UiCanvas.Size);
        var shade = dialogContainer.CreateChild("shade", Vector2.Zero, UiCanvas.Size);
        // At 0.55 alpha the shade dims what lies behind it without hiding it.
        shade.AddComponent(new Image("ui/shade") { Color = new Rgba(0.05f, 0.08f, 0.16f, 0.55f) });
        var sliding = dialogContainer.CreateChild("slidingPanel", Vector2.Zero, UiCanvas.Size);
        var box = UiKit.Panel(sliding, "ResultsBox", new Vector2(0, -20), new Vector2(880, 1240));
        // The box's top edge is at −620 from its centre, so a header 130 high centred at −610
        // straddles that edge.
        var header = UiKit.Picture(box, "Header", "ui/panel_header/700x130", new Vector2(0, -610), new Vector2(700, 130));
        UiKit.Caption(header, "Title", new Vector2(0, -6), new Vector2(620, 100), "", 62, "minigame_game_over");

        UiKit.Text(box, "ScoreCaption", new Vector2(0, -480), new Vector2(640, 60), "", 42, Palette.Navy, key: "minigame_score");
        var score = UiKit.Text(box, "scoreLabel", new Vector2(0, -380), new Vector2(640, 140), "0", 130, Palette.Orange, outline: 9);
        score.OutlineColor = Palette.Outline;
        score.Weight = 900;

        // Bar, star, caption and number share one node, so the row can be shown, hidden or moved
        // as a whole; their positions count from this node, not from the box.
        var best = box.CreateChild("bestScoreContainer", new Vector2(0, -250), new Vector2(560, 100));
        UiKit.Picture(best, "BestBar", "ui/bar/560x100", Vector2.Zero, new Vector2(560, 100));
        UiKit.Picture(best, "Trophy", "ui/icon/star", new Vector2(-230, -4), new Vector2(64, 64));
        UiKit.Text(best, "BestCaption", new Vector2(-60, -4), new Vector2(260, 60), "", 36, Palette.Navy, key: "minigame_best_score");
        var bestLabel = UiKit.Text(best, "bestScoreLabel", new Vector2(170, -4), new Vector2(180, 70), "0", 50, Palette.Orange);
        bestLabel.Weight = 900;

        var holder = box.CreateChild("eggTapScoreHolder", new Vector2(0, -20), new Vector2(640, 300));
        var eggPicture = UiKit.Picture(holder, "eggImage", "Themes/theme1_state_1", new Vector2(-170, 0), new Vector2(200, 260));
        // The cast away of null relies on Picture having put a Sprite on the node. PreserveAspect
        // then keeps an egg picture of other proportions from being stretched to 200 × 260.
        var eggSprite = eggPicture.GetComponent<Sprite>()!;
        eggSprite.PreserveAspect = true;
        UiKit.Text(holder, "HitsCaption", new Vector2(110, -60), new Vector2(380, 56), "", 34, Palette.Navy, key: "minigame_hits_for_egg");
        var hits = UiKit.Text(holder, "hitCounter", new Vector2(110, 20), new Vector2(380, 100), "0", 70, Palette.Navy);
        hits.Weight = 900;

        // The row spans 145 to 255, between the egg's row, which ends at 130, and the round
        // buttons, which start at 300.
        var superEggs = box.CreateChild("superEggContainer", new Vector2(0, 200), new Vector2(560, 110));
        UiKit.Picture(superEggs, "SuperEggsBar", "ui/bar/560x110", Vector2.Zero, new Vector2(560, 110));
        UiKit.Picture(superEggs, "SuperEggIcon", "super_egg_small", new Vector2(-200, -4), new Vector2(84, 98));
        UiKit.Text(superEggs, "SuperEggsCaption", new Vector2(-10, -4), new Vector2(260, 60), "", 34, Palette.Navy, key: "minigame_super_eggs");
        var superLabel = UiKit.Text(superEggs, "superEggLabel", new Vector2(190, -4), new Vector2(120, 80), "0", 60, Palette.Gold, outline: 6);
        superLabel.OutlineColor = Palette.Outline;

        // Three buttons 140 across with centres 170 apart leave gaps of 30.
        var back = UiKit.RoundButton(box, "backButton", new Vector2(-170, 370), 140, "red", "back");
        var leaderboard = UiKit.RoundButton(box, "leaderboardButton", new Vector2(0, 370), 140, "teal", "leaderboards");
        var share = UiKit.RoundButton(box, "shareButton", new Vector2(170, 370), 140, "pink", "share");
        // The pill spans 455 to 605: 15 below the round buttons and 15 above the box's lower edge
        // at 620.
        var restart = UiKit.PillButton(box, "restartButton", new Vector2(0, 530), new Vector2(460, 150), "orange", null);
        UiKit.Picture(restart.Node, "Icon", "ui/icon/replay", new Vector2(0, -6), new Vector2(100, 100));

        // The counting component is added to the hits label's own node, while the score, best and
        // super egg labels are passed as they are.
        var screen = new HitTheEggGameOverUI
        {
            hitTheEgg = game,
            scoreLabel = score,
            bestScoreLabel = bestLabel,
            bestScoreContainer = best,
            eggTapScoreHolder = holder,
            superEggContainer = superEggs,
            superEggLabel = superLabel,
            currentEggImage = eggSprite,
            hitCounter = hits.Node.AddComponent<NumberCountToTarget>(),
            restartButton = restart,
            backButton = back,
            shareButton = share,
            leaderboardButton = leaderboard,
            slidingPanel = sliding,
            dialogPanel = dialogPanel,
            dialogContainer = dialogContainer,
        };
        // Attached only after the initializer has run, so the screen has all these references from
        // the moment it joins the tree.
        dialogPanel.AddComponent(screen);
        return screen;
    }
}
