using System.Numerics;

namespace Vrindo.Engine.Input;

/// <summary>Fingers, keys and the wheel as the scene sees them this frame. Hosts and tests feed raw
/// events at any time; they take effect at the start of the next frame, in order.</summary>
public sealed class InputState
{
    private enum RawKind { Down, Move, Up, Cancel, KeyDown, KeyUp }

    // Fingers and keys in one queue, so a frame never takes a key before the clicks that came ahead of it.
    private readonly Queue<(RawKind kind, int finger, Vector2 position, Key key)> raw = new();
    private readonly Dictionary<int, Vector2> fingers = new();
    private readonly HashSet<Key> keysPressed = new();
    private readonly HashSet<Key> keysReleased = new();
    private readonly HashSet<Key> keysHeld = new();
    private readonly List<Touch> touches = new();
    private readonly List<(Vector2 position, float delta)> wheelQueued = new();
    private readonly List<(Vector2 position, float delta)> wheel = new();
    private readonly HashSet<int> seen = new();

    /// <summary>The fingers of this frame with their phases.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    public IReadOnlyList<(Vector2 position, float delta)> Wheel => wheel;

    /// <summary>Last known pointer position (for hovering and the wheel).</summary>
    public Vector2 PointerPosition { get; private set; }

    public void PointerDown(int finger, Vector2 position) => raw.Enqueue((RawKind.Down, finger, position, default));

    public void PointerMove(int finger, Vector2 position) => raw.Enqueue((RawKind.Move, finger, position, default));

    public void PointerUp(int finger, Vector2 position) => raw.Enqueue((RawKind.Up, finger, position, default));

    public void PointerCancel(int finger) => raw.Enqueue((RawKind.Cancel, finger, default, default));

    /// <summary>A key went down. Every press counts: a key pressed twice before a frame is seen in two frames.</summary>
    public void KeyPressed(Key key) => raw.Enqueue((RawKind.KeyDown, 0, default, key));

    /// <summary>A key came up. A key pressed and released before a frame is still held for that frame.</summary>
    public void KeyReleased(Key key) => raw.Enqueue((RawKind.KeyUp, 0, default, key));

    /// <summary>Events that one frame could not show (a second click of a finger, a second press of a key)
    /// wait for the next: a host may run the next frame at once, so a burst reaches the game promptly.</summary>
    public bool HasWaiting => raw.Count > 0;

    public void WheelMoved(Vector2 position, float delta) => wheelQueued.Add((position, delta));

    public void Hover(Vector2 position) => PointerPosition = position;

    public bool WasPressed(Key key) => keysPressed.Contains(key);

    /// <summary>The key came up this frame.</summary>
    public bool WasReleased(Key key) => keysReleased.Contains(key);

    /// <summary>The key is down now (pressed, not yet released), whether or not a handler consumed its press.</summary>
    public bool IsKeyDown(Key key) => keysHeld.Contains(key);

    /// <summary>Takes one pressed key so only one handler reacts to it.</summary>
    public bool Consume(Key key) => keysPressed.Remove(key);

    public bool IsFingerDown(int finger) => fingers.ContainsKey(finger);

    /// <summary>Set by a screen where one mouse's right button reaches out rather than pinches: the first
    /// finger keeps its place while the second follows the pointer, and comes back to the pointer when
    /// the right button lifts.</summary>
    public bool MouseReach { get; set; }

    /// <summary>One mouse is reaching out now (its right button is held on a screen that asked for it).</summary>
    public bool Reaching { get; internal set; }

    /// <summary>Builds this frame's touches. Several raw events of one finger in a frame fold into one
    /// touch, except that a press and a release in the same frame are kept apart across two frames.</summary>
    internal void BeginFrame()
    {
        touches.Clear();
        keysPressed.Clear();
        keysReleased.Clear();
        wheel.Clear();
        wheel.AddRange(wheelQueued);
        wheelQueued.Clear();
        var seen = this.seen;
        seen.Clear();
        var keyTaken = false;
        // What this frame cannot show waits, and everything after it too, so the order is kept: a second
        // press or release of a finger or key, and a finger's press or release after a key (the keys are
        // read after the fingers have been handed out).
        while (raw.TryPeek(out var e))
        {
            var (kind, finger, position, key) = e;
            if (kind is RawKind.KeyDown or RawKind.KeyUp)
            {
                if (keysPressed.Contains(key)) break;
                raw.Dequeue();
                keyTaken = true;
                if (kind == RawKind.KeyDown)
                {
                    keysPressed.Add(key);
                    keysHeld.Add(key);
                }
                else if (keysHeld.Remove(key))
                {
                    keysReleased.Add(key);
                }
                continue;
            }
            if (kind != RawKind.Move && (keyTaken || seen.Contains(finger))) break;
            raw.Dequeue();
            switch (kind)
            {
                case RawKind.Down:
                    fingers[finger] = position;
                    PointerPosition = position;
                    Set(new Touch(finger, position, Vector2.Zero, TouchPhase.Began));
                    seen.Add(finger);
                    break;
                case RawKind.Move when fingers.TryGetValue(finger, out var old):
                    fingers[finger] = position;
                    PointerPosition = position;
                    var index = IndexOf(finger);
                    if (index >= 0)
                    {
                        var t = touches[index];
                        touches[index] = t with
                        {
                            Position = position,
                            DeltaPosition = t.DeltaPosition + position - old,
                            Phase = t.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved,
                        };
                    }
                    else
                    {
                        Set(new Touch(finger, position, position - old, position == old ? TouchPhase.Stationary : TouchPhase.Moved));
                    }
                    break;
                case RawKind.Move:
                    PointerPosition = position;
                    break;
                case RawKind.Up when fingers.Remove(finger, out var last):
                    Set(new Touch(finger, position, position - last, TouchPhase.Ended));
                    seen.Add(finger);
                    break;
                case RawKind.Cancel when fingers.Remove(finger, out var at):
                    Set(new Touch(finger, at, Vector2.Zero, TouchPhase.Canceled));
                    seen.Add(finger);
                    break;
            }
        }
        if (fingers.Count == 0 && touches.Count == 0) return;
        foreach (var (finger, position) in fingers)
            if (IndexOf(finger) < 0)
                touches.Add(new Touch(finger, position, Vector2.Zero, TouchPhase.Stationary));
        touches.Sort(ByFinger);
    }

    private static readonly Comparer<Touch> ByFinger = Comparer<Touch>.Create(static (a, b) => a.FingerId.CompareTo(b.FingerId));

    private int IndexOf(int finger)
    {
        for (var i = 0; i < touches.Count; i++)
            if (touches[i].FingerId == finger) return i;
        return -1;
    }

    private void Set(Touch touch)
    {
        var index = IndexOf(touch.FingerId);
        if (index >= 0) touches[index] = touch;
        else touches.Add(touch);
    }
}
