using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vrindo.Art;
using Vrindo.Benchmarks.Game;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Core;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Physics;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Text;
using Vrindo.MiniGame.HitTheEggGame;

namespace Vrindo.Benchmarks.MiniGames;

/// <summary>A frame of Hit The Egg with one physics step and 30 balls in play, bouncing off the walls,
/// the egg and the paddle (target: under 1 ms of CPU and nothing allocated once warm), against an idle
/// frame of the main screen in the same run. A floor in place of the trigger below the paddle keeps every ball in play.</summary>
[MemoryDiagnoser]
public class HitTheEggBenchmarks : MiniGameBenchmark
{
    private HitTheEgg screen = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartHosts();
        screen = Host.Scene.FindComponent<HitTheEgg>()!;
        screen.ShowPanel();
        Host.Step(10);
        screen.OnPlay();
        Host.StepSeconds(1f);
        // A frame is one physics step.
        Host.FrameSeconds = 0.02f;
        var world = screen.ballContainer.Parent!;
        world.Find("GameOverTrigger")!.SetActive(false);
        var floor = world.CreateChild("BenchFloor", new Vector2(0, -9.2f));
        floor.Tag = HitTheEgg.WallTag;
        floor.AddComponent(new BoxCollider { Size = new Vector2(12, 0.4f), Restitution = 1, Friction = 0 });
        screen.CreateBall(HitTheEgg.MAX_BALLS - 1);
        Host.Press(new Vector2(540, 1300));
        for (var i = 0; i < 600; i++) Frame();
        if (screen.balls.Count != HitTheEgg.MAX_BALLS) throw new InvalidOperationException($"{screen.balls.Count} balls in play");
    }


    private float x;

    // The finger sweeps the paddle across the middle (at a wall it would crowd the balls beside it out); the speed is held where a long game puts it.
    private void Frame()
    {
        HitTheEgg.hitCounter = 100;
        // The headless host remembers every sound for tests: that list is not the game's.
        Host.Audio.ClearPlayed();
        x = (x + 7) % 480;
        Host.Scene.Input.PointerMove(0, new Vector2(300 + x, 1300));
        Host.Step();
    }


    [Benchmark]
    public void FrameWithThirtyBalls()
    {
        if (screen.balls.Count != HitTheEgg.MAX_BALLS) throw new InvalidOperationException("a ball was lost");
        Frame();
    }
}
