using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Game;

namespace Vrindo.MiniGame.MergeThem;

/// <summary>The burst where two shapes merged: a ring opens, stars fly out and a puff fades, sized to the
/// new shape; then the pooled burst puts itself away. Driven by its own clock, it allocates nothing.</summary>
public sealed class DeathMergeFx : Component, IPooledObject
{
    /// <summary>The burst's life.</summary>
    public float delay = 0.4f;

    public Node ring = null!;
    public Node puff = null!;
    public Node[] stars = Array.Empty<Node>();

    /// <summary>The new shape's radius: the burst reaches a little past it.</summary>
    public float radius = 1f;

    private float elapsed;

    public void OnObjectSpawn()
    {
        elapsed = 0;
        Animate(0);
    }

    /// <summary>Tints the ring and the stars for the level that came out of the merge.</summary>
    public void Paint(Rgba color)
    {
        if (ring.GetComponent<Sprite>() is { } r) r.Color = color;
        for (var i = 0; i < stars.Length; i++)
            if (i % 2 == 0 && stars[i].GetComponent<Sprite>() is { } s) s.Color = color;
    }

    protected override void Update(float dt)
    {
        elapsed += dt;
        if (elapsed >= delay)
        {
            Node.SetActive(false);
            return;
        }
        Animate(elapsed / delay);
    }

    private void Animate(float t)
    {
        var outQuad = 1 - (1 - t) * (1 - t);
        ring.LocalScale = new Vector2(radius * (0.6f + 1.0f * outQuad));
        ring.Alpha = 1 - t * t;
        puff.LocalScale = new Vector2(radius * (0.9f + 0.5f * outQuad));
        puff.Alpha = 0.8f * (1 - t);
        for (var i = 0; i < stars.Length; i++)
        {
            var angle = i * MathF.Tau / stars.Length + 0.4f;
            var reach = radius * (0.5f + 1.0f * (1 - (1 - t) * (1 - t) * (1 - t)));
            var star = stars[i];
            star.LocalPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
            star.LocalScale = new Vector2(0.5f + 0.5f * (1 - t));
            star.LocalRotation = 200 * t * (i % 2 == 0 ? 1 : -1);
            star.Alpha = 1 - t * t;
        }
    }
}
