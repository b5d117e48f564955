/*
 * Checks the mini-games hub and the hand-over between it, a mini-game screen and the main screen.
 * FakeGame plays the part of a game: it sets the static MiniGameIsPlaying and MiniGameName and
 * hides the egg when opened, then clears them and calls back into the hub when closed. Tests that
 * need a fake add it first and open the hub afterwards, and they judge the result by the egg
 * container, the main screen's labels and the countdown.
 */
using Vrindo.Dialogs;
using Vrindo.Engine.Core;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.MiniGame;

namespace Vrindo.Tests.Dialogs;

public class DialogMiniGamesMainTests
{
    /// <summary>A mini-game screen that opens and closes the way every game does, and nothing more.</summary>
    private sealed class FakeGame : Component, IMiniGameScreen
    {
        public FakeGame(MiniGames game) => Game = game;

        public MiniGames Game { get; }

        /// <summary>
        /// Counts openings, so a test can tell a click that opened nothing from one that opened the
        /// game once or twice.
        /// </summary>
        public int Opened;

        public void ShowPanel()
        {
            Opened++;
            DialogMiniGamesMain.MiniGameIsPlaying = true;
            DialogMiniGamesMain.MiniGameName = Game.ToString();
            Scene.FindComponent<MainController>()!.SetEggContainer(false);
        }

        /// <summary>
        /// Clears the static state before calling the hub, so the hub never runs its return path
        /// with a game still marked as playing. With true the hub's OnClose leads on to the main
        /// screen; with false the hub itself is shown again.
        /// </summary>
        public void Close(bool levelFinished)
        {
            DialogMiniGamesMain.MiniGameIsPlaying = false;
            DialogMiniGamesMain.MiniGameName = "";
            var hub = Scene.FindComponent<DialogMiniGamesMain>()!;
            if (levelFinished) hub.OnClose(true);
            else hub.ShowPanel();
        }
    }

    /// <summary>
    /// Hangs the fake on a node of its own under the first root, which puts it where a search of
    /// the scene can reach it.
    /// </summary>
    private static FakeGame AddGame(GameFixture game, MiniGames which) =>
        game.Scene.Roots[0].CreateChild("Fake" + which).AddComponent(new FakeGame(which));

    /// <summary>
    /// Asserts the opening here, so a hub that failed to open is reported as that and not as a
    /// later click going wrong.
    /// </summary>
    private static DialogMiniGamesMain OpenHub(GameFixture game)
    {
        game.Click("miniGamesButton");
        game.Wait(0.5f);
        var hub = game.Get<DialogMiniGamesMain>();
        Assert.True(hub.isOpen);
        return hub;
    }

    private static Button Button(GameFixture game, string name) => game.Node(name).GetComponent<Button>()!;

    [Fact]
    public void TheHubHidesTheEggAndShowsOnlyTheGamesThatAreThere()
    {
        using var game = new GameFixture();
        var holdIt = AddGame(game, MiniGames.EggHeld);
        // Every game is built now: one taken out stands for a game missing from a build.
        var hitTheEgg = game.Get<Vrindo.MiniGame.HitTheEggGame.HitTheEgg>();
        // Takes away the component and leaves its node. This comes before OpenHub because the
        // cards' state is checked right after the opening.
        hitTheEgg.Node.RemoveComponent(hitTheEgg);
        var hub = OpenHub(game);
        Assert.False(game.Main.eggContainer.ActiveSelf);
        Assert.True(game.Main.IsDialogOpen());
        Assert.True(Button(game, "holdItButton").CanClick);
        Assert.True(Button(game, "mergeThemButton").CanClick);
        Assert.True(Button(game, "eggRainFullButton").CanClick);
        foreach (var name in new[] { "hitTheEggGameButton" })
        {
            Assert.False(Button(game, name).CanClick);
            Assert.Equal(DialogMiniGamesMain.UnavailableAlpha, game.Node(name).Alpha);
            // A greyed card is clicked as well: the click must leave the hub open. The wait that
            // follows gives a wrongly started close time to show.
            game.Click(name);
        }
        game.Wait(0.3f);
        Assert.True(hub.isOpen);
        Assert.Equal(0, holdIt.Opened);
    }

    [Fact]
    public void AGreyedCardSaysItsGameIsComing()
    {
        using var game = new GameFixture();
        AddGame(game, MiniGames.EggHeld);
        // Every game is built now: one taken out stands for a game missing from a build.
        var hitTheEgg = game.Get<Vrindo.MiniGame.HitTheEggGame.HitTheEgg>();
        hitTheEgg.Node.RemoveComponent(hitTheEgg);
        OpenHub(game);
        var badges = game.Scene.AllNodes().Where(n => n.Name == "ComingSoon" && n.ActiveInHierarchy).ToList();
        var greyed = game.Get<DialogMiniGamesMain>().cards.Where(c => !c.Value.CanClick).ToList();
        // Without this, the comparison of counts below would also pass with no greyed cards and no
        // badges.
        Assert.NotEmpty(greyed);
        Assert.Equal(greyed.Count, badges.Count);
        foreach (var badge in badges)
        {
            Assert.Equal("Coming soon", badge.Find("Caption")!.GetComponent<Label>()!.Text);
            // Over its card and as clear as the live cards, not faded with the greyed one.
            Assert.True(game.Host.DrawList.Shows(badge.Name));
            Assert.Equal(1f, badge.Alpha);
        }
        // The badge node exists for a playable game too; it is merely inactive.
        Assert.False(game.Get<DialogMiniGamesMain>().comingSoon[MiniGames.EggHeld].ActiveSelf);
    }

    [Fact]
    public void TheCloseButtonBringsBackTheEggAndBothCountersUpToDate()
    {
        using var game = new GameFixture();
        var hub = OpenHub(game);
        // The record is changed directly, without telling the main screen, so its two labels can
        // match below just if closing the hub has refreshed them.
        game.Record.hits = 4321;
        game.Record.mySuperEggs = 17;
        game.Click("dialogClose");
        Assert.False(hub.isOpen); // at once, not at the end of the slide
        Assert.True(game.Main.eggContainer.ActiveSelf);
        Assert.Equal("4321", game.Main.hitsText.Text);
        Assert.Equal("17", game.Main.mySuperEggsText.Text);
        game.Wait(0.3f);
        Assert.False(hub.dialogContainer.ActiveSelf);
    }

    [Theory]
    [InlineData("holdItButton", MiniGames.EggHeld)]
    [InlineData("hitTheEggGameButton", MiniGames.HitTheEgg)]
    public void AGameButtonClosesTheHubAndOpensTheGameAtOnce(string button, MiniGames which)
    {
        using var game = new GameFixture();
        var screen = AddGame(game, which);
        var hub = OpenHub(game);
        game.Click(button);
        // For HitTheEgg the scene also holds the built game, so this count shows that the hub
        // opened the added fake.
        Assert.Equal(1, screen.Opened);
        Assert.False(hub.isOpen);
        Assert.True(DialogMiniGamesMain.MiniGameIsPlaying);
        Assert.Equal(which.ToString(), DialogMiniGamesMain.MiniGameName);
        Assert.False(game.Main.eggContainer.ActiveSelf); // the hub's close showed it, the game hid it again
        game.Wait(0.3f);
        Assert.False(hub.dialogContainer.ActiveSelf);
    }

    [Fact]
    public void AGameThatClosesWithHitsToGoBringsTheHubBack()
    {
        using var game = new GameFixture();
        var screen = AddGame(game, MiniGames.EggHeld);
        var hub = OpenHub(game);
        game.Click("holdItButton");
        game.Wait(0.5f);
        // This path clears the playing state and calls the hub's ShowPanel, which must slide the
        // panel back to Y 0 and keep the egg hidden.
        screen.Close(levelFinished: false);
        game.Wait(0.5f);
        Assert.True(hub.isOpen);
        Assert.True(hub.dialogContainer.ActiveSelf);
        Assert.Equal(0, hub.panel.LocalPosition.Y, 1);
        Assert.False(game.Main.eggContainer.ActiveSelf);
        Assert.False(DialogMiniGamesMain.MiniGameIsPlaying);
    }

    [Fact]
    public void AGameThatLeftTheLastHitReturnsStraightToTheMainScreen()
    {
        using var game = new GameFixture();
        var screen = AddGame(game, MiniGames.EggHeld);
        var hub = OpenHub(game);
        game.Click("holdItButton");
        game.Wait(0.5f);
        // Stands for a mini-game that used up all hits but one, leaving the last for the player to
        // tap on the egg.
        game.Record.hits = 1;
        screen.Close(levelFinished: true);
        game.Wait(0.5f);
        Assert.False(hub.isOpen);
        Assert.False(hub.dialogContainer.ActiveSelf);
        Assert.True(game.Main.eggContainer.ActiveSelf);
        Assert.Equal("1", game.Main.hitsText.Text);
        // The tap takes the count from 1 to 0, which proves that the egg accepts taps again and is
        // not just visible.
        game.TapEgg();
        Assert.Equal(0, game.Record.hits);
    }

    [Fact]
    public void TheEggRainCountdownWaitsWhileTheHubOrAGameIsOpen()
    {
        using var game = new GameFixture();
        var screen = AddGame(game, MiniGames.EggHeld);
        OpenHub(game);
        // Read after the hub has opened, so time counted before that is already in it. The
        // comparisons below are exact because a held countdown adds nothing, neither in the hub's
        // two seconds nor in the game's.
        var before = game.Main.miniGameTimePassed;
        game.Wait(2);
        Assert.Equal(before, game.Main.miniGameTimePassed);
        game.Click("holdItButton");
        game.Wait(2);
        Assert.Equal(before, game.Main.miniGameTimePassed);
        // Closing with true goes to the main screen, where the countdown runs on; with false the
        // hub would reopen and hold it still.
        screen.Close(levelFinished: true);
        game.Wait(1);
        Assert.True(game.Main.miniGameTimePassed > before);
    }
}
