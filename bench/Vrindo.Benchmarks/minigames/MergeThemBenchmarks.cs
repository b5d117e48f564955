using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vrindo.Art;
using Vrindo.Benchmarks.Game;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Physics;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Text;
using Vrindo.Game;
using Vrindo.MiniGame.MergeThem;

namespace Vrindo.Benchmarks.MiniGames;

/// <summary>Merge Them with 60 animals on the board, each frame one physics step (0.02 s) while a finger
/// slides the hanging animal (target: under 1 ms of CPU, nothing allocated): the pile at rest, and the
/// pile kept awake by a nudge at its bottom, as a drop landing on it wakes it. Against an idle frame of
/// the main screen in the same run.</summary>
[MemoryDiagnoser]
public class MergeThemBenchmarks : MiniGameBenchmark
{
    private MergeThem game = null!;
    private Shape bottom = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        StartHosts();
        game = Host.Scene.FindComponent<MergeThem>()!;
        game.ShowPanel();
        Host.Step(30);
        Host.FrameSeconds = Host.Scene.Time.FixedDeltaTime;
        Host.Press(new Vector2(540, 900));
        var random = new Random(8);
        for (var i = 0; i < 60; i++)
        {
            var level = 1 + random.Next(4);
            var node = game.pools.GetPooledObject(MergeThemShapes.Animals, Shape.Types[level - 1])!;
            node.Position = new Vector2(-3.6f + i % 7 * 1.2f, -6.5f + i / 7 * 1.4f);
            var rb = node.GetComponent<RigidBody>()!;
            rb.Type = BodyType.Dynamic;
            rb.Continuous = false;
            node.GetComponent<Collider>()!.IsTrigger = false;
            var shape = node.GetComponent<Shape>()!;
            // Each of its own kind: the pile stays sixty, it never merges away.
            shape.category = "pile" + i;
            node.SetActive(true);
            if (i == 0) bottom = shape;
            if (i % 7 == 6) Host.Step(6);
        }
        Host.Step(50 * 15);
        // The pools are warm: every picture drawn, every object made.
        for (var i = 0; i < 200; i++) Slide();
    }


    // The finger goes back and forth across the board, two seconds each way.
    private void Slide()
    {
        frame++;
        var t = frame % 200 / 100f;
        var x = 100 + 880 * (t < 1 ? t : 2 - t);
        Host.Scene.Input.PointerMove(0, new Vector2(x, 900));
        Host.Step();
    }


    [Benchmark]
    public void SixtyAtRest()
    {
        if (MergeThem.currentState != MergeThem.GameState.Running) throw new InvalidOperationException("the game is not running");
        Slide();
    }

    [Benchmark]
    public void SixtyAwake()
    {
        bottom.Body.Velocity = new Vector2(0, 0.05f);
        Slide();
    }
}
