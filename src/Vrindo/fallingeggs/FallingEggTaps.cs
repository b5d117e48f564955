using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Physics;
using Vrindo.Engine.Rendering;

namespace Vrindo.FallingEggs;

/// <summary>Finds the falling egg under a finger: the canvas point goes through the mini-game camera into
/// the eggs' world. A finger on the interface is the interface's. It keeps its one list of hits, so a
/// press allocates nothing.</summary>
public sealed class FallingEggTaps
{
    private readonly List<Collider> found = new();

    /// <summary>The active egg of kind <typeparamref name="T"/> under a canvas point, or null.</summary>
    public T? EggAt<T>(Node world, Camera camera, Vector2 canvas) where T : FallingEgg
    {
        if (world.Scene is not { } scene || scene.Pointer.HitTestUi(canvas) != null) return null;
        if (PhysicsWorld.For(world) is not { } physics) return null;
        physics.OverlapPointAll(camera.CanvasToWorld(canvas), found);
        foreach (var collider in found)
            if (collider.Node.GetComponent<T>() is { } egg && egg.Node.ActiveInHierarchy) return egg;
        return null;
    }
}
