/*
 * Draws the egg rain's pictures in code, chosen by a key that also carries the size for the ring
 * parts. Draw matches the key and returns null for an unknown name or a size that does not parse
 * within its limits. The ring's proportions are fixed in pixels from the outer edge and have to
 * agree with DialogEggRainLayout, which lays the segments over the track.
 */
using SkiaSharp;
using Vrindo.Art;
using Vrindo.Art.Scene;

namespace Vrindo.Dialogs;

/// <summary>The egg rain's own pictures: the countdown ring and the timer's clock. The bursts of its eggs
/// are the falling eggs' own.</summary>
internal static class EggRainArt
{
    public const string Prefix = "eggrain/";

    /// <summary>The picture for a key after "eggrain/", or null.</summary>
    public static SKBitmap? Draw(string name)
    {
        if (name == "clock") return Clock();
        if (name.StartsWith("ring_track/", StringComparison.Ordinal))
            return KeyNumber.TryParse(name["ring_track/".Length..], 64, 1200, out var d) ? Track(d) : null;
        // A key such as "ring_segment/18x46" gives a width of 18 and a height of 46; CountdownRing
        // builds it from the segment size cast to whole numbers.
        if (name.StartsWith("ring_segment/", StringComparison.Ordinal))
            return KeyNumber.TrySize(name["ring_segment/".Length..], 4, 200, out var w, out var h) ? Segment(w, h) : null;
        return null;
    }

    private static SKBitmap Track(int d) => ArtSurface.Render(d, d, c =>
    {
        var r = d / 2f;
        using var back = Ink.Oval(r, r, r - 8, r - 8);
        Ink.FillPath(c, back, ArtColors.Alpha(ArtColors.SkyBottom, 0.9f));
        // The groove is 56 wide and centred 26 inside the edge, the same 26 the layout takes off
        // the ring's radius; change both together or the segments leave the groove.
        using var groove = Ink.Stroke(ArtColors.Alpha(ArtColors.Navy, 0.16f), 56);
        c.DrawCircle(r, r, r - 26, groove);
        Ink.StrokePath(c, back, ArtColors.Navy, 6);
        // With a width of 4 this line covers r - 58 to r - 54, so it ends exactly where the groove
        // begins.
        using var inner = Ink.Stroke(ArtColors.Navy, 4);
        c.DrawCircle(r, r, r - 56, inner);
    });

    private static SKBitmap Segment(int w, int h) => ArtSurface.Render(w, h, c =>
    {
        // The one pixel inset leaves an 18 wide segment 16 wide, and the radius of 9 - 1 = 8 makes
        // its ends full half circles.
        using var bar = Ink.RoundRect(new SKRect(1, 1, w - 1, h - 1), Math.Min(w, h) / 2f - 1);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
            new[] { ArtColors.Gold, ArtColors.Orange }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(bar, paint);
        Ink.StrokePath(c, bar, ArtColors.Darker(ArtColors.Orange, 0.3f), 2);
    });

    private static SKBitmap Clock() => ArtSurface.Render(120, 120, c =>
    {
        using var face = Ink.Oval(60, 64, 46, 46);
        Ink.Blob(c, face, SKColors.White, 7, false);
        using var tick = Ink.Stroke(ArtColors.Navy, 5);
        // Steps of three leave i = 0, 3, 6 and 9, the quarter hours, as short marks from 32 to 40
        // out of the face's 46.
        for (var i = 0; i < 12; i += 3)
        {
            var a = i * MathF.Tau / 12;
            c.DrawLine(60 + 32 * MathF.Cos(a), 64 + 32 * MathF.Sin(a), 60 + 40 * MathF.Cos(a), 64 + 40 * MathF.Sin(a), tick);
        }
        Ink.Line(c, 60, 64, 60, 36, ArtColors.Outline, 7);
        Ink.Line(c, 60, 64, 80, 72, ArtColors.Outline, 6);
        // Drawn after both hands, so it covers the point where they meet.
        Ink.Circle(c, 60, 64, 6, ArtColors.Red);
        using var bell = Ink.RoundRect(new SKRect(48, 6, 72, 18), 5);
        Ink.Blob(c, bell, ArtColors.Red, 5, false);
    });
}
