using System.Numerics;

namespace Vrindo.Engine.Input;

public enum DeviceEventKind
{
    ButtonDown,
    ButtonUp,
    PointerMoved,
    KeyDown,
    KeyUp,
}

/// <summary>One thing the player did with the mouse or keyboard, as the window reported it
/// (positions in design-canvas pixels).</summary>
public readonly record struct DeviceEvent(DeviceEventKind Kind, Vector2 Position, MouseButton Button = MouseButton.Left, Key Key = default)
{
    public static DeviceEvent Down(MouseButton button, Vector2 at) => new(DeviceEventKind.ButtonDown, at, button);

    public static DeviceEvent Up(MouseButton button, Vector2 at) => new(DeviceEventKind.ButtonUp, at, button);

    public static DeviceEvent Moved(Vector2 at) => new(DeviceEventKind.PointerMoved, at);

    public static DeviceEvent KeyPress(Key key) => new(DeviceEventKind.KeyDown, default, Key: key);

    public static DeviceEvent KeyRelease(Key key) => new(DeviceEventKind.KeyUp, default, Key: key);
}
