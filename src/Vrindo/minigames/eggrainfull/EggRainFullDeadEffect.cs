using Vrindo.Engine.Core;

namespace Vrindo.MiniGame.EggRainFullGame;

/// <summary>A tapped egg's burst puts itself back in its pool <see cref="delay"/> seconds after it shows.
/// It counts the time itself: a timed step per tap would allocate in a busy rain.</summary>
public sealed class EggRainFullDeadEffect : Component
{
    public float delay = 0.6f;

    private float shown;

    protected override void OnEnable() => shown = 0;

    protected override void Update(float dt)
    {
        shown += dt;
        if (shown >= delay) Node.SetActive(false);
    }
}
