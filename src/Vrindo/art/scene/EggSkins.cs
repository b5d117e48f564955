/*
 * Supplies the two things EggArt's Shell paints for a theme: Base gives the fill colour and
 * Pattern draws the decoration over it. Pattern makes one Random from the theme number and hands
 * it to the helpers that need chance, so every draw from it shifts all later ones, and adding or
 * reordering a draw changes the whole picture. The helpers work from the egg's bounding rectangle
 * and often paint past it, relying on the caller's clip to trim them. Those that move or rotate
 * the canvas restore it before they return.
 */
using SkiaSharp;

namespace Vrindo.Art.Scene;

/// <summary>The twenty egg themes' base colours and surface patterns, painted inside the egg's clip.</summary>
internal static class EggSkins
{
    /// <summary>
    /// Cases run from 1 to 19 and any other number takes the pale default, as in Pattern, so theme
    /// 20 gets the pearl look. Keep the two switches in step.
    /// </summary>
    public static SKColor Base(int theme) => theme switch
    {
        1 => ArtColors.Hex(0xF4E2BE),
        2 => ArtColors.Hex(0x9FD8E8),
        3 => ArtColors.Hex(0x9EE6C6),
        4 => ArtColors.Hex(0xFFC4D6),
        5 => ArtColors.Hex(0xC7B3F2),
        6 => ArtColors.Hex(0xFFCF3A),
        7 => ArtColors.Hex(0xFFF6F0),
        8 => ArtColors.Hex(0x7E9B57),
        9 => ArtColors.Hex(0x7A4A2D),
        10 => ArtColors.Hex(0xDDB98C),
        11 => ArtColors.Hex(0xEFE7D5),
        12 => ArtColors.Hex(0x5D6B39),
        13 => ArtColors.Hex(0xEBDCB6),
        14 => ArtColors.Hex(0xF5EEDC),
        15 => ArtColors.Hex(0xF8F8F1),
        16 => ArtColors.Hex(0xFFF4D8),
        17 => ArtColors.Hex(0xC79E78),
        18 => ArtColors.Hex(0xB8142F),
        19 => ArtColors.Hex(0x6CF25A),
        _ => ArtColors.Hex(0xF6EEF6),
    };

    /// <summary>Paints the theme's pattern over the base colour; the canvas is already clipped to the egg.</summary>
    public static void Pattern(SKCanvas c, int theme, SKRect egg)
    {
        // The seed must depend on the theme alone. An egg is redrawn from scratch for each
        // cracking stage and for each half, and its marks have to land in the same places every
        // time.
        var rng = new Random(theme * 7919 + 17);
        switch (theme)
        {
            case 1: Specks(c, rng, egg, 70, 3f, 7f, ArtColors.Hex(0xB98A5A), 0.28f); break;
            case 2: Specks(c, rng, egg, 90, 3f, 11f, ArtColors.Hex(0x7A4F2C), 0.85f); break;
            case 3: Dots(c, egg, 34f, 96f, SKColors.White, 0.95f); break;
            case 4: Hearts(c, rng, egg); break;
            case 5: Stars(c, rng, egg); break;
            case 6: Lattice(c, egg); break;
            case 7: Stripes(c, egg); break;
            case 8: Camouflage(c, rng, egg); break;
            case 9: ZigzagBand(c, rng, egg); break;
            case 10: Blotches(c, rng, egg, 22, 14f, 42f, ArtColors.Hex(0x6B4226), 0.9f); break;
            case 11: Scales(c, egg, 26f, ArtColors.Alpha(ArtColors.Hex(0x9C8E6E), 0.35f), 2.5f); break;
            case 12: Ridges(c, egg); break;
            case 13: Blotches(c, rng, egg, 40, 12f, 46f, ArtColors.Hex(0x8E8A84), 0.28f); break;
            case 14: Dimples(c, rng, egg); break;
            case 15: Tints(c, rng, egg); break;
            case 16: Specks(c, rng, egg, 420, 1.2f, 2.6f, ArtColors.Hex(0xB59E73), 0.5f); break;
            case 17: Strata(c, rng, egg); break;
            case 18: DragonScales(c, egg); break;
            case 19: AlienGlow(c, rng, egg); break;
            default: Pearl(c, egg); break;
        }
    }

    /// <summary>
    /// Picks a point anywhere in the bounding rectangle, not in the egg itself. Points near the
    /// corners fall outside the clip, so fewer marks show than the counts passed by callers. It
    /// takes two draws, x and then y.
    /// </summary>
    private static SKPoint Inside(Random rng, SKRect egg) =>
        new(egg.Left + (float)rng.NextDouble() * egg.Width, egg.Top + (float)rng.NextDouble() * egg.Height);

    /// <summary>
    /// Scales one draw to run from a up to b: a draw of 0.5 between 0.6 and 1 gives 0.8.
    /// </summary>
    private static float Range(Random rng, float a, float b) => a + (float)rng.NextDouble() * (b - a);

    private static void Specks(SKCanvas c, Random rng, SKRect egg, int count, float min, float max, SKColor color, float alpha)
    {
        using var p = Ink.Fill(color);
        for (var i = 0; i < count; i++)
        {
            var pt = Inside(rng, egg);
            var r = Range(rng, min, max);
            // Each speck gets 60 to 100% of the requested alpha, so 0.28 varies from about 0.17 to
            // 0.28 and the specks look uneven.
            p.Color = ArtColors.Alpha(color, alpha * Range(rng, 0.6f, 1f));
            c.Save();
            // Moving the origin to the speck lets the oval turn about its own centre. Half a turn
            // is enough, as an oval looks the same after 180 degrees.
            c.Translate(pt.X, pt.Y);
            c.RotateDegrees(Range(rng, 0, 180));
            c.DrawOval(0, 0, r, r * Range(rng, 0.6f, 1f), p);
            c.Restore();
        }
    }

    private static void Dots(SKCanvas c, SKRect egg, float r, float step, SKColor color, float alpha)
    {
        using var p = Ink.Fill(ArtColors.Alpha(color, alpha));
        var row = 0;
        // Rows sit 0.87 of a step apart and odd rows shift by half a step, which makes nearly
        // equilateral triangles. With a step of 96, rows are 83.5 px apart and diagonal neighbours
        // about 96 px. Starting one step outside the egg leaves no bare border.
        for (var y = egg.Top - step; y < egg.Bottom + step; y += step * 0.87f, row++)
            for (var x = egg.Left - step + (row % 2) * step / 2f; x < egg.Right + step; x += step)
                c.DrawCircle(x, y, r, p);
    }

    /// <summary>
    /// Builds a heart around (cx, cy) from two mirrored curves: the tip is 0.9 s below the centre
    /// and the notch 0.45 s above it. With s = 20 those are 18 px down and 9 px up. The caller owns
    /// the returned path and must dispose it.
    /// </summary>
    public static SKPath Heart(float cx, float cy, float s)
    {
        var path = new SKPath();
        path.MoveTo(cx, cy + s * 0.9f);
        path.CubicTo(cx - s * 1.4f, cy - s * 0.1f, cx - s * 0.7f, cy - s * 1.2f, cx, cy - s * 0.45f);
        path.CubicTo(cx + s * 0.7f, cy - s * 1.2f, cx + s * 1.4f, cy - s * 0.1f, cx, cy + s * 0.9f);
        path.Close();
        return path;
    }

    private static void Hearts(SKCanvas c, Random rng, SKRect egg)
    {
        using var p = Ink.Fill(ArtColors.Hex(0xFF7AA6));
        var row = 0;
        // Odd rows shift by 50, half the 100 px spacing, so hearts sit between those of the row
        // above. The jitter of up to 8 px is small enough to keep that layout readable.
        for (var y = egg.Top + 10; y < egg.Bottom + 60; y += 92, row++)
            for (var x = egg.Left + (row % 2) * 50 - 20; x < egg.Right + 60; x += 100)
            {
                c.Save();
                c.Translate(x + Range(rng, -8, 8), y + Range(rng, -8, 8));
                c.RotateDegrees(Range(rng, -25, 25));
                // Built at the origin because the canvas has already been moved and turned, so the
                // heart tilts about its own centre.
                using var h = Heart(0, 0, Range(rng, 17, 24));
                c.DrawPath(h, p);
                c.Restore();
            }
    }

    private static void Stars(SKCanvas c, Random rng, SKRect egg)
    {
        using var fill = Ink.Fill(ArtColors.Gold);
        using var edge = Ink.Stroke(ArtColors.Hex(0xC99A1E), 3f);
        var row = 0;
        for (var y = egg.Top + 20; y < egg.Bottom + 60; y += 104, row++)
            for (var x = egg.Left + (row % 2) * 58 - 10; x < egg.Right + 60; x += 116)
            {
                var s = Range(rng, 18, 30);
                // The inner radius is 45% of the outer, so s = 20 gives 9. The turn strays up to
                // 20 degrees from -90. The arguments draw from rng left to right, so swapping them
                // would change every later star.
                using var star = Ink.Rounded(Ink.Star(x + Range(rng, -14, 14), y + Range(rng, -14, 14), s, s * 0.45f, 5, -90 + Range(rng, -20, 20)), 3f);
                c.DrawPath(star, fill);
                c.DrawPath(star, edge);
            }
        // The dots come after the stars and ignore their positions, so some may lie on top of a
        // star.
        using var tiny = Ink.Fill(ArtColors.Alpha(SKColors.White, 0.8f));
        for (var i = 0; i < 40; i++)
        {
            var pt = Inside(rng, egg);
            c.DrawCircle(pt, Range(rng, 2, 4), tiny);
        }
    }

    private static void Lattice(SKCanvas c, SKRect egg)
    {
        using var dark = Ink.Stroke(ArtColors.Hex(0xD9A21C), 7f);
        using var light = Ink.Stroke(ArtColors.Hex(0xFFF0A0), 3f);
        const float step = 70f;
        using var lines = new SKPath();
        using var shines = new SKPath();
        // Each diagonal drifts sideways by 0.7 of the egg's height, about 507 px for a height of
        // 724. The starts therefore run from 840 px left of the egg to well past its right side,
        // so both directions cover it fully.
        for (var k = -12; k < 24; k++)
        {
            var x0 = egg.Left + k * step;
            lines.MoveTo(x0, egg.Top); lines.LineTo(x0 + egg.Height * 0.7f, egg.Bottom);
            lines.MoveTo(x0 + egg.Height * 0.7f, egg.Top); lines.LineTo(x0, egg.Bottom);
            shines.MoveTo(x0 + 4, egg.Top); shines.LineTo(x0 + 4 + egg.Height * 0.7f, egg.Bottom);
            shines.MoveTo(x0 + 4 + egg.Height * 0.7f, egg.Top); shines.LineTo(x0 + 4, egg.Bottom);
        }
        // All the lines are gathered into two paths, so every dark line is down before any
        // highlight. The highlights are the same lines moved 4 px right and drawn thinner.
        c.DrawPath(lines, dark);
        c.DrawPath(shines, light);
        using var gem = Ink.Fill(ArtColors.Hex(0xFFFBE0));
        for (var k = -12; k < 24; k++)
            for (var j = 0; j < 14; j++)
            {
                // lattice crossings fall every half step across and every half period down
                var y = egg.Top + j * step / 0.7f / 2f;
                var x = egg.Left + k * step + (j % 2) * step / 2f;
                // A gem reaches 7 px either side of its centre, so the 10 px margin drops only
                // gems that could not be seen.
                if (x < egg.Left - 10 || x > egg.Right + 10) continue;
                using var d = new SKPath();
                d.MoveTo(x, y - 9); d.LineTo(x + 7, y); d.LineTo(x, y + 9); d.LineTo(x - 7, y); d.Close();
                c.DrawPath(d, gem);
            }
    }

    private static void Stripes(SKCanvas c, SKRect egg)
    {
        using var red = Ink.Fill(ArtColors.Red);
        using var shine = Ink.Fill(ArtColors.Alpha(SKColors.White, 0.25f));
        c.Save();
        c.Translate(egg.MidX, egg.MidY);
        // Turning about the egg's middle lets plain upright bars become slanted stripes. The bars
        // span 900 px each way, far more than the egg's half diagonal of about 450 px, so the
        // turned block still covers it.
        c.RotateDegrees(-35);
        for (var x = -900f; x < 900f; x += 100f)
        {
            // Each 100 px period has 52 px of red and leaves 48 px of base colour. The shine lies
            // 8 to 16 px in, inside the red.
            c.DrawRect(x, -900, 52, 1800, red);
            c.DrawRect(x + 8, -900, 8, 1800, shine);
        }
        c.Restore();
    }

    /// <summary>
    /// Makes a closed blob from nine points at even angles with random distances. As the angles are
    /// not jittered, the points stay in order round the centre. With r = 40 the distance runs from
    /// 24 to 50, stretched sideways by 1.25 to at most 62.5. The caller disposes the path.
    /// </summary>
    private static SKPath Splotch(Random rng, float cx, float cy, float r)
    {
        var path = new SKPath();
        const int n = 9;
        var pts = new SKPoint[n];
        for (var i = 0; i < n; i++)
        {
            var a = i * MathF.Tau / n;
            var rr = r * Range(rng, 0.6f, 1.25f);
            pts[i] = new SKPoint(cx + rr * MathF.Cos(a) * 1.25f, cy + rr * MathF.Sin(a));
        }
        // smooth closed curve through midpoints
        var m0 = Mid(pts[n - 1], pts[0]);
        path.MoveTo(m0);
        // Each point is a control point and the curve passes through the midpoints between them.
        // Neighbouring curves share a direction there, so the joins have no corners. The modulo
        // takes the last curve back to the starting midpoint.
        for (var i = 0; i < n; i++) path.QuadTo(pts[i], Mid(pts[i], pts[(i + 1) % n]));
        path.Close();
        return path;
    }

    private static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2f, (a.Y + b.Y) / 2f);

    private static void Camouflage(SKCanvas c, Random rng, SKRect egg)
    {
        var colors = new[] { ArtColors.Hex(0x4E6A37), ArtColors.Hex(0xA8B96C), ArtColors.Hex(0x3A4A2A), ArtColors.Hex(0x8B7A4E) };
        // Colours go down in array order, nine blobs each, and later ones cover earlier ones, so
        // reordering the array changes which colour dominates.
        foreach (var color in colors)
        {
            using var p = Ink.Fill(color);
            for (var i = 0; i < 9; i++)
            {
                var pt = Inside(rng, egg);
                using var s = Splotch(rng, pt.X, pt.Y, Range(rng, 36, 70));
                c.DrawPath(s, p);
            }
        }
    }

    private static void ZigzagBand(SKCanvas c, Random rng, SKRect egg)
    {
        var y0 = egg.Top + egg.Height * 0.5f;
        using var band = new SKPath();
        const float step = 44f;
        band.MoveTo(egg.Left - 40, y0);
        var up = true;
        // The top edge runs left to right and the bottom edge, 70 px lower, comes back right to
        // left, so the two form one closed band. Going the same way twice would make the outline
        // cross itself.
        for (var x = egg.Left - 40; x <= egg.Right + 40; x += step, up = !up) band.LineTo(x, y0 + (up ? -34 : 0));
        for (var x = egg.Right + 40; x >= egg.Left - 40; x -= step, up = !up) band.LineTo(x, y0 + 70 + (up ? -34 : 0));
        band.Close();
        using var pink = Ink.Fill(ArtColors.Hex(0xFF9EC0));
        c.DrawPath(band, pink);
        using var edge = Ink.Stroke(ArtColors.Hex(0x4A2A18), 6f);
        c.DrawPath(band, edge);
        using var cream = Ink.Stroke(ArtColors.Hex(0xFFF1D6), 7f);
        var zig = new SKPath();
        zig.MoveTo(egg.Left - 40, y0 + 122);
        // Reset so the cream line starts on a raised tooth however many points the band used.
        up = true;
        for (var x = egg.Left - 40; x <= egg.Right + 40; x += 30, up = !up) zig.LineTo(x, y0 + 122 + (up ? -16 : 0));
        c.DrawPath(zig, cream);
        zig.Dispose();
        var sprinkles = new[] { ArtColors.Hex(0xFFD23F), ArtColors.Hex(0x7FD6FF), ArtColors.Hex(0xFFFFFF), ArtColors.Hex(0xFF5D8F) };
        using var s = Ink.Stroke(SKColors.White, 7f);
        for (var i = 0; i < 46; i++)
        {
            var pt = Inside(rng, egg);
            // Keeps sprinkles off the band and the cream line, which together fill from y0 - 34 to
            // y0 + 122. The extra room allows for the 14 px length of a sprinkle. Skipped points
            // are not replaced, so fewer than 46 may appear.
            if (pt.Y > y0 - 60 && pt.Y < y0 + 150) continue;
            s.Color = sprinkles[i % sprinkles.Length];
            var a = Range(rng, 0, MathF.PI);
            c.DrawLine(pt.X, pt.Y, pt.X + 14 * MathF.Cos(a), pt.Y + 14 * MathF.Sin(a), s);
        }
    }

    private static void Blotches(SKCanvas c, Random rng, SKRect egg, int count, float min, float max, SKColor color, float alpha)
    {
        // One translucent paint serves all the blotches, so overlaps build up: two at alpha 0.28
        // cover about 0.48.
        using var p = Ink.Fill(ArtColors.Alpha(color, alpha));
        for (var i = 0; i < count; i++)
        {
            var pt = Inside(rng, egg);
            using var s = Splotch(rng, pt.X, pt.Y, Range(rng, min, max));
            c.DrawPath(s, p);
        }
    }

    private static void Scales(SKCanvas c, SKRect egg, float size, SKColor color, float width)
    {
        using var p = Ink.Stroke(color, width);
        var row = 0;
        // Rows are 0.7 of the size apart and odd rows shift by one size, half the spacing across.
        // With size 26 that is 18.2 px down and 26 px sideways. The arc from 20 to 160 degrees is
        // the lower curve of the circle, as Skia's angles run clockwise from the right.
        for (var y = egg.Top; y < egg.Bottom + size; y += size * 0.7f, row++)
            for (var x = egg.Left - size + (row % 2) * size; x < egg.Right + size; x += size * 2)
                c.DrawArc(new SKRect(x - size, y - size, x + size, y + size), 20, 140, false, p);
    }

    private static void Ridges(SKCanvas c, SKRect egg)
    {
        using var dark = Ink.Stroke(ArtColors.Hex(0x3D4724), 9f);
        using var light = Ink.Stroke(ArtColors.Hex(0x8A9A58), 5f);
        for (var i = -4; i <= 4; i++)
        {
            // Runs from about -0.89 to 0.89, so the outer ridges stay off the egg's sides. Scaled
            // by 20 at the top, half the width in the middle and 80 at the bottom, it gathers the
            // ridges at both ends and spreads them between.
            var t = i / 4.5f;
            using var path = new SKPath();
            var x = egg.MidX + t * egg.Width * 0.5f;
            path.MoveTo(egg.MidX + t * 20, egg.Top - 10);
            path.CubicTo(x + t * 60, egg.Top + egg.Height * 0.35f, x + t * 60, egg.Top + egg.Height * 0.75f, egg.MidX + t * 80, egg.Bottom + 10);
            c.DrawPath(path, dark);
            c.Save();
            // The same path is drawn again 6 px to the left, so every ridge is lit from one side.
            c.Translate(-6, 0);
            c.DrawPath(path, light);
            c.Restore();
        }
    }

    private static void Dimples(SKCanvas c, Random rng, SKRect egg)
    {
        using var shadow = Ink.Fill(ArtColors.Alpha(ArtColors.Hex(0xB7A78A), 0.55f));
        using var light = Ink.Fill(ArtColors.Alpha(SKColors.White, 0.9f));
        for (var i = 0; i < 80; i++)
        {
            var pt = Inside(rng, egg);
            var r = Range(rng, 5, 11);
            // The pale disc is moved down and right, and a smaller shadow moved up and left then
            // covers most of it. What remains is a bright crescent at the lower right, which reads
            // as a dent. With r = 10 the discs have radii 10 and 8.5 and centres 4 px apart on
            // each axis.
            c.DrawCircle(pt.X + r * 0.25f, pt.Y + r * 0.25f, r, light);
            c.DrawCircle(pt.X - r * 0.15f, pt.Y - r * 0.15f, r * 0.85f, shadow);
        }
    }

    private static void Tints(SKCanvas c, Random rng, SKRect egg)
    {
        for (var i = 0; i < 9; i++)
        {
            var pt = Inside(rng, egg);
            Ink.Glow(c, pt.X, pt.Y, Range(rng, 80, 160), ArtColors.Alpha(ArtColors.Hex(0x9AA55A), 0.45f));
        }
        Specks(c, rng, egg, 30, 2f, 4f, ArtColors.Hex(0x7D8646), 0.4f);
    }

    private static void Strata(SKCanvas c, Random rng, SKRect egg)
    {
        var colors = new[] { ArtColors.Hex(0xB5866A), ArtColors.Hex(0xDDBA98), ArtColors.Hex(0xA19A92), ArtColors.Hex(0xD08A52), ArtColors.Hex(0xBFA78F) };
        var y = egg.Top + Range(rng, 30, 70);
        var k = 0;
        // Each pass moves y down by at least 54 px, the thinnest band plus the smallest gap, so
        // the loop ends. The gaps let the base colour show as further layers.
        while (y < egg.Bottom)
        {
            var h = Range(rng, 24, 60);
            using var band = new SKPath();
            band.MoveTo(egg.Left - 20, y);
            // Edges wander by at most 8 px while a band is at least 24 px thick, so its top and
            // bottom cannot meet.
            for (var x = egg.Left; x <= egg.Right + 40; x += 60) band.LineTo(x, y + Range(rng, -8, 8));
            for (var x = egg.Right + 40; x >= egg.Left - 20; x -= 60) band.LineTo(x, y + h + Range(rng, -8, 8));
            band.Close();
            using var p = Ink.Fill(colors[k++ % colors.Length]);
            c.DrawPath(band, p);
            y += h + Range(rng, 30, 70);
        }
        // a small fossil spiral
        using var spiral = new SKPath();
        var cx = egg.Left + egg.Width * 0.68f;
        var cy = egg.Top + egg.Height * 0.7f;
        // Fourteen radians is a little over two turns, with the radius growing from 4 to about 48
        // px. The test for t == 0 is exact because t starts from that literal, so only the first
        // point begins the path.
        for (var t = 0f; t < 14f; t += 0.2f)
        {
            var r = 4 + t * 3.2f;
            var px = cx + r * MathF.Cos(t);
            var py = cy + r * MathF.Sin(t);
            if (t == 0) spiral.MoveTo(px, py); else spiral.LineTo(px, py);
        }
        Ink.StrokePath(c, spiral, ArtColors.Alpha(ArtColors.Hex(0x6E5646), 0.7f), 5f);
    }

    private static void DragonScales(SKCanvas c, SKRect egg)
    {
        const float size = 34f;
        using var fill = Ink.Fill(ArtColors.Hex(0xD42A3E));
        using var edge = Ink.Stroke(ArtColors.Hex(0x7A0A1E), 4f);
        using var rim = Ink.Stroke(ArtColors.Alpha(ArtColors.Hex(0xFFB04A), 0.6f), 3f);
        // one path per row: separate arcs are slow, and rows must overlap in order
        var row = 0;
        // Works from the bottom up. Domes are 34 px tall and rows 25.5 px apart, so each new row
        // covers the top 8.5 px of the one below. Reversing the loop would flip the overlap.
        for (var y = egg.Bottom + size; y > egg.Top - size * 2; y -= size * 0.75f, row++)
        {
            using var fills = new SKPath();
            using var edges = new SKPath();
            using var rims = new SKPath();
            for (var x = egg.Left - size + (row % 2) * size; x < egg.Right + size; x += size * 2)
            {
                var r = new SKRect(x - size, y - size, x + size, y + size);
                fills.AddArc(r, 180, 180);
                // Closing joins the dome's base so it fills as a half disc. The edge path stays
                // open, so no line is drawn across the base.
                fills.Close();
                edges.AddArc(r, 180, 180);
                rims.AddArc(new SKRect(r.Left + 8, r.Top + 8, r.Right - 8, r.Bottom - 8), 200, 60);
            }
            c.DrawPath(fills, fill);
            c.DrawPath(edges, edge);
            c.DrawPath(rims, rim);
        }
        // A gold band across the egg's diagonal, strongest at 45% of the way and gone by 20% and
        // 70%. It is painted last so it tints scales, edges and rims alike.
        using var sheen = SKShader.CreateLinearGradient(new SKPoint(egg.Left, egg.Top), new SKPoint(egg.Right, egg.Bottom),
            new[] { SKColors.Transparent, ArtColors.Alpha(ArtColors.Gold, 0.55f), SKColors.Transparent },
            new[] { 0.2f, 0.45f, 0.7f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = sheen };
        c.DrawRect(egg, p);
    }

    private static void AlienGlow(SKCanvas c, Random rng, SKRect egg)
    {
        Ink.Glow(c, egg.MidX, egg.Top + egg.Height * 0.6f, egg.Width * 0.55f, ArtColors.Alpha(ArtColors.Hex(0xE8FF7A), 0.7f), 0.1f);
        for (var i = 0; i < 16; i++)
        {
            var pt = Inside(rng, egg);
            var r = Range(rng, 14, 34);
            // Each spot is stacked from wide to narrow: a halo, a solid disc, then a white glint
            // set up and left. With r = 20 their radii are 44, 14 and 5.
            Ink.Glow(c, pt.X, pt.Y, r * 2.2f, ArtColors.Alpha(ArtColors.Hex(0xF5FF9A), 0.55f));
            Ink.Circle(c, pt.X, pt.Y, r * 0.7f, ArtColors.Hex(0xF4FFB0));
            Ink.Circle(c, pt.X - r * 0.2f, pt.Y - r * 0.2f, r * 0.25f, SKColors.White);
        }
    }

    private static void Pearl(SKCanvas c, SKRect egg)
    {
        // The first and last colours are the same, so the sweep closes without a visible seam
        // where its end meets its start.
        using var sweep = SKShader.CreateSweepGradient(new SKPoint(egg.MidX, egg.MidY),
            new[]
            {
                ArtColors.Alpha(ArtColors.Hex(0xFFB7D5), 0.75f), ArtColors.Alpha(ArtColors.Hex(0xB7DAFF), 0.75f),
                ArtColors.Alpha(ArtColors.Hex(0xBFF5DA), 0.75f), ArtColors.Alpha(ArtColors.Hex(0xE2C7FF), 0.75f),
                ArtColors.Alpha(ArtColors.Hex(0xFFB7D5), 0.75f),
            });
        using var p = new SKPaint { IsAntialias = true, Shader = sweep };
        c.DrawRect(egg, p);
        // The white veil pales the sweep but goes down before the swirl, which keeps its full
        // strength.
        using var soften = Ink.Fill(ArtColors.Alpha(SKColors.White, 0.2f));
        c.DrawRect(egg, soften);
        using var swirl = new SKPath();
        // About two and a half turns, the radius growing from 6 to roughly 245 px, squeezed across
        // and stretched down to follow the egg's shape.
        for (var t = 0f; t < 16f; t += 0.1f)
        {
            var r = 6 + t * 15f;
            var px = egg.MidX + 10 + r * MathF.Cos(t) * 0.9f;
            var py = egg.Top + egg.Height * 0.55f + r * MathF.Sin(t) * 1.1f;
            if (t == 0) swirl.MoveTo(px, py); else swirl.LineTo(px, py);
        }
        Ink.StrokePath(c, swirl, ArtColors.Alpha(SKColors.White, 0.65f), 10f);
        // The same path again but narrower, leaving a white border on both sides of the lilac
        // line.
        Ink.StrokePath(c, swirl, ArtColors.Alpha(ArtColors.Hex(0xD9B8E8), 0.35f), 3f);
    }
}
