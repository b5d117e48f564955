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
        foreach (var camera in scene.ActiveCameras.Where(c => c.ScreenSpace))
            hit = HitTest(camera.Root!, point, ClipRect.None) ?? hit;
        return hit;
    }

    internal void Dispatch()
    {
        foreach (var touch in scene.Input.Touches)
        {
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
        foreach (var (position, delta) in scene.Input.Wheel)
        {
            if (HitTestUi(position) is { } node)
            {
                node.GetComponentInParent<IScrollHandler>()?.OnScroll(position, delta);
                continue;
            }
            if (WorldUnder<IWorldPinchHandler>(position) is var (pinch, world) && pinch != null)
                pinch.OnWorldPinch(MathF.Pow(WheelPinchStep, delta), world);
        }
    }

    private void Begin(Touch touch)
    {
        var e = new PointerEvent(touch.FingerId, touch.Position, Vector2.Zero);
        var hit = HitTestUi(touch.Position);
        var press = new Press { Hit = hit, Start = touch.Position };
        presses[touch.FingerId] = press;
        if (hit != null)
        {
            hit.GetComponentInParent<IPointerDownHandler>()?.OnPointerDown(e);
            press.Drag = hit.GetComponentInParent<IDragHandler>();
            return;
        }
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
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            var camera = cameras[i];
            if (camera.ScreenSpace || !camera.Viewport.Contains(canvas)) continue;
            var world = camera.CanvasToWorld(canvas);
            var physics = PhysicsWorld.For(camera.Root!);
            if (physics == null) continue;
            var handler = physics.OverlapPointAll(world)
                .Where(c => c.Node.Root == camera.Root)
                .OrderByDescending(c => c.Node.SortingOrder)
                .Select(c => c.Node.GetComponent<T>())
                .FirstOrDefault(h => h != null);
            if (handler != null) return (handler, world);
        }
        return (null, default);
    }

    private void Move(Touch touch)
    {
        if (!presses.TryGetValue(touch.FingerId, out var press)) return;
        var e = new PointerEvent(touch.FingerId, touch.Position, touch.DeltaPosition);
        if (!press.Dragging && press.Drag != null && Vector2.Distance(press.Start, touch.Position) > DragThreshold)
        {
            press.Dragging = true;
            press.Hit?.GetComponentInParent<IPointerUpHandler>()?.OnPointerUp(e);
            press.Drag.OnBeginDrag(e);
        }
        if (press.Dragging) press.Drag!.OnDrag(e);
    }

    private void End(Touch touch, bool cancelled)
    {
        if (!presses.Remove(touch.FingerId, out var press)) return;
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
        for (var n = release; n != null; n = n.Parent)
            if (n == target.Node)
            {
                clickTarget.OnPointerClick(e);
                return;
            }
    }

    private Node? HitTest(Node node, Vector2 point, ClipRect clip)
    {
        if (!node.ActiveInHierarchy || node.Alpha <= 0.002f && node.GetComponent<OpacityGroup>() == null) return null;
        if (node.GetComponent<OpacityGroup>() is { BlocksRaycasts: false }) return null;
        Node? hit = null;
        if (clip.Contains(point) && IsTarget(node) && node.ContainsPoint(point)) hit = node;
        var childClip = node.ClipChildren ? clip.Intersect(scene.CanvasRect(node)) : clip;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            hit = HitTest(children[i], point, childClip) ?? hit;
        return hit;
    }

    private static bool IsTarget(Node node)
    {
        foreach (var c in node.Components)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (c is Button or HitArea) return true;
            if (c is Sprite { RaycastTarget: true }) return true;
        }
        return false;
    }
}
