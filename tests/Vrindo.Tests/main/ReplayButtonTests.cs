/*
 * Breaks the level 1 egg, closes the dialogs that follow, and replays the clip from the button
 * that has appeared. The replay must show the old egg and leave the record untouched.
 */
using Vrindo.Record;

namespace Vrindo.Tests.Game;

public class ReplayButtonTests
{
    [Fact]
    public void TheReplayButtonShowsRightAfterTheFirstLevelUpAndReplaysTheBrokenEgg()
    {
        using var game = new GameFixture(r => r.hits = 1);
        Assert.False(game.Node("eggBreakerVideoButton").ActiveInHierarchy);
        game.TapEgg();
        game.Main.endVideoPlayer.Skip();
        game.Step(2);
        Assert.Equal(2, game.Record.level);
        // Checks the button's own flag, which does not depend on its parents being active.
        // Visibility in the hierarchy is checked once the dialogs are closed.
        Assert.True(game.Node("eggBreakerVideoButton").ActiveSelf);
        game.Wait(1f);
        game.Click("continueButton");
        game.Wait(1.5f);
        game.Get<Vrindo.Dialogs.DialogGiftEquipment>().ClosePanel();
        game.Wait(0.5f);
        Assert.True(game.Node("eggBreakerVideoButton").ActiveInHierarchy);

        var broken = Levels.GetLevel(1)!.GetEggTheme();
        // The two levels need different themes, or the ThemeId check below could not tell the
        // broken egg from the new one.
        Assert.NotEqual(broken, Levels.GetLevel(2)!.GetEggTheme());
        game.Click("eggBreakerVideoButton");
        Assert.True(game.Main.endVideoPlayer.IsPlaying);
        Assert.Equal(broken, game.Main.endVideoPlayer.ThemeId);
        game.Wait(8f);
        Assert.False(game.Main.endVideoPlayer.IsPlaying);
        // Watching again changes nothing: same level, same whole egg, no level-complete dialog.
        Assert.Equal(2, game.Record.level);
        Assert.Equal(Levels.GetLevel(2)!.GetHits(), game.Record.hits);
        Assert.False(game.Get<Vrindo.Dialogs.DialogNextLevel>().isOpen);
    }
}
