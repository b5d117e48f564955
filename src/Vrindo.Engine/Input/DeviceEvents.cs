namespace Vrindo.Engine.Input;

/// <summary>The window's input events in the order they happened, kept until the next frame turns
/// them into fingers and keys. However quickly a click or a key tap comes and goes, it is delivered.
/// The mouse is fingers 0 and 1 (see <see cref="MouseTouchMapper"/>); each contact of a touch screen is a
/// finger of its own while it touches, numbered as a phone numbers them: the lowest number no finger holds.</summary>
public sealed class DeviceEvents
{
    private readonly Queue<DeviceEvent> events = new();
    private readonly MouseTouchMapper mouse = new();
    private readonly Dictionary<ulong, int> contacts = new();

    public int Count => events.Count;

    public void Add(DeviceEvent e) => events.Enqueue(e);

    /// <summary>Hands every queued event to the scene's input, in order; the scene spreads what one
    /// frame cannot show (a press and release of one finger) over the following frames.</summary>
    public void Flush(InputState input)
    {
        while (events.TryDequeue(out var e))
        {
            switch (e.Kind)
            {
                case DeviceEventKind.ButtonDown:
                    input.Hover(e.Position);
                    mouse.Press(e.Button, input, e.Position);
                    break;
                case DeviceEventKind.ButtonUp:
                    input.Hover(e.Position);
                    mouse.Release(e.Button, input, e.Position);
                    break;
                case DeviceEventKind.PointerMoved:
                    input.Hover(e.Position);
                    mouse.Move(input, e.Position);
                    break;
                case DeviceEventKind.KeyDown:
                    input.KeyPressed(e.Key);
                    break;
                case DeviceEventKind.KeyUp:
                    input.KeyReleased(e.Key);
                    break;
                case DeviceEventKind.Wheel:
                    input.WheelMoved(e.Position, e.Delta);
                    break;
                case DeviceEventKind.ContactDown:
                    if (contacts.ContainsKey(e.Contact)) break;
                    var finger = FreeFinger(input);
                    contacts[e.Contact] = finger;
                    input.PointerDown(finger, e.Position);
                    break;
                case DeviceEventKind.ContactMoved:
                    if (contacts.TryGetValue(e.Contact, out var moving)) input.PointerMove(moving, e.Position);
                    break;
                case DeviceEventKind.ContactUp:
                    if (contacts.Remove(e.Contact, out var lifted)) input.PointerUp(lifted, e.Position);
                    break;
                case DeviceEventKind.ContactCanceled:
                    if (contacts.Remove(e.Contact, out var lost)) input.PointerCancel(lost);
                    break;
            }
        }
    }

    private int FreeFinger(InputState input)
    {
        for (var id = 0; ; id++)
            if (!contacts.ContainsValue(id) && !mouse.Holds(id) && !input.IsFingerDown(id)) return id;
    }
}
