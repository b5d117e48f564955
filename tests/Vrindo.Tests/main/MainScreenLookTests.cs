/*
 * Runs a default game for 1.5 seconds, checks the egg's texture and the hit counter, then takes a
 * screenshot.
 */
namespace Vrindo.Tests.Game;

public class MainScreenLookTests
{
    [Fact]
    public void TheFreshMainScreenShowsTheEggCountersAndButtons()
    {
        using var game = new GameFixture();
        game.Wait(1.5f);
        Assert.True(game.Host.DrawList.ShowsTexture("themes/theme1_state_1"));
        Assert.Equal("1000000", game.Main.hitsText.Text);
        game.Shot(TestOutput.PathFor("main.png"));
    }
}
