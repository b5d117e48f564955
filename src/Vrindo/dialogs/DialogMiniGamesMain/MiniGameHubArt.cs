/*
 * Paints the hub's game icons in code, with no image files. Draw picks a background colour and a
 * scene method by key, and Badge renders that scene on a 300 by 300 surface. Scenes use fixed
 * coordinates on that surface, y pointing down, and paint from back to front, so the order of
 * their calls decides what covers what.
 */
using SkiaSharp;
using Vrindo.Art;
using Vrindo.Art.Scene;

namespace Vrindo.Dialogs;

/// <summary>The hub's game pictures: each game's idea on a round badge of its own colour.</summary>
internal static class MiniGameHubArt
{
    public const string Prefix = "minigames/icon_";
    private const int Size = 300;

    /// <summary>The picture for a key after "minigames/icon_" ("eggheld", ...), or null.</summary>
    public static SKBitmap? Draw(string name) => name switch
    {
        "eggheld" => Badge(ArtColors.Hex(0xFFC46B), HoldIt),
        "mergethem" => Badge(ArtColors.Hex(0xFF9DBB), MergeThem),
        "eggrainfull" => Badge(ArtColors.SkyTop, EggRainFull),
        "hittheegg" => Badge(ArtColors.Hex(0xA6E29A), HitTheEgg),
        _ => null,
    };

    /// <summary>
    /// The rim comes after Restore because the clip would otherwise cut off its outer half. The
    /// radius of 138 leaves 12 units to each edge, enough for that half.
    /// </summary>
    private static SKBitmap Badge(SKColor color, Action<SKCanvas> scene) => ArtSurface.Render(Size, Size, c =>
    {
        using var disc = Ink.Oval(150, 150, 138, 138);
        Ink.Shaded(c, disc, color, 0.3f, 0.2f);
        c.Save();
        c.ClipPath(disc, antialias: true);
        scene(c);
        c.Restore();
        Ink.StrokePath(c, disc, ArtColors.Outline, 9);
    });

    /// <summary>
    /// The outline width follows the rectangle's width, so small and large eggs keep matching
    /// borders.
    /// </summary>
    private static void Egg(SKCanvas c, SKRect r, SKColor color, float tilt = 0)
    {
        c.Save();
        // Turning about the rectangle's own centre keeps the egg in place; Save and Restore stop
        // the tilt reaching later shapes.
        c.RotateDegrees(tilt, r.MidX, r.MidY);
        using var egg = EggShape.Path(r);
        Ink.Shaded(c, egg, color, 0.35f, 0.3f);
        Ink.Highlight(c, egg, 0.8f);
        Ink.StrokePath(c, egg, ArtColors.Outline, EggShape.OutlineFor(r.Width) * 1.6f);
        c.Restore();
    }

    // An egg on the run with a fingertip pressed on it.
    private static void HoldIt(SKCanvas c)
    {
        foreach (var y in new[] { 120f, 160f, 200f })
            Ink.Line(c, 36, y, 78, y, ArtColors.Alpha(SKColors.White, 0.85f), 10);
        Egg(c, new SKRect(92, 76, 222, 246), ArtColors.Cream, 12);
        using var finger = new SKPath();
        // The curve forms the rounded tip. Both base corners lie about 135 from the badge's
        // centre, so the rim hides where the finger ends.
        finger.MoveTo(150, 150);
        finger.CubicTo(140, 118, 168, 104, 184, 126);
        finger.LineTo(262, 226);
        finger.LineTo(222, 264);
        finger.Close();
        Ink.Blob(c, finger, ArtColors.Hex(0xF5C9A8), 7, false);
        using var nail = Ink.Oval(164, 132, 12, 9);
        Ink.FillPath(c, nail, ArtColors.Hex(0xFBE4D6));
        Ink.Glow(c, 150, 148, 30, ArtColors.Alpha(ArtColors.Gold, 0.8f));
    }

    // Two small shapes meeting and the bigger one they make.
    private static void MergeThem(SKCanvas c)
    {
        // The two ovals end at x 122 and 178, which leaves room for the plus sign drawn from 128
        // to 172.
        using var left = Ink.Oval(84, 108, 38, 38);
        Ink.Blob(c, left, ArtColors.Teal, 7);
        using var right = Ink.Oval(216, 108, 38, 38);
        Ink.Blob(c, right, ArtColors.Teal, 7);
        Ink.Line(c, 128, 110, 172, 110, ArtColors.Outline, 9);
        Ink.Line(c, 150, 88, 150, 132, ArtColors.Outline, 9);
        using var big = Ink.Oval(150, 212, 62, 62);
        Ink.Blob(c, big, ArtColors.Orange, 8);
        using var star = Ink.Star(150, 212, 26, 11);
        Ink.FillPath(c, star, SKColors.White);
    }

    // Eggs of three kinds falling through streaks of rain.
    private static void EggRainFull(SKCanvas c)
    {
        // Each streak runs 40 down and 10 left, such as (60, 40) to (50, 80). Some ends fall
        // outside the disc and rely on Badge's clip.
        foreach (var (x, y) in new[] { (60f, 40f), (120f, 170f), (238f, 60f), (200f, 200f), (70f, 220f) })
            Ink.Line(c, x, y, x - 10, y + 40, ArtColors.Alpha(SKColors.White, 0.9f), 7);
        Egg(c, new SKRect(62, 60, 132, 150), ArtColors.Cream, -14);
        Egg(c, new SKRect(168, 44, 238, 134), ArtColors.Gold, 10);
        Egg(c, new SKRect(112, 150, 192, 252), ArtColors.Hex(0x9BCB3C), -4);
    }

    // A paddle, the ball on its way, and the egg it is aimed at.
    private static void HitTheEgg(SKCanvas c)
    {
        Egg(c, new SKRect(110, 36, 190, 136), ArtColors.Cream);
        using var trail = new SKPath();
        trail.MoveTo(120, 228);
        trail.LineTo(178, 176);
        using var dash = Ink.Stroke(ArtColors.Alpha(SKColors.White, 0.9f), 8);
        // The trail is about 78 long, so the 26-unit pattern gives three dashes; its upper end is
        // hidden under the ball.
        dash.PathEffect = SKPathEffect.CreateDash([14, 12], 0);
        c.DrawPath(trail, dash);
        Ink.Circle(c, 188, 166, 22, ArtColors.Outline);
        Ink.Circle(c, 188, 166, 16, ArtColors.Red);
        Ink.Circle(c, 182, 160, 5, ArtColors.Alpha(SKColors.White, 0.8f));
        using var paddle = Ink.RoundRect(new SKRect(70, 236, 230, 262), 13);
        Ink.Blob(c, paddle, ArtColors.Orange, 7);
    }
}
