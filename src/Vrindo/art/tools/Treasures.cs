/*
 * Draws a gold bar and three gems as flat polygons whose differing tones suggest cut faces. Each
 * ToolSubject holds only a reference to its paint method, which runs when Sketch() is called and
 * adds parts to the sketch it is given, back to front. The bar and the green sapphire share
 * Facets, which fills the band between two outlines; the diamond lists its triangles directly, and
 * the amethyst is built from Crystal calls. The palettes are only read.
 */
using SkiaSharp;
using static Vrindo.Art.Tools.Shapes;
using C = Vrindo.Art.Tools.ToolPalette;

namespace Vrindo.Art.Tools;

/// <summary>Gold bar and gems: nothing to hold them by, so each stands on the bottom centre of its 300 x 600 frame.</summary>
internal static class Treasures
{
    public static readonly ToolSubject GoldBullion = new(300, 600, PaintGoldBullion, Tilt: 40f);
    public static readonly ToolSubject Diamond = new(300, 600, PaintDiamond, Tilt: 15f);
    public static readonly ToolSubject Amethyst = new(300, 600, PaintAmethyst, Tilt: 12f);
    public static readonly ToolSubject GreenSapphire = new(300, 600, PaintGreenSapphire, Tilt: 25f);

    /// <summary>
    /// These palettes are initialised after the subjects above, which is harmless because a paint
    /// method runs only from Sketch(), not while the subject is constructed.
    /// </summary>
    private static readonly SKColor[] Ice = { new(0xE8, 0xF9, 0xFF), new(0xB8, 0xE8, 0xFF), new(0x8F, 0xD3, 0xFF), new(0xCF, 0xF1, 0xFF) };
    private static readonly SKColor[] Violet = { new(0xC5, 0x94, 0xFF), new(0x9A, 0x5A, 0xE8), new(0x70, 0x3A, 0xC0) };
    private static readonly SKColor[] Jade = { new(0x8C, 0xE8, 0xB0), new(0x3C, 0xC8, 0x7C), new(0x22, 0x96, 0x5C), new(0x5A, 0xD8, 0x94) };

    /// <summary>Flat facets between two rings of corners, shaded so light comes from the upper left.</summary>
    private static void Facets(ToolSketch s, SKPoint[] outer, SKPoint[] inner, SKColor[] tones)
    {
        // One four-sided facet per edge of the outer ring. Both rings need the same number of
        // corners in the same order, as inner is read with outer's indices.
        for (int i = 0; i < outer.Length; i++)
        {
            // Wraps the last corner to the first, so the band closes: with four corners, i = 3
            // gives j = 0.
            int j = (i + 1) % outer.Length;
            s.Part(Poly(3, outer[i], outer[j], inner[j], inner[i]), tones[i % tones.Length], Shade.Flat);
        }
    }

    /// <summary>
    /// Scales each corner's distance from c by k, keeping count and order as Facets needs. With k =
    /// 0.8 about (150, 349), the corner (80, 108) becomes (94, 156.2).
    /// </summary>
    private static SKPoint[] Ring(SKPoint[] pts, float k, SKPoint c)
        => pts.Select(p => new SKPoint(c.X + (p.X - c.X) * k, c.Y + (p.Y - c.Y) * k)).ToArray();

    private static void PaintGoldBullion(ToolSketch s)
    {
        SKPoint[] outer = { P(46, 40), P(254, 40), P(254, 590), P(46, 590) };
        SKPoint[] top = { P(88, 88), P(212, 88), P(212, 542), P(88, 542) };
        // One tone per side in corner order: top, right, bottom, left.
        Facets(s, outer, top, new[] { C.Light(C.Gold, 0.35f), C.DeepGold, C.Dark(C.DeepGold, 0.2f), C.Gold });
        // The copy goes to Part, while face itself is still needed for Ink below and is disposed
        // when the method returns.
        using var face = Poly(6, top);
        s.Part(new SKPath(face), C.Gold, Shade.Round, gloss: true);
        var stamp = new SKPath();
        stamp.AddRoundRect(new SKRect(108, 240, 192, 390), 14, 14);
        stamp.MoveTo(124, 280); stamp.LineTo(176, 280);
        stamp.MoveTo(124, 315); stamp.LineTo(176, 315);
        stamp.MoveTo(124, 350); stamp.LineTo(160, 350);
        s.Ink(stamp, C.DeepGold, 6, face);
    }

    private static void PaintDiamond(ToolSketch s)
    {
        SKPoint[] top = { P(86, 110), P(128, 110), P(172, 110), P(214, 110) };
        SKPoint[] girdle = { P(12, 214), P(80, 214), P(150, 214), P(220, 214), P(288, 214) };
        var culet = P(150, 590);
        // Runs through both kinds of crown triangle, so the seven facets take tones 0, 1, 2, 3, 0,
        // 1, 2 and neighbours differ.
        int n = 0;
        for (int i = 0; i < 4; i++)
        {
            s.Part(Poly(2, top[i], girdle[i], girdle[i + 1]), Ice[n++ % 4], Shade.Flat);
            // Four top corners have only three gaps between them, hence no such triangle at i = 3.
            if (i < 3) s.Part(Poly(2, top[i], girdle[i + 1], top[i + 1]), Ice[n++ % 4], Shade.Flat);
        }
        // The culet stays sharp: rounding so fine a point would pull it well back from the grip.
        for (int i = 0; i < 4; i++) s.Part(Poly(0, girdle[i], girdle[i + 1], culet), Ice[(i + 1) % 4], Shade.Flat);
        s.Part(Poly(0, P(150, 214), P(190, 214), culet), C.White, Shade.Flat);
        s.Light(Sparkle(214, 112, 30), C.White);
    }

    /// <summary>
    /// Draws one crystal standing on (x, y), as two halves that meet along its centre line. Both
    /// get the same turn about the foot, so they stay joined. The shade must be 0 or 1, because the
    /// right half uses shade + 1 and Violet has three tones.
    /// </summary>
    private static void Crystal(ToolSketch s, float x, float y, float h, float w, float angle, int shade)
    {
        var turn = Turn(angle, x, y);
        // The slanted tip takes 0.62 of the width: the tall crystal (y 540, h 512, w 100) has its
        // tip at 28 and its shoulders at 90.
        float shoulder = y - h + w * 0.62f;
        s.Part(Poly(3, P(x - w / 2, y), P(x - w / 2, shoulder), P(x, y - h), P(x, y)).Moved(turn), Violet[shade], Shade.Flat);
        s.Part(Poly(3, P(x, y), P(x, y - h), P(x + w / 2, shoulder), P(x + w / 2, y)).Moved(turn), Violet[shade + 1], Shade.Flat);
    }

    private static void PaintAmethyst(ToolSketch s)
    {
        Crystal(s, 108, 530, 290, 66, -13, 1);
        Crystal(s, 192, 528, 300, 70, 13, 1);
        Crystal(s, 150, 540, 512, 100, 0, 0);
        Crystal(s, 112, 566, 150, 52, -28, 0);
        Crystal(s, 192, 568, 160, 54, 26, 0);
        s.Light(Sparkle(118, 120, 22), C.White);
        // The rock comes after the crystals because it hides their feet, which end between y 528
        // and 568.
        s.Part(Poly(26, P(36, 530), P(90, 500), P(210, 500), P(266, 534), P(252, 590), P(48, 590)), C.Mix(C.DarkSteel, C.Cream, 0.2f), Shade.Round);
    }

    private static void PaintGreenSapphire(ToolSketch s)
    {
        SKPoint[] outer = { P(80, 108), P(220, 108), P(264, 152), P(264, 546), P(220, 590), P(80, 590), P(36, 546), P(36, 152) };
        var centre = P(150, 349);
        var step = Ring(outer, 0.8f, centre);
        var table = Ring(outer, 0.58f, centre);
        // One tone per side, clockwise from the top edge; the eight entries must follow the corner
        // order of outer.
        SKColor[] tones = { Jade[0], Jade[3], Jade[2], Jade[2], Jade[2], Jade[1], Jade[1], Jade[0] };
        Facets(s, outer, step, tones);
        Facets(s, step, table, tones.Select(t => C.Light(t, 0.15f)).ToArray());
        s.Part(Poly(4, table), Jade[1], Shade.Round, gloss: true);
        s.Light(Sparkle(226, 132, 24), C.White);
    }
}
