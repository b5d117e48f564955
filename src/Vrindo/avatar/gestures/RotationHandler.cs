using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Input;

namespace Vrindo.AvatarEditor;

/// <summary>The handle beside the selected part: moving a finger over it turns the part, one degree
/// counter-clockwise for each pixel up. With nothing selected it is hidden and cannot be grabbed.</summary>
public sealed class RotationHandler : Component
{
    public static readonly Vector2 Offset = new(1, 1);

    /// <summary>How near the handle's centre a finger must be to turn it, in world units.</summary>
    public const float Reach = 0.55f;

    public AvatarEditorUI editor = null!;
    public Node handle = null!;
    public bool setHistory;

    private AvatarGestureFlags Flags => editor.gestures;

    protected override void Update(float dt)
    {
        if (!editor.isAvatarEditorUIOpen) return;
        var part = editor.parts.PartById(editor.currentSelectedPartItemId);
        if (part == null)
        {
            handle.SetActive(false);
            return;
        }
        handle.SetActive(true);
        handle.SortingOrder = part.SortingOrder + 2;
        handle.Position = part.Position + Offset;
        if (Scene.Input.Touches.Count == 0 || Flags.isDragging || Flags.isZooming) return;
        var touch = Scene.Input.Touches[0];
        switch (touch.Phase)
        {
            case TouchPhase.Moved when Vector2.Distance(editor.parts.ToWorld(touch.Position), handle.Position) < Reach:
                Flags.isRotating = true;
                if (!setHistory)
                {
                    editor.SetHistory(editor.currentSelectedPartItemId, AvatarQuaternion.FromEuler(0, 0, part.LocalRotation));
                    setHistory = true;
                }
                // Canvas y points down: a finger moving up turns the part counter-clockwise.
                part.LocalRotation -= touch.DeltaPosition.Y;
                editor.SetAvatarPartItemRotation(part, new Vector3(0, 0, part.LocalRotation));
                break;
            case TouchPhase.Ended or TouchPhase.Canceled when Flags.isRotating:
                editor.SetHistory(HistoryItem.Rotate);
                Flags.isRotating = false;
                setHistory = false;
                break;
        }
    }
}
