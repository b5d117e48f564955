using System.Globalization;
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.UI;
using Vrindo.Screens;

namespace Vrindo.Game;

/// <summary>The "−N" that rises from the tap point and fades, N the tool's damage. A fixed ring of
/// labels is reused, the oldest first, so a tap creates nothing.</summary>
public sealed class FloatingDamage : Component
{
    public const int PoolSize = 12;
    public const float Life = 0.75f;
    private const float Rise = 1.7f;

    // Where a number may start around the tap point (world units): quick taps spread their numbers
    // over these, each to the spot farthest from the numbers still rising, so none hides another.
    private static readonly Vector2[] Spots = BuildSpots();

    // A number is wider than it is tall: distances count across at this share.
    private const float Across = 0.7f;

    private static Vector2[] BuildSpots()
    {
        var spots = new List<Vector2>();
        foreach (var y in new[] { 0.35f, 0.95f, -0.25f })
            foreach (var x in new[] { 0f, -0.75f, 0.75f, -1.5f, 1.5f })
                spots.Add(new Vector2(x, y));
        return spots.ToArray();
    }

    private readonly Node[] nodes = new Node[PoolSize];
    private readonly Label[] labels = new Label[PoolSize];
    private readonly float[] born = new float[PoolSize];
    private readonly Vector2[] from = new Vector2[PoolSize];
    private readonly Dictionary<int, string> texts = new();
    private int next;
    private int created;

    /// <summary>Labels made so far; it never passes the pool's size.</summary>
    public int Created => created;

    public IReadOnlyList<Label> Labels => labels;

    protected override void Awake()
    {
        for (var i = 0; i < PoolSize; i++)
        {
            var node = Node.CreateChild("Damage" + i, Vector2.Zero, new Vector2(3, 1));
            node.SortingOrder = 40;
            labels[i] = node.AddComponent(new Label("", 100, Palette.HitText)
            {
                OutlineWidth = 9,
                OutlineColor = Palette.Navy,
                Weight = 900,
                Shadow = true,
                ShrinkToFit = false,
            });
            node.SetActive(false);
            nodes[i] = node;
            created++;
        }
    }

    public void Show(Vector2 at, int damage)
    {
        var i = next;
        next = (next + 1) % PoolSize;
        if (!texts.TryGetValue(damage, out var text))
        {
            // A true minus sign, as a shop's price would show it.
            text = "\u2212" + damage.ToString(CultureInfo.InvariantCulture);
            texts[damage] = text;
        }
        labels[i].Text = text;
        born[i] = Scene.Time.TimeF;
        from[i] = at + FreestSpot(at, i);
        nodes[i].SetActive(true);
        Place(i, 0);
    }

    // The spot whose nearest rising number is farthest away; the first such, nearest the tap, on a tie.
    private Vector2 FreestSpot(Vector2 at, int reused)
    {
        var best = Spots[0];
        var bestGap = -1f;
        foreach (var spot in Spots)
        {
            var gap = float.MaxValue;
            for (var j = 0; j < PoolSize; j++)
            {
                if (j == reused || !nodes[j].ActiveSelf) continue;
                var d = nodes[j].LocalPosition - (at + spot);
                gap = MathF.Min(gap, new Vector2(d.X * Across, d.Y).Length());
            }
            if (gap > bestGap + 0.05f)
            {
                best = spot;
                bestGap = gap;
            }
        }
        return best;
    }

    protected override void Update(float dt)
    {
        var now = Scene.Time.TimeF;
        for (var i = 0; i < PoolSize; i++)
        {
            if (!nodes[i].ActiveSelf) continue;
            var u = (now - born[i]) / Life;
            if (u >= 1) nodes[i].SetActive(false);
            else Place(i, u);
        }
    }

    private void Place(int i, float u)
    {
        var node = nodes[i];
        var ease = 1 - (1 - u) * (1 - u);
        node.LocalPosition = from[i] + new Vector2(0, Rise * ease);
        // Pops out a little larger, then settles; fades over the last part of its rise.
        var pop = u < 0.12f ? 1.35f - u / 0.12f * 0.35f : 1f;
        node.LocalScale = new Vector2(pop, pop);
        node.Alpha = u < 0.55f ? 1 : 1 - (u - 0.55f) / 0.45f;
    }
}
