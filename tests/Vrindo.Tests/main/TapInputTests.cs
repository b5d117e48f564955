/*
 * Queues ten left clicks and ten Space presses in one batch, hands it to the scene's input before
 * a frame runs, and checks that none of the twenty is merged or lost.
 */
using Vrindo.Engine.Input;

namespace Vrindo.Tests.Game;

public class TapInputTests
{
    [Fact]
    public void EveryInstantClickAndSpaceTapBetweenFramesCounts()
    {
        using var game = new GameFixture();
        var egg = game.CentreOf(game.Node("EggImage"));
        var window = new DeviceEvents();
        window.Add(DeviceEvent.Moved(egg));
        for (var i = 0; i < 10; i++)
        {
            window.Add(DeviceEvent.Down(MouseButton.Left, egg));
            window.Add(DeviceEvent.Up(MouseButton.Left, egg));
        }
        for (var i = 0; i < 10; i++) window.Add(DeviceEvent.KeyPress(Key.Space));
        window.Flush(game.Scene.Input);
        game.Step(40);
        // Hits count down from 1,000,000.
        Assert.Equal(1_000_000 - 20, game.Record.hits);
    }
}
