using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Core;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Text;
using Vrindo.Engine.UI;

namespace Vrindo.Benchmarks.Engine;

/// <summary>A frame of a screen with a counter label, its number unchanged (the reference) and changed
/// every frame: the difference is what a counter change costs (its glyphs are in the atlas after the
/// first frames).</summary>
[MemoryDiagnoser]
public class CounterChangeBenchmarks
{
    private HeadlessHost host = null!;
    private Label counter = null!;
    private int value = 1_000_000;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new AssetRegistry(_ => null), new TextCache(new TextRenderer()), scene =>
        {
            var ui = scene.CreateRoot("UI", Space.Ui);
            scene.AddCamera(ui.CreateChild("UICamera"), ui, 10, screenSpace: true);
            counter = ui.CreateChild("HitsText", new Vector2(540, 100), new Vector2(420, 110))
                .AddComponent(new Label("1000000", 80, Rgba.Hex("#284E6E")) { OutlineWidth = 4, OutlineColor = Rgba.White });
        });
        for (var i = 0; i < 3000; i++) Change();
    }

    private void Change()
    {
        value = value > 10 ? value - 7 : 1_000_000;
        counter.Text = value.ToString(CultureInfo.InvariantCulture);
        host.Step();
    }

    [Benchmark(Baseline = true)]
    public void FrameWithTheSameNumber() => host.Step();

    [Benchmark]
    public void FrameWithANewNumber() => Change();
}
