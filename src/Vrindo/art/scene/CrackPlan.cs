/*
 * Works out an egg's whole damage in advance, from the first hairline to the open hole, as
 * geometry that is only stored here and drawn elsewhere. For makes one pass through the stages,
 * and later stages reuse the hub, the angles and the spokes of earlier ones. One seeded Random
 * feeds every helper in turn, so adding, removing or reordering a draw changes all the shapes that
 * come after it.
 */
using SkiaSharp;

namespace Vrindo.Art.Scene;

/// <summary>
/// Every crack an egg will ever get, each tagged with the stage it appears at, so that drawing a
/// stage draws all earlier damage too.
/// </summary>
internal sealed class CrackPlan
{
    public required SKPoint Hub { get; init; }
    public required List<Crack> Cracks { get; init; }
    public required List<SKPath> Chips { get; init; }
    public required List<ShellLift> Lifts { get; init; }
    public required SKPath Hole { get; init; }

    public static CrackPlan For(int theme, SKRect egg, SKPath eggPath)
    {
        // The seed depends on the theme alone, so a theme cracks the same way each time: theme 3
        // gives 314187 + 31 = 314218.
        var rng = new Random(theme * 104729 + 31);
        var w = egg.Width;
        var h = egg.Height;
        var hub = new SKPoint(egg.MidX + w * Range(rng, -0.12f, 0.12f), egg.Top + h * Range(rng, 0.34f, 0.44f));
        var cracks = new List<Crack>();
        var a0 = Range(rng, 0, MathF.Tau);

        // 2: one hairline through the point of impact
        cracks.Add(new Crack(2, Walk(rng, hub, a0, w * 0.3f), 4.5f));
        cracks.Add(new Crack(2, Walk(rng, hub, a0 + MathF.PI, w * 0.2f), 4.5f));

        // 3: a second crack, and both start to branch
        var aB = a0 + Range(rng, 1.7f, 2.3f);
        var b = Walk(rng, hub, aB, w * 0.34f);
        cracks.Add(new Crack(3, b, 5f));
        // The branch leaves from the first crack's fourth point, or from its last when the walk
        // was shorter.
        cracks.Add(new Crack(3, Walk(rng, cracks[0].Points[Math.Min(3, cracks[0].Points.Length - 1)], a0 + 0.8f, w * 0.14f), 4f));
        cracks.Add(new Crack(3, Walk(rng, b[Math.Min(3, b.Length - 1)], aB - 0.8f, w * 0.14f), 4f));

        // 4: a network: more spokes tied together by a ring, with chips knocked out where they meet
        var spokes = new List<float> { a0, a0 + MathF.PI, aB };
        for (var i = 0; i < 3; i++)
        {
            // Cuts the gap from aB round to a0 into quarters and uses the three inner marks. With
            // aB two radians past a0 the gap is 4.28, so the spokes step by 1.07 before the
            // jitter.
            var a = aB + (i + 1) * (MathF.Tau - (aB - a0)) / 4f + Range(rng, -0.2f, 0.2f);
            spokes.Add(a);
            cracks.Add(new Crack(4, Walk(rng, hub, a, w * Range(rng, 0.26f, 0.36f)), 5f));
        }
        // The angles all lie within one turn from a0, so sorting puts them in order round the hub,
        // and the chips below take spokes 0, 1, 3 and 4 of the six.
        spokes.Sort();
        var ringR = w * 0.15f;
        var ring = new List<SKPoint>();
        // Eighteen points cover about four fifths of a turn, which leaves the ring open.
        for (var t = 0f; t <= MathF.Tau * 0.8f; t += 0.28f)
        {
            var r = ringR * Range(rng, 0.85f, 1.15f);
            ring.Add(new SKPoint(hub.X + r * MathF.Cos(a0 + 0.3f + t), hub.Y + r * MathF.Sin(a0 + 0.3f + t) * 1.1f));
        }
        cracks.Add(new Crack(4, ring.ToArray(), 4f));
        var chips = new List<SKPath>();
        for (var i = 0; i < 4; i++)
        {
            var a = spokes[i * spokes.Count / 4];
            var r = ringR * Range(rng, 0.9f, 1.1f);
            chips.Add(Jagged(rng, new SKPoint(hub.X + r * MathF.Cos(a), hub.Y + r * MathF.Sin(a) * 1.1f), w * 0.026f, 7));
        }

        // 5: the spokes run to the edge and pieces there lift
        foreach (var a in spokes)
        {
            // Starts 0.26 of the width out, the shortest length asked of a stage 4 spoke, so the
            // new line carries on from the old.
            var start = new SKPoint(hub.X + MathF.Cos(a) * w * 0.26f, hub.Y + MathF.Sin(a) * w * 0.26f);
            cracks.Add(new Crack(5, Walk(rng, start, a, w * 0.5f), 5.5f));
        }
        var lifts = new List<ShellLift>();
        var outer = new SKPath();
        using (var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = EggShape.OutlineFor(w) + 2 })
            stroke.GetFillPath(eggPath, outer);
        // The union adds the outer half of the egg's outline to its body, so a lifted piece takes
        // its stretch of outline along.
        var shell = outer.Op(eggPath, SKPathOp.Union) ?? new SKPath(eggPath);
        outer.Dispose();
        var liftAngles = new[] { a0 + MathF.PI * 0.5f, a0 + MathF.PI * 1.35f };
        foreach (var a in liftAngles)
        {
            var edge = EdgePoint(egg, a);
            using var bite = Jagged(rng, edge, w * 0.17f, 9);
            var piece = bite.Op(shell, SKPathOp.Intersect) ?? new SKPath();
            var normal = new SKPoint(MathF.Cos(a), MathF.Sin(a));
            lifts.Add(new ShellLift(piece, edge, new SKPoint(normal.X * 14f, normal.Y * 14f), Range(rng, 7f, 11f) * (rng.Next(2) == 0 ? -1 : 1)));
        }
        shell.Dispose();

        // 6: shattered open at the point of impact
        var hole = Ragged(rng, hub, w * 0.2f, 17);
        for (var i = 0; i < 5; i++)
        {
            var a = a0 + i * MathF.Tau / 5f + Range(rng, -0.3f, 0.3f);
            var start = new SKPoint(hub.X + MathF.Cos(a) * w * 0.18f, hub.Y + MathF.Sin(a) * w * 0.18f);
            cracks.Add(new Crack(6, Walk(rng, start, a, w * 0.22f), 6f));
        }
        return new CrackPlan { Hub = hub, Cracks = cracks, Chips = chips, Lifts = lifts, Hole = hole };
    }

    private static float Range(Random rng, float a, float b) => a + (float)rng.NextDouble() * (b - a);

    private static SKPoint EdgePoint(SKRect egg, float a)
    {
        var c = new SKPoint(egg.MidX, egg.Top + egg.Height * 0.55f);
        // Approximates the egg by an ellipse centred 55% of the way down; angle 0 gives the
        // right-hand side.
        return new SKPoint(c.X + MathF.Cos(a) * egg.Width * 0.5f, c.Y + MathF.Sin(a) * egg.Height * 0.47f);
    }

    /// <summary>A wandering line that keeps to its heading on the whole.</summary>
    private static SKPoint[] Walk(Random rng, SKPoint start, float heading, float length)
    {
        var pts = new List<SKPoint> { start };
        var p = start;
        var dir = heading;
        var done = 0f;
        while (done < length)
        {
            var step = Range(rng, 18f, 32f);
            dir += Range(rng, -0.55f, 0.55f);
            // Takes back 45% of the drift at each step, which holds the direction within about
            // 0.67 radians of the heading however long the walk.
            dir += (heading - dir) * 0.45f;
            p = new SKPoint(p.X + MathF.Cos(dir) * step, p.Y + MathF.Sin(dir) * step);
            pts.Add(p);
            // Counts distance walked, so the line may overshoot length by up to one step.
            done += step;
        }
        return pts.ToArray();
    }

    /// <summary>An irregular opening: teeth of uneven depth, no star-like symmetry.</summary>
    private static SKPath Ragged(Random rng, SKPoint c, float r, int n)
    {
        var path = new SKPath();
        var a = Range(rng, 0, MathF.Tau);
        for (var i = 0; i < n; i++)
        {
            var rr = r * Range(rng, 0.62f, 1.12f) * (1f + 0.18f * MathF.Sin(i * 2.1f));
            // The jitter stays under a third of a slot, so neighbouring points keep their order
            // and the outline doesn't cross itself.
            var ang = a + (i + Range(rng, -0.3f, 0.3f)) * MathF.Tau / n;
            var pt = new SKPoint(c.X + rr * MathF.Cos(ang) * 1.1f, c.Y + rr * MathF.Sin(ang));
            if (i == 0) path.MoveTo(pt); else path.LineTo(pt);
        }
        path.Close();
        return path;
    }

    private static SKPath Jagged(Random rng, SKPoint c, float r, int n)
    {
        var path = new SKPath();
        var a = Range(rng, 0, MathF.Tau);
        for (var i = 0; i < n; i++)
        {
            // Long and short radii alternate; with an odd n two long ones meet where the path
            // closes.
            var rr = r * (i % 2 == 0 ? Range(rng, 0.9f, 1.15f) : Range(rng, 0.6f, 0.8f));
            var ang = a + i * MathF.Tau / n;
            var pt = new SKPoint(c.X + rr * MathF.Cos(ang), c.Y + rr * MathF.Sin(ang));
            if (i == 0) path.MoveTo(pt); else path.LineTo(pt);
        }
        path.Close();
        return path;
    }
}
