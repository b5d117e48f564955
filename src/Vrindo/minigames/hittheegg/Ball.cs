using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Physics;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Tweening;

namespace Vrindo.MiniGame.HitTheEggGame;

/// <summary>One ball: it grows in, is pushed off sideways and down, and from then on always moves at
/// the game's ball speed. A wall or the egg that leaves it heading nearly along an axis turns it away,
/// so it never bounces in a straight line for ever. Below the paddle or off the screen it is lost.</summary>
public sealed class Ball : Component, ICollisionHandler
{
    public const float _extraSpeed = HitTheEggRules.ExtraSpeed;

    /// <summary>The base speed; it never changes (the hits add to it in <see cref="GetBallSpeed"/>).</summary>
    public readonly float _currentSpeed = HitTheEggRules.StartSpeed;

    public float minimumAngle = HitTheEggRules.MinimumAngle;

    public RigidBody rb = null!;
    public Collider col = null!;
    public Camera? miniGameCamera;
    public HitTheEgg controller = null!;

    /// <summary>The streak behind the ball; its widths follow the ball's size.</summary>
    public Trail trail = null!;

    private Vector2 builtScale;

    public static float StartSpeed => HitTheEggRules.StartSpeed;

    protected override void Start()
    {
        miniGameCamera = controller.miniGameCamera;
        Node.LocalScale = Vector2.Zero;
        builtScale = Vector2.Zero;
        var normal = HitTheEggRules.BallScale(HitTheEggBallSizes.Normal);
        Node.ScaleTo(new Vector2(normal), 0.3f).SetEase(Ease.OutSine).OnComplete(AddStartingForce);
    }

    public float GetBallSpeed() => controller.BallSpeed();

    /// <summary>Off to the left or right at random, and downward, at the ball speed.</summary>
    public void AddStartingForce()
    {
        var random = Engine.Platform.Device.Random;
        var u = (float)random.NextDouble();
        var dy = -1f + (float)random.NextDouble() * 0.5f;
        var direction = HitTheEggRules.Normalized(new Vector2(u < 0.5f ? -1 : 1, dy));
        AddForce(direction * GetBallSpeed());
    }

    /// <summary>The push of a force given once: the body of mass m takes that much speed.</summary>
    public void AddForce(Vector2 force) => rb.Velocity += force;

    protected override void FixedUpdate(float dt)
    {
        if (Node.IsDestroyed) return;
        // The collider follows the ball's size (it grows in, and gifts make it bigger or smaller).
        if (Vector2.DistanceSquared(Node.LocalScale, builtScale) > 0.0004f)
        {
            builtScale = Node.LocalScale;
            col.Refresh();
        }
        rb.Velocity = HitTheEggRules.Normalized(rb.Velocity) * GetBallSpeed();
        CheckOutOfBounds();
    }

    public void OnCollisionEnter(Collider own, Collider other)
    {
        if (controller.currentState != GameStateHitTheEgg.Running) return;
        switch (other.Node.Tag)
        {
            case HitTheEgg.EggBossTag:
                controller.AddHitCounter();
                CheckMovement();
                break;
            case HitTheEgg.WallTag:
                CheckMovement();
                controller.PlayBounce("hittheegg_wall");
                break;
            case HitTheEgg.PaddleTag:
                controller.PlayBounce("hittheegg_paddle");
                break;
        }
    }

    public void OnTriggerEnter(Collider own, Collider other)
    {
        switch (other.Node.Tag)
        {
            case HitTheEgg.SecretGiftTag:
                controller.OnSecretGiftTouched(other.Node);
                break;
            case HitTheEgg.SuperEggTag:
                controller.OnSuperEggTouched(other.Node);
                break;
        }
    }

    public void OnTriggerExit(Collider own, Collider other)
    {
        if (other.Node.Tag == HitTheEgg.GameOverTriggerTag) KillBall(Node);
    }

    /// <summary>Turns a heading that lies within the minimum angle of a horizontal or vertical line away from it.</summary>
    public void CheckMovement()
    {
        var velocity = rb.Velocity;
        if (HitTheEggRules.NeedsCorrection(velocity, minimumAngle))
            AdjustBallDirection(velocity, HitTheEggRules.Heading(velocity));
    }

    public void AdjustBallDirection(Vector2 velocity, float angle)
    {
        var draw = -minimumAngle + (float)Engine.Platform.Device.Random.NextDouble() * 2 * minimumAngle;
        var turn = HitTheEggRules.CorrectionTurn(angle, draw, minimumAngle);
        rb.Velocity = HitTheEggRules.Rotate(HitTheEggRules.Normalized(velocity), turn) * GetBallSpeed();
    }

    public void CheckOutOfBounds()
    {
        if (miniGameCamera == null) return;
        var canvas = miniGameCamera.WorldToCanvas(Node.Position);
        var x = canvas.X / UiCanvas.Width;
        var y = canvas.Y / UiCanvas.Height;
        if (x < 0 || x > 1 || y < 0 || y > 1) KillBall(Node);
    }

    public void KillBall(Node ball) => controller.KillBall(ball);

    public void SetSize(HitTheEggBallSizes size)
    {
        var scale = HitTheEggRules.BallScale(size);
        // A ball still growing in finishes first, so it sets off as it would have.
        Scene.Tweens.Kill(Node, complete: true);
        if (size == HitTheEggBallSizes.Half)
        {
            Node.LocalScale = new Vector2(scale);
            SetTrail(scale);
            return;
        }
        Node.ScaleTo(new Vector2(scale), 0.3f).SetEase(Ease.Linear).OnComplete(() => SetTrail(scale));
    }

    private void SetTrail(float start)
    {
        trail.StartWidth = start;
        trail.EndWidth = 0;
    }
}
