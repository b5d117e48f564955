/*
 * Presses M twice and checks that the saved setting, the toast and the badge agree after each
 * press.
 */
using Vrindo.Engine.Input;

namespace Vrindo.Tests.Game;

public class SoundKeyTests
{
    [Fact]
    public void MSaysWhatItDidAndTheScreenShowsTheSoundIsOff()
    {
        using var game = new GameFixture();
        var badge = game.Node("SoundOffBadge");
        Assert.False(badge.ActiveInHierarchy);
        game.Host.Key(Key.M);
        Assert.False(game.Record.isSound);
        Assert.Equal("Sound off", game.Main.toast!.Showing);
        // The setting and the toast are checked straight after the key, the badge and its texture
        // after a step has run.
        game.Step();
        Assert.True(badge.ActiveInHierarchy);
        Assert.True(game.Host.DrawList.ShowsTexture("ui/icon/sound_off"));
        game.Wait(2f);
        game.Host.Key(Key.M);
        game.Step();
        Assert.True(game.Record.isSound);
        Assert.Equal("Sound on", game.Main.toast.Showing);
        Assert.False(badge.ActiveInHierarchy);
    }
}
