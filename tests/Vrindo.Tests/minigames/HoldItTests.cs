/*
 * Plays the Hold It mini-game on a GameFixture and checks its rules, opening, touches, hold,
 * results and payout. Returning builds the record for most tests, HoldItPlayer opens the game from
 * the hub, and a finger or a mouse mapper then follows the egg as it wanders. Results, record and
 * scene are read after a counted stretch of game time, so the order of waits matters. Host calls
 * such as MoveTo advance the clock themselves, while events fed to Scene.Input or to the mapper
 * are followed by a step or a host call. Each fixture belongs to one test, which disposes it.
 */
using System.Numerics;
using Vrindo.Dialogs;
using Vrindo.MiniGame;
using Vrindo.MiniGame.HoldIt;
using Vrindo.Record;
using Vrindo.Services;
using Xunit;

namespace Vrindo.Tests.MiniGame;

public sealed class HoldItTests
{
    /// <summary>
    /// A record with the first-run flag off, so that opening leads past the help. Hits are the
    /// balance a game's score is taken from: at a million, the few hits of a short hold stay far
    /// from the floor of one. The fixed seed makes random picks repeatable.
    /// </summary>
    private static GameFixture Returning(int hits = 1_000_000, long best = 0) => new(d =>
    {
        d.miniGameFirstRunEggHeld = false;
        d.hits = hits;
        d.miniGameEggHeldBestTime = best;
    }, seed: 11);

    // ---- Rules ----

    [Theory]
    [InlineData(7.9f, 15)]
    [InlineData(0.4f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    public void EveryWholeHalfSecondIsOneHit(float seconds, int hits) => Assert.Equal(hits, MiniGamesEggHeldUI.GetScore(seconds));

    /// <summary>
    /// The argument is in seconds: 3725.5 is 3600 + 2 × 60 + 5.5, hence 01:02:05:50. The fractions
    /// .25 and .5 are exact in a float, so the hundredths can't be blurred by rounding.
    /// </summary>
    [Theory]
    [InlineData(65.25f, "00:01:05:25")]
    [InlineData(0f, "00:00:00:00")]
    [InlineData(3725.5f, "01:02:05:50")]
    public void TheTimerShowsHoursMinutesSecondsAndHundredths(float seconds, string text) =>
        Assert.Equal(text, MiniGamesEggHeldUI.SetFormattedTime(seconds));

    /// <summary>
    /// This one takes milliseconds: 3,600,000 + 120,000 + 3,000 + 456. The last 456 shows as 45, so
    /// the hundredths are cut off, not rounded to 46.
    /// </summary>
    [Fact]
    public void TheBestTimeShowsToTheHundredth() => Assert.Equal("01:02:03:45", MiniGamesEggHeldUI.SetFormattedLongTime(3_723_456));

    /// <summary>
    /// The side is the one the heading starts from, and the heading may run along it but not into
    /// it. World y points up, so a heading from the top needs Y at or below zero.
    /// </summary>
    [Fact]
    public void AHeadingFromASideNeverPointsBackIntoIt()
    {
        // Nineteen angles, 15 degrees apart, each tried against all four sides.
        for (var degrees = -135f; degrees <= 135f; degrees += 15f)
        {
            Assert.True(HoldItRules.DirectionAvoidingSide(HoldItRules.Left, degrees).X >= 0);
            Assert.True(HoldItRules.DirectionAvoidingSide(HoldItRules.Right, degrees).X <= 0);
            Assert.True(HoldItRules.DirectionAvoidingSide(HoldItRules.Top, degrees).Y <= 0);
            Assert.True(HoldItRules.DirectionAvoidingSide(HoldItRules.Bottom, degrees).Y >= 0);
        }
    }

    // ---- Opening ----

    [Fact]
    public void TheFirstOpeningShowsTheHelpAndNoEggUntilItCloses()
    {
        // No setup callback: a fresh record still has the first-run flag on, which the checks
        // below depend on.
        using var game = new GameFixture(seed: 11);
        var player = new HoldItPlayer(game);
        player.Open(closeHelp: false);
        Assert.True(player.Screen.isHelpOpen);
        Assert.True(DialogMiniGamesMain.MiniGameIsPlaying);
        Assert.Equal("EggHeld", DialogMiniGamesMain.MiniGameName);
        Assert.Null(game.Scene.Find(MiniGamesEggHeldUI.PlayerName));
        // Opening alone must leave the flag set. It is off after the help has been closed, so the
        // two checks bracket the moment it changes.
        Assert.True(game.Record.miniGameFirstRunEggHeld);

        game.Click("helpCloseButton");
        game.Wait(0.6f);
        Assert.False(game.Record.miniGameFirstRunEggHeld);
        Assert.Equal(DateText.Format(game.Clock.Now), game.Record.miniGameEggHeldFirstStartDateTime);
        Assert.Equal(MiniGamesEggHeldUI.GameState.WaitingToStart, player.Screen.currentState);
        Assert.True(player.Egg.ActiveInHierarchy);
        // The main screen's egg is out of the hierarchy while the game's own egg waits.
        Assert.False(game.Main.eggContainer.ActiveInHierarchy);
    }

    [Fact]
    public void ALaterOpeningGoesStraightToAWaitingEgg()
    {
        using var game = Returning();
        var player = new HoldItPlayer(game);
        // The help is left alone if it shows, so the next check sees what opening by itself does.
        player.Open(closeHelp: false);
        Assert.False(player.Screen.isHelpOpen);
        Assert.Equal(MiniGamesEggHeldUI.GameState.WaitingToStart, player.Screen.currentState);
    }

    [Fact]
    public void TheResultsShareButtonSharesHoldItsBest()
    {
        using var game = Returning();
        var player = new HoldItPlayer(game);
        player.Open();
        player.Hold(1.2f);
        // The finger was not let go, but it no longer follows. The egg wanders out from under it,
        // which ends the hold and brings the results.
        player.WaitForResults();
        game.Click("shareButton");
        game.Step();
        var share = game.Get<Vrindo.Services.ShareOnSocial>();
        Assert.True(share.isOpen);
        Assert.Equal("Hold It", share.miniGameName);
        // The stored best began at 0, so this hold has become the best, and the share must carry
        // the record's value.
        Assert.Equal(game.Record.miniGameEggHeldBestTime, share.bestScore);
        Assert.Contains("Hold It", share.shareMessage, StringComparison.Ordinal);
    }

    // ---- Touches while waiting ----

    [Theory]
    [InlineData("helpButton")]
    [InlineData("leaderboardButton")]
    [InlineData("shareButton")]
    [InlineData("backButton")]
    public void ATouchOnTheTaggedButtonsNeverEndsAWaitingGame(string button)
    {
        using var game = Returning();
        var player = new HoldItPlayer(game);
        player.Open();
        // A press without a release, so what is checked is the touch itself and not the button's
        // click. The same press elsewhere would end the waiting game.
        game.Host.Press(game.CentreOf(game.Node(button)));
        Assert.Equal(MiniGamesEggHeldUI.GameState.WaitingToStart, player.Screen.currentState);
        Assert.Equal(0, game.Record.miniGameEggHeldPlayedTimes);
    }

    [Fact]
    public void ATouchAnywhereElseEndsAWaitingGameWithNothingHeld()
    {
        // Nothing is held, so the score is 0: the payout leaves the 500 hits as they are, yet the
        // game still counts as played.
        using var game = Returning(hits: 500);
        var player = new HoldItPlayer(game);
        player.Open();
        game.Host.Tap(new Vector2(540, 500));
        Assert.Equal(MiniGamesEggHeldUI.GameState.Finished, player.Screen.currentState);
        player.WaitForResults();
        // Longer than the 1.3 s payout delay, so an unchanged balance means a payout of nothing
        // and not one still to come.
        game.Wait(1.4f);
        Assert.Equal(500, game.Record.hits);
        Assert.Equal(1, game.Record.miniGameEggHeldPlayedTimes);
    }

    // ---- The hold ----

    [Fact]
    public void TheEggSpeedsUpWhileHeldAndEveryNewGameStartsAtTheStartingSpeed()
    {
        using var game = Returning();
        var player = new HoldItPlayer(game);
        player.Open();
        player.Hold(12f);
        Assert.Equal(MiniGamesEggHeldUI.GameState.Running, player.Screen.currentState);
        // The speed is 0.8 plus 0.1 for each second held: 12 s give 2.0. The range of 1.99 to 2.01
        // allows a tenth of a second either way for whole frames.
        Assert.InRange(player.Screen.currentSpeed, 0.8f + 0.1f * 11.9f, 0.8f + 0.1f * 12.1f);
        player.Release();
        player.WaitForResults();
        game.Click("restartButton");
        game.Wait(0.6f);
        // Exact equality, because the restart must set the starting speed anew and not carry on
        // from about 2.0.
        Assert.Equal(MiniGamesEggHeldUI.StartSpeed, player.Screen.currentSpeed);
        Assert.Equal(MiniGamesEggHeldUI.GameState.WaitingToStart, player.Screen.currentState);
        Assert.Equal(Vector2.Zero, player.Screen.player!.Position);
    }

    [Fact]
    public void SlidingOffTheEggEndsTheHoldAndTheSadEggLandsInTheZone()
    {
        using var game = Returning();
        var player = new HoldItPlayer(game);
        player.Open();
        player.Hold(1f);
        // The finger stays down but lands 400 canvas units beside the egg. Leaving the egg is
        // enough to end the hold, without a release.
        game.Host.MoveTo(player.EggOnScreen + new Vector2(400, 0));
        Assert.Equal(MiniGamesEggHeldUI.GameState.Finished, player.Screen.currentState);
        // The state has changed with the move; the sad face and the whistle are looked for two
        // steps later.
        game.Step(2);
        Assert.True(player.Screen.eggHeldPlayer!.IsSad);
        Assert.Contains("cartoon_slide_whistle_down", game.Played);
        player.WaitForResults();
        // World y points up, so the landed egg lies far below its start at zero.
        Assert.True(player.Egg.Position.Y < -6f);
    }

    [Fact]
    public void NoSuperEggInTheFirstFiveSecondsOneAtATimeBeforeFifteenAndNeverASecondBatchWhileOneShows()
    {
        using var game = Returning();
        var player = new HoldItPlayer(game);
        player.Open();
        var screen = player.Screen;
        game.Host.Press(player.EggOnScreen);
        // The number of super eggs showing in the previous frame. A rise from it marks a new
        // batch.
        var last = 0;
        var spawnsBefore15 = 0;
        while (screen.heldTime < 60f)
        {
            // Follows the egg by hand instead of through Follow, so that the checks run on each
            // frame.
            game.Host.MoveTo(player.EggOnScreen);
            // Also keeps the loop finite: if the hold broke, the held time might not reach 60 and
            // the loop would go on.
            Assert.Equal(MiniGamesEggHeldUI.GameState.Running, screen.currentState);
            var active = screen.GetActiveBonuses(MiniGamesEggHeldUI.BonusTag);
            if (screen.heldTime <= 5f) Assert.Equal(0, active);
            if (active > last)
            {
                // A batch may come only onto an empty area: 0 to 2 passes, 1 to 2 fails.
                Assert.Equal(0, last);
                foreach (var superEgg in game.Scene.FindAllWithTag(MiniGamesEggHeldUI.BonusTag))
                {
                    Assert.InRange(superEgg.Position.X, -5.2f, 5.2f);
                    Assert.InRange(superEgg.Position.Y, -6.1f, 6.1f);
                }
                // From 15 s on a batch may hold several, so the size is checked only before that.
                if (screen.heldTime < 15f)
                {
                    Assert.Equal(1, active);
                    spawnsBefore15++;
                }
            }
            // Falls are recorded too, so after 2, 1, 0 the next rise counts as a new batch.
            last = active;
        }
        // Without a single super egg the checks in the loop would have passed on nothing, so one
        // must have been counted early or be in the scene at the end.
        Assert.True(spawnsBefore15 > 0 || game.Scene.FindAllWithTag(MiniGamesEggHeldUI.BonusTag).Any());
    }

    [Fact]
    public void SuperEggsAppearOverTheWholePlayAreaAndNotOnTopOfTheEgg()
    {
        using var game = Returning();
        var player = new HoldItPlayer(game);
        player.Open();
        // Asks the position picker directly, 400 times, while the egg waits at the world's origin.
        // A point's length is therefore its distance from the egg.
        var points = Enumerable.Range(0, 400).Select(_ => player.Screen.GetRandomPositionWithinDistance()).ToList();
        Assert.All(points, p => Assert.True(p.Length() >= 0.6f));
        Assert.All(points, p => Assert.InRange(p.X, -5.2f, 5.2f));
        Assert.All(points, p => Assert.InRange(p.Y, -6.1f, 6.1f));
        // The bounds alone would also pass if the points crowded round the middle. An even spread
        // over 12.2 units of height would put about 36 of 400 in each of these outer bands.
        Assert.Contains(points, p => p.Y > 5f);
        Assert.Contains(points, p => p.Y < -5f);
    }

    [Fact]
    public void ASecondFingerOnASuperEggCatchesItAndItIsPaidWithTheResults()
    {
        using var game = Returning();
        var player = new HoldItPlayer(game);
        player.Open();
        player.Hold(2f);
        var screen = player.Screen;
        // Spawned by hand, since none comes by itself in the first five seconds.
        screen.SpawnBonusObject();
        var superEgg = game.Scene.FindWithTag(MiniGamesEggHeldUI.BonusTag)!;
        // The second pointer goes straight to the input, because the first is still holding the
        // egg. The MoveTo after it keeps that hold alive and runs the frame in which the catch
        // happens.
        game.Scene.Input.PointerDown(1, game.CentreOf(superEgg));
        game.Host.MoveTo(player.EggOnScreen);
        Assert.Equal(1, screen.bonusSuperEggScore);
        Assert.False(superEgg.ActiveInHierarchy);
        Assert.Contains(game.Scene.AllNodes(), n => n.Tag == MiniGamesEggHeldUI.BonusBurstTag && n.ActiveInHierarchy);
        Assert.Equal(MiniGamesEggHeldUI.GameState.Running, screen.currentState);

        // Read after the catch: had the catch been paid at once, this number would include it and
        // the check for one more would fail.
        var before = game.Record.mySuperEggs;
        // The catching finger leaves first. The hold belongs to the other one and ends with its
        // own release.
        game.Host.Release(player.EggOnScreen, finger: 1);
        player.Release();
        player.WaitForResults();
        Assert.Equal(before + 1, game.Record.mySuperEggs);
        Assert.Equal("1", screen.superEggsScoreText.Text);
    }

    [Fact]
    public void WithAMouseTheRightButtonCatchesASuperEggWhereItOverlapsTheHeldEgg()
    {
        using var game = Returning();
        var player = new HoldItPlayer(game);
        player.Open();
        var mouse = new Vrindo.Engine.Input.MouseTouchMapper();
        var input = game.Scene.Input;
        mouse.Update(input, player.EggOnScreen, leftDown: true, rightDown: false);
        game.Step();
        // The egg wanders, so the pointer is set on it again before each step; left still, it
        // would slide off.
        for (var i = 0; i < 60; i++)
        {
            mouse.Update(input, player.EggOnScreen, leftDown: true, rightDown: false);
            game.Step();
        }
        var screen = player.Screen;
        screen.SpawnBonusObject();
        var superEgg = game.Scene.FindWithTag(MiniGamesEggHeldUI.BonusTag)!;
        // The wandering egg brings its edge over the super egg; the pointer sits on that edge.
        superEgg.Position = screen.player!.Position + new Vector2(0.6f, 0);
        // 50 canvas units right of the egg's centre, a point that lies on both eggs. The hold can
        // go on while the same pointer makes the catch.
        var edge = player.EggOnScreen + new Vector2(50, 0);
        mouse.Update(input, edge, leftDown: true, rightDown: false);
        game.Step();
        // The pointer is already in place, so the right button going down is the one change in
        // this frame.
        mouse.Update(input, edge, leftDown: true, rightDown: true);
        game.Step();
        Assert.Equal(1, screen.bonusSuperEggScore);
        // Letting the right button go must not be taken for the end of the hold, which the left
        // button still carries.
        mouse.Update(input, edge, leftDown: true, rightDown: false);
        game.Step();
        Assert.Equal(MiniGamesEggHeldUI.GameState.Running, screen.currentState);
    }

    // One mouse holding the egg with its left button, following it for a second.
    private static (HoldItPlayer player, Vrindo.Engine.Input.MouseTouchMapper mouse) HeldByOneMouse(GameFixture game)
    {
        var player = new HoldItPlayer(game);
        player.Open();
        var mouse = new Vrindo.Engine.Input.MouseTouchMapper();
        mouse.Press(Vrindo.Engine.Input.MouseButton.Left, game.Scene.Input, player.EggOnScreen);
        game.Step();
        for (var i = 0; i < 60; i++)
        {
            // Move names no button, so the mapper has to remember that the left one is down. That
            // is why the callers go on with this same mapper.
            mouse.Move(game.Scene.Input, player.EggOnScreen);
            game.Step();
        }
        return (player, mouse);
    }

    // The pointer swept over a few frames from where it is to a point (or to the egg, wherever it has gone).
    private static void Sweep(GameFixture game, Vrindo.Engine.Input.MouseTouchMapper mouse, Vector2 from, Func<Vector2> to, int frames = 6)
    {
        for (var i = 1; i <= frames; i++)
        {
            // The target is asked for in each frame, so a moving egg is met where it is at the
            // last one. The float cast keeps i / frames from being 0 until the end; with 6 frames
            // the steps are 1/6, 2/6 up to 1.
            mouse.Move(game.Scene.Input, Vector2.Lerp(from, to(), i / (float)frames));
            game.Step();
        }
    }

    [Fact]
    public void WithOneMouseTheRightButtonReachesOutToASuperEggAndTheHoldGoesOnBackOnTheEgg()
    {
        using var game = Returning();
        var (player, mouse) = HeldByOneMouse(game);
        var screen = player.Screen;
        var input = game.Scene.Input;
        screen.SpawnBonusObject();
        var superEgg = game.Scene.FindWithTag(MiniGamesEggHeldUI.BonusTag)!;
        var start = player.EggOnScreen;
        var target = game.CentreOf(superEgg);
        // A precondition: nearer than this, the catch could happen on the egg itself and prove
        // nothing about reaching out.
        Assert.True(Vector2.Distance(start, target) > 200, "the super egg lies away from the held egg");

        // Pressed while still on the egg. With the right button down the pointer may leave it,
        // which with the left alone would end the hold.
        mouse.Press(Vrindo.Engine.Input.MouseButton.Right, input, start);
        game.Step();
        Sweep(game, mouse, start, () => target);
        // Sweeping onto the super egg is enough for the catch; there is no second press.
        Assert.Equal(1, screen.bonusSuperEggScore);
        Assert.False(superEgg.ActiveInHierarchy);
        Assert.Equal(MiniGamesEggHeldUI.GameState.Running, screen.currentState);

        // Back onto the egg, which has wandered on meanwhile, then the right button lets go.
        Sweep(game, mouse, target, () => player.EggOnScreen);
        mouse.Release(Vrindo.Engine.Input.MouseButton.Right, input, player.EggOnScreen);
        game.Step();
        // Half a second more of following, to show that the hold outlives the end of the reach.
        for (var i = 0; i < 30; i++)
        {
            mouse.Move(input, player.EggOnScreen);
            game.Step();
        }
        Assert.Equal(MiniGamesEggHeldUI.GameState.Running, screen.currentState);
        Assert.True(screen.isHeld);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReachThatDoesNotComeBackToTheEggInTimeEndsTheHold(bool tooLong)
    {
        using var game = Returning();
        var (player, mouse) = HeldByOneMouse(game);
        var input = game.Scene.Input;
        var start = player.EggOnScreen;
        // A point in the opposite quarter of the screen: an egg at (600, 900) gives (180, 1500),
        // so the pointer is off it in both directions.
        var away = new Vector2(start.X < 540 ? 900 : 180, start.Y < 960 ? 1500 : 420);
        mouse.Press(Vrindo.Engine.Input.MouseButton.Right, input, start);
        game.Step();
        Sweep(game, mouse, start, () => away);
        if (tooLong)
        {
            // The right button stays down, so it is the time limit that ends the hold here.
            game.Wait(MiniGamesEggHeldUI.MouseReachSeconds + 0.1f);
            Assert.Equal(MiniGamesEggHeldUI.GameState.Finished, player.Screen.currentState);
            return;
        }
        // The sweep lasted six frames, within the limit, so being away is not yet the end. Letting
        // go of the right button out there is.
        Assert.Equal(MiniGamesEggHeldUI.GameState.Running, player.Screen.currentState);
        mouse.Release(Vrindo.Engine.Input.MouseButton.Right, input, away);
        game.Step(2);
        Assert.Equal(MiniGamesEggHeldUI.GameState.Finished, player.Screen.currentState);
    }

    [Fact]
    public void TheLeaderboardShowsOverTheGameAndEscClosesItFirst()
    {
        using var game = Returning(best: 4321);
        var player = new HoldItPlayer(game);
        player.Open();
        game.Click("leaderboardButton");
        game.Wait(0.5f);
        var view = game.Get<GameServices>().View!;
        Assert.True(view.isOpen);
        Assert.Equal(LeaderBoards.GamesHoldIt, view.Board);
        // Being open isn't enough: an active camera must draw the board's root for it to be seen
        // over the game.
        Assert.Contains(game.Scene.ActiveCameras, c => c.Root == view.Node.Root);
        // A tap that would end a waiting game if it got through. The board has to keep it.
        game.Host.Tap(new Vector2(540, 1500));
        Assert.Equal(MiniGamesEggHeldUI.GameState.WaitingToStart, player.Screen.currentState);
        game.Host.Key(Vrindo.Engine.Input.Key.Escape);
        game.Wait(0.5f);
        Assert.False(view.isOpen);
        Assert.True(player.Screen.isOpen);
        Assert.Equal(MiniGamesEggHeldUI.GameState.WaitingToStart, player.Screen.currentState);
        Assert.Equal(0, game.Record.miniGameEggHeldPlayedTimes);
    }

    // ---- Results and payout ----

    [Fact]
    public void TheHeldTimeIsPaid1Point3SecondsAfterTheResultsAndCountsAPlayedGame()
    {
        using var game = Returning();
        var player = new HoldItPlayer(game);
        player.Open();
        player.Play(3f);
        // Read from the held time before the payout. 3 s make 6 whole half-seconds, and up to 3.5
        // s the score stays 6, so an extra frame does no harm.
        var score = MiniGamesEggHeldUI.GetScore(player.Screen.heldTime);
        Assert.Equal(6, score);
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), player.Screen.punchScoreText.Text);
        // The results are at full size 0.2 s after they begin to show; the payout comes 1.3 s after that start.
        game.Wait(1.0f);
        Assert.Equal(1_000_000, game.Record.hits);
        // Play returned about 0.2 s into the results. 1.0 s more is 1.2, before the payout;
        // another 0.15 is 1.35, just after it.
        game.Wait(0.15f);
        Assert.Equal(1_000_000 - score, game.Record.hits);
        Assert.Equal(1, game.Record.miniGameEggHeldPlayedTimes);
        Assert.Equal(DateText.Format(game.Clock.Now), game.Record.miniGameEggHeldLastRunDateTime);
        Assert.Contains(game.AnalyticsLines(), l => l.Contains("mg_EggHeld"));
        Assert.True(DialogMiniGamesMain.MiniGameIsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APayoutThatLeavesOneHitOrLessGoesStraightToTheMainScreen(bool exactlyOneLeft)
    {
        using var game = Returning();
        var player = new HoldItPlayer(game);
        player.Open();
        player.Play(3f);
        var score = MiniGamesEggHeldUI.GetScore(player.Screen.heldTime);
        // Set between the end of the game and its payout. With a score of 6, 7 hits leave exactly
        // 1, while 4 would leave -2 and must stop at 1.
        game.Record.hits = exactlyOneLeft ? score + 1 : score - 2;
        game.Wait(1.15f);
        Assert.Equal(1, game.Record.hits);
        game.Wait(0.5f);
        Assert.False(DialogMiniGamesMain.MiniGameIsPlaying);
        Assert.False(player.Screen.isOpen);
        // The hub stays closed as well: with one hit left the way leads past it.
        Assert.False(game.Get<DialogMiniGamesMain>().isOpen);
        Assert.True(game.Main.eggContainer.ActiveInHierarchy);
        Assert.Equal("1", game.Main.hitsText.Text);
        Assert.Equal("EggHeld", game.Record.miniGameLastPlayedName);
    }

    /// <param name="bestAgainstThisGame">The stored best minus this game's time, in milliseconds.</param>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(-1, true)]
    public void TheBestTimeIsReplacedOnlyByAStrictlyLongerOneAndShowsOnTheResults(long bestAgainstThisGame, bool replaced)
    {
        using var game = Returning();
        var player = new HoldItPlayer(game);
        player.Open();
        player.Hold(2f);
        player.Release();
        // Whole milliseconds, cut off and not rounded. Taken after the release, when the held time
        // has stopped growing.
        var held = (long)(player.Screen.heldTime * 1000);
        // An offset of 0 is a tie and keeps the old best; -1 makes the stored best one millisecond
        // shorter, so it is replaced.
        game.Record.miniGameEggHeldBestTime = held + bestAgainstThisGame;
        player.WaitForResults();
        var expected = replaced ? held : held + bestAgainstThisGame;
        Assert.Equal(expected, game.Record.miniGameEggHeldBestTime);
        Assert.Equal(MiniGamesEggHeldUI.SetFormattedLongTime(expected), player.Screen.bestTime.Text);
        Assert.Equal(replaced, player.Screen.newBestBadge.ActiveSelf);
        Assert.Equal(replaced, game.Played.Contains("holdit_new_best"));
    }

    [Theory]
    [InlineData(922_000_000_000_000L)] // once it crashed the end of every round
    [InlineData(long.MaxValue)]
    public void ABestTooLongToBeARoundEndsTheRoundWithoutACrash(long best)
    {
        using var game = Returning();
        var player = new HoldItPlayer(game);
        player.Open();
        // 922,000,000,000,000 ms are some 256 million hours. Such a time can't fit the two-digit
        // hours and shows as the highest the text can hold.
        game.Record.miniGameEggHeldBestTime = best;
        player.Hold(1f);
        player.Release();

        player.WaitForResults();

        Assert.Equal("99:59:59:99", player.Screen.bestTime.Text);
        Assert.Equal("99:59:59:99", MiniGamesEggHeldUI.SetFormattedLongTime(best));
    }

    [Fact]
    public void RestartDuringTheWaitStillPaysTheGameThatEnded()
    {
        using var game = Returning();
        var player = new HoldItPlayer(game);
        player.Open();
        player.Play(2f);
        // Read before the restart, which readies the next game.
        var score = MiniGamesEggHeldUI.GetScore(player.Screen.heldTime);
        game.Click("restartButton");
        Assert.Equal(MiniGamesEggHeldUI.GameState.WaitingToStart, player.Screen.currentState);
        // The restart takes effect at once, but the payout keeps its own time. It must bring the
        // old game's score and count one game, not two.
        game.Wait(1.4f);
        Assert.Equal(1_000_000 - score, game.Record.hits);
        Assert.Equal(1, game.Record.miniGameEggHeldPlayedTimes);
    }

    [Fact]
    public void ClosingTheWindowDuringTheWaitStillPaysTheGameAndKeepsIt()
    {
        using var game = Returning();
        var player = new HoldItPlayer(game);
        player.Open();
        player.Play(2f);
        var score = MiniGamesEggHeldUI.GetScore(player.Screen.heldTime);
        // With a score of 0 the balance would match even if nothing had been paid.
        Assert.True(score > 0);
        // Ends the run before the 1.3 s are over, so the payout has to be made here or be lost.
        game.Scene.EndRun();
        Assert.Equal(1_000_000 - score, game.Record.hits);
        // Starts again from what was saved. The same balance shows that the payout was kept and
        // not made twice.
        game.Restart();
        Assert.Equal(1_000_000 - score, game.Record.hits);
        Assert.Equal(1, game.Record.miniGameEggHeldPlayedTimes);
    }

    [Fact]
    public void LeavingDuringTheWaitPaysAtOnceAndGoesBackToTheHub()
    {
        using var game = Returning();
        var player = new HoldItPlayer(game);
        player.Open();
        player.Play(2f);
        var score = MiniGamesEggHeldUI.GetScore(player.Screen.heldTime);
        game.Click("backButton");
        Assert.Equal(1_000_000 - score, game.Record.hits);
        Assert.Equal(1, game.Record.miniGameEggHeldPlayedTimes);
        // Long enough for the delayed payout to come due. Leaving has already paid it, so the
        // balance must not fall again.
        game.Wait(1.5f);
        Assert.Equal(1_000_000 - score, game.Record.hits);
        Assert.False(DialogMiniGamesMain.MiniGameIsPlaying);
        Assert.Equal("", DialogMiniGamesMain.MiniGameName);
        Assert.True(game.Get<DialogMiniGamesMain>().isOpen);
        Assert.Equal("EggHeld", game.Record.miniGameLastPlayedName);
        Assert.Null(game.Scene.Find(MiniGamesEggHeldUI.PlayerName));
    }

    [Fact]
    public void SpaceNeverTapsTheHiddenEggAndEscLeavesTheGameForTheHub()
    {
        using var game = Returning();
        var player = new HoldItPlayer(game);
        player.Open();
        // Space must not reach the hidden egg of the main screen, so the hits stay at the million.
        game.Host.Key(Vrindo.Engine.Input.Key.Space);
        Assert.Equal(1_000_000, game.Record.hits);
        game.Host.Key(Vrindo.Engine.Input.Key.Escape);
        game.Wait(0.5f);
        Assert.False(player.Screen.isOpen);
        Assert.True(game.Get<DialogMiniGamesMain>().isOpen);
    }
}
