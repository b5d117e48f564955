using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Screens;

namespace Vrindo.MiniGame;

/// <summary>Lays out a game's results screen over its play screen: a shade, and on the sliding panel the
/// score, the best box, the super-egg row (for games that pay super eggs), the main egg with its hit
/// counter, the restart button and the back, leaderboard and share buttons.</summary>
public static class MiniGameResultsLayout
{
    public static readonly Vector2 BoxSize = new(880, 1400);

    /// <summary>The screen's root is named after the game ("MergeThemGameOverUI"); put it after the game's
    /// own screen so it draws over it.</summary>
    public static MiniGameResultsScreen Build(Node miniGameUi, MiniGameInfo info, ResultsPlan plan, ButtonAvailability? availability = null)
    {
        var root = miniGameUi.CreateChild(info.MiniGameName + "GameOverUI", UiCanvas.Center, UiCanvas.Size);
        var container = root.CreateChild("dialogContainer", Vector2.Zero, UiCanvas.Size);
        var shade = container.CreateChild("background", Vector2.Zero, UiCanvas.Size);
        shade.AddComponent(new Image("ui/shade") { Color = new Rgba(0.05f, 0.08f, 0.16f, 0.55f) });
        var sliding = container.CreateChild("slidingPanel", Vector2.Zero, UiCanvas.Size);
        var screen = new MiniGameResultsScreen { info = info, plan = plan, dialogContainer = container, slidingPanel = sliding };

        var top = -BoxSize.Y / 2;
        var box = UiKit.Panel(sliding, "GameOverBox", Vector2.Zero, BoxSize);
        var header = UiKit.Picture(box, "Header", "ui/panel_header/700x130", new Vector2(0, top + 10), new Vector2(700, 130));
        UiKit.Caption(header, "Title", new Vector2(0, -6), new Vector2(620, 100), "", 62, "minigame_game_over");

        UiKit.Text(box, "ScoreCaption", new Vector2(0, top + 140), new Vector2(640, 60), "", 40, Palette.Navy, key: "minigame_score");
        var score = UiKit.Text(box, "scoreText", new Vector2(0, top + 250), new Vector2(640, 140), "0", 130, Palette.Orange, outline: 9);
        score.OutlineColor = Palette.Outline;
        score.Weight = 900;
        screen.scoreText = score;

        var best = box.CreateChild("bestScoreContainer", new Vector2(0, top + 385), new Vector2(620, 90));
        var bestBar = UiKit.Picture(best, "BestBar", "ui/bar/620x90", Vector2.Zero, new Vector2(620, 90));
        UiKit.Picture(bestBar, "Trophy", "ui/icon/star", new Vector2(-250, -4), new Vector2(64, 64));
        UiKit.Text(bestBar, "BestCaption", new Vector2(-80, -4), new Vector2(260, 60), "", 34, Palette.Navy, key: "minigame_best_score");
        screen.bestScoreText = UiKit.Text(bestBar, "bestScoreText", new Vector2(160, -4), new Vector2(240, 64), "0", 44, Palette.Orange);
        screen.bestScoreContainer = best;

        if (plan.HasSuperEggs)
        {
            var row = box.CreateChild("superEggsContainer", new Vector2(0, top + 500), new Vector2(560, 110));
            var bar = UiKit.Picture(row, "SuperEggsBar", "ui/bar/560x110", Vector2.Zero, new Vector2(560, 110));
            UiKit.Picture(bar, "SuperEggIcon", "super_egg_small", new Vector2(-200, -4), new Vector2(84, 84));
            UiKit.Text(bar, "SuperEggsCaption", new Vector2(-10, -4), new Vector2(260, 60), "", 34, Palette.Navy, key: "minigame_super_eggs");
            var count = UiKit.Text(bar, "superEggsText", new Vector2(190, -4), new Vector2(120, 80), "0", 60, Palette.Gold, outline: 6);
            count.OutlineColor = Palette.Outline;
            screen.superEggsText = count;
            screen.superEggsContainer = row;
        }

        var counter = box.CreateChild("eggCounterContainer", new Vector2(0, top + 740), new Vector2(640, 300));
        var eggPicture = UiKit.Picture(counter, "eggImage", MainController.EggPicture("theme1", 1), new Vector2(-170, 0), new Vector2(200, 260));
        var eggSprite = eggPicture.GetComponent<Sprite>()!;
        eggSprite.PreserveAspect = true;
        screen.eggImage = eggSprite;
        UiKit.Text(counter, "HitsToGo", new Vector2(110, -60), new Vector2(360, 56), "", 34, Palette.Navy, key: "share_overlay_hits");
        var hits = UiKit.Text(counter, "eggCounter", new Vector2(110, 20), new Vector2(380, 100), "0", 70, Palette.Navy);
        hits.Weight = 900;
        screen.eggCounter = hits.Node.AddComponent<NumberCountToTarget>();
        screen.eggCounterContainer = counter;

        var restart = UiKit.PillButton(box, "restartButton", new Vector2(0, top + 1010), new Vector2(460, 150), "orange", null);
        UiKit.Picture(restart.Node, "Icon", "ui/icon/replay", new Vector2(0, -6), new Vector2(100, 100));
        screen.restartButton = restart;

        var row2 = top + 1230;
        screen.backButton = UiKit.RoundButton(box, "backButton", new Vector2(-260, row2), 150, "red", "back");
        screen.leaderboardButton = UiKit.RoundButton(box, "leaderboardButton", new Vector2(0, row2), 150, "teal", "leaderboards");
        screen.shareButton = UiKit.RoundButton(box, "shareButton", new Vector2(260, row2), 150, "pink", "share");
        // Sharing needs the sharing panel; without one in the scene the button is greyed.
        availability?.Add(screen.shareButton, () => miniGameUi.Scene?.FindComponent<IMiniGameShare>() != null);

        root.AddComponent(screen);
        return screen;
    }
}
