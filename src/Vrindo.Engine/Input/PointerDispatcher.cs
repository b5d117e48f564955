/*
 * Routes each frame's touches and wheel lines from InputState to the handler interfaces found on
 * nodes. A touch that begins is tested against the screen-space cameras first and, only when no
 * node stops it, against world colliders. The result is kept per finger in a Press, so later moves
 * and the end go to the node first hit, wherever the finger is by then. Dispatch reads the touches
 * that InputState.BeginFrame built, so it has to run after it.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Physics;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;

namespace Vrindo.Engine.Input;

/// <summary>Sends each frame's touches to what they touch: the topmost interface node that stops hits
/// (and the nearest ancestor that handles the event), or else a world collider under the finger.</summary>
public sealed class PointerDispatcher
{
    /// <summary>How far a press may move before it becomes a drag, in design pixels.</summary>
    public const float DragThreshold = 14f;

    /// <summary>How much one wheel line spreads (or pinches) a world object.</summary>
    public const float WheelPinchStep = 1.1f;

    private readonly Scene scene;
    private readonly Dictionary<int, Press> presses = new();
    private readonly Stack<Press> spare = new();
    private readonly List<Collider> overlaps = new();

    /// <summary>
    /// What one finger's press remembers until it ends. Hit stays null when no interface node
    /// stopped the press, and Drag stays null when no ancestor takes drags, in which case Dragging
    /// never becomes true.
    /// </summary>
    private sealed class Press
    {
        public Node? Hit;
        public Vector2 Start;
        public bool Dragging;
        public IDragHandler? Drag;
    }

    internal PointerDispatcher(Scene scene) => this.scene = scene;

    /// <summary>The topmost interface node at a canvas point that stops hits, or null.</summary>
    public Node? HitTestUi(Vector2 point)
    {
        Node? hit = null;
        var cameras = scene.ActiveCameras;
        // A later camera's hit replaces an earlier one, so the last in the list wins; a miss keeps
        // the hit found so far.
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].ScreenSpace) hit = HitTest(cameras[i].Root!, point, ClipRect.None) ?? hit;
        return hit;
    }

    internal void Dispatch()
    {
        var touches = scene.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            // Stationary matches no case: a resting finger sends nothing.
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Begin(touch);
                    break;
                case TouchPhase.Moved:
                    Move(touch);
                    break;
                case TouchPhase.Ended:
                    End(touch, cancelled: false);
                    break;
                case TouchPhase.Canceled:
                    End(touch, cancelled: true);
                    break;
            }
        }
        var wheel = scene.Input.Wheel;
        for (var i = 0; i < wheel.Count; i++)
        {
            var (position, delta) = wheel[i];
            // An interface node ends the search even when no ancestor scrolls, so the world behind
            // a panel is not pinched.
            if (HitTestUi(position) is { } node)
            {
                node.GetComponentInParent<IScrollHandler>()?.OnScroll(position, delta);
                continue;
            }
            // Wheel lines compound: 2 up give 1.1 * 1.1 = 1.21, 1 down gives about 0.91.
            if (WorldUnder<IWorldPinchHandler>(position) is var (pinch, world) && pinch != null)
                pinch.OnWorldPinch(MathF.Pow(WheelPinchStep, delta), world);
        }
    }

    private void Begin(Touch touch)
    {
        var e = new PointerEvent(touch.FingerId, touch.Position, Vector2.Zero);
        var hit = HitTestUi(touch.Position);
        // Presses are kept and reused: a tap allocates nothing.
        var press = spare.Count > 0 ? spare.Pop() : new Press();
        press.Hit = hit;
        press.Start = touch.Position;
        press.Dragging = false;
        press.Drag = null;
        presses[touch.FingerId] = press;
        if (hit != null)
        {
            hit.GetComponentInParent<IPointerDownHandler>()?.OnPointerDown(e);
            press.Drag = hit.GetComponentInParent<IDragHandler>();
            return;
        }
        // A world object hears only of the press: Hit is null, so this finger's moves and end
        // reach no handler.
        HitWorld(touch);
    }

    private void HitWorld(Touch touch)
    {
        if (WorldUnder<IWorldPointerHandler>(touch.Position) is var (handler, world) && handler != null)
            handler.OnWorldPointerDown(touch.FingerId, world);
    }

    /// <summary>The topmost world object under a canvas point that has a handler of that kind.</summary>
    private (T? handler, Vector2 world) WorldUnder<T>(Vector2 canvas) where T : class
    {
        var cameras = scene.ActiveCameras;
        // Walked last to first and stopped at the first match, which agrees with HitTestUi, where
        // the last camera wins.
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            var camera = cameras[i];
            if (camera.ScreenSpace || !camera.Viewport.Contains(canvas)) continue;
            var world = camera.CanvasToWorld(canvas);
            var physics = PhysicsWorld.For(camera.Root!);
            if (physics == null) continue;
            physics.OverlapPointAll(world, overlaps);
            // The collider drawn on top that has such a handler; the first of equals.
            T? handler = null;
            var order = int.MinValue;
            foreach (var c in overlaps)
            {
                // Skips colliders under another root in the same physics world. The null check
                // lets a first candidate through even at order int.MinValue; after that only a
                // strictly higher order replaces it.
                if (c.Node.Root != camera.Root || c.Node.SortingOrder <= order && handler != null) continue;
                if (c.Node.GetComponent<T>() is not { } h) continue;
                handler = h;
                order = c.Node.SortingOrder;
            }
            overlaps.Clear();
            if (handler != null) return (handler, world);
        }
        return (null, default);
    }

    private void Move(Touch touch)
    {
        if (!presses.TryGetValue(touch.FingerId, out var press)) return;
        var e = new PointerEvent(touch.FingerId, touch.Position, touch.DeltaPosition);
        // Measured straight from the start, not along the path, and strictly greater: 14 pixels
        // away is still a press, 15 is a drag.
        if (!press.Dragging && press.Drag != null && Vector2.Distance(press.Start, touch.Position) > DragThreshold)
        {
            press.Dragging = true;
            // The press is let go before the drag begins; End then sends only OnEndDrag, with no
            // second up and no click.
            press.Hit?.GetComponentInParent<IPointerUpHandler>()?.OnPointerUp(e);
            press.Drag.OnBeginDrag(e);
        }
        // Also runs on the move that crosses the threshold, so OnBeginDrag is followed at once by
        // OnDrag with the same event.
        if (press.Dragging) press.Drag!.OnDrag(e);
    }

    private void End(Touch touch, bool cancelled)
    {
        if (!presses.Remove(touch.FingerId, out var press)) return;
        // Back in the pool already, yet still readable below, since only Begin overwrites its
        // fields.
        spare.Push(press);
        var e = new PointerEvent(touch.FingerId, touch.Position, touch.DeltaPosition);
        if (press.Dragging)
        {
            press.Drag!.OnEndDrag(e);
            return;
        }
        if (press.Hit == null) return;
        press.Hit.GetComponentInParent<IPointerUpHandler>()?.OnPointerUp(e);
        if (cancelled) return;
        var clickTarget = press.Hit.GetComponentInParent<IPointerClickHandler>();
        if (clickTarget is not Component target) return;
        var release = HitTestUi(touch.Position);
        // Climbs from the node under the finger, so a press on one child of the target and a
        // release on another still clicks.
        for (var n = release; n != null; n = n.Parent)
            if (n == target.Node)
            {
                clickTarget.OnPointerClick(e);
                return;
            }
    }

    private Node? HitTest(Node node, Vector2 point, ClipRect clip)
    {
        // A nearly invisible node hides its whole subtree from hits, unless it carries an
        // OpacityGroup; then only BlocksRaycasts decides.
        if (!node.ActiveInHierarchy || node.Alpha <= 0.002f && node.GetComponent<OpacityGroup>() == null) return null;
        if (node.GetComponent<OpacityGroup>() is { BlocksRaycasts: false }) return null;
        Node? hit = null;
        if (clip.Contains(point) && IsTarget(node) && node.ContainsPoint(point)) hit = node;
        // A node's own rectangle limits its children, not itself, and intersecting keeps the clips
        // of its ancestors in force.
        var childClip = node.ClipChildren ? clip.Intersect(scene.CanvasRect(node)) : clip;
        var children = node.Children;
        // Any hit in a child replaces the parent's, and a later sibling's replaces an earlier
        // one's.
        for (var i = 0; i < children.Count; i++)
            hit = HitTest(children[i], point, childClip) ?? hit;
        return hit;
    }

    /// <summary>
    /// A disabled component does not count, so a node whose only Button is disabled lets the press
    /// through to what lies beneath.
    /// </summary>
    private static bool IsTarget(Node node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is Button or HitArea) return true;
            if (c is Sprite { RaycastTarget: true }) return true;
        }
        return false;
    }
}
