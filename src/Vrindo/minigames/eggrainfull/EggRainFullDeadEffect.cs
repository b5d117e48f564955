using Vrindo.Engine.Core;

namespace Vrindo.MiniGame.EggRainFullGame;

/// <summary>A tapped egg's burst puts itself back in its pool <see cref="delay"/> seconds after it shows.</summary>
public sealed class EggRainFullDeadEffect : Component
{
    public float delay = 0.6f;

    protected override void OnEnable() => Node.After(delay, () => Node.SetActive(false));
}
