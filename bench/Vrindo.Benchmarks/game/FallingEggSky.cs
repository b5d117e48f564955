using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Rendering;
using Vrindo.FallingEggs;
using Vrindo.Game;

namespace Vrindo.Benchmarks.Game;

/// <summary>A sky kept full of falling eggs from a pool, and a finger tapping one of them every other
/// frame: the frame the falling-egg benchmarks measure.</summary>
internal sealed class FallingEggSky(HeadlessHost host, string poolTag, int eggs, int seed = 5)
{
    private readonly Node?[] slots = new Node?[eggs];
    private readonly Random random = new(seed);
    private readonly ObjectPooler pooler = ObjectPooler.instance!;
    private readonly Camera camera = host.Scene.FindComponent<CameraController>()!.GetMiniGameCamera()!;
    private bool fingerDown;

    /// <summary>Eggs tapped or fallen out are put back somewhere on the screen.</summary>
    public void Refill()
    {
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] is { ActiveSelf: true }) continue;
            var at = new Vector2(-4.5f + (float)random.NextDouble() * 9, -8 + (float)random.NextDouble() * 17);
            slots[i] = pooler.SpawnFromPool(poolTag, at, 0);
            slots[i]?.GetComponent<FallingEgg>()?.MoveTo(at);
        }
    }

    /// <summary>One frame: the sky refilled, the finger coming down on an egg or lifting.</summary>
    public void FrameWithTaps()
    {
        Refill();
        var input = host.Scene.Input;
        if (fingerDown) input.PointerUp(0, input.PointerPosition);
        else input.PointerDown(0, camera.WorldToCanvas(slots[random.Next(slots.Length)]!.Position));
        fingerDown = !fingerDown;
        host.Step();
    }
}
