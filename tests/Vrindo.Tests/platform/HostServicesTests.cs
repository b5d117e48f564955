/*
 * Checks that services handed in by a host replace the game's own analytics and games service. Two
 * recording doubles are set through the fixture, a level is completed, and the test compares what
 * the doubles received with what the local services left behind, which must be nothing.
 */
using Vrindo.Platform;
using Vrindo.Services;

namespace Vrindo.Tests.Services;

public class HostServicesTests
{
    private sealed class RecordingGamesService : IGamesService
    {
        /// <summary>
        /// Reports are kept in call order, so comparing the whole list also catches a medal
        /// reported twice.
        /// </summary>
        public readonly List<(string id, double percent)> Progressed = [];

        public bool SignIn() => true;

        public void SubmitScore(string leaderboardId, long score) { }

        public void ReportProgress(string achievementId, double percent) => Progressed.Add((achievementId, percent));

        public IReadOnlyList<LeaderboardEntry> Scores(string leaderboardId) => [];

        public LeaderboardEntry? Best(string leaderboardId) => null;

        public double Progress(string achievementId) => 0;

        public bool IsUnlocked(string achievementId) => false;
    }

    [Fact]
    public void TheServicesAHostHandsInTakeThePlaceOfTheLocalOnes()
    {
        var analytics = new RecordingAnalytics();
        var games = new RecordingGamesService();
        using var game = new GameFixture(d => d.hits = 1, services: s =>
        {
            s.Set<IAnalyticsSink>(analytics);
            s.Set<IGamesService>(games);
        });
        game.Wait(0.2f);

        game.CompleteLevelUp();

        Assert.Contains(analytics.Events, e => e.name == "level");
        Assert.Equal([(GamesServiceIds.Medals[0], 100.0)], games.Progressed);
        // The doubles receiving events is not enough: an empty local side rules out that both are
        // fed at once.
        Assert.Empty(game.AnalyticsLines());
        Assert.False(File.Exists(Path.Combine(game.DataDirectory, LocalGamesService.FileName)));
    }
}
