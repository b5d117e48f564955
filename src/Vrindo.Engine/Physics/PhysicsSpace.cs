using System.Numerics;
using Vrindo.Engine.Core;

namespace Vrindo.Engine.Physics;

/// <summary>Gives a subtree (a mini-game's board) a physics world of its own.</summary>
public sealed class PhysicsSpace : Component
{
    public PhysicsWorld World { get; } = new(new Vector2(0, -9.81f));

    protected internal override void Awake() => Scene.RegisterPhysics(World);

    protected internal override void OnDestroy() => Node.Scene?.UnregisterPhysics(World);
}
