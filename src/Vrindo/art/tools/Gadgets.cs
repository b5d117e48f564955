/*
 * Describes four props as pictures built from simple shapes: each public subject pairs a frame
 * size and a tilt with a private painter, which adds its shapes to the ToolSketch it receives. The
 * painters share fixed colours and no changing state, so none depends on another having run.
 * Inside a painter the order of calls matters: shapes go from back to front, so joints can hide
 * under parts added later.
 */
using SkiaSharp;
using static Vrindo.Art.Tools.Shapes;
using C = Vrindo.Art.Tools.ToolPalette;

namespace Vrindo.Art.Tools;

/// <summary>The two phones, the rubber chicken and the guitar, each held upright in a 300 x 600 frame.</summary>
internal static class Gadgets
{
    public static readonly ToolSubject VintageRedPhone = new(300, 600, PaintVintageRedPhone, Tilt: 15f);
    public static readonly ToolSubject MobilePhone = new(300, 600, PaintMobilePhone, Tilt: 20f);
    public static readonly ToolSubject RubberChicken = new(300, 600, PaintRubberChicken, Tilt: 20f);

    // Swung by the neck, body first; its badge shows it the right way up.
    public static readonly ToolSubject AcousticGuitar = new(300, 600, PaintAcousticGuitar, Tilt: 210f);

    /// <summary>
    /// Static fields are set in textual order, so these colours still hold their default while the
    /// subjects above are built; a painter must run only after that.
    /// </summary>
    private static readonly SKColor ChickenYellow = new(0xFF, 0xE6, 0x6D);
    private static readonly SKColor GuitarTop = new(0xF5, 0xAE, 0x55);
    private static readonly SKColor PhoneBody = new(0x2B, 0x30, 0x48);

    private static void PaintVintageRedPhone(ToolSketch s)
    {
        const int steps = 252;
        var coil = new SKPoint[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            // Each turn gets 24 points, 252 for 10.5 turns. Subtracting one starts the cord
            // exactly at (150, 264), under the body added later; at the last point the cosine is
            // -1, giving (150, 564), inside the plug.
            float f = i / (float)steps, t = f * 10.5f * MathF.Tau;
            coil[i] = new SKPoint(150 + 24 * MathF.Sin(t), 264 + 318 * f + 9 * (MathF.Cos(t) - 1));
        }
        s.Coil(coil, 12, C.Dark(C.Red, 0.1f), 9);
        s.Part(Box(136, 556, 28, 34, 9), C.Charcoal);
        s.Part(Poly(30, P(66, 146), P(234, 146), P(274, 272), P(26, 272)), C.Red, Shade.Round, gloss: true);
        s.Part(Circle(150, 212, 50), C.Cream);
        for (int i = 0; i < 10; i++)
        {
            // Ten holes, 30 degrees apart, run clockwise from -70 to 200, which leaves a 90 degree
            // gap at the upper left.
            float a = (-70 + i * 30) * MathF.PI / 180;
            s.Part(Circle(150 + 33 * MathF.Cos(a), 212 + 33 * MathF.Sin(a), 7), C.Charcoal, Shade.Flat);
        }
        s.Part(Circle(150, 212, 14), C.Red, Shade.Flat);
        s.Part(Box(24, 76, 80, 68, 28), C.Red);
        s.Part(Box(196, 76, 80, 68, 28), C.Red);
        s.Part(Box(58, 60, 184, 46, 23), C.Red, Shade.Auto, gloss: true);
    }

    private static void PaintMobilePhone(ToolSketch s)
    {
        s.Part(Box(232, 220, 14, 56, 6), PhoneBody);
        s.Part(Box(62, 110, 176, 480, 38), PhoneBody, Shade.Round);
        s.Part(Box(78, 136, 144, 428, 22), C.Mix(C.Sky, C.Blue, 0.45f), Shade.Round, gloss: true);
        var apps = new[] { C.Red, C.Gold, C.Grass, C.Orange, C.Pink, C.Teal, C.Purple, C.White, C.Blue, C.Grass, C.Red, C.Gold };
        for (int i = 0; i < apps.Length; i++)
        {
            // The integer division picks the row, the remainder the column: app 7 lands in row 2,
            // column 1, at (134, 272).
            float x = 94 + (i % 3) * 40, y = 176 + (i / 3) * 48;
            s.Light(Box(x, y, 32, 32, 9), apps[i]);
        }
        s.Light(Box(120, 146, 60, 12, 6), PhoneBody);
        s.Light(Box(118, 544, 64, 8, 4), C.White.WithAlpha(220));
    }

    private static void PaintRubberChicken(ToolSketch s)
    {
        var orange = C.Mix(C.Orange, C.Gold, 0.25f);
        s.Part(Union(
                Tube(Lines((150, 566, 126, 588)), 13),
                Tube(Lines((150, 566, 150, 592)), 13),
                Tube(Lines((150, 566, 174, 588)), 13),
                Tube(Lines((134, 460, 146, 566)), 15),
                Tube(Lines((166, 460, 154, 566)), 15)),
            orange, Shade.Flat);
        // The neck narrows from 30 to 24 towards the head. It starts inside the body's oval and
        // ends inside the head's circle, so both joints are covered by those later parts.
        s.Part(Along(P(150, 270), P(150, 220), P(152, 180), P(154, 130), t => 30 - 6 * t), ChickenYellow);
        s.Part(Oval(150, 362, 86, 126), ChickenYellow, Shade.Round, gloss: true);
        s.Part(Oval(182, 356, 34, 66).Moved(Turn(12, 182, 356)), C.Dark(ChickenYellow, 0.1f), Shade.Round);
        s.Part(Union(Circle(130, 50, 19), Circle(155, 38, 21), Circle(180, 52, 18)), C.Red, Shade.Round);
        s.Part(Circle(152, 102, 54), ChickenYellow, Shade.Round);
        s.Part(Oval(104, 142, 13, 22), C.Red, Shade.Round);
        s.Part(Poly(6, P(108, 86), P(38, 96), P(106, 108)), orange, Shade.Flat);
        s.Part(Poly(6, P(108, 114), P(52, 122), P(110, 130)), C.Dark(orange, 0.15f), Shade.Flat);
        s.Part(Circle(144, 86, 18), C.White, Shade.Flat);
        s.Part(Circle(138, 88, 8), C.Charcoal, Shade.Flat);
    }

    private static void PaintAcousticGuitar(ToolSketch s)
    {
        // Coordinates below are written neck up, then turned half round the frame's centre: (x, y)
        // becomes (300 - x, 600 - y). A shape that skips this matrix would end up at the wrong
        // end.
        var over = Turn(180, 150, 300);
        using var body = Union(Circle(150, 470, 118), Circle(150, 322, 88)).Moved(over);
        // The sketch is given a copy because the local path is disposed on return, while a sketch
        // can still be rendered afterwards.
        s.Part(new SKPath(body), GuitarTop, Shade.Round, gloss: true);
        var rosette = new SKPath();
        rosette.AddCircle(150, 392, 46);
        s.Ink(rosette.Moved(over), C.DarkWood, 5);
        s.Part(Circle(150, 392, 36).Moved(over), C.Charcoal, Shade.Flat);
        s.Part(Box(108, 494, 84, 24, 9).Moved(over), C.DarkWood);
        using var neck = Box(133, 70, 34, 296, 6).Moved(over);
        s.Part(new SKPath(neck), C.DarkWood);
        var frets = new SKPath();
        for (float y = 110; y < 360; y += 34) { frets.MoveTo(133, y); frets.LineTo(167, y); }
        s.Ink(frets.Moved(over), C.Steel, 3, neck);
        s.Part(Poly(10, P(120, 12), P(180, 12), P(172, 88), P(128, 88)).Moved(over), C.DarkWood);
        foreach (float y in new float[] { 30, 52, 74 })
        {
            s.Part(Circle(112, y, 8).Moved(over), C.Steel, Shade.Flat);
            s.Part(Circle(188, y, 8).Moved(over), C.Steel, Shade.Flat);
        }
        // Added last so the strings cross the frets and the sound hole; their end at 506 falls
        // within the bridge, which spans 494 to 518.
        s.Ink(Lines((141, 24, 141, 506), (147, 24, 147, 506), (153, 24, 153, 506), (159, 24, 159, 506)).Moved(over), C.Cream, 2);
    }
}
