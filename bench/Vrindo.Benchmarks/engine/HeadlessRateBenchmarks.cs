using BenchmarkDotNet.Attributes;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Text;

namespace Vrindo.Benchmarks.Engine;

/// <summary>How fast the headless host steps the demo scene: 1,000 frames per call.</summary>
public class HeadlessRateBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new AssetRegistry(_ => null), new TextCache(new TextRenderer()), DemoScene.Build);
        host.Step();
    }

    [Benchmark(OperationsPerInvoke = 1000)]
    public void ThousandFrames() => host.Step(1000);
}
