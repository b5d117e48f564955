/*
 * Paints a mini-game's pictures in code with SkiaSharp. Draw picks a painter by bare picture name,
 * and the painter draws through ArtSurface.Render on a surface of its own fixed size. Coordinates
 * are pixels of that surface with y growing downwards, and shapes go on from back to front, so the
 * order of calls decides what covers what. DrawEgg serves the two egg pictures and the help
 * drawing, and Fingertip draws both fingers there. Nothing is kept between calls except constant
 * colours and the prefix.
 */
using SkiaSharp;
using Vrindo.Art;
using Vrindo.Art.Scene;

namespace Vrindo.MiniGame.HoldIt;

/// <summary>Hold It's pictures ("minigames/holdit/..."): the held egg happy and sad, the play area, the
/// landing cushion, the help drawing and the new-best badge.</summary>
internal static class HoldItArt
{
    public static readonly string Prefix = MiniGameCatalog.HoldIt.ArtPrefix;

    private static readonly SKColor Shell = ArtColors.Hex(0xFFF4DD);
    private static readonly SKColor Cheek = ArtColors.Hex(0xFF9DB5);

    /// <summary>
    /// The match is exact and case-sensitive, and an unknown name gives null, which the caller has
    /// to handle. The names also appear as paths in EggHeldPlayer and HoldItLayout, so a rename has
    /// to be made there too. Nothing is cached here: asking twice paints twice.
    /// </summary>
    public static SKBitmap? Draw(string name) => name switch
    {
        "egg_happy" => Egg(sad: false),
        "egg_sad" => Egg(sad: true),
        "play_area" => PlayArea(),
        "landing_zone" => LandingZone(),
        "help" => Help(),
        "new_best" => NewBest(),
        _ => null,
    };

    // ---- The held egg: 246 × 308, the size it is shown at, twice over ----

    private static SKBitmap Egg(bool sad) => ArtSurface.Render(246, 308, c => DrawEgg(c, new SKRect(14, 10, 232, 298), sad));

    /// <summary>
    /// Fits the egg and its face into r, whatever its size. The face is placed from r's centre and
    /// scaled by its width alone; the height only moves the eye line, so r should keep roughly the
    /// 218 × 288 proportions.
    /// </summary>
    private static void DrawEgg(SKCanvas c, SKRect r, bool sad)
    {
        using var egg = EggShape.Path(r, 0.45f);
        Ink.Shaded(c, egg, sad ? ArtColors.Hex(0xE3ECF7) : Shell, 0.3f, 0.25f);
        Ink.Highlight(c, egg, 0.85f, 1.05f);
        Ink.StrokePath(c, egg, ArtColors.Outline, r.Width * 0.035f);
        var cx = r.MidX;
        // The face's measures are written for an egg 218 wide, the width Egg passes (232 − 14),
        // where s is 1. The help drawing's egg is 160 wide, so s is about 0.73 and an eye radius
        // of 17 becomes about 12.5.
        var s = r.Width / 218f;
        var eyeY = r.Top + r.Height * 0.52f;
        // Cheeks, then the eyes with a shine, then the mouth.
        using (var cheek = Ink.Fill(ArtColors.Alpha(Cheek, sad ? 0.25f : 0.55f)))
        {
            c.DrawOval(cx - 66 * s, eyeY + 40 * s, 20 * s, 12 * s, cheek);
            c.DrawOval(cx + 66 * s, eyeY + 40 * s, 20 * s, 12 * s, cheek);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = cx + side * 40 * s;
            Ink.Circle(c, ex, eyeY, 17 * s, ArtColors.Outline);
            // The shine's offset is not multiplied by side, so both eyes are lit from the upper
            // left instead of mirroring each other.
            Ink.Circle(c, ex - 5 * s, eyeY - 6 * s, 6 * s, SKColors.White);
            if (sad)
            {
                // Brows slanting down to the outside.
                Ink.Line(c, ex - side * 18 * s, eyeY - 40 * s, ex + side * 14 * s, eyeY - 30 * s, ArtColors.Outline, 7 * s);
            }
        }
        using var mouth = new SKPath();
        if (sad)
        {
            mouth.MoveTo(cx - 26 * s, eyeY + 62 * s);
            // The curve only goes halfway to its control point: with ends at 62 and control at 38,
            // the frown's top is at 50 below the eye line (s = 1).
            mouth.QuadTo(cx, eyeY + 38 * s, cx + 26 * s, eyeY + 62 * s);
            Ink.StrokePath(c, mouth, ArtColors.Outline, 7 * s);
            // A tear below one eye.
            using var tear = new SKPath();
            var tx = cx + 50 * s;
            var ty = eyeY + 22 * s;
            // The drop starts and ends at its tip, its two curves mirrored about tx. The tip, 22
            // below the eye line, just clears the eye, whose radius is 17.
            tear.MoveTo(tx, ty);
            tear.CubicTo(tx + 12 * s, ty + 16 * s, tx + 10 * s, ty + 30 * s, tx, ty + 30 * s);
            tear.CubicTo(tx - 10 * s, ty + 30 * s, tx - 12 * s, ty + 16 * s, tx, ty);
            Ink.FillPath(c, tear, ArtColors.Hex(0x6EC6FF));
            Ink.StrokePath(c, tear, ArtColors.Outline, 3 * s);
        }
        else
        {
            mouth.MoveTo(cx - 30 * s, eyeY + 34 * s);
            mouth.QuadTo(cx, eyeY + 70 * s, cx + 30 * s, eyeY + 34 * s);
            // Closing the curve adds the straight upper lip, which makes an open mouth that can be
            // filled.
            mouth.Close();
            Ink.FillPath(c, mouth, ArtColors.Hex(0xB0344E));
            Ink.StrokePath(c, mouth, ArtColors.Outline, 6 * s);
        }
    }

    // ---- The play area: 540 × 960 for the 1080 × 1920 canvas ----

    private static SKBitmap PlayArea() => ArtSurface.Render(540, 960, c =>
    {
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 960),
                   new[] { ArtColors.Hex(0xFFD9E6), ArtColors.Hex(0xFFF3E0), ArtColors.Hex(0xD8F1FF) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = sky })
            c.DrawRect(0, 0, 540, 960, p);
        // Soft round lights drifting behind the play.
        var rng = new Random(41);
        // The fixed seed gives the same lights at every painting. The draws are taken in the order
        // x, y, radius, so an added or swapped draw moves the lights that follow.
        for (var i = 0; i < 18; i++)
        {
            var x = (float)rng.NextDouble() * 540;
            var y = 180 + (float)rng.NextDouble() * 620;
            var radius = 18 + (float)rng.NextDouble() * 46;
            var color = i % 3 == 0 ? ArtColors.Gold : i % 3 == 1 ? ArtColors.Pink : ArtColors.SkyTop;
            Ink.Glow(c, x, y, radius, ArtColors.Alpha(color, 0.22f), 0.3f);
        }
        // Where the egg can go: 185 to 775 here (370 to 1550 on the canvas), edge to edge.
        using var area = Ink.RoundRect(new SKRect(10, 187, 530, 773), 36);
        using (var fill = Ink.Fill(ArtColors.Alpha(SKColors.White, 0.28f))) c.DrawPath(area, fill);
        using var dash = Ink.Stroke(ArtColors.Alpha(ArtColors.Navy, 0.35f), 4);
        dash.PathEffect = SKPathEffect.CreateDash(new[] { 18f, 14f }, 0);
        // The line is 4 wide and centred on the path, so 187 and 773 put its outer edges at 185
        // and 775, the limits of the egg's area.
        c.DrawPath(area, dash);
        // The ground the cushion sits on.
        using var ground = new SKPath();
        ground.MoveTo(0, 860);
        // The hill's crest is at 836, halfway between its ends at 860 and the control point at
        // 812.
        ground.QuadTo(270, 812, 540, 860);
        ground.LineTo(540, 960);
        ground.LineTo(0, 960);
        ground.Close();
        Ink.Shaded(c, ground, ArtColors.Grass, 0.2f, 0.2f);
        Ink.StrokePath(c, ground, ArtColors.Alpha(ArtColors.Outline, 0.6f), 4);
    });

    // ---- The landing cushion: 1040 × 260, as wide as the play area ----

    private static SKBitmap LandingZone() => ArtSurface.Render(1040, 260, c =>
    {
        // Shown at 10.4 × 2.6 units, 100 pixels make one unit. The cushion's middle top at y 72
        // lies at −8.0 + (130 − 72) / 100 = −7.42, above the LandingFloor collider's top at −7.6,
        // so a landed egg looks slightly sunk in. The outline is symmetric about w / 2: a point
        // moved on one side needs its twin moved too.
        const float w = 1040;
        using var cushion = new SKPath();
        cushion.MoveTo(30, 120);
        cushion.CubicTo(40, 60, 260, 70, w / 2, 72);
        cushion.CubicTo(w - 260, 70, w - 40, 60, w - 30, 120);
        cushion.CubicTo(w - 10, 200, w - 120, 236, w / 2, 236);
        cushion.CubicTo(120, 236, 10, 200, 30, 120);
        cushion.Close();
        Ink.Shaded(c, cushion, ArtColors.Pink, 0.3f, 0.3f);
        Ink.Highlight(c, cushion, 0.5f, 0.8f);
        // Quilting buttons and a stitched seam.
        using var seam = Ink.Stroke(ArtColors.Alpha(SKColors.White, 0.7f), 5);
        seam.PathEffect = SKPathEffect.CreateDash(new[] { 14f, 10f }, 0);
        using var seamPath = new SKPath();
        seamPath.MoveTo(60, 150);
        seamPath.CubicTo(300, 195, w - 300, 195, w - 60, 150);
        c.DrawPath(seamPath, seam);
        foreach (var x in new[] { 200f, 360f, 520f, 680f, 840f }) Ink.Circle(c, x, 130, 9, ArtColors.Darker(ArtColors.Pink, 0.3f));
        // Stroked after the seam and buttons but before the tassels, which cover the outline at
        // both ends.
        Ink.StrokePath(c, cushion, ArtColors.Outline, 7);
        // Tassels at the corners.
        foreach (var x in new[] { 34f, w - 34 })
        {
            using var tassel = Ink.Oval(x, 124, 16, 22);
            Ink.Blob(c, tassel, ArtColors.Gold, 4, false);
        }
    });

    // ---- The help drawing: 640 × 480, a finger on the egg and a second finger on a super egg ----

    private static SKBitmap Help() => ArtSurface.Render(640, 480, c =>
    {
        using (var bg = Ink.RoundRect(new SKRect(8, 8, 632, 472), 40))
        {
            Ink.FillPath(c, bg, ArtColors.Hex(0xFFF3E0));
            Ink.StrokePath(c, bg, ArtColors.Alpha(ArtColors.Navy, 0.3f), 5);
        }
        // The egg's wandering path.
        using var trail = Ink.Stroke(ArtColors.Alpha(ArtColors.Navy, 0.35f), 6);
        trail.PathEffect = SKPathEffect.CreateDash(new[] { 16f, 12f }, 0);
        using var route = new SKPath();
        route.MoveTo(70, 380);
        route.CubicTo(120, 200, 200, 420, 250, 260);
        // The trail ends at (250, 260), inside the egg's rectangle, so it must be drawn before the
        // egg that hides its end.
        c.DrawPath(route, trail);
        DrawEgg(c, new SKRect(200, 120, 360, 330), sad: false);
        Fingertip(c, 282, 250, 46);
        // The super egg and the second finger.
        Ink.Glow(c, 500, 170, 90, ArtColors.Alpha(ArtColors.Gold, 0.5f));
        using var super = EggShape.Path(new SKRect(455, 110, 545, 225));
        Ink.Shaded(c, super, ArtColors.Gold, 0.35f, 0.3f);
        Ink.Highlight(c, super, 0.8f);
        Ink.StrokePath(c, super, ArtColors.Outline, 5);
        Fingertip(c, 510, 190, 34);
    });

    /// <summary>
    /// The shapes scale with r, but the line widths 5 and 3 do not, so a smaller finger looks more
    /// heavily outlined.
    /// </summary>
    private static void Fingertip(SKCanvas c, float x, float y, float r)
    {
        Ink.Glow(c, x, y, r * 1.5f, ArtColors.Alpha(SKColors.White, 0.6f));
        using var tip = Ink.Oval(x, y, r * 0.8f, r);
        Ink.Shaded(c, tip, ArtColors.Hex(0xF7C6A3), 0.25f, 0.25f);
        Ink.StrokePath(c, tip, ArtColors.Outline, 5);
        using var nail = Ink.Oval(x, y - r * 0.45f, r * 0.42f, r * 0.32f);
        Ink.FillPath(c, nail, ArtColors.Hex(0xFFE6DA));
        Ink.StrokePath(c, nail, ArtColors.Alpha(ArtColors.Outline, 0.6f), 3);
    }

    // ---- The new-best badge: 260 × 150, a ribbon ----

    private static SKBitmap NewBest() => ArtSurface.Render(260, 150, c =>
    {
        using var ribbon = new SKPath();
        ribbon.MoveTo(10, 30);
        ribbon.LineTo(250, 30);
        // The tails are notched 22 pixels deep, at 228 and 32. No words are painted: the layout
        // lays a translated caption over the ribbon.
        ribbon.LineTo(228, 75);
        ribbon.LineTo(250, 120);
        ribbon.LineTo(10, 120);
        ribbon.LineTo(32, 75);
        ribbon.Close();
        using var round = Ink.Rounded(ribbon, 10);
        Ink.Shaded(c, round, ArtColors.Red, 0.3f, 0.25f);
        Ink.StrokePath(c, round, ArtColors.Outline, 6);
        // Drawn last, because the star overlaps the ribbon's top edge at y 30.
        using var star = Ink.Star(130, 22, 20, 9, 5);
        Ink.FillPath(c, star, ArtColors.Gold);
        Ink.StrokePath(c, star, ArtColors.Outline, 3);
    });
}
