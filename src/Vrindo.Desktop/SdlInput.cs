using System.Numerics;
using SDL;
using Vrindo.Engine.Input;
using Vrindo.Engine.Rendering;
using static SDL.SDL3;

namespace Vrindo.Desktop;

/// <summary>SDL's input events, in the order they came, as the scene's fingers, keys and wheel: the
/// mouse through the engine's mouse-to-finger rule, each finger of a touch screen (and a pen) as a finger
/// of its own for as long as it touches, the keyboard's and gamepad's keys going down and up.</summary>
internal sealed unsafe class SdlInput : IDisposable
{
    private readonly MouseTouchMapper mouse = new();
    // SDL's fingers (by touch device and finger) and the engine finger each one is while it touches.
    private readonly Dictionary<(ulong device, ulong finger), int> fingers = new();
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
    public bool Handle(in SDL_Event e, InputState input)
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
                input.Hover(at);
                if (e.button.down) mouse.Press(which, input, at);
                else mouse.Release(which, input, at);
                return true;
            }
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
            {
                if (e.motion.which == SDL_TOUCH_MOUSEID || e.motion.which == SDL_PEN_MOUSEID) return true;
                var at = Canvas(e.motion.x, e.motion.y);
                input.Hover(at);
                mouse.Move(input, at);
                return true;
            }
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
            {
                if (e.wheel.which == SDL_TOUCH_MOUSEID) return true;
                var delta = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                if (delta != 0) input.WheelMoved(Canvas(e.wheel.mouse_x, e.wheel.mouse_y), delta);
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
                    input.KeyReleased(key);
                }
                if (e.key.down) lastPress[key] = e.key.timestamp;
                if (e.key.down)
                {
                    input.KeyPressed(key);
                    if (key == Key.F11) FullScreenToggled?.Invoke();
                }
                else
                {
                    input.KeyReleased(key);
                }
                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                if (!SdlKeys.TryGamepad((SDL_GamepadButton)e.gbutton.button, out var pad)) return true;
                if (e.gbutton.down) input.KeyPressed(pad);
                else input.KeyReleased(pad);
                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                if (SDL_OpenGamepad(e.gdevice.which) is var gamepad && gamepad != null) gamepads.Add((nint)gamepad);
                return true;
            default:
                return false;
        }
    }

    private void Finger(in SDL_TouchFingerEvent f, InputState input)
    {
        if (f.touchID == SDL_MOUSE_TOUCHID) return;
        var key = ((ulong)f.touchID, (ulong)f.fingerID);
        // positions come as shares of the window
        var at = Canvas(f.x * WindowSize.X, f.y * WindowSize.Y);
        switch ((SDL_EventType)f.type)
        {
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                if (fingers.ContainsKey(key)) return;
                var id = FreeFinger(input);
                fingers[key] = id;
                input.PointerDown(id, at);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                if (fingers.TryGetValue(key, out var moving)) input.PointerMove(moving, at);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                if (fingers.Remove(key, out var lifted)) input.PointerUp(lifted, at);
                break;
            default:
                if (fingers.Remove(key, out var cancelled)) input.PointerCancel(cancelled);
                break;
        }
    }

    // As on a phone, a new finger takes the lowest number no finger holds (nor the mouse's two).
    private int FreeFinger(InputState input)
    {
        for (var id = 0; ; id++)
            if (!fingers.ContainsValue(id) && !input.IsFingerDown(id) && !(id <= 1 && mouse.Holds(id))) return id;
    }

    public Vector2 Canvas(float x, float y) => UiCanvas.WindowToCanvas(new Vector2(x, y), WindowSize.X, WindowSize.Y);

    public void Dispose()
    {
        foreach (var g in gamepads) SDL_CloseGamepad((SDL_Gamepad*)g);
        gamepads.Clear();
    }
}
