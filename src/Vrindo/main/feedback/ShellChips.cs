using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;

namespace Vrindo.Game;

/// <summary>A few chips of shell that jump off the tap point once the egg is well cracked, fall and
/// fade. A fixed set of sprites is reused.</summary>
public sealed class ShellChips : Component
{
    public const int PoolSize = 20;
    public const float Life = 0.6f;
    private const float Gravity = -22f;

    private readonly Node[] nodes = new Node[PoolSize];
    private readonly Sprite[] sprites = new Sprite[PoolSize];
    private readonly float[] born = new float[PoolSize];
    private readonly float[] spin = new float[PoolSize];
    private readonly Vector2[] from = new Vector2[PoolSize];
    private readonly Vector2[] velocity = new Vector2[PoolSize];
    private int next;
    private int thrown;

    protected override void Awake()
    {
        for (var i = 0; i < PoolSize; i++)
        {
            var node = Node.CreateChild("Chip" + i, Vector2.Zero, new Vector2(0.42f, 0.42f));
            node.SortingOrder = 25;
            sprites[i] = node.AddComponent(new Sprite("clip/shard_" + (i % 6 + 1)));
            node.SetActive(false);
            nodes[i] = node;
        }
    }

    /// <summary>How many chips a tap throws at a cracking stage: none on a whole or lightly cracked egg.</summary>
    public static int CountFor(int stage) => stage switch { <= 2 => 0, 3 => 2, 4 => 3, 5 => 4, _ => 5 };

    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var node in nodes) if (node.ActiveSelf) n++;
            return n;
        }
    }

    /// <summary>Throws the chips away from the egg's centre through the tap point.</summary>
    public void Throw(Vector2 at, Vector2 eggCentre, int count, Rgba shell)
    {
        var outward = at - eggCentre;
        outward = outward.LengthSquared() < 1e-4f ? Vector2.UnitY : Vector2.Normalize(outward);
        for (var c = 0; c < count; c++)
        {
            var i = next;
            next = (next + 1) % PoolSize;
            // Spread from a fixed fan, turned a little further each tap.
            var k = (thrown++ * 7 + c * 3) % 11 / 10f - 0.5f;
            var angle = MathF.Atan2(outward.Y, outward.X) + k * 1.6f;
            var speed = 4.5f + (c * 5 + thrown) % 4 * 0.8f;
            velocity[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed + new Vector2(0, 3f);
            spin[i] = (c % 2 == 0 ? 1 : -1) * (360 + c * 90);
            from[i] = at;
            born[i] = Scene.Time.TimeF;
            sprites[i].Color = shell;
            nodes[i].SetActive(true);
            Place(i, 0);
        }
    }

    protected override void Update(float dt)
    {
        var now = Scene.Time.TimeF;
        for (var i = 0; i < PoolSize; i++)
        {
            if (!nodes[i].ActiveSelf) continue;
            var t = now - born[i];
            if (t >= Life) nodes[i].SetActive(false);
            else Place(i, t);
        }
    }

    private void Place(int i, float t)
    {
        var node = nodes[i];
        node.LocalPosition = from[i] + velocity[i] * t + new Vector2(0, 0.5f * Gravity * t * t);
        node.LocalRotation = spin[i] * t;
        node.Alpha = t < Life * 0.6f ? 1 : 1 - (t - Life * 0.6f) / (Life * 0.4f);
    }
}
