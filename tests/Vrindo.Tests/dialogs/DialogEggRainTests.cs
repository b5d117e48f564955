/*
 * Plays the egg rain from the wait on the main screen through the countdown, the round and the
 * summary to the payout in hits. Score, timer and the budgets of special eggs are static fields of
 * the round's dialog, so the tests first let a round start and then set them to reach a case
 * quickly. Falling eggs are tapped through the host's input at their place on the screen, after
 * being turned into the kind a test needs. Super eggs are credited when the time is up, the score
 * only on continue, and eggs still falling in between count towards both.
 */
using Vrindo.Dialogs;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Record;
using static Vrindo.Tests.Dialogs.DialogEquipmentTests;

namespace Vrindo.Tests.Dialogs;

public class DialogEggRainTests
{
    /// <summary>
    /// Normal has no flag of its own: it is an egg with the bad, super and time flags all off.
    /// </summary>
    public enum Kind { Normal, Bad, Super, Time }

    /// <summary>Plays the 25 s before the first rain and the 6 s countdown: the round is running.</summary>
    public static DialogEggRainGame StartRound(GameFixture game)
    {
        // The small extra on both waits carries the game safely past the 25 s and the 6 s, so the
        // checks do not hang on a single step.
        game.Wait(25.2f);
        Assert.True(game.Node("DialogEggRain").Find("dialogContainer")!.ActiveSelf);
        game.Wait(6.1f);
        var round = game.Get<DialogEggRainGame>();
        Assert.True(DialogEggRainGame.isEggRainStarted);
        return round;
    }

    /// <summary>The falling eggs a finger can reach now: out, on the screen, and not under the score or the timer.</summary>
    public static List<EggRainItem> Reachable(GameFixture game) =>
        game.Scene.FindComponents<EggRainItem>()
            .Where(e => e.Node.ActiveInHierarchy)
            .Where(e =>
            {
                var p = game.CentreOf(e.Node);
                return p.X is > 80 and < 1000 && p.Y is > 320 and < 1800;
            })
            .ToList();

    /// <summary>Waits for a falling egg in reach, makes it the kind wanted and taps it as a finger would.</summary>
    public static EggRainItem TapEgg(GameFixture game, Kind kind, Func<EggRainItem, bool>? where = null)
    {
        // Gives up after 600 steps, so a rain that has stopped fails the test instead of hanging
        // it. An egg is tapped in the same step it is found, before it can fall out of reach.
        for (var i = 0; i < 600; i++)
        {
            var egg = Reachable(game).FirstOrDefault(e => where?.Invoke(e) ?? true);
            if (egg != null)
            {
                // All three flags are written, since the egg already has a kind from its own draw;
                // Normal clears every one of them.
                egg.SetBadEgg(kind == Kind.Bad);
                egg.SetSuperEgg(kind == Kind.Super);
                egg.SetTimeEgg(kind == Kind.Time);
                game.Host.Tap(game.CentreOf(egg.Node));
                // The egg must be gone within the tap itself, with no step in between, so the same
                // egg cannot be found and counted again.
                Assert.False(egg.Node.ActiveSelf);
                return egg;
            }
            game.Step();
        }
        throw new InvalidOperationException("no falling egg came within reach");
    }

    private static Node Summary(GameFixture game) => game.Node("summaryContainer");

    /// <summary>
    /// Ends the round almost at once by leaving 0.01 s on the timer. Eggs in the air stay there,
    /// which the late-tap test relies on.
    /// </summary>
    private static void RunOut(GameFixture game)
    {
        DialogEggRainGame.eggRaintTimer = 0.01f;
        game.Step(2);
        Assert.False(DialogEggRainGame.isEggRainStarted);
    }

    /// <summary>
    /// A normal egg adds 10 times the level and a bad one takes 5 times the level: at level 5, 100
    /// becomes 75. A score of 20 would fall to -5 there and is held at 0. A super egg leaves the
    /// score alone and is counted separately.
    /// </summary>
    [Theory]
    [InlineData(1, Kind.Normal, 0, 10)]
    [InlineData(1, Kind.Bad, 20, 15)]
    [InlineData(5, Kind.Normal, 0, 50)]
    [InlineData(5, Kind.Bad, 100, 75)]
    [InlineData(5, Kind.Bad, 20, 0)]
    [InlineData(5, Kind.Super, 30, 30)]
    [InlineData(12, Kind.Normal, 0, 120)]
    public void EachEggChangesTheScoreByItsKindAndTheLevel(int level, Kind kind, int before, int after)
    {
        using var game = new GameFixture(AtLevel(level));
        StartRound(game);
        DialogEggRainGame.score = before;
        TapEgg(game, kind);
        Assert.Equal(after, DialogEggRainGame.score);
        Assert.Equal(kind == Kind.Super ? 1 : 0, DialogEggRainGame.superEggsCollected);
        // Other sounds may play around the tap, so only the last of these two is looked at.
        Assert.Equal(kind == Kind.Bad ? "egg_falling_breaking" : "win_coin", game.Played.Last(n => n is "egg_falling_breaking" or "win_coin"));
    }

    [Fact]
    public void ATappedEggBurstsInItsOwnKindWhereItWas()
    {
        using var game = new GameFixture(AtLevel(3));
        StartRound(game);
        // Asks for an egg that was drawn as normal, not one turned into it, so that the burst is
        // the one its own spawn chose.
        var egg = TapEgg(game, Kind.Normal, e => e is { badEgg: false, superEgg: false, timeEgg: false });
        Assert.Equal("EggTheme3DeadEffect", egg.deathEffectTag);
        // Single also fails when a second burst of this kind is showing, so one tap may start only
        // one.
        var burst = game.Scene.AllNodes().Single(n => n.Name == "EggTheme3DeadEffect" && n.ActiveInHierarchy);
        Assert.True(System.Numerics.Vector2.Distance(burst.Position, egg.Node.Position) < 0.2f);
        game.Wait(0.7f);
        Assert.False(burst.ActiveSelf);
    }

    [Fact]
    public void TheKindDrawNeverGivesAnEggWhoseBudgetIsSpent()
    {
        using var game = new GameFixture(AtLevel(4));
        StartRound(game);
        var egg = game.Scene.FindComponents<EggRainItem>().First();
        var draws = new Dictionary<string, int>();
        // Respawns the same egg again and again and tallies the kinds; each call repeats the draw
        // that a fresh egg goes through.
        void Draw(int times)
        {
            for (var i = 0; i < times; i++)
            {
                egg.OnObjectSpawn();
                var kind = egg.badEgg ? "bad" : egg.superEgg ? "super" : egg.timeEgg ? "time" : "normal";
                draws[kind] = draws.GetValueOrDefault(kind) + 1;
            }
        }
        // With both budgets at zero, no super or time egg may come up in 2000 draws.
        DialogEggRainGame.superEggCounter = 0;
        DialogEggRainGame.timeEggsCounter = 0;
        Draw(2000);
        Assert.Equal(["bad", "normal"], draws.Keys.Order());
        // 65 of the 101 first draws are bad eggs
        Assert.InRange(draws["bad"] / 2000.0, 0.6, 0.7);

        draws.Clear();
        // Each special egg drawn uses up one of its budget, so over 2000 draws exactly 3 super
        // eggs and 1 time egg appear and both counters end at 0.
        DialogEggRainGame.superEggCounter = 3;
        DialogEggRainGame.timeEggsCounter = 1;
        Draw(2000);
        Assert.Equal(3, draws["super"]);
        Assert.Equal(1, draws["time"]);
        Assert.Equal(0, DialogEggRainGame.superEggCounter);
        Assert.Equal(0, DialogEggRainGame.timeEggsCounter);
    }

    [Theory]
    [InlineData(false, "bad_egg", "BadEggDeadEffect")]
    [InlineData(true, "Themes/theme15_state_1", "EggTheme7DeadEffect")]
    public void EachKindShowsItsPictureAndKeepsItsBurst(bool good, string picture, string burst)
    {
        using var game = new GameFixture(AtLevel(7));
        StartRound(game);
        DialogEggRainGame.superEggCounter = 0;
        DialogEggRainGame.timeEggsCounter = 0;
        var egg = game.Scene.FindComponents<EggRainItem>().First();
        // Draws again while the egg is of the wrong kind. The budgets are zero, so an egg that is
        // not bad is a normal one.
        for (var i = 0; i < 200 && egg.badEgg == good; i++) egg.OnObjectSpawn();
        Assert.Equal(picture, egg.sprite.Path);
        Assert.Equal(burst, egg.deathEffectTag);
    }

    [Fact]
    public void ATimeEggTappedWhileTheTimerShowsZeroStillAddsFiveSeconds()
    {
        using var game = new GameFixture();
        var round = StartRound(game);
        // An egg has to be in reach before the timer is cut to 0.45 s; otherwise TapEgg might wait
        // for one until the round was over.
        for (var i = 0; i < 300 && Reachable(game).Count == 0; i++) game.Step();
        DialogEggRainGame.eggRaintTimer = 0.45f;
        game.Step();
        Assert.Equal("00", round.timerText.Text);
        TapEgg(game, Kind.Time);
        Assert.True(DialogEggRainGame.isEggRainStarted);
        // 0.45 + 5 = 5.45 at most; the lower end allows for the step already played.
        Assert.InRange(DialogEggRainGame.eggRaintTimer, 5.3f, 5.45f);
        Assert.Equal(1, DialogEggRainGame.timeEggsCollected);
        game.Step();
        Assert.Equal("05", round.timerText.Text);
    }

    [Fact]
    public void TheRoundLastsTenToTwentySecondsAndTheTimerCountsDown()
    {
        using var game = new GameFixture();
        var round = StartRound(game);
        // The lower end is under 10 because part of the round has already run when StartRound
        // returns.
        Assert.InRange(DialogEggRainGame.eggRaintTimer, 9.5f, 20f);
        var shown = int.Parse(round.timerText.Text, System.Globalization.CultureInfo.InvariantCulture);
        game.Wait(3);
        // Three seconds may show as two to four on the timer, as it shows whole seconds only and
        // both readings can fall near a change.
        Assert.InRange(int.Parse(round.timerText.Text, System.Globalization.CultureInfo.InvariantCulture), shown - 4, shown - 2);
        // A super egg leaves the budget when it is drawn, and nothing is tapped here, so the sum
        // can only shrink from its starting value.
        Assert.InRange(DialogEggRainGame.superEggCounter + DialogEggRainGame.superEggsCollected, 0, 10);
    }

    [Fact]
    public void AZeroScoreShowsTheSummaryWithoutTheWinTextAndPaysNothing()
    {
        using var game = new GameFixture(r => r.hits = 5000);
        var round = StartRound(game);
        // Lets the whole round run out by itself with no egg tapped, so the score is still 0.
        game.Wait(DialogEggRainGame.eggRaintTimer + 0.1f);
        Assert.False(DialogEggRainGame.isEggRainStarted);
        Assert.True(Summary(game).ActiveSelf);
        Assert.Equal("0", round.summaryScoreText.Text);
        Assert.False(round.scoreDescText.Node.ActiveSelf);
        Assert.Equal("0", round.summarySuperEggsCollectedText.Text);
        Assert.False(round.continueButton.Node.ActiveSelf);
        // The continue button is held back at first and has to be there after 0.85 s, so a tap
        // meant for an egg does not close the summary unseen.
        game.Wait(0.85f);
        Assert.True(round.continueButton.Node.ActiveSelf);
        game.Click("continueButton");
        game.Wait(0.3f);
        Assert.Equal(5000, game.Record.hits);
        Assert.False(round.dialogContainer.ActiveSelf);
        Assert.True(game.Main.eggContainer.ActiveSelf);
        Assert.True(game.Main.mainUI.ActiveSelf);
        Assert.Empty(Reachable(game));
    }

    [Fact]
    public void TheScoreIsPaidAsHitsOnContinueAndTheNextRainIsArmed()
    {
        using var game = new GameFixture(r => { r.hits = 5000; r.mySuperEggs = 2; });
        var round = StartRound(game);
        TapEgg(game, Kind.Normal);
        TapEgg(game, Kind.Normal);
        TapEgg(game, Kind.Super);
        RunOut(game);
        Assert.Equal(3, game.Record.mySuperEggs); // credited when the time is up
        game.Wait(0.9f);
        Assert.Equal("20", round.summaryScoreText.Text);
        Assert.True(round.scoreDescText.Node.ActiveSelf);
        Assert.Equal("Hits off your egg!", round.scoreDescText.Text);
        game.Click("continueButton");
        // Long enough for the payout but short of the 0.5 s after which the next rain is armed, so
        // both states can be checked.
        game.Wait(0.15f);
        // Two normal eggs at level 1 make 20, and 5000 - 20 = 4980; the super egg takes no hits.
        Assert.Equal(4980, game.Record.hits);
        Assert.Equal("4980", game.Main.hitsText.Text);
        Assert.Equal("3", game.Main.mySuperEggsText.Text);
        Assert.True(game.Main.miniGameStarted); // the countdown is re-armed 0.5 s after the payout
        game.Wait(0.5f);
        Assert.False(game.Main.miniGameStarted);
        Assert.InRange(game.Main.miniGameTimeStart, 132, 192);
        Assert.NotEqual("", game.Record.miniGameEggRainFirstStartDateTime);
        Assert.NotEqual("", game.Record.miniGameEggRainLastRunDateTime);
        Assert.Equal(0, DialogEggRainGame.score);
    }

    [Fact]
    public void EggsStillFallingAfterTheTimeIsUpCanBeTappedAndArePaid()
    {
        using var game = new GameFixture(r => { r.hits = 5000; r.mySuperEggs = 0; });
        var round = StartRound(game);
        // Two seconds fill the air with eggs, so some are still falling when the time is cut off.
        game.Wait(2);
        RunOut(game);
        game.Wait(0.9f);
        // The middle band from 420 to 1450 is left out here because the summary is open by now.
        TapEgg(game, Kind.Normal, e => game.CentreOf(e.Node).Y > 1450 || game.CentreOf(e.Node).Y < 420);
        Assert.Equal("10", round.summaryScoreText.Text);
        // The score at the top follows the late taps too: it never says less than is paid.
        game.Step();
        Assert.Equal("10", round.scoreText.Text);
        Assert.True(round.scoreDescText.Node.ActiveSelf);
        TapEgg(game, Kind.Super, e => game.CentreOf(e.Node).Y > 1450 || game.CentreOf(e.Node).Y < 420);
        Assert.Equal("1", round.summarySuperEggsCollectedText.Text);
        game.Click("continueButton");
        game.Wait(0.3f);
        Assert.Equal(4990, game.Record.hits);
        // This egg was tapped after the credit at the end of the time, so it has to reach the
        // record by a later path.
        Assert.Equal(1, game.Record.mySuperEggs);
    }

    [Fact]
    public void EggsLeaveThePoolTwoUnitsBelowTheScreen()
    {
        using var game = new GameFixture();
        StartRound(game);
        var egg = game.Scene.FindComponents<EggRainItem>().First(e => e.Node.ActiveSelf);
        Assert.Equal(-9.6f, egg.screenPos.Y, 2);
        // The limit is -9.6 - 2 = -11.6, so at -11.5 the egg is still in play for two steps and
        // then falls past it within 0.1 s.
        egg.body.Teleport(new System.Numerics.Vector2(0, -11.5f));
        game.Step(2);
        Assert.True(egg.Node.ActiveSelf);
        game.Wait(0.1f);
        Assert.False(egg.Node.ActiveSelf);
    }

    [Fact]
    public void TheFirstRainComesAfterTwentyFiveSecondsOfPlayThatCounts()
    {
        using var game = new GameFixture();
        var countdown = game.Node("DialogEggRain").Find("dialogContainer")!;
        game.Click("shopButton");
        game.Wait(10);
        game.Get<DialogShop>().ClosePanel();
        game.Wait(0.5f);
        // Only 24.5 s count up to here. Had the 10 s in the shop counted too, the countdown would
        // already be open; 1.2 s more make 25.7.
        game.Wait(24);
        Assert.False(countdown.ActiveSelf);
        game.Wait(1.2f);
        Assert.True(countdown.ActiveSelf);
        Assert.True(game.Main.IsDialogOpen());
        Assert.False(game.Node("startButton").ActiveSelf); // hidden until the app's second start
        Assert.False(game.Record.firstRunEggRain);
    }

    [Fact]
    public void TheCountdownFillsItsRingAndCountsSixRealSecondsOverTheLevelsEgg()
    {
        // With firstRunEggRain off, the start button is offered, unlike on the very first
        // countdown.
        using var game = new GameFixture(r => { AtLevel(6)(r); r.firstRunEggRain = false; });
        game.Wait(25.2f);
        var countdown = game.Get<DialogEggRain>();
        Assert.True(DialogEggRain.isUIStarted);
        Assert.Equal("Themes/theme14_state_1", countdown.goodEggImage.Path);
        Assert.True(game.Node("startButton").ActiveSelf);
        var lit = countdown.countdownAnimatedCircle.LitSegments;
        game.Wait(1f);
        Assert.Equal("4", countdown.countdownText.Text);
        // a hundredth every 0.0333 s
        Assert.InRange(countdown.countdownAnimatedCircle.LitSegments - lit, 29, 31);
        // At about 30 segments a second the ring is full after some 3.3 s, well before the six
        // seconds are over, and then waits at 100.
        game.Wait(3);
        Assert.Equal(100, countdown.countdownAnimatedCircle.LitSegments);
        Assert.False(DialogEggRainGame.isEggRainStarted);
        game.Wait(2);
        Assert.False(DialogEggRain.isUIStarted);
        Assert.True(DialogEggRainGame.isEggRainStarted);
        // The round starts while the countdown's panel is still on its way out, so the panel is
        // checked half a second later.
        game.Wait(0.5f);
        Assert.False(countdown.dialogContainer.ActiveSelf);
    }

    [Fact]
    public void TheStartButtonStartsTheRainAtOnce()
    {
        using var game = new GameFixture(r => r.firstRunEggRain = false);
        // The countdown is open by now but has more than five seconds left, so only the click can
        // have started the rain.
        game.Wait(25.6f);
        game.Click("startButton");
        Assert.True(DialogEggRainGame.isEggRainStarted);
    }

    [Fact]
    public void LaterRainsWaitTwoToThreeMinutes()
    {
        // A stored first start marks this as a later rain, which takes the long wait instead of
        // the 25 s.
        using var game = new GameFixture(r => r.miniGameEggRainFirstStartDateTime = "2026-04-30T10:00:00.0000000");
        Assert.InRange(game.Main.miniGameTimeStart, 132, 192);
        game.Wait(60);
        Assert.False(game.Node("DialogEggRain").Find("dialogContainer")!.ActiveSelf);
    }

    [Fact]
    public void AScriptClickTapsAFallingEggAFingerCanReach()
    {
        using var game = new GameFixture();
        StartRound(game);
        game.Wait(4);
        var output = new List<string>();
        var runner = new Vrindo.Engine.Hosting.ScriptRunner(game.Host, null, "click EggRainItem\nclick EggRainItem\nclick EggRainItem", output.Add);
        // The runner goes forward only as it is enumerated, so the game is stepped once for each
        // turn it yields.
        foreach (var _ in runner.Run()) game.Step();
        var bursts = game.Scene.AllNodes().Count(n => n.Name.EndsWith("DeadEffect", StringComparison.Ordinal) && n.ActiveInHierarchy);
        // Each click must find a different egg, and all three bursts must still show, though one
        // is gone 0.7 s after its tap.
        Assert.Equal(3, bursts);
    }

    [Fact]
    public void ARoundThatTakesAFreshEggPastZeroIsPaidAndSurvivesARestart()
    {
        // Two normal eggs at level 2 pay 2 × 20 = 40, and 30 - 40 = -10. The egg does not break at
        // the payout: the next tap, here after a restart, plays the end video, and the level rises
        // once that is over.
        using var game = new GameFixture(AtLevel(2, hits: 30));
        StartRound(game);
        TapEgg(game, Kind.Normal);
        TapEgg(game, Kind.Normal);
        RunOut(game);
        game.Wait(0.9f);
        game.Click("continueButton");
        game.Wait(0.8f);
        Assert.Equal(-10, game.Record.hits);
        Assert.Equal("-10", game.Main.hitsText.Text);

        game.Restart();
        Assert.Equal(2, game.Record.level);
        Assert.Equal(-10, game.Record.hits);
        game.TapEgg();
        Assert.True(game.Main.isPlayingEndVideo);
        game.Main.endVideoPlayer.Skip();
        game.Wait(1f);
        Assert.Equal(3, game.Record.level);
    }

    [Fact]
    public void TheBackKeyWaitsDuringTheRainAndContinuesFromTheSummary()
    {
        using var game = new GameFixture(r => r.hits = 5000);
        var round = StartRound(game);
        game.Host.Key(Vrindo.Engine.Input.Key.Escape);
        game.Wait(0.3f);
        Assert.True(DialogEggRainGame.isEggRainStarted);
        Assert.True(round.dialogContainer.ActiveSelf);
        RunOut(game);
        // Only 0.3 s after the end the continue button is still held back, so Escape must be
        // ignored; after 0.6 s more the same key continues.
        game.Host.Key(Vrindo.Engine.Input.Key.Escape);
        game.Wait(0.3f);
        Assert.True(round.dialogContainer.ActiveSelf); // the continue button is not offered yet
        game.Wait(0.6f);
        game.Host.Key(Vrindo.Engine.Input.Key.Escape);
        game.Wait(0.3f);
        Assert.False(round.dialogContainer.ActiveSelf);
        Assert.True(game.Main.eggContainer.ActiveSelf);
    }
}
