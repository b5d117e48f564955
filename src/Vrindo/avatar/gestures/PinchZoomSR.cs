using Vrindo.Engine.Core;
using Vrindo.Engine.Input;
using Vrindo.Engine.Physics;

namespace Vrindo.AvatarEditor;

/// <summary>On a placed part: two fingers scale it at a steady 2 units a second while they move apart or
/// together, from the scale the pinch keeps itself. The first finger must have begun on the part.</summary>
public sealed class PinchZoomSR : Component
{
    public const float _scaleRate = 2.0f;

    public AvatarEditorUI editor = null!;
    public float _currentScale;
    public float _minScale = 0.3f;
    public float _maxScale = 3f;
    public float _temp;
    public float distance;
    public bool _isDragging;

    private AvatarGestureFlags Flags => editor.gestures;

    protected override void Start() => _currentScale = Node.LocalScale.X;

    /// <summary>The part's drag saw a finger begin on it; <paramref name="fingersDown"/> counts it too.</summary>
    public void OnPartTouchBegan(int fingersDown)
    {
        if (editor.isAvatarEditorUIOpen && fingersDown == 1) _isDragging = true;
    }

    protected override void Update(float dt)
    {
        if (!editor.isAvatarEditorUIOpen || !_isDragging) return;
        Touch? first = null, second = null;
        var down = 0;
        foreach (var t in Scene.Input.Touches)
        {
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            down++;
            if (first == null) first = t;
            else second ??= t;
        }
        if (down != 2 || first is not { } a || second is not { } b) return;
        Node.LocalScale = new System.Numerics.Vector2(_currentScale, _currentScale);
        // One mouse pinches by keeping the first finger where it was: a move of either finger counts.
        if (a.Phase != TouchPhase.Moved && b.Phase != TouchPhase.Moved) return;
        Flags.isZooming = true;
        distance = System.Numerics.Vector2.Distance(a.Position, b.Position);
        if (_temp > distance)
        {
            if (_currentScale < _minScale) return;
            _currentScale -= dt * _scaleRate;
        }
        else if (_temp < distance)
        {
            if (_currentScale >= _maxScale) return;
            _currentScale += dt * _scaleRate;
        }
        _temp = distance;
        Node.LocalScale = new System.Numerics.Vector2(_currentScale, _currentScale);
    }

    /// <summary>The finger that began on the part has lifted: the pinch is recorded.</summary>
    public void OnPartTouchEnded()
    {
        if (!editor.isAvatarEditorUIOpen || Node.IsDestroyed) return;
        _isDragging = false;
        if (_currentScale <= 0) return;
        if (Flags.isZooming && !Flags.isRotating)
        {
            editor.SetHistory(HistoryItem.PinchZoom);
            Flags.isZooming = false;
        }
        Flags.isZooming = false;
        Store();
    }

    /// <summary>One mouse-wheel step over the selected part, as one whole pinch.</summary>
    public void Wheel(float factor)
    {
        var id = AvatarEditorUI.GetPartItemIdFromName(Node.Name);
        if (!Flags.isRotating)
        {
            editor.SetHistory(id, AvatarVector3.From(Node.LocalPosition), AvatarVector3.From(Node.LocalScale));
            editor.SetHistory(HistoryItem.PinchZoom);
        }
        _currentScale = Math.Clamp(_currentScale * factor, _minScale, _maxScale);
        Node.LocalScale = new System.Numerics.Vector2(_currentScale, _currentScale);
        Store();
    }

    private void Store()
    {
        editor.SetAvatarPartItemScale(Node, new AvatarVector3(_currentScale, _currentScale, 0));
        Node.GetComponent<BoxCollider>()?.Refresh();
        Node.GetComponent<PartOutline>()?.Refresh(editor.eggScale);
    }
}
