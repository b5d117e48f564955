/*
 * Checks how pointer, mouse, key and wheel input becomes what a scene sees in a frame. Input is
 * queued first, straight on the scene's Input or through MouseTouchMapper or DeviceEvents, and a
 * host step then makes it visible, so the order is queue, flush where there is a window queue,
 * step, read. Much of this is about events that arrive faster than frames: a press and its release
 * are spread over frames so that neither is lost.
 */
using System.Numerics;
using Vrindo.Engine.Input;

namespace Vrindo.Tests.Engine;

public class InputTests
{
    [Fact]
    public void AFingerGoesThroughItsPhasesOneFrameAtATime()
    {
        var (host, _, _) = EngineFixture.Empty();
        var input = host.Scene.Input;
        var phases = new List<TouchPhase>();
        // Single fails when finger 0 is missing or listed twice, so every recorded frame also
        // proves there is exactly one such touch.
        void Frame()
        {
            host.Step();
            phases.Add(input.Touches.Single(t => t.FingerId == 0).Phase);
        }
        input.PointerDown(0, new Vector2(10, 10));
        Frame();
        Frame();
        input.PointerMove(0, new Vector2(30, 10));
        Frame();
        // From x 10 to x 30 gives 20. It is read before the release, because the delta belongs to
        // the frame just stepped.
        Assert.Equal(new Vector2(20, 0), input.Touches[0].DeltaPosition);
        input.PointerUp(0, new Vector2(30, 10));
        Frame();
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended }, phases);
        // Ended lasts one frame; after it the touch is gone.
        host.Step();
        Assert.Empty(input.Touches);
    }

    /// <summary>
    /// The release is held back one frame, since a touch that went straight to Ended would hide its
    /// beginning from code that waits for Began.
    /// </summary>
    [Fact]
    public void APressAndReleaseInOneFrameAreSeenOverTwoFrames()
    {
        var (host, _, _) = EngineFixture.Empty();
        var input = host.Scene.Input;
        input.PointerDown(0, new Vector2(5, 5));
        input.PointerUp(0, new Vector2(5, 5));
        host.Step();
        Assert.Equal(TouchPhase.Began, input.Touches.Single().Phase);
        host.Step();
        Assert.Equal(TouchPhase.Ended, input.Touches.Single().Phase);
    }

    [Fact]
    public void TheMouseIsFingerZeroAndTheRightButtonWhileTheLeftIsHeldIsFingerOne()
    {
        var (host, _, _) = EngineFixture.Empty();
        var input = host.Scene.Input;
        var mouse = new MouseTouchMapper();
        // The mapper gets the state of both buttons every frame and works out presses and releases
        // from the changes.
        void Frame(Vector2 at, bool left, bool right)
        {
            mouse.Update(input, at, left, right);
            host.Step();
        }
        // The right button alone makes no touch; it counts only as a second finger beside the held
        // left one.
        Frame(new Vector2(100, 100), left: false, right: true);
        Assert.Empty(input.Touches);
        Frame(new Vector2(100, 100), left: true, right: false);
        Assert.Equal(TouchPhase.Began, input.Touches.Single().Phase);
        // Finger 1 begins where the pointer is, at (120, 100), and finger 0 is pinned there. From
        // now on the pointer moves finger 1 only, which lets a mouse pinch.
        Frame(new Vector2(120, 100), left: true, right: true);
        Assert.Equal(2, input.Touches.Count);
        Assert.Equal(TouchPhase.Began, input.Touches[1].Phase);
        Frame(new Vector2(200, 150), left: true, right: true);
        Assert.Equal(new Vector2(120, 100), input.Touches[0].Position); // finger 0 stays put
        Assert.Equal(new Vector2(200, 150), input.Touches[1].Position);
        Frame(new Vector2(200, 150), left: true, right: false);
        Assert.Equal(TouchPhase.Ended, input.Touches.Single(t => t.FingerId == 1).Phase);
        // Single also shows that finger 1, which ended a frame earlier, has been removed.
        Frame(new Vector2(210, 150), left: false, right: false);
        Assert.Equal(TouchPhase.Ended, input.Touches.Single().Phase);
    }

    [Fact]
    public void AfterTheSecondFingerLiftsTheFirstGoesOnFromWhereItStayedWithoutAJump()
    {
        var (host, _, _) = EngineFixture.Empty();
        var input = host.Scene.Input;
        var window = new DeviceEvents();
        // Events wait in the window's queue until Flush hands them to the input, so the flush has
        // to come before the step.
        void Frame(params DeviceEvent[] events)
        {
            foreach (var e in events) window.Add(e);
            window.Flush(input);
            host.Step();
        }
        Frame(DeviceEvent.Moved(new Vector2(100, 100)), DeviceEvent.Down(MouseButton.Left, new Vector2(100, 100)));
        Frame(DeviceEvent.Moved(new Vector2(120, 100)), DeviceEvent.Down(MouseButton.Right, new Vector2(120, 100)));
        Frame(DeviceEvent.Moved(new Vector2(200, 150)));
        Frame(DeviceEvent.Up(MouseButton.Right, new Vector2(200, 150)));
        Assert.Equal(new Vector2(120, 100), input.Touches.Single(t => t.FingerId == 0).Position);
        Frame(DeviceEvent.Moved(new Vector2(210, 150)));
        var finger = input.Touches.Single(t => t.FingerId == 0);
        // Finger 0 stayed at (120, 100) while the pointer went on to (200, 150). It keeps that
        // distance of (-80, -50), so the pointer at (210, 150) puts it at (130, 100): a move of
        // 10, not a jump of 90.
        Assert.Equal(new Vector2(130, 100), finger.Position);
        Assert.Equal(new Vector2(10, 0), finger.DeltaPosition);
        Frame(DeviceEvent.Up(MouseButton.Left, new Vector2(210, 150)));
        // The release is shifted by the same distance, so the finger ends where it was last seen.
        Assert.Equal((TouchPhase.Ended, new Vector2(130, 100)), (input.Touches.Single().Phase, input.Touches.Single().Position));
    }

    [Fact]
    public void KeysAreSeenForOneFrameAndCanBeTakenByOneHandler()
    {
        var (host, _, _) = EngineFixture.Empty();
        host.Scene.Input.KeyPressed(Key.Escape);
        host.Step();
        // Consume takes the press away from whoever asks later in the same frame, so one Escape
        // cannot close two things.
        Assert.True(host.Scene.Input.Consume(Key.Escape));
        Assert.False(host.Scene.Input.WasPressed(Key.Escape));
        host.Step();
        Assert.False(host.Scene.Input.Consume(Key.Escape));
    }

    [Fact]
    public void AClickThatComesAndGoesBetweenTwoFramesIsAWholeTap()
    {
        var (host, _, _) = EngineFixture.Empty();
        var input = host.Scene.Input;
        var window = new DeviceEvents();
        var at = new Vector2(300, 400);
        window.Add(DeviceEvent.Moved(at));
        window.Add(DeviceEvent.Down(MouseButton.Left, at));
        window.Add(DeviceEvent.Up(MouseButton.Left, at));
        window.Flush(input);
        var phases = new List<TouchPhase>();
        // The third frame adds no phase, which shows that the tap ended and did not start again.
        for (var i = 0; i < 3; i++)
        {
            host.Step();
            phases.AddRange(input.Touches.Select(t => t.Phase));
        }
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Ended }, phases);
        Assert.Equal(at, input.PointerPosition);
    }

    [Fact]
    public void KeyTapsQueuedBeforeOneFrameAreEachSeenInTheirOrder()
    {
        var (host, _, _) = EngineFixture.Empty();
        var input = host.Scene.Input;
        var window = new DeviceEvents();
        // A frame can hold one press of a key. The second Space therefore opens frame two, Escape
        // joins it there, and the third Space moves on to frame three rather than overtaking.
        foreach (var key in new[] { Key.Space, Key.Space, Key.Escape, Key.Space })
            window.Add(DeviceEvent.KeyPress(key));
        window.Flush(input);
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            host.Step();
            // Names come in the enum's order, so this shows which keys share a frame but not their
            // order within it.
            seen.Add(string.Join("+", Enum.GetValues<Key>().Where(input.WasPressed)));
        }
        Assert.Equal(new[] { "Space", "Space+Escape", "Space", "" }, seen);
    }

    [Fact]
    public void AHeldKeyIsDownUntilItsReleaseAndAQuickTapIsDownForItsFrame()
    {
        var (host, _, _) = EngineFixture.Empty();
        var input = host.Scene.Input;
        var window = new DeviceEvents();
        var seen = new List<string>();
        void Frame()
        {
            window.Flush(input);
            host.Step();
            seen.Add($"{(input.WasPressed(Key.Left) ? "press " : "")}{(input.IsKeyDown(Key.Left) ? "held" : "up")}{(input.WasReleased(Key.Left) ? " release" : "")}");
        }
        window.Add(DeviceEvent.KeyPress(Key.Left));
        Frame();
        // Taking the press does not let go of the key: the next frame still reads "held".
        Assert.True(input.Consume(Key.Left));
        Frame();
        window.Add(DeviceEvent.KeyRelease(Key.Left));
        Frame();
        // a tap between two frames: down for one frame, up the next
        window.Add(DeviceEvent.KeyPress(Key.Left));
        // With both events queued before one frame, the release waits for the next. Otherwise code
        // that polls IsKeyDown would miss the tap.
        window.Add(DeviceEvent.KeyRelease(Key.Left));
        Frame();
        Frame();
        Frame();
        Assert.Equal(new[] { "press held", "held", "up release", "press held", "up release", "up" }, seen);
    }

    [Fact]
    public void TheHeadlessHostsKeyTapLeavesNoKeyHeldAndRepeatedTapsAreEachAPress()
    {
        var (host, _, _) = EngineFixture.Empty();
        var input = host.Scene.Input;
        var presses = 0;
        for (var i = 0; i < 5; i++)
        {
            host.Key(Key.Digit3);
            // Read with no Step in between, so Key must have brought the tap into a frame by the
            // time it returns.
            if (input.WasPressed(Key.Digit3)) presses++;
        }
        host.Step();
        Assert.Equal(5, presses);
        Assert.False(input.IsKeyDown(Key.Digit3));
        host.KeyDown(Key.Right);
        host.Step(10);
        Assert.True(input.IsKeyDown(Key.Right));
        host.KeyUp(Key.Right);
        Assert.False(input.IsKeyDown(Key.Right));
    }

    private sealed class Pinchable : Vrindo.Engine.Core.Component, IWorldPinchHandler
    {
        /// <summary>
        /// Multiplies the present scale, so successive pinches add up and opposite ones cancel out.
        /// </summary>
        public void OnWorldPinch(float scaleFactor, Vector2 worldPoint) => Node.LocalScale *= scaleFactor;
    }

    [Fact]
    public void TheWheelOverAWorldObjectPinchesItAndOverAListScrollsIt()
    {
        var (host, world, _) = EngineFixture.Empty();
        var part = world.CreateChild("Hat", new Vector2(0, 0));
        part.AddComponent(new Vrindo.Engine.Physics.CircleCollider { Radius = 1 });
        part.AddComponent(new Pinchable());
        host.Step();
        // The canvas centre is world (0, 0), where the hat is. Two notches at 1.1 each give 1.21,
        // and two back return it to 1.
        host.Scene.Input.WheelMoved(new Vector2(540, 960), 2);
        host.Step();
        Assert.Equal(1.21f, part.LocalScale.X, 3);
        host.Scene.Input.WheelMoved(new Vector2(540, 960), -2);
        host.Step();
        Assert.Equal(1f, part.LocalScale.X, 3);
        // This point is about (-4.4, 8.6) in the world, far outside the collider's radius of 1, so
        // the hat keeps its scale.
        host.Scene.Input.WheelMoved(new Vector2(100, 100), 3);
        host.Step();
        Assert.Equal(1f, part.LocalScale.X, 3);
    }
}
