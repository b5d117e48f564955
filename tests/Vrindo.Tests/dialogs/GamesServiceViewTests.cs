/*
 * Tests the built-in view for medals and leaderboards, run on a headless host without the rest of
 * the game. ViewScene builds a small scene, adds the games service and attaches the view to it.
 * The tests then report medals or scores, ask the service to show a page, run a frame and read the
 * rows by node name. Further cases cover stored scores that are out of range, an empty board, taps
 * on the shade and opening the view while signed out.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Input;
using Vrindo.Engine.UI;
using Vrindo.Platform;
using Vrindo.Services;

namespace Vrindo.Tests.Services;

public class GamesServiceViewTests : ServicesTest
{
    /// <summary>
    /// The service must exist before the view can be attached to it. The three frames let the
    /// sign-in at the start run its course, so settings or files that affect it have to be in place
    /// before this call.
    /// </summary>
    private (HeadlessHost host, Node ui, GameServices services, GamesServiceView view) ViewScene()
    {
        var (host, ui, _, _) = LanguageScene(new LocalizationService());
        var services = ui.CreateChild("GameServices").AddComponent(new GameServices());
        var view = services.Attach(ui);
        host.Step(3);
        return (host, ui, services, view);
    }

    /// <summary>
    /// Rows come back in the order of the list's children, so an index is the place on screen.
    /// </summary>
    private static Node[] Rows(GamesServiceView view, string name) =>
        view.Parts.List.Content.Children.Where(n => n.Name == name).ToArray();

    private static string Text(Node row, string child) => row.Find(child)!.GetComponent<Label>()!.Text;

    private static Node CloseButton(HeadlessHost host) => host.Scene.Find(GamesServiceViewLayout.CloseButtonName)!;

    [Fact]
    public void TheMedalsViewShowsAllTwelveWithTheirStateAndTheCloseButtonClosesIt()
    {
        var (host, _, services, view) = ViewScene();
        // Medals are numbered from 1 and the rows from 0, so medals 1 and 3 are rows 0 and 2.
        services.MedalAchievement(1);
        services.MedalAchievement(3);

        services.ShowAchievementsUI();
        host.Step();

        Assert.True(view.isOpen);
        var medals = Rows(view, "Medal");
        Assert.Equal(12, medals.Length);
        string Picture(int i) => medals[i].Find("Picture")!.GetComponent<Image>()!.Path!;
        Assert.Equal("Medals/medal_1", Picture(0));
        Assert.Equal("icon_medal2", Picture(1));
        Assert.Equal("Medals/medal_3", Picture(2));
        // Covers rows 3 to 11, the nine after those checked one by one. A locked medal shows the
        // shared icon instead of its own picture.
        Assert.All(Enumerable.Range(3, 9), i => Assert.Equal("icon_medal2", Picture(i)));
        Assert.Equal(["Chicken", "Eagle", "Python"], medals.Take(3).Select(m => Text(m, "Name")));
        Assert.Equal(["Unlocked", "Locked", "Unlocked"], medals.Take(3).Select(m => Text(m, "State")));
        Assert.Equal("Human", Text(medals[11], "Name"));

        host.Tap(CloseButton(host).Position);

        Assert.False(view.isOpen);
        Assert.False(view.Parts.Root.ActiveInHierarchy);
    }

    [Fact]
    public void TheListOfAllLeaderboardsShowsTheLocalBestAndOpensABoardWithItsScores()
    {
        var (host, _, services, view) = ViewScene();
        // Two scores go to the same board, the lower first, so the board has to put 1500 above 900
        // and not keep them in the order of arrival.
        services.ReportScoreToLeaderboard(LeaderBoards.GamesHitTheEgg, 900);
        services.ReportScoreToLeaderboard(LeaderBoards.GamesHitTheEgg, 1500);
        services.ReportScoreToLeaderboard(LeaderBoards.GamesHoldIt, 83_450);

        services.ShowLeaderboardsUI(LeaderBoards.All);
        host.Step();

        Assert.Equal(GamesServicePage.Leaderboards, view.Page);
        var boards = Rows(view, "Board");
        Assert.Equal(
            ["Super eggs", "Hold It – best time", "Merge Them – best score", "Egg Rain Full – best score", "Hit The Egg – best score"],
            boards.Select(b => Text(b, "Name")));
        // 83,450 milliseconds are 1 minute, 23 seconds and 45 hundredths. The next board has no
        // score and shows a dash, not a zero.
        Assert.Equal("1:23.45", Text(boards[1], "Best"));
        Assert.Equal("–", Text(boards[2], "Best"));

        // Row 4 is the Hit The Egg board in the order checked above.
        host.Tap(boards[4].Position);

        Assert.Equal(GamesServicePage.Leaderboard, view.Page);
        Assert.Equal(LeaderBoards.GamesHitTheEgg, view.Board);
        var scores = Rows(view, "Score");
        Assert.Equal(["1", "2"], scores.Select(s => Text(s, "Rank")));
        // The values are written with the culture's group separators, so they are parsed by the
        // same culture rather than compared as text.
        Assert.Equal([1500L, 900L], scores.Select(s => long.Parse(Text(s, "Value"), System.Globalization.NumberStyles.Number, System.Globalization.CultureInfo.CurrentCulture)));
        Assert.All(scores, s => Assert.Equal("Player", Text(s, "Player")));
        // The date comes from the test's clock, so the result does not depend on the day of the
        // run.
        Assert.Equal(clock.Now.ToString("d", System.Globalization.CultureInfo.CurrentCulture), Text(scores[0], "Date"));
    }

    [Fact]
    public void ScoresOutOfTheirRangeInTheProfileAreDroppedWithALineAndTheBoardsStillOpen()
    {
        // Once a best time this long crashed every opening of the leaderboards.
        File.WriteAllText(Path.Combine(dataDir, LocalGamesService.FileName), """
            { "leaderboards": {
                "leaderboard_hold_it": [ { "score": 922000000000000 }, { "score": 9223372036854775807 }, { "score": 61230 } ],
                "leaderboard_merge_them": [ { "score": -5 }, { "score": 40 } ] } }
            """);
        // Built only after the scores were written, so the service finds them when it starts.
        var (host, _, services, view) = ViewScene();

        services.ShowLeaderboardsUI(LeaderBoards.All);
        host.Step();
        var boards = Rows(view, "Board");
        Assert.Equal("1:01.23", Text(boards[1], "Best"));
        Assert.Equal("40", Text(boards[2], "Best"));
        host.Tap(boards[1].Position);

        Assert.Equal(["1:01.23"], Rows(view, "Score").Select(s => Text(s, "Value")));
        // One line for each dropped score: the two huge times and the -5. The valid 61,230 and 40
        // beside them are kept.
        Assert.Equal(3, logLines.Count(l => l.Contains("leaderboard") && l.Contains("dropped")));
    }

    /// <summary>
    /// Hundredths are cut, not rounded: 3,723,456 ms is 1 hour, 2 minutes, 3 seconds and 456 ms,
    /// shown as .45. Negative times become zero, and times beyond the format stop at 99:59:59.99.
    /// </summary>
    [Theory]
    [InlineData(61_230L, "1:01.23")]
    [InlineData(3_723_456L, "1:02:03.45")]
    [InlineData(-5L, "0:00.00")]
    [InlineData(922_000_000_000_000L, "99:59:59.99")]
    [InlineData(long.MaxValue, "99:59:59.99")]
    [InlineData(long.MinValue, "0:00.00")]
    public void ABestTimeIsWrittenAsTheBoardsShowItAndNeverThrows(long milliseconds, string text) =>
        Assert.Equal(text, Vrindo.Record.Bests.TimeText(milliseconds));

    [Fact]
    public void AnEmptyBoardSaysSoAndTheBackKeyClosesTheView()
    {
        var (host, ui, services, view) = ViewScene();
        // This small scene has no key handling of its own, so the component that passes Escape on
        // is added by hand.
        ui.AddComponent<Vrindo.Game.KeyboardShortcuts>();
        services.ShowLeaderboardsUI(LeaderBoards.GamesMergeThem);
        host.Step();
        Assert.Equal("No scores yet. Go play!", Text(Rows(view, "Message")[0], "Text"));

        host.Key(Key.Escape);

        Assert.False(view.isOpen);
    }

    [Fact]
    public void TapsOnTheShadeDoNotReachTheScreenBehind()
    {
        var (host, ui, services, view) = ViewScene();
        var behind = ui.CreateChild("Behind", new Vector2(100, 1850), new Vector2(160, 100));
        var taps = 0;
        behind.AddComponent<Button>().AddListener(() => taps++);
        services.ShowAchievementsUI();
        host.Step();

        host.Tap(behind.Position);
        Assert.Equal(0, taps);
        Assert.True(view.isOpen);

        view.Close();
        // The same tap now reaches the button, which shows that the earlier one was stopped by the
        // view and had not simply missed.
        host.Tap(behind.Position);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void OpeningAViewSignedOutStartsASignInAndSaysSo()
    {
        // Set before the scene is built, so that the sign-in at the start fails. It is switched
        // off again before the view opens, so the new attempt can succeed.
        Vrindo.Engine.Platform.Device.Settings.SetBool(LocalGamesService.FailSetting, true);
        var (host, _, services, view) = ViewScene();
        Assert.False(services.connected);
        Vrindo.Engine.Platform.Device.Settings.SetBool(LocalGamesService.FailSetting, false);

        services.ShowAchievementsUI();
        host.Step();

        // One frame after opening the view still says so; the next frame completes the sign-in.
        Assert.Equal("Not signed in", view.Parts.Status.Node.GetComponent<Label>()!.Text);
        host.Step();
        Assert.True(services.connected);
    }
}
