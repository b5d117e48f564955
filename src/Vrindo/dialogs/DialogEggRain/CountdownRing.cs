using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;

namespace Vrindo.Dialogs;

/// <summary>A ring of a hundred segments, lit clockwise from the top as its fill goes from 0 to 1.</summary>
public sealed class CountdownRing : Component
{
    public const int Segments = 100;

    private readonly List<Node> segments = new();
    private float fill;

    public float Fill
    {
        get => fill;
        set
        {
            fill = Math.Clamp(value, 0, 1);
            // A hair over, so 0.3 after thirty steps of 0.01 in floats lights thirty segments.
            var lit = (int)(fill * Segments + 1e-3f);
            for (var i = 0; i < segments.Count; i++) segments[i].SetActive(i < lit);
        }
    }

    public int LitSegments => segments.Count(s => s.ActiveSelf);

    /// <summary>Places the segments on a circle of that radius around the ring's centre.</summary>
    public static void Lay(Node ring, float radius, Vector2 segmentSize)
    {
        var component = ring.GetComponent<CountdownRing>()!;
        for (var i = 0; i < Segments; i++)
        {
            var angle = i * 360f / Segments;
            var radians = angle * MathF.PI / 180f;
            var node = ring.CreateChild("Segment" + i, new Vector2(MathF.Sin(radians), -MathF.Cos(radians)) * radius, segmentSize);
            node.LocalRotation = angle;
            node.AddComponent(new Sprite($"eggrain/ring_segment/{(int)segmentSize.X}x{(int)segmentSize.Y}"));
            node.SetActive(false);
            component.segments.Add(node);
        }
    }
}
