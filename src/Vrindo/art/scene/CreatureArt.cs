/*
 * Paints hatchlings from fixed coordinates. Hatching renders through ArtSurface and calls Draw,
 * which paints the inside of the shell, then the creature chosen by name, then the front of the
 * cup over it. The creature methods share only the canvas and build on small helpers for eyes,
 * cheeks, smiles and filled shapes. Later paint covers earlier paint, so the order of calls within
 * a method is its depth order, and moving one can bring a hidden root or edge into view.
 */
using SkiaSharp;

namespace Vrindo.Art.Scene;

/// <summary>The twelve baby creatures, each drawn hatching out of its shell in a 520 x 520 box.</summary>
internal static class CreatureArt
{
    /// <summary>
    /// The drawing methods use literal coordinates in this square, with x = 260 as the middle and y
    /// growing downward. Changing Size therefore moves the canvas edge without rescaling the
    /// figures.
    /// </summary>
    public const int Size = 520;
    private const float Line = 9f;

    /// <summary>The creatures in level order.</summary>
    public static readonly string[] Names =
    {
        "chicken", "eagle", "python", "bamboo_shark", "comedo_varanus", "turtle",
        "crocodile", "ostrich", "t_rex", "dragon", "alien", "human",
    };

    /// <summary>
    /// Paints afresh on every call and returns a new bitmap; an unknown name doesn't fail but gives
    /// the human.
    /// </summary>
    public static SKBitmap Hatching(string name) => ArtSurface.Render(Size, Size, c => Draw(c, name, shell: true));

    /// <summary>Draws the creature; without the shell it is the bare figure used for silhouettes.</summary>
    public static void Draw(SKCanvas c, string name, bool shell)
    {
        // The far side goes down before the creature and the cup after it, which makes the figure
        // appear to sit inside. Without the shell, the lower edges that the cup would cover stay
        // visible.
        if (shell) ShellBack(c);
        switch (name)
        {
            case "chicken": Chicken(c); break;
            case "eagle": Eagle(c); break;
            case "python": Python(c); break;
            case "bamboo_shark": Shark(c); break;
            case "comedo_varanus": Varanus(c); break;
            case "turtle": Turtle(c); break;
            case "crocodile": Crocodile(c); break;
            case "ostrich": Ostrich(c); break;
            case "t_rex": TRex(c); break;
            case "dragon": Dragon(c); break;
            case "alien": Alien(c); break;
            // Catches "human" and any name without a case, so an entry added to Names alone would
            // be drawn as a human.
            default: Human(c); break;
        }
        if (shell) ShellFront(c);
    }

    // --- the shell ---

    private static SKPath ShellCup()
    {
        // The whole egg spans x 96 to 424; intersecting it with the area under a zigzag leaves the
        // cup. That area reaches from 60 to 470, wider than the egg, so the cup's sides keep the
        // egg's own curve.
        using var egg = EggShape.Path(new SKRect(96, 170, 424, 512));
        using var below = new SKPath();
        below.MoveTo(60, 600);
        below.LineTo(60, 378);
        var up = false;
        // Thirteen points, from x = 60 to 468, alternate between y = 390 and 352, starting and
        // ending low. Creatures have to reach below 390 near the middle, or a gap would show in
        // the notches.
        for (var x = 60f; x <= 470f; x += 34f, up = !up) below.LineTo(x, up ? 352 : 390);
        below.LineTo(470, 600);
        below.Close();
        // The caller owns the path and disposes it. If Skia can't combine the two shapes, the cup
        // comes back empty.
        return egg.Op(below, SKPathOp.Intersect) ?? new SKPath();
    }

    private static void ShellBack(SKCanvas c)
    {
        // the inside of the far half of the cup, seen over the rim
        using var inside = Ink.Oval(260, 372, 158, 26);
        // The oval spans y 346 to 398, so it shows through the rim's notches, and it is slightly
        // narrower than the egg, 102 to 418 against 96 to 424.
        Ink.FillPath(c, inside, ArtColors.Hex(0xE9D6B0));
    }

    private static void ShellFront(SKCanvas c)
    {
        using var cup = ShellCup();
        Ink.Shaded(c, cup, ArtColors.Hex(0xFFF4DE), 0.3f, 0.22f);
        Ink.Highlight(c, cup, 0.6f);
        // The outline goes on last so that neither shading nor highlight paints over it.
        Ink.StrokePath(c, cup, ArtColors.Outline, Line);
    }

    // --- shared features ---

    private static void Eye(SKCanvas c, float x, float y, float r)
    {
        // Everything scales with r: at r = 20 the large glint has radius 7.6 and sits 6.4 left and
        // 6.8 up, with a small one opposite. Both eyes get their glints on the same side, as if
        // lit from the upper left.
        Ink.Circle(c, x, y, r, ArtColors.Outline);
        Ink.Circle(c, x - r * 0.32f, y - r * 0.34f, r * 0.38f, SKColors.White);
        Ink.Circle(c, x + r * 0.35f, y + r * 0.3f, r * 0.16f, SKColors.White);
    }

    private static void Cheeks(SKCanvas c, float x1, float x2, float y, float r)
    {
        // The pink is translucent and tints what lies beneath, so the face must be painted first.
        // Varanus and TRex show one side of the face and pass the same x twice; the two ovals then
        // overlap exactly and cover about 0.7 instead of 0.45.
        using var p = Ink.Fill(ArtColors.Alpha(ArtColors.Pink, 0.45f));
        c.DrawOval(x1, y, r, r * 0.6f, p);
        c.DrawOval(x2, y, r, r * 0.6f, p);
    }

    private static void Smile(SKCanvas c, float x, float y, float w)
    {
        using var path = new SKPath();
        path.MoveTo(x - w, y);
        // A quadratic curve reaches only half way to its control point, so w = 20 gives a mouth 40
        // wide that dips 9, not 18.
        path.QuadTo(x, y + w * 0.9f, x + w, y);
        Ink.StrokePath(c, path, ArtColors.Outline, 7);
    }

    private static SKPath Poly(params float[] xy)
    {
        // Reads xy as x, y pairs and closes the shape. An empty list or an odd count runs off the
        // array and throws. The path belongs to the caller.
        var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2) path.LineTo(xy[i], xy[i + 1]);
        path.Close();
        return path;
    }

    private static void Blob(SKCanvas c, SKPath path, SKColor color) => Ink.Blob(c, path, color, Line);

    private static void Oval(SKCanvas c, float cx, float cy, float rx, float ry, SKColor color, bool highlight = true)
    {
        using var p = Ink.Oval(cx, cy, rx, ry);
        // Small parts such as claws, ears and arms pass highlight as false.
        Ink.Blob(c, p, color, Line, highlight);
    }

    // --- the creatures ---

    private static void Chicken(SKCanvas c)
    {
        var yellow = ArtColors.Hex(0xFFD93D);
        using var tuft = new SKPath();
        tuft.MoveTo(240, 130); tuft.QuadTo(220, 70, 250, 78); tuft.QuadTo(262, 40, 276, 86); tuft.QuadTo(306, 70, 286, 132); tuft.Close();
        Blob(c, tuft, yellow);
        Oval(c, 130, 330, 52, 34, ArtColors.Hex(0xF7C62F));
        Oval(c, 390, 330, 52, 34, ArtColors.Hex(0xF7C62F));
        // Covers the root of the tuft and the inner ends of the wings, which is why those come
        // first. The body reaches y = 395, just past the lowest notches of the rim.
        Oval(c, 260, 260, 140, 135, yellow);
        Eye(c, 210, 240, 20);
        Eye(c, 310, 240, 20);
        Cheeks(c, 178, 342, 284, 18);
        using var beak = Ink.Rounded(Poly(232, 270, 288, 270, 260, 308), 6);
        Blob(c, beak, ArtColors.Orange);
    }

    private static void Eagle(SKCanvas c)
    {
        var brown = ArtColors.Hex(0x8A5A2E);
        Oval(c, 122, 318, 62, 40, brown);
        Oval(c, 398, 318, 62, 40, brown);
        // The body overlaps the wings' inner ends, and the head then overlaps the top of the body.
        Oval(c, 260, 330, 130, 90, brown);
        using var head = new SKPath();
        head.AddOval(new SKRect(140, 108, 380, 338));
        Blob(c, head, ArtColors.Hex(0xF8F6EE));
        using var crest = Ink.Rounded(Poly(220, 118, 236, 62, 256, 110, 276, 58, 292, 112, 318, 78, 312, 130), 6);
        Blob(c, crest, ArtColors.Hex(0xF8F6EE));
        // stern little brows over big eyes
        Eye(c, 212, 226, 19);
        Eye(c, 308, 226, 19);
        // The inner ends of the brows sit 12 lower than the outer ones; that slope makes the look
        // stern.
        Ink.Line(c, 186, 194, 234, 206, ArtColors.Outline, 8);
        Ink.Line(c, 334, 194, 286, 206, ArtColors.Outline, 8);
        using var beak = new SKPath();
        // The outline runs over the top of the beak to the hooked tip at (268, 322), then curls
        // back underneath.
        beak.MoveTo(228, 252); beak.CubicTo(236, 232, 300, 236, 304, 262);
        beak.CubicTo(308, 292, 288, 314, 268, 322); beak.QuadTo(276, 300, 262, 290); beak.QuadTo(236, 286, 228, 252);
        beak.Close();
        Blob(c, beak, ArtColors.Hex(0xFFC21F));
        Cheeks(c, 180, 340, 272, 16);
    }

    private static void Python(SKCanvas c)
    {
        var green = ArtColors.Hex(0x79C14C);
        using var body = new SKPath();
        body.MoveTo(190, 400);
        body.CubicTo(120, 320, 400, 330, 330, 250);
        body.CubicTo(290, 206, 220, 226, 236, 180);
        // The body is an open line, not a filled shape, so its outline comes from stroking it
        // twice: 96 wide in dark, then 78 in green, which leaves 9 on either side.
        using var bodyOutline = Ink.Stroke(ArtColors.Outline, 78 + Line * 2);
        c.DrawPath(body, bodyOutline);
        using var bodyFill = Ink.Stroke(green, 78);
        c.DrawPath(body, bodyFill);
        using var belly = Ink.Stroke(ArtColors.Hex(0xE8F2A0), 20);
        // Reuses the body's line, moved 10 right and 12 down, for the belly stripe. Restore undoes
        // the shift before the spots are placed.
        c.Save(); c.Translate(10, 12); c.DrawPath(body, belly); c.Restore();
        using var spots = Ink.Fill(ArtColors.Hex(0x4C8A2E));
        using var measure = new SKPathMeasure(body);
        // Steps along the curve's length, so the spots keep an even spacing through the bends. It
        // stops 30 short of the end, which lies under the head.
        for (var d = 40f; d < measure.Length - 30; d += 56f)
        {
            measure.GetPosition(d, out var pt);
            using var diamond = Poly(pt.X, pt.Y - 16, pt.X + 12, pt.Y, pt.X, pt.Y + 16, pt.X - 12, pt.Y);
            c.DrawPath(diamond, spots);
        }
        using var tongue = new SKPath();
        // The second MoveTo goes back to the fork at (250, 116) to draw the other tip. The tongue
        // is painted before the head, which hides its root.
        tongue.MoveTo(250, 168); tongue.LineTo(250, 116); tongue.LineTo(236, 98); tongue.MoveTo(250, 116); tongue.LineTo(264, 98);
        Ink.StrokePath(c, tongue, ArtColors.Outline, 12);
        Ink.StrokePath(c, tongue, ArtColors.Red, 6);
        Oval(c, 246, 184, 92, 64, green);
        Eye(c, 206, 172, 16);
        Eye(c, 288, 172, 16);
        Ink.Circle(c, 236, 150, 4, ArtColors.Outline);
        Ink.Circle(c, 258, 150, 4, ArtColors.Outline);
        Cheeks(c, 184, 310, 204, 14);
        Smile(c, 246, 206, 22);
    }

    private static void Shark(SKCanvas c)
    {
        var grey = ArtColors.Hex(0x9EAAB0);
        // The fin and flippers come before the head so that it covers their inner edges.
        using var fin = Ink.Rounded(Poly(222, 120, 268, 28, 300, 126), 10);
        Blob(c, fin, ArtColors.Hex(0x8A969D));
        using var flipL = Ink.Rounded(Poly(150, 300, 70, 360, 170, 350), 10);
        Blob(c, flipL, ArtColors.Hex(0x8A969D));
        using var flipR = Ink.Rounded(Poly(370, 300, 450, 360, 350, 350), 10);
        Blob(c, flipR, ArtColors.Hex(0x8A969D));
        using var head = new SKPath();
        head.MoveTo(260, 100);
        head.CubicTo(380, 100, 400, 260, 390, 400);
        // The head is cut off flat at y = 400, below the rim's lowest points, so the cup hides the
        // edge; the bare figure shows it.
        head.LineTo(130, 400);
        head.CubicTo(120, 260, 140, 100, 260, 100);
        head.Close();
        // Shading, highlight and outline are separate calls here so that the markings can go
        // between them, above the base colour and below the outline.
        Ink.Shaded(c, head, grey);
        c.Save();
        // The bands and belly are wider than the head in places, and the clip trims them to it. It
        // must end before the outline, whose outer half would otherwise be cut away.
        c.ClipPath(head, antialias: true);
        // bamboo sharks wear dark saddle bands
        using var band = Ink.Fill(ArtColors.Alpha(ArtColors.Hex(0x4A5257), 0.55f));
        c.DrawRect(120, 150, 300, 26, band);
        c.DrawRect(120, 330, 300, 30, band);
        using var belly = Ink.Oval(260, 330, 92, 90);
        // Painted over the bands, so the lower one shows only at the sides of the belly.
        Ink.FillPath(c, belly, ArtColors.Hex(0xF2F4F0));
        c.Restore();
        Ink.Highlight(c, head);
        Ink.StrokePath(c, head, ArtColors.Outline, Line);
        Eye(c, 206, 214, 17);
        Eye(c, 314, 214, 17);
        // Three gill lines a side, mirrored about x = 260: the x values of a pair add up to 520.
        foreach (var dx in new[] { 0f, 14f, 28f })
        {
            Ink.Line(c, 150 + dx, 248, 156 + dx, 284, ArtColors.Outline, 5);
            Ink.Line(c, 370 - dx, 248, 364 - dx, 284, ArtColors.Outline, 5);
        }
        using var mouth = new SKPath();
        mouth.MoveTo(226, 262); mouth.QuadTo(260, 292, 294, 262);
        Ink.StrokePath(c, mouth, ArtColors.Outline, 7);
        Ink.Line(c, 244, 270, 248, 280, SKColors.White, 5);
        Ink.Line(c, 276, 270, 272, 280, SKColors.White, 5);
        Cheeks(c, 180, 340, 250, 14);
    }

    private static void Varanus(SKCanvas c)
    {
        var skin = ArtColors.Hex(0x93A06B);
        using var tongue = new SKPath();
        // Starts at x = 420, inside a snout that reaches 430, so the head painted later hides the
        // root.
        tongue.MoveTo(420, 226); tongue.LineTo(470, 224); tongue.LineTo(492, 206); tongue.MoveTo(470, 224); tongue.LineTo(492, 242);
        Ink.StrokePath(c, tongue, ArtColors.Outline, 12);
        Ink.StrokePath(c, tongue, ArtColors.Hex(0xFFC23A), 6);
        Oval(c, 250, 330, 110, 80, skin);
        using var head = new SKPath();
        head.MoveTo(150, 230);
        head.CubicTo(150, 130, 280, 120, 330, 160);
        head.CubicTo(380, 180, 430, 196, 430, 228);
        head.CubicTo(430, 262, 360, 270, 300, 280);
        head.CubicTo(220, 296, 150, 300, 150, 230);
        head.Close();
        Ink.Shaded(c, head, skin);
        c.Save();
        c.ClipPath(head, antialias: true);
        // The fixed seed gives the same 26 spots at every drawing. Their centres cover a box
        // larger than the head in places, so the clip trims the strays.
        var rng = new Random(5);
        using var spot = Ink.Fill(ArtColors.Hex(0x6E7A4C));
        for (var i = 0; i < 26; i++) c.DrawCircle(160 + (float)rng.NextDouble() * 200, 140 + (float)rng.NextDouble() * 150, 4 + (float)rng.NextDouble() * 6, spot);
        c.Restore();
        Ink.Highlight(c, head);
        Ink.StrokePath(c, head, ArtColors.Outline, Line);
        Eye(c, 230, 196, 18);
        Ink.Line(c, 206, 172, 252, 178, ArtColors.Outline, 7);
        Ink.Circle(c, 404, 210, 5, ArtColors.Outline);
        using var mouth = new SKPath();
        mouth.MoveTo(300, 248); mouth.QuadTo(360, 252, 418, 234);
        Ink.StrokePath(c, mouth, ArtColors.Outline, 6);
        Cheeks(c, 280, 280, 232, 14);
        // claws gripping the rim
        foreach (var x in new[] { 150f, 340f })
            foreach (var dx in new[] { -16f, 0f, 16f })
                Oval(c, x + dx, 366, 10, 14, skin, false);
    }

    private static void Turtle(SKCanvas c)
    {
        var green = ArtColors.Hex(0x8BCB5B);
        Oval(c, 120, 340, 46, 28, green);
        Oval(c, 400, 340, 46, 28, green);
        using var back = new SKPath();
        // Starting at 180 degrees and sweeping 180 takes the upper half of the oval, so the shell
        // rises from a flat base at y = 345 to 220.
        back.AddArc(new SKRect(110, 220, 410, 470), 180, 180);
        back.Close();
        Ink.Shaded(c, back, ArtColors.Hex(0x9C6B3A));
        c.Save();
        c.ClipPath(back, antialias: true);
        using var plate = Ink.Stroke(ArtColors.Hex(0x5E3D1E), 7);
        foreach (var (x, y) in new[] { (260f, 280f), (190f, 320f), (330f, 320f), (160f, 370f), (360f, 370f), (260f, 350f) })
        {
            using var hex = new SKPath();
            for (var i = 0; i < 6; i++)
            {
                // Corners lie 60 degrees apart, starting on the right. The plate at (260, 280)
                // starts at (298, 280) and reaches about 27.7 up and down.
                var a = i * MathF.PI / 3f;
                var px = x + 38 * MathF.Cos(a);
                var py = y + 32 * MathF.Sin(a);
                if (i == 0) hex.MoveTo(px, py); else hex.LineTo(px, py);
            }
            hex.Close();
            c.DrawPath(hex, plate);
        }
        c.Restore();
        Ink.Highlight(c, back);
        Ink.StrokePath(c, back, ArtColors.Outline, Line);
        Oval(c, 260, 196, 88, 78, green);
        Eye(c, 226, 188, 16);
        Eye(c, 296, 188, 16);
        Cheeks(c, 204, 318, 218, 13);
        Smile(c, 260, 222, 20);
    }

    private static void Crocodile(SKCanvas c)
    {
        var green = ArtColors.Hex(0x5DAA4F);
        // eyes sit on bumps above the head, crocodile-style
        Oval(c, 196, 150, 46, 44, green);
        Oval(c, 324, 150, 46, 44, green);
        // Covers the lower part of both eye bumps. The eyes dip below the head's upper edge too,
        // so they have to wait until after it.
        Oval(c, 260, 240, 140, 100, green);
        using var bumps = Ink.Fill(ArtColors.Hex(0x4A8F3F));
        foreach (var (x, y) in new[] { (226f, 196f), (260f, 184f), (294f, 196f) }) c.DrawCircle(x, y, 9, bumps);
        Eye(c, 196, 146, 22);
        Eye(c, 324, 146, 22);
        // the long, wide snout with a toothy grin
        using var snout = new SKPath();
        snout.AddRoundRect(new SKRect(130, 236, 390, 340), 52, 52);
        Blob(c, snout, ArtColors.Hex(0x6DBB5C));
        using var grin = new SKPath();
        grin.MoveTo(150, 292); grin.QuadTo(260, 330, 370, 292);
        Ink.StrokePath(c, grin, ArtColors.Outline, 7);
        using var tooth = Ink.Fill(SKColors.White);
        using var edge = Ink.Stroke(ArtColors.Outline, 3);
        for (var x = 170f; x <= 350f; x += 30f)
        {
            // This is the grin's own curve written as a parabola: 292 at the corners and 311 in
            // the middle, where the path also passes. Change the two together, or the teeth leave
            // the mouth.
            var y = 292 + (1 - MathF.Pow((x - 260) / 110f, 2)) * 19f;
            // Seven teeth run from x = 170 to 350; the even ones point down and the odd ones up,
            // four against three.
            var down = ((int)((x - 170) / 30)) % 2 == 0;
            using var t = down ? Poly(x - 9, y - 2, x + 9, y - 2, x, y + 14) : Poly(x - 9, y + 2, x + 9, y + 2, x, y - 12);
            c.DrawPath(t, tooth); c.DrawPath(t, edge);
        }
        Ink.Circle(c, 236, 254, 7, ArtColors.Outline);
        Ink.Circle(c, 284, 254, 7, ArtColors.Outline);
        Cheeks(c, 150, 370, 262, 14);
    }

    private static void Ostrich(SKCanvas c)
    {
        var fluff = ArtColors.Hex(0x6B5A55);
        var rng = new Random(8);
        for (var i = 0; i < 11; i++)
        {
            // Runs from half a turn to a full turn, where the sine is negative, so the eleven
            // tufts arch upward from (110, 370) over (260, 310) to (410, 370).
            var a = MathF.PI + i * MathF.PI / 10f;
            Oval(c, 260 + 150 * MathF.Cos(a), 370 + 60 * MathF.Sin(a), 44, 36, ArtColors.Mix(fluff, ArtColors.Hex(0x8B7A75), (float)rng.NextDouble()), false);
        }
        using var neck = new SKPath();
        neck.MoveTo(260, 380); neck.CubicTo(250, 300, 300, 250, 276, 170);
        // Two strokes again, 82 under 64, give the neck its outline. The head covers the upper
        // end.
        using var neckOut = Ink.Stroke(ArtColors.Outline, 64 + Line * 2);
        c.DrawPath(neck, neckOut);
        using var neckFill = Ink.Stroke(ArtColors.Hex(0xF2B8A8), 64);
        c.DrawPath(neck, neckFill);
        Oval(c, 276, 150, 82, 70, ArtColors.Hex(0xF2B8A8));
        using var hair = Ink.Rounded(Poly(244, 90, 256, 54, 272, 86, 288, 50, 300, 92), 5);
        Blob(c, hair, fluff);
        Eye(c, 248, 138, 22);
        Eye(c, 314, 138, 22);
        using var lashes = Ink.Stroke(ArtColors.Outline, 5);
        // The face is centred near x = 281, not 260, because the neck leans; eyes and lashes
        // mirror about that line.
        c.DrawLine(232, 112, 224, 102, lashes);
        c.DrawLine(330, 112, 338, 102, lashes);
        using var beak = Ink.Oval(282, 190, 46, 20);
        Blob(c, beak, ArtColors.Hex(0xFFB35C));
        Ink.Line(c, 244, 192, 320, 192, ArtColors.Outline, 5);
        Cheeks(c, 226, 340, 172, 13);
    }

    private static void TRex(SKCanvas c)
    {
        var green = ArtColors.Hex(0x69C26E);
        // The spikes' lower edge lies behind the head, so only the points stand out.
        using var spikes = Ink.Rounded(Poly(150, 200, 170, 130, 200, 170, 220, 96, 250, 150, 278, 84, 300, 150, 340, 110, 340, 200), 8);
        Blob(c, spikes, ArtColors.Hex(0xFFB347));
        using var head = new SKPath();
        head.MoveTo(140, 250);
        head.CubicTo(140, 120, 340, 110, 390, 180);
        head.CubicTo(430, 230, 420, 300, 380, 318);
        head.LineTo(160, 330);
        head.Close();
        Blob(c, head, green);
        using var mouth = new SKPath();
        mouth.MoveTo(230, 262); mouth.QuadTo(320, 300, 410, 250);
        Ink.StrokePath(c, mouth, ArtColors.Outline, 7);
        using var tooth = Ink.Fill(SKColors.White);
        using var edge = Ink.Stroke(ArtColors.Outline, 3);
        foreach (var x in new[] { 270f, 310f, 350f, 385f })
        {
            // Approximates the mouth without reading its path: x = 310 gives 262 + 16 - 0.35 =
            // 277.65. A change to the mouth's curve has to be carried over here by hand.
            var y = 262 + (x - 230) * 0.2f - (x - 320) * (x - 320) * 0.0035f;
            using var t = Poly(x - 9, y + 2, x + 9, y + 2, x, y + 20);
            c.DrawPath(t, tooth); c.DrawPath(t, edge);
        }
        Ink.Circle(c, 392, 196, 6, ArtColors.Outline);
        Eye(c, 260, 196, 22);
        Ink.Line(c, 236, 164, 282, 170, ArtColors.Outline, 7);
        Cheeks(c, 230, 230, 240, 14);
        // the famous tiny arms
        Oval(c, 200, 352, 26, 16, green, false);
        Oval(c, 320, 352, 26, 16, green, false);
    }

    private static void Dragon(SKCanvas c)
    {
        var red = ArtColors.Hex(0xE8473F);
        // One set of coordinates serves both sides: s flips the distance from x = 260, so a wing
        // tip lands at 30 or 490. Wings and horns come before the head, which hides their roots.
        foreach (var s in new[] { -1f, 1f })
        {
            using var wing = Ink.Rounded(Poly(260 + s * 90, 300, 260 + s * 230, 170, 260 + s * 210, 250, 260 + s * 240, 280, 260 + s * 200, 320, 260 + s * 210, 360), 8);
            Blob(c, wing, ArtColors.Hex(0xB82E3C));
            using var horn = Ink.Rounded(Poly(260 + s * 40, 130, 260 + s * 96, 40, 260 + s * 90, 140), 6);
            Blob(c, horn, ArtColors.Hex(0xFFE0A0));
        }
        Oval(c, 260, 220, 124, 110, red);
        using var snout = Ink.Oval(260, 270, 70, 44);
        Blob(c, snout, ArtColors.Hex(0xF26A5E));
        // The nostrils lie on the snout, so they follow it.
        Ink.Circle(c, 238, 262, 7, ArtColors.Outline);
        Ink.Circle(c, 282, 262, 7, ArtColors.Outline);
        Eye(c, 208, 200, 21);
        Eye(c, 312, 200, 21);
        Cheeks(c, 170, 350, 248, 15);
        Smile(c, 260, 290, 18);
    }

    private static void Alien(SKCanvas c)
    {
        var green = ArtColors.Hex(0x8DE36A);
        foreach (var s in new[] { -1f, 1f })
        {
            using var stalk = new SKPath();
            stalk.MoveTo(260 + s * 50, 130); stalk.QuadTo(260 + s * 80, 70, 260 + s * 110, 50);
            // Stroke widths 23 and 14 leave an outline of 4.5 on either side of the stalk; the
            // head later hides its foot.
            Ink.StrokePath(c, stalk, ArtColors.Outline, 14 + Line);
            Ink.StrokePath(c, stalk, green, 14);
            // The glow comes before the knob, so it shows as a halo around it.
            Ink.Glow(c, 260 + s * 110, 50, 44, ArtColors.Alpha(ArtColors.Hex(0xF6FF7A), 0.7f));
            Oval(c, 260 + s * 110, 50, 20, 20, ArtColors.Hex(0xF6FF7A));
        }
        using var head = new SKPath();
        head.MoveTo(260, 110);
        head.CubicTo(390, 110, 420, 220, 380, 300);
        head.CubicTo(350, 360, 170, 360, 140, 300);
        head.CubicTo(100, 220, 130, 110, 260, 110);
        head.Close();
        Blob(c, head, green);
        foreach (var s in new[] { -1f, 1f })
        {
            c.Save();
            // Moves the origin to the eye's centre and tilts it, so the oval and glints use plain
            // local coordinates. The tilt lowers the outer ends by about 17. Restore is needed
            // before the next pass, or the second eye would build on the first one's shift.
            c.Translate(260 + s * 62, 232);
            c.RotateDegrees(s * 25);
            using var eye = Ink.Oval(0, 0, 40, 28);
            Ink.FillPath(c, eye, ArtColors.Outline);
            Ink.Circle(c, -12, -8, 10, SKColors.White);
            Ink.Circle(c, 12, 8, 5, SKColors.White);
            c.Restore();
        }
        using var mouth = Ink.Oval(260, 300, 14, 9);
        Ink.FillPath(c, mouth, ArtColors.Outline);
        Cheeks(c, 166, 354, 292, 13);
    }

    private static void Human(SKCanvas c)
    {
        var skin = ArtColors.Hex(0xFFD2B3);
        Oval(c, 128, 230, 26, 34, skin, false);
        Oval(c, 392, 230, 26, 34, skin, false);
        // The head hides the inner half of both ears.
        Oval(c, 260, 220, 132, 124, skin);
        using var curl = new SKPath();
        curl.MoveTo(250, 100); curl.CubicTo(230, 60, 290, 50, 290, 80); curl.CubicTo(290, 100, 262, 104, 264, 86);
        // The curl comes after the head so that its root stays visible on the brow; widths 16 and
        // 9 leave 3.5 of outline a side.
        Ink.StrokePath(c, curl, ArtColors.Outline, 16);
        Ink.StrokePath(c, curl, ArtColors.Hex(0xA8643A), 9);
        // happy closed eyes
        foreach (var x in new[] { 212f, 308f })
        {
            using var eye = new SKPath();
            // The control point lies 22 above the ends, so the closed lid arches 11.
            eye.MoveTo(x - 22, 222); eye.QuadTo(x, 200, x + 22, 222);
            Ink.StrokePath(c, eye, ArtColors.Outline, 8);
        }
        Cheeks(c, 184, 336, 256, 22);
        using var mouth = new SKPath();
        // Closing the path adds the straight upper lip; the lower one sinks to y = 286.
        mouth.MoveTo(232, 266); mouth.QuadTo(260, 306, 288, 266); mouth.Close();
        Ink.FillPath(c, mouth, ArtColors.Hex(0xC8475E));
        Ink.StrokePath(c, mouth, ArtColors.Outline, 6);
        // a hand waving over the rim
        Oval(c, 372, 338, 34, 30, skin);
    }
}
