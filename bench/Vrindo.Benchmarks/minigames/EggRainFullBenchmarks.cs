using BenchmarkDotNet.Attributes;
using Vrindo.Art;
using Vrindo.Benchmarks.Game;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Text;
using Vrindo.MiniGame.EggRainFullGame;

namespace Vrindo.Benchmarks.MiniGames;

/// <summary>A frame of Egg Rain Full with 60 eggs falling and a finger tapping one every other frame (far
/// more than a player can; target: under 0.5 ms of CPU and nothing allocated once the pools are warm),
/// against an idle frame of the main screen in the same run. Tapped or fallen eggs are put back, so the
/// sky stays full.</summary>
[MemoryDiagnoser]
public class EggRainFullBenchmarks : MiniGameBenchmark
{
    private const int Eggs = 60;

    private EggRainFull game = null!;
    private Vrindo.Benchmarks.Game.FallingEggSky sky = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartHosts();
        game = Host.Scene.FindComponent<EggRainFull>()!;
        game.ShowPanel();
        Host.Step(10);
        game.OnStartGame();
        // The benchmark keeps the sky full itself, at a steady speed, and the game never ends.
        game.spawnTime = 1e6f;
        game.acceleration = 0;
        game.currentSpeed = 4;
        Host.Step(2);
        EggRainFull.values.health = int.MaxValue;
        sky = new Vrindo.Benchmarks.Game.FallingEggSky(Host, EggRainFull.EggTag, Eggs);
        // Warm: every pool grown to what the frames below ask of it.
        for (var i = 0; i < 600; i++) RainFrameWithTaps();
    }



    [Benchmark]
    public void RainFrameWithTaps() => sky.FrameWithTaps();
}
