/*
 * Builds five kitchen props: a subject holds the frame, an optional tilt and the painter that
 * fills a ToolSketch with shapes. Each painter stacks its shapes from back to front, and detail
 * strokes that could spill over are handed in with the outline they belong to. Fixed numbers and a
 * fixed random seed make each run give the same picture.
 */
using SkiaSharp;
using static Vrindo.Art.Tools.Shapes;
using C = Vrindo.Art.Tools.ToolPalette;

namespace Vrindo.Art.Tools;

/// <summary>Bottle, teaspoon, griddle, banana and coconut, each held upright in a 300 x 600 frame.</summary>
internal static class KitchenThings
{
    // Swung by the neck, so the base leads; its badge shows it neck up.
    public static readonly ToolSubject ChampagneBottle = new(300, 600, PaintChampagneBottle, Tilt: 210f);
    public static readonly ToolSubject Teaspoon = new(300, 600, PaintTeaspoon);
    public static readonly ToolSubject Griddle = new(300, 600, PaintGriddle);
    public static readonly ToolSubject Banana = new(300, 600, PaintBanana, Tilt: 20f);
    public static readonly ToolSubject Coconut = new(300, 600, PaintCoconut, Tilt: 15f);

    private static readonly SKColor BottleGreen = new(0x2E, 0x8A, 0x55);
    private static readonly SKColor BananaYellow = new(0xFF, 0xDC, 0x4E);
    private static readonly SKColor Husk = new(0x9A, 0x62, 0x3C);

    private static void PaintChampagneBottle(ToolSketch s)
    {
        // The outline is drawn base up and mirrored by hand about x = 150 (78 against 222, 126
        // against 174), so a change on one side needs its twin on the other.
        var bottle = new SKPath();
        bottle.MoveTo(106, 24);
        bottle.LineTo(194, 24);
        bottle.QuadTo(222, 24, 222, 52);
        bottle.LineTo(222, 318);
        bottle.CubicTo(222, 384, 174, 392, 174, 446);
        bottle.LineTo(174, 560);
        bottle.LineTo(126, 560);
        bottle.LineTo(126, 446);
        bottle.CubicTo(126, 392, 78, 384, 78, 318);
        bottle.LineTo(78, 52);
        bottle.QuadTo(78, 24, 106, 24);
        bottle.Close();
        s.Part(bottle, BottleGreen, Shade.Auto, gloss: true);
        using var label = Box(90, 150, 120, 120, 18);
        s.Part(new SKPath(label), C.Cream);
        s.Ink(Lines((90, 180, 210, 180), (90, 240, 210, 240)), C.Red, 12, label);
        // Turned by 180 to match the upside-down bottle, and set midway between the label's
        // stripes at 180 and 240.
        s.Part(Star(150, 210, 18, 8, 5, 180, 2), C.Gold, Shade.Flat);
        using var foil = Poly(10, P(124, 462), P(176, 462), P(182, 590), P(118, 590));
        s.Part(new SKPath(foil), C.Gold);
        s.Ink(Lines((120, 500, 180, 500), (124, 472, 176, 540), (176, 472, 124, 540)), C.DeepGold, 4, foil);
    }

    private static void PaintTeaspoon(ToolSketch s)
    {
        // Squaring t keeps the stem thin and flares it late: 9 at the bowl, 11.75 halfway, 20 at
        // the end. Its start at 226 lies under the bowl, which reaches down to 242.
        s.Part(Union(
                Along(P(150, 226), P(150, 330), P(150, 460), P(150, 560), t => 9 + 11 * t * t),
                Oval(150, 560, 24, 30)),
            C.Steel);
        s.Part(Oval(150, 130, 82, 112), C.Steel, Shade.Round);
        s.Part(Oval(150, 136, 62, 90), C.Mix(C.Steel, C.DarkSteel, 0.25f), Shade.Round, gloss: true);
        s.Ink(Lines((150, 520, 150, 586)), C.DarkSteel.WithAlpha(120), 4);
    }

    private static void PaintGriddle(ToolSketch s)
    {
        s.Part(Box(136, 262, 28, 96, 10), C.Charcoal);
        s.Part(Cut(Box(124, 340, 52, 250, 24), Circle(150, 560, 11)), C.DarkWood);
        s.Part(Box(20, 20, 260, 260, 46), C.Mix(C.Charcoal, C.DarkSteel, 0.35f), Shade.Round);
        using var plate = Box(44, 44, 212, 212, 30);
        s.Part(new SKPath(plate), C.Charcoal, Shade.Round, gloss: true);
        var ridges = new SKPath();
        for (float d = -150; d < 200; d += 32)
        {
            // Each ridge is one plate-wide diagonal shifted by d, so it overshoots: at d = -150
            // only the stretch from (44, 106) to (106, 44) lies on the plate.
            ridges.MoveTo(44 + d, 256);
            ridges.LineTo(256 + d, 44);
        }
        s.Ink(ridges, C.Mix(C.Charcoal, C.DarkSteel, 0.6f), 9, plate);
    }

    private static void PaintBanana(ToolSketch s)
    {
        s.Part(Along(P(150, 588), P(152, 576), P(157, 562), P(162, 548), _ => 13), C.Mix(C.Grass, C.Leather, 0.45f));
        var a = P(160, 552); var b = P(252, 440); var c = P(244, 150); var d = P(104, 28);
        // Swells from 12 at the tips to 56 in the middle. Rounding can make the sine slightly
        // negative at t = 1, and a negative base with a fractional power gives NaN, hence the
        // clamp to 0.
        using var body = Along(a, b, c, d, t => 12 + 44 * MathF.Pow(MathF.Max(0, MathF.Sin(MathF.PI * t)), 0.75f));
        s.Part(new SKPath(body), BananaYellow, Shade.Round, gloss: true);
        var ridge = new SKPath();
        ridge.MoveTo(170, 540);
        ridge.CubicTo(244, 430, 228, 160, 112, 42);
        s.Ink(ridge, C.Dark(BananaYellow, 0.2f), 5, body);
        s.Part(Circle(106, 30, 11), C.Leather, Shade.Flat);
    }

    private static void PaintCoconut(ToolSketch s)
    {
        using var nut = Oval(150, 430, 136, 158);
        s.Part(new SKPath(nut), Husk, Shade.Round, gloss: true);
        // The draws are consumed as x, y, length, tilt, so adding or reordering one changes the
        // fibres that follow.
        var rng = new Random(7);
        var dark = new SKPath();
        var light = new SKPath();
        for (int i = 0; i < 120; i++)
        {
            float x = 14 + (float)rng.NextDouble() * 272, y = 272 + (float)rng.NextDouble() * 318;
            float len = 10 + (float)rng.NextDouble() * 16, tilt = -0.6f + (float)rng.NextDouble() * 1.2f;
            // One path per colour lets two strokes draw all 120 fibres: 40 light, 80 dark.
            var into = i % 3 == 0 ? light : dark;
            into.MoveTo(x, y);
            into.LineTo(x + len * MathF.Sin(tilt), y + len * MathF.Cos(tilt));
        }
        s.Ink(dark, C.Dark(Husk, 0.4f), 3, nut);
        s.Ink(light, C.Light(Husk, 0.3f), 3, nut);
        s.Part(Oval(120, 318, 13, 17), C.Dark(Husk, 0.55f), Shade.Flat);
        s.Part(Oval(180, 318, 13, 17), C.Dark(Husk, 0.55f), Shade.Flat);
        s.Part(Oval(150, 352, 13, 17), C.Dark(Husk, 0.55f), Shade.Flat);
    }
}
