/*
 * Checks the end of a Hit The Egg game: the score and best shown, the hits and super eggs paid,
 * and the moments at which screens change. Every test builds a record with Returning, then calls
 * PlayTo, which starts a real game, forces the static counters and drops the balls so that the
 * results open. From there the tests move the game's clock with Wait and compare the record, the
 * results and the open dialogs. Waits within a test add up, so changing one shifts the moments
 * checked after it.
 */
using System.Numerics;
using Vrindo.Dialogs;
using Vrindo.MiniGame.HitTheEggGame;
using Vrindo.Record;
using Vrindo.Services;
using Xunit;

namespace Vrindo.Tests.MiniGame;

/// <summary>Hit The Egg's results: what they show and when, and what they pay.</summary>
public sealed class HitTheEggGameOverTests
{
    /// <summary>
    /// The arguments go straight into the record, so a test names only the balances it depends on.
    /// The defaults leave plenty of hits, no super eggs and no best score.
    /// </summary>
    private static GameFixture Returning(int hits = 1_000_000, long superEggs = 0, long best = 0) => new(d =>
    {
        d.hits = hits;
        d.mySuperEggs = superEggs;
        d.miniGameHitTheEggBestScore = best;
    }, seed: 5);

    /// <summary>Plays a game that ends with this score and these super eggs; the results have just opened.</summary>
    private static HitTheEggPlayer PlayTo(GameFixture game, int score, int superEggs = 0)
    {
        var player = new HitTheEggPlayer(game);
        player.OpenAndStart();
        player.LetGo();
        // The counters are static and must be set after the start and before the last ball goes:
        // killing that ball opens the results, which work from these two values.
        HitTheEgg.hitCounter = score;
        HitTheEgg.superEggsCollected = superEggs;
        // The last ball drops out, as one that leaves below the paddle does.
        var screen = player.Screen;
        while (screen.balls.Count > 0) screen.KillBall(screen.balls[0]);
        Assert.True(player.Results.isOpen);
        return player;
    }

    /// <summary>
    /// Looks the score up in the profile under the leaderboard's id. The result is null when
    /// nothing was reported, which differs from a reported zero.
    /// </summary>
    private static long? Reported(GameFixture game) =>
        game.Get<GameServices>().Profile.Best(GameServices.GetLeaderboardId(LeaderBoards.GamesHitTheEgg))?.Score;

    [Fact]
    public void AScoreOfZeroStillCountsAPlayedGameAndLogsItButChangesNoBest()
    {
        // A score of 0 against a best of 7: the wait of 1.6 s passes the payout at about 1.5 s, so
        // unchanged hits mean that nothing was due, not that it was still to come.
        using var game = Returning(hits: 500, best: 7);
        var player = PlayTo(game, 0);
        game.Wait(1.6f);
        Assert.Equal(500, game.Record.hits);
        Assert.Equal(1, game.Record.miniGameHitTheEggPlayedTimes);
        Assert.Equal(DateText.Format(game.Clock.Now), game.Record.miniGameHitTheEggLastRunDateTime);
        Assert.Equal(7, game.Record.miniGameHitTheEggBestScore);
        Assert.Null(Reported(game));
        Assert.Contains(game.AnalyticsLines(), l => l.Contains("mg_HitTheEgg"));
        Assert.Equal("0", player.Results.Screen.scoreText.Text);
    }

    [Fact]
    public void APayoutAsLargeAsTheHitsLeftLeavesOneAndGoesToTheMainScreenAfterTwoPointTwoSeconds()
    {
        // The score of 90 exceeds the 40 hits left, so the payout stops at 1 instead of reaching
        // zero or below. Counted from the opening of the results, hits are still 40 at 1.45 s and
        // 1 at 1.55 s; super eggs go from 3 to 5 between 2.15 s and 2.25 s, when the game screen
        // also closes.
        using var game = Returning(hits: 40, superEggs: 3);
        var player = PlayTo(game, 90, superEggs: 2);
        game.Wait(1.45f);
        Assert.Equal(40, game.Record.hits);
        game.Wait(0.1f);
        Assert.Equal(1, game.Record.hits);
        Assert.Equal(3, game.Record.mySuperEggs);
        game.Wait(0.6f);
        Assert.True(player.Screen.isOpen);
        game.Wait(0.1f);
        Assert.Equal(5, game.Record.mySuperEggs);
        Assert.False(player.Screen.isOpen);
        Assert.False(game.Get<DialogMiniGamesMain>().isOpen);
        game.Wait(0.3f);
        Assert.False(player.Results.isOpen);
        Assert.True(game.Main.eggContainer.ActiveInHierarchy);
    }

    [Fact]
    public void WithNoSuperEggTheRowShowsZeroAndNothingIsPaid()
    {
        using var game = Returning(superEggs: 9);
        var player = PlayTo(game, 12);
        game.Wait(2.4f);
        Assert.Equal("0", player.Results.Screen.superEggsText!.Text);
        Assert.Equal(9, game.Record.mySuperEggs);
        Assert.Equal(1_000_000 - 12, game.Record.hits);
    }

    [Fact]
    public void ANewBestIsSavedAndReportedWhileTheLabelShowsThePreviousBest()
    {
        // The score of 35 beats 20. The label is read before and after the save, because it must
        // keep the old best even once the record holds 35.
        using var game = Returning(best: 20);
        var player = PlayTo(game, 35);
        Assert.True(player.Results.Screen.bestScoreContainer.ActiveSelf);
        Assert.Equal("20", player.Results.Screen.bestScoreText.Text);
        game.Wait(1.6f);
        Assert.Equal(35, game.Record.miniGameHitTheEggBestScore);
        Assert.Equal(35, Reported(game));
        Assert.Equal("20", player.Results.Screen.bestScoreText.Text);
    }

    [Fact]
    public void WithNoBestYetTheBestBoxIsHidden()
    {
        using var game = Returning();
        var player = PlayTo(game, 3);
        Assert.False(player.Results.Screen.bestScoreContainer.ActiveSelf);
    }

    [Fact]
    public void TheRestartButtonGrowsInThreePointSevenSecondsAfterTheResultsOpenAndLeadsToTheStartScreen()
    {
        using var game = Returning();
        var player = PlayTo(game, 4);
        var restart = player.Results.Screen.restartButton.Node;
        // The checks fall at 3.65 s, 3.8 s and 3.9 s: still at zero scale, part way through
        // growing, then full size. The last one is a lower bound, so a scale above 1 also passes.
        game.Wait(3.65f);
        Assert.Equal(Vector2.Zero, restart.LocalScale);
        game.Wait(0.15f);
        Assert.InRange(restart.LocalScale.X, 0.2f, 0.95f);
        game.Wait(0.1f);
        Assert.True(restart.LocalScale.X >= 1f);
        game.Click("restartButton");
        game.Wait(0.5f);
        Assert.False(player.Results.isOpen);
        Assert.Equal(GameStateHitTheEgg.WaitingToStart, player.Screen.currentState);
        Assert.True(game.Node("startScreen").ActiveInHierarchy);
        Assert.Equal("0", player.Screen.scoreLabel.Text);
        player.Start();
        Assert.Equal(GameStateHitTheEgg.Running, player.Screen.currentState);
        Assert.Equal(0.2f, player.Screen.eggBoss.Node.LocalScale.X, 3);
    }

    [Fact]
    public void LeavingTheResultsBeforeThePayoutStillPaysTheGame()
    {
        // Backing out at 0.5 s comes before the timed payout, and the checks at 1.0 s are still
        // ahead of it. So 500 - 30 = 470 can only come from leaving, and the played count of 1
        // shows the game was counted once.
        using var game = Returning(hits: 500);
        var player = PlayTo(game, 30, superEggs: 4);
        game.Wait(0.5f);
        player.Results.OnBack(false);
        game.Wait(0.5f);
        Assert.Equal(470, game.Record.hits);
        Assert.Equal(4, game.Record.mySuperEggs);
        Assert.Equal(1, game.Record.miniGameHitTheEggPlayedTimes);
        Assert.True(game.Get<DialogMiniGamesMain>().isOpen);
    }
}
