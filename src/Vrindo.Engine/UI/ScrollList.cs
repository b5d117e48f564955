using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Input;

namespace Vrindo.Engine.UI;

/// <summary>A clipped viewport over a taller (or wider) content node, moved by dragging or the wheel.
/// The normalized position runs from 0 (bottom or left end) to 1 (top or right... start of the list).</summary>
public sealed class ScrollList : Component, IDragHandler, IScrollHandler
{
    private float velocity;
    private bool dragging;

    public Node Content { get; private set; } = null!;

    public bool Vertical { get; set; } = true;

    /// <summary>Pixels scrolled per wheel line.</summary>
    public float WheelStep { get; set; } = 120;

    protected internal override void Awake()
    {
        Node.ClipChildren = true;
        if (Node.GetComponent<HitArea>() == null) Node.AddComponent<HitArea>();
        Content = Node.Find("Content") is { } found && found.Parent == Node ? found : Node.CreateChild("Content");
        Content.Pivot = new Vector2(0.5f, 0);
    }

    /// <summary>How far the content can move, in pixels (0 when it fits).</summary>
    public float Range => Math.Max(0, Vertical ? Content.Size.Y - Node.Size.Y : Content.Size.X - Node.Size.X);

    /// <summary>Scrolled distance from the start of the list, in pixels.</summary>
    public float Offset { get; private set; }

    public float NormalizedPosition
    {
        get => Range <= 0 ? 1 : Vertical ? 1 - Offset / Range : Offset / Range;
        set
        {
            var v = Math.Clamp(value, 0, 1);
            Offset = Range * (Vertical ? 1 - v : v);
            Place();
        }
    }

    public void ScrollBy(float pixels)
    {
        Offset = Math.Clamp(Offset + pixels, 0, Range);
        Place();
    }

    /// <summary>Scrolls so that a child of the content is in view.</summary>
    public void ScrollIntoView(Node child)
    {
        if (!Vertical) return;
        var top = child.LocalPosition.Y - child.Pivot.Y * child.Size.Y;
        var bottom = top + child.Size.Y;
        if (top < Offset) Offset = top;
        else if (bottom > Offset + Node.Size.Y) Offset = bottom - Node.Size.Y;
        Offset = Math.Clamp(Offset, 0, Range);
        Place();
    }

    protected internal override void LateUpdate(float dt)
    {
        if (!dragging && MathF.Abs(velocity) > 1)
        {
            ScrollBy(velocity * dt);
            velocity *= MathF.Pow(0.05f, dt);
        }
        Offset = Math.Clamp(Offset, 0, Range);
        Place();
    }

    public void OnBeginDrag(PointerEvent e)
    {
        dragging = true;
        velocity = 0;
    }

    public void OnDrag(PointerEvent e)
    {
        var d = Vertical ? -e.Delta.Y : -e.Delta.X;
        ScrollBy(d);
        var dt = Math.Max(1e-3f, Scene.Time.UnscaledDeltaTime);
        velocity = velocity * 0.5f + d / dt * 0.5f;
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    public void OnScroll(Vector2 position, float delta)
    {
        velocity = 0;
        ScrollBy(-delta * WheelStep);
    }

    // The content's top edge sits at the viewport's top edge, moved up by the offset.
    private void Place()
    {
        var viewTop = -Node.Pivot * Node.Size;
        if (Vertical)
            Content.LocalPosition = new Vector2(viewTop.X + Node.Size.X / 2, viewTop.Y - Offset);
        else
            Content.LocalPosition = new Vector2(viewTop.X - Offset + Content.Size.X / 2, viewTop.Y);
        Content.Pivot = new Vector2(0.5f, 0);
    }
}
