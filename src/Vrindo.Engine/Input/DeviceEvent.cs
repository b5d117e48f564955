using System.Numerics;

namespace Vrindo.Engine.Input;

public enum DeviceEventKind
{
    ButtonDown,
    ButtonUp,
    PointerMoved,
    KeyDown,
    KeyUp,
    Wheel,
    ContactDown,
    ContactMoved,
    ContactUp,
    ContactCanceled,
}

/// <summary>One thing the player did with the mouse, keyboard, wheel or a touch screen's finger, as the
/// window reported it (positions in design-canvas pixels). A touch screen's finger (or pen) is a contact,
/// named by the window system's number for it, whatever that is.</summary>
public readonly record struct DeviceEvent(DeviceEventKind Kind, Vector2 Position, MouseButton Button = MouseButton.Left, Key Key = default,
    float Delta = 0, ulong Contact = 0)
{
    public static DeviceEvent Down(MouseButton button, Vector2 at) => new(DeviceEventKind.ButtonDown, at, button);

    public static DeviceEvent Up(MouseButton button, Vector2 at) => new(DeviceEventKind.ButtonUp, at, button);

    public static DeviceEvent Moved(Vector2 at) => new(DeviceEventKind.PointerMoved, at);

    public static DeviceEvent KeyPress(Key key) => new(DeviceEventKind.KeyDown, default, Key: key);

    public static DeviceEvent KeyRelease(Key key) => new(DeviceEventKind.KeyUp, default, Key: key);

    public static DeviceEvent WheelMoved(Vector2 at, float lines) => new(DeviceEventKind.Wheel, at, Delta: lines);

    public static DeviceEvent ContactStarted(ulong contact, Vector2 at) => new(DeviceEventKind.ContactDown, at, Contact: contact);

    public static DeviceEvent ContactMovedTo(ulong contact, Vector2 at) => new(DeviceEventKind.ContactMoved, at, Contact: contact);

    public static DeviceEvent ContactEnded(ulong contact, Vector2 at) => new(DeviceEventKind.ContactUp, at, Contact: contact);

    public static DeviceEvent ContactLost(ulong contact) => new(DeviceEventKind.ContactCanceled, default, Contact: contact);
}
