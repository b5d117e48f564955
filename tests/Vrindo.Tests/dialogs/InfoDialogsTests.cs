/*
 * Drives the information dialogs of a whole game through GameFixture, a fresh one per test,
 * disposed when the test ends. A test can seed the player's record in the constructor, before the
 * game starts from it. It then clicks a button by its node name, waits half a second and reads the
 * open dialog's labels, pictures and the record. Game time (Wait, Step) and the wall clock
 * (Clock.Advance) move separately, and the 30-second gap between tap-speed warnings is measured on
 * the wall clock.
 */
using Vrindo.Dialogs;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.Tests.Dialogs;

/// <summary>The tap-speed warning, the medals, the mission and the super-egg balance.</summary>
public sealed class InfoDialogsTests
{
    private static readonly DateTime Start = new(2026, 5, 1, 10, 0, 0);

    /// <summary>Taps fast enough for a measured speed of about 45 a second.</summary>
    private static void TapTooFast(GameFixture game)
    {
        // The measuring window's start is read after a few frames. 44 taps then go in at once, and
        // the 45th comes when one second of scene time has passed since that start: 45 taps in
        // about a second, with some room above the 40 asserted.
        game.Step(3);
        var start = game.Main.measurementStartTime;
        for (var i = 0; i < 44; i++) game.Main.OnEggClick();
        // Waits only for what is left of the second, as scene time may already be past the
        // window's start.
        game.Wait(start + 1.0f - game.Scene.Time.TimeF);
        game.Main.OnEggClick();
        Assert.True(game.Main.clickSpeed >= 40, $"speed {game.Main.clickSpeed}");
    }

    [Fact]
    public void TheTapSpeedWarningComesAtMostEvery30SecondsCountedFromItsClose()
    {
        // The last warning lies a minute back, beyond the 30-second gap, so the first fast tapping
        // may open it.
        using var game = new GameFixture(r => r.lastTooHighTapSpeedDateTime = DateText.Format(Start.AddMinutes(-1)));
        var warning = game.Get<DialogTapSpeed>();
        TapTooFast(game);
        Assert.True(warning.isOpen);

        game.Wait(0.5f);
        game.Clock.Advance(TimeSpan.FromSeconds(20)); // the player reads it for a while
        game.Click("okButton");
        game.Wait(0.5f);
        Assert.False(warning.isOpen);
        // The stored time is the close, 20 seconds after Start, so reading time does not eat into
        // the gap.
        Assert.Equal(DateText.Format(Start.AddSeconds(20)), game.Record.lastTooHighTapSpeedDateTime);

        // 29 seconds after the close is too early; the one second added below makes exactly 30,
        // which is enough.
        game.Clock.Advance(TimeSpan.FromSeconds(29));
        TapTooFast(game);
        Assert.False(warning.isOpen);

        game.Clock.Advance(TimeSpan.FromSeconds(1));
        game.Wait(2.5f);
        TapTooFast(game);
        Assert.True(warning.isOpen);
    }

    /// <summary>
    /// None of these values gives a usable past time. The first fast tapping then opens nothing and
    /// stores the present time instead, and the warning comes 30 seconds later. Without that reset,
    /// the date in 2099 would keep it shut for decades.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a date")]
    [InlineData("12/31/2099 11:00:00 PM")]
    public void AWarningTimeThatIsEmptyUnreadableOrAheadSpacesTheWarningFromNow(string stored)
    {
        using var game = new GameFixture(r => r.lastTooHighTapSpeedDateTime = stored);
        var warning = game.Get<DialogTapSpeed>();
        TapTooFast(game);
        Assert.False(warning.isOpen);
        Assert.Equal(DateText.Format(Start), game.Record.lastTooHighTapSpeedDateTime);

        game.Clock.Advance(TimeSpan.FromSeconds(30));
        game.Wait(2.5f);
        TapTooFast(game);
        Assert.True(warning.isOpen);
    }

    /// <summary>
    /// A player on level n has broken the eggs before it, so level 4 has 3 medals. Level 12 is the
    /// exception: it is the last, and its own medal counts at once.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 3)]
    [InlineData(11, 10)]
    [InlineData(12, 12)]
    public void TheMedalsOfTheLevelsBrokenSoFarAreEarned(int level, int earned)
    {
        using var game = new GameFixture(r =>
        {
            r.level = level;
            r.currentLevel = Levels.GetLevel(level)!.Copy();
            r.hits = 1000;
        });
        game.Click("medalsButton");
        game.Wait(0.5f);
        var dialog = game.Get<DialogMedals>();
        Assert.True(dialog.isOpen);
        Assert.Equal(12, dialog.medals.Count);
        // Medals are indexed from 0 but levels and pictures from 1: at i = 3 the test expects
        // Medal_4 and the name of level 4. Child 0 of a medal holds the picture and child 1 the
        // label.
        for (var i = 0; i < 12; i++)
        {
            var image = dialog.medals[i].Children[0].GetComponent<Sprite>()!.Path;
            var label = dialog.medals[i].Children[1].GetComponent<Label>()!.Text;
            if (i < earned)
            {
                Assert.Equal("Medals/Medal_" + (i + 1), image);
                Assert.Equal(Vrindo.Services.Localization.Get("medal_" + Levels.GetLevel(i + 1)!.name) + "\n" + Vrindo.Services.Localization.Get("medal_egg_breaker"), label);
            }
            else
            {
                Assert.Equal("icon_medal2", image);
                Assert.Equal(Vrindo.Services.Localization.Get("dialog_medal_text"), label);
            }
        }
        // The dialog's fields could be right with nothing on screen, so the draw list is checked
        // too. Texture names there are lower case, unlike the sprite's path.
        Assert.True(game.Host.DrawList.ShowsTexture(earned > 0 ? "medals/medal_1" : "icon_medal2"));
    }

    [Fact]
    public void TheMissionAtLevel9IsTheTRexAndItsEgg()
    {
        using var game = new GameFixture(r =>
        {
            r.level = 9;
            r.currentLevel = Levels.GetLevel(9)!.Copy();
            r.hits = 20_000_000;
        });
        game.Click("levelButton");
        game.Wait(0.5f);
        var dialog = game.Get<DialogMission>();
        Assert.True(dialog.isOpen);
        Assert.Equal("T-Rex", dialog.missionName.Text);
        Assert.Equal("Themes/theme17_state_1", dialog.missionImage.Path);
        // A tap on the egg while the dialog is open must not reach it, so the hit count stays the
        // same.
        var hits = game.Record.hits;
        game.TapEgg();
        Assert.Equal(hits, game.Record.hits);
    }

    [Fact]
    public void TheLevelButtonShowsFromLevel2()
    {
        using var game = new GameFixture();
        Assert.False(game.Main.levelButton.ActiveSelf);
        game.Record.hits = 1;
        game.CompleteLevelUp();
        Assert.True(game.Main.levelButton.ActiveSelf);
        // Being shown and being clickable are separate states, so both are checked.
        Assert.True(game.Main.levelButton.GetComponent<Button>()!.CanClick);
    }

    [Fact]
    public void TheSuperEggCounterOpensTheBalanceAndItsLeaderboard()
    {
        using var game = new GameFixture(r => r.mySuperEggs = 4321);
        game.Click("superEggsButton");
        game.Wait(0.5f);
        var dialog = game.Get<DialogSuperEggs>();
        Assert.True(dialog.isOpen);
        Assert.Equal("4321", dialog.superEggsText.Text);

        game.Click("leaderboardButton");
        game.Step();
        var view = game.Get<GamesServiceView>();
        Assert.True(view.isOpen);
        Assert.Equal(LeaderBoards.SuperEggs, view.Board);
        // Looking at the balance and its leaderboard must leave the super eggs unspent.
        Assert.Equal(4321, game.Record.mySuperEggs);
    }

    [Fact]
    public void WhereSuperEggsComeFromReadsInEveryLanguageBetweenTheCountAndTheButton()
    {
        using var game = new GameFixture();
        game.Click("superEggsButton");
        game.Wait(0.5f);
        var box = game.Node("DialogSuperEggs").Descendants().First(n => n.Name == "dialogBox");
        var text = box.Find("Text")!;
        var label = text.GetComponent<Label>()!;
        // Positions are centres and y grows downwards, so a bottom edge is the centre plus half
        // the height and a top edge the centre minus half. The local positions are compared
        // directly, which holds only while the three nodes share a parent.
        var balanceBottom = box.Find("Balance")!.LocalPosition.Y + box.Find("Balance")!.Size.Y / 2;
        var buttonTop = box.Find("leaderboardButton")!.LocalPosition.Y - box.Find("leaderboardButton")!.Size.Y / 2;

        // Faults are gathered rather than asserted on the spot, so one run names every language
        // that does not fit.
        var faults = new List<string>();
        TextFit.InEveryLanguage(game, locale =>
        {
            var (scale, height) = TextFit.Drawn(label);
            if (scale < TextFit.SmallestScale) faults.Add($"{locale}: shrunk to {scale:0.00}");
            if (text.LocalPosition.Y - height / 2 < balanceBottom || text.LocalPosition.Y + height / 2 > buttonTop)
                faults.Add($"{locale}: {height:0} px high, touches the count or the button");
        });
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
