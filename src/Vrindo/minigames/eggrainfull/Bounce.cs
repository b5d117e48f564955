using System.Numerics;
using Vrindo.Engine.Core;

namespace Vrindo.MiniGame.EggRainFullGame;

/// <summary>A short springy bounce of a node's scale (the score at a catch, a life as it is lost), on its
/// own clock: started again and again, it allocates nothing.</summary>
public sealed class Bounce : Component
{
    public float seconds = 0.25f;
    public int swings = 4;

    private float amount;
    private float age = float.MaxValue;

    /// <summary>Bounces out by <paramref name="by"/> (negative: in) and springs back to scale 1.</summary>
    public void Kick(float by)
    {
        amount = by;
        age = 0;
        Show();
    }

    protected override void Update(float dt)
    {
        if (age > seconds) return;
        age += dt;
        Show();
    }

    private void Show()
    {
        var t = Math.Min(age / seconds, 1);
        Node.LocalScale = new Vector2(1 + amount * MathF.Sin(t * MathF.PI * swings) * (1 - t));
    }
}
