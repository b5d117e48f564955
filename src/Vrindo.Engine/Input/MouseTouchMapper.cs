using System.Numerics;

namespace Vrindo.Engine.Input;

/// <summary>Turns a mouse into fingers: the left button is finger 0; the right button pressed while the
/// left is held is finger 1, which follows the mouse while finger 0 stays where it was, so one mouse
/// can pinch and turn.</summary>
public sealed class MouseTouchMapper
{
    private bool left;
    private bool right;
    private Vector2 anchor;

    public void Update(InputState input, Vector2 mouse, bool leftDown, bool rightDown)
    {
        if (leftDown && !left)
        {
            left = true;
            input.PointerDown(0, mouse);
        }
        else if (left && leftDown && !right)
        {
            input.PointerMove(0, mouse);
        }
        if (left && rightDown && !right)
        {
            right = true;
            anchor = mouse;
            input.PointerDown(1, mouse);
        }
        if (right && (!rightDown || !leftDown))
        {
            right = false;
            input.PointerUp(1, mouse);
        }
        if (left && !leftDown)
        {
            left = false;
            input.PointerUp(0, right ? anchor : mouse);
        }
        if (right) input.PointerMove(1, mouse);
    }
}
