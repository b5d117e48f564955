/*
 * Checks GameServices, the scene component that signs in and reports scores and medals, together
 * with LocalGamesService, the profile it stores them in. Tests of the component build it with
 * ServicesScene and step the host until the sign-in answer is in, while tests of storage create
 * LocalGamesService directly over dataDir. Creating a second LocalGamesService on the same folder
 * stands for a restart, since it can know only what the first wrote to disk. Log lines and the
 * test clock come from the shared base class.
 */
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Platform;
using Vrindo.Platform;
using Vrindo.Services;

namespace Vrindo.Tests.Services;

public class GameServicesTests : ServicesTest
{
    /// <summary>
    /// No frame is stepped here, so a test can set FailSetting beforehand and decide itself how far
    /// the sign-in gets.
    /// </summary>
    private (HeadlessHost host, GameServices services) ServicesScene()
    {
        var (host, ui) = Scene();
        var services = ui.CreateChild("GameServices").AddComponent(new GameServices());
        return (host, services);
    }

    /// <summary>
    /// The first step starts the component and the second delivers the answer, so connected is
    /// still false after one step in both cases. With FailSetting on, it stays false and the
    /// failure is logged.
    /// </summary>
    [Theory]
    [InlineData(false, true, "Authenticated")]
    [InlineData(true, false, "Failed to authenticate")]
    public void TheSignInAnswerArrivesAFrameAfterStart(bool failSetting, bool connected, string logged)
    {
        Device.Settings.SetBool(LocalGamesService.FailSetting, failSetting);
        var (host, services) = ServicesScene();

        host.Step();
        Assert.False(services.connected);
        host.Step();

        Assert.Equal(connected, services.connected);
        Assert.Contains(logged, logLines);
    }

    /// <summary>
    /// The 500 sent while signed out is dropped, not queued: after signing in, the best is 300,
    /// which it could not be if 500 had been held back and sent later.
    /// </summary>
    [Fact]
    public void ScoresAreDroppedWhileSignedOutAndOnlyTheBestIsKeptOnceSignedIn()
    {
        Device.Settings.SetBool(LocalGamesService.FailSetting, true);
        var (host, services) = ServicesScene();
        host.Step(2);
        services.ReportScoreToLeaderboard(LeaderBoards.GamesMergeThem, 500);
        Assert.Null(services.Profile.Best(GamesServiceIds.leaderboard_merge_them));

        Device.Settings.SetBool(LocalGamesService.FailSetting, false);
        // Changing the setting does nothing until a new login is made, and that answer needs
        // frames to arrive like the first one.
        services.LoginToGamesService();
        host.Step(2);
        Assert.True(services.connected);

        services.ReportScoreToLeaderboard(LeaderBoards.GamesMergeThem, 300);
        services.ReportScoreToLeaderboard(LeaderBoards.GamesMergeThem, 200);
        Assert.Equal(300, services.Profile.Best(GamesServiceIds.leaderboard_merge_them)!.Score);
        services.ReportScoreToLeaderboard(LeaderBoards.GamesMergeThem, 400);
        Assert.Equal(400, services.Profile.Best(GamesServiceIds.leaderboard_merge_them)!.Score);
        // Lower scores do stay on the board, sorted from the highest down. Best gives the top one,
        // so 200 leaves it at 300 and 400 replaces it.
        Assert.Equal([400L, 300L, 200L], services.Profile.Scores(GamesServiceIds.leaderboard_merge_them).Select(e => e.Score));
        Assert.Contains("Reporting score 400 on leaderboard leaderboard_merge_them", logLines);
    }

    /// <summary>
    /// Unlike scores, medals do not depend on connected: the sign-in has failed here, yet the medal
    /// is unlocked in the local profile.
    /// </summary>
    [Fact]
    public void MedalsAreSentEvenWhileSignedOut()
    {
        Device.Settings.SetBool(LocalGamesService.FailSetting, true);
        var (host, services) = ServicesScene();
        host.Step(2);

        services.MedalAchievement(1);

        Assert.False(services.connected);
        Assert.True(services.Profile.IsUnlocked(GamesServiceIds.achievement_chicken_super_egg_breaker_medal));
    }

    /// <summary>
    /// Levels 1 to 12 have a medal. 0 and 13 lie just outside that range and must unlock nothing
    /// and throw nothing.
    /// </summary>
    [Theory]
    [InlineData(1, GamesServiceIds.achievement_chicken_super_egg_breaker_medal)]
    [InlineData(11, GamesServiceIds.achievement_alien_super_egg_breaker_medal)]
    [InlineData(12, GamesServiceIds.achievement_artificial_super_egg_breaker_medal)]
    [InlineData(0, null)]
    [InlineData(13, null)]
    public void AFinishedLevelUnlocksItsOwnMedalOnly(int levelFinished, string? medal)
    {
        var (host, services) = ServicesScene();
        host.Step(2);

        services.MedalAchievement(levelFinished);

        // The whole medal list is filtered, so a second medal unlocked by mistake fails the test
        // as surely as a missing one.
        var unlocked = GamesServiceIds.Medals.Where(services.Profile.IsUnlocked).ToArray();
        Assert.Equal(medal == null ? [] : [medal], unlocked);
    }

    [Fact]
    public void ScoresAndMedalsSurviveAFreshStartOfTheService()
    {
        var (host, services) = ServicesScene();
        host.Step(2);
        services.ReportScoreToLeaderboard(LeaderBoards.GamesHoldIt, 12_345);
        // Moving the clock between the two scores gives them different dates, so the check below
        // shows that each entry keeps the date of its own submission.
        clock.Advance(TimeSpan.FromDays(2));
        services.ReportScoreToLeaderboard(LeaderBoards.GamesHoldIt, 23_456);
        GameServices.UnlockAchievement(GamesServiceIds.achievement_dragon_super_egg_breaker_medal, 100);
        // Progress of 40 is stored as progress and does not unlock; 100 does.
        GameServices.UnlockAchievement(GamesServiceIds.achievement_eagle_super_egg_breaker_medal, 40);

        var again = new LocalGamesService(dataDir);

        Assert.Equal(
            [new LeaderboardEntry(23_456, clock.Now), new LeaderboardEntry(12_345, clock.Now - TimeSpan.FromDays(2))],
            again.Scores(GamesServiceIds.leaderboard_hold_it));
        Assert.True(again.IsUnlocked(GamesServiceIds.achievement_dragon_super_egg_breaker_medal));
        Assert.Equal(40, again.Progress(GamesServiceIds.achievement_eagle_super_egg_breaker_medal));
        Assert.False(again.IsUnlocked(GamesServiceIds.achievement_eagle_super_egg_breaker_medal));
    }

    /// <summary>
    /// Scores 100 to 1500 are sent in rising order, so each new one past the tenth pushes out the
    /// lowest. What stays is 1500 down to 600: Range(6, 10) gives 6 to 15, reversed and multiplied
    /// by 100. The final 50 is below them all and is not kept.
    /// </summary>
    [Fact]
    public void ABoardKeepsOnlyThePlayersTenBestScores()
    {
        var profile = new LocalGamesService(dataDir);
        for (var score = 1; score <= 15; score++) profile.SubmitScore(GamesServiceIds.leaderboard_super_eggs, score * 100);
        profile.SubmitScore(GamesServiceIds.leaderboard_super_eggs, 50);

        var kept = new LocalGamesService(dataDir).Scores(GamesServiceIds.leaderboard_super_eggs).Select(e => e.Score);
        Assert.Equal(Enumerable.Range(6, 10).Reverse().Select(i => i * 100L), kept);
    }

    /// <summary>
    /// The cases are JSON cut short, valid JSON whose root is not an object, bytes that are not
    /// JSON, and an empty file. All are treated alike: the file is renamed, so its content is not
    /// lost, and the profile starts with no scores.
    /// </summary>
    [Theory]
    [InlineData("{ \"leaderboards\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\0\0\u0001garbage")]
    [InlineData("")]
    public void ADamagedFileIsMovedAsideAndTheServiceStartsEmpty(string content)
    {
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(Path.Combine(dataDir, LocalGamesService.FileName), content);

        var profile = new LocalGamesService(dataDir);
        Assert.Null(profile.Best(GamesServiceIds.leaderboard_super_eggs));
        Assert.Single(FilesLike(LocalGamesService.FileName + ".damaged-*"));
        Assert.Contains(logLines, l => l.Contains("damaged"));

        // With the bad file out of the way, saving works again and a new start reads the score
        // back.
        profile.SubmitScore(GamesServiceIds.leaderboard_super_eggs, 10);
        Assert.Equal(10, new LocalGamesService(dataDir).Best(GamesServiceIds.leaderboard_super_eggs)!.Score);
    }

    /// <summary>
    /// The file as a whole is valid JSON, so faults are handled entry by entry. A score that is
    /// text and a bare number are skipped, while an unreadable or absent date does not cost an
    /// entry its score. A board that is not a list reads as empty, and progress that is not a
    /// number as 0. The file is not set aside as damaged.
    /// </summary>
    [Fact]
    public void BadEntriesAreSkippedAndTheGoodOnesKept()
    {
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(Path.Combine(dataDir, LocalGamesService.FileName), """
            { "leaderboards": { "leaderboard_hold_it": [ { "score": "fast" }, 7, { "score": 900, "date": "yesterday" }, { "score": 1200 } ],
                                "leaderboard_merge_them": "lots" },
              "achievements": { "achievement_chicken_super_egg_breaker_medal": 100, "achievement_eagle_super_egg_breaker_medal": "yes" } }
            """);

        var profile = new LocalGamesService(dataDir);

        // The file lists 900 before 1200, so the order here shows that scores are sorted on
        // loading.
        Assert.Equal([1200L, 900L], profile.Scores(GamesServiceIds.leaderboard_hold_it).Select(e => e.Score));
        Assert.Empty(profile.Scores(GamesServiceIds.leaderboard_merge_them));
        Assert.True(profile.IsUnlocked(GamesServiceIds.achievement_chicken_super_egg_breaker_medal));
        Assert.Equal(0, profile.Progress(GamesServiceIds.achievement_eagle_super_egg_breaker_medal));
        Assert.Empty(FilesLike("*.damaged-*"));
    }

    [Fact]
    public void AnUnwritableFolderIsLoggedAndThePlayGoesOn()
    {
        Directory.CreateDirectory(dataDir);
        // A plain file standing where a folder is needed makes creating the profile folder fail on
        // any system, without changing permissions.
        var blocker = Path.Combine(dataDir, "not-a-folder");
        File.WriteAllText(blocker, "");
        var profile = new LocalGamesService(Path.Combine(blocker, "profile"));

        profile.SubmitScore(GamesServiceIds.leaderboard_super_eggs, 10);
        profile.ReportProgress(GamesServiceIds.achievement_chicken_super_egg_breaker_medal, 100);

        // The score is still held in memory: a failed write costs the saving, not the running
        // game.
        Assert.Equal(10, profile.Best(GamesServiceIds.leaderboard_super_eggs)!.Score);
        Assert.Contains(logLines, l => l.Contains("could not be written"));
    }

    /// <summary>
    /// All has no single board, so its id is empty, and a number with no board behind it, such as
    /// 6, gives the same instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(LeaderBoards.All, "")]
    [InlineData(LeaderBoards.SuperEggs, "leaderboard_super_eggs")]
    [InlineData(LeaderBoards.GamesEggRainFull, "leaderboard_egg_rain")]
    [InlineData(LeaderBoards.GamesHitTheEgg, "leaderboard_hit_the_egg")]
    [InlineData((LeaderBoards)6, "")]
    public void LeaderboardIdsFollowTheirValues(LeaderBoards board, string id) =>
        Assert.Equal(id, GameServices.GetLeaderboardId(board));

    /// <summary>
    /// The second component gives way when the host steps, not at the moment it is added, so the
    /// step must come before the checks.
    /// </summary>
    [Fact]
    public void ASecondGameServicesRemovesItself()
    {
        var (host, first) = ServicesScene();
        var second = first.Node.Parent!.CreateChild("Another").AddComponent(new GameServices());
        host.Step();

        Assert.Same(first, GameServices.instance);
        Assert.DoesNotContain(second, second.Node.Components);
    }
}
