using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vrindo.Art;
using Vrindo.Dialogs;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Core;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Text;
using Vrindo.Game;

namespace Vrindo.Benchmarks.Game;

/// <summary>A frame of an egg-rain round with 60 eggs in the air and a finger tapping one every other
/// frame (far more than a player can); tapped or fallen eggs are put back so the sky stays full. The
/// idle main screen's frame is the reference of the same run.</summary>
[MemoryDiagnoser]
public class EggRainBenchmarks
{
    private const int Eggs = 60;

    private HeadlessHost host = null!;
    private ObjectPooler pooler = null!;
    private Random random = null!;
    private Vrindo.Engine.Rendering.Camera camera = null!;
    private readonly Node?[] slots = new Node?[Eggs];
    private bool fingerDown;

    [GlobalSetup]
    public void Setup()
    {
        var dir = Path.Combine(Path.GetTempPath(), "vrindo-bench-" + Guid.NewGuid().ToString("N"));
        Device.Configure(dir, Path.Combine(dir, "cache"), new SystemWallClock(), 1);
        host = new HeadlessHost(new AssetRegistry(ArtBook.Draw), new TextCache(new TextRenderer()), GameScene.Build);
        host.Step(120);
        pooler = ObjectPooler.instance!;
        random = new Random(5);
        camera = host.Scene.FindComponent<CameraController>()!.GetMiniGameCamera()!;
        var round = host.Scene.FindComponent<DialogEggRainGame>()!;
        // The benchmark keeps the sky full itself; the round's own spawner and timer stay out of the way.
        round.spawnTime = 1e6f;
        round.RunEggRainGame();
        DialogEggRainGame.eggRaintTimer = 1e9f;
        Refill();
        host.Step(30);
    }

    private void Refill()
    {
        for (var i = 0; i < Eggs; i++)
        {
            if (slots[i] is { ActiveSelf: true }) continue;
            var at = new Vector2(-4.5f + (float)random.NextDouble() * 9, -8 + (float)random.NextDouble() * 17);
            slots[i] = pooler.SpawnFromPool(DialogEggRainGame.EggPoolTag, at, 0);
        }
    }

    [Benchmark]
    public void RoundFrameWithTaps()
    {
        Refill();
        var input = host.Scene.Input;
        if (fingerDown)
        {
            input.PointerUp(0, input.PointerPosition);
        }
        else
        {
            var egg = slots[random.Next(Eggs)]!;
            input.PointerDown(0, camera.WorldToCanvas(egg.Position));
        }
        fingerDown = !fingerDown;
        host.Step();
    }
}
