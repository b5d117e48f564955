/*
 * Follows the results screen of Egg Rain Full from the end of a game through its payout to the
 * ways out of it. Each test builds a record with Game, ends a round through EndWith, and then
 * waits to either side of the payout times: hits at 1.5 s, super eggs at about 2.2 s. The round's
 * numbers live in the static Values, so they must be written after the player has started and
 * before the last egg drops.
 */
using Vrindo.Dialogs;
using Vrindo.Game;
using Vrindo.MiniGame.EggRainFullGame;
using Vrindo.Record;
using Vrindo.Services;
using Xunit;
using static Vrindo.Tests.MiniGame.EggRainFullPlayer;

namespace Vrindo.Tests.MiniGame;

public sealed class EggRainFullGameOverUITests
{
    private static GameFixture Game(int hits = 900_000, long best = 0, int superEggs = 10) => new(d =>
    {
        d.hits = hits;
        d.miniGameEggRainFullBestScore = best;
        d.mySuperEggs = superEggs;
    }, seed: 31);

    /// <summary>Plays a game that ends with this score and these super eggs found: the results open.</summary>
    private static EggRainFullPlayer EndWith(GameFixture game, int score, int superEggs = 0)
    {
        // One life is left, so the single missed normal egg ends the round. A missed egg adds no
        // points, and the results therefore open with exactly the score written here.
        var player = new EggRainFullPlayer(game);
        player.Start();
        Values.score = score;
        Values.superEggsCollected = superEggs;
        Values.health = 1;
        player.Drop(Kind.Normal);
        Assert.True(player.Results.isOpen);
        return player;
    }

    /// <summary>
    /// Gives null both when there is no profile and when the profile has no score on the Egg Rain
    /// board, so a null means nothing was reported.
    /// </summary>
    private static long? Reported(GameFixture game) =>
        game.Get<GameServices>().Profile?.Best(GamesServiceIds.leaderboard_egg_rain)?.Score;

    [Fact]
    public void TheScoreIsPaidAsHitsAfterOneAndAHalfSecondsAndTheSuperEggsSevenTenthsLater()
    {
        using var game = Game(best: 50);
        var player = EndWith(game, score: 120, superEggs: 3);
        var ui = player.Results;
        Assert.Equal("120", ui.scoreText.Text);
        Assert.True(ui.bestScoreContainer.ActiveSelf);
        Assert.Equal("50", ui.bestScoreText.Text);
        Assert.False(ui.superEggsContainer!.ActiveSelf);
        Assert.Equal("900000", ui.eggCounter.Label!.Text);
        Assert.Equal(MainController.EggPicture(game.Record.currentTheme, game.Record.currentStage), ui.eggImage.Path);

        // 1.3 s falls short of the payout and 0.3 s more passes it, which takes the hits from
        // 900,000 to 899,880.
        game.Wait(1.3f);
        Assert.Equal(900_000, game.Record.hits);
        game.Wait(0.3f);
        Assert.Equal(900_000 - 120, game.Record.hits);
        Assert.Equal(1, game.Record.miniGameEggRainFullPlayedTimes);
        Assert.Equal(DateText.Format(game.Clock.Now), game.Record.miniGameEggRainFullLastRunDateTime);
        Assert.Equal(120, game.Record.miniGameEggRainFullBestScore);
        Assert.Equal("50", ui.bestScoreText.Text); // the best as it stood before this game
        Assert.Contains(game.AnalyticsLines(), l => l.Contains("mg_EggRainFull"));
        // The hits are paid alone at first; the super eggs keep their old count until their own,
        // later step.
        Assert.Equal(10, game.Record.mySuperEggs);

        // Eggs found after the game's end (none can fall now, but the count is read when it is paid).
        Values.superEggsCollected = 4;
        // Now 2.3 s in, past the second step. The count is 4 rather than the 3 the round ended
        // with, so the record goes from 10 to 14.
        game.Wait(0.7f);
        Assert.Equal(14, game.Record.mySuperEggs);
        Assert.True(ui.superEggsContainer!.ActiveSelf);
        Assert.Equal("4", ui.superEggsText!.Text);
        // The restart button is still scaled to nothing here and reaches full size by 3.1 s, so a
        // test that clicks it has to wait about that long.
        Assert.Equal(0f, ui.restartButton.Node.LocalScale.X);
        game.Wait(0.8f);
        Assert.True(ui.restartButton.Node.LocalScale.X >= 1);
        Assert.True(player.Game.isOpen);
    }

    [Fact]
    public void AScoreOfZeroCountsAPlayedGameButLeavesTheBestAndItsBoxHidden()
    {
        using var game = Game();
        var player = EndWith(game, score: 0);
        Assert.False(player.Results.bestScoreContainer.ActiveSelf);
        game.Wait(2.3f);
        Assert.Equal(900_000, game.Record.hits);
        Assert.Equal(1, game.Record.miniGameEggRainFullPlayedTimes);
        Assert.Equal(DateText.Format(game.Clock.Now), game.Record.miniGameEggRainFullLastRunDateTime);
        Assert.Contains(game.AnalyticsLines(), l => l.Contains("mg_EggRainFull"));
        Assert.Equal(0, game.Record.miniGameEggRainFullBestScore);
        // A zero score sends nothing to the leaderboard, although the round is counted and its
        // date is written.
        Assert.Null(Reported(game));
        Assert.Equal("0", player.Results.superEggsText!.Text);
        Assert.Equal(10, game.Record.mySuperEggs);

        game.Wait(1f);
        game.Click("restartButton");
        game.Wait(0.5f);
        Assert.Equal(EggRainFull.GameState.WaitingToStart, player.Game.currentState);
        Assert.False(player.Results.isOpen);
        game.Click("startButton");
        // The second round is ended by hand because EndWith would open the game from the hub
        // again, and here it is already open after the restart.
        Values.health = 1;
        Values.score = 0;
        player.Drop(Kind.Normal);
        game.Step(2);
        Assert.True(player.Results.isOpen);
        Assert.False(player.Results.bestScoreContainer.ActiveSelf);
        game.Wait(1.6f);
        Assert.Equal(2, game.Record.miniGameEggRainFullPlayedTimes);
    }

    [Fact]
    public void ANewBestIsSavedAndReportedWhileTheLabelKeepsThePreviousOne()
    {
        using var game = Game(best: 40);
        var player = EndWith(game, score: 64);
        game.Wait(1.6f);
        Assert.Equal(64, game.Record.miniGameEggRainFullBestScore);
        Assert.Equal(64, Reported(game));
        Assert.Equal("40", player.Results.bestScoreText.Text);

        // The best must also be there after a restart, which shows that it was stored and not just
        // held in memory.
        game.Restart();
        Assert.Equal(64, game.Record.miniGameEggRainFullBestScore);
    }

    [Theory]
    [InlineData(100, 150)]
    [InlineData(100, 100)]
    [InlineData(101, 100)]
    public void APayoutThatLeavesOneHitOrLessGoesBackToTheMainScreenAbout2Point2SecondsIn(int hits, int score)
    {
        // The three cases would leave -50, 0 and 1 hits, and the record ends at 1 in each: the
        // payout never takes the last hit.
        using var game = Game(hits: hits);
        var player = EndWith(game, score);
        // The hits are already paid at 2.1 s but the game is still open; it closes between there
        // and 2.3 s.
        game.Wait(2.1f);
        Assert.True(player.Game.isOpen);
        Assert.Equal(1, game.Record.hits);
        game.Wait(0.2f);
        Assert.False(player.Game.isOpen);
        game.Wait(0.3f); // the results slide away
        Assert.False(player.Results.isOpen);
        // This way out skips the hub: no mini game is marked as playing, the hub is closed and the
        // main egg is back.
        Assert.False(DialogMiniGamesMain.MiniGameIsPlaying);
        Assert.False(game.Get<DialogMiniGamesMain>().isOpen);
        Assert.True(game.Main.eggContainer.ActiveInHierarchy);
        Assert.Equal("1", game.Main.hitsText.Text);
        Assert.Equal("EggRainFull", game.Record.miniGameLastPlayedName);
    }

    [Fact]
    public void LeavingTheResultsBeforeThePayoutStillPaysTheGame()
    {
        using var game = Game(superEggs: 0);
        var player = EndWith(game, score: 30, superEggs: 2);
        // Half a second in, neither the hits nor the super eggs have been paid, so leaving has to
        // pay both at once.
        game.Wait(0.5f);
        game.Click("backButton");
        game.Wait(0.3f);
        Assert.False(player.Game.isOpen);
        Assert.True(game.Get<DialogMiniGamesMain>().isOpen);
        Assert.Equal(900_000 - 30, game.Record.hits);
        Assert.Equal(2, game.Record.mySuperEggs);
        Assert.Equal(1, game.Record.miniGameEggRainFullPlayedTimes);
        // Three more seconds pass both payout times. Unchanged numbers show that the delayed steps
        // do not pay a second time.
        game.Wait(3);
        Assert.Equal(900_000 - 30, game.Record.hits);
        Assert.Equal(1, game.Record.miniGameEggRainFullPlayedTimes);

        // Opened again, the game waits with nothing of the results left.
        game.Click("eggRainFullButton");
        game.Wait(0.3f);
        Assert.False(player.Results.isOpen);
        Assert.False(player.Results.dialogContainer.ActiveSelf);
        Assert.Equal(EggRainFull.GameState.WaitingToStart, player.Game.currentState);
    }

    [Fact]
    public void TheResultsLeaderboardAndShareButtonsOpenTheGamesOwn()
    {
        // The old best of 77 beats the round's 10, so the share check at the end can tell the best
        // score from the last one.
        using var game = Game(best: 77);
        EndWith(game, score: 10);
        game.Wait(3f);
        game.Click("leaderboardButton");
        game.Wait(0.5f);
        var view = game.Get<GameServices>().View!;
        Assert.True(view.isOpen);
        Assert.Equal(LeaderBoards.GamesEggRainFull, view.Board);
        // Escape closes only the leaderboard on top; the results stay open below it and their
        // share button still works.
        game.Host.Key(Vrindo.Engine.Input.Key.Escape);
        game.Wait(0.5f);
        Assert.False(view.isOpen);
        Assert.True(game.Get<EggRainFull>().gameOverUI.isOpen);
        game.Click("shareButton");
        game.Step();
        var share = game.Get<ShareOnSocial>();
        Assert.True(share.isOpen);
        Assert.Equal("Egg Rain", share.miniGameName);
        Assert.Equal(77, share.bestScore);
    }
}
