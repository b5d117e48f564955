/*
 * Checks that a node switched off and on again behaves like a newly made one in physics. The tests
 * change activity, position, speed or shape, then step the host so that the physics world takes
 * the change in, and only then query it or read the trigger log. Skipping a step would test the
 * state before the change.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Physics;

namespace Vrindo.Tests.Engine;

/// <summary>A node switched off keeps its body for when it is switched on again (a pooled object's reuse):
/// to a player it must be exactly as if the body had been made anew.</summary>
public class PhysicsParkingTests
{
    /// <summary>
    /// Keeps enters and exits in one list, so their order and any unexpected exit both show.
    /// </summary>
    private sealed class TriggerLog : Component, ICollisionHandler
    {
        public readonly List<string> Events = new();

        public void OnTriggerEnter(Collider own, Collider other) => Events.Add("in:" + other.Node.Name);

        public void OnTriggerExit(Collider own, Collider other) => Events.Add("out:" + other.Node.Name);
    }

    /// <summary>
    /// Kinematic and without gravity, so the egg moves by its velocity alone and the distances can
    /// be worked out.
    /// </summary>
    private static (Node egg, RigidBody body, CircleCollider circle) Egg(Node world, Vector2 at)
    {
        var egg = world.CreateChild("Egg", at);
        var body = egg.AddComponent(new RigidBody { Type = BodyType.Kinematic, GravityScale = 0 });
        var circle = egg.AddComponent(new CircleCollider { Radius = 0.5f, IsTrigger = true });
        return (egg, body, circle);
    }

    [Fact]
    public void WhileOffItIsNotFoundAndOnAgainItIsFoundWhereItWasPutAndMovesAtItsNewSpeed()
    {
        var (host, world, _) = EngineFixture.Empty();
        var (egg, body, circle) = Egg(world, Vector2.Zero);
        body.Velocity = new Vector2(0, -1);
        host.StepSeconds(0.2f);
        var physics = PhysicsWorld.For(egg)!;
        Assert.Same(circle, physics.OverlapPoint(egg.Position));

        egg.SetActive(false);
        host.Step();
        Assert.Null(physics.OverlapPoint(egg.Position));
        // Put somewhere else and given another speed while off, as a pool does before it hands it out.
        egg.Position = new Vector2(3, 4);
        // Both values are set while the body is parked; a body that woke with its old state would
        // be found at the old place or move at half the speed.
        body.Velocity = new Vector2(0, -2);
        egg.SetActive(true);
        host.Step();
        // The point is 0.1 below where the egg was put, well inside its radius of 0.5 even after
        // the movement of one step.
        Assert.Same(circle, physics.OverlapPoint(new Vector2(3, 4) + new Vector2(0, -0.1f)));
        var y = egg.Position.Y;
        host.StepSeconds(0.5f);
        Assert.Equal(3, egg.Position.X, 3);
        // Half a second at speed 2 is 1 unit, give or take a frame; the old speed of 1 would give
        // only 0.5.
        Assert.InRange(y - egg.Position.Y, 0.9f, 1.1f);
    }

    [Fact]
    public void AShapeChangedWhileOffIsTheShapeOnAgain()
    {
        var (host, world, _) = EngineFixture.Empty();
        var (egg, _, circle) = Egg(world, Vector2.Zero);
        host.Step();
        var physics = PhysicsWorld.For(egg)!;
        // A point 0.9 from the centre is outside the first radius of 0.5 and inside the later one
        // of 1, so it tells the two shapes apart.
        Assert.Null(physics.OverlapPoint(new Vector2(0.9f, 0)));
        egg.SetActive(false);
        host.Step();
        circle.Radius = 1;
        egg.SetActive(true);
        host.Step();
        Assert.Same(circle, physics.OverlapPoint(new Vector2(0.9f, 0)));
    }

    [Fact]
    public void ATriggerSwitchedOffLeavesAndOnAgainEntersOnceMore()
    {
        var (host, world, _) = EngineFixture.Empty();
        var zone = world.CreateChild("Zone", Vector2.Zero);
        zone.AddComponent(new BoxCollider { Size = new Vector2(4, 4), IsTrigger = true });
        var ball = world.CreateChild("Ball", Vector2.Zero);
        // Without gravity the ball stays inside the zone, so only the switching can cause trigger
        // events.
        ball.AddComponent(new RigidBody { GravityScale = 0 });
        ball.AddComponent(new CircleCollider { Radius = 0.5f });
        var log = ball.AddComponent(new TriggerLog());
        host.StepSeconds(0.1f);
        ball.SetActive(false);
        host.StepSeconds(0.1f);
        ball.SetActive(true);
        host.StepSeconds(0.1f);
        // Two enters with no exit between them: switching the ball off ends the overlap without
        // telling the ball's own handler.
        Assert.Equal(new[] { "in:Zone", "in:Zone" }, log.Events);
    }
}
