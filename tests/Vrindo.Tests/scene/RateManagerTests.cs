/*
 * Checks when a tap on the egg leads to a store review request, and how ShowRate copes with a flow
 * that works or fails. A recording flow replaces the platform's before the tap, and the tests then
 * wait 1.2 seconds so that a delayed request has time to show.
 */
using Vrindo.Platform;
using Vrindo.Services;

namespace Vrindo.Tests.Services;

public class RateManagerTests
{
    // Level 1's egg has 1,000,000 hits: its first 100 are the fresh egg's.
    [Theory]
    [InlineData(500_000L, 505_100L, true)]
    [InlineData(500_000L, 505_099L, false)]
    [InlineData(10_000L, 20_000L, false)]
    [InlineData(10_001L, 20_000L, true)]
    [InlineData(999_950L, 1_010_000L, false)]
    public void ThePromptComesOnlyWithEnoughHitsSinceTheLastAndNeitherEarlyNorLate(long hits, long lastChecked, bool asked)
    {
        using var game = new GameFixture(d =>
        {
            d.hits = (int)hits;
            d.lastCheckedRateHit = lastChecked;
        });
        var review = new RecordingReviewFlow();
        PlatformServices.Of(game.Scene).ReviewFlow = review;
        game.TapEgg();
        game.Wait(1.2f);
        Assert.Equal(asked ? 1 : 0, review.Requests);
        Assert.Equal(asked ? hits : lastChecked, game.Record.lastCheckedRateHit);
    }

    [Fact]
    public void TheFirstTapOnlySetsTheMark()
    {
        using var game = new GameFixture(d => d.hits = 600_000);
        var review = new RecordingReviewFlow { Succeeds = true };
        PlatformServices.Of(game.Scene).ReviewFlow = review;
        game.TapEgg();
        // The mark is the count from before the tap.
        Assert.Equal(600_000, game.Record.lastCheckedRateHit);
        game.Wait(1.2f);
        Assert.Equal(0, review.Requests);
    }

    [Fact]
    public void AStoreThatAnswersGetsTheLaunchAndOneThatFailsEndsQuietly()
    {
        using var game = new GameFixture(d => d.hits = 300_000);
        var review = new RecordingReviewFlow { Succeeds = true };
        PlatformServices.Of(game.Scene).ReviewFlow = review;
        // Calling ShowRate directly skips the conditions a tap has to meet.
        RateManager.instance!.ShowRate();
        game.Wait(1.2f);
        Assert.Equal((1, 1), (review.Requests, review.Launches));

        // The desktop's own flow fails: the task ends and the game goes on.
        PlatformServices.Of(game.Scene).ReviewFlow = new StorelessReviewFlow();
        RateManager.instance!.ShowRate();
        game.Wait(1.2f);
        game.TapEgg();
        Assert.True(game.Record.hits < 300_000);
    }
}
