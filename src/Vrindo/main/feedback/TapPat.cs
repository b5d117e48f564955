/*
 * Shows a short pat at a touch by reusing ring and print nodes made once in Awake. Pat takes the
 * next slot, stamps its start time and poses it at once; Update then turns the time since that
 * stamp into a progress from 0 to 1 and hands it to Place until the slot is switched off. Ring,
 * print and start time share one index, and the ring's active flag stands for the whole slot, so
 * both nodes must be switched together.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Screens;

namespace Vrindo.Game;

/// <summary>With the bare hand there is no tool to see: the tap point itself shows a small pat, a
/// ring that opens and fades around a soft print of the touch.</summary>
public sealed class TapPat : Component
{
    public const int PoolSize = 6;
    public const float Life = 0.32f;

    private readonly Node[] rings = new Node[PoolSize];
    private readonly Node[] prints = new Node[PoolSize];
    private readonly float[] born = new float[PoolSize];
    private int next;

    protected override void Awake()
    {
        for (var i = 0; i < PoolSize; i++)
        {
            var ring = Node.CreateChild("PatRing" + i, Vector2.Zero, new Vector2(1.7f, 1.7f));
            ring.SortingOrder = 26;
            ring.AddComponent(new Sprite("effects/ring") { Color = Palette.Orange });
            ring.SetActive(false);
            rings[i] = ring;
            var print = Node.CreateChild("PatPrint" + i, Vector2.Zero, new Vector2(0.9f, 0.9f));
            print.SortingOrder = 26;
            print.AddComponent(new Sprite("effects/glow") { Color = Palette.Gold.WithAlpha(0.9f) });
            print.SetActive(false);
            prints[i] = print;
        }
    }

    public bool AnyShown
    {
        get
        {
            foreach (var r in rings) if (r.ActiveSelf) return true;
            return false;
        }
    }

    public void Pat(Vector2 at)
    {
        var i = next;
        // Slots are taken in turn: after slot 5 comes 0, so a seventh pat within 0.32 seconds
        // restarts the oldest one.
        next = (next + 1) % PoolSize;
        born[i] = Scene.Time.TimeF;
        rings[i].LocalPosition = at;
        prints[i].LocalPosition = at;
        rings[i].SetActive(true);
        prints[i].SetActive(true);
        // Poses the slot now, since a reused one still holds the size and alpha of its last pat.
        Place(i, 0);
    }

    protected override void Update(float dt)
    {
        var now = Scene.Time.TimeF;
        for (var i = 0; i < PoolSize; i++)
        {
            if (!rings[i].ActiveSelf) continue;
            var u = (now - born[i]) / Life;
            if (u >= 1)
            {
                rings[i].SetActive(false);
                prints[i].SetActive(false);
            }
            else
            {
                Place(i, u);
            }
        }
    }

    private void Place(int i, float u)
    {
        // Opens fast, then slows: 0.45 at the start, about 1.01 halfway, 1.2 at the end.
        var open = 0.45f + 0.75f * (1 - (1 - u) * (1 - u));
        rings[i].LocalScale = new Vector2(open, open);
        rings[i].Alpha = 1 - u;
        var press = 1 - 0.3f * u;
        prints[i].LocalScale = new Vector2(press, press);
        // The print fades ahead of the ring: halfway it is at 0.25, the ring at 0.5.
        prints[i].Alpha = (1 - u) * (1 - u);
    }
}
