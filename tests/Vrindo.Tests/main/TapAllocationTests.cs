using Vrindo.Game;
using Vrindo.Record;

namespace Vrindo.Tests.Game;

/// <summary>What a player's thousandth tap allocates: the press and the release through the real input
/// path, the rules, the saved record and every reaction drawn.</summary>
[Collection(MeasuredAlone.Name)]
public class TapAllocationTests
{
    [Theory]
    [InlineData("hand")]
    [InlineData("metal_hammer")]
    public void ASteadyTapAllocatesOnlyTheCountersNewText(string tool)
    {
        using var game = new GameFixture(r => GameData.SaveEquipment(tool));
        var record = game.Record;
        game.Host.Step(60);
        record.hits = 2_000;
        record.currentStage = 5;
        var scene = game.Scene;
        var camera = scene.ActiveCameras.First(c => !c.ScreenSpace);
        var egg = camera.WorldToCanvas(game.Node("EggImage").Position);
        var main = game.Main;
        var taps = new List<long>();
        for (var i = 0; i < 160; i++)
        {
            if (record.hits < 500) record.hits = 2_000;
            if (main.IsDialogOpen()) Vrindo.Dialogs.DialogStack.Of(scene).Top?.OnBackKey();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var hits = record.hits;
            scene.Input.PointerDown(0, egg);
            game.Host.Step();
            scene.Input.PointerUp(0, egg);
            game.Host.Step();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(record.hits < hits, $"tap {i} reaches the egg");
            game.Host.Step();
            if (i >= 60) taps.Add(allocated);
        }
        // A tap's own: the counter's new digits (the string and its arranged glyphs, about 230 bytes) and
        // the file handle of each of the tap's two saves (64 bytes each), with room for a few words more.
        // The few taps above it rebuild the tap speed line, whose number changed.
        var steady = taps.Count(t => t <= SteadyTapBytes);
        Assert.True(steady >= taps.Count * 9 / 10, $"{tool}: {string.Join(" ", taps)}");
        Assert.All(taps, t => Assert.True(t <= 8 * 1024, $"{tool}: a tap allocated {t} bytes"));
    }

    private const long SteadyTapBytes = 512;
}
