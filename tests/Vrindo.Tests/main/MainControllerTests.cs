/*
 * Checks the main controller in a running game: taps, saving, tap speed, the bonus-round
 * countdown, side buttons and relabelling. GameFixture starts the game from a prepared record, and
 * tests act through taps, keys or direct controller calls, then read the controller's fields, its
 * labels and the record. Time passes through Wait and Step, so the order of waits and taps decides
 * the speed and countdown values.
 */
using Vrindo.Engine.Input;
using Vrindo.Record;

namespace Vrindo.Tests.Game;

public class MainControllerTests
{
    [Fact]
    public void AFreshStartShowsTheFirstEggAndLeavesTheDefaultsOnDisk()
    {
        using var game = new GameFixture();
        Assert.Equal(1, game.Record.currentStage);
        Assert.True(File.Exists(SaveSystem.FilePath));
        Assert.Equal("1000000", game.Main.hitsText.Text);
        Assert.Equal("0", game.Main.mySuperEggsText.Text);
        Assert.EndsWith("0", game.Main.bombButtonText.Text);
        Assert.False(game.Node("levelButton").ActiveSelf);
        game.Step();
        Assert.True(game.Host.DrawList.ShowsTexture("themes/theme1_state_1"));
    }

    [Fact]
    public void ATapTakesTheToolsDamageSavesAndPlaysTheToolsSound()
    {
        using var game = new GameFixture(r => GameData.SaveEquipment("metal_hammer"));
        game.TapEgg();
        Assert.Equal(1_000_000 - 3, game.Record.hits);
        Assert.Equal("999997", game.Main.hitsText.Text);
        Assert.Contains("metal_hammer", game.Played);
        // Drops the state in memory and loads it again, so the value compared next must come from
        // the save written by the tap.
        GameData.ResetForTests();
        GameData.Load();
        Assert.Equal(1_000_000 - 3, GameData.current.hits);
    }

    [Fact]
    public void SpaceTapsTheEggButNotWhileADialogIsOpen()
    {
        using var game = new GameFixture();
        game.Host.Key(Key.Space);
        Assert.Equal(999_999, game.Record.hits);
        // Setting the flag alone, without showing the dialog, is enough to block both the key and
        // the tap.
        game.Get<global::Vrindo.Dialogs.DialogNextLevel>().isOpen = true;
        game.Host.Key(Key.Space);
        game.TapEgg();
        Assert.Equal(999_999, game.Record.hits);
    }

    [Fact]
    public void ATapNeverTakesTheHitsBelowZeroAndThatTapBreaksTheEgg()
    {
        using var game = new GameFixture(r =>
        {
            r.hits = 3;
            GameData.SaveEquipment("tennis_racket");
        });
        game.TapEgg();
        // The racket's damage is larger than the 3 hits left. A tap stops at 0, unlike a returned
        // bonus score, which may go below.
        Assert.Equal(0, game.Record.hits);
        Assert.Equal(7, game.Record.currentStage);
        Assert.True(game.Main.isPlayingEndVideo);
    }

    /// <summary>
    /// Three taps with the last at 1.2 s give 3 / 1.2 = 2.5. Two taps over 1.1 s must leave the
    /// speed at 0, although dividing them would give about 1.8.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0.5f, 1.2f }, 2.5f)]
    [InlineData(new[] { 0f, 1.1f }, 0f)]
    public void TapSpeedIsMeasuredOverSpansOfAtLeastOneSecond(float[] tapTimes, float expected)
    {
        using var game = new GameFixture();
        var start = game.Main.measurementStartTime;
        foreach (var t in tapTimes)
        {
            // Tap times count from the controller's own measurement start, so the time already
            // elapsed is subtracted; a tap that is already due happens without a wait.
            var wait = start + t - game.Scene.Time.TimeF;
            if (wait > 0) game.Wait(wait);
            game.Main.OnEggClick();
        }
        Assert.Equal(expected, game.Main.clickSpeed, 1);
    }

    [Fact]
    public void TheShownSpeedDropsToZeroTwoSecondsAfterTheSpanBeganAndTheBestIsKept()
    {
        using var game = new GameFixture();
        var start = game.Main.measurementStartTime;
        game.Main.OnEggClick();
        game.Main.OnEggClick();
        game.Wait(start + 1.0f - game.Scene.Time.TimeF);
        game.Main.OnEggClick();
        Assert.True(game.Main.clickSpeed > 2.9f);
        Assert.Equal(game.Main.clickSpeed, game.Record.highestTapSpeed);
        game.Step();
        Assert.Contains("(", game.Main.tapSpeedText.Text);
        game.Wait(2.1f);
        Assert.Equal(0, game.Main.clickSpeed);
        // Formatted in the current culture like the label, since some cultures write the zero
        // speed as "0,0".
        Assert.StartsWith((0.0).ToString("0.0", System.Globalization.CultureInfo.CurrentCulture), game.Main.tapSpeedText.Text);
    }

    [Fact]
    public void TheBonusCountdownIs25SecondsBeforeTheFirstRoundAndWaitsWhileADialogIsOpen()
    {
        using var game = new GameFixture();
        Assert.Equal(25, game.Main.miniGameTimeStart);
        game.Get<global::Vrindo.Dialogs.DialogNextLevel>().isOpen = true;
        var before = game.Main.miniGameTimePassed;
        // Thirty seconds would use up the whole 25-second countdown, so an unchanged value proves
        // that it stands still while a dialog is open.
        game.Wait(30);
        Assert.Equal(before, game.Main.miniGameTimePassed);
        game.Get<global::Vrindo.Dialogs.DialogNextLevel>().isOpen = false;
        game.Wait(24);
        Assert.InRange(game.Main.miniGameTimePassed, before + 23.9f, before + 24.1f);
        // Goes from about 24 s to past 25 s, which triggers the round.
        game.Wait(1.5f);
        // The countdown has passed: the egg rain's panel opens and the count stops until the round is paid.
        Assert.False(game.Main.miniGameCountdownStart);
        Assert.True(game.Main.miniGameStarted);
        Assert.Equal(0, game.Main.miniGameTimePassed);
        Assert.True(game.Get<global::Vrindo.Dialogs.DialogEggRain>().dialogContainer.ActiveSelf);
    }

    [Fact]
    public void AfterTheFirstRoundEachCountdownIsDrawnFrom132To192Seconds()
    {
        // A recorded first start is what switches the timer from the fixed 25 seconds to the
        // random range.
        using var game = new GameFixture(r => r.miniGameEggRainFirstStartDateTime = DateText.Now());
        var drawn = new HashSet<float>();
        for (var i = 0; i < 200; i++)
        {
            game.Main.SetMiniGameTimer("egg_rain");
            drawn.Add(game.Main.miniGameTimeStart);
        }
        Assert.All(drawn, t => Assert.InRange(t, 132, 192));
        Assert.Contains(192f, drawn);
        Assert.Contains(132f, drawn);
        game.Main.miniGameTimeStart = 5;
        // A name other than the egg rain's leaves the countdown length as it was.
        game.Main.SetMiniGameTimer("other");
        Assert.Equal(5, game.Main.miniGameTimeStart);
    }

    [Fact]
    public void AReturnedScoreMayLeaveTheHitsNegativeUntilTheNextTapBreaksTheEgg()
    {
        using var game = new GameFixture(r => r.hits = 30_000);
        Assert.Equal(5, game.Record.currentStage);
        // 30,000 minus 30,300 is stored as -300 without clamping, and the stage stays at 5; the
        // breaking is left to the next tap.
        game.Main.OnMiniGameCloseSetHitScore(30_300, "egg_rain", false);
        Assert.Equal(-300, game.Record.hits);
        Assert.Equal("-300", game.Main.hitsText.Text);
        Assert.Equal(5, game.Record.currentStage);
        game.Step(5);
        Assert.True(game.Host.DrawList.Shows("HitText"));
        game.TapEgg();
        Assert.Equal(7, game.Record.currentStage);
    }

    [Fact]
    public void TheSideButtonsSlideInOneAfterAnother()
    {
        using var game = new GameFixture(r => r.level = 2);
        var theme = game.Node("themeSelectorButton");
        var more = game.Node("moreGamesButton");
        // Early in the slide the button is still left of its resting place at X 110; a second
        // later both have arrived.
        game.Wait(0.2f);
        Assert.True(theme.LocalPosition.X < 110);
        game.Wait(1f);
        Assert.Equal(110, theme.LocalPosition.X, 1);
        Assert.Equal(110, more.LocalPosition.X, 1);
        Assert.True(game.Node("levelButton").ActiveSelf);
    }

    [Fact]
    public void ChangingTheLanguageRelabelsTheTextsTheControllerWrites()
    {
        using var game = new GameFixture(r =>
        {
            r.level = 2;
            r.bombs = 3;
        });
        game.Wait(0.5f);
        // Keeps the English wording for comparison; the numbers 3 and 2 must survive the change of
        // language.
        var english = (game.Main.bombButtonText.Text, game.Main.levelText!.Text);
        Vrindo.Services.LanguageManager.LocaleSelected(14); // Français
        game.Wait(1);
        Assert.NotEqual(english.Item1, game.Main.bombButtonText.Text);
        Assert.NotEqual(english.Item2, game.Main.levelText.Text);
        Assert.EndsWith("3", game.Main.bombButtonText.Text);
        Assert.Contains("2", game.Main.levelText.Text);
    }

    [Fact]
    public void SpaceDuringTheEggBreakingClipSkipsItInsteadOfTappingTheEgg()
    {
        using var game = new GameFixture(r => r.hits = 1);
        game.TapEgg();
        // Moves past the first moments of the clip, in which a key press does not skip it.
        game.Wait(1.2f);
        // A tap on the egg during the clip would draw another name, so an unchanged count shows
        // that the key went to the clip alone.
        var names = game.Record.finalAnimals.Count;
        game.Host.Key(Key.Space);
        game.Step(3);
        Assert.Equal(names, game.Record.finalAnimals.Count);
        Assert.False(game.Main.endVideoPlayer.IsPlaying);
    }
}
