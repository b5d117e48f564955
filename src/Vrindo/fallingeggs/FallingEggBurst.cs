using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Tweening;

namespace Vrindo.FallingEggs;

/// <summary>A tapped egg's burst: its picture springs open and fades, each time the pool hands it out.</summary>
public sealed class FallingEggBurst : Component
{
    public const float Seconds = 0.55f;

    protected override void OnEnable()
    {
        Node.LocalScale = new Vector2(0.45f, 0.45f);
        Node.Alpha = 1;
        Node.LocalRotation = 0;
        Node.ScaleTo(1.3f, 0.3f).SetEase(Ease.OutQuad);
        Node.RotateBy(18, Seconds).SetEase(Ease.OutQuad);
        Node.FadeTo(0, 0.3f).SetDelay(0.22f).SetEase(Ease.InQuad);
    }
}
