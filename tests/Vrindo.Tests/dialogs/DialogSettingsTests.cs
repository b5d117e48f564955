/*
 * Works the settings dialog by clicks and keys and checks that each control reaches the record,
 * its own label or icon, or a platform service. OpenSettings starts the game, optionally with a
 * prepared record, and returns with the dialog open. The language list and the games service views
 * open on top of the settings and close back to them. The review tests swap PlatformServices'
 * ReviewFlow before clicking, so that they decide how the store answers.
 */
using Vrindo.Dialogs;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Input;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Platform;
using Vrindo.Record;
using Vrindo.Services;
using Vrindo.Tests.Engine;

namespace Vrindo.Tests.Dialogs;

public class DialogSettingsTests
{
    /// <summary>
    /// The prepare action is handed to the fixture and so shapes the record the game starts with;
    /// null leaves the fixture's own. The opening is asserted here so that the tests can rely on
    /// it.
    /// </summary>
    private static GameFixture OpenSettings(Action<GameData>? prepare = null)
    {
        var game = new GameFixture(prepare);
        game.Step();
        game.Click("settingsButton");
        game.Wait(0.6f);
        Assert.True(game.Get<DialogSettings>().isOpen);
        return game;
    }

    private static string SwitchLabel(GameFixture game) => game.Node("hitSpeedText").GetComponent<Label>()!.Text;

    [Fact]
    public void TheTapSpeedSwitchRewordsAtOnceAndSurvivesARestart()
    {
        using var game = OpenSettings();
        Assert.Equal("Tap speed: On", SwitchLabel(game));

        game.Click("showHitSpeedButton");
        Assert.Equal("Tap speed: Off", SwitchLabel(game));
        Assert.False(game.Record.isHitSpeedShowing);

        game.Restart();
        // Read through the fixture after the restart, so the choice must have been saved and
        // loaded again.
        Assert.False(game.Record.isHitSpeedShowing);
        game.Click("settingsButton");
        game.Wait(0.6f);
        Assert.Equal("Tap speed: Off", SwitchLabel(game));
        // With the display off the main screen's speed label stays empty.
        game.Click("dialogClose");
        game.Wait(0.5f);
        game.TapEgg(3);
        Assert.Equal("", game.Node("TapSpeedText").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void ChoosingALanguageWhileTheSettingsAreOpenRewritesTheSwitchInIt()
    {
        using var game = OpenSettings();
        game.Click("languageButton");
        game.Wait(0.6f);
        var korean = LocalizationService.DefaultLocales.ToList().IndexOf("ko");
        game.Click("langItem_" + korean);
        game.Wait(0.6f);

        // The settings were not reopened after the choice, so the label has to be rewritten in
        // place when the locale changes.
        Assert.Equal("터치 속도: 켬", SwitchLabel(game));
        Assert.True(game.Get<DialogSettings>().isOpen);
        Assert.False(game.Get<DialogLanguage>().isOpen);
        // Looks for the name within the caption, which may hold other words as well.
        Assert.Contains("한국인", game.Node("languageButton").Find("Caption")!.GetComponent<Label>()!.Text);
    }

    [Theory]
    [InlineData("achievementButton", GamesServicePage.Achievements)]
    [InlineData("leaderboardButton", GamesServicePage.Leaderboards)]
    public void TheGamesServiceButtonsOpenItsViewsOverTheSettings(string button, GamesServicePage page)
    {
        using var game = OpenSettings();
        // Searched for inside the settings dialog and tapped by position, because a search by name
        // alone could land on a button of the same name elsewhere.
        var inDialog = game.Node("DialogSettings").Descendants().First(n => n.Name == button);
        game.Host.Tap(game.CentreOf(inDialog));
        var view = game.Get<GameServices>().View!;
        Assert.True(view.isOpen);
        Assert.Equal(page, view.Page);

        // One press closes one layer. The view is closed as soon as the key is handled; the
        // settings beneath need a second press.
        game.Host.Key(Key.Escape);
        Assert.False(view.isOpen);
        Assert.True(game.Get<DialogSettings>().isOpen);
        game.Host.Key(Key.Escape);
        game.Wait(0.4f);
        Assert.False(game.Get<DialogSettings>().isOpen);
    }

    [Fact]
    public void TheRateButtonAsksForAReviewAndMovesTheMark()
    {
        using var game = OpenSettings(d => d.hits = 400_000);
        var review = new RecordingReviewFlow();
        PlatformServices.Of(game.Scene).ReviewFlow = review;

        game.Click("rateButton");
        // The mark moves to the present hits at the click itself, while the request follows later:
        // none yet here, one after 1.1 s.
        Assert.Equal(400_000, game.Record.lastCheckedRateHit);
        Assert.Equal(0, review.Requests);
        game.Wait(1.1f);
        Assert.Equal(1, review.Requests);
        // The desktop has no store: the player is told so, and nothing breaks.
        Assert.Equal(0, review.Launches);
        Assert.True(game.Get<DialogSettings>().isOpen);
        Assert.Equal("There is no app store to rate the game in here. Thank you all the same!", game.Main.toast!.Showing);
    }

    [Fact]
    public void WhereAStoreAnswersTheRateButtonLeavesTheRestToIt()
    {
        using var game = OpenSettings(d => d.hits = 400_000);
        // With a request that succeeds the launch follows, and the toast about the missing store
        // must stay away.
        var review = new RecordingReviewFlow { Succeeds = true };
        PlatformServices.Of(game.Scene).ReviewFlow = review;
        game.Click("rateButton");
        game.Wait(1.1f);
        Assert.Equal(1, review.Launches);
        Assert.Null(game.Main.toast!.Showing);
    }

    [Fact]
    public void TheSoundSwitchAndMKeepOneSetting()
    {
        using var game = OpenSettings();
        // Fetched once and read again after each switch, so the sprite's path has to change on
        // this same component.
        var icon = game.Node("soundButton").Children[0].GetComponent<Sprite>()!;
        Assert.Equal("ui/icon/sound_on", icon.Path);

        game.Click("soundButton");
        Assert.False(game.Record.isSound);
        Assert.Equal("ui/icon/sound_off", icon.Path);

        // The button has turned the sound off; M turns it on again, which shows that both flip the
        // same isSound and that the icon follows either one.
        game.Host.Key(Key.M);
        game.Step();
        Assert.True(game.Record.isSound);
        Assert.Equal("ui/icon/sound_on", icon.Path);
    }

    [Fact]
    public void TheVersionIsShownAndTheEggIsHeldWhileOpen()
    {
        using var game = OpenSettings(d => d.hits = 900_000);
        Assert.Equal("v" + PlatformServices.Of(game.Scene).AppVersion, game.Node("versionText").GetComponent<Label>()!.Text);
        // The comparison above would also accept a malformed AppVersion; this demands a v and
        // three numbers parted by dots.
        Assert.Matches(@"^v\d+\.\d+\.\d+$", game.Node("versionText").GetComponent<Label>()!.Text);

        // Space hits the egg on the main screen, so the unchanged count shows that the open dialog
        // holds it back.
        game.Host.Key(Key.Space);
        Assert.Equal(900_000, game.Record.hits);
        game.Click("dialogClose");
        game.Wait(0.4f);
        Assert.False(game.Get<DialogSettings>().isOpen);
        game.Host.Key(Key.Space);
        // The same key works again after the close. The check is for fewer hits and not an exact
        // count, as the strength of a tap is not the subject here.
        Assert.True(game.Record.hits < 900_000);
    }
}
