/*
 * Drives the main screen's handlers directly on a fresh GameFixture and reads the outcome from the
 * record, the analytics lines, the played sounds and the scene nodes. Two kinds of time matter:
 * Clock.Advance moves the date and time behind the 30-second report gap, while Step and Wait run
 * frames for the speed measurement and the floating scores.
 */
using Vrindo.Dialogs;
using Vrindo.Game;
using Vrindo.Record;

namespace Vrindo.Tests.Game;

public class TapReportsAndScoresTests
{
    /// <summary>
    /// Matches the compact JSON text with no space after the colon, so a change in how the lines
    /// are written would make this return 0.
    /// </summary>
    private static int Reports(GameFixture game, string type) => game.AnalyticsLines().Count(l => l.Contains($"\"event\":\"{type}\""));

    [Fact]
    public void TheTapSpeedIsReportedAtMostEvery30SecondsTheFirstTime30SecondsAfterTheFirstTap()
    {
        using var game = new GameFixture();
        game.Step(3);
        game.Main.OnEggClick();
        Assert.Equal(DateText.Now(), game.Record.lastTapSpeedLogDateTime);
        Assert.Equal(0, Reports(game, "current_tap_speed"));
        // At 29 s nothing is sent, and one second more makes exactly 30, which is enough. That
        // report restarts the gap, so the tap 10 s later adds none.
        game.Clock.Advance(TimeSpan.FromSeconds(29));
        game.Main.OnEggClick();
        Assert.Equal(0, Reports(game, "current_tap_speed"));
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        game.Main.OnEggClick();
        Assert.Equal(1, Reports(game, "current_tap_speed"));
        Assert.Contains(game.AnalyticsLines(), l => l.Contains("\"highest_tap_speed\"") && l.Contains("\"type\":\"current_tap_speed\""));
        game.Clock.Advance(TimeSpan.FromSeconds(10));
        game.Main.OnEggClick();
        Assert.Equal(1, Reports(game, "current_tap_speed"));
    }

    [Fact]
    public void ASpeedOf40OrMoreIsNeverReportedAsACurrentSpeed()
    {
        using var game = new GameFixture(r => r.lastTapSpeedLogDateTime = DateText.Format(new DateTime(2026, 5, 1, 9, 0, 0)));
        game.Step(3);
        var start = game.Main.measurementStartTime;
        for (var i = 0; i < 44; i++) game.Main.OnEggClick();
        var before = Reports(game, "current_tap_speed"); // the first of those taps, still at speed 0, was due a report
        // With 31 s gone the gap allows another report, so only the speed can hold it back below.
        game.Clock.Advance(TimeSpan.FromSeconds(31));
        // Waits out the rest of one second of scene time since the measurement began. The 44 taps
        // made without a frame between them then give a speed of at least 40.
        game.Wait(start + 1.0f - game.Scene.Time.TimeF);
        game.Main.OnEggClick();
        Assert.True(game.Main.clickSpeed >= 40, $"speed {game.Main.clickSpeed}");
        Assert.Equal(before, Reports(game, "current_tap_speed"));
        Assert.NotEqual("", game.Record.lastTooHighTapSpeedDateTime);
    }

    [Fact]
    public void OnlyABonusRoundScoreWithoutTheDoublerRaisesTheEndOfItsFloatingScore()
    {
        using var game = new GameFixture();
        var raised = 0;
        game.Main._onEggRainHitTextUpdateFinished.Register(
            game.Node("Systems").AddComponent(new GameEventListener { _responses = { () => raised++ } }));
        game.Main.OnMiniGameCloseSetHitScore(100, "egg_rain", false);
        game.Wait(FloatingScore.Duration + 0.2f);
        Assert.Equal(1, raised);
        // With the doubler flag set, and for an egg punch, the points are still taken off but the
        // event stays at its one raise: 100 + 100 + 300 = 500 hits.
        game.Main.OnMiniGameCloseSetHitScore(100, "egg_rain", true);
        game.Main.OnEggPunchHitScore(300);
        game.Wait(FloatingScore.Duration + 0.2f);
        Assert.Equal(1, raised);
        Assert.Equal(1_000_000 - 500, game.Record.hits);

        game.Main.OnEggPunchHitScore(0);
        game.Step();
        Assert.DoesNotContain(game.Node("HitTexts").Children, n => n.ActiveSelf);
    }

    [Fact]
    public void TheGiftItemAndPowderPanelsDoNotHoldTheEgg()
    {
        using var game = new GameFixture();
        game.Get<DialogGiftItem>().ShowPanel();
        game.Get<DialogPowder>().ShowPanel();
        game.Wait(0.5f);
        Assert.False(game.Main.IsDialogOpen());
        var hits = game.Record.hits;
        game.Main.OnEggClick();
        Assert.Equal(hits - 1, game.Record.hits);
    }

    [Fact]
    public void ATapWhileABombFallsMakesNoSoundAndChangesNoTool()
    {
        using var game = new GameFixture(r =>
        {
            r.bombs = 1;
            GameData.SaveEquipment("metal_hammer");
        });
        game.Main.OnChooseBomb();
        // Drops the sounds played so far, so the check below covers only the tap and the tool
        // change made after the bomb was chosen.
        game.Host.Audio.ClearPlayed();
        game.Main.OnEggClick();
        game.Main.OnChooseEquipment("golf_club");
        Assert.DoesNotContain("metal_hammer", game.Played);
        Assert.Equal("metal_hammer", game.Record.currentEquipment);
    }
}
