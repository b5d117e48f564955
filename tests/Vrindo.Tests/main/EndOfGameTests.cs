/*
 * Checks what happens once the twelfth and last egg is broken: the medal it earns, the panels
 * opened from the end view, and Esc there. LastEgg sets up the record in one of two states, one
 * tap from the end or already won. Hit tests at a button's centre show that it is really on top
 * and not just active.
 */
using Vrindo.Engine.Input;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.Tests.Game;

public class EndOfGameTests
{
    /// <summary>
    /// With hits above 0 the egg is still whole, and 1 means a single tap ends the game. With 0 the
    /// record also gets its broken stage and cracks, and the game opens on the end view.
    /// </summary>
    private static GameFixture LastEgg(int hits) => new(r =>
    {
        r.level = 12;
        r.currentLevel = Levels.GetLevel(12)!.Copy();
        r.hits = hits;
        r.currentTheme = "theme20";
        if (hits > 0) return;
        // A game already won: the egg lies broken.
        r.currentStage = 7;
        r.eggCrackedSound = "1111111";
    });

    [Fact]
    public void BreakingTheTwelfthEggEarnsTheTwelfthMedalSoAllTwelveAreEarned()
    {
        using var game = LastEgg(hits: 1);
        var services = game.Get<GameServices>();
        game.Wait(0.5f);
        // Earns the first eleven medals directly through the service, so only the twelfth is left
        // for the tap.
        for (var level = 1; level <= 11; level++) services.MedalAchievement(level);
        Assert.False(services.Profile.IsUnlocked(GamesServiceIds.achievement_artificial_super_egg_breaker_medal));
        game.TapEgg();
        Assert.True(game.Main.isEndGame);
        Assert.All(GamesServiceIds.Medals, medal => Assert.True(services.Profile.IsUnlocked(medal), medal));
    }

    [Theory]
    [InlineData("endMedalsButton")]
    [InlineData("endLeaderboardsButton")]
    public void TheEndViewsButtonsOpenTheGamesServicesPanelsOverIt(string button)
    {
        using var game = LastEgg(hits: 1);
        game.TapEgg();
        game.Wait(0.5f);
        game.Click(button);
        game.Wait(1f);
        // Asks for an active node because others of the same name may exist inactive.
        var close = game.Scene.AllNodes().First(n => n.Name == "servicesCloseButton" && n.ActiveInHierarchy);
        var hit = game.Scene.Pointer.HitTestUi(game.CentreOf(close));
        // The pointer must find the close button itself, so nothing of the end view may lie over
        // it.
        Assert.Same(close, hit);
        game.Click("servicesCloseButton");
        game.Wait(1f);
        Assert.DoesNotContain(game.Scene.AllNodes(), n => n.Name == "servicesCloseButton" && n.ActiveInHierarchy);
        Assert.True(game.Main.endView!.IsShown);
    }

    [Fact]
    public void EscOnTheEndViewDoesWhatItDoesOnTheMainScreen()
    {
        using var game = LastEgg(hits: 0);
        Assert.True(game.Main.isEndGame);
        var backs = 0;
        // Counts the calls in place of the usual action, so no quit question gets in the way here.
        game.Get<KeyboardShortcuts>().OnBackOnMainScreen = () => backs++;
        game.Host.Key(Key.Escape);
        Assert.Equal(1, backs);
        // With a games service panel open over the end view, Esc closes that panel first.
        game.Wait(0.5f);
        game.Click("endMedalsButton");
        game.Wait(1f);
        Assert.Contains(game.Scene.AllNodes(), n => n.Name == "servicesCloseButton" && n.ActiveInHierarchy);
        game.Host.Key(Key.Escape);
        game.Wait(1f);
        // Still 1: this Esc went to the panel and did not reach the main screen's action.
        Assert.Equal(1, backs);
        Assert.DoesNotContain(game.Scene.AllNodes(), n => n.Name == "servicesCloseButton" && n.ActiveInHierarchy);
    }

    [Fact]
    public void EscOnTheEndViewAsksWhetherToQuitAndTheQuestionShowsOverTheEnd()
    {
        using var game = LastEgg(hits: 0);
        game.Wait(0.5f);
        game.Host.Key(Key.Escape);
        game.Wait(1f);
        var yes = game.Scene.AllNodes().First(n => n.Name == "quitYes");
        Assert.True(yes.ActiveInHierarchy);
        Assert.Same(yes, game.Scene.Pointer.HitTestUi(game.CentreOf(yes)));
        // A second Esc takes the question away again and leaves the end view showing.
        game.Host.Key(Key.Escape);
        game.Wait(1f);
        Assert.False(yes.ActiveInHierarchy);
        Assert.True(game.Main.endView!.IsShown);
    }
}
