/*
 * Paints an egg by combining EggShape's outline, EggSkins' colours and pattern, and the breakage
 * held in a CrackPlan. Egg and Half both go through Draw; Half only sets a zig-zag clip first.
 * Draw calls Shell straight onto the canvas below stage 5, and from stage 5 onto a separate layer
 * so that pieces can be cut out and redrawn out of place. Cracks show from stage 2, chips from 4,
 * lifted pieces from 5 and the open hole from 6.
 */
using SkiaSharp;

namespace Vrindo.Art.Scene;

/// <summary>The themed eggs at each cracking stage, and the two halves the break animation throws apart.</summary>
internal static class EggArt
{
    public const int Themes = 20;
    /// <summary>
    /// Half passes this as its stage, while Draw, Shell and Cracks compare against literal numbers,
    /// so changing it means changing those tests too.
    /// </summary>
    public const int Stages = 6;

    public static SKBitmap Egg(int theme, int stage) =>
        ArtSurface.Render(EggShape.Width, EggShape.Height, c => Draw(c, theme, stage));

    /// <summary>The stage-6 egg cut along a zig-zag: the top or the bottom half, in the full egg's frame.</summary>
    public static SKBitmap Half(int theme, bool top) =>
        ArtSurface.Render(EggShape.Width, EggShape.Height, c =>
        {
            using var cut = SplitLine(theme, top);
            // Without antialiasing each pixel along the cut belongs wholly to one half, so the two
            // halves meet with no faint seam.
            c.ClipPath(cut, antialias: false);
            Draw(c, theme, Stages);
        });

    private static SKPath SplitLine(int theme, bool top)
    {
        var frame = EggShape.Frame(theme);
        // The seed depends on the theme alone, not on top, so both halves get the same zig-zag and
        // fit together.
        var rng = new Random(theme * 31 + 7);
        var y = frame.Top + frame.Height * 0.5f;
        var path = new SKPath();
        path.MoveTo(-10, top ? -10 : EggShape.Height + 10);
        var up = true;
        // Steps are under 60 px and the loop runs to 660, so the last tooth lies beyond the 600 px
        // picture and the cut spans its full width.
        for (var x = -10f; x <= EggShape.Width + 60; x += 40f + (float)rng.NextDouble() * 20f, up = !up)
            path.LineTo(x, y + (up ? -26f : 26f) * (0.6f + (float)rng.NextDouble() * 0.4f));
        path.LineTo(EggShape.Width + 60, top ? -10 : EggShape.Height + 10);
        path.Close();
        return path;
    }

    public static void Draw(SKCanvas c, int theme, int stage)
    {
        var frame = EggShape.Frame(theme);
        using var egg = EggShape.ForTheme(theme);
        // The plan's paths are disposed in the finally block, also on the early return, so a plan
        // shared between draws would fail on the second one.
        var plan = CrackPlan.For(theme, frame, egg);
        try
        {
            if (stage < 5)
            {
                Shell(c, theme, stage, frame, egg, plan);
                return;
            }
            using var layer = new ArtSurface(EggShape.Width, EggShape.Height);
            Shell(layer.Canvas, theme, stage, frame, egg, plan);
            c.Save();
            // Successive difference clips add up, so the shell is drawn with all the lifted pieces
            // missing.
            foreach (var lift in plan.Lifts) c.ClipPath(lift.Piece, SKClipOperation.Difference, antialias: true);
            layer.DrawOnto(c);
            c.Restore();
            var lifted = stage == 6 ? 1.5f : 1f;
            foreach (var lift in plan.Lifts)
            {
                // the gap left behind, then the piece tilted out of it
                Ink.FillPath(c, lift.Piece, ArtColors.Hole);
                c.Save();
                c.Translate(lift.Offset.X * lifted, lift.Offset.Y * lifted);
                // The rotation acts on the piece first, about its pivot in unshifted coordinates,
                // and the translation then moves the result. At stage 6 both are half as large
                // again: 8 degrees becomes 12.
                c.RotateDegrees(lift.Degrees * lifted, lift.Pivot.X, lift.Pivot.Y);
                using (var shadow = Ink.Fill(ArtColors.Alpha(ArtColors.Outline, 0.35f)))
                {
                    c.Save();
                    c.Translate(5, 8);
                    c.DrawPath(lift.Piece, shadow);
                    c.Restore();
                }
                c.Save();
                // Clip and layer share the moved transform, so the piece shows the very patch of
                // shell that was cut out above.
                c.ClipPath(lift.Piece, antialias: true);
                layer.DrawOnto(c);
                c.Restore();
                Ink.StrokePath(c, lift.Piece, ArtColors.Outline, 4f);
                c.Restore();
            }
        }
        finally
        {
            foreach (var chip in plan.Chips) chip.Dispose();
            foreach (var lift in plan.Lifts) lift.Piece.Dispose();
            plan.Hole.Dispose();
        }
    }

    private static void Shell(SKCanvas c, int theme, int stage, SKRect frame, SKPath egg, CrackPlan plan)
    {
        var outline = EggShape.OutlineFor(frame.Width);
        c.Save();
        c.ClipPath(egg, antialias: true);
        var baseColor = EggSkins.Base(theme);
        if (theme == 19)
        {
            // translucent: a darker core shows through the jelly
            Ink.FillPath(c, egg, ArtColors.Hex(0x2FA84A));
            Ink.Glow(c, frame.MidX, frame.MidY + 40, frame.Width * 0.62f, ArtColors.Alpha(baseColor, 0.92f), 0.4f);
        }
        else
        {
            Ink.FillPath(c, egg, baseColor);
        }
        EggSkins.Pattern(c, theme, frame);
        Ink.RimShade(c, egg, theme == 18 ? 0.5f : 0.38f);
        Ink.Highlight(c, egg, 0.75f, 1.1f);
        if (stage >= 2) Cracks(c, plan, stage);
        if (stage >= 6) Hole(c, plan.Hole, plan.Hub, frame);
        c.Restore();
        // Stroked after the clip is lifted so its outer half survives. The widest egg, 580 px, has
        // a 17.4 px line reaching 8.7 px out, within the 10 px margin.
        Ink.StrokePath(c, egg, ArtColors.Outline, outline);
    }

    private static void Cracks(SKCanvas c, CrackPlan plan, int stage)
    {
        using var dark = Ink.Stroke(ArtColors.Outline, 1f);
        using var bevel = Ink.Stroke(ArtColors.Alpha(SKColors.White, 0.55f), 1f);
        foreach (var crack in plan.Cracks)
        {
            if (crack.Stage > stage) continue;
            // Older cracks widen by 15% per stage: one from stage 2 is 1.6 times its width at
            // stage 6.
            var grow = 1f + 0.15f * (stage - crack.Stage);
            var pts = crack.Points;
            // All of a crack's pale bevel goes down before its dark line, so no bevel segment
            // covers a dark joint.
            for (var i = 1; i < pts.Length; i++)
            {
                // Thins the crack towards its end: with 5 points the factors run from 0.88 to
                // 0.52.
                var taper = 1f - 0.6f * i / pts.Length;
                var width = crack.Width * grow * taper;
                bevel.StrokeWidth = Math.Max(1f, width * 0.45f);
                c.DrawLine(pts[i - 1].X + width * 0.6f, pts[i - 1].Y + width * 0.6f, pts[i].X + width * 0.6f, pts[i].Y + width * 0.6f, bevel);
            }
            for (var i = 1; i < pts.Length; i++)
            {
                var taper = 1f - 0.6f * i / pts.Length;
                dark.StrokeWidth = crack.Width * grow * taper;
                c.DrawLine(pts[i - 1], pts[i], dark);
            }
        }
        if (stage < 4) return;
        foreach (var chip in plan.Chips)
        {
            Ink.FillPath(c, chip, ArtColors.Hole);
            Ink.StrokePath(c, chip, ArtColors.Outline, 3f);
        }
    }

    private static void Hole(SKCanvas c, SKPath hole, SKPoint hub, SKRect frame)
    {
        // the shell's broken edge has thickness: a pale rim around the opening
        Ink.StrokePath(c, hole, ArtColors.Hex(0xFFF6E4), 16f);
        // Covers the inner half of the 16 px rim, leaving 8 px outside the hole; the final 6 px
        // outline hides 3 of those.
        Ink.FillPath(c, hole, ArtColors.Hole);
        c.Save();
        c.ClipPath(hole, antialias: true);
        var r = hole.Bounds.Width * 0.38f;
        Ink.Glow(c, hub.X, hub.Y + r * 0.5f, r, ArtColors.Alpha(ArtColors.Hex(0xFFC24A), 0.75f), 0.05f);
        Ink.Glow(c, hub.X, hub.Y + r * 0.55f, r * 0.45f, ArtColors.Alpha(ArtColors.Hex(0xFFF3B0), 0.8f));
        c.Restore();
        Ink.StrokePath(c, hole, ArtColors.Outline, 6f);
    }
}
