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
        screen.scoreText = ResultsParts.BigScore(box, "scoreText", new Vector2(0, top + 250));
        (screen.bestScoreContainer, screen.bestScoreText) =
            ResultsParts.BestBar(box, "bestScoreContainer", new Vector2(0, top + 385), "minigame_best_score", "bestScoreText", "0");
        if (plan.HasSuperEggs)
            (screen.superEggsContainer, screen.superEggsText) = ResultsParts.SuperEggsBar(box, new Vector2(0, top + 500), "superEggsText");
        (screen.eggCounterContainer, screen.eggImage, screen.eggCounter) = ResultsParts.EggCounter(box, new Vector2(0, top + 740));
        screen.restartButton = ResultsParts.RestartButton(box, new Vector2(0, top + 1010));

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
