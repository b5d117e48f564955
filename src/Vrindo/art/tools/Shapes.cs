/*
 * Builds SKPath outlines for the tool drawings from plain numbers and keeps no state. The path
 * builders return a new path that the caller owns, while Moved changes the path it is given and
 * hands the same one back. Union and Cut take over their inputs and dispose them, so a shape
 * needed afterwards has to be copied first. Star sends its corners through Poly, and ToolSketch
 * uses Box, Oval, Moved and Turn for its highlights.
 */
using SkiaSharp;

namespace Vrindo.Art.Tools;

/// <summary>Path builders for the tool drawings; every corner comes out rounded unless asked not to.</summary>
internal static class Shapes
{
    public static SKPath Box(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    /// <summary>A closed polygon whose corners are rounded with radius r.</summary>
    public static SKPath Poly(float r, params SKPoint[] pts)
    {
        var p = new SKPath();
        if (r <= 0)
        {
            p.AddPoly(pts, true);
            return p;
        }
        // Starting halfway along the edge from the last point to the first leaves every corner
        // free to be rounded, the first included. Each ArcTo then rounds pts[i] while heading for
        // the next point, and Close draws the remaining half edge. This branch needs at least one
        // point, since it reads pts[n - 1].
        int n = pts.Length;
        var last = pts[n - 1];
        p.MoveTo((last.X + pts[0].X) / 2, (last.Y + pts[0].Y) / 2);
        for (int i = 0; i < n; i++) p.ArcTo(pts[i], pts[(i + 1) % n], r);
        p.Close();
        return p;
    }

    public static SKPoint P(float x, float y) => new(x, y);

    /// <summary>A line of the given width turned into one fillable outline, with round ends.</summary>
    public static SKPath Tube(SKPath line, float width)
    {
        using var paint = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var raw = paint.GetFillPath(line);
        // Simplify merges the overlaps a bent stroke makes, and gives null when it fails. The
        // fallback has to be a copy because raw is disposed on return.
        var simple = raw.Simplify();
        return simple ?? new SKPath(raw);
    }

    /// <summary>A shape along a cubic curve whose half-width at t (0..1) comes from the profile.</summary>
    public static SKPath Along(SKPoint a, SKPoint b, SKPoint c, SKPoint d, Func<float, float> halfWidth, int steps = 40)
    {
        // The curve is sampled at steps + 1 places, so the default 40 gives 41 points a side and
        // an 82-point outline; steps must be at least 1 for t to be defined.
        var left = new List<SKPoint>(steps + 1);
        var right = new List<SKPoint>(steps + 1);
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps, u = 1 - t;
            var pt = new SKPoint(
                u * u * u * a.X + 3 * u * u * t * b.X + 3 * u * t * t * c.X + t * t * t * d.X,
                u * u * u * a.Y + 3 * u * u * t * b.Y + 3 * u * t * t * c.Y + t * t * t * d.Y);
            var tan = new SKPoint(
                3 * u * u * (b.X - a.X) + 6 * u * t * (c.X - b.X) + 3 * t * t * (d.X - c.X),
                3 * u * u * (b.Y - a.Y) + 6 * u * t * (c.Y - b.Y) + 3 * t * t * (d.Y - c.Y));
            // The floor avoids dividing by zero where the tangent vanishes, as at t = 0 when a and
            // b coincide. The normal is then zero too, so both sides meet on the curve at that
            // sample.
            float len = MathF.Max(1e-3f, tan.Length);
            var normal = new SKPoint(-tan.Y / len, tan.X / len);
            float hw = halfWidth(t);
            left.Add(new SKPoint(pt.X + normal.X * hw, pt.Y + normal.Y * hw));
            right.Add(new SKPoint(pt.X - normal.X * hw, pt.Y - normal.Y * hw));
        }
        // One side runs forward and the other back, which makes a single loop; without the
        // reversal the outline would cross itself.
        right.Reverse();
        var p = new SKPath();
        p.AddPoly(left.Concat(right).ToArray(), true);
        return p;
    }

    /// <summary>A star with n points, the first pointing up (turned by the given degrees).</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int n, float turn = 0, float round = 0)
    {
        var pts = new SKPoint[n * 2];
        for (int i = 0; i < n * 2; i++)
        {
            // Y grows downward, so -90 degrees points up. With n = 5 the points lie 36 degrees
            // apart, even ones on the outer radius and odd ones on the inner.
            float a = (turn - 90 + i * 180f / n) * MathF.PI / 180;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Poly(round, pts);
    }

    /// <summary>A four-pointed twinkle with curved sides.</summary>
    public static SKPath Sparkle(float cx, float cy, float r)
    {
        var p = new SKPath();
        // The control points sit close to the centre, which pulls the sides inward: r = 30 puts
        // them 5.4 units away on each axis. A larger factor makes a fatter star.
        float k = r * 0.18f;
        p.MoveTo(cx, cy - r);
        p.QuadTo(cx + k, cy - k, cx + r, cy);
        p.QuadTo(cx + k, cy + k, cx, cy + r);
        p.QuadTo(cx - k, cy + k, cx - r, cy);
        p.QuadTo(cx - k, cy - k, cx, cy - r);
        p.Close();
        return p;
    }

    public static SKPath Union(params SKPath[] parts)
    {
        // The result starts as a copy, so disposing every input at the end leaves it intact. At
        // least one part is required.
        var acc = new SKPath(parts[0]);
        for (int i = 1; i < parts.Length; i++)
        {
            var next = acc.Op(parts[i], SKPathOp.Union);
            // A failed union keeps the shape built so far and leaves this part out.
            if (next == null) continue;
            acc.Dispose();
            acc = next;
        }
        foreach (var p in parts) p.Dispose();
        return acc;
    }

    public static SKPath Cut(SKPath from, SKPath hole)
    {
        // If the subtraction fails, the result is the uncut shape rather than null.
        var r = from.Op(hole, SKPathOp.Difference) ?? new SKPath(from);
        from.Dispose();
        hole.Dispose();
        return r;
    }

    /// <summary>The path moved by the matrix (in place), for drawing a part turned or mirrored.</summary>
    public static SKPath Moved(this SKPath p, SKMatrix m)
    {
        p.Transform(m);
        return p;
    }

    /// <summary>
    /// Positive degrees turn clockwise on a canvas whose y grows downward, and the point (px, py)
    /// stays where it is.
    /// </summary>
    public static SKMatrix Turn(float degrees, float px, float py) => SKMatrix.CreateRotationDegrees(degrees, px, py);

    /// <summary>Straight segments, for strings, grooves and stitches.</summary>
    public static SKPath Lines(params (float x1, float y1, float x2, float y2)[] segs)
    {
        // Each segment is a separate open contour with no area to fill, so the result has to be
        // stroked, as ToolSketch.Ink does.
        var p = new SKPath();
        foreach (var (x1, y1, x2, y2) in segs)
        {
            p.MoveTo(x1, y1);
            p.LineTo(x2, y2);
        }
        return p;
    }
}
