/*
 * Paints level medals and the locked medal as three layers on one canvas: crossed ribbons, then a
 * coin-like disc over their lower ends, then a figure stamped into the disc. Medal and Locked
 * differ in colours and in the figure they pass to Emboss, which calls it back twice. Positions
 * hang on the shared disc centre and radius, while the ribbon's coordinates are fixed to match
 * them.
 */
using SkiaSharp;

namespace Vrindo.Art.Scene;

/// <summary>The twelve level medals (bronze, silver, gold) and the locked grey one.</summary>
internal static class MedalArt
{
    public const int Width = 320;
    public const int Height = 380;
    /// <summary>
    /// The disc spans y 110 to 362, so it covers the ribbon ends at y 150 to 170 and leaves room
    /// for the outline above the bitmap's bottom at 380.
    /// </summary>
    private const float Cx = 160f, Cy = 236f, R = 126f;

    /// <summary>
    /// Levels 1 to 4, 5 to 8 and 9 upwards share a metal and ribbon pair each.
    /// </summary>
    private static (SKColor Metal, SKColor RibbonA, SKColor RibbonB) Tier(int level) => level switch
    {
        <= 4 => (ArtColors.Hex(0xD98B4A), ArtColors.Hex(0x2E8BD8), ArtColors.Hex(0x7CC6FF)),
        <= 8 => (ArtColors.Hex(0xC9D3DD), ArtColors.Red, ArtColors.Hex(0xFF8A96)),
        _ => (ArtColors.Gold, ArtColors.Hex(0x7A3FC8), ArtColors.Hex(0xB48BFF)),
    };

    /// <summary>
    /// Level counts from 1 and picks CreatureArt.Names[level - 1], so it must stay within that
    /// array. SceneArt lets through 1 to 12.
    /// </summary>
    public static SKBitmap Medal(int level) => ArtSurface.Render(Width, Height, c =>
    {
        var (metal, a, b) = Tier(level);
        Ribbon(c, a, b);
        Disc(c, metal);
        Emboss(c, metal, canvas =>
        {
            const float box = 190f;
            // Places a 190-pixel box around the disc's centre, raised by 4, then scales the
            // creature's own size to it. Emboss restores the canvas after each call, so these
            // transforms do not pile up.
            canvas.Translate(Cx - box / 2f, Cy - box / 2f - 4);
            canvas.Scale(box / CreatureArt.Size);
            CreatureArt.Draw(canvas, CreatureArt.Names[level - 1], shell: false);
        });
    });

    public static SKBitmap Locked() => ArtSurface.Render(Width, Height, c =>
    {
        var grey = ArtColors.Hex(0xB4BAC2);
        Ribbon(c, ArtColors.Hex(0x8A929C), ArtColors.Hex(0xC2C8D0));
        Disc(c, grey);
        Emboss(c, grey, canvas =>
        {
            using var q = Glyphs.QuestionMark(Cx, Cy, 150f);
            // The black is never seen: Emboss keeps the glyph's coverage and replaces its colour.
            using var p = Ink.Fill(SKColors.Black);
            canvas.DrawPath(q, p);
        });
    });

    private static void Ribbon(SKCanvas c, SKColor a, SKColor b)
    {
        using var left = new SKPath();
        left.MoveTo(58, 0); left.LineTo(150, 0); left.LineTo(176, 150); left.LineTo(110, 170); left.Close();
        using var right = new SKPath();
        // The left strip mirrored about x = 160, so 58 becomes 262 and 176 becomes 144. Drawn
        // second, it lies on top where the two cross.
        right.MoveTo(262, 0); right.LineTo(170, 0); right.LineTo(144, 150); right.LineTo(210, 170); right.Close();
        Ink.Blob(c, left, a, 7, false);
        Ink.Blob(c, right, b, 7, false);
        using var stripe = Ink.Stroke(ArtColors.Alpha(SKColors.White, 0.6f), 8);
        c.DrawLine(102, 4, 138, 150, stripe);
        c.DrawLine(218, 4, 182, 150, stripe);
    }

    private static void Disc(SKCanvas c, SKColor metal)
    {
        using var outer = Ink.Oval(Cx, Cy, R, R);
        Ink.Shaded(c, outer, metal, 0.35f, 0.35f);
        Ink.StrokePath(c, outer, ArtColors.Outline, 9);
        using var inner = Ink.Oval(Cx, Cy, R - 22, R - 22);
        Ink.Shaded(c, inner, ArtColors.Lighter(metal, 0.12f), 0.3f, 0.2f);
        Ink.StrokePath(c, inner, ArtColors.Darker(metal, 0.35f), 5);
        // small notches around the rim, like a struck coin
        using var dot = Ink.Fill(ArtColors.Alpha(SKColors.White, 0.55f));
        for (var i = 0; i < 24; i++)
        {
            var a = i * MathF.Tau / 24;
            // The 24 dots stand 15 degrees apart at radius 115, halfway between the rim at 126 and
            // the inner disc at 104.
            c.DrawCircle(Cx + (R - 11) * MathF.Cos(a), Cy + (R - 11) * MathF.Sin(a), 3, dot);
        }
        Ink.Highlight(c, outer, 0.55f, 0.9f);
    }

    /// <summary>Stamps a figure into the disc: a light edge below-right and the figure in darker metal.</summary>
    private static void Emboss(SKCanvas c, SKColor metal, Action<SKCanvas> figure)
    {
        void Layer(SKColor color, float dx, float dy)
        {
            // SrcIn keeps the layer's alpha and swaps its colours for the given one, turning any
            // figure into a flat silhouette. The filter sits on the layer's paint, so it takes
            // effect at Restore, over the whole figure at once.
            using var filter = SKColorFilter.CreateBlendMode(color, SKBlendMode.SrcIn);
            using var paint = new SKPaint { ColorFilter = filter };
            c.SaveLayer(paint);
            c.Translate(dx, dy);
            figure(c);
            c.Restore();
        }
        // The light copy goes first, shifted by 3 pixels; the dark one then covers all but a
        // sliver at the lower right.
        Layer(ArtColors.Alpha(ArtColors.Lighter(metal, 0.7f), 0.9f), 3, 3);
        Layer(ArtColors.Darker(metal, 0.38f), 0, 0);
    }
}
