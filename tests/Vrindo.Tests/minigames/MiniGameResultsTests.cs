/*
 * Runs the shared mini-game results inside a game fixture and reads the saved record once a payout
 * has landed. Start builds the game with a given hit count and earlier best score, and returns a
 * scene node for the results to be scheduled on. The effects arrive on a delay, so a test
 * schedules one payout and lets game time pass with Wait before it asserts.
 */
using Vrindo.Engine.Core;
using Vrindo.MiniGame;
using Xunit;

namespace Vrindo.Tests.MiniGame;

/// <summary>The results every mini-game shares, run with the plans of the games still to come.</summary>
public sealed class MiniGameResultsTests
{
    /// <summary>
    /// The caller owns the returned game and disposes it; the owner node lives in that game's scene
    /// and is of use only until then.
    /// </summary>
    private static (GameFixture game, Node owner) Start(int hits, long best = 0)
    {
        var game = new GameFixture(d =>
        {
            d.hits = hits;
            d.miniGameEggRainFullBestScore = best;
        });
        return (game, game.Scene.Roots[0].CreateChild("ResultsOwner"));
    }

    [Fact]
    public void AScoreOfZeroCountsAPlayedGameButSetsNoBest()
    {
        // An earlier best of 7 makes it visible if the zero score were written over it.
        var (game, owner) = Start(500, best: 7);
        using (game)
        {
            var results = new MiniGameResults(new MiniGameStats(MiniGames.EggRainFull), ResultsPlan.EggRainFull);
            results.Schedule(owner, new MiniGameResults.Payout(0));
            game.Wait(1.6f);
            Assert.Equal(500, game.Record.hits);
            Assert.Equal(1, game.Record.miniGameEggRainFullPlayedTimes);
            Assert.Equal(7, game.Record.miniGameEggRainFullBestScore);
            Assert.Contains(game.AnalyticsLines(), l => l.Contains("mg_EggRainFull"));
        }
    }

    [Fact]
    public void ThePayoutNeverLeavesLessThanOneHitAndTheSuperEggsComeAfterItBeforeGoingBack()
    {
        var (game, owner) = Start(40);
        using (game)
        {
            var backs = new List<bool>();
            var results = new MiniGameResults(new MiniGameStats(MiniGames.HitTheEgg), ResultsPlan.HitTheEgg);
            var superEggs = game.Record.mySuperEggs;
            results.Schedule(owner, new MiniGameResults.Payout(90, () => 3) { Back = backs.Add });
            game.Wait(1.6f);
            // 40 hits less a score of 90 would be -50, so the count stops at 1, while the best
            // score still takes the full 90.
            Assert.Equal(1, game.Record.hits);
            Assert.Equal(90, game.Record.miniGameHitTheEggBestScore);
            Assert.Equal(superEggs, game.Record.mySuperEggs);
            Assert.Empty(backs);
            // The eggs and the single Back call are still outstanding at 1.6 s; both must have
            // come by 2.3 s.
            game.Wait(0.7f);
            Assert.Equal(superEggs + 3, game.Record.mySuperEggs);
            Assert.Equal([true], backs);
        }
    }

    [Fact]
    public void MergeThemWritesNoLastRunDateWithItsPayout()
    {
        var (game, owner) = Start(1000);
        using (game)
        {
            var results = new MiniGameResults(new MiniGameStats(MiniGames.MergeThem), ResultsPlan.MergeThem);
            results.Schedule(owner, new MiniGameResults.Payout(10));
            game.Wait(1.6f);
            // 1000 hits less the score of 10: the payout has landed, so the date checked below had
            // its chance to be written.
            Assert.Equal(990, game.Record.hits);
            Assert.Equal(1, game.Record.miniGameMergeThemPlayedTimes);
            Assert.Equal("", game.Record.miniGameMergeThemLastRunDateTime);
        }
    }
}
