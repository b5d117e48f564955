using BenchmarkDotNet.Attributes;
using Vrindo.Art;
using Vrindo.Dialogs;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Text;

namespace Vrindo.Benchmarks.Game;

/// <summary>A frame of an egg-rain round with 60 eggs in the air and a finger tapping one every other
/// frame (far more than a player can); tapped or fallen eggs are put back so the sky stays full. The
/// idle main screen's frame is the reference of the same run.</summary>
[MemoryDiagnoser]
public class EggRainBenchmarks
{
    private const int Eggs = 60;

    private HeadlessHost host = null!;
    private FallingEggSky sky = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = BenchGame.NewHost();
        host.Step(120);
        var round = host.Scene.FindComponent<DialogEggRainGame>()!;
        // The benchmark keeps the sky full itself; the round's own spawner and timer stay out of the way.
        round.spawnTime = 1e6f;
        round.RunEggRainGame();
        DialogEggRainGame.eggRaintTimer = 1e9f;
        sky = new FallingEggSky(host, DialogEggRainGame.EggPoolTag, Eggs);
        sky.Refill();
        host.Step(30);
    }

    [Benchmark]
    public void RoundFrameWithTaps() => sky.FrameWithTaps();
}
