/*
 * Exercises Hit The Egg from the hub to the results: opening and closing, ball speed and heading,
 * collisions, ball limits, secret gifts, the shop, power-ups and keys. Most tests build a record
 * with Returning, let a HitTheEggPlayer open and start the game, then force a situation through
 * the screen's own members and step the clock. The pure rules in HitTheEggRules are checked
 * without a game. Time passes in Wait, Step and Keep; Keep also holds the paddle under the next
 * ball, so it is used where the game must survive a long stretch.
 */
using System.Numerics;
using Vrindo.Dialogs;
using Vrindo.Engine.Core;
using Vrindo.Engine.Input;
using Vrindo.MiniGame;
using Vrindo.MiniGame.HitTheEggGame;
using Vrindo.Record;
using Vrindo.Services;
using Xunit;

namespace Vrindo.Tests.MiniGame;

/// <summary>
/// hitCounter and superEggsCollected are static on HitTheEgg, so they belong to no single fixture.
/// Tests that need a certain hit count set it after OpenAndStart, once the game is under way.
/// </summary>
public sealed class HitTheEggTests
{
    /// <summary>
    /// Gives a record with chosen balances and power-up items. The seed is a parameter because the
    /// outcome of a long run depends on it; tests that play for many seconds rely on the same seed
    /// giving the same game.
    /// </summary>
    private static GameFixture Returning(int hits = 1_000_000, long superEggs = 0, long best = 0, int seed = 5,
        int widerPaddles = 0, int slowBalls = 0) => new(d =>
    {
        d.hits = hits;
        d.mySuperEggs = superEggs;
        d.miniGameHitTheEggBestScore = best;
        d.miniGameHitTheEggWiderPaddleItems = widerPaddles;
        d.miniGameHitTheEggBallSlowerItems = slowBalls;
    }, seed: seed);

    /// <summary>
    /// The length of the velocity, so a check on speed does not depend on which way the ball is
    /// heading.
    /// </summary>
    private static float Speed(Node ball) => ball.GetComponent<Ball>()!.rb.Velocity.Length();

    // ---- Opening and closing ----

    [Fact]
    public void TheHubCardIsLitAndOpensTheStartScreen()
    {
        using var game = Returning();
        var player = new HitTheEggPlayer(game);
        player.Open();
        Assert.True(DialogMiniGamesMain.MiniGameIsPlaying);
        Assert.Equal("HitTheEgg", DialogMiniGamesMain.MiniGameName);
        Assert.Equal(GameStateHitTheEgg.WaitingToStart, player.Screen.currentState);
        Assert.True(game.Node("startScreen").ActiveInHierarchy);
        Assert.False(game.Main.eggContainer.ActiveInHierarchy);
        Assert.True(game.Record.miniGameAvailableHitTheEgg);
        Assert.Equal("75 super eggs", player.Screen.buyBigPaddlePrice.Text);
    }

    [Fact]
    public void ClosingFromTheStartScreenWritesTheLastRunAndShowsTheHub()
    {
        using var game = Returning();
        var player = new HitTheEggPlayer(game);
        player.Open();
        game.Click("backButton");
        game.Wait(0.6f);
        Assert.False(player.Screen.isOpen);
        Assert.False(DialogMiniGamesMain.MiniGameIsPlaying);
        Assert.Equal(DateText.Format(game.Clock.Now), game.Record.miniGameHitTheEggLastRunDateTime);
        Assert.Equal("HitTheEgg", game.Record.miniGameLastPlayedName);
        Assert.True(game.Get<DialogMiniGamesMain>().isOpen);
    }

    [Fact]
    public void ClosingDuringPlayEndsTheGameAndClearsTheBoard()
    {
        // Five balls are in play when the game is left: the first one and four more. The list and
        // the scene's tags are both checked, since a ball could leave one and stay in the other.
        // The played count stays 0 because a game broken off is not counted.
        using var game = Returning();
        var player = new HitTheEggPlayer(game);
        player.OpenAndStart();
        player.Screen.CreateBall(4);
        game.Step();
        player.LetGo();
        game.Click("backButton");
        game.Wait(0.6f);
        Assert.Empty(player.Screen.balls);
        Assert.Empty(game.Scene.FindAllWithTag(HitTheEgg.BallTag));
        Assert.Equal(GameStateHitTheEgg.WaitingToStart, player.Screen.currentState);
        Assert.Equal(0, game.Record.miniGameHitTheEggPlayedTimes);
        // Back on the hub: the game again.
        game.Click("hitTheEggGameButton");
        game.Wait(0.3f);
        Assert.True(game.Node("startScreen").ActiveInHierarchy);
        Assert.False(player.Screen.paddle.Node.ActiveInHierarchy);
    }

    // ---- Speed ----

    [Theory]
    [InlineData(0, false, false, 5.0f)]
    [InlineData(100, false, false, 10.0f)]
    [InlineData(100, true, true, 7.5f)]
    [InlineData(0, true, false, 2.5f)]
    [InlineData(0, false, true, 7.5f)]
    public void BallSpeedRisesWithTheHitsAndTheTwoEffectsScaleIt(int hits, bool slow, bool doubled, float speed) =>
        Assert.Equal(speed, HitTheEggRules.BallSpeed(hits, slow, doubled), 4);

    /// <summary>
    /// The speed is 5 plus 0.05 for each hit, so 100 hits give 5 + 5 = 10. The balls already in
    /// play must take up a changed count within a frame. Balls added later are compared with
    /// BallSpeed() instead of a fixed 10, since hits may be counted while they grow in.
    /// </summary>
    [Fact]
    public void EveryBallMovesAtTheGameSpeedFiveAtTheStartTenAfterAHundredHits()
    {
        using var game = Returning();
        var player = new HitTheEggPlayer(game);
        player.OpenAndStart();
        player.Keep(0.5f);
        Assert.Equal(5.0f, Speed(player.Screen.balls[0]), 3);
        HitTheEgg.hitCounter = 100;
        player.Keep(1f / 60);
        Assert.Equal(10.0f, Speed(player.Screen.balls[0]), 2);
        // Balls added later move at that speed too, once they have grown in.
        player.Screen.CreateBall(3);
        player.Keep(0.5f);
        Assert.All(player.Screen.balls, b => Assert.Equal(player.Screen.BallSpeed(), Speed(b), 3));
    }

    [Fact]
    public void TheSlowerBallDuringADoubledSpeedGiftIsThreeQuartersOfTheSpeed()
    {
        using var game = Returning(slowBalls: 1);
        var player = new HitTheEggPlayer(game);
        player.OpenAndStart();
        var screen = player.Screen;
        // With 40 hits the plain speed is 5 + 40 × 0.05 = 7. The gift multiplies by 1.5 and the
        // slower ball by 0.5, so both together give 0.75, here 5.25. The plain speed is measured
        // first so that the check compares a ratio.
        HitTheEgg.hitCounter = 40;
        player.Keep(0.2f);
        var plain = Speed(screen.balls[0]);
        screen.SpawnSecretGift();
        game.Wait(0.4f);
        screen.OnSecretGiftTouched(screen.secretGift!, HitTheEggSecretGifts.BallDoubledSpeed);
        game.Click("slowBallButton");
        player.Keep(0.2f);
        Assert.Equal(plain * 0.75f, Speed(screen.balls[0]), 2);
    }

    [Fact]
    public void AfterADoubledSpeedWindowTheNextGiftsAppearanceSpeedsTheBallsUpUntilItIsTouched()
    {
        using var game = Returning();
        var player = new HitTheEggPlayer(game);
        player.OpenAndStart();
        var screen = player.Screen;
        screen.SpawnSecretGift();
        game.Wait(0.4f);
        screen.OnSecretGiftTouched(screen.secretGift!, HitTheEggSecretGifts.BallDoubledSpeed);
        Assert.Equal(7.5f, screen.BallSpeed(), 3);
        // Seventeen seconds outlast the gift's window of sixteen. Hits may have been counted
        // meanwhile, so the plain speed is worked out again from hitCounter rather than taken as
        // 5.
        player.Keep(17f);
        Assert.Equal(GameStateHitTheEgg.Running, screen.currentState);
        var plain = HitTheEggRules.BallSpeed(HitTheEgg.hitCounter, false, false);
        Assert.False(screen.isSecretSpawned);
        Assert.Equal(plain, screen.BallSpeed(), 3);
        screen.SpawnSecretGift();
        Assert.Equal(plain * 1.5f, screen.BallSpeed(), 3);
        screen.OnSecretGiftTouched(screen.secretGift!, HitTheEggSecretGifts.BallBig);
        Assert.Equal(plain, screen.BallSpeed(), 3);
    }

    // ---- Heading ----

    [Theory]
    [InlineData(3f)]
    [InlineData(-3f)]
    [InlineData(80f)]
    [InlineData(100f)]
    [InlineData(176f)]
    [InlineData(-176f)]
    [InlineData(-95f)]
    [InlineData(-86f)]
    [InlineData(0f)]
    public void AHeadingNearAnAxisIsTurnedAwayFromItNeverAcross(float degrees)
    {
        // The draws span nearly the whole range from -15 to 15. For each one the heading must end
        // no nearer to its axis, stay on the same side of it and move by at most 30 degrees. A
        // heading of 80 is 10 from the vertical, so even the largest turn leaves it 40 away, still
        // closer to that axis than to the other. A heading exactly on an axis has no side, so the
        // sign is not compared there.
        foreach (var draw in new[] { -14.9f, -7f, 0f, 7f, 15f })
        {
            var turned = degrees + HitTheEggRules.CorrectionTurn(degrees, draw);
            var before = HitTheEggRules.OffAxis(degrees);
            var after = HitTheEggRules.OffAxis(turned);
            Assert.True(MathF.Abs(after) >= MathF.Abs(before) - 1e-3f, $"{degrees}° turned to {turned}°");
            if (before != 0) Assert.Equal(MathF.Sign(before), MathF.Sign(after));
            Assert.InRange(MathF.Abs(after - before), 0f, 30.01f);
        }
    }

    /// <summary>
    /// The cases sit close around the limit: 14.9 is inside and 15.1 outside, 76 is 14 short of 90,
    /// and -104 is 14 past -90. At -120 the nearest axis is 30 away, so nothing is corrected.
    /// </summary>
    [Theory]
    [InlineData(14.9f, true)]
    [InlineData(15.1f, false)]
    [InlineData(45f, false)]
    [InlineData(76f, true)]
    [InlineData(-104f, true)]
    [InlineData(-120f, false)]
    public void OnlyAHeadingWithinFifteenDegreesOfAnAxisIsCorrected(float degrees, bool corrected)
    {
        var r = degrees * MathF.PI / 180f;
        Assert.Equal(corrected, HitTheEggRules.NeedsCorrection(new Vector2(MathF.Cos(r), MathF.Sin(r))));
    }

    /// <summary>Puts the first ball at a point heading one way, at the current speed.</summary>
    private static Ball Aim(GameFixture game, HitTheEggPlayer player, Vector2 at, Vector2 heading)
    {
        var ball = player.Screen.balls[0].GetComponent<Ball>()!;
        ball.rb.Teleport(at);
        // The heading is normalised, so callers may pass a vector of any length except zero. The
        // speed is read at this moment, so a test that changes hitCounter must do so before
        // calling Aim.
        ball.rb.Velocity = Vector2.Normalize(heading) * player.Screen.BallSpeed();
        return ball;
    }

    [Fact]
    public void ABallSentFlatIntoAWallComesOffItAtLeastSlightlyTurnedAndNeverLoopsFlat()
    {
        using var game = Returning();
        var player = new HitTheEggPlayer(game);
        player.OpenAndStart();
        player.LetGo();
        var ball = Aim(game, player, new Vector2(0, 0), new Vector2(1, 0));
        var bounces = 0;
        // Starts positive to match the heading given to Aim, so the first change of sign is a real
        // bounce. The loop ends after four bounces or 300 steps, whichever comes first.
        var lastVx = 1f;
        for (var i = 0; i < 300 && bounces < 4; i++)
        {
            game.Step();
            var v = ball.rb.Velocity;
            if (MathF.Sign(v.X) != MathF.Sign(lastVx)) bounces++;
            lastVx = v.X;
        }
        Assert.True(bounces >= 1);
        Assert.True(MathF.Abs(HitTheEggRules.OffAxis(HitTheEggRules.Heading(ball.rb.Velocity))) > 0.5f);
    }

    [Fact]
    public void ABallStraightDownOnThePaddleGoesStraightBackUp()
    {
        using var game = Returning();
        var player = new HitTheEggPlayer(game);
        player.OpenAndStart();
        player.LetGo();
        var paddle = player.Screen.paddle.Node;
        // The ball starts exactly above the paddle's centre with no sideways speed. It lies on the
        // vertical axis, where a heading would otherwise be corrected, yet after the paddle it
        // must read 90 degrees, which is straight up.
        var ball = Aim(game, player, new Vector2(paddle.Position.X, paddle.Position.Y + 1.5f), new Vector2(0, -1));
        for (var i = 0; i < 40 && ball.rb.Velocity.Y < 0; i++) game.Step();
        Assert.True(ball.rb.Velocity.Y > 0);
        Assert.Equal(90f, HitTheEggRules.Heading(ball.rb.Velocity), 2);
    }

    // ---- Physics a player trusts ----

    [Theory]
    [InlineData("paddle")]
    [InlineData("wall")]
    [InlineData("egg")]
    [InlineData("top")]
    public void EvenAtAFrantickSpeedABallNeverPassesThroughWhatItStrikes(string target)
    {
        using var game = Returning();
        var player = new HitTheEggPlayer(game);
        player.OpenAndStart();
        player.LetGo();
        var screen = player.Screen;
        // 5 + 3000 × 0.05 = 155 units a second, over three units a physics step.
        HitTheEgg.hitCounter = 3000;
        var paddle = screen.paddle.Node.Position;
        var egg = screen.eggBoss.Node.Position;
        // Each start has a clear run at its target, with a slight slant so that the path is not
        // exactly along an axis. The last arm serves "top" and starts at x = -3.5, to the side, so
        // that the ball does not aim at the egg.
        var (at, heading) = target switch
        {
            "paddle" => (new Vector2(paddle.X, 2f), new Vector2(0.05f, -1)),
            "wall" => (new Vector2(0, 0), new Vector2(-1, 0.3f)),
            "egg" => (new Vector2(egg.X, -4f), new Vector2(0.02f, 1)),
            _ => (new Vector2(-3.5f, 0), new Vector2(0.1f, 1)),
        };
        var ball = Aim(game, player, at, heading);
        // At over three units a step, six steps cover more than eighteen units, enough to reach
        // the target and come back. The position is checked after each step, because a ball that
        // slipped through could return later and look right at the end.
        for (var i = 0; i < 6; i++)
        {
            game.Step();
            var p = ball.Node.Position;
            Assert.InRange(p.X, -5.4f, 5.4f);
            Assert.InRange(p.Y, paddle.Y, 9.6f);
            // A ball may be level with the egg's centre or above it only when it is more than one
            // unit to the side. Anything else would put it inside the egg or out through its top.
            if (target == "egg") Assert.True(p.Y < egg.Y || MathF.Abs(p.X - egg.X) > 1f, $"inside the egg at {p}");
        }
        Assert.Contains(ball.Node, screen.balls);
    }

    [Fact]
    public void APaddleFlungAcrossTheScreenKnocksABallAwayButNeverThroughAWall()
    {
        using var game = Returning();
        var player = new HitTheEggPlayer(game);
        player.OpenAndStart();
        var paddle = player.Screen.paddle.Node;
        // A hundred canvas units make one world unit, with 540 at the centre. The finger therefore
        // goes from x = 2.33 to x = -1.67, four units in one move, after three steps that let the
        // paddle reach its first place.
        game.Host.MoveTo(new Vector2(540 + 233, 1300));
        game.Step(3);
        // A ball just below the paddle's left end, as the finger jumps four units to the left.
        var ball = Aim(game, player, new Vector2(paddle.Position.X - 1.1f, paddle.Position.Y - 0.34f), new Vector2(-0.5f, 1));
        game.Host.MoveTo(new Vector2(540 - 167, 1300));
        // The ball may properly drop below the paddle and be destroyed, so the loop stops then.
        // Until that happens its position must stay between the side walls.
        for (var i = 0; i < 30 && !ball.Node.IsDestroyed; i++)
        {
            Assert.InRange(ball.Node.Position.X, -5.4f, 5.4f);
            game.Step();
        }
    }

    [Fact]
    public void TheSameSeedAndTheSameFingerPlayTheSameGame()
    {
        // Each call builds its own fixture, so nothing but the seed and the finger's path links
        // the two runs. The result is a string of hits, ball count, gift type and positions to
        // four decimals, so a drift in any of them shows up in the comparison. The offset of 0.3
        // makes the paddle meet balls off its centre.
        static string Play()
        {
            using var game = Returning(seed: 9);
            var player = new HitTheEggPlayer(game);
            player.OpenAndStart();
            player.Keep(25f, offset: 0.3f);
            var s = player.Screen;
            return $"{HitTheEgg.hitCounter} {s.balls.Count} {s.secretType} " +
                string.Join(";", s.balls.Select(b => b.Position.ToString("F4", System.Globalization.CultureInfo.InvariantCulture))) +
                " " + s.paddle.Node.Position.X.ToString("F4", System.Globalization.CultureInfo.InvariantCulture);
        }
        Assert.Equal(Play(), Play());
    }

    // ---- Balls ----

    [Fact]
    public void TenExtraBallsWithTwentyFiveInPlayAddOnlyFive()
    {
        using var game = Returning();
        var player = new HitTheEggPlayer(game);
        player.OpenAndStart();
        var screen = player.Screen;
        // The first ball plus 24 makes 25, so the next ten are cut to five and a further one adds
        // nothing. Names run from ball_0 and must stay distinct, which makes ball_29 the
        // thirtieth.
        screen.CreateBall(24);
        Assert.Equal(25, screen.balls.Count);
        screen.CreateBall(10);
        Assert.Equal(HitTheEgg.MAX_BALLS, screen.balls.Count);
        screen.CreateBall(1);
        Assert.Equal(HitTheEgg.MAX_BALLS, screen.balls.Count);
        Assert.Equal(HitTheEgg.MAX_BALLS, screen.balls.Select(b => b.Name).Distinct().Count());
        Assert.Equal("ball_29", screen.balls[^1].Name);
    }

    [Fact]
    public void ABallThatDropsBelowThePaddleIsLostAndTheLastOneEndsTheGame()
    {
        using var game = Returning();
        var player = new HitTheEggPlayer(game);
        player.OpenAndStart();
        // With a second ball in play, losing one is not enough: the game must run on until both
        // are gone.
        player.Screen.CreateBall(1);
        player.Lose();
        Assert.Equal(GameStateHitTheEgg.Finished, player.Screen.currentState);
        Assert.Empty(game.Scene.FindAllWithTag(HitTheEgg.BallTag));
        Assert.True(player.Results.isOpen);
        Assert.Contains("hittheegg_game_over", game.Played);
    }

    // ---- Secret gifts ----

    [Fact]
    public void GiftsComeOnlyAfterFiveSecondsWithThreeBallsOrFewerAndOneWindowAtATime()
    {
        using var game = Returning();
        var player = new HitTheEggPlayer(game);
        // Long enough on the hub that only the five seconds of play hold the first gift back.
        game.Wait(20f);
        player.OpenAndStart();
        var screen = player.Screen;
        var spawns = new List<float>();
        var windowEnds = new List<float>();
        var wasSpawned = false;
        while (screen.startGameTimer < 70f && screen.currentState == GameStateHitTheEgg.Running)
        {
            // The count is taken before the frame is played, because that frame may itself lose or
            // add balls and the limit of three is judged against what was there when the gift
            // came.
            var balls = screen.balls.Count;
            player.Keep(1f / 60);
            if (screen.isSecretSpawned && !wasSpawned)
            {
                spawns.Add(screen.startGameTimer);
                Assert.True(screen.startGameTimer > 5f);
                Assert.True(balls <= 3, $"a gift with {balls} balls");
                // More than ten seconds must lie between the end of one window and the next gift.
                // The first gift has no window before it, so it is checked only against the five
                // seconds of play.
                if (windowEnds.Count > 0) Assert.True(game.Scene.Time.TimeF - windowEnds[^1] > 10f);
                Assert.Single(game.Scene.FindAllWithTag(HitTheEgg.SecretGiftTag));
            }
            // The end of a window is the frame in which isSecretSpawned turns false. It must be
            // noted before the trimming below, which reads the last entry: the extra balls come
            // from a gift, so by the time they are trimmed a window has ended and the list is not
            // empty.
            if (!screen.isSecretSpawned && wasSpawned) windowEnds.Add(game.Scene.Time.TimeF);
            wasSpawned = screen.isSecretSpawned;
            // A ten-ball gift would hold the gifts back for as long as the balls last: after a while they drop out.
            if (screen.balls.Count > 3 && !screen.isSecretSpawned && game.Scene.Time.TimeF - windowEnds[^1] > 20f)
                while (screen.balls.Count > 1) screen.KillBall(screen.balls[^1]);
        }
        Assert.True(spawns.Count >= 2, $"gifts at {string.Join(", ", spawns)}, {screen.currentState} at {screen.startGameTimer} with {screen.balls.Count} balls, {screen.secretType}");
        Assert.InRange(spawns[0], 5f, 5.1f);
    }

    [Fact]
    public void NoGiftWhileMoreThanThreeBallsArePlayed()
    {
        using var game = Returning();
        var player = new HitTheEggPlayer(game);
        game.Wait(20f);
        player.OpenAndStart();
        var screen = player.Screen;
        // Setting the timer to 30 meets the five-second rule, and the wait on the hub deals with
        // the pause between gifts. The first ball and three more make four, so the ball count
        // alone is left to hold the gift back. The loop ends early if a lost ball brings the count
        // down to three.
        screen.startGameTimer = 30f;
        screen.CreateBall(3);
        for (var i = 0; i < 20 && screen.balls.Count > 3; i++)
        {
            game.Step();
            Assert.False(screen.isSecretSpawned);
        }
    }

    [Fact]
    public void AGiftsWindowLastsSixteenSecondsFromItsAppearingAndUndoesItsEffect()
    {
        using var game = Returning();
        var player = new HitTheEggPlayer(game);
        player.OpenAndStart();
        var screen = player.Screen;
        // The window is timed from this call, not from the touch. After 0.35 + 15.5 = 15.85 s it
        // is still open with the label at 0; 0.6 s later, at 16.45 s, it has closed and the egg's
        // scale is back from 0.4 to 0.2.
        screen.SpawnSecretGift();
        game.Wait(0.35f);
        Assert.Equal("15", screen.secretGiftLabel.Text);
        screen.OnSecretGiftTouched(screen.secretGift!, HitTheEggSecretGifts.BossEggBig);
        Assert.Equal(0.4f, screen.eggBoss.Node.LocalScale.X, 3);
        player.Keep(15.5f);
        Assert.True(screen.isSecretSpawned);
        Assert.Equal("0", screen.secretGiftLabel.Text);
        player.Keep(0.6f);
        Assert.False(screen.isSecretSpawned);
        Assert.Equal(HitTheEggSecretGifts.None, screen.secretType);
        Assert.Equal(0.2f, screen.eggBoss.Node.LocalScale.X, 3);
        Assert.False(screen.secretGiftContainer.ActiveSelf);
    }

    [Fact]
    public void TheWiderPaddleEndsAShortPaddleGiftAtOnceAndTheNextGiftComesTwelveSecondsLater()
    {
        using var game = Returning(widerPaddles: 1);
        var player = new HitTheEggPlayer(game);
        game.Wait(20f);
        player.OpenAndStart();
        var screen = player.Screen;
        player.Keep(4.8f);
        screen.SpawnSecretGift();
        game.Wait(0.4f);
        screen.OnSecretGiftTouched(screen.secretGift!, HitTheEggSecretGifts.PaddleShort);
        player.Keep(0.5f);
        // The paddle's normal scale is 1.4: the short gift halves it to 0.7 and the wider paddle
        // doubles it to 2.8.
        Assert.Equal(0.7f, screen.paddle.Node.LocalScale.X, 2);
        game.Click("bigPaddleButton");
        var pressed = game.Scene.Time.TimeF;
        Assert.False(screen.isSecretSpawned);
        Assert.Equal(HitTheEggSecretGifts.None, screen.secretType);
        Assert.False(screen.secretGiftContainer.ActiveSelf);
        // The time of the last gift is set ahead to the moment the wider paddle runs out, 12 s
        // after the press. With the usual 10 s on top, the next gift can come at 22 s, so the loop
        // below watches until 21.9 s. By then the wider paddle has ended and the scale is 1.4
        // again.
        Assert.Equal(pressed + HitTheEgg.WIDER_PADDLE_TIME, screen._lastSecretGift, 1);
        Assert.Equal(0, game.Record.miniGameHitTheEggWiderPaddleItems);
        player.Keep(0.5f);
        Assert.Equal(2.8f, screen.paddle.Node.LocalScale.X, 2);
        // Without the wider paddle the next gift could come 10 s on; now it waits 12 s more.
        while (game.Scene.Time.TimeF < pressed + 21.9f && screen.currentState == GameStateHitTheEgg.Running)
        {
            player.Keep(0.1f);
            Assert.False(screen.isSecretSpawned);
        }
        Assert.Equal(GameStateHitTheEgg.Running, screen.currentState);
        Assert.Equal(1.4f, screen.paddle.Node.LocalScale.X, 2);
    }

    [Fact]
    public void TenBallsFromAGiftStopAtThirty()
    {
        using var game = Returning();
        var player = new HitTheEggPlayer(game);
        player.OpenAndStart();
        var screen = player.Screen;
        // There are 25 balls before the gift, so ten more would make 35 without the limit. A gift
        // of balls has no lasting effect to time, so its container must be gone as soon as it is
        // touched.
        screen.CreateBall(24);
        screen.SpawnSecretGift();
        screen.OnSecretGiftTouched(screen.secretGift!, HitTheEggSecretGifts.BallOf10);
        Assert.True(screen.balls.Count <= HitTheEgg.MAX_BALLS);
        Assert.False(screen.secretGiftContainer.ActiveSelf);
    }

    [Fact]
    public void LosingTheLastBallDuringASuperEggGiftRemovesTheRestAndPaysThoseCaught()
    {
        using var game = Returning(superEggs: 10);
        var player = new HitTheEggPlayer(game);
        player.OpenAndStart();
        var screen = player.Screen;
        screen.SpawnSecretGift();
        game.Wait(0.4f);
        screen.OnSecretGiftTouched(screen.secretGift!, HitTheEggSecretGifts.SuperEggs);
        Assert.Equal(15, screen.currentSecretGiftTime);
        game.Step();
        // A copy is taken because catching or removing super eggs changes the list while the test
        // still needs the first one's position. The step before it gives the gift time to put out
        // its first eggs.
        var eggs = screen.spawnedSuperEggs.ToList();
        Assert.NotEmpty(eggs);
        // A ball runs into the first super egg.
        var ball = screen.balls[0].GetComponent<Ball>()!;
        ball.rb.Teleport(eggs[0].Position);
        game.Step(2);
        Assert.True(HitTheEgg.superEggsCollected >= 1);
        Assert.Equal(HitTheEgg.superEggsCollected.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.superEggsLabel.Text);
        player.Lose();
        // Read after the game is lost, since balls can still catch super eggs on their way down.
        // Half a second later the record still holds 10, because the payout comes about 2.2 s
        // after the results open; the further 2 s pass that point.
        var caught = HitTheEgg.superEggsCollected;
        game.Wait(0.5f);
        Assert.Empty(game.Scene.FindAllWithTag(HitTheEgg.SuperEggTag));
        Assert.Equal(10, game.Record.mySuperEggs);
        game.Wait(2f);
        Assert.Equal(10 + caught, game.Record.mySuperEggs);
    }

    // ---- Shop and power-ups ----

    [Theory]
    [InlineData(74, 74, 0)]
    [InlineData(75, 0, 1)]
    [InlineData(200, 125, 1)]
    public void APowerUpCostsSeventyFiveSuperEggs(long before, long after, int items)
    {
        using var game = Returning(superEggs: before);
        var player = new HitTheEggPlayer(game);
        player.Open();
        var button = game.Node("buyBigPaddleButton");
        // A refused purchase shakes the button and an accepted one leaves it still. The rest
        // position is kept so that each of the twenty steps can be compared with it, as a single
        // look might catch the button passing through its place. After the wait it must be back
        // exactly.
        var rest = button.LocalPosition;
        game.Click("buyBigPaddleButton");
        var moved = false;
        for (var i = 0; i < 20; i++)
        {
            game.Step();
            moved |= button.LocalPosition != rest;
        }
        game.Wait(1.2f);
        Assert.Equal(after, game.Record.mySuperEggs);
        Assert.Equal(items, game.Record.miniGameHitTheEggWiderPaddleItems);
        Assert.Equal(items == 0, moved);
        Assert.Equal(rest, button.LocalPosition);
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), player.Screen.superEggBalance.Label!.Text);
        // One line is logged for a purchase and none for a refusal, so the count equals the items
        // bought.
        Assert.Equal(items, game.AnalyticsLines().Count(l => l.Contains("big_paddle")));
    }

    [Fact]
    public void APowerUpUsedIsSavedAtOnceAndLastsTwelveSeconds()
    {
        using var game = Returning(slowBalls: 2);
        var player = new HitTheEggPlayer(game);
        player.OpenAndStart();
        game.Click("slowBallButton");
        Assert.True(player.Screen.isSlowBall);
        Assert.Equal(2.5f, player.Screen.BallSpeed(), 3);
        Assert.Equal("1", player.Screen.slowBallButtonCount.Text);
        // The checks at 11.8 s and 12.2 s enclose the twelve seconds. The closing speed of 5 also
        // depends on no hit being counted meanwhile, since a single one would make it 5.05.
        player.Keep(11.8f);
        Assert.True(player.Screen.isSlowBall);
        player.Keep(0.4f);
        Assert.False(player.Screen.isSlowBall);
        Assert.Equal(5f, player.Screen.BallSpeed(), 3);
    }

    [Fact]
    public void APowerUpUsedIsInTheSaveFileAtOnce()
    {
        using var game = Returning(widerPaddles: 3);
        var player = new HitTheEggPlayer(game);
        player.OpenAndStart();
        game.Click("bigPaddleButton");
        // Restarts straight after the click, with no wait for a later save. The count of 2 is
        // therefore read from what using the item wrote, not from a save on leaving the game.
        game.Restart();
        Assert.Equal(2, game.Record.miniGameHitTheEggWiderPaddleItems);
    }

    [Fact]
    public void AFingerOnAPowerUpButtonNeverMovesThePaddle()
    {
        using var game = Returning();
        var player = new HitTheEggPlayer(game);
        player.OpenAndStart();
        player.LetGo();
        var paddle = player.Screen.paddle.Node;
        var x = paddle.Position.X;
        var button = game.CentreOf(game.Node("slowBallButton"));
        // The finger goes down on the button and moves ten units while still over it, so the
        // paddle must keep its place. Once the finger has left the button it steers again: canvas
        // x 900 is (900 - 540) / 100 = 3.6, hence the check for more than 2.
        game.Host.Press(button);
        game.Host.MoveTo(button + new Vector2(10, 0));
        game.Step(5);
        Assert.Equal(x, paddle.Position.X, 3);
        game.Host.MoveTo(new Vector2(900, 1300));
        game.Step(2);
        Assert.True(paddle.Position.X > 2f);
    }

    [Fact]
    public void WithNoItemAPowerUpButtonDoesNothing()
    {
        using var game = Returning();
        var player = new HitTheEggPlayer(game);
        player.OpenAndStart();
        // With a count of 0, the press must neither start the effect nor take the count below
        // zero.
        game.Click("bigPaddleButton");
        Assert.False(player.Screen.isWiderPaddle);
        Assert.Equal(0, game.Record.miniGameHitTheEggWiderPaddleItems);
    }

    // ---- The desktop's keys ----

    [Fact]
    public void SpaceStartsAGameFromTheStartScreen()
    {
        using var game = Returning();
        var player = new HitTheEggPlayer(game);
        player.Open();
        game.Host.Key(Key.Space);
        game.Wait(0.7f);
        Assert.Equal(GameStateHitTheEgg.Running, player.Screen.currentState);
        Assert.Single(player.Screen.balls);
    }

    [Fact]
    public void AQuickStartLeavesNoPulseRunningOnTheHiddenPlayButton()
    {
        using var game = Returning();
        var player = new HitTheEggPlayer(game);
        // The hub is opened by hand here instead of through Open, whose closing wait would let the
        // play button finish growing before Space is pressed.
        game.Click("miniGamesButton");
        game.Wait(0.6f);
        // Space while the play button is still growing in.
        game.Click("hitTheEggGameButton");
        game.Host.Key(Key.Space);
        game.Wait(1.5f);
        Assert.Equal(GameStateHitTheEgg.Running, player.Screen.currentState);
        Assert.False(game.Scene.Tweens.IsTweening(player.Screen.startButton.Node));
    }

    [Fact]
    public void TheArrowsMoveThePaddleAtASteadySpeedWithinTheScreen()
    {
        using var game = Returning();
        var player = new HitTheEggPlayer(game);
        player.OpenAndStart();
        player.LetGo();
        // The ball far from the paddle for a while.
        Aim(game, player, new Vector2(-3, 7), new Vector2(0.3f, 1));
        var paddle = player.Screen.paddle.Node;
        var x0 = paddle.Position.X;
        // The key stays down over samples 0.1 s apart. The speed is measured from x1 to x3,
        // leaving out the first stretch, in which the movement only begins. The ball was sent up
        // and away beforehand so that the game outlasts the samples.
        game.Host.KeyDown(Key.Right);
        game.Wait(0.1f);
        var x1 = paddle.Position.X;
        game.Wait(0.1f);
        var x2 = paddle.Position.X;
        game.Wait(0.1f);
        var x3 = paddle.Position.X;
        Assert.True(x1 > x0);
        Assert.Equal(x2 - x1, x3 - x2, 1);
        Assert.InRange((x3 - x1) / 0.2f, Paddle.KeySpeed * 0.9f, Paddle.KeySpeed * 1.1f);
        game.Wait(0.4f);
        // The paddle stops when its edge meets the wall: 5.4 less half its width of 2.1 gives
        // 4.35. Holding the key longer must not push the centre beyond that.
        Assert.Equal(5.4f - 2.1f / 2, paddle.Position.X, 2);
        game.Host.KeyUp(Key.Right);
        game.Host.KeyDown(Key.Left);
        game.Wait(0.3f);
        game.Host.KeyUp(Key.Left);
        var stopped = paddle.Position.X;
        game.Step(10);
        // Left must carry the paddle more than one unit from the right-hand limit in 0.3 s. After
        // the key is released, ten further steps must not move it, which shows that it does not
        // glide on.
        Assert.True(stopped < 5.4f - 2.1f / 2 - 1f);
        Assert.Equal(stopped, paddle.Position.X, 3);
    }

    [Fact]
    public void KeysOneAndTwoUseTheTwoPowerUps()
    {
        // With one item of each kind, a key press that took effect on the start screen would leave
        // none for the game. Both counts must reach 0 only after the start, and the second
        // power-up must work while the first is still running.
        using var game = Returning(widerPaddles: 1, slowBalls: 1);
        var player = new HitTheEggPlayer(game);
        player.Open();
        // On the start screen they use nothing.
        game.Host.Key(Key.Digit1);
        Assert.Equal(1, game.Record.miniGameHitTheEggWiderPaddleItems);
        player.Start();
        game.Host.Key(Key.Digit1);
        Assert.True(player.Screen.isWiderPaddle);
        game.Host.Key(Key.Digit2);
        Assert.True(player.Screen.isSlowBall);
        Assert.Equal(0, game.Record.miniGameHitTheEggWiderPaddleItems);
        Assert.Equal(0, game.Record.miniGameHitTheEggBallSlowerItems);
    }
}
