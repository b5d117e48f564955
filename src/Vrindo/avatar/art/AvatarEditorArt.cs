/*
 * Turns a picture key into a bitmap drawn in code. Draw is the way in: part keys go on to
 * AvatarPartArt, while the fixed interface keys pick Bin, Handle or Arrow, which paint through
 * ArtSurface.Render at fixed coordinates. Later shapes cover earlier ones, so the order of the
 * drawing calls matters.
 */
using SkiaSharp;
using Vrindo.Art;
using Vrindo.Art.Scene;

namespace Vrindo.AvatarEditor.Art;

/// <summary>The editor's own pictures: the bin, the turning handle and the arrows of its buttons.</summary>
internal static class AvatarEditorArt
{
    /// <summary>Everything under "avatar/": parts, and the editor's pictures under "avatar/ui/".</summary>
    public static SKBitmap? Draw(string key)
    {
        // The prefix is cut off first, so "avatar/parts/x" reaches AvatarPartArt as "x"; other
        // unmatched keys end as null.
        if (key.StartsWith("avatar/parts/", StringComparison.Ordinal)) return AvatarPartArt.Draw(key["avatar/parts/".Length..]);
        return key switch
        {
            "avatar/ui/bin" => Bin(),
            "avatar/ui/handle" => Handle(),
            "avatar/ui/arrow_up" => Arrow(up: true, layered: false),
            "avatar/ui/arrow_down" => Arrow(up: false, layered: false),
            "avatar/ui/layer_up" => Arrow(up: true, layered: true),
            "avatar/ui/layer_down" => Arrow(up: false, layered: true),
            _ => null,
        };
    }

    private static SKBitmap Bin() => ArtSurface.Render(160, 160, c =>
    {
        Ink.Glow(c, 80, 80, 80, ArtColors.Alpha(ArtColors.Red, 0.45f), 0.3f);
        using var can = Ink.Rounded(Poly(40, 52, 120, 52, 110, 140, 50, 140), 10);
        Ink.Blob(c, can, ArtColors.Red, 6);
        using var lid = Ink.RoundRect(new SKRect(30, 34, 130, 52), 8);
        Ink.Blob(c, lid, ArtColors.Darker(ArtColors.Red, 0.15f), 6);
        using var knob = Ink.RoundRect(new SKRect(66, 22, 94, 38), 6);
        Ink.Blob(c, knob, ArtColors.Darker(ArtColors.Red, 0.15f), 6);
        // The grooves lean with the tapering can: the one at x 64 ends at 65.92, the one at 96 at
        // 94.08, and the middle stays upright.
        foreach (var x in new[] { 64f, 80f, 96f }) Ink.Line(c, x, 68, x - (x - 80) * 0.12f, 124, SKColors.White.WithAlpha(200), 7);
    });

    private static SKBitmap Handle() => ArtSurface.Render(128, 128, c =>
    {
        Ink.Blob(c, new SKRect(6, 6, 122, 122), ArtColors.Teal, 6);
        using var arc = new SKPath();
        // Starts at -200 degrees and sweeps 250 clockwise to 50, leaving a 110 degree gap at the
        // bottom.
        arc.AddArc(new SKRect(34, 34, 94, 94), -200, 250);
        Ink.StrokePath(c, arc, SKColors.White, 11);
        using var tip = Poly(86, 26, 106, 56, 74, 56);
        Ink.FillPath(c, tip, SKColors.White);
    });

    private static SKBitmap Arrow(bool up, bool layered) => ArtSurface.Render(160, 160, c =>
    {
        c.Save();
        // Half a turn about the centre makes the down arrow, so the sheet lands on top.
        if (!up) c.RotateDegrees(180, 80, 80);
        if (layered)
        {
            using var sheet = Ink.RoundRect(new SKRect(30, 104, 130, 132), 10);
            Ink.FillPath(c, sheet, SKColors.White.WithAlpha(190));
        }
        using var head = Ink.Rounded(Poly(80, 22, 132, 78, 28, 78), 10);
        Ink.FillPath(c, head, SKColors.White);
        // The stem starts inside the head to hide the joint; when layered it stops at 98, short of
        // the sheet at 104.
        using var stem = Ink.RoundRect(new SKRect(64, 64, 96, layered ? 98 : 134), 8);
        Ink.FillPath(c, stem, SKColors.White);
        c.Restore();
    });

    /// <summary>
    /// Takes x, y pairs, so the count must be even and at least two; the caller owns the path.
    /// </summary>
    private static SKPath Poly(params float[] xy)
    {
        var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2) path.LineTo(xy[i], xy[i + 1]);
        path.Close();
        return path;
    }
}
