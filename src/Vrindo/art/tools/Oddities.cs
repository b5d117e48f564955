/*
 * Holds the subjects for a bomb, a glove and false teeth, each tying a frame to the code that
 * fills a sketch. The jaws share one painter, which takes the side and a vertical shift; the
 * denture calls it twice on the same sketch, the single jaws once. Shapes are placed in frame
 * coordinates, with y growing downwards, and go from back to front.
 */
using SkiaSharp;
using static Vrindo.Art.Tools.Shapes;
using C = Vrindo.Art.Tools.ToolPalette;

namespace Vrindo.Art.Tools;

/// <summary>The pictures that are not a held tool: the bomb, the bare hand's glove and the denture's jaws.</summary>
internal static class Oddities
{
    public static readonly ToolSubject Bomb = new(300, 340, PaintBomb, Tilt: -10f);
    public static readonly ToolSubject Glove = new(300, 440, PaintGlove, Tilt: 20f);
    public static readonly ToolSubject UpperJaw = new(320, 170, s => PaintJaw(s, upper: true, 0), Line: 8f);
    public static readonly ToolSubject LowerJaw = new(320, 170, s => PaintJaw(s, upper: false, 0), Line: 8f);
    public static readonly ToolSubject Denture = new(320, 350, s =>
    {
        PaintJaw(s, upper: true, 0);
        // Shifted by 180, the lower jaw's 170 units end at 350, the full height of this frame.
        PaintJaw(s, upper: false, 180);
    }, Tilt: 12f, Line: 8f);

    private static readonly SKColor BombBlack = new(0x33, 0x2E, 0x44);
    private static readonly SKColor Fuse = new(0xD9, 0xB0, 0x7A);
    private static readonly SKColor Gum = new(0xFF, 0x86, 0xA2);
    private static readonly SKColor Tooth = new(0xFF, 0xFC, 0xF2);

    private static void PaintBomb(ToolSketch s)
    {
        s.Glow(Circle(240, 54, 30), C.Gold.WithAlpha(210), 8);
        var fuse = new SKPath();
        fuse.MoveTo(222, 112);
        fuse.CubicTo(234, 90, 222, 70, 240, 56);
        s.Part(Tube(fuse, 12), Fuse, Shade.Flat);
        s.Part(Box(194, 92, 58, 42, 10).Moved(Turn(40, 223, 113)), C.DarkSteel);
        s.Part(Circle(146, 206, 120), BombBlack, Shade.Round, gloss: true);
        s.Light(Star(240, 54, 34, 13, 8, 0, 2), C.Orange);
        // Eight points stand 45 degrees apart, so a turn of 22 puts these between the points of
        // the larger star.
        s.Light(Star(240, 54, 23, 9, 8, 22, 2), C.Gold);
        s.Light(Circle(240, 54, 8), C.White);
    }

    private static void PaintGlove(ToolSketch s)
    {
        s.Part(Box(72, 44, 46, 200, 23), C.White);
        s.Part(Box(118, 22, 48, 220, 24), C.White);
        s.Part(Box(166, 40, 46, 200, 23), C.White);
        s.Part(Box(212, 90, 40, 160, 20), C.White);
        s.Part(Box(50, 222, 60, 120, 30).Moved(Turn(-34, 80, 342)), C.White, Shade.Round);
        // Added after the fingers and thumb so that it covers their roots.
        using var palm = Box(66, 170, 182, 200, 72);
        s.Part(new SKPath(palm), C.White, Shade.Round, gloss: true);
        s.Ink(Lines((118, 236, 118, 300), (158, 232, 158, 300), (198, 236, 198, 300)), C.Dark(C.White, 0.3f), 6, palm);
        using var cuff = Box(82, 352, 150, 78, 30);
        s.Part(new SKPath(cuff), C.White, Shade.Round);
        s.Ink(Lines((92, 378, 222, 378)), C.Dark(C.White, 0.25f), 6, cuff);
    }

    /// <summary>
    /// One jaw of the false teeth, seen from the front: a pink gum arch with teeth that shrink and
    /// rise towards the back. The lower jaw is the upper one mirrored top to bottom.
    /// </summary>
    private static void PaintJaw(ToolSketch s, bool upper, float dy)
    {
        // The lower jaw maps y to 170 + dy - y: with dy = 180, 62 lands at 288.
        var place = upper
            ? SKMatrix.CreateTranslation(0, dy)
            : SKMatrix.CreateScaleTranslation(1, -1, 0, 170 + dy);
        // A parabola, equal on both sides: 96 in the middle, 89.5 at a distance of 80.
        float GumLine(float dx) => 96 - 26 * (dx / 160) * (dx / 160);
        (float dx, float w, float h)[] teeth =
        {
            (138, 22, 40), (112, 28, 46), (83, 32, 52), (51, 34, 58), (17, 34, 64),
        };
        foreach (var (dx, w, h) in teeth)
            foreach (var side in new[] { -1f, 1f })
            {
                // Each tooth starts 14 above the gum line, so the gum added later covers its root.
                float cx = 160 + side * dx, top = GumLine(dx) - 14;
                s.Part(Box(cx - w / 2, top, w, h, w * 0.42f).Moved(place), Tooth, Shade.Round);
            }
        var gum = new SKPath();
        gum.MoveTo(14, 62);
        gum.CubicTo(24, 10, 296, 10, 306, 62);
        var edge = new List<SKPoint>();
        // Borders between the teeth above, which must change with them: the tooth centred on 17
        // and 34 wide ends at 34. They run right to left because the arch ends on the right.
        float[] gaps = { 150, 125, 97.5f, 67, 34, 0, -34, -67, -97.5f, -125, -150 };
        for (int i = 0; i < gaps.Length - 1; i++)
        {
            float a = gaps[i], b = gaps[i + 1], mid = (a + b) / 2;
            edge.Add(new SKPoint(160 + a, GumLine(a) + 6));
            edge.Add(new SKPoint(160 + mid, GumLine(mid) - 3));
        }
        edge.Add(new SKPoint(160 - 150, GumLine(150) + 6));
        gum.LineTo(edge[0].X, edge[0].Y);
        // Even entries are anchors between teeth, odd ones control points over a tooth, hence the
        // step of 2. A quadratic curve gets only halfway to its control, so the scallops are
        // shallower than those points suggest.
        for (int i = 1; i + 1 < edge.Count; i += 2) gum.QuadTo(edge[i].X, edge[i].Y - 4, edge[i + 1].X, edge[i + 1].Y);
        gum.Close();
        s.Part(gum.Moved(place), Gum, Shade.Round, gloss: upper);
    }
}
