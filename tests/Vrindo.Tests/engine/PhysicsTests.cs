/*
 * Runs small physics scenes on a host that is stepped by hand, and checks contacts, triggers,
 * gravity, forces, queries and continuous collision. Each test takes a fresh host and world from
 * EngineFixture.Empty, adds nodes with colliders and bodies, steps the host, then reads positions,
 * velocities or a log of callbacks. Results that build up over many fixed steps are mostly
 * compared with a range around the value worked out by hand.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Physics;

namespace Vrindo.Tests.Engine;

public class PhysicsTests
{
    /// <summary>
    /// Turns each callback into one string, its kind followed by the other node's name, so a single
    /// list comparison checks kind, partner, order and number of calls together.
    /// </summary>
    private sealed class ContactLog : Component, ICollisionHandler
    {
        public readonly List<string> Events = new();

        public void OnCollisionEnter(Collider own, Collider other) => Events.Add("enter:" + other.Node.Name);

        public void OnCollisionExit(Collider own, Collider other) => Events.Add("exit:" + other.Node.Name);

        public void OnTriggerEnter(Collider own, Collider other) => Events.Add("trigger:" + other.Node.Name);

        public void OnTriggerExit(Collider own, Collider other) => Events.Add("untrigger:" + other.Node.Name);
    }

    /// <summary>
    /// Puts a body and a circle of radius 0.5 on a new node, so the centre of a resting ball lies
    /// 0.5 above the surface. Gravity acts on it unless the test sets GravityScale to 0 before the
    /// first step.
    /// </summary>
    private static Node Ball(Node world, string name, Vector2 at)
    {
        var ball = world.CreateChild(name, at);
        ball.AddComponent(new RigidBody());
        ball.AddComponent(new CircleCollider { Radius = 0.5f });
        return ball;
    }

    [Fact]
    public void AFallingBodyReportsItsContactOnceAndRestsOnTheGround()
    {
        var (host, world, _) = EngineFixture.Empty();
        var ground = world.CreateChild("Ground", new Vector2(0, -5));
        ground.AddComponent(new BoxCollider { Size = new Vector2(10, 1) });
        var ball = Ball(world, "Ball", new Vector2(0, 2));
        var log = ball.AddComponent(new ContactLog());
        host.StepSeconds(3);
        // The list must match exactly: a second enter while the ball lies there, or an exit from a
        // small bounce, would fail here.
        Assert.Equal(new[] { "enter:Ground" }, log.Events);
        // The ground is 1 high around y = -5, so its top is at -4.5, and the ball's radius puts
        // its centre at -4.
        Assert.InRange(ball.Position.Y, -4.1f, -3.9f);
    }

    [Fact]
    public void ABodySwitchedOffAndOnAgainCanBeMovedBeforeTheNextStep()
    {
        var (host, world, _) = EngineFixture.Empty();
        var ball = Ball(world, "Ball", new Vector2(0, 0));
        var body = ball.GetComponent<RigidBody>()!;
        body.GravityScale = 0;
        body.Velocity = new Vector2(0, -3);
        host.StepSeconds(0.1f);
        ball.SetActive(false);
        // One full step passes with the node inactive, so the body really goes through being off
        // before it comes back.
        host.Step();
        ball.SetActive(true);
        // No step runs between switching on and teleporting, so the move must hold on a body that
        // has only just returned.
        body.Teleport(new Vector2(2, 5));
        host.StepSeconds(0.5f);
        Assert.Equal(2, ball.Position.X, 3);
        // The velocity of -3 has to survive the switch: from y = 5, half a second takes the ball
        // down 1.5, to about 3.5.
        Assert.InRange(ball.Position.Y, 3.3f, 3.7f);
    }

    [Fact]
    public void ATriggerReportsEnterAndExitAndPushesNothing()
    {
        var (host, world, _) = EngineFixture.Empty();
        var zone = world.CreateChild("Zone", new Vector2(0, -2));
        zone.AddComponent(new BoxCollider { Size = new Vector2(4, 1), IsTrigger = true });
        var ball = Ball(world, "Ball", new Vector2(0, 0));
        var log = ball.AddComponent(new ContactLog());
        host.StepSeconds(1.5f);
        Assert.Equal(new[] { "trigger:Zone", "untrigger:Zone" }, log.Events);
        // The zone spans y -2.5 to -1.5. A solid box would have held the ball near -1, so a centre
        // below -4 shows that it fell straight through.
        Assert.True(ball.Position.Y < -4);
    }

    [Fact]
    public void GravityScaleZeroFloatsAndVelocityMovesIt()
    {
        var (host, world, _) = EngineFixture.Empty();
        var ball = Ball(world, "Ball", Vector2.Zero);
        var body = ball.GetComponent<RigidBody>()!;
        body.GravityScale = 0;
        body.Velocity = new Vector2(2, 0);
        host.StepSeconds(1);
        Assert.InRange(ball.Position.X, 1.9f, 2.1f);
        Assert.Equal(0, ball.Position.Y, 3);

        var heavy = Ball(world, "Heavy", new Vector2(5, 0));
        heavy.GetComponent<RigidBody>()!.GravityScale = 2;
        var normal = Ball(world, "Normal", new Vector2(8, 0));
        host.StepSeconds(0.5f);
        // Both balls start at y = 0 and fall for the same time, so the ratio of their heights is
        // the ratio of their accelerations, 2 to 1, whatever the strength of gravity. They stand 3
        // apart and cannot touch.
        Assert.InRange(heavy.Position.Y / normal.Position.Y, 1.8f, 2.2f);
    }

    [Fact]
    public void PointAndRayQueriesFindTheColliderThere()
    {
        var (host, world, _) = EngineFixture.Empty();
        var wall = world.CreateChild("Wall", new Vector2(5, 0));
        wall.AddComponent(new BoxCollider { Size = new Vector2(1, 4) });
        var egg = world.CreateChild("Egg", new Vector2(-3, 1));
        egg.AddComponent(new CircleCollider { Radius = 1 });
        host.Step();
        // The point is 0.5 left of and 0.5 above the centre (-3, 1), about 0.71 away and so inside
        // the radius of 1.
        Assert.Equal("Egg", host.Scene.Physics.OverlapPoint(new Vector2(-3.5f, 1.5f))?.Node.Name);
        Assert.Null(host.Scene.Physics.OverlapPoint(new Vector2(0, 0)));
        var hit = host.Scene.Physics.Raycast(Vector2.Zero, new Vector2(1, 0), 20);
        Assert.Equal("Wall", hit?.collider.Node.Name);
        // The wall is 1 wide around x = 5, so a ray from the left meets its near face at 4.5.
        Assert.Equal(4.5f, hit!.Value.point.X, 2);
        // Straight up from the origin the ray passes between the egg, which ends at x = -2, and
        // the wall, which starts at 4.5.
        Assert.Null(host.Scene.Physics.Raycast(Vector2.Zero, new Vector2(0, 1), 20));
    }

    [Fact]
    public void AFastBodyWithContinuousCollisionDoesNotTunnelThroughAThinWall()
    {
        var (host, world, _) = EngineFixture.Empty();
        var wall = world.CreateChild("Thin", new Vector2(0, 0));
        wall.AddComponent(new BoxCollider { Size = new Vector2(0.05f, 10) });
        var bullet = world.CreateChild("Bullet", new Vector2(-3, 0));
        var body = bullet.AddComponent(new RigidBody { GravityScale = 0, Continuous = true });
        bullet.AddComponent(new CircleCollider { Radius = 0.1f });
        // At 90 units a second the bullet, 0.2 across, overlaps the 0.05 wall for less than 3 ms.
        // Unstopped it would end the half second at x = 42.
        body.Velocity = new Vector2(90, 0);
        host.StepSeconds(0.5f);
        Assert.True(bullet.Position.X < 0, $"bullet at {bullet.Position.X}");
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ContinuousCollisionIsWhatStopsAFastBodyPassingThroughAThinMovingOne(bool continuous, bool passes)
    {
        var (host, world, _) = EngineFixture.Empty();
        var plank = world.CreateChild("Plank", new Vector2(0, 0));
        // The bullet strikes 0.3 above the plank's centre; with its rotation fixed the plank can
        // be pushed along but not turned out of the way.
        plank.AddComponent(new RigidBody { GravityScale = 0, FixedRotation = true });
        plank.AddComponent(new BoxCollider { Size = new Vector2(0.05f, 10), Density = 50 });
        var bullet = world.CreateChild("Bullet", new Vector2(-3, 0.3f));
        var body = bullet.AddComponent(new RigidBody { GravityScale = 0 });
        bullet.AddComponent(new CircleCollider { Radius = 0.1f });
        body.Velocity = new Vector2(90, 0);
        // The first step runs with Continuous still at its default, so the later assignment has to
        // reach a body that is already simulated.
        host.Step();
        // switched on or off on a body already in flight
        body.Continuous = continuous;
        host.StepSeconds(0.3f);
        // The plank can move when hit, so the bullet is compared with where the plank is now and
        // not with x = 0.
        Assert.Equal(passes, bullet.Position.X > plank.Position.X);
    }

    [Fact]
    public void AForceActsForOneStepOnlyAndOneGivenBeforeTheBodyIsMadeIsNotLost()
    {
        var (host, world, _) = EngineFixture.Empty();
        var pushed = Ball(world, "Pushed", new Vector2(0, 0));
        var body = pushed.GetComponent<RigidBody>()!;
        body.GravityScale = 0;
        body.AddForce(new Vector2(0, -100));
        host.StepSeconds(0.1f);
        var fixedStep = host.Scene.Time.FixedDeltaTime;
        // One step of force changes velocity by force × step / mass: with a mass of 0.5 and a step
        // of 0.02 s, -100 would give -4. Had the force lasted through several steps of the 0.1 s,
        // the speed would be a multiple of this.
        var expected = -100 * fixedStep / body.Mass;
        Assert.Equal(expected, body.Velocity.Y, 3);
        host.StepSeconds(0.5f);
        Assert.Equal(expected, body.Velocity.Y, 3);
        body.AddForce(new Vector2(50, 0));
        host.StepSeconds(0.5f);
        // Nothing has acted along x before, so this speed comes from the second push alone, given
        // to a body that already exists.
        Assert.Equal(50 * fixedStep / body.Mass, body.Velocity.X, 3);
    }
}
