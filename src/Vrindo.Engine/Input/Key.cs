namespace Vrindo.Engine.Input;

public enum Key
{
    Space,
    Escape,
    Enter,
    M,
    F11,
    Up,
    Down,
    Left,
    Right,
    Tab,
    Backspace,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    B,
    F1,

    /// <summary>The "?" key (slash with shift on most layouts).</summary>
    Question,
}
