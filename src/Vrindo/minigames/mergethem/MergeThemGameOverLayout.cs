/*
 * Builds the node tree for the results screen in one pass, and hands the parts its controller
 * animates or rewrites to a MergeThemGameOverUI. Positions are offsets from the parent's centre
 * with y growing downwards, so the title sits at a negative y and the buttons at a positive one.
 * Nothing is shown by Build itself: the controller's Awake hides the tree, and ShowUI later fills
 * in the numbers and slides the panel in.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Screens;

namespace Vrindo.MiniGame.MergeThem;

/// <summary>Lays out Merge Them's results over the game: a shade, and a panel that slides up with the
/// score, the best, the main egg and its hits, and the buttons.</summary>
public static class MergeThemGameOverLayout
{
    public static MergeThemGameOverUI Build(Node ui, MergeThem game, ButtonAvailability? availability)
    {
        var dialogPanel = ui.CreateChild("MergeThemGameOverUI", UiCanvas.Center, UiCanvas.Size);
        var dialogContainer = dialogPanel.CreateChild("dialogContainer", Vector2.Zero, UiCanvas.Size);
        // A sibling of slidingPanel rather than its parent, so the dimming stays still while the
        // panel moves.
        var shade = dialogContainer.CreateChild("shade", Vector2.Zero, UiCanvas.Size);
        shade.AddComponent(new Image("ui/shade") { Color = new Rgba(0.05f, 0.08f, 0.16f, 0.55f) });
        var panel = dialogContainer.CreateChild("slidingPanel", Vector2.Zero, UiCanvas.Size);
        // At 1180 high the box spans -590 to 590 about its centre; the header at -580 therefore
        // straddles the top edge.
        var box = UiKit.Panel(panel, "GameOverBox", new Vector2(0, 20), new Vector2(880, 1180));
        var header = UiKit.Picture(box, "Header", "ui/panel_header/700x130", new Vector2(0, -580), new Vector2(700, 130));
        UiKit.Caption(header, "Title", new Vector2(0, -6), new Vector2(620, 100), "", 62, "minigame_game_over");

        UiKit.Text(box, "ScoreCaption", new Vector2(0, -460), new Vector2(640, 60), "", 40, Palette.Navy, key: "minigame_score");
        var score = UiKit.Text(box, "scoreText", new Vector2(0, -360), new Vector2(700, 140), "0", 130, Palette.Orange, outline: 9);
        score.OutlineColor = Palette.Outline;
        score.Weight = 900;

        // The star, caption and number hang under this one node because ShowUI switches the whole
        // row off when the best is 0.
        var best = box.CreateChild("bestScoreContainer", new Vector2(0, -225), new Vector2(560, 100));
        var bestBar = UiKit.Picture(best, "BestBar", "ui/bar/560x100", Vector2.Zero, new Vector2(560, 100));
        UiKit.Picture(bestBar, "Trophy", "ui/icon/star", new Vector2(-220, -4), new Vector2(64, 64));
        UiKit.Text(bestBar, "BestCaption", new Vector2(-60, -4), new Vector2(240, 60), "", 34, Palette.Navy, key: "minigame_best_score");
        var bestText = UiKit.Text(bestBar, "bestScoreText", new Vector2(150, -4), new Vector2(220, 70), "0", 48, Palette.Orange);

        UiKit.Text(box, "HitsCaption", new Vector2(0, -120), new Vector2(640, 56), "", 38, Palette.Navy, key: "minigame_hits_for_egg");
        var holder = box.CreateChild("eggTapScoreHolder", new Vector2(0, 60), new Vector2(640, 300));
        // ShowUI replaces this picture with the one for the current theme and stage; keeping the
        // aspect stops differently shaped pictures stretching in the 200 by 260 space.
        var eggPicture = UiKit.Picture(holder, "eggImage", "Themes/theme1_state_1", new Vector2(-170, 0), new Vector2(200, 260));
        var eggSprite = eggPicture.GetComponent<Sprite>()!;
        eggSprite.PreserveAspect = true;
        UiKit.Text(holder, "HitsToGo", new Vector2(110, -60), new Vector2(360, 56), "", 34, Palette.Navy, key: "share_overlay_hits");
        var hits = UiKit.Text(holder, "hitCounter", new Vector2(110, 20), new Vector2(380, 100), "0", 70, Palette.Navy);
        hits.Weight = 900;
        // Sits on the label's own node; ShowUI writes the starting hits through the counter's
        // Label, then the payout receives the counter.
        var counter = hits.Node.AddComponent<NumberCountToTarget>();

        var restart = UiKit.PillButton(box, "restartButton", new Vector2(0, 320), new Vector2(460, 150), "orange", null);
        UiKit.Picture(restart.Node, "Icon", "ui/icon/replay", new Vector2(0, -6), new Vector2(100, 100));
        var back = UiKit.RoundButton(box, "backButton", new Vector2(-280, 490), 140, "red", "back");
        var leaderboard = UiKit.RoundButton(box, "leaderboardButton", new Vector2(0, 490), 140, "teal", "leaderboards");
        var share = UiKit.RoundButton(box, "shareButton", new Vector2(280, 490), 140, "pink", "share");
        // The condition searches the scene each time it is evaluated, not now, so a share screen
        // added after this layout still counts.
        availability?.Add(share, () => ui.Scene?.FindComponent<IMiniGameShare>() != null);

        // The initializer fills the fields before the component is attached, which Awake relies
        // on: it reads game.frame.Stats and binds the four buttons. The game passed in must
        // already have its frame.
        return dialogPanel.AddComponent(new MergeThemGameOverUI
        {
            game = game,
            dialogPanel = dialogPanel,
            dialogContainer = dialogContainer,
            slidingPanel = panel,
            scoreText = score,
            bestScoreText = bestText,
            bestScoreContainer = best,
            eggTapScoreHolder = holder,
            eggImage = eggSprite,
            hitCounter = counter,
            restartButton = restart,
            backButton = back,
            leaderboardButton = leaderboard,
            shareButton = share,
        });
    }
}
