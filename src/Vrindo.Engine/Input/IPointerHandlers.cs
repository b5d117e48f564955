using System.Numerics;

namespace Vrindo.Engine.Input;

/// <summary>Pointer data for interface handlers, in design-canvas pixels.</summary>
public readonly record struct PointerEvent(int FingerId, Vector2 Position, Vector2 Delta);

/// <summary>Pressed on an interface node (or the nearest ancestor that handles it).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>Pressed and released on the same node without dragging away.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>Receives the drag of a press that moved beyond the drag threshold.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);

    void OnDrag(PointerEvent e);

    void OnEndDrag(PointerEvent e);
}

/// <summary>The mouse wheel over an interface node (a scroll list) — lines, positive up.</summary>
public interface IScrollHandler
{
    void OnScroll(Vector2 position, float delta);
}

/// <summary>A world object with a collider pressed by a finger (world point in units).</summary>
public interface IWorldPointerHandler
{
    void OnWorldPointerDown(int fingerId, Vector2 worldPoint);
}

/// <summary>A world object under the mouse wheel: the desktop's pinch. Each wheel line scales by
/// <see cref="PointerDispatcher.WheelPinchStep"/> (spread for up, pinch for down).</summary>
public interface IWorldPinchHandler
{
    void OnWorldPinch(float scaleFactor, Vector2 worldPoint);
}
