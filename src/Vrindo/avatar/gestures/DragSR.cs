using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Input;

namespace Vrindo.AvatarEditor;

/// <summary>On a placed part: a finger that begins on it drags it while the editor is open (dropped on
/// the bin it is removed), and taps the egg through it while the editor is closed.</summary>
public sealed class DragSR : Component, IWorldPointerHandler, IWorldPinchHandler
{
    public AvatarEditorUI editor = null!;
    public long partItemId;

    private int? finger;
    private Vector2 offset;
    private Vector2 lastPosition;

    private AvatarGestureFlags Flags => editor.gestures;

    protected override void Start() => partItemId = AvatarEditorUI.GetPartItemIdFromName(Node.Name);

    public void OnWorldPointerDown(int fingerId, Vector2 worldPoint)
    {
        if (fingerId != 0) return;
        if (!editor.isAvatarEditorUIOpen)
        {
            if (!editor.mainController.IsDialogOpen()) editor.mainController.OnEggClick();
            return;
        }
        partItemId = AvatarEditorUI.GetPartItemIdFromName(Node.Name);
        finger = fingerId;
        lastPosition = worldPoint;
        offset = Node.Position - worldPoint;
        if (!Flags.isRotating) editor.SetHistory(partItemId, AvatarVector3.From(Node.LocalPosition), AvatarVector3.From(Node.LocalScale));
        editor.currentSelectedPartItemId = partItemId;
        editor.ClearSelection(-1);
        Node.GetComponent<PinchZoomSR>()?.OnPartTouchBegan(Scene.Input.Touches.Count(t => t.Phase != TouchPhase.Ended && t.Phase != TouchPhase.Canceled));
    }

    protected override void Update(float dt)
    {
        if (finger is not int id) return;
        if (!editor.isAvatarEditorUIOpen)
        {
            finger = null;
            return;
        }
        foreach (var touch in Scene.Input.Touches)
        {
            if (touch.FingerId != id) continue;
            var world = editor.parts.ToWorld(touch.Position);
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                finger = null;
                // The drag looks at the pinch's flag before the pinch records itself and clears it.
                var pinch = Node.GetComponent<PinchZoomSR>();
                Release();
                pinch?.OnPartTouchEnded();
                return;
            }
            // With a second finger down the part is being pinched, not moved.
            if (touch.Phase == TouchPhase.Moved && world != lastPosition && !Scene.Input.IsFingerDown(1))
            {
                Flags.isDragging = true;
                Node.Position = world + offset;
                Node.Alpha = NearDeleteArea() ? 0.5f : 1f;
            }
            lastPosition = world;
        }
    }

    private void Release()
    {
        Flags.isDragging = false;
        Node.Alpha = 1;
        editor.SetAvatarPartItemPosition(Node);
        Node.GetComponent<PartOutline>()?.Show(false);
        if (NearDeleteArea())
        {
            editor.DeletePart(Node, partItemId);
            return;
        }
        if (!Flags.isZooming) editor.SetHistory(HistoryItem.Move);
    }

    /// <summary>Within the part's own scale of the bin, across and up.</summary>
    public bool NearDeleteArea()
    {
        var area = editor.parts.deleteArea;
        if (!area.ActiveInHierarchy) return false;
        var d = Node.Position - area.Position;
        var reach = Node.LocalScale.X;
        return MathF.Abs(d.X) < reach && MathF.Abs(d.Y) < reach;
    }

    /// <summary>The mouse wheel over the selected part: the desktop's pinch.</summary>
    public void OnWorldPinch(float scaleFactor, Vector2 worldPoint)
    {
        if (!editor.isAvatarEditorUIOpen || editor.currentSelectedPartItemId != AvatarEditorUI.GetPartItemIdFromName(Node.Name)) return;
        Node.GetComponent<PinchZoomSR>()?.Wheel(scaleFactor);
    }
}
