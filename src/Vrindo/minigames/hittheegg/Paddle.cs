using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Physics;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Tweening;

namespace Vrindo.MiniGame.HitTheEggGame;

/// <summary>The paddle along the bottom and its mirrored twin. It follows the first finger (never one
/// that is on a power-up button) or the arrow keys, within the screen, moving as a body so a ball in
/// its way is struck, not jumped over.</summary>
public sealed class Paddle : Component
{
    /// <summary>How fast the arrow keys move the paddle, world units a second.</summary>
    public const float KeySpeed = 11f;

    /// <summary>How far above the paddle its mirrored twin runs.</summary>
    public const float MirrorOffset = 1.3f;

    public RigidBody rb = null!;
    public BoxCollider col = null!;
    public Node mirroredPaddle = null!;
    public RigidBody mirroredBody = null!;
    public Collider mirroredCollider = null!;
    public HitTheEgg controller = null!;
    public Camera? miniGameCamera;

    public Vector2 normalSize = HitTheEggRules.PaddleScale(HitTheEggPaddleSizes.Normal);
    public Vector2 halfSize = HitTheEggRules.PaddleScale(HitTheEggPaddleSizes.Half);
    public Vector2 doubleSize = HitTheEggRules.PaddleScale(HitTheEggPaddleSizes.Double);

    public float leftScreenEdge;
    public float rightScreenEdge;

    /// <summary>Which way the arrow keys push the paddle this step: −1, 0 or 1 (the game reads the keys).</summary>
    public Func<int>? keyDirection;

    private Vector2 builtScale = new(-1);
    private Vector2 builtMirrorScale = new(-1);
    private Tween? widening;

    protected override void Start()
    {
        miniGameCamera = controller.miniGameCamera;
        HideReversePaddle();
        var x = miniGameCamera != null ? miniGameCamera.VisibleSize.X / 2 : UiCanvas.Width / Sprite.PixelsPerUnit / 2;
        leftScreenEdge = -x;
        rightScreenEdge = x;
        ResetSize();
        ResetPosition();
    }

    private float HalfWidth => col.Size.X * Node.LocalScale.X * 0.5f;

    /// <summary>Where the paddle may go: its whole width stays on the screen.</summary>
    public float Clamp(float x) => Math.Clamp(x, leftScreenEdge + HalfWidth, rightScreenEdge - HalfWidth);

    protected override void FixedUpdate(float dt)
    {
        FollowScale(Node, col, ref builtScale);
        if (mirroredPaddle.ActiveSelf) FollowScale(mirroredPaddle, mirroredCollider, ref builtMirrorScale);
        if (controller.currentState != GameStateHitTheEgg.Running) return;
        var y = Node.Position.Y;
        float? target = null;
        var touches = controller.Touches;
        if (touches.Count > 0)
        {
            // A finger on a power-up button uses the power-up; the paddle stays where it is.
            if (!controller.OverPowerUpButton(touches[0].Position) && miniGameCamera != null)
                target = miniGameCamera.CanvasToWorld(touches[0].Position).X;
        }
        else if (keyDirection?.Invoke() is int direction and not 0)
        {
            target = Node.Position.X + direction * KeySpeed * dt;
        }
        if (target is not float wanted) return;
        var x = Clamp(wanted);
        rb.MovePosition(new Vector2(x, y));
        if (controller.isSecretSpawned && controller.secretType == HitTheEggSecretGifts.PaddleDoubledReversed)
            mirroredBody.MovePosition(new Vector2(-x, y + MirrorOffset));
    }

    protected override void Update(float dt)
    {
        // The wider paddle holds its width against every other change while it lasts.
        if (!controller.isWiderPaddle || controller.currentState != GameStateHitTheEgg.Running) return;
        if (widening is { IsActive: true }) return;
        if (MathF.Abs(Node.LocalScale.X - doubleSize.X) < 0.001f) return;
        Scene.Tweens.Kill(Node);
        widening = Node.ScaleTo(new Vector2(doubleSize.X, Node.LocalScale.Y), 0.3f).SetEase(Ease.Linear);
    }

    // A shape is made at the scale it had: the collider is made again when the paddle's size changes.
    private static void FollowScale(Node node, Collider collider, ref Vector2 built)
    {
        if (Vector2.DistanceSquared(node.LocalScale, built) < 0.0001f) return;
        built = node.LocalScale;
        collider.Refresh();
    }

    public void ResetSize() => ScaleTo(normalSize);

    /// <summary>Back to the middle, shrunk away until a game starts.</summary>
    public void ResetPosition()
    {
        rb.Teleport(new Vector2(0, Node.Position.Y));
        ScaleTo(Vector2.Zero);
    }

    public void Show() => ScaleTo(normalSize);

    public void SetSize(HitTheEggPaddleSizes size) => ScaleTo(HitTheEggRules.PaddleScale(size));

    private void ScaleTo(Vector2 scale)
    {
        Scene.Tweens.Kill(Node);
        Node.ScaleTo(scale, 0.3f).SetEase(Ease.Linear);
    }

    public void ShowReversePaddle()
    {
        Scene.Tweens.Kill(mirroredPaddle);
        mirroredBody.Teleport(new Vector2(-Node.Position.X, Node.Position.Y + MirrorOffset));
        mirroredPaddle.LocalScale = Vector2.Zero;
        mirroredPaddle.SetActive(true);
        mirroredPaddle.ScaleTo(Node.LocalScale, 0.3f).SetEase(Ease.Linear);
    }

    public void HideReversePaddle()
    {
        Scene.Tweens.Kill(mirroredPaddle);
        mirroredPaddle.SetActive(false);
        builtMirrorScale = new Vector2(-1);
    }
}
