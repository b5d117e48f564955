/*
 * Checks that scenes living in one process keep separate state behind statics such as
 * GameData.current and AudioManager.instance. Building, tapping or stepping a fixture makes its
 * scene the current one, and the statics then answer for that scene.
 */
using Vrindo.Engine.Platform;
using Vrindo.Game;
using Vrindo.Platform;
using Vrindo.Record;

namespace Vrindo.Tests.Game;

public class SceneContextTests
{
    [Fact]
    public void TwoScenesSideBySideKeepTheirOwnRecordInstancesAndFiles()
    {
        using var first = new GameFixture(d => d.hits = 100);
        var firstAudio = AudioManager.instance;
        using var second = new GameFixture(d => d.hits = 200);
        Assert.NotSame(firstAudio, AudioManager.instance);
        Assert.Equal(200, GameData.current.hits);

        first.TapEgg();
        Assert.Equal(99, GameData.current.hits);
        Assert.Same(firstAudio, AudioManager.instance);
        second.TapEgg(2);
        Assert.Equal(198, GameData.current.hits);

        // The step makes the first scene current again, so the load reads its file and finds 99,
        // not 198.
        first.Step();
        GameData.ResetForTests();
        GameData.Load();
        Assert.Equal(99, GameData.current.hits);
        Assert.NotEqual(first.DataDirectory, second.DataDirectory);
    }

    [Fact]
    public void TheScenesServicesFallBackToWhatItsHostHandedIn()
    {
        var sink = new RecordingAnalytics();
        using var game = new GameFixture(services: s => s.Set<IAnalyticsSink>(sink));
        Assert.Same(sink, game.Scene.Services.Get<IAnalyticsSink>());
        Assert.Same(game.Scene.Context, SceneContext.Current);
        // The fallback runs one way: the scene sees the host's services, but the context does not
        // see the scene's dialog stack.
        Assert.Null(game.Scene.Context.Services.TryGet<Vrindo.Dialogs.DialogStack>());
        Assert.NotNull(game.Scene.Services.TryGet<Vrindo.Dialogs.DialogStack>());
        Assert.Throws<InvalidOperationException>(() => game.Scene.Services.Get<IGamesService>());
    }
}
