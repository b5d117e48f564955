using Vrindo.Engine.Input;

namespace Vrindo.MiniGame.HitTheEggGame;

/// <summary>The desktop's keys for Hit The Egg: the arrows move the paddle while held, 1 and 2 use the
/// two power-ups, as their buttons show.</summary>
public static class HitTheEggKeys
{
    /// <summary>−1 while only the left arrow is held, 1 while only the right is, else 0.</summary>
    public static int Direction(InputState input) =>
        (input.IsKeyDown(Key.Right) ? 1 : 0) - (input.IsKeyDown(Key.Left) ? 1 : 0);

    public static bool WiderPaddle(InputState input) => input.Consume(Key.Digit1);

    public static bool SlowerBall(InputState input) => input.Consume(Key.Digit2);
}
