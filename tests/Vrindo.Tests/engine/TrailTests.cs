/*
 * Checks the dots a Trail draws behind a moving node, by reading the scene's draw list after the
 * host has stepped. Mover supplies steady motion, so the trail's length and the age of its points
 * can be worked out from speed and lifetime. The draw list is filtered by node name, and its order
 * matters: the node's own picture must come after its dots.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;

namespace Vrindo.Tests.Engine;

public class TrailTests
{
    private sealed class Mover(Vector2 velocity) : Component
    {
        public Vector2 Velocity = velocity;

        /// <summary>
        /// Velocity is in units a second, so 6 moves the node 0.1 units in a step of a sixtieth.
        /// </summary>
        protected internal override void Update(float dt) => Node.Position += Velocity * dt;
    }

    [Fact]
    public void AMovingNodeLeavesFadingShrinkingDotsWhereItWasWhichGoOnceItStops()
    {
        var (host, world, _) = EngineFixture.Empty();
        var ball = world.CreateChild("Ball", new Vector2(-2, 0));
        ball.SortingOrder = 5;
        var mover = ball.AddComponent(new Mover(new Vector2(6, 0)));
        var trail = ball.AddComponent(new Trail { Lifetime = 0.3f, StartWidth = 0.4f, Spacing = 0.05f });
        // Longer than the 0.3 s lifetime, so the first points have already expired and the trail
        // has its full length.
        host.StepSeconds(0.5f);
        var dots = host.Scene.DrawList.Of("Ball").ToList();
        Assert.True(dots.Count > 20, $"{dots.Count} dots");
        // oldest first: further left, smaller and fainter than the newest
        Assert.True(dots[0].Center.X < dots[^1].Center.X);
        Assert.True(dots[0].Size.X < dots[^1].Size.X);
        Assert.True(dots[0].Tint.A < dots[^1].Tint.A);
        // a trail of 0.3 s at 6 units a second: about 1.8 units long, none of it older
        var camera = host.Scene.Cameras[0];
        // Centres are in pixels; dividing by the camera's scale gives units.
        var length = (dots[^1].Center.X - dots[0].Center.X) / camera.PixelsPerUnit;
        Assert.InRange(length, 1.5f, 1.9f);
        mover.Velocity = Vector2.Zero;
        // 0.4 s at rest outlasts the lifetime, so whatever was laid while moving is gone.
        host.StepSeconds(0.4f);
        Assert.True(trail.PointCount <= 1);
        // Clearing comes before the jump, so no old point is left to join to the new place.
        trail.Clear();
        ball.Position = new Vector2(3, 3);
        host.Step();
        Assert.True(trail.PointCount <= 1, "a node put elsewhere after a clear draws no streak");
    }

    [Fact]
    public void ATrailDrawsBelowItsNodesPictureUnderAWorldCamera()
    {
        var (host, world, _) = EngineFixture.Empty();
        var ball = world.CreateChild("Ball", new Vector2(0, 0), new Vector2(0.5f, 0.5f));
        ball.SortingOrder = 5;
        ball.AddComponent(new Mover(new Vector2(0, -4)));
        ball.AddComponent(new Sprite(ShapeTextures.RoundedRect(8, 8, 4, Rgba.White)));
        ball.AddComponent(new Trail());
        host.StepSeconds(0.3f);
        var commands = host.Scene.DrawList.Of("Ball").ToList();
        // The sprite is 0.5 units wide, so the 0.49 threshold finds it among the narrower dots. It
        // must be the last command; if none is found the index is -1 and the test fails too.
        var picture = commands.FindIndex(c => c.Size.X > 0.49f * host.Scene.Cameras[0].PixelsPerUnit);
        Assert.Equal(commands.Count - 1, picture);
    }
}
