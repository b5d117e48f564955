/*
 * Measures a host step over a scene built once in code. Setup passes the host a callback that lays
 * out sprites, widgets, labels and two cameras and fills movers, then starts a tween on each
 * mover; OneFrame only steps that same host. State carries over between calls, so the tweens must
 * still be running at the last one.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Core;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Text;
using Vrindo.Engine.Tweening;
using Vrindo.Engine.UI;

namespace Vrindo.Benchmarks.Engine;

/// <summary>One frame of a 500-node scene with 50 tweens running: update plus draw-list build.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost host = null!;
    private Node[] movers = null!;

    [GlobalSetup]
    public void Setup()
    {
        var text = new TextCache(new TextRenderer());
        host = new HeadlessHost(new AssetRegistry(_ => null), text, scene =>
        {
            var world = scene.CreateRoot("World", Space.World);
            var ui = scene.CreateRoot("UI", Space.Ui);
            scene.AddCamera(world.CreateChild("MainCamera"), world, 0);
            scene.AddCamera(ui.CreateChild("UICamera"), ui, 10, screenSpace: true);
            var texture = ShapeTextures.RoundedRect(32, 32, 8, Rgba.White);
            var list = new List<Node>();
            for (var i = 0; i < 400; i++)
            {
                // Integer division lays out a 20 by 20 grid from -10 to 9 on both axes: i = 47
                // lands at (-3, -8).
                var n = world.CreateChild("Sprite" + i, new Vector2(i % 20 - 10, i / 20 - 10), new Vector2(0.5f, 0.5f));
                // Neighbours in a row get different sorting orders, 0 to 6, so creation order is
                // not sorting order.
                n.SortingOrder = i % 7;
                n.AddComponent(new Sprite(texture));
                list.Add(n);
            }
            for (var i = 0; i < 90; i++)
            {
                var n = ui.CreateChild("Widget" + i, new Vector2(60 + i % 9 * 110, 100 + i / 9 * 170), new Vector2(100, 100));
                n.AddComponent(new Image { Texture = texture });
                list.Add(n);
            }
            for (var i = 0; i < 8; i++)
                ui.CreateChild("Label" + i, new Vector2(540, 200 + i * 100), new Vector2(600, 80)).AddComponent(new Label("Label " + i, 48, Rgba.Black));
            // The list starts with the 400 sprites, so all fifty movers are world sprites, not
            // widgets.
            movers = list.Take(50).ToArray();
        });
        host.Step();
        // Fifty tweens that outlast any run of the benchmark.
        foreach (var n in movers) n.MoveTo(n.LocalPosition + new Vector2(1, 0), 1e7f).SetEase(Ease.InOutSine);
        host.Step();
    }

    [Benchmark]
    public void OneFrame() => host.Step();
}
