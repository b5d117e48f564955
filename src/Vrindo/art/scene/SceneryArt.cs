/*
 * Paints the larger scenery pictures from fixed coordinates, each on a canvas of its own fixed
 * size. Paint order stands in for depth throughout: later shapes cover the ends and seams of
 * earlier ones. The nest comes as two bitmaps of equal size, back and front, both textured by
 * Straw, so that an egg can go between them. Scattered details come from Random with constant
 * seeds, which makes repeated drawings place them identically.
 */
using SkiaSharp;

namespace Vrindo.Art.Scene;

/// <summary>The main screen's backdrop, the nest, clouds, the end trophy and the reward sunburst.</summary>
internal static class SceneryArt
{
    public static SKBitmap Background() => ArtSurface.Render(1080, 1920, c =>
    {
        // The gradient ends at y 1400 and clamps to its last colour below, where the hills take
        // over.
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 1400),
                   new[] { ArtColors.SkyTop, ArtColors.SkyBottom }, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = sky })
            c.DrawRect(0, 0, 1080, 1920, p);
        Ink.Glow(c, 900, 230, 260, ArtColors.Alpha(SKColors.White, 0.55f), 0.15f);
        // Works from far to near: distant hills, then the meadow over their lower part, then grass
        // and flowers on the meadow.
        using var far = new SKPath();
        far.MoveTo(0, 1330);
        far.CubicTo(260, 1200, 520, 1250, 700, 1300);
        far.CubicTo(860, 1340, 980, 1230, 1080, 1250);
        far.LineTo(1080, 1920); far.LineTo(0, 1920); far.Close();
        Ink.FillPath(c, far, ArtColors.Hex(0xA9DE95));
        using var hill = new SKPath();
        hill.MoveTo(0, 1420);
        hill.CubicTo(300, 1300, 760, 1310, 1080, 1440);
        hill.LineTo(1080, 1920); hill.LineTo(0, 1920); hill.Close();
        using (var g = SKShader.CreateLinearGradient(new SKPoint(0, 1320), new SKPoint(0, 1920),
                   new[] { ArtColors.Lighter(ArtColors.Grass, 0.12f), ArtColors.Grass, ArtColors.Darker(ArtColors.Grass, 0.12f) }, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { IsAntialias = true, Shader = g })
            c.DrawPath(hill, p);
        Ink.StrokePath(c, hill, ArtColors.Alpha(ArtColors.Darker(ArtColors.Grass, 0.25f), 0.6f), 6);
        // One generator serves both loops, and the grass uses 140 numbers before the first flower.
        // Changing the count of 70 therefore moves all the flowers too.
        var rng = new Random(1080);
        using var blade = Ink.Stroke(ArtColors.Darker(ArtColors.Grass, 0.18f), 5);
        for (var i = 0; i < 70; i++)
        {
            var x = (float)rng.NextDouble() * 1080;
            // Roots lie between y 1460 and 1900. The hill's curve stays at or above y 1440 and a
            // blade rises 18, so the tips end on grass, not in the sky.
            var y = 1460 + (float)rng.NextDouble() * 440;
            c.DrawLine(x, y, x - 6, y - 18, blade);
            c.DrawLine(x + 6, y, x + 10, y - 16, blade);
        }
        var petals = new[] { SKColors.White, ArtColors.Pink, ArtColors.Gold, ArtColors.Hex(0xC7B3F2) };
        for (var i = 0; i < 14; i++)
        {
            var x = 40 + (float)rng.NextDouble() * 1000;
            var y = 1480 + (float)rng.NextDouble() * 400;
            // leave the nest's spot in the middle clear
            if (x > 220 && x < 860 && y < 1720) x = x < 540 ? x - 200 : x + 200;
            // The radius is 16 to 24, and the petal colours go round in turn, so the order of the
            // array decides which flower gets which.
            Flower(c, x, y, 16 + (float)rng.NextDouble() * 8, petals[i % petals.Length]);
        }
    });

    private static void Flower(SKCanvas c, float x, float y, float r, SKColor petal)
    {
        // The stem goes first so that the petals and the centre hide its top.
        Ink.Line(c, x, y, x, y + r * 2.2f, ArtColors.Darker(ArtColors.Grass, 0.3f), 5);
        for (var i = 0; i < 5; i++)
        {
            // Five petals 72 degrees apart; subtracting a quarter turn points the first one
            // straight up.
            var a = i * MathF.Tau / 5 - MathF.PI / 2;
            using var p = Ink.Oval(x + r * 0.8f * MathF.Cos(a), y + r * 0.8f * MathF.Sin(a), r * 0.62f, r * 0.62f);
            Ink.FillPath(c, p, petal);
            Ink.StrokePath(c, p, ArtColors.Alpha(ArtColors.Outline, 0.7f), 3);
        }
        // Petals start 0.18 r from the middle, so a centre of radius 0.5 r closes the gap and
        // covers their inner outlines.
        Ink.Circle(c, x, y, r * 0.5f, ArtColors.Orange);
        using var eye = Ink.Oval(x, y, r * 0.5f, r * 0.5f);
        Ink.StrokePath(c, eye, ArtColors.Alpha(ArtColors.Outline, 0.7f), 3);
    }

    /// <summary>
    /// Fills any closed shape with a straw texture: a shaded base, random strands clipped to the
    /// shape, then rim shade and outline. The seed fixes the pattern, and density is the number of
    /// strands per 1000 square pixels of the bounding box.
    /// </summary>
    private static void Straw(SKCanvas c, SKPath shape, int seed, float density)
    {
        var colors = new[] { ArtColors.Hex(0xE0B566), ArtColors.Hex(0xC99545), ArtColors.Hex(0xF2D08A), ArtColors.Hex(0xA8773A) };
        Ink.Shaded(c, shape, ArtColors.Hex(0xD4A452), 0.2f, 0.3f);
        c.Save();
        c.ClipPath(shape, antialias: true);
        var rng = new Random(seed);
        // These bounds include the curve's control points, so strands can start outside the shape;
        // the clip removes them.
        var b = shape.Bounds;
        using var p = Ink.Stroke(SKColors.White, 5);
        // For the front rim the bounds are 784 by 174, so a density of 1.4 gives 190 strands.
        // Because the box is counted and not the shape's area, fewer than that may show.
        var count = (int)(b.Width * b.Height / 1000f * density);
        for (var i = 0; i < count; i++)
        {
            var x = b.Left + (float)rng.NextDouble() * b.Width;
            var y = b.Top + (float)rng.NextDouble() * b.Height;
            // Strands tilt by up to 0.45 radians, about 26 degrees, either way. The order of the
            // random calls in this loop is part of the pattern; adding one changes all the strands
            // after it.
            var a = ((float)rng.NextDouble() - 0.5f) * 0.9f;
            var len = 40 + (float)rng.NextDouble() * 60;
            p.Color = colors[rng.Next(colors.Length)];
            p.StrokeWidth = 4 + (float)rng.NextDouble() * 4;
            using var s = new SKPath();
            s.MoveTo(x, y);
            // The middle control point is lifted by 8 pixels, giving each strand a slight upward
            // bow.
            s.QuadTo(x + len * 0.5f * MathF.Cos(a), y + len * 0.5f * MathF.Sin(a) - 8, x + len * MathF.Cos(a), y + len * MathF.Sin(a));
            c.DrawPath(s, p);
        }
        // Ends the clip before the outline, whose outer half lies outside the shape.
        c.Restore();
        Ink.RimShade(c, shape, 0.3f);
        Ink.StrokePath(c, shape, ArtColors.Outline, 8);
    }

    /// <summary>The front rim of the nest, drawn over the egg's bottom.</summary>
    public static SKBitmap NestFront() => ArtSurface.Render(760, 300, c =>
    {
        using var rim = new SKPath();
        rim.MoveTo(12, 118);
        rim.CubicTo(110, 150, 650, 150, 748, 118);
        rim.CubicTo(772, 210, 650, 292, 380, 292);
        rim.CubicTo(110, 292, -12, 210, 12, 118);
        rim.Close();
        Straw(c, rim, 760, 1.4f);
        // a few loose straws sticking out keep the edge from looking cut
        using var loose = Ink.Stroke(ArtColors.Hex(0xE0B566), 6);
        // Five pixels wider than the straw, so 2.5 pixels of outline show on each side. Each straw
        // draws its edge first and its colour over it.
        using var edge = Ink.Stroke(ArtColors.Outline, 11);
        foreach (var (x0, y0, x1, y1) in new[] { (90f, 160f, 36f, 136f), (650f, 168f, 716f, 140f), (300f, 280f, 260f, 296f), (520f, 270f, 580f, 292f) })
        {
            c.DrawLine(x0, y0, x1, y1, edge);
            c.DrawLine(x0, y0, x1, y1, loose);
        }
    });

    /// <summary>The back of the nest with its hollow, drawn behind the egg.</summary>
    public static SKBitmap NestBack() => ArtSurface.Render(760, 300, c =>
    {
        using var bowl = Ink.Oval(380, 150, 370, 130);
        Straw(c, bowl, 761, 1.2f);
        using var hollow = Ink.Oval(380, 132, 318, 66);
        // The gradient covers exactly the hollow's height, 132 minus and plus 66, and runs from
        // dark at the top to lighter at the bottom.
        using (var g = SKShader.CreateLinearGradient(new SKPoint(0, 66), new SKPoint(0, 198),
                   new[] { ArtColors.Hex(0x6E4A22), ArtColors.Hex(0x9C6E34) }, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { IsAntialias = true, Shader = g })
            c.DrawPath(hollow, p);
        Ink.StrokePath(c, hollow, ArtColors.Alpha(ArtColors.Outline, 0.8f), 6);
    });

    public static SKBitmap Cloud(int variant) => ArtSurface.Render(420, 200, c =>
    {
        // Each entry is centre x, centre y and radius. Any variant other than 1 gets the second
        // set.
        var puffs = variant == 1
            ? new[] { (110f, 128f, 62f), (190f, 92f, 78f), (280f, 106f, 66f), (340f, 138f, 48f), (200f, 146f, 54f) }
            : new[] { (90f, 138f, 48f), (160f, 106f, 64f), (246f, 82f, 72f), (318f, 122f, 56f), (220f, 150f, 44f) };
        // Merges the puffs into one silhouette, so the outline runs around the cloud and not
        // through it where circles overlap.
        var shape = new SKPath();
        foreach (var (x, y, r) in puffs)
        {
            using var circle = Ink.Oval(x, y, r, r);
            // Op returns null when it fails. The copy then keeps the cloud built so far, and it
            // must be a copy because the old path is disposed on the next line.
            var next = shape.Op(circle, SKPathOp.Union) ?? new SKPath(shape);
            shape.Dispose();
            shape = next;
        }
        using var flat = new SKPath();
        // A wide base that joins the lower puffs and fills the dips between them.
        flat.AddRoundRect(new SKRect(50, 130, 380, 186), 28, 28);
        using var all = shape.Op(flat, SKPathOp.Union) ?? new SKPath(shape);
        shape.Dispose();
        using (var g = SKShader.CreateLinearGradient(new SKPoint(0, 20), new SKPoint(0, 190),
                   new[] { SKColors.White, SKColors.White, ArtColors.Hex(0xDDEFFC) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { IsAntialias = true, Shader = g })
            c.DrawPath(all, p);
        Ink.StrokePath(c, all, ArtColors.Hex(0xA9CDE8), 6);
    });

    public static SKBitmap EndTrophy() => ArtSurface.Render(700, 760, c =>
    {
        Ink.Glow(c, 350, 300, 340, ArtColors.Alpha(ArtColors.Gold, 0.45f), 0.2f);
        var gold = ArtColors.Gold;
        using var plinth = Ink.RoundRect(new SKRect(170, 640, 530, 740), 20);
        Ink.Blob(c, plinth, ArtColors.Hex(0x7A4A2D), 9);
        using var plate = Ink.RoundRect(new SKRect(260, 666, 440, 714), 10);
        Ink.Blob(c, plate, gold, 5, false);
        using var stem = new SKPath();
        stem.MoveTo(310, 470); stem.LineTo(390, 470); stem.LineTo(410, 600); stem.LineTo(450, 640); stem.LineTo(250, 640); stem.LineTo(290, 600); stem.Close();
        using var stemR = Ink.Rounded(stem, 10);
        Ink.Blob(c, stemR, ArtColors.Darker(gold, 0.08f), 9);
        // Mirrors the handle about x = 350. The 44-pixel outline under the 26-pixel gold leaves 9
        // pixels on each side, and the cup drawn later covers the handles' inner ends.
        foreach (var s in new[] { -1f, 1f })
        {
            using var handle = new SKPath();
            handle.MoveTo(350 + s * 170, 300);
            handle.CubicTo(350 + s * 290, 290, 350 + s * 280, 450, 350 + s * 130, 460);
            Ink.StrokePath(c, handle, ArtColors.Outline, 44);
            Ink.StrokePath(c, handle, gold, 26);
        }
        // the human egg sits in the cup: draw it first, the cup's front covers its bottom
        c.Save();
        // At half scale the egg drawing's x = 300 lands on 200 + 150 = 350, the trophy's axis.
        // Save and Restore keep the scale away from the cup.
        c.Translate(350 - 300 * 0.5f, 40);
        c.Scale(0.5f);
        EggArt.Draw(c, 20, 1);
        c.Restore();
        using var cup = new SKPath();
        cup.MoveTo(160, 300);
        cup.LineTo(540, 300);
        cup.CubicTo(540, 420, 470, 490, 350, 490);
        cup.CubicTo(230, 490, 160, 420, 160, 300);
        cup.Close();
        Ink.Blob(c, cup, gold, 10);
        // Spans y 284 to 320 and so covers the cup's straight top edge at 300 as well as the line
        // where the egg goes in.
        using var lip = Ink.RoundRect(new SKRect(140, 284, 560, 320), 18);
        Ink.Blob(c, lip, ArtColors.Lighter(gold, 0.15f), 9, false);
        using var star = Ink.Rounded(Ink.Star(350, 400, 50, 22, 5), 5);
        Ink.Blob(c, star, ArtColors.Lighter(gold, 0.4f), 6, false);
        foreach (var (x, y, r) in new[] { (120f, 160f, 26f), (590f, 120f, 32f), (610f, 420f, 20f), (90f, 480f, 18f) })
        {
            using var sparkle = Ink.Star(x, y, r, r * 0.3f, 4);
            Ink.FillPath(c, sparkle, SKColors.White);
        }
    });

    public static SKBitmap Sunburst() => ArtSurface.Render(1024, 1024, c =>
    {
        using var rays = new SKPath();
        const int n = 16;
        for (var i = 0; i < n; i++)
        {
            var a0 = i * MathF.Tau / n;
            // Each ray takes half of its 22.5-degree share, which leaves equal gaps of 11.25
            // degrees.
            var a1 = a0 + MathF.Tau / n * 0.5f;
            rays.MoveTo(512, 512);
            rays.LineTo(512 + 720 * MathF.Cos(a0), 512 + 720 * MathF.Sin(a0));
            rays.LineTo(512 + 720 * MathF.Cos(a1), 512 + 720 * MathF.Sin(a1));
            rays.Close();
        }
        // Transparency is complete at radius 512, so the rays, 720 long, fade out before they end
        // and no tips show. The last stop is white with zero alpha, which keeps the fade from
        // changing hue.
        using var g = SKShader.CreateRadialGradient(new SKPoint(512, 512), 512,
            new[] { ArtColors.Alpha(SKColors.White, 0.55f), ArtColors.Alpha(SKColors.White, 0.3f), SKColors.White.WithAlpha(0) },
            new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = g };
        c.DrawPath(rays, p);
    });
}
