/*
 * Paints six pieces of sports equipment by recording parts and ink lines on a ToolSketch. Each
 * painter works in fixed 300 x 600 coordinates and records from back to front, because later steps
 * cover earlier ones. A path handed to the sketch belongs to it from then on, so a shape that also
 * serves as a clip is recorded as a copy and the local one is disposed by its using. Ink copies
 * its clip, which makes that disposal possible.
 */
using SkiaSharp;
using static Vrindo.Art.Tools.Shapes;
using C = Vrindo.Art.Tools.ToolPalette;

namespace Vrindo.Art.Tools;

/// <summary>Racket, bat, club, glove, boot and ski, each held upright in a 300 x 600 frame.</summary>
internal static class SportsGear
{
    public static readonly ToolSubject TennisRacket = new(300, 600, PaintTennisRacket);
    public static readonly ToolSubject BaseballBat = new(300, 600, PaintBaseballBat);
    public static readonly ToolSubject GolfClub = new(300, 600, PaintGolfClub);
    public static readonly ToolSubject BoxingGlove = new(300, 600, PaintBoxingGlove);

    // Held by the shaft, sole up and toe towards the egg; its badge shows it standing.
    public static readonly ToolSubject Boots = new(300, 600, PaintBoots, Tilt: 165f);
    public static readonly ToolSubject Ski = new(300, 600, PaintSki);

    /// <summary>
    /// Records the grip and then slanted wrap lines clipped to it; the caller keeps ownership of
    /// grip. The step must be positive or the loop would not end.
    /// </summary>
    private static void Tape(ToolSketch s, SKPath grip, SKColor color, float step)
    {
        s.Part(new SKPath(grip), color);
        var b = grip.Bounds;
        var wraps = new SKPath();
        // The lines climb by half the grip's width from left to right, so some that start below
        // the bottom edge still cross the grip, hence the longer range. For the racket's grip
        // (126..174 by 410..576, step 26) they start at 425.6, and the one starting at 581.6
        // reaches 557.6 on the right. The 4 units of overshoot put the round line ends outside the
        // clip.
        for (float y = b.Top + step * 0.6f; y < b.Bottom + b.Width; y += step)
        {
            wraps.MoveTo(b.Left - 4, y);
            wraps.LineTo(b.Right + 4, y - b.Width * 0.5f);
        }
        s.Ink(wraps, C.Dark(color, 0.3f), 4, grip);
    }

    private static void PaintTennisRacket(ToolSketch s)
    {
        using var inner = Oval(150, 178, 94, 136);
        var frame = Oval(150, 178, 120, 162);
        // With the even-odd rule the second oval becomes a hole, leaving a ring 26 units thick
        // (120 - 94 across, 162 - 136 down).
        frame.AddOval(inner.Bounds);
        frame.FillType = SKPathFillType.EvenOdd;
        // The strings run past the head on purpose and are cut to the inner oval. They are
        // recorded before the throat and frame, so those cover their ends.
        var strings = new SKPath();
        for (float x = 66; x < 240; x += 21) { strings.MoveTo(x, 30); strings.LineTo(x, 330); }
        for (float y = 52; y < 320; y += 21) { strings.MoveTo(40, y); strings.LineTo(260, y); }
        s.Ink(strings, C.White.WithAlpha(235), 5, inner);
        // A thin translucent line along the middle of each string. It needs its own copy because
        // the sketch already owns the first path and disposes each recorded one.
        s.Ink(new SKPath(strings), C.Outline.WithAlpha(60), 1.5f, inner);
        var throat = Poly(10, P(96, 300), P(204, 300), P(170, 424), P(130, 424));
        using var gap = Poly(8, P(124, 318), P(176, 318), P(150, 380));
        // Cut disposes both arguments, so gap goes in as a copy and its using keeps charge of the
        // original.
        s.Part(Cut(throat, new SKPath(gap)), C.Pink);
        s.Part(frame, C.Pink, Shade.Round, gloss: true);
        using var grip = Box(126, 410, 48, 166, 16);
        Tape(s, grip, C.White, 26);
        s.Part(Box(120, 560, 60, 30, 12), C.Charcoal);
    }

    private static void PaintBaseballBat(ToolSketch s)
    {
        // The outline runs over the rounded tip, down the right side to a 32-unit handle and back
        // up the left. Its bounds are far more than 2.2 times as tall as wide, so Shade.Auto
        // shades it as a cylinder.
        var bat = new SKPath();
        bat.MoveTo(106, 70);
        bat.CubicTo(106, 28, 194, 28, 194, 70);
        bat.CubicTo(194, 240, 168, 380, 166, 548);
        bat.LineTo(134, 548);
        bat.CubicTo(132, 380, 106, 240, 106, 70);
        bat.Close();
        s.Part(bat, C.Mix(C.Wood, C.Cream, 0.35f), Shade.Auto, gloss: true);
        using var tape = Box(132, 430, 36, 124, 12);
        Tape(s, tape, C.Red, 24);
        // The knob starts at y = 550 and the tape ends at 554, so recording the knob last hides
        // the tape's lower edge.
        s.Part(Oval(150, 570, 36, 20), C.Mix(C.Wood, C.Cream, 0.2f));
    }

    private static void PaintGolfClub(ToolSketch s)
    {
        // The shaft reaches down to y = 450 while the grip starts at 400; the overlap keeps the
        // joint closed. The dark neck likewise covers the shaft's top, and the head then covers
        // part of the neck.
        s.Part(Box(143, 120, 14, 330, 7), C.Steel);
        using var grip = Box(134, 400, 32, 190, 14);
        s.Part(new SKPath(grip), C.Charcoal);
        s.Ink(Lines((134, 440, 166, 440), (134, 480, 166, 480), (134, 520, 166, 520), (134, 560, 166, 560)), C.Light(C.Charcoal, 0.3f), 4, grip);
        s.Part(Poly(8, P(140, 96), P(162, 96), P(158, 170), P(145, 170)), C.DarkSteel);
        using var head = Poly(20, P(172, 20), P(172, 126), P(70, 150), P(18, 134), P(12, 70), P(34, 24));
        s.Part(new SKPath(head), C.Steel, Shade.Round, gloss: true);
        s.Ink(Lines((34, 62, 140, 54), (32, 84, 142, 76), (34, 106, 144, 98), (40, 128, 140, 120)), C.DarkSteel, 5, head);
    }

    private static void PaintBoxingGlove(ToolSketch s)
    {
        // Six turns over 120 steps give 20 points a turn, so strands of 10 are half turns. The
        // closing - 12 cancels the cosine at t = 0, so the spring runs from y = 300 to 532. Both
        // ends are hidden by parts recorded later: the cuff (236..310) and the blue handle
        // (518..590).
        var coil = new SKPoint[121];
        for (int i = 0; i <= 120; i++)
        {
            float t = i / 120f * 6 * MathF.Tau;
            coil[i] = new SKPoint(150 + 34 * MathF.Sin(t), 300 + 232 * i / 120f + 12 * MathF.Cos(t) - 12);
        }
        s.Coil(coil, 10, C.Steel, 10);
        s.Part(Box(108, 518, 84, 72, 18), C.Blue);
        var fist = new SKPath();
        fist.MoveTo(86, 252);
        fist.CubicTo(44, 214, 40, 112, 74, 66);
        fist.CubicTo(110, 14, 212, 12, 244, 66);
        fist.CubicTo(272, 116, 264, 206, 222, 252);
        fist.Close();
        s.Part(fist, C.Red, Shade.Round, gloss: true);
        var thumb = new SKPath();
        thumb.MoveTo(84, 236);
        thumb.CubicTo(30, 222, 26, 150, 60, 132);
        thumb.CubicTo(94, 118, 112, 180, 108, 226);
        thumb.Close();
        s.Part(thumb, C.Dark(C.Red, 0.08f), Shade.Round);
        using var cuff = Box(84, 236, 132, 74, 22);
        s.Part(new SKPath(cuff), C.White);
        s.Ink(Lines((126, 250, 174, 270), (174, 250, 126, 270), (126, 272, 174, 292), (174, 272, 126, 292)), C.Red, 5, cuff);
    }

    private static void PaintBoots(ToolSketch s)
    {
        // Drawn standing (toe to the right), then turned over so the sole leads the swing.
        var over = Turn(180, 150, 300);
        s.Part(Box(82, 536, 204, 50, 20).Moved(over), C.Charcoal);
        var upper = new SKPath();
        upper.MoveTo(92, 40);
        upper.LineTo(208, 40);
        upper.LineTo(210, 380);
        upper.CubicTo(244, 392, 282, 420, 282, 490);
        upper.LineTo(282, 548);
        upper.LineTo(86, 548);
        upper.CubicTo(86, 380, 88, 200, 92, 40);
        upper.Close();
        // Moved turns a path in place, so the clip is copied before upper itself is turned. A copy
        // taken after the next line and turned again would stand upright and miss the laces.
        using var boot = new SKPath(upper).Moved(over);
        s.Part(upper.Moved(over), C.Mix(C.Wood, C.Leather, 0.5f), Shade.Round, gloss: true);
        // Seven crosses, from y = 110 to 374 in steps of 44. Like everything here they are turned
        // by the same matrix, which sends (x, y) to (300 - x, 600 - y); lines left unturned would
        // fall outside the clip.
        var laces = new SKPath();
        for (float y = 110; y < 380; y += 44)
        {
            laces.MoveTo(172, y);
            laces.LineTo(208, y + 26);
            laces.MoveTo(208, y);
            laces.LineTo(172, y + 26);
        }
        s.Ink(laces.Moved(over), C.Cream, 6, boot);
        var seam = new SKPath();
        seam.MoveTo(88, 470);
        seam.CubicTo(160, 470, 200, 440, 214, 384);
        s.Ink(seam.Moved(over), C.Leather, 5, boot);
        var tread = Lines((110, 560, 110, 580), (150, 560, 150, 580), (190, 560, 190, 580), (230, 560, 230, 580), (262, 560, 262, 580));
        s.Ink(tread.Moved(over), C.Light(C.Charcoal, 0.3f), 6);
        // Recorded last so that it covers the open top edge of the upper, which lies at y = 40
        // before the turn.
        s.Part(Box(80, 16, 140, 48, 20).Moved(over), C.Leather);
    }

    private static void PaintSki(ToolSketch s)
    {
        var ski = new SKPath();
        ski.MoveTo(150, 14);
        ski.CubicTo(186, 14, 190, 62, 186, 100);
        ski.LineTo(182, 556);
        ski.QuadTo(182, 590, 150, 590);
        ski.QuadTo(118, 590, 118, 556);
        ski.LineTo(114, 100);
        ski.CubicTo(110, 62, 114, 14, 150, 14);
        ski.Close();
        using var outline = new SKPath(ski);
        s.Part(ski, C.Blue, Shade.Auto, gloss: true);
        var stripes = new SKPath();
        // Each y is a stripe's height at the ski's middle line, x = 150. The gap between 180 and
        // 440 leaves room for the binding, which fills 268 to 412.
        foreach (float y in new float[] { 130, 180, 440, 490 })
        {
            stripes.MoveTo(100, y + 20);
            stripes.LineTo(200, y - 20);
        }
        s.Ink(stripes, C.Orange, 16, outline);
        s.Ink(Lines((150, 40, 150, 90)), C.White.WithAlpha(200), 8, outline);
        s.Part(Box(122, 268, 56, 50, 14), C.DarkSteel);
        s.Part(Box(126, 316, 48, 34, 10), C.Charcoal);
        s.Part(Box(120, 350, 60, 62, 16), C.Red);
    }
}
