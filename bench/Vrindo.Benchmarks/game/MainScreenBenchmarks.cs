/*
 * Setup runs a game for 120 frames before equipping the hammer; Tap then calls the click handler
 * directly, without stepping the host, so the two benchmarks time separate work.
 */
using BenchmarkDotNet.Attributes;
using Vrindo.Art;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Text;
using Vrindo.Game;

namespace Vrindo.Benchmarks.Game;

/// <summary>The main screen: one tap (damage, save, picture, sound) and one idle frame.</summary>
[MemoryDiagnoser]
public class MainScreenBenchmarks
{
    private HeadlessHost host = null!;
    private MainController main = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = BenchGame.NewHost();
        host.Step(120);
        main = host.Scene.FindComponent<MainController>()!;
        Vrindo.Record.GameData.SaveEquipment("metal_hammer");
    }

    [Benchmark]
    public void Tap()
    {
        // Hits persist between calls, so they are topped up below 100 to keep long runs from using
        // them up.
        if (Vrindo.Record.GameData.current.hits < 100) Vrindo.Record.GameData.current.hits = 900_000;
        main.OnEggClick();
    }

    [Benchmark]
    public void Frame() => host.Step();
}
