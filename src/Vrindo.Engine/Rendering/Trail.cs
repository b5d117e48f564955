using System.Numerics;
using Vrindo.Engine.Core;

namespace Vrindo.Engine.Rendering;

/// <summary>A fading ribbon behind a moving node: the node's recent positions, each drawn as a soft dot
/// that shrinks and fades as it ages. Points are laid at most <see cref="Spacing"/> apart, filled in
/// between frames, so a fast mover leaves a ribbon rather than beads.</summary>
public sealed class Trail : Component, IDrawable
{
    private readonly List<(Vector2 at, double time)> points = new();
    private Vector2 last;
    private bool hasLast;

    /// <summary>Seconds a point stays before it has faded out.</summary>
    public float Lifetime { get; set; } = 0.25f;

    /// <summary>Size of the newest point, in the node's root units (world units or design pixels).</summary>
    public float StartWidth { get; set; } = 0.3f;

    public float EndWidth { get; set; }

    /// <summary>Largest gap between two points, in the same units.</summary>
    public float Spacing { get; set; } = 0.05f;

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>The dot's picture; by default a soft white disc.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Under a world camera, the order the trail draws at (below its node's picture by default).</summary>
    public int? SortingOrder { get; set; }

    /// <summary>Whether points are laid now (off: the trail only fades).</summary>
    public bool Emitting { get; set; } = true;

    public int PointCount => points.Count;

    /// <summary>Forgets every point (a ball taken back to its start must not draw a streak there).</summary>
    public void Clear()
    {
        points.Clear();
        hasLast = false;
    }

    protected internal override void OnEnable() => Clear();

    protected internal override void LateUpdate(float dt)
    {
        var now = Scene.Time.Time;
        var expired = 0;
        while (expired < points.Count && now - points[expired].time >= Lifetime) expired++;
        if (expired > 0) points.RemoveRange(0, expired);
        if (!Emitting)
        {
            hasLast = false;
            return;
        }
        var here = Node.Position;
        if (!hasLast)
        {
            points.Add((here, now));
            last = here;
            hasLast = true;
            return;
        }
        var distance = Vector2.Distance(last, here);
        if (distance < Spacing) return;
        // at most a few hundred fills, whatever jump the node makes (a teleport is not a streak worth drawing)
        var steps = Math.Min(256, (int)MathF.Ceiling(distance / MathF.Max(Spacing, 1e-4f)));
        var previousTime = points.Count > 0 ? points[^1].time : now;
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            points.Add((Vector2.Lerp(last, here, t), previousTime + (now - previousTime) * t));
        }
        last = here;
    }

    public void Emit(DrawContext context)
    {
        if (points.Count == 0 || Color.A <= 0 || Lifetime <= 0) return;
        var texture = Texture ??= DefaultDot();
        var now = Scene.Time.Time;
        var order = SortingOrder ?? Node.SortingOrder - 1;
        foreach (var (at, time) in points)
        {
            var age = (float)Math.Clamp((now - time) / Lifetime, 0, 1);
            var width = StartWidth + (EndWidth - StartWidth) * age;
            if (width <= 0) continue;
            context.EmitAt(texture, Color.WithAlpha(Color.A * (1 - age)), at, new Vector2(width, width), order);
        }
    }

    private static Texture DefaultDot() => ShapeTextures.RoundedRect(32, 32, 16, Rgba.White);
}
