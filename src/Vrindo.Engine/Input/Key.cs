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
}
