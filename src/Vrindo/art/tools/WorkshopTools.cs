/*
 * Draws five workshop tools from boxes, polygons and curves, added back to front so that heads,
 * collars and grips cover the joints beneath them. Each ToolSubject refers to a paint method that
 * runs on Sketch(); the two hammers and the pickaxe start with WoodHandle and build over it, while
 * the drill and the saw are composed on their own. Paths needed again for Ink stay in a using
 * variable, with a copy going to Part.
 */
using SkiaSharp;
using static Vrindo.Art.Tools.Shapes;
using C = Vrindo.Art.Tools.ToolPalette;

namespace Vrindo.Art.Tools;

/// <summary>Hammers, the pickaxe, the drill and the circular saw, each held upright in a 300 x 600 frame.</summary>
internal static class WorkshopTools
{
    public static readonly ToolSubject RubberHammer = new(300, 600, PaintRubberHammer);
    public static readonly ToolSubject MetalHammer = new(300, 600, PaintMetalHammer);
    public static readonly ToolSubject Pickaxe = new(300, 600, PaintPickaxe);
    public static readonly ToolSubject Driller = new(300, 600, PaintDriller);
    public static readonly ToolSubject CircularSaw = new(300, 600, PaintCircularSaw);

    /// <summary>
    /// Draws a wooden shaft with rounded ends and two grain strokes. Its height is 590 - top, so
    /// the foot lands at y 590 whatever the top; top must stay below 590.
    /// </summary>
    private static void WoodHandle(ToolSketch s, float x, float top, float w)
    {
        using var shaft = Box(x, top, w, 590 - top, w / 2);
        s.Part(new SKPath(shaft), C.Wood);
        float mid = x + w / 2;
        // Grain is placed relative to the shaft: x 131, top 170 and w 38 give strokes at x 143.16
        // from y 230 to 320 and at x 157.6 from 360 to 470. A grip drawn afterwards may cover the
        // lower one.
        s.Ink(Lines((mid - w * 0.18f, top + 60, mid - w * 0.18f, top + 150), (mid + w * 0.2f, top + 190, mid + w * 0.2f, top + 300)),
            C.DarkWood.WithAlpha(140), 3, shaft);
    }

    private static void PaintRubberHammer(ToolSketch s)
    {
        WoodHandle(s, 131, 170, 38);
        using var grip = Box(123, 470, 54, 120, 24);
        s.Part(new SKPath(grip), C.Charcoal);
        s.Ink(Lines((123, 500, 177, 500), (123, 530, 177, 530), (123, 560, 177, 560)), C.Light(C.Charcoal, 0.25f), 5, grip);
        s.Part(Box(120, 180, 60, 26, 10), C.DarkSteel);
        // The head spans y 84 to 188 and so hides the top of the handle at 170; the two end caps
        // then overlap its sides.
        s.Part(Box(44, 84, 212, 104, 22), C.Red, gloss: true);
        s.Part(Box(18, 70, 44, 132, 20), C.Dark(C.Red, 0.12f));
        s.Part(Box(238, 70, 44, 132, 20), C.Dark(C.Red, 0.12f));
    }

    private static void PaintMetalHammer(ToolSketch s)
    {
        WoodHandle(s, 132, 176, 36);
        using var grip = Box(122, 420, 56, 170, 24);
        s.Part(new SKPath(grip), C.Blue);
        s.Ink(Lines((122, 455, 178, 455), (122, 490, 178, 490), (122, 525, 178, 525), (122, 560, 178, 560)),
            C.Dark(C.Blue, 0.35f), 5, grip);
        // The claw comes before the head block, whose right edge at x 192 covers the claw's
        // straight root at 184. The slot starts at x 200, clear of that block.
        var claw = new SKPath();
        claw.MoveTo(184, 82);
        claw.CubicTo(232, 74, 272, 104, 286, 168);
        claw.CubicTo(268, 150, 252, 134, 234, 130);
        claw.CubicTo(218, 128, 200, 138, 184, 150);
        claw.Close();
        s.Part(claw, C.Steel, Shade.Round);
        var slot = new SKPath();
        slot.MoveTo(200, 112);
        slot.QuadTo(250, 104, 276, 158);
        s.Ink(slot, C.Dark(C.Steel, 0.55f), 4);
        s.Part(Box(48, 100, 84, 68, 16), C.Steel);
        s.Part(Box(20, 84, 44, 100, 14), C.Light(C.Steel, 0.15f));
        s.Part(Box(110, 72, 82, 120, 20), C.Steel, gloss: true);
    }

    private static void PaintPickaxe(ToolSketch s)
    {
        WoodHandle(s, 134, 110, 32);
        s.Part(Box(127, 500, 46, 90, 18), C.Leather);
        var head = new SKPath();
        // Runs along the upper edge from the left tip to the right one, then back along the lower
        // edge. The points mirror about x = 150, so a change to one side needs its twin: x becomes
        // 300 - x.
        head.MoveTo(16, 190);
        head.CubicTo(48, 96, 108, 64, 150, 64);
        head.CubicTo(192, 64, 252, 96, 284, 190);
        head.CubicTo(244, 140, 196, 124, 150, 124);
        head.CubicTo(104, 124, 56, 140, 16, 190);
        head.Close();
        s.Part(head, C.Mix(C.Steel, C.DarkSteel, 0.35f), Shade.Round, gloss: true);
        s.Part(Box(122, 52, 56, 90, 16), C.DarkSteel);
    }

    private static void PaintDriller(ToolSketch s)
    {
        using var bit = Poly(5, P(150, 14), P(163, 44), P(163, 124), P(137, 124), P(137, 44));
        s.Part(new SKPath(bit), C.Steel);
        var spiral = new SKPath();
        // Gives five slanted strokes, at y 48, 64, 80, 96 and 112. They run from x 134 to 166,
        // past both edges of the bit at 137 and 163, and the bit path goes to Ink with them.
        for (float y = 48; y < 124; y += 16)
        {
            spiral.MoveTo(134, y + 10);
            spiral.LineTo(166, y - 4);
        }
        s.Ink(spiral, C.DarkSteel, 4, bit);
        // The chuck starts at y 110 and covers the end of the bit, which reaches 124.
        using var chuck = Box(114, 110, 72, 82, 16);
        s.Part(new SKPath(chuck), C.DarkSteel);
        s.Ink(Lines((132, 118, 132, 184), (150, 118, 150, 184), (168, 118, 168, 184)), C.Dark(C.DarkSteel, 0.4f), 4, chuck);
        s.Part(Box(104, 184, 92, 28, 12), C.Charcoal);
        using var body = Box(94, 200, 112, 176, 40);
        s.Part(new SKPath(body), C.Orange, gloss: true);
        s.Ink(Lines((124, 322, 124, 352), (140, 322, 140, 352), (156, 322, 156, 352), (172, 322, 172, 352)), C.Dark(C.Orange, 0.55f), 5, body);
        s.Part(Box(82, 382, 40, 62, 16), C.Red);
        // The handle follows the trigger and hides its right side, leaving about x 82 to 111 in
        // view. Its top at 352 overlaps the body, which ends at 376.
        s.Part(Poly(18, P(110, 352), P(190, 352), P(184, 530), P(116, 530)), C.Charcoal);
        s.Part(Box(82, 514, 136, 76, 20), C.Charcoal);
        s.Part(Box(94, 538, 112, 16, 8), C.Orange, Shade.Flat);
    }

    private static void PaintCircularSaw(ToolSketch s)
    {
        const float cx = 150, cy = 150;
        const int teeth = 22;
        var pts = new SKPoint[teeth * 2];
        for (int i = 0; i < teeth; i++)
        {
            // Tip at a on radius 130, notch at b on radius 109, 72% of the way to the next tip. A
            // step is 16.36 degrees, so each tooth falls over 11.78 and rises over 4.58, which
            // makes it lean. The first tip is (280, 150), its notch about (256.7, 172.3).
            float a = i * MathF.Tau / teeth, b = a + MathF.Tau / teeth * 0.72f;
            pts[2 * i] = new SKPoint(cx + 130 * MathF.Cos(a), cy + 130 * MathF.Sin(a));
            pts[2 * i + 1] = new SKPoint(cx + 109 * MathF.Cos(b), cy + 109 * MathF.Sin(b));
        }
        using var blade = Poly(3, pts);
        s.Part(new SKPath(blade), C.Steel, Shade.Round, gloss: true);
        var marks = new SKPath();
        marks.AddCircle(cx, cy, 92);
        for (int i = 0; i < 6; i++)
        {
            // Six spokes 60 degrees apart, turned by 0.3 radians, lying between the hub (radius
            // 28) and the marked circle (radius 92).
            float a = i * MathF.Tau / 6 + 0.3f;
            marks.MoveTo(cx + 48 * MathF.Cos(a), cy + 48 * MathF.Sin(a));
            marks.LineTo(cx + 76 * MathF.Cos(a), cy + 76 * MathF.Sin(a));
        }
        s.Ink(marks, C.DarkSteel.WithAlpha(170), 4, blade);
        // The cutting edge lies at y 154, 4 below the blade's centre. The cover's radius of 136
        // clears the tooth tips by 6. Cut gets a copy because this path is disposed here.
        using var cover = Box(0, 0, 300, cy + 4, 0);
        s.Part(Cut(Circle(cx, cy, 136), new SKPath(cover)), C.Orange, Shade.Round);
        s.Part(Box(98, 236, 104, 96, 30), C.Charcoal);
        s.Part(Circle(cx, cy, 28), C.DarkSteel);
        s.Part(Circle(cx, cy, 10), C.Charcoal, Shade.Flat);
        s.Part(Box(124, 318, 52, 272, 24), C.Charcoal);
        s.Part(Box(98, 356, 34, 60, 14), C.Red);
        // The collar goes on last, over the joint where the motor block ends at 332 and the handle
        // begins at 318.
        s.Part(Box(118, 300, 64, 30, 12), C.Orange);
    }
}
