/*
 * Paints small still pictures in code: a padlock, a powder sack, several eggs and a gift box.
 * Every public method passes a pixel size and a drawing callback to ArtSurface.Render and returns
 * its bitmap. The callback lays shapes down back to front, mostly through Ink, so reordering calls
 * changes what covers what. Egg paints a shell and hands back its path, which some pictures then
 * use to clip details to the shell, while Present paints the gift box both shut and open. The
 * class holds no state, and coordinates are fixed numbers on each picture's own grid, so
 * neighbouring parts must be moved together.
 */
using SkiaSharp;

namespace Vrindo.Art.Scene;

/// <summary>Reward and item icons: padlock, powder bag, the special eggs, gift boxes.</summary>
internal static class IconArt
{
    public static SKBitmap Lock(int size) => ArtSurface.Render(size, size, c =>
    {
        // The drawing is laid out on a 160-unit grid, so a size of 80 halves coordinates and
        // stroke widths alike.
        c.Scale(size / 160f);
        using var shackle = new SKPath();
        shackle.MoveTo(50, 78); shackle.LineTo(50, 54);
        // The sweep starts at 180 degrees, the left end (50, 52), and runs clockwise over the top
        // to (110, 52). Passing false joins it to the left leg instead of starting a new contour.
        shackle.ArcTo(new SKRect(50, 22, 110, 82), 180, 180, false);
        shackle.LineTo(110, 78);
        // The wide dark stroke has to come first: the 12-wide grey one on top leaves 6 units of
        // outline on either side. The legs end at y 78, below the body's top at 70, so the body
        // hides their ends.
        Ink.StrokePath(c, shackle, ArtColors.Outline, 24);
        Ink.StrokePath(c, shackle, ArtColors.Hex(0xC9D3DD), 12);
        using var body = Ink.RoundRect(new SKRect(28, 70, 132, 146), 18);
        Ink.Blob(c, body, ArtColors.Gold, 6);
        using var hole = new SKPath();
        hole.AddCircle(80, 100, 11);
        // Circle and slot overlap in one path. Both run clockwise, so the default winding fill
        // keeps the overlap solid; reversing the slot would punch a gap there.
        hole.MoveTo(74, 104); hole.LineTo(86, 104); hole.LineTo(84, 124); hole.LineTo(76, 124); hole.Close();
        Ink.FillPath(c, hole, ArtColors.Outline);
    });

    public static SKBitmap Powder() => ArtSurface.Render(300, 300, c =>
    {
        var burlap = ArtColors.Hex(0xC99A5E);
        using var bag = new SKPath();
        bag.MoveTo(112, 92);
        bag.CubicTo(40, 130, 30, 270, 90, 284);
        bag.LineTo(210, 284);
        bag.CubicTo(270, 270, 260, 130, 188, 92);
        bag.Close();
        Ink.Shaded(c, bag, burlap);
        c.Save();
        // The weave lines run from y 90 to 290 across the whole sack, and only this clip trims
        // them to its curved sides.
        c.ClipPath(bag, antialias: true);
        using var weave = Ink.Stroke(ArtColors.Alpha(ArtColors.Hex(0x8E6434), 0.35f), 3);
        for (var x = 30f; x < 280f; x += 14f) c.DrawLine(x, 90, x + 10, 290, weave);
        c.Restore();
        Ink.Highlight(c, bag, 0.45f);
        // Stroked after the clip is lifted, otherwise the outer half of the line, 4.5 of its 9
        // pixels, would be cut away.
        Ink.StrokePath(c, bag, ArtColors.Outline, 9);
        using var neck = new SKPath();
        // The neck begins and ends on the sack's opening, (112, 92) and (188, 92); the rope drawn
        // next spans y 80 to 102 and hides that seam.
        neck.MoveTo(112, 92); neck.CubicTo(100, 60, 96, 36, 118, 30); neck.LineTo(182, 30); neck.CubicTo(204, 36, 200, 60, 188, 92); neck.Close();
        Ink.Blob(c, neck, ArtColors.Lighter(burlap, 0.1f), 8, false);
        using var rope = Ink.RoundRect(new SKRect(100, 80, 200, 102), 11);
        Ink.Blob(c, rope, ArtColors.Red, 7, false);
        // a bomb emblem on the front, and black powder spilling at the foot
        Ink.Circle(c, 150, 200, 46, ArtColors.Outline);
        Ink.Circle(c, 136, 186, 12, ArtColors.Alpha(SKColors.White, 0.5f));
        Ink.Line(c, 176, 160, 192, 142, ArtColors.Outline, 9);
        Ink.Glow(c, 196, 138, 16, ArtColors.Alpha(ArtColors.Gold, 0.95f));
        // The fixed seed makes the spilled grains land in the same places on every render. Each
        // grain takes three numbers in order, x, y and radius, so an extra draw from rng would
        // shift the ones after it.
        var rng = new Random(300);
        using var grain = Ink.Fill(ArtColors.Hex(0x2C2230));
        for (var i = 0; i < 40; i++)
            c.DrawCircle(60 + (float)rng.NextDouble() * 190, 284 + (float)rng.NextDouble() * 12, 2 + (float)rng.NextDouble() * 3, grain);
    });

    /// <summary>An outlined, shaded egg filling <paramref name="r"/>.</summary>
    private static SKPath Egg(SKCanvas c, SKRect r, SKColor color)
    {
        // The outline is already painted when the path is returned, so a detail clipped to that
        // path can still cover the line's inner half. The caller owns the path and disposes it.
        var egg = EggShape.Path(r);
        Ink.Shaded(c, egg, color, 0.35f, 0.3f);
        Ink.Highlight(c, egg, 0.8f, 1.1f);
        Ink.StrokePath(c, egg, ArtColors.Outline, EggShape.OutlineFor(r.Width) * 1.3f);
        return egg;
    }

    private static void Sparkle(SKCanvas c, float x, float y, float r)
    {
        // Four tips with an inner radius of 0.28 of the outer give a thin twinkle: r = 22 pulls
        // the waist in to about 6.
        using var star = Ink.Star(x, y, r, r * 0.28f, 4, -90);
        Ink.FillPath(c, star, SKColors.White);
    }

    public static SKBitmap SuperEgg(int width, int height) => ArtSurface.Render(width, height, c =>
    {
        // Fits a 220 by 260 grid to the requested size, each axis on its own, so another aspect
        // ratio stretches the egg.
        c.Scale(width / 220f, height / 260f);
        Ink.Glow(c, 110, 140, 118, ArtColors.Alpha(ArtColors.Gold, 0.55f));
        using var egg = Egg(c, new SKRect(34, 30, 186, 240), ArtColors.Gold);
        Sparkle(c, 76, 86, 22);
        Sparkle(c, 168, 56, 16);
        Sparkle(c, 44, 200, 12);
    });

    /// <summary>The daily gift's covered egg: wrapped in a ribbon, with a question mark.</summary>
    public static SKBitmap GiftEgg() => ArtSurface.Render(220, 260, c =>
    {
        Ink.Glow(c, 110, 140, 110, ArtColors.Alpha(ArtColors.Pink, 0.35f));
        using var egg = Egg(c, new SKRect(34, 30, 186, 240), ArtColors.Hex(0xB79CFF));
        c.Save();
        c.ClipPath(egg, antialias: true);
        using var band = Ink.Fill(ArtColors.Pink);
        c.DrawRect(new SKRect(96, 20, 124, 250), band);
        c.DrawRect(new SKRect(20, 150, 200, 176), band);
        c.Restore();
        // The ribbon bands have just covered the inner half of the egg's outline, so it is stroked
        // again. The 152 is the egg's width, 186 - 34, and must follow the rectangle above to
        // match the line Egg drew.
        Ink.StrokePath(c, egg, ArtColors.Outline, EggShape.OutlineFor(152) * 1.3f);
        using var bow = new SKPath();
        bow.MoveTo(110, 40); bow.CubicTo(70, 6, 52, 40, 80, 52); bow.Close();
        // The second loop mirrors the first about x = 110 (70 becomes 150, 52 becomes 168), and
        // the red knot covers the point where they meet.
        bow.MoveTo(110, 40); bow.CubicTo(150, 6, 168, 40, 140, 52); bow.Close();
        Ink.Blob(c, bow, ArtColors.Pink, 6, false);
        Ink.Circle(c, 110, 42, 11, ArtColors.Red);
        using var mark = Glyphs.QuestionMark(110, 112, 92);
        // Stroked before the fill, so the white covers the inner half and about 5 pixels of
        // outline stay visible around the glyph.
        Ink.StrokePath(c, mark, ArtColors.Outline, 10);
        Ink.FillPath(c, mark, SKColors.White);
    });

    public static SKBitmap TimeEgg() => ArtSurface.Render(220, 260, c =>
    {
        using var egg = Egg(c, new SKRect(34, 30, 186, 240), ArtColors.Hex(0x8FD3FF));
        using var face = Ink.Oval(110, 150, 56, 56);
        Ink.Blob(c, face, SKColors.White, 6, false);
        using var tick = Ink.Stroke(ArtColors.Navy, 5);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12;
            // Marks stand 30 degrees apart and all end at radius 48; every third one starts at 38
            // instead of 43, making the quarters 10 long and the others 5.
            var r0 = i % 3 == 0 ? 38f : 43f;
            c.DrawLine(110 + r0 * MathF.Cos(a), 150 + r0 * MathF.Sin(a), 110 + 48 * MathF.Cos(a), 150 + 48 * MathF.Sin(a), tick);
        }
        Ink.Line(c, 110, 150, 110, 116, ArtColors.Outline, 8);
        Ink.Line(c, 110, 150, 136, 162, ArtColors.Outline, 7);
        Ink.Circle(c, 110, 150, 7, ArtColors.Red);
    });

    public static SKBitmap BadEgg() => ArtSurface.Render(220, 260, c =>
    {
        // This egg starts at y 60 rather than 30, leaving the top of the canvas free for the lines
        // above it.
        using var egg = Egg(c, new SKRect(40, 60, 180, 250), ArtColors.Hex(0x9BCB3C));
        c.Save();
        c.ClipPath(egg, antialias: true);
        using var spot = Ink.Fill(ArtColors.Hex(0x6E9A22));
        c.DrawOval(80, 190, 16, 11, spot);
        c.DrawOval(146, 210, 11, 8, spot);
        c.DrawOval(140, 120, 9, 7, spot);
        using var crack = new SKPath();
        crack.MoveTo(58, 140); crack.LineTo(84, 152); crack.LineTo(96, 136); crack.LineTo(120, 160); crack.LineTo(136, 146); crack.LineTo(166, 164);
        Ink.StrokePath(c, crack, ArtColors.Outline, 6);
        c.Restore();
        // stink lines rising
        foreach (var x in new[] { 76f, 110f, 144f })
        {
            using var wave = new SKPath();
            wave.MoveTo(x, 56);
            // Control points 16 to the left and then 16 to the right bend the line into an S that
            // ends straight above its start.
            wave.CubicTo(x - 16, 44, x + 16, 30, x, 16);
            Ink.StrokePath(c, wave, ArtColors.Outline, 11);
            Ink.StrokePath(c, wave, ArtColors.Hex(0xC8E86A), 5);
        }
    });

    public static SKBitmap EggHit() => ArtSurface.Render(220, 260, c =>
    {
        // Both stars have nine tips, 40 degrees apart with valleys halfway. Starting at -80 and
        // -60 puts each tip of the inner star over a valley of the outer one. They are drawn
        // before the egg so that it covers their lower left.
        using var burst = Ink.Rounded(Ink.Star(150, 96, 70, 40, 9, -80), 6);
        Ink.Blob(c, burst, ArtColors.Orange, 6, false);
        using var core = Ink.Rounded(Ink.Star(150, 96, 42, 26, 9, -60), 4);
        Ink.FillPath(c, core, ArtColors.Gold);
        using var egg = Egg(c, new SKRect(22, 70, 164, 254), ArtColors.Cream);
        c.Save();
        c.ClipPath(egg, antialias: true);
        using var crack = new SKPath();
        // The second MoveTo returns to the corner (126, 136), so a side branch forks off there.
        crack.MoveTo(150, 120); crack.LineTo(126, 136); crack.LineTo(132, 156); crack.LineTo(104, 170); crack.MoveTo(126, 136); crack.LineTo(104, 126);
        Ink.StrokePath(c, crack, ArtColors.Outline, 6);
        c.Restore();
        // motion lines of the blow
        foreach (var (x, y) in new[] { (176f, 30f), (200f, 58f), (206f, 96f) })
            Ink.Line(c, x, y, x + 12, y - 10, ArtColors.Outline, 7);
    });

    private static void Present(SKCanvas c, bool open)
    {
        var pink = ArtColors.Pink;
        var ribbon = ArtColors.Gold;
        if (open)
        {
            // Glow and rays go down first, so the box and lid cover their lower parts and the
            // light seems to come from inside.
            Ink.Glow(c, 120, 110, 110, ArtColors.Alpha(ArtColors.Gold, 0.75f), 0.1f);
            using var rays = new SKPath();
            for (var i = 0; i < 7; i++)
            {
                // Seven rays fan upward from -160 to -22 degrees in steps of 23; each is a
                // triangle 0.06 radians to either side of its middle line.
                var a = (-160 + i * 23) * MathF.PI / 180f;
                rays.MoveTo(120, 120);
                rays.LineTo(120 + 118 * MathF.Cos(a - 0.06f), 120 + 118 * MathF.Sin(a - 0.06f));
                rays.LineTo(120 + 118 * MathF.Cos(a + 0.06f), 120 + 118 * MathF.Sin(a + 0.06f));
                rays.Close();
            }
            Ink.FillPath(c, rays, ArtColors.Alpha(SKColors.White, 0.7f));
        }
        using var box = Ink.RoundRect(new SKRect(40, 118, 200, 226), 12);
        Ink.Blob(c, box, pink, 7);
        using var band = Ink.RoundRect(new SKRect(106, 118, 134, 226), 0);
        Ink.FillPath(c, band, ribbon);
        Ink.StrokePath(c, band, ArtColors.Outline, 4);
        // The band runs the full height of the box and covers its outline at top and bottom, so
        // the outline is drawn again. The lid below does the same.
        Ink.StrokePath(c, box, ArtColors.Outline, 7);
        c.Save();
        if (open)
        {
            // Drawing is turned 22 degrees anticlockwise about (120, 100) first and then shifted,
            // so that pivot lands at (96, 46). Lid, bow and knot are all drawn before the Restore
            // and move as one piece.
            c.Translate(-24, -54);
            c.RotateDegrees(-22, 120, 100);
        }
        using var lid = Ink.RoundRect(new SKRect(28, 86, 212, 122), 12);
        Ink.Blob(c, lid, ArtColors.Lighter(pink, 0.1f), 7);
        using var lidBand = Ink.RoundRect(new SKRect(104, 86, 136, 122), 0);
        Ink.FillPath(c, lidBand, ribbon);
        Ink.StrokePath(c, lidBand, ArtColors.Outline, 4);
        Ink.StrokePath(c, lid, ArtColors.Outline, 7);
        foreach (var s in new[] { -1f, 1f })
        {
            using var loop = new SKPath();
            loop.MoveTo(120, 84);
            // The sign s mirrors the loop about x = 120, with its outer ends at 64 and 176.
            loop.CubicTo(120 + s * 20, 40, 120 + s * 70, 44, 120 + s * 56, 78);
            loop.Close();
            Ink.Blob(c, loop, ribbon, 6, false);
        }
        Ink.Circle(c, 120, 82, 13, ArtColors.Outline);
        Ink.Circle(c, 120, 82, 8, ribbon);
        c.Restore();
    }

    public static SKBitmap GiftBox(bool open) => ArtSurface.Render(240, 240, c => Present(c, open));

    public static SKBitmap HitsIcon() => ArtSurface.Render(120, 120, c =>
    {
        using var egg = EggShape.Path(new SKRect(26, 8, 94, 112));
        // Egg is not used here: the outline is a fixed 5 wide and comes last, over the ends of the
        // crack.
        Ink.Shaded(c, egg, ArtColors.Cream, 0.35f, 0.3f);
        Ink.Highlight(c, egg, 0.8f);
        c.Save();
        c.ClipPath(egg, antialias: true);
        using var crack = new SKPath();
        // The crack runs from x 26 to 96 while the egg's rectangle spans 26 to 94, so it reaches
        // both sides and the clip trims it.
        crack.MoveTo(26, 60); crack.LineTo(44, 54); crack.LineTo(52, 66); crack.LineTo(66, 50); crack.LineTo(76, 62); crack.LineTo(96, 56);
        Ink.StrokePath(c, crack, ArtColors.Outline, 4);
        c.Restore();
        Ink.StrokePath(c, egg, ArtColors.Outline, 5);
    });
}
