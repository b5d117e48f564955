/*
 * Checks that GameWide.Of gives one instance per type within the current SceneContext, and that
 * switching contexts switches the values without losing them.
 */
using Vrindo.Engine.Platform;

namespace Vrindo.Tests.Engine;

public class GameWideTests
{
    private sealed class Values
    {
        public int score;
    }

    private static SceneContext Context() =>
        new(Path.GetTempPath(), Path.GetTempPath(), new ManualWallClock(DateTime.UnixEpoch), seed: 1, settingsFile: false);

    [Fact]
    public async Task EachSceneContextHasItsOwnGameWideValues()
    {
        var first = Context();
        var second = Context();
        // on a flow of its own, so the contexts made current here do not outlive the test
        await Task.Run(() =>
        {
            first.MakeCurrent();
            GameWide.Of<Values>().score += 5;
            Assert.Same(GameWide.Of<Values>(), GameWide.Of<Values>());
            second.MakeCurrent();
            // The second context starts from a new Values with score 0; going back to the first
            // finds its 5 again.
            Assert.Equal(0, GameWide.Of<Values>().score);
            first.MakeCurrent();
            Assert.Equal(5, GameWide.Of<Values>().score);
        });
    }
}
