/*
 * Draws four long hand-held objects from simple shapes centred near x = 150. Each ToolSubject
 * refers to a paint method that runs on Sketch() and adds its parts back to front, so later pieces
 * hide the raw ends and joints of earlier ones; reordering the calls would expose them. Where a
 * shape also takes ink, its path is kept for the Ink call and a copy goes to Part.
 */
using SkiaSharp;
using static Vrindo.Art.Tools.Shapes;
using C = Vrindo.Art.Tools.ToolPalette;

namespace Vrindo.Art.Tools;

/// <summary>Sword, halberd, lightsaber and magic wand, each held upright in a 300 x 600 frame.</summary>
internal static class Weapons
{
    public static readonly ToolSubject KnightSword = new(300, 600, PaintKnightSword);
    public static readonly ToolSubject Halberd = new(300, 600, PaintHalberd);
    public static readonly ToolSubject Lightsaber = new(300, 600, PaintLightsaber);
    public static readonly ToolSubject MagicWand = new(300, 600, PaintMagicWand, Tilt: 20f);

    private static readonly SKColor SaberBlue = new(0x3C, 0xC8, 0xFF);

    private static void PaintKnightSword(ToolSketch s)
    {
        using var blade = Poly(4, P(150, 16), P(182, 72), P(182, 404), P(118, 404), P(118, 72));
        s.Part(new SKPath(blade), C.Steel, Shade.Auto, gloss: true);
        // The groove stops at y 390, just above the guard, which starts at 392 and covers the
        // blade's square end at 404.
        s.Ink(Lines((150, 84, 150, 390)), C.DarkSteel, 8, blade);
        s.Part(Box(52, 392, 196, 36, 18), C.Gold);
        s.Part(Circle(56, 410, 20), C.Gold);
        s.Part(Circle(244, 410, 20), C.Gold);
        using var grip = Box(132, 424, 36, 128, 12);
        s.Part(new SKPath(grip), C.Leather);
        s.Ink(Lines((132, 446, 168, 430), (132, 472, 168, 456), (132, 498, 168, 482), (132, 524, 168, 508), (132, 550, 168, 534)),
            C.Dark(C.Leather, 0.4f), 5, grip);
        // The pommel reaches up to y 538, over the end of the grip at 552 and the lowest wrap.
        s.Part(Circle(150, 564, 26), C.Gold);
        s.Part(Circle(150, 564, 10), C.Red, Shade.Flat);
    }

    private static void PaintHalberd(ToolSketch s)
    {
        s.Part(Box(139, 60, 22, 500, 11), C.DarkWood);
        s.Part(Box(132, 548, 36, 42, 12), C.DarkSteel);
        s.Part(Box(130, 262, 40, 24, 10), C.Red);
        s.Part(Poly(4, P(150, 14), P(168, 52), P(162, 110), P(138, 110), P(132, 52)), C.Steel);
        var axe = new SKPath();
        axe.MoveTo(142, 100);
        axe.CubicTo(100, 82, 50, 88, 20, 110);
        axe.CubicTo(44, 156, 44, 204, 20, 246);
        axe.CubicTo(62, 252, 108, 240, 142, 216);
        axe.Close();
        s.Part(axe, C.Steel, Shade.Round, gloss: true);
        var hook = new SKPath();
        hook.MoveTo(158, 126);
        hook.CubicTo(200, 132, 236, 146, 262, 176);
        hook.CubicTo(226, 168, 196, 172, 158, 186);
        hook.Close();
        s.Part(hook, C.Steel, Shade.Round);
        // The socket goes on last: it spans x 130 to 170 and y 96 to 240, hiding the inner edges
        // of axe (x 142) and hook (x 158) and the base of the spike at y 110.
        s.Part(Box(130, 96, 40, 144, 10), C.DarkSteel);
    }

    private static void PaintLightsaber(ToolSketch s)
    {
        // Glow, blue blade and white core are 76, 48 and 26 wide, all centred on x = 150; move or
        // resize them together. Their lower ends, at 420, 412 and 410, fall within the collar,
        // which spans 396 to 432.
        s.Glow(Box(112, 36, 76, 384, 38), SaberBlue.WithAlpha(180), 10);
        s.Light(Box(126, 40, 48, 372, 24), SaberBlue);
        s.Light(Box(137, 48, 26, 362, 13), C.White);
        s.Part(Box(124, 396, 52, 36, 10), C.DarkSteel);
        using var hilt = Box(130, 426, 40, 164, 10);
        s.Part(new SKPath(hilt), C.Steel, Shade.Auto, gloss: true);
        s.Ink(Lines((130, 480, 170, 480), (130, 502, 170, 502), (130, 524, 170, 524), (130, 546, 170, 546)), C.Charcoal, 10, hilt);
        // The button runs from x 166 to 182, so it overlaps the hilt by 4 and sticks out on the
        // right.
        s.Part(Box(166, 442, 16, 26, 6), C.Red);
        s.Part(Box(126, 568, 48, 22, 8), C.DarkSteel);
    }

    private static void PaintMagicWand(ToolSketch s)
    {
        s.Part(Box(140, 200, 20, 390, 10), C.Purple);
        s.Part(Box(134, 470, 32, 120, 14), C.Charcoal);
        s.Part(Box(132, 200, 36, 22, 9), C.Gold);
        // The glow uses the same centre as the star with both radii 6 larger, leaving an even rim;
        // change the two stars together.
        s.Glow(Star(150, 128, 102, 48, 5), C.Gold.WithAlpha(150), 8);
        s.Part(Star(150, 128, 96, 42, 5, 0, 10), C.Gold, Shade.Round, gloss: true);
        s.Part(Sparkle(46, 62, 24), C.White, Shade.Flat);
        s.Part(Sparkle(258, 230, 20), C.Pink, Shade.Flat);
        s.Part(Sparkle(52, 262, 15), C.Sky, Shade.Flat);
    }
}
