using System.Numerics;

namespace Vrindo.Engine.Input;

/// <summary>Turns a mouse into fingers: the left button is finger 0; the right button pressed while the
/// left is held is finger 1, which follows the mouse while finger 0 stays where it was, so one mouse
/// can pinch and turn. Where a screen asks for a reach instead (<see cref="InputState.MouseReach"/>),
/// finger 1 is a hand reaching out while finger 0 keeps its place, and when the right button lifts
/// finger 0 comes back to the pointer. Fed with button events in the order they happened, so a click
/// that starts and ends between two frames is still a whole tap.</summary>
public sealed class MouseTouchMapper
{
    private bool left;
    private bool right;
    // Where finger 0 stood when the right button went down.
    private Vector2 anchor;
    // Finger 0 less the pointer: once a second finger has lifted, finger 0 goes on from where it
    // stayed, moving as the pointer moves, instead of jumping to the pointer.
    private Vector2 offset;

    /// <summary>Whether the mouse holds that finger now (0 while the left button is down, 1 while the right pinches).</summary>
    public bool Holds(int finger) => finger == 0 ? left : finger == 1 && right;

    public void Press(MouseButton button, InputState input, Vector2 at)
    {
        if (button == MouseButton.Left && !left)
        {
            left = true;
            offset = Vector2.Zero;
            input.PointerDown(0, at);
        }
        else if (button == MouseButton.Right && left && !right)
        {
            right = true;
            anchor = at + offset;
            input.Reaching = input.MouseReach;
            input.PointerDown(1, at);
        }
    }

    public void Release(MouseButton button, InputState input, Vector2 at)
    {
        if (right)
        {
            right = false;
            input.PointerUp(1, at);
            if (input.Reaching)
            {
                // The reach is over: the first finger is where the pointer is now.
                input.Reaching = false;
                offset = Vector2.Zero;
                input.PointerMove(0, at);
            }
            else
            {
                offset = anchor - at;
            }
            if (button == MouseButton.Right) return;
        }
        if (button == MouseButton.Left && left)
        {
            left = false;
            input.PointerUp(0, at + offset);
        }
    }

    /// <summary>The pointer moved: finger 0 follows it alone, finger 1 while both are down.</summary>
    public void Move(InputState input, Vector2 at)
    {
        if (right) input.PointerMove(1, at);
        else if (left) input.PointerMove(0, at + offset);
    }

    /// <summary>For a mouse read as button states once a frame (where no events are to be had).</summary>
    public void Update(InputState input, Vector2 mouse, bool leftDown, bool rightDown)
    {
        if (leftDown && !left) Press(MouseButton.Left, input, mouse);
        else if (left && leftDown && !right) Move(input, mouse);
        if (rightDown && !right) Press(MouseButton.Right, input, mouse);
        if (right && !rightDown) Release(MouseButton.Right, input, mouse);
        if (left && !leftDown) Release(MouseButton.Left, input, mouse);
        if (right) Move(input, mouse);
    }
}
