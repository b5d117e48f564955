using Vrindo.Engine.Core;

namespace Vrindo.Game;

/// <summary>A short-lived burst: each time its node becomes active it switches itself off
/// <see cref="delay"/> seconds later, back to its pool.</summary>
public sealed class EggDeadEffect : Component
{
    public float delay = 0.6f;

    protected override void OnEnable() => Node.After(delay, () => Node.SetActive(false));
}
