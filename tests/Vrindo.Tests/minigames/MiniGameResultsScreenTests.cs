/*
 * Runs the shared results screen inside a game fixture whose clock moves only when a test steps or
 * waits. Start builds the game and the screen and hooks its two callbacks to a Played; a test then
 * calls ShowUI with a score, lets time pass, and compares nodes, record and callbacks. Waits add
 * up from ShowUI, so changing one moves the later checks along the payout timeline.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Input;
using Vrindo.Engine.Rendering;
using Vrindo.Game;
using Vrindo.MiniGame;
using Vrindo.Services;
using Xunit;

namespace Vrindo.Tests.MiniGame;

/// <summary>The one results screen, driven as the three games that use it will: shown over a running
/// game, paying out on its timeline, closed by its buttons or the back key.</summary>
public sealed class MiniGameResultsScreenTests
{
    /// <summary>
    /// Collects what the screen reports to its game. The bool in Backs is the argument of Back:
    /// false when the player leaves with Esc, true when the screen goes back by itself after a
    /// payout down to the last hit.
    /// </summary>
    private sealed class Played
    {
        public readonly List<bool> Backs = new();
        public int Restarts;
    }

    /// <summary>
    /// Hits and best are written to the record while the fixture is being set up, before the screen
    /// exists. The caller owns the returned game and must dispose it.
    /// </summary>
    private static (GameFixture game, MiniGameResultsScreen screen, Played played) Start(MiniGames which, int hits = 5000, long best = 0)
    {
        var info = MiniGameCatalog.Of(which);
        var plan = PlanOf(which);
        var game = new GameFixture(d =>
        {
            d.hits = hits;
            info.Fields.Best.Set(d, best);
        }, feature: parts => MiniGameResultsLayout.Build(parts.MiniGameUi, info, plan));
        // The test's own screen, built after the game's (a game that is built has one too).
        var screen = game.Scene.FindComponents<MiniGameResultsScreen>().Last(s => s.info == info);
        var played = new Played();
        screen.Back = played.Backs.Add;
        screen.Restart = () => played.Restarts++;
        // As the game does when it opens.
        MiniGameHub.Started(which);
        game.Get<CameraController>().SetMiniGameCamera();
        game.Step();
        return (game, screen, played);
    }

    /// <summary>
    /// Covers the three games that have a results plan; another value throws here, before a fixture
    /// is built.
    /// </summary>
    private static ResultsPlan PlanOf(MiniGames which) => which switch
    {
        MiniGames.MergeThem => ResultsPlan.MergeThem,
        MiniGames.EggRainFull => ResultsPlan.EggRainFull,
        MiniGames.HitTheEgg => ResultsPlan.HitTheEgg,
        _ => throw new ArgumentOutOfRangeException(nameof(which)),
    };

    [Theory]
    // game, when the super eggs show (null: no row), when the restart button has grown in
    [InlineData(MiniGames.EggRainFull, 2.2f, 2.9f)]
    [InlineData(MiniGames.HitTheEgg, 2.2f, 3.9f)]
    [InlineData(MiniGames.MergeThem, null, 2.4f)]
    public void TheScreenSlidesInPaysOnItsTimelineThenGrowsItsRestartButton(MiniGames which, float? superEggsAt, float restartAt)
    {
        var (game, screen, _) = Start(which, hits: 5000);
        using (game)
        {
            var superEggs = game.Record.mySuperEggs;
            var caught = 2;
            screen.ShowUI(120, () => caught);
            var t0 = game.Scene.Time.TimeF;
            // Later waits are worked out from the time since ShowUI, so the row's times hold
            // whatever was waited before.
            float Since() => game.Scene.Time.TimeF - t0;
            Assert.Equal(PanelSlide.H, screen.slidingPanel.LocalPosition.Y);
            game.Wait(0.05f);
            Assert.Equal(PanelSlide.H, screen.slidingPanel.LocalPosition.Y, 1);
            game.Wait(0.4f);
            Assert.Equal(0, screen.slidingPanel.LocalPosition.Y, 1);
            Assert.Equal("120", screen.scoreText.Text);
            Assert.Equal("5000", screen.eggCounter.Label!.Text);
            Assert.Equal(MiniGameResults.MainEggPicture(), screen.eggImage.Path);
            Assert.True(game.Scene.DrawList.ShowsTexture(screen.eggImage.Path!));
            // eggs still falling after the end are caught before the super-egg step reads the count
            caught = 5;
            // This brings the clock to about 1.45 s, with nothing paid yet. The next 0.1 s crosses
            // the payout near 1.5 s, and the score comes off the hits: 5000 - 120 = 4880.
            game.Wait(1.0f);
            Assert.Equal(5000, game.Record.hits);
            game.Wait(0.1f);
            Assert.Equal(4880, game.Record.hits);
            Assert.Equal(1, MiniGameCatalog.Of(which).Fields.PlayedTimes.Get(game.Record));
            if (superEggsAt is float at)
            {
                // At about 1.55 s a row time of 2.2 makes the comparison false, so the super eggs
                // must still be hidden.
                Assert.Equal(Since() >= at, screen.superEggsContainer!.ActiveSelf);
                game.Wait(Math.Max(0, at + 0.05f - Since()));
                Assert.True(screen.superEggsContainer.ActiveSelf);
                Assert.Equal("5", screen.superEggsText!.Text);
                Assert.Equal(superEggs + 5, game.Record.mySuperEggs);
            }
            else
            {
                Assert.Null(screen.superEggsContainer);
                Assert.Equal(superEggs, game.Record.mySuperEggs);
            }
            Assert.Equal(0, screen.restartButton.Node.LocalScale.X);
            // Stops a quarter second before the button is due, then 0.15 s after it: 2.65 s and
            // 3.05 s for a row time of 2.9. A row needs its restart time at least 0.3 s after its
            // super eggs, or this wait turns negative.
            game.Wait(restartAt - 0.25f - Since());
            Assert.Equal(0, screen.restartButton.Node.LocalScale.X);
            game.Wait(0.4f);
            // A range, because the breathing tween keeps the scale moving.
            Assert.InRange(screen.restartButton.Node.LocalScale.X, 1f, 1.2f);
            Assert.True(game.Scene.Tweens.IsTweening(screen.restartButton.Node), "the restart button breathes");
            Assert.Equal("4880", screen.eggCounter.Label!.Text);
            Assert.Contains(game.AnalyticsLines(), l => l.Contains("mg_" + which));
        }
    }

    [Fact]
    public void TheBestBoxIsHiddenUntilThereIsABestAndShowsTheBestFromBeforeThisGame()
    {
        var (game, screen, _) = Start(MiniGames.HitTheEgg, best: 0);
        using (game)
        {
            screen.ShowUI(0);
            game.Wait(4);
            Assert.False(screen.bestScoreContainer.ActiveSelf);
            Assert.Equal(0, game.Record.miniGameHitTheEggBestScore);
            screen.OnRestart();
            game.Wait(0.5f);
            screen.ShowUI(300);
            Assert.False(screen.bestScoreContainer.ActiveSelf, "a first game of 0 set no best");
            game.Wait(2);
            Assert.Equal(300, game.Record.miniGameHitTheEggBestScore);
            // The box keeps what stood when the results opened, so it stays hidden even though 300
            // has just been stored. The third game shows that 300 while the record already holds
            // 500.
            Assert.False(screen.bestScoreContainer.ActiveSelf);
            screen.OnRestart();
            game.Wait(0.5f);
            screen.ShowUI(500);
            game.Wait(2);
            Assert.True(screen.bestScoreContainer.ActiveSelf);
            Assert.Equal("300", screen.bestScoreText.Text);
            Assert.Equal(500, game.Record.miniGameHitTheEggBestScore);
        }
    }

    [Fact]
    public void EscLeavesAtOnceAndPaysTheGameThatHadNotBeenPaidYet()
    {
        var (game, screen, played) = Start(MiniGames.EggRainFull, hits: 1000);
        using (game)
        {
            screen.ShowUI(40, () => 3);
            var superEggs = game.Record.mySuperEggs;
            // Well short of the payout near 1.5 s, so the record is still untouched when Esc is
            // pressed.
            game.Wait(0.6f);
            Assert.Same(screen, Vrindo.Dialogs.DialogStack.Of(game.Scene).Top);
            game.Host.Key(Key.Escape);
            Assert.Equal([false], played.Backs);
            // Leaving pays in the same call, with no wait between: 1000 - 40 = 960, plus the three
            // super eggs.
            Assert.Equal(960, game.Record.hits);
            Assert.Equal(superEggs + 3, game.Record.mySuperEggs);
            Assert.Equal(1, game.Record.miniGameEggRainFullPlayedTimes);
            Assert.Null(Vrindo.Dialogs.DialogStack.Of(game.Scene).Top);
            game.Wait(0.25f);
            Assert.False(screen.isOpen);
            Assert.False(screen.dialogContainer.ActiveSelf);
            // Runs past the moment the timeline would have paid, to prove that the early payment
            // is not repeated.
            game.Wait(3);
            Assert.Equal(960, game.Record.hits);
            Assert.Equal(1, game.Record.miniGameEggRainFullPlayedTimes);
        }
    }

    /// <summary>
    /// The time is that of the last payment step: the hits for MergeThem, which has no super-egg
    /// row, and the super eggs for the other two.
    /// </summary>
    [Theory]
    [InlineData(MiniGames.MergeThem, 1.5f)]
    [InlineData(MiniGames.HitTheEgg, 2.2f)]
    [InlineData(MiniGames.EggRainFull, 2.2f)]
    public void APayoutThatLeavesTheLastHitGoesBackToTheMainScreenByItself(MiniGames which, float after)
    {
        var (game, screen, played) = Start(which, hits: 30);
        using (game)
        {
            screen.ShowUI(500, () => 1);
            game.Wait(after - 0.05f);
            Assert.Empty(played.Backs);
            game.Wait(0.1f);
            Assert.Equal([true], played.Backs);
            // The score of 500 exceeds the 30 hits, and the payout stops at 1 instead of going to
            // zero or below.
            Assert.Equal(1, game.Record.hits);
            game.Wait(0.3f);
            Assert.False(screen.isOpen);
        }
    }

    [Fact]
    public void TheButtonsRestartOpenTheGamesLeaderboardAndShareIt()
    {
        var (game, screen, played) = Start(MiniGames.MergeThem);
        using (game)
        {
            screen.ShowUI(10);
            // Long enough for the restart button, due at 2.4 s in this game, to have grown in and
            // take the click.
            game.Wait(3);
            game.Click("restartButton");
            Assert.Equal(1, played.Restarts);
            Assert.Empty(played.Backs);
            game.Wait(0.3f);
            Assert.False(screen.isOpen);
            screen.ShowUI(10);
            game.Wait(0.5f);
            // the second game's restart button grows in again, as the first one's did
            Assert.Equal(0, screen.restartButton.Node.LocalScale.X);
            game.Click("leaderboardButton");
            game.Wait(0.5f);
            var view = game.Get<GameServices>().View!;
            Assert.True(view.isOpen);
            Assert.Equal(LeaderBoards.GamesMergeThem, view.Board);
            game.Host.Key(Key.Escape);
            game.Wait(0.5f);
            Assert.False(view.isOpen);
            Assert.True(screen.isOpen, "Esc closed the leaderboard over the results first");
            game.Click("shareButton");
            game.Step(2);
            // The share carries the spaced name, unlike the enum spelling the hub uses.
            Assert.Equal("Merge Them", ShareOnSocial.instance!.miniGameName);
        }
    }

    [Fact]
    public void TheGameUnderTheResultsTakesNoTouchesUntilTheyClose()
    {
        Node panel = null!;
        var (game, screen, _) = Start(MiniGames.HitTheEgg);
        using (game)
        {
            panel = game.Scene.Roots.Single(r => r.Name == "MiniGameUI").CreateChild("FakeGame", Vector2.Zero, UiCanvas.Size);
            var container = panel.CreateChild("dialogContainer");
            var frame = new MiniGameFrame(MiniGames.HitTheEgg, panel, container, null, null, null, MiniGameTimings.Appears);
            var gameScreen = panel.AddComponent(new BackOnly());
            frame.Attach(gameScreen);
            var help = false;
            // Help is read through the lambda on each look at the touches, so flipping the
            // variable takes effect without a step.
            var touches = new MiniGameTouches(frame, () => help);
            frame.Open();
            gameScreen.open = true;
            // The finger stays down from here until the release at the end, so the touch vanishes
            // and returns only because of help or the covering results.
            game.Host.Press(new Vector2(540, 900));
            Assert.Single(touches.Current);
            help = true;
            Assert.Empty(touches.Current);
            help = false;
            screen.ShowUI(1);
            Assert.True(frame.IsCovered);
            Assert.Empty(touches.Current);
            // The held touch counts again as soon as the results are told to close, without
            // waiting for them to slide away.
            screen.OnBack(false);
            Assert.Single(touches.Current);
            game.Host.Release(new Vector2(540, 900));
        }
    }

    private sealed class BackOnly : Component, IBackKeyHandler
    {
        public bool open;

        public bool isOpen => open;

        public void OnBackKey() { }
    }
}
