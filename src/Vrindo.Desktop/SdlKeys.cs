using SDL;
using Vrindo.Engine.Input;

namespace Vrindo.Desktop;

/// <summary>The engine's keys by the keyboard's keys (as the layout names them) and the gamepad's buttons.</summary>
internal static class SdlKeys
{
    private static readonly Dictionary<SDL_Keycode, Key> Keyboard = new()
    {
        [SDL_Keycode.SDLK_SPACE] = Key.Space,
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_M] = Key.M,
        [SDL_Keycode.SDLK_F11] = Key.F11,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_1] = Key.Digit1,
        [SDL_Keycode.SDLK_KP_1] = Key.Digit1,
        [SDL_Keycode.SDLK_2] = Key.Digit2,
        [SDL_Keycode.SDLK_KP_2] = Key.Digit2,
        [SDL_Keycode.SDLK_3] = Key.Digit3,
        [SDL_Keycode.SDLK_KP_3] = Key.Digit3,
        [SDL_Keycode.SDLK_4] = Key.Digit4,
        [SDL_Keycode.SDLK_KP_4] = Key.Digit4,
        [SDL_Keycode.SDLK_5] = Key.Digit5,
        [SDL_Keycode.SDLK_KP_5] = Key.Digit5,
        [SDL_Keycode.SDLK_B] = Key.B,
        [SDL_Keycode.SDLK_F1] = Key.F1,
        // "?" is shifted slash on most layouts and a key of its own on some
        [SDL_Keycode.SDLK_SLASH] = Key.Question,
        [SDL_Keycode.SDLK_QUESTION] = Key.Question,
    };

    // A gamepad is a phone's few buttons: A taps (and presses a focused button), B is the back key.
    private static readonly Dictionary<SDL_GamepadButton, Key> Gamepad = new()
    {
        [SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH] = Key.Space,
        [SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST] = Key.Escape,
        [SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP] = Key.Up,
        [SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN] = Key.Down,
        [SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT] = Key.Left,
        [SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT] = Key.Right,
    };

    public static bool TryKeyboard(SDL_Keycode code, out Key key) => Keyboard.TryGetValue(code, out key);

    public static bool TryGamepad(SDL_GamepadButton button, out Key key) => Gamepad.TryGetValue(button, out key);

    /// <summary>Every engine key some keyboard key gives (a test holds the table to the enum).</summary>
    public static IEnumerable<Key> Mapped => Keyboard.Values.Distinct();
}
