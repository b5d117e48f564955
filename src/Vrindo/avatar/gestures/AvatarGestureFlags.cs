namespace Vrindo.AvatarEditor;

/// <summary>The three flags by which the gestures end each other: a drag, a pinch, a turn of the handle.
/// One set per editor, so two scenes never share them.</summary>
public sealed class AvatarGestureFlags
{
    /// <summary>A part is being dragged.</summary>
    public bool isDragging;

    /// <summary>Two fingers are pinching a part.</summary>
    public bool isZooming;

    /// <summary>The handle is turning the selected part.</summary>
    public bool isRotating;
}
