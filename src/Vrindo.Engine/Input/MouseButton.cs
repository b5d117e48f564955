/*
 * Names the mouse buttons that MouseTouchMapper turns into fingers 0 and 1.
 */
namespace Vrindo.Engine.Input;

public enum MouseButton
{
    Left,
    Right,
}
