/*
 * Draws a named icon by building its silhouette as a single path and painting that path three
 * times: a lowered navy copy, a navy outline and a white face. Glyph maps the name to a path on a
 * 160 by 160 grid, putting it together from small shape helpers joined by Glyphs.Union and cut by
 * Glyphs.Minus. The helpers hand back new paths, and Stroked and Round also dispose the path they
 * are given, so such calls can be nested. Draw disposes the finished glyph after rendering.
 */
using SkiaSharp;

namespace Vrindo.Art.Scene;

/// <summary>White glyphs with a navy outline, readable on every button colour.</summary>
internal static class UiIcons
{
    public const int Size = 160;
    /// <summary>
    /// Width of the navy border outside the glyph. With the 5-pixel drop, a shape needs to stay
    /// within 9 to 151 across and above 146 to keep its whole outline.
    /// </summary>
    private const float Edge = 9f;

    /// <summary>
    /// Draw does not consult this list; the arms of Glyph decide which names work, so a new icon
    /// needs an arm there as well as an entry here.
    /// </summary>
    public static readonly string[] Names =
    {
        "close", "level", "theme", "avatar", "gift", "minigames", "moregames", "achievements", "leaderboards",
        "settings", "shop", "sound_on", "sound_off", "tools", "share", "play", "check", "star", "back", "info",
        "plus", "minus", "language", "rate", "quit", "speed", "bomb", "mission", "help", "undo", "trash",
        "layers", "save", "home", "replay", "accessibility", "export", "import",
    };

    public static SKBitmap? Draw(string name)
    {
        var glyph = Glyph(name);
        // An unknown name ends here, before any bitmap is made, and SceneArt passes the null on.
        if (glyph == null) return null;
        using (glyph)
            return ArtSurface.Render(Size, Size, c =>
            {
                // a navy drop under the glyph, then the outline, then the white face
                using var drop = Ink.Stroke(ArtColors.Navy, Edge * 2);
                // The stroke is centred on the path, so double the edge width is needed to get 9
                // pixels outside. Filling as well leaves no gap inside the stroke where the shape
                // is thick. Cut-outs under 18 pixels wide close up in navy.
                drop.Style = SKPaintStyle.StrokeAndFill;
                c.Save();
                c.Translate(0, 5);
                c.DrawPath(glyph, drop);
                c.Restore();
                using var edge = Ink.Stroke(ArtColors.Navy, Edge * 2);
                edge.Style = SKPaintStyle.StrokeAndFill;
                c.DrawPath(glyph, edge);
                // Must come last: it covers the inner half of the stroke and leaves the outer 9
                // pixels as the border.
                Ink.FillPath(c, glyph, SKColors.White);
            });
    }

    /// <summary>
    /// Returns the line as a filled shape w wide, not as a bare centre line, so that it can be
    /// joined with or cut from other shapes and filled by Draw.
    /// </summary>
    private static SKPath Line(float x0, float y0, float x1, float y1, float w)
    {
        using var p = new SKPath();
        p.MoveTo(x0, y0);
        p.LineTo(x1, y1);
        return Glyphs.Outline(p, w);
    }

    /// <summary>
    /// Takes ownership of p and disposes it once the outline is made, so pass a path nothing else
    /// uses.
    /// </summary>
    private static SKPath Stroked(SKPath p, float w, SKStrokeCap cap = SKStrokeCap.Round)
    {
        var r = Glyphs.Outline(p, w, cap);
        p.Dispose();
        return r;
    }

    private static SKPath Circle(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x, y, r);
        return p;
    }

    /// <summary>
    /// Takes the four edges, not a width and height: Box(32, 70, 128, 136, 8) is 96 wide and 66
    /// high.
    /// </summary>
    private static SKPath Box(float l, float t, float r, float b, float radius) => Ink.RoundRect(new SKRect(l, t, r, b), radius);

    /// <summary>
    /// Takes x and y in turn and closes the shape itself. It needs at least one pair, and an odd
    /// count would read past the end of the array.
    /// </summary>
    private static SKPath Poly(params float[] xy)
    {
        var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2) path.LineTo(xy[i], xy[i + 1]);
        path.Close();
        return path;
    }

    /// <summary>
    /// Disposes p like Stroked does, and returns a new path with its corners rounded by r.
    /// </summary>
    private static SKPath Round(SKPath p, float r)
    {
        var result = Ink.Rounded(p, r);
        p.Dispose();
        return result;
    }

    /// <summary>
    /// Angles are in degrees, clockwise from three o'clock because y points down. On the
    /// achievements cup, a start of 90 with a sweep of 180 bulges left, and a start of -90 bulges
    /// right, giving the two handles.
    /// </summary>
    private static SKPath Arc(float cx, float cy, float r, float start, float sweep, float w)
    {
        var p = new SKPath();
        p.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), start, sweep);
        return Stroked(p, w);
    }

    /// <summary>
    /// Shared by both sound icons, which put their waves or cross to the right of its edge at x 84.
    /// </summary>
    private static SKPath Speaker() => Round(Poly(28, 62, 52, 62, 84, 34, 84, 126, 52, 98, 28, 98), 6);

    /// <summary>
    /// Each arm must return an area that can be filled, because Draw fills the path; open lines
    /// therefore pass through Line, Stroked or Arc first. Holes are made with Minus and show navy
    /// or the background through the white. Names without an arm give null.
    /// </summary>
    private static SKPath? Glyph(string name) => name switch
    {
        "close" => Glyphs.Union(Line(44, 44, 116, 116, 28), Line(116, 44, 44, 116, 28)),
        "level" => Glyphs.Union(
            Stroked(Path(p => { p.MoveTo(40, 82); p.LineTo(80, 46); p.LineTo(120, 82); }), 24),
            Stroked(Path(p => { p.MoveTo(40, 124); p.LineTo(80, 88); p.LineTo(120, 124); }), 24)),
        "theme" => Glyphs.Minus(
            Glyphs.Minus(Path(p =>
            {
                p.MoveTo(80, 24);
                p.CubicTo(130, 24, 142, 66, 136, 86);
                // This curve turns inwards to (100, 112) and the next swings out again to (84,
                // 138), which makes the bite in the lower right side.
                p.CubicTo(130, 106, 104, 92, 100, 112);
                p.CubicTo(96, 132, 110, 136, 84, 138);
                p.CubicTo(40, 140, 20, 110, 20, 80);
                p.CubicTo(20, 46, 46, 24, 80, 24);
                p.Close();
            }), Glyphs.Union(Circle(56, 60, 11), Circle(86, 48, 11), Circle(114, 64, 11))),
            Circle(50, 98, 12)),
        "avatar" => Glyphs.Union(Circle(80, 54, 28), Path(p =>
        {
            // Shoulders symmetrical about x = 80. Their top at 88 leaves 6 pixels below the head,
            // which ends at 82, and the navy border fills that gap.
            p.MoveTo(28, 136);
            p.CubicTo(28, 96, 52, 88, 80, 88);
            p.CubicTo(108, 88, 132, 96, 132, 136);
            p.Close();
        })),
        "gift" => Glyphs.Minus(Glyphs.Union(Box(32, 70, 128, 136, 8), Box(24, 50, 136, 74, 8),
                Stroked(Path(p => { p.MoveTo(80, 50); p.CubicTo(60, 16, 36, 30, 52, 48); }), 12),
                Stroked(Path(p => { p.MoveTo(80, 50); p.CubicTo(100, 16, 124, 30, 108, 48); }), 12)),
            Glyphs.Union(Box(74, 78, 86, 140, 0), Box(20, 74, 140, 78, 0))),
        "minigames" => Glyphs.Minus(Glyphs.Union(Box(18, 48, 142, 112, 30), Circle(42, 112, 22), Circle(118, 112, 22)),
            Glyphs.Union(Box(40, 72, 64, 84, 3), Box(46, 66, 58, 90, 3), Circle(104, 70, 8), Circle(120, 86, 8))),
        "moregames" => Glyphs.Union(Box(28, 28, 74, 74, 12), Box(86, 28, 132, 74, 12), Box(28, 86, 74, 132, 12),
            Glyphs.Union(Line(109, 92, 109, 126, 14), Line(92, 109, 126, 109, 14))),
        "achievements" => Glyphs.Union(
            Path(p => { p.MoveTo(46, 28); p.LineTo(114, 28); p.LineTo(114, 60); p.CubicTo(114, 88, 98, 100, 80, 100); p.CubicTo(62, 100, 46, 88, 46, 60); p.Close(); }),
            Arc(44, 56, 20, 90, 180, 10), Arc(116, 56, 20, -90, 180, 10),
            Box(72, 96, 88, 120, 2), Box(50, 116, 110, 134, 6)),
        "medals" => Glyphs.Minus(Glyphs.Union(Round(Poly(40, 18, 74, 18, 94, 72, 60, 72), 4), Round(Poly(120, 18, 86, 18, 66, 72, 100, 72), 4),
            Circle(80, 104, 42)), Round(Ink.Star(80, 106, 26, 11, 5), 2)),
        "leaderboards" => Glyphs.Union(Box(58, 36, 102, 134, 6), Box(20, 70, 62, 134, 6), Box(98, 90, 140, 134, 6)),
        "settings" => Glyphs.Minus(Gear(), Circle(80, 80, 17)),
        "shop" => Glyphs.Union(
            Stroked(Path(p => { p.MoveTo(18, 34); p.LineTo(36, 34); p.LineTo(50, 100); p.LineTo(122, 100); }), 12),
            Round(Poly(40, 46, 138, 46, 126, 88, 48, 88), 6), Circle(56, 122, 12), Circle(114, 122, 12)),
        "sound_on" => Glyphs.Union(Speaker(), Arc(84, 80, 24, -50, 100, 11), Arc(84, 80, 46, -50, 100, 11)),
        "sound_off" => Glyphs.Union(Speaker(), Line(100, 60, 136, 100, 13), Line(136, 60, 100, 100, 13)),
        "tools" => Glyphs.Union(Line(66, 66, 130, 130, 20), Hammer()),
        "share" => Glyphs.Union(Circle(114, 40, 20), Circle(46, 80, 20), Circle(114, 120, 20),
            Line(46, 80, 114, 40, 11), Line(46, 80, 114, 120, 11)),
        "play" => Round(Poly(46, 28, 134, 80, 46, 132), 14),
        "check" => Stroked(Path(p => { p.MoveTo(32, 84); p.LineTo(66, 116); p.LineTo(128, 46); }), 26),
        "star" => Round(Ink.Star(80, 86, 62, 27, 5), 7),
        "back" => Glyphs.Union(Line(44, 80, 128, 80, 24), Stroked(Path(p => { p.MoveTo(80, 36); p.LineTo(40, 80); p.LineTo(80, 124); }), 24)),
        "info" => Glyphs.Minus(Circle(80, 80, 60), Glyphs.Union(Circle(80, 50, 10), Box(71, 68, 89, 114, 6))),
        "plus" => Glyphs.Union(Line(80, 34, 80, 126, 28), Line(34, 80, 126, 80, 28)),
        "minus" => Line(34, 80, 126, 80, 28),
        "language" => Glyphs.Minus(Circle(80, 80, 60), Glyphs.Union(
            Stroked(Path(p => p.AddOval(new SKRect(58, 20, 102, 140))), 7),
            Line(20, 80, 140, 80, 7), Line(30, 52, 130, 52, 6), Line(30, 108, 130, 108, 6))),
        "rate" => Glyphs.Union(Round(EggSkins.Heart(80, 76, 50), 4)),
        "quit" => Glyphs.Union(Arc(80, 86, 46, -55, 290, 18), Line(80, 26, 80, 80, 18)),
        "speed" => Glyphs.Union(Arc(80, 100, 56, 180, 180, 20), Line(80, 100, 118, 62, 14), Circle(80, 100, 16),
            Box(24, 110, 40, 122, 4), Box(120, 110, 136, 122, 4)),
        "bomb" => Glyphs.Union(Circle(72, 94, 46),
            Stroked(Path(p => { p.MoveTo(100, 58); p.QuadTo(112, 34, 128, 40); }), 12),
            Round(Ink.Star(132, 32, 20, 8, 5), 2)),
        "mission" => Glyphs.Union(Line(40, 26, 40, 138, 14), Path(p =>
        {
            // The cloth starts at 46, one pixel inside the pole's right edge at 47, so the union
            // is one piece. The lower curve repeats the upper one 58 pixels down and backwards,
            // which keeps the height even along the wave.
            p.MoveTo(46, 30);
            p.CubicTo(80, 14, 96, 50, 134, 32);
            p.LineTo(134, 90);
            p.CubicTo(96, 108, 80, 72, 46, 88);
            p.Close();
        })),
        "help" => Glyphs.QuestionMark(80, 82, 136),
        "undo" => Glyphs.Union(Stroked(Path(p =>
            {
                // The stroke begins at x 52, inside the arrowhead whose base is at 62, so no seam
                // shows. At y 60 it meets the head midway between its corners at 30 and 90.
                p.MoveTo(52, 60);
                p.LineTo(96, 60);
                p.CubicTo(124, 60, 134, 80, 134, 94);
                p.CubicTo(134, 112, 120, 128, 96, 128);
                p.LineTo(60, 128);
            }), 18),
            Round(Poly(20, 60, 62, 30, 62, 90), 6)),
        "trash" => Glyphs.Minus(Glyphs.Union(Round(Poly(36, 52, 124, 52, 114, 138, 46, 138), 8), Box(26, 34, 134, 48, 6), Box(62, 22, 98, 38, 6)),
            Glyphs.Union(Box(58, 68, 68, 122, 5), Box(75, 68, 85, 122, 5), Box(92, 68, 102, 122, 5))),
        "layers" => Glyphs.Union(Round(Poly(80, 22, 140, 56, 80, 90, 20, 56), 8),
            Stroked(Path(p => { p.MoveTo(26, 84); p.LineTo(80, 114); p.LineTo(134, 84); }), 14),
            Stroked(Path(p => { p.MoveTo(26, 110); p.LineTo(80, 140); p.LineTo(134, 110); }), 14)),
        "save" => Glyphs.Minus(Round(Poly(26, 26, 116, 26, 136, 46, 136, 136, 26, 136), 12),
            Glyphs.Union(Box(48, 26, 104, 56, 0), Box(44, 84, 116, 124, 8))),
        "home" => Glyphs.Minus(Glyphs.Union(Round(Poly(80, 20, 146, 80, 14, 80), 8), Box(34, 70, 126, 138, 8)),
            Box(68, 96, 92, 140, 8)),
        "replay" => Glyphs.Union(Arc(80, 80, 52, -60, 300, 18), Round(Poly(108, 12, 136, 52, 92, 54), 5), Round(Poly(68, 60, 102, 80, 68, 100), 4)),
        // a figure with open arms, inside a ring
        "accessibility" => Glyphs.Union(Stroked(Path(p => p.AddCircle(80, 80, 62)), 10), Circle(80, 46, 13),
            Line(44, 66, 116, 66, 12), Line(80, 64, 80, 100, 14), Line(80, 98, 62, 128, 12), Line(80, 98, 98, 128, 12)),
        // an arrow leaving a tray, and one coming into it
        "export" => Glyphs.Union(Tray(), Line(80, 104, 80, 38, 18), Stroked(Path(p => { p.MoveTo(52, 62); p.LineTo(80, 32); p.LineTo(108, 62); }), 18)),
        "import" => Glyphs.Union(Tray(), Line(80, 26, 80, 92, 18), Stroked(Path(p => { p.MoveTo(52, 70); p.LineTo(80, 100); p.LineTo(108, 70); }), 18)),
        _ => null,
    };

    /// <summary>
    /// Three sides of a box, open at the top; export and import share it and differ in the arrow.
    /// </summary>
    private static SKPath Tray() => Stroked(Path(p => { p.MoveTo(28, 100); p.LineTo(28, 132); p.LineTo(132, 132); p.LineTo(132, 100); }), 16);

    /// <summary>
    /// Lets a path be built in the middle of an expression, as the switch arms need. The caller
    /// owns the result and must dispose it or pass it to a helper that does.
    /// </summary>
    private static SKPath Path(Action<SKPath> build)
    {
        var p = new SKPath();
        build(p);
        return p;
    }

    private static SKPath Gear()
    {
        var p = new SKPath();
        const int teeth = 8;
        // Four points make one tooth, so 8 teeth take 32 points 11.25 degrees apart.
        for (var i = 0; i < teeth * 4; i++)
        {
            var a = (i * 360f / (teeth * 4) - 11.25f) * MathF.PI / 180f;
            // Points 0 and 1 of each group lie on the tip at radius 62, points 2 and 3 in the gap
            // at 46. The first tooth's tip runs from -11.25 to 0 degrees, its flank drops to 46 at
            // 11.25, the gap lasts to 22.5, and the next tip starts at 33.75.
            var r = i % 4 < 2 ? 62f : 46f;
            var pt = new SKPoint(80 + r * MathF.Cos(a), 80 + r * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return Round(p, 5);
    }

    private static SKPath Hammer()
    {
        var head = new SKPath();
        // Built around the origin so that the rotation turns it about its own middle.
        head.AddRoundRect(new SKRect(-44, -20, 44, 20), 8, 8);
        // Rotation comes first and the move to (58, 58) second; the other way round, the head
        // would swing about the canvas corner. Turned by -45 degrees, its long side lies across
        // the handle, which runs down to the right from (66, 66).
        head.Transform(SKMatrix.CreateRotationDegrees(-45).PostConcat(SKMatrix.CreateTranslation(58, 58)));
        return head;
    }
}
