using BenchmarkDotNet.Attributes;
using Vrindo.Benchmarks.Game;
using Vrindo.Engine.Hosting;

namespace Vrindo.Benchmarks.MiniGames;

/// <summary>A mini-game's frame against an idle frame of the main screen in the same run: two real games,
/// each on a data folder of its own, one left on its main screen as the reference.</summary>
public abstract class MiniGameBenchmark
{
    private HeadlessHost mainHost = null!;

    /// <summary>The game whose mini-game is measured.</summary>
    protected HeadlessHost Host { get; private set; } = null!;

    /// <summary>Both games started and settled; each benchmark then opens its mini-game on <see cref="Host"/>.</summary>
    protected void StartHosts()
    {
        mainHost = BenchGame.NewHost();
        mainHost.Step(120);
        Host = BenchGame.NewHost();
        Host.Step(30);
    }

    [Benchmark(Baseline = true)]
    public void MainScreenFrame() => mainHost.Step();
}
