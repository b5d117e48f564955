/*
 * Replays one pooled set of nodes on each spawn: old tweens are killed, the starting pose is
 * restored, and new tweens run until the node is switched off.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Tweening;
using Vrindo.Game;

namespace Vrindo.MiniGame.HoldIt;

/// <summary>The golden burst where a super egg was caught: a ring opens and sparks fly out, then the
/// pooled object puts itself away.</summary>
public sealed class MiniGameEggHeldBurst : Component, IPooledObject
{
    public const float Duration = 0.5f;

    public Node ring = null!;
    public Node[] sparks = Array.Empty<Node>();

    public void OnObjectSpawn()
    {
        var tweens = Scene.Tweens;
        // A tween left from an earlier spawn could overwrite the values set next.
        tweens.Kill(ring);
        ring.LocalScale = new Vector2(0.3f);
        ring.Alpha = 1;
        ring.ScaleTo(1.7f, Duration).SetEase(Ease.OutQuad);
        ring.FadeTo(0, Duration).SetEase(Ease.InQuad);
        for (var i = 0; i < sparks.Length; i++)
        {
            var spark = sparks[i];
            tweens.Kill(spark);
            // Even spacing round the circle, turned by 0.3 rad: with 8 sparks, index 2 flies at
            // 1.57 + 0.3 = 1.87 rad.
            var angle = i * MathF.Tau / sparks.Length + 0.3f;
            spark.LocalPosition = Vector2.Zero;
            spark.LocalScale = Vector2.One;
            spark.Alpha = 1;
            spark.MoveTo(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 1.1f, Duration).SetEase(Ease.OutCubic);
            spark.ScaleTo(0.2f, Duration).SetEase(Ease.InQuad);
            spark.FadeTo(0, Duration).SetEase(Ease.InQuad);
        }
        // Waits as long as the fades last, so the node goes inactive only when nothing is left to
        // see.
        Node.After(Duration, () => Node.SetActive(false));
    }
}
