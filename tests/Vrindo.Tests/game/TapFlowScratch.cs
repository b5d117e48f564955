/*
 * Plays a short run of bat taps and a bomb, saving a picture at three moments to fixed paths under
 * /tmp for looking at by eye.
 */
namespace Vrindo.Tests.Game;

public class TapFlowScratch
{
    [Fact]
    public void Scratch()
    {
        using var game = new GameFixture(r => { r.hits = 800000; r.currentStage = 0; r.currentEquipment = "metal_hammer"; });
        game.Wait(1f);
        game.Main.OnChooseEquipment("baseball_bat");
        game.TapEgg(3);
        game.Step(1);
        game.Shot("/tmp/vrindo-tap.png");
        game.Main.OnChooseBomb();
        game.Record.bombs = 2;
        game.Main.OnChooseBomb();
        game.Wait(0.8f);
        game.Shot("/tmp/vrindo-bomb.png");
        game.Wait(1.5f);
        game.Shot("/tmp/vrindo-after-bomb.png");
        // A bomb alone takes exactly 25,000, so the strict comparison needs the taps to have
        // counted too.
        Assert.True(game.Record.hits < 800000 - 25000);
    }
}
