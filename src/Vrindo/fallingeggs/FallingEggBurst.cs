using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Tweening;

namespace Vrindo.FallingEggs;

/// <summary>A tapped egg's burst: its picture springs open, turns a little and fades, each time the pool
/// hands it out. It runs on its own clock rather than on tweens, so a tap in a busy rain allocates nothing.</summary>
public sealed class FallingEggBurst : Component
{
    public const float Seconds = 0.55f;

    private const float Grow = 0.3f;
    private const float FadeFrom = 0.22f;
    private const float Fade = 0.3f;

    private float age;

    protected override void OnEnable()
    {
        age = 0;
        Show();
    }

    protected override void Update(float dt)
    {
        if (age > Seconds) return;
        age += dt;
        Show();
    }

    private void Show()
    {
        var grown = Easing.Evaluate(Ease.OutQuad, Math.Min(age / Grow, 1));
        Node.LocalScale = new Vector2(0.45f + (1.3f - 0.45f) * grown);
        Node.LocalRotation = 18 * Easing.Evaluate(Ease.OutQuad, Math.Min(age / Seconds, 1));
        Node.Alpha = 1 - Easing.Evaluate(Ease.InQuad, Math.Clamp((age - FadeFrom) / Fade, 0, 1));
    }
}
