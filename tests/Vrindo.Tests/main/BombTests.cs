/*
 * Follows a bomb from the button press to the explosion. The press takes the bomb from the record
 * and sets isBombFalling; the hits, the button's number and the emptying of the container come
 * only when the fall is over. The tests look before and after that moment by waiting on the
 * fixture.
 */
namespace Vrindo.Tests.Game;

public class BombTests
{
    [Fact]
    public void OneBombFallsPerPressAndItsHitsComeAfterTheExplosion()
    {
        using var game = new GameFixture(r => r.bombs = 1);
        game.Click("bombButton");
        // The second press comes while the first bomb is falling and must not drop another.
        game.Click("bombButton");
        Assert.Equal(0, game.Record.bombs);
        Assert.True(game.Main.isBombFalling);
        Assert.Single(game.Main.bombContainer.Children);
        // The record already says 0, but the button keeps showing 1 until the explosion.
        Assert.EndsWith("1", game.Main.bombButtonText.Text);
        Assert.Contains("bomb_fall", game.Played);

        var hits = game.Record.hits;
        // Taps on the egg are ignored during the fall: no hit and no sound.
        game.Main.OnEggClick();
        Assert.Equal(hits, game.Record.hits);
        Assert.DoesNotContain("hand", game.Played);

        game.Wait(3);
        Assert.False(game.Main.isBombFalling);
        Assert.Equal(hits - 25_000, game.Record.hits);
        Assert.EndsWith("0", game.Main.bombButtonText.Text);
        Assert.Contains("bomb25k", game.Played);
        Assert.Empty(game.Main.bombContainer.Children);
    }

    [Fact]
    public void ABombOnTheLastHitsBreaksTheEgg()
    {
        using var game = new GameFixture(r =>
        {
            r.hits = 10_000;
            r.bombs = 1;
        });
        game.Main.OnChooseBomb();
        game.Wait(2.5f);
        // 10,000 - 25,000 would be negative; the hits stop at 0, and that starts the end video.
        Assert.Equal(0, game.Record.hits);
        Assert.True(game.Main.isPlayingEndVideo);
    }

    [Fact]
    public void WithoutBombsTheButtonOpensTheShop()
    {
        using var game = new GameFixture();
        game.Click("bombButton");
        Assert.False(game.Main.isBombFalling);
        game.Wait(0.5f);
        Assert.True(game.Get<Vrindo.Dialogs.DialogShop>().isOpen);
    }

    [Fact]
    public void TheCameraShakesAroundItsRestAndComesBack()
    {
        using var game = new GameFixture(r => r.bombs = 1);
        var camera = game.Node("MainCamera");
        var rest = camera.LocalPosition;
        game.Main.OnChooseBomb();
        var moved = false;
        // Ends with the fall, or after 200 steps, a little over three seconds, if it goes on
        // longer.
        for (var i = 0; i < 200 && game.Main.isBombFalling; i++)
        {
            game.Step();
            var d = camera.LocalPosition - rest;
            Assert.InRange(d.X, -0.05f, 0.05f);
            Assert.InRange(d.Y, -0.05f, 0.05f);
            // Without this a camera that stood still would pass the range checks.
            moved |= d != System.Numerics.Vector2.Zero;
        }
        game.Wait(1);
        Assert.True(moved);
        Assert.Equal(rest, camera.LocalPosition);
    }
}
