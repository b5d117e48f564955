using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vrindo.Art;
using Vrindo.Benchmarks.Game;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Text;
using Vrindo.Game;
using Vrindo.MiniGame.HoldIt;

namespace Vrindo.Benchmarks.MiniGames;

/// <summary>A frame of Hold It while the egg is held and three super eggs show (target: under 1 ms of
/// CPU), against an idle frame of the main screen in the same run.</summary>
[MemoryDiagnoser]
public class HoldItBenchmarks : MiniGameBenchmark
{
    private MiniGamesEggHeldUI screen = null!;
    private Camera camera = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartHosts();
        Vrindo.Record.GameData.current.miniGameFirstRunEggHeld = false;
        screen = Host.Scene.FindComponent<MiniGamesEggHeldUI>()!;
        camera = Host.Scene.FindComponent<CameraController>()!.GetMiniGameCamera()!;
        screen.ShowPanel();
        Host.Step(60);
        Host.Press(EggOnScreen());
        for (var i = 0; i < 60 * 6; i++) Follow();
        for (var i = 0; i < 3; i++) screen.SpawnBonusObject();
        Host.Step(30);
    }


    private Vector2 EggOnScreen() => camera.WorldToCanvas(screen.player!.Position);

    private void Follow()
    {
        Host.Scene.Input.PointerMove(0, EggOnScreen());
        Host.Step();
    }


    [Benchmark]
    public void HeldFrameWithSuperEggs()
    {
        // A steady pace, so millions of frames never outrun the finger.
        screen.currentSpeed = 3f;
        if (screen.currentState != MiniGamesEggHeldUI.GameState.Running) throw new InvalidOperationException("the hold ended");
        Follow();
    }
}
