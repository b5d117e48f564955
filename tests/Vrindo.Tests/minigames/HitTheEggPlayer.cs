using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.MiniGame.HitTheEggGame;

namespace Vrindo.Tests.MiniGame;

/// <summary>A player of Hit The Egg over the real game: opens it from the hub, starts a game, and keeps
/// a finger under the ball that will come down first, as a good player does.</summary>
internal sealed class HitTheEggPlayer(GameFixture game)
{
    public HitTheEgg Screen => game.Get<HitTheEgg>();

    public HitTheEggGameOverUI Results => Screen.gameOverUI;

    private bool pressed;

    public void Open()
    {
        game.Click("miniGamesButton");
        game.Wait(0.6f);
        game.Click("hitTheEggGameButton");
        game.Wait(0.3f);
    }

    /// <summary>Presses the play button and waits until the first ball is on its way.</summary>
    public void Start()
    {
        game.Click("startButton");
        game.Wait(1.2f);
    }

    public void OpenAndStart()
    {
        Open();
        Start();
    }

    /// <summary>The ball that reaches the paddle's height first, or null.</summary>
    public Node? NextBall()
    {
        Node? best = null;
        var bestTime = float.MaxValue;
        var paddleY = Screen.paddle.Node.Position.Y;
        foreach (var ball in Screen.balls)
        {
            var v = ball.GetComponent<Ball>()!.rb.Velocity;
            var dy = ball.Position.Y - paddleY;
            var time = v.Y < -0.01f ? dy / -v.Y : 1000 + dy;
            if (time < bestTime)
            {
                bestTime = time;
                best = ball;
            }
        }
        return best;
    }

    /// <summary>Where a ball on its way down will cross the paddle's line, its bounces off the side walls folded in.</summary>
    private float Landing(Node? ball)
    {
        if (ball == null) return 0;
        var v = ball.GetComponent<Ball>()!.rb.Velocity;
        var p = ball.Position;
        if (v.Y >= -0.01f) return p.X;
        var t = (p.Y - Screen.paddle.Node.Position.Y) / -v.Y;
        const float half = 5.4f - 0.25f;
        var x = p.X + v.X * t + half;
        var period = 4 * half;
        x = ((x % period) + period) % period;
        return (x <= 2 * half ? x : period - x) - half;
    }

    /// <summary>Keeps the paddle under the next ball for that long (or until the game ends).</summary>
    public void Keep(float seconds, float offset = 0)
    {
        var end = game.Scene.Time.Time + seconds - 1e-6;
        while (game.Scene.Time.Time < end && Screen.currentState == GameStateHitTheEgg.Running)
        {
            var x = Landing(NextBall());
            var canvas = new Vector2(540 + (x + offset) * 100, 1300);
            if (!game.Scene.Input.IsFingerDown(0)) game.Host.Press(canvas);
            else game.Host.MoveTo(canvas);
            pressed = true;
        }
    }

    public void LetGo()
    {
        if (!pressed) return;
        game.Host.Release(new Vector2(540, 1300));
        pressed = false;
    }

    /// <summary>Takes the finger away and waits until the last ball is lost.</summary>
    public void Lose()
    {
        LetGo();
        // Off to one side, so the paddle is never under a ball.
        game.Host.Press(new Vector2(5, 1300));
        for (var i = 0; i < 60 * 60 && Screen.currentState == GameStateHitTheEgg.Running; i++) game.Host.MoveTo(new Vector2(5, 1300));
        game.Host.Release(new Vector2(5, 1300));
        if (Screen.currentState == GameStateHitTheEgg.Running) throw new InvalidOperationException("the balls were never lost");
    }
}
