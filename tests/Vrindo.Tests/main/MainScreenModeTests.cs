/*
 * Follows MainController's Mode through play, a falling bomb, the clip and back, and checks that
 * the flags agree with it. The second test starts from a finished last level.
 */
using Vrindo.Game;
using Vrindo.Record;

namespace Vrindo.Tests.Game;

public class MainScreenModeTests
{
    [Fact]
    public void TheScreenIsInOneModeAtATimeAndTheFlagsFollowIt()
    {
        using var game = new GameFixture(d =>
        {
            d.hits = 30_000;
            d.bombs = 1;
        });
        Assert.Equal(MainScreenMode.Playing, game.Main.Mode);
        Assert.True(game.Main.isStarted);

        game.Main.OnChooseBomb();
        Assert.Equal(MainScreenMode.BombFalling, game.Main.Mode);
        Assert.True(game.Main.isBombFalling);
        Assert.False(game.Main.isPlayingEndVideo);
        // The limit of 400 steps keeps a bomb that does not land from hanging the test; the next
        // assertion then fails instead.
        for (var i = 0; i < 400 && game.Main.isBombFalling; i++) game.Step();
        Assert.Equal(MainScreenMode.Playing, game.Main.Mode);

        // With one hit left, the next tap breaks the egg and starts the clip.
        game.Record.hits = 1;
        game.TapEgg();
        Assert.Equal(MainScreenMode.Clip, game.Main.Mode);
        game.Main.endVideoPlayer.Skip();
        game.Wait(0.5f);
        Assert.Equal(MainScreenMode.Playing, game.Main.Mode);
    }

    [Fact]
    public void TheEndOfTheGameIsNotLeftForAnotherMode()
    {
        using var game = new GameFixture(d =>
        {
            d.level = 12;
            d.currentLevel = Levels.GetLevel(12)!.Copy();
            d.hits = 0;
            d.currentStage = 7;
            d.eggCrackedSound = "1111111";
        });
        Assert.Equal(MainScreenMode.EndOfGame, game.Main.Mode);
        // Raising flags that belong to other modes must leave EndOfGame in place.
        game.Main.isBombFalling = true;
        game.Main.miniGameStarted = true;
        Assert.Equal(MainScreenMode.EndOfGame, game.Main.Mode);
    }
}
