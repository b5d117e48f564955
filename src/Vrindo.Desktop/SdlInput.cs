using System.Numerics;
using SDL;
using Vrindo.Engine.Input;
using Vrindo.Engine.Rendering;
using static SDL.SDL3;

namespace Vrindo.Desktop;

/// <summary>SDL's input events as the engine's device events, in the order they came: the mouse's
/// buttons, moves and wheel, each finger of a touch screen (and a pen, which SDL reports as one) as a
/// contact of its own, the keyboard's and gamepad's keys going down and up.</summary>
internal sealed unsafe class SdlInput : IDisposable
{
    private readonly List<nint> gamepads = new();
    // When each key last went down (SDL's nanoseconds), to tell a fast tap from a held key's repeat.
    private readonly Dictionary<Key, ulong> lastPress = new();
    // Keyboards start repeating a held key after a quarter of a second at the soonest.
    private const ulong TapAsRepeatNs = 150_000_000;

    /// <summary>The window's size in its own units, which event positions are given in.</summary>
    public Vector2 WindowSize { get; set; } = new(1, 1);

    /// <summary>Raised when F11 goes down: the host toggles full screen.</summary>
    public event Action? FullScreenToggled;

    /// <summary>Hands one event to the scene's input; false for an event that is not input.</summary>
    public bool Handle(in SDL_Event e, DeviceEvents input)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                {
                    // touches and pens are read as themselves: SDL's mouse made of them would count twice
                    if (e.button.which == SDL_TOUCH_MOUSEID || e.button.which == SDL_PEN_MOUSEID) return true;
                    if (e.button.button is not (SDL_BUTTON_LEFT or SDL_BUTTON_RIGHT)) return true;
                    var which = e.button.button == SDL_BUTTON_LEFT ? MouseButton.Left : MouseButton.Right;
                    var at = Canvas(e.button.x, e.button.y);
                    input.Add(e.button.down ? DeviceEvent.Down(which, at) : DeviceEvent.Up(which, at));
                    return true;
                }
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                {
                    if (e.motion.which == SDL_TOUCH_MOUSEID || e.motion.which == SDL_PEN_MOUSEID) return true;
                    input.Add(DeviceEvent.Moved(Canvas(e.motion.x, e.motion.y)));
                    return true;
                }
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                {
                    if (e.wheel.which == SDL_TOUCH_MOUSEID) return true;
                    var delta = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                    if (delta != 0) input.Add(DeviceEvent.WheelMoved(Canvas(e.wheel.mouse_x, e.wheel.mouse_y), delta));
                    return true;
                }
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION or SDL_EventType.SDL_EVENT_FINGER_UP
                or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Finger(e.tfinger, input);
                return true;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                if (!SdlKeys.TryKeyboard(e.key.key, out var key)) return true;
                if (e.key.repeat)
                {
                    // A held key's repeats are not presses. But X folds a release and a press that come
                    // together into a repeat: one that follows the last press sooner than any key repeats
                    // is a tap of its own.
                    if (!lastPress.TryGetValue(key, out var last) || e.key.timestamp - last > TapAsRepeatNs) return true;
                    input.Add(DeviceEvent.KeyRelease(key));
                }
                if (e.key.down)
                {
                    lastPress[key] = e.key.timestamp;
                    input.Add(DeviceEvent.KeyPress(key));
                    if (key == Key.F11) FullScreenToggled?.Invoke();
                }
                else
                {
                    input.Add(DeviceEvent.KeyRelease(key));
                }
                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                if (!SdlKeys.TryGamepad((SDL_GamepadButton)e.gbutton.button, out var pad)) return true;
                input.Add(e.gbutton.down ? DeviceEvent.KeyPress(pad) : DeviceEvent.KeyRelease(pad));
                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                if (SDL_OpenGamepad(e.gdevice.which) is var gamepad && gamepad != null) gamepads.Add((nint)gamepad);
                return true;
            default:
                return false;
        }
    }

    private void Finger(in SDL_TouchFingerEvent f, DeviceEvents input)
    {
        if (f.touchID == SDL_MOUSE_TOUCHID) return;
        // one number for a finger of a touch device
        var contact = unchecked((ulong)f.touchID * 1_000_003 + (ulong)f.fingerID);
        // positions come as shares of the window
        var at = Canvas(f.x * WindowSize.X, f.y * WindowSize.Y);
        input.Add((SDL_EventType)f.type switch
        {
            SDL_EventType.SDL_EVENT_FINGER_DOWN => DeviceEvent.ContactStarted(contact, at),
            SDL_EventType.SDL_EVENT_FINGER_MOTION => DeviceEvent.ContactMovedTo(contact, at),
            SDL_EventType.SDL_EVENT_FINGER_UP => DeviceEvent.ContactEnded(contact, at),
            _ => DeviceEvent.ContactLost(contact),
        });
    }

    public Vector2 Canvas(float x, float y) => UiCanvas.WindowToCanvas(new Vector2(x, y), WindowSize.X, WindowSize.Y);

    public void Dispose()
    {
        foreach (var g in gamepads) SDL_CloseGamepad((SDL_Gamepad*)g);
        gamepads.Clear();
    }
}
