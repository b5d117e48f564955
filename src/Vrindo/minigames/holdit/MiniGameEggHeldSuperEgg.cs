using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Tweening;
using Vrindo.Game;

namespace Vrindo.MiniGame.HoldIt;

/// <summary>A super egg of Hold It: it pops up when handed out by the pool; a finger that lands on it
/// runs its click handler (the game finds it under the finger).</summary>
public sealed class MiniGameEggHeldSuperEgg : Component, IPooledObject
{
    /// <summary>Set by the game each time the egg is placed.</summary>
    public Action<Node>? onClick;

    /// <summary>The pictures, which pop in.</summary>
    public Node look = null!;

    public void Click() => onClick?.Invoke(Node);

    // A slow swell that keeps the eye on an egg waiting to be caught, for as long as it shows.
    private void Breathe()
    {
        if (!Node.ActiveInHierarchy) return;
        look.ScaleTo(1.12f, 0.45f).SetEase(Ease.InOutSine).OnComplete(() =>
        {
            if (Node.ActiveInHierarchy) look.ScaleTo(1f, 0.45f).SetEase(Ease.InOutSine).OnComplete(Breathe);
        });
    }

    public void OnObjectSpawn()
    {
        Scene.Tweens.Kill(look);
        look.LocalScale = Vector2.Zero;
        look.ScaleTo(1, 0.25f).SetEase(Ease.OutBack).OnComplete(Breathe);
    }
}
