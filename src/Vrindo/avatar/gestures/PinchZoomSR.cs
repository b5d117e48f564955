using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Input;
using Vrindo.Engine.Physics;

namespace Vrindo.AvatarEditor;

/// <summary>On a placed part: two fingers scale it by how far they have spread since the pinch began
/// (twice as far apart, twice the size), from the scale the pinch keeps itself. One mouse starts both
/// fingers on one point: then pulling the second finger away from the part's centre grows it and pushing
/// it in shrinks it, doubling or halving every <see cref="MouseDoubling"/> units. Either way the size
/// follows where the fingers are, not how many frames they took. The first finger must have begun on the part.</summary>
public sealed class PinchZoomSR : Component
{
    /// <summary>Fingers closer than this (world units) when the pinch begins are one mouse's two.</summary>
    public const float OnePoint = 0.2f;

    /// <summary>How far (world units) one mouse's second finger moves out to double the size.</summary>
    public const float MouseDoubling = 1.5f;

    public AvatarEditorUI editor = null!;
    public float _currentScale;
    public float _minScale = 0.3f;
    public float _maxScale = 3f;
    public float distance;
    public bool _isDragging;

    // The pinch under way: the scale and the fingers (world) when the second came down.
    private bool pinching;
    private float startScale;
    private float startDistance;
    private Vector2 startSpan;
    private Vector2 outward;
    private bool oneMouse;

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
        if (down != 2 || first is not { } a || second is not { } b)
        {
            pinching = false;
            return;
        }
        var span = editor.parts.ToWorld(b.Position) - editor.parts.ToWorld(a.Position);
        if (!pinching) Begin(editor.parts.ToWorld(a.Position), span);
        Node.LocalScale = new Vector2(_currentScale, _currentScale);
        // One mouse pinches by keeping the first finger where it was: a move of either finger counts.
        if (a.Phase != TouchPhase.Moved && b.Phase != TouchPhase.Moved) return;
        Flags.isZooming = true;
        distance = span.Length();
        var factor = oneMouse
            ? MathF.Pow(2, Vector2.Dot(span - startSpan, outward) / MouseDoubling)
            : distance / startDistance;
        _currentScale = Math.Clamp(startScale * factor, _minScale, _maxScale);
        Node.LocalScale = new Vector2(_currentScale, _currentScale);
    }

    private void Begin(Vector2 firstFinger, Vector2 span)
    {
        pinching = true;
        startScale = _currentScale;
        startSpan = span;
        startDistance = span.Length();
        oneMouse = startDistance < OnePoint;
        // Out from the part's centre through the point the part was held by.
        var away = firstFinger - Node.Position;
        outward = away.LengthSquared() > 1e-6f ? Vector2.Normalize(away) : Vector2.UnitX;
    }

    /// <summary>The finger that began on the part has lifted: the pinch is recorded.</summary>
    public void OnPartTouchEnded()
    {
        if (!editor.isAvatarEditorUIOpen || Node.IsDestroyed) return;
        _isDragging = false;
        pinching = false;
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
        Node.LocalScale = new Vector2(_currentScale, _currentScale);
        Store();
    }

    private void Store()
    {
        editor.SetAvatarPartItemScale(Node, new AvatarVector3(_currentScale, _currentScale, 0));
        Node.GetComponent<BoxCollider>()?.Refresh();
        Node.GetComponent<PartOutline>()?.Refresh(editor.eggScale);
    }
}
