using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Tweening;

namespace Vrindo.MiniGame;

/// <summary>The mini-games' interface motions: a part growing in, shrinking away, and the restart
/// button's breathing. Each starts from a clean state: the part's earlier motion is stopped first.</summary>
public static class ScaleMotion
{
    /// <summary>The restart button's breath: up to this scale and back, in this many seconds.</summary>
    public const float PulseScale = 1.2f;

    public const float PulseSeconds = 1.0f;

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> in a straight line.</summary>
    public static void Grow(Node node, float from, float to, float seconds)
    {
        Kill(node);
        node.LocalScale = new Vector2(from);
        node.ScaleTo(to, seconds).SetEase(Ease.Linear);
    }

    /// <summary>Down to nothing. What is already hidden stays hidden: a hide never flashes the part back first.</summary>
    public static void Shrink(Node node, float from, float seconds)
    {
        if (node.LocalScale.X <= 0 && !(node.Scene?.Tweens.IsTweening(node) ?? false)) return;
        Grow(node, from, 0, seconds);
    }

    /// <summary>Breathes until the node's tweens are stopped (the interface animations end with the screen).</summary>
    public static void Pulse(Node node, float maxScale = PulseScale, float seconds = PulseSeconds)
    {
        Kill(node);
        node.LocalScale = Vector2.One;
        PulseOnce(node, maxScale, seconds);
    }

    /// <summary>Grows in from nothing over <paramref name="seconds"/>, then breathes.</summary>
    public static void GrowThenPulse(Node node, float seconds, float maxScale = PulseScale, float pulseSeconds = PulseSeconds)
    {
        Kill(node);
        node.LocalScale = Vector2.Zero;
        node.ScaleTo(1, seconds).SetEase(Ease.Linear).OnComplete(() => Pulse(node, maxScale, pulseSeconds));
    }

    private static void PulseOnce(Node node, float maxScale, float seconds) =>
        node.ScaleTo(maxScale, seconds * 0.5f).SetEase(Ease.InOutQuad).OnComplete(() =>
            node.ScaleTo(1, seconds * 0.5f).SetEase(Ease.InOutQuad).OnComplete(() => PulseOnce(node, maxScale, seconds)));

    private static void Kill(Node node) => node.Scene?.Tweens.Kill(node);
}
