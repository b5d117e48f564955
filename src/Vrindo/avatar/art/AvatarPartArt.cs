/*
 * Draws the avatar's stick-on parts as bitmaps from code, with no image files read here. Control
 * enters at Draw, which splits a name into tag and number, checks it against the catalogue, sizes
 * the canvas and passes a callback to ArtSurface.Render; the callback picks the recipe for the
 * tag. Recipes place their points as fractions of w and h, y growing downwards, and paint back to
 * front, so the order of the calls decides what covers what. They share the outline width and the
 * palettes, and nothing is remembered between calls. Merge and Part are the helpers for joined
 * shapes and rounded bars.
 */
using SkiaSharp;
using Vrindo.Art;
using Vrindo.Art.Scene;
using Pen = Vrindo.Art.Scene.Ink;

namespace Vrindo.AvatarEditor.Art;

/// <summary>The decorations, drawn in the game's style: flat shapes with soft shading, one highlight and
/// the dark outline. Each category is one recipe; its parts are rows of the recipe's table.</summary>
internal static class AvatarPartArt
{
    private static readonly SKColor OutlineColor = ArtColors.Outline;
    private static readonly SKColor White = SKColors.White;
    /// <summary>
    /// Width in canvas units, not a fraction of w or h, so a small part gets as heavy a line as a
    /// large one. Recipes multiply it for lighter or bolder strokes, from 0.7 for fangs to 1.6 for
    /// the frown.
    /// </summary>
    private const float Outline = 7f;

    /// <summary>A part's picture by "&lt;tag&gt;_&lt;n&gt;", or null when there is no such part.</summary>
    public static SKBitmap? Draw(string name)
    {
        // The last underscore splits the name, so a tag may contain underscores itself. "hat_3"
        // gives cut = 3, tag "hat" and n = 3. A cut of -1 (no underscore) or 0 (empty tag) is
        // refused, and so is a number with a sign, a space, no digits or too many for an int.
        // Since n can't be negative, the palette lookups by remainder below stay in range.
        var cut = name.LastIndexOf('_');
        if (cut <= 0 || !int.TryParse(name[(cut + 1)..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n))
            return null;
        var tag = name[..cut];
        // The catalogue decides which numbers exist. This check has to come before drawing because
        // most recipes end in a default case that would draw something for any large n.
        var item = AvatarCatalogue.Parts.FirstOrDefault(p => p.image == AvatarCatalogue.ImagePath(tag, n));
        if (item == null) return null;
        // One unit of catalogue size becomes 100 pixels, and the cast drops any fraction: a size
        // of 1.5 by 0.75 gives a canvas of 150 by 75.
        var w = (int)(item.size.X * 100);
        var h = (int)(item.size.Y * 100);
        return ArtSurface.Render(w, h, c =>
        {
            // These tags must match the ones the catalogue builds its image paths from. A tag
            // without a case paints nothing, yet Draw still returns a bitmap and not null, so a
            // new category needs its line here as well as its catalogue rows.
            switch (tag)
            {
                case "hair": Hair(c, w, h, n); break;
                case "eyes": Eyes(c, w, h, n); break;
                case "eyebrow": Eyebrows(c, w, h, n); break;
                case "nose": Nose(c, w, h, n); break;
                case "mouth": Mouth(c, w, h, n); break;
                case "mustache": Mustache(c, w, h, n); break;
                case "beard": Beard(c, w, h, n); break;
                case "sunglasses": Sunglasses(c, w, h, n); break;
                case "hat": Hat(c, w, h, n); break;
                case "occasion": Occasion(c, w, h, n); break;
            }
        });
    }

    /// <summary>
    /// Eight colours for the eight styles, picked by n % 8, so the order here ties a colour to a
    /// shape. A ninth style would reuse the first colour unless one is added.
    /// </summary>
    private static readonly SKColor[] HairColors =
        [ArtColors.Hex(0x6B3E26), ArtColors.Hex(0xF2C14E), ArtColors.Hex(0x2B2B3A), ArtColors.Hex(0xE8642C), ArtColors.Hex(0xFF5D8F), ArtColors.Hex(0x4FB7E8), ArtColors.Hex(0xB9B9C9), ArtColors.Hex(0x8E5BD6)];

    private static void Hair(SKCanvas c, int w, int h, int n)
    {
        var color = HairColors[n % HairColors.Length];
        using var path = new SKPath();
        switch (n)
        {
            case 0: // spikes
                path.MoveTo(w * 0.06f, h * 0.95f);
                for (var i = 0; i < 7; i++)
                {
                    var x = w * (0.06f + i * 0.147f);
                    // Even spikes rise to 0.08h and odd ones to 0.2h, so tall and short alternate.
                    // Each spike ends where the next begins: i = 1 starts at 0.207w, peaks at
                    // 0.277w and comes down at 0.354w, which is the start of i = 2.
                    path.LineTo(x + w * 0.07f, h * (i % 2 == 0 ? 0.08f : 0.2f));
                    path.LineTo(x + w * 0.147f, h * 0.7f);
                }
                path.LineTo(w * 0.94f, h * 0.95f);
                path.Close();
                break;
            case 1: // curls
                // The two middle circles sit at 0.37h and the others at 0.5h, which domes the top.
                // The circles are separate contours until Merge joins them below.
                for (var i = 0; i < 6; i++) path.AddCircle(w * (0.14f + i * 0.145f), h * (0.55f - (i is 2 or 3 ? 0.18f : 0.05f)), h * 0.3f);
                break;
            case 2: // bob with a fringe
                // Both corner radii come from h, so the corners are circular whatever the width.
                // At 0.45h they slightly exceed half the rectangle's height of 0.88h, and Skia
                // scales them down to fit, which leaves no straight side edge.
                path.AddRoundRect(new SKRect(w * 0.04f, h * 0.1f, w * 0.96f, h * 0.98f), h * 0.45f, h * 0.45f);
                break;
            case 3: // mohawk
                path.MoveTo(w * 0.38f, h * 0.98f);
                // Each tooth falls over 0.06w, and the next peak comes only 0.01w later: peak at
                // 0.36w, valley at 0.42w, next peak at 0.43w. That gives steep left sides and
                // slanted right ones.
                for (var i = 0; i < 5; i++) { path.LineTo(w * (0.36f + i * 0.07f), h * 0.05f); path.LineTo(w * (0.42f + i * 0.07f), h * 0.5f); }
                path.LineTo(w * 0.62f, h * 0.98f);
                path.Close();
                break;
            case 4: // afro
                path.AddOval(new SKRect(w * 0.02f, h * 0.02f, w * 0.98f, h * 0.98f));
                break;
            case 5: // side part swoop
                path.MoveTo(w * 0.05f, h * 0.95f);
                // A control point may lie outside the canvas, as at -0.05h here, because it only
                // pulls the curve. The curve itself stays inside.
                path.CubicTo(w * 0.0f, h * 0.1f, w * 0.7f, h * -0.05f, w * 0.95f, h * 0.45f);
                path.CubicTo(w * 0.7f, h * 0.3f, w * 0.4f, h * 0.5f, w * 0.2f, h * 0.95f);
                path.Close();
                break;
            case 6: // bun
                // The bun reaches down to 0.45h and the hair below starts at 0.3h. The overlap is
                // needed for Merge to fuse them into one silhouette.
                path.AddOval(new SKRect(w * 0.36f, h * 0.0f, w * 0.64f, h * 0.45f));
                path.AddRoundRect(new SKRect(w * 0.1f, h * 0.3f, w * 0.9f, h * 0.98f), h * 0.4f, h * 0.4f);
                break;
            default: // long waves
                path.MoveTo(w * 0.08f, h * 0.98f);
                path.CubicTo(w * 0.0f, h * 0.2f, w * 0.25f, h * 0.02f, w * 0.5f, h * 0.04f);
                path.CubicTo(w * 0.75f, h * 0.02f, w * 1.0f, h * 0.2f, w * 0.92f, h * 0.98f);
                // Runs back along the bottom to the start and hollows the lower edge: with ends at
                // 0.98h and controls at 0.7h, the middle lies at 0.25 * 0.98 + 0.75 * 0.7 = 0.77h.
                path.CubicTo(w * 0.8f, h * 0.7f, w * 0.2f, h * 0.7f, w * 0.08f, h * 0.98f);
                path.Close();
                break;
        }
        using var merged = Merge(path);
        Pen.Blob(c, merged, color, Outline);
        // The strand line on the bob must follow the blob, which would otherwise paint over it.
        if (n == 2) Pen.Line(c, w * 0.3f, h * 0.35f, w * 0.28f, h * 0.7f, ArtColors.Darker(color, 0.35f), 6);
    }

    private static void Eyes(SKCanvas c, int w, int h, int n)
    {
        // The radius follows the height alone, so eyes stay round on a wide canvas and span 0.08h
        // to 0.92h.
        var r = h * 0.42f;
        // Side is -1 for the left eye and 1 for the right, putting the centres at 0.24w and 0.76w.
        // Multiplying an x offset by it mirrors the offset.
        foreach (var side in new[] { -1, 1 })
        {
            var cx = w / 2f + side * w * 0.26f;
            var cy = h / 2f;
            switch (n)
            {
                case 5: // hearts
                    using (var heart = EggSkins.Heart(cx, cy, r * 0.95f)) Pen.Blob(c, heart, ArtColors.Pink, Outline);
                    // The continue belongs to the foreach, not the switch: it moves on to the
                    // other eye and skips the white, the pupil and the extras below. The star case
                    // does the same.
                    continue;
                case 6: // stars
                    using (var star = Pen.Rounded(Pen.Star(cx, cy, r, r * 0.5f), 6)) Pen.Blob(c, star, ArtColors.Gold, Outline);
                    continue;
            }
            Pen.Blob(c, new SKRect(cx - r, cy - r, cx + r, cy + r), White, Outline, highlight: false);
            // Offset of the pupil from the eye's centre. With side, both pupils move outwards (1);
            // with -side, they cross towards the nose (7); without it, both look the same way.
            // Keep the offset's length plus the pupil's radius below r, or the pupil leaves the
            // white: style 1 reaches 0.35r + 0.5r = 0.85r.
            var look = n switch { 1 => new SKPoint(side * r * 0.35f, 0), 2 => new SKPoint(0, -r * 0.3f), 7 => new SKPoint(-side * r * 0.3f, r * 0.2f), _ => new SKPoint(r * 0.12f, r * 0.1f) };
            var pupil = n == 7 ? r * 0.28f : r * 0.5f;
            var iris = n switch { 3 => ArtColors.Teal, 4 => ArtColors.Hex(0x7B4A2A), _ => ArtColors.Hex(0x2A2340) };
            Pen.Circle(c, cx + look.X, cy + look.Y, pupil, iris);
            // The glint goes up and left in both eyes, not mirrored, as if lit from one side. It
            // scales with the pupil, so the small pupils of style 7 keep it inside too.
            Pen.Circle(c, cx + look.X - pupil * 0.35f, cy + look.Y - pupil * 0.35f, pupil * 0.3f, White);
            if (n == 2) // sleepy lids
            {
                using var lid = new SKPath();
                // Skia measures angles clockwise from the right because y grows downwards, so 180
                // plus a sweep of 180 is the upper half. Close adds the lid's straight lower edge
                // through the centre. The lid is painted after the pupil, which spans -0.8r to
                // 0.2r here, so only its lowest part still shows.
                lid.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), 180, 180);
                lid.Close();
                Pen.FillPath(c, lid, ArtColors.Hex(0xF6C9A0));
                Pen.StrokePath(c, lid, OutlineColor, Outline);
            }
            if (n == 3) // lashes
                for (var i = 0; i < 3; i++)
                {
                    // Negative angles point upwards. The left eye gets -150, -110 and -70 degrees;
                    // the right is turned by 20, to -130, -90 and -50. Each lash runs from the rim
                    // at r out to 1.35r.
                    var a = (-150 + i * 40 + (side > 0 ? 20 : 0)) * MathF.PI / 180;
                    Pen.Line(c, cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, cx + MathF.Cos(a) * r * 1.35f, cy + MathF.Sin(a) * r * 1.35f, OutlineColor, 6);
                }
        }
    }

    /// <summary>
    /// Shared by eyebrows, mustaches and beards, so a change of colour or order shows in all three.
    /// Equal numbers match for eyebrows and mustaches, while beards take the next entry.
    /// </summary>
    private static readonly SKColor[] BrowColors = [ArtColors.Hex(0x4A2E1E), ArtColors.Hex(0x2B2B3A), ArtColors.Hex(0xE8642C), ArtColors.Hex(0xB9B9C9), ArtColors.Hex(0x6B3E26), ArtColors.Hex(0xF2C14E)];

    private static void Eyebrows(SKCanvas c, int w, int h, int n)
    {
        var color = BrowColors[n % BrowColors.Length];
        foreach (var side in new[] { -1, 1 })
        {
            var cx = w / 2f + side * w * 0.26f;
            var tilt = n switch { 1 => side * 0.25f, 2 => -side * 0.25f, _ => 0f }; // angry, worried
            var thick = n is 3 or 5 ? h * 0.55f : h * 0.34f;
            using var path = new SKPath();
            var x0 = cx - w * 0.19f;
            var x1 = cx + w * 0.19f;
            var y0 = h * 0.55f + tilt * h * side * -1;
            var y1 = h * 0.55f - tilt * h * side * -1;
            // Height of the arch, measured from the higher end to the curve's control point; the
            // curve itself rises only half as far above level ends. For n = 0 both ends lie at
            // 0.55h and the control at 0.3h, so the lower edge peaks at 0.425h.
            var lift = n == 4 ? h * 0.45f : h * 0.25f;
            path.MoveTo(x0, y0);
            path.QuadTo(cx, Math.Min(y0, y1) - lift, x1, y1);
            // The upper edge starts just above the end point, by 0.2 of the thickness here and 0.3
            // at the other end, while its control point is lifted by the full thickness. So the
            // brow is fullest in the middle and narrow at the tips.
            path.LineTo(x1, y1 - thick * 0.2f);
            path.QuadTo(cx, Math.Min(y0, y1) - lift - thick, x0, y0 - thick * 0.3f);
            path.Close();
            Pen.Blob(c, path, color, Outline * 0.8f, highlight: false);
        }
    }

    /// <summary>
    /// Noses 0 and 1 have the same round shape, so their entries here are what tells them apart.
    /// Entries 0 and 4 are equal, but their shapes differ.
    /// </summary>
    private static readonly SKColor[] NoseColors = [ArtColors.Hex(0xF4A37A), ArtColors.Hex(0xEE3446), ArtColors.Hex(0xF7B6C8), ArtColors.Hex(0xE08A5C), ArtColors.Hex(0xF4A37A), ArtColors.Hex(0xC97B52)];

    private static void Nose(SKCanvas c, int w, int h, int n)
    {
        var color = NoseColors[n % NoseColors.Length];
        using var path = new SKPath();
        // Cases that break only build the path and leave painting to the Blob after the switch.
        // The snout and the triangle paint for themselves and return, because a second Blob would
        // cover the nostrils or redraw the triangle with sharp corners.
        switch (n)
        {
            case 2: // snout
                path.AddOval(new SKRect(w * 0.06f, h * 0.2f, w * 0.94f, h * 0.85f));
                Pen.Blob(c, path, color, Outline);
                Pen.Circle(c, w * 0.35f, h * 0.52f, w * 0.08f, ArtColors.Darker(color, 0.5f));
                Pen.Circle(c, w * 0.65f, h * 0.52f, w * 0.08f, ArtColors.Darker(color, 0.5f));
                return;
            case 3: // long
                path.MoveTo(w * 0.45f, h * 0.04f);
                path.CubicTo(w * 0.9f, h * 0.5f, w * 1.0f, h * 0.8f, w * 0.6f, h * 0.95f);
                path.CubicTo(w * 0.3f, h * 1.0f, w * 0.2f, h * 0.85f, w * 0.35f, h * 0.7f);
                path.Close();
                break;
            case 4: // triangle
                path.MoveTo(w * 0.5f, h * 0.06f);
                path.LineTo(w * 0.9f, h * 0.88f);
                path.LineTo(w * 0.1f, h * 0.88f);
                path.Close();
                using (var round = Pen.Rounded(path, 14)) Pen.Blob(c, round, color, Outline);
                return;
            case 5: // button
                path.AddOval(new SKRect(w * 0.22f, h * 0.3f, w * 0.78f, h * 0.86f));
                break;
            default: // round (0), clown (1)
                path.AddOval(new SKRect(w * 0.1f, h * 0.1f, w * 0.9f, h * 0.9f));
                break;
        }
        Pen.Blob(c, path, color, Outline);
    }

    private static void Mouth(SKCanvas c, int w, int h, int n)
    {
        var lips = ArtColors.Hex(0xC2334D);
        using var path = new SKPath();
        // Every case paints its own mouth and returns, since some are filled shapes and others
        // just a stroked open line. Any number without a case gets the smirk.
        switch (n)
        {
            case 0: // smile
                path.MoveTo(w * 0.06f, h * 0.25f);
                // A quadratic curve passes halfway between its control point and the middle of its
                // ends. The lower lip therefore reaches 0.75h though its control is at 1.25h, and
                // the upper one, drawn back on the next line, dips to 0.425h, leaving an opening
                // 0.325h deep.
                path.QuadTo(w * 0.5f, h * 1.25f, w * 0.94f, h * 0.25f);
                path.QuadTo(w * 0.5f, h * 0.6f, w * 0.06f, h * 0.25f);
                Pen.Blob(c, path, ArtColors.Hex(0x7A1E33), Outline, highlight: false);
                return;
            case 1: // grin with teeth
                path.MoveTo(w * 0.06f, h * 0.15f);
                path.LineTo(w * 0.94f, h * 0.15f);
                path.QuadTo(w * 0.5f, h * 1.3f, w * 0.06f, h * 0.15f);
                // Filled and stroked in separate steps, so the teeth can go between them and the
                // outline runs over their edges. Blob would draw the outline before the teeth.
                Pen.FillPath(c, path, ArtColors.Hex(0x7A1E33));
                using (var teeth = new SKPath())
                {
                    teeth.AddRect(new SKRect(w * 0.12f, h * 0.15f, w * 0.88f, h * 0.38f));
                    Pen.FillPath(c, teeth, White);
                }
                Pen.StrokePath(c, path, OutlineColor, Outline);
                return;
            case 2: // surprised
                path.AddOval(new SKRect(w * 0.3f, h * 0.08f, w * 0.7f, h * 0.92f));
                Pen.Blob(c, path, ArtColors.Hex(0x7A1E33), Outline, highlight: false);
                return;
            case 3: // tongue out
                path.MoveTo(w * 0.1f, h * 0.2f);
                path.QuadTo(w * 0.5f, h * 0.7f, w * 0.9f, h * 0.2f);
                Pen.StrokePath(c, path, OutlineColor, Outline * 1.3f);
                // Painted after the mouth line so that the tongue lies over it.
                using (var tongue = Pen.Oval(w * 0.6f, h * 0.62f, w * 0.14f, h * 0.3f)) Pen.Blob(c, tongue, ArtColors.Pink, Outline);
                return;
            case 4: // frown
                path.MoveTo(w * 0.15f, h * 0.85f);
                path.QuadTo(w * 0.5f, h * 0.05f, w * 0.85f, h * 0.85f);
                Pen.StrokePath(c, path, OutlineColor, Outline * 1.6f);
                return;
            case 5: // lips
                path.MoveTo(w * 0.08f, h * 0.5f);
                path.CubicTo(w * 0.3f, h * 0.0f, w * 0.45f, h * 0.2f, w * 0.5f, h * 0.3f);
                path.CubicTo(w * 0.55f, h * 0.2f, w * 0.7f, h * 0.0f, w * 0.92f, h * 0.5f);
                path.CubicTo(w * 0.7f, h * 1.0f, w * 0.3f, h * 1.0f, w * 0.08f, h * 0.5f);
                path.Close();
                Pen.Blob(c, path, lips, Outline);
                // The parting line comes after the blob to stay visible, and stops 0.04w short of
                // each corner of the lips.
                Pen.Line(c, w * 0.12f, h * 0.5f, w * 0.88f, h * 0.5f, ArtColors.Darker(lips, 0.4f), 5);
                return;
            case 6: // fangs
                path.MoveTo(w * 0.08f, h * 0.2f);
                path.QuadTo(w * 0.5f, h * 0.75f, w * 0.92f, h * 0.2f);
                Pen.StrokePath(c, path, OutlineColor, Outline * 1.3f);
                // Each value is the middle of a fang as a fraction of w. The mouth line is at
                // about 0.41h at both places, so tops at 0.4h and 0.42h sit on it; moving a fang
                // sideways means changing its height too.
                foreach (var x in new[] { 0.3f, 0.7f })
                {
                    using var fang = new SKPath();
                    fang.MoveTo(w * (x - 0.07f), h * 0.4f);
                    fang.LineTo(w * x, h * 0.9f);
                    fang.LineTo(w * (x + 0.07f), h * 0.42f);
                    fang.Close();
                    Pen.FillPath(c, fang, White);
                    Pen.StrokePath(c, fang, OutlineColor, Outline * 0.7f);
                }
                return;
            default: // smirk
                path.MoveTo(w * 0.15f, h * 0.55f);
                path.QuadTo(w * 0.55f, h * 0.75f, w * 0.88f, h * 0.2f);
                Pen.StrokePath(c, path, OutlineColor, Outline * 1.5f);
                return;
        }
    }

    private static void Mustache(SKCanvas c, int w, int h, int n)
    {
        var color = BrowColors[n % BrowColors.Length];
        using var path = new SKPath();
        // Both halves go into one path. Each case draws from the centre line outwards and back to
        // it, and the signed reach mirrors the x values: fully extended, the halves end at 0.04w
        // and 0.96w.
        foreach (var side in new[] { -1f, 1f })
        {
            var cx = w / 2f;
            var reach = w * 0.46f * side;
            switch (n)
            {
                case 0: // handlebar
                    path.MoveTo(cx, h * 0.35f);
                    path.CubicTo(cx + reach * 0.4f, h * 0.05f, cx + reach * 0.9f, h * 0.95f, cx + reach, h * 0.2f);
                    path.CubicTo(cx + reach * 0.8f, h * 0.75f, cx + reach * 0.4f, h * 0.85f, cx, h * 0.7f);
                    break;
                case 1: // walrus
                    path.MoveTo(cx, h * 0.15f);
                    path.CubicTo(cx + reach * 0.7f, h * 0.0f, cx + reach, h * 0.5f, cx + reach * 0.85f, h * 0.98f);
                    path.CubicTo(cx + reach * 0.5f, h * 0.8f, cx + reach * 0.2f, h * 0.9f, cx, h * 0.75f);
                    break;
                case 2: // pencil
                    path.MoveTo(cx, h * 0.45f);
                    path.QuadTo(cx + reach * 0.6f, h * 0.3f, cx + reach * 0.75f, h * 0.5f);
                    path.QuadTo(cx + reach * 0.5f, h * 0.6f, cx, h * 0.6f);
                    break;
                case 3: // chevron
                    path.MoveTo(cx, h * 0.2f);
                    path.LineTo(cx + reach * 0.8f, h * 0.6f);
                    path.LineTo(cx + reach * 0.7f, h * 0.9f);
                    path.LineTo(cx, h * 0.65f);
                    break;
                case 4: // curly
                    path.MoveTo(cx, h * 0.3f);
                    path.CubicTo(cx + reach * 0.5f, h * 0.1f, cx + reach * 1.05f, h * 0.3f, cx + reach * 0.85f, h * 0.55f);
                    path.CubicTo(cx + reach * 0.7f, h * 0.75f, cx + reach * 0.6f, h * 0.45f, cx + reach * 0.72f, h * 0.45f);
                    path.CubicTo(cx + reach * 0.5f, h * 0.8f, cx + reach * 0.2f, h * 0.7f, cx, h * 0.65f);
                    break;
                default: // brush
                    path.MoveTo(cx, h * 0.15f);
                    path.LineTo(cx + reach * 0.6f, h * 0.2f);
                    path.LineTo(cx + reach * 0.65f, h * 0.85f);
                    path.LineTo(cx, h * 0.85f);
                    break;
            }
            // Closes this half along the centre line before the other begins. The halves then
            // share that edge, and Merge removes it; otherwise an outline would run down the
            // middle.
            path.Close();
        }
        using var merged = Merge(path);
        Pen.Blob(c, merged, color, Outline);
    }

    private static void Beard(SKCanvas c, int w, int h, int n)
    {
        // Shifted by one from the mustache colours: beard 0 matches mustache 1, and beard 5 wraps
        // round to entry 0.
        var color = BrowColors[(n + 1) % BrowColors.Length];
        using var path = new SKPath();
        switch (n)
        {
            case 0: // full, around the mouth
                path.MoveTo(w * 0.02f, h * 0.02f);
                // The outer edge reaches 0.83h in the middle and the inner one, drawn next, only
                // 0.38h. The space between is the beard, and the hollow above it stays
                // transparent.
                path.CubicTo(w * 0.0f, h * 1.1f, w * 1.0f, h * 1.1f, w * 0.98f, h * 0.02f);
                path.CubicTo(w * 0.8f, h * 0.5f, w * 0.2f, h * 0.5f, w * 0.02f, h * 0.02f);
                break;
            case 1: // goatee
                path.MoveTo(w * 0.38f, h * 0.35f);
                path.QuadTo(w * 0.5f, h * 1.05f, w * 0.62f, h * 0.35f);
                path.QuadTo(w * 0.5f, h * 0.45f, w * 0.38f, h * 0.35f);
                break;
            case 2: // wizard
                path.MoveTo(w * 0.1f, h * 0.02f);
                path.CubicTo(w * 0.25f, h * 0.6f, w * 0.45f, h * 0.8f, w * 0.5f, h * 1.0f);
                path.CubicTo(w * 0.55f, h * 0.8f, w * 0.75f, h * 0.6f, w * 0.9f, h * 0.02f);
                path.QuadTo(w * 0.5f, h * 0.4f, w * 0.1f, h * 0.02f);
                break;
            case 3: // pointed
                path.MoveTo(w * 0.15f, h * 0.05f);
                path.LineTo(w * 0.5f, h * 0.98f);
                path.LineTo(w * 0.85f, h * 0.05f);
                path.QuadTo(w * 0.5f, h * 0.45f, w * 0.15f, h * 0.05f);
                break;
            case 4: // chin curtain
                path.MoveTo(w * 0.02f, h * 0.0f);
                path.CubicTo(w * 0.05f, h * 0.85f, w * 0.95f, h * 0.85f, w * 0.98f, h * 0.0f);
                path.LineTo(w * 0.88f, h * 0.0f);
                // The way back, inside the outer curve: 0.45h against about 0.64h in the middle,
                // so the band is roughly 0.19h deep at the chin and 0.1w wide at the ears.
                path.CubicTo(w * 0.85f, h * 0.6f, w * 0.15f, h * 0.6f, w * 0.12f, h * 0.0f);
                break;
            default: // curls
                // Centres at 0.35h, 0.55h, 0.7h, 0.55h and 0.35h hang the curls in a V, the lowest
                // ending at 0.9h.
                for (var i = 0; i < 5; i++) path.AddCircle(w * (0.18f + i * 0.16f), h * (0.35f + (i is 1 or 3 ? 0.2f : i == 2 ? 0.35f : 0f)), h * 0.2f);
                break;
        }
        // Closes the single contour of the drawn shapes. Circles are closed already, so it changes
        // nothing for the curls.
        path.Close();
        using var merged = Merge(path);
        Pen.Blob(c, merged, color, Outline);
    }

    private static void Sunglasses(SKCanvas c, int w, int h, int n)
    {
        // Frame, glass and lens shape are three separate choices by n. Styles 2, 3 and 4 differ in
        // frame and shape, 1 and 5 only in the glass on the oval lens, so a new style may need an
        // entry in each.
        var frame = n switch { 2 => ArtColors.Pink, 3 => ArtColors.Gold, 4 => ArtColors.Teal, _ => ArtColors.Hex(0x2A2340) };
        var glass = n switch { 1 => ArtColors.Hex(0x3A6EA5), 5 => ArtColors.Hex(0xEE3446), _ => ArtColors.Hex(0x1D1B2E) };
        // The bridge is drawn first, so the lenses cover its ends wherever they meet it.
        Pen.Line(c, w * 0.42f, h * 0.38f, w * 0.58f, h * 0.38f, frame, h * 0.1f);
        foreach (var side in new[] { -1, 1 })
        {
            var cx = w / 2f + side * w * 0.26f;
            var cy = h * 0.52f;
            var r = h * 0.42f;
            // Whichever shape is chosen, this variable owns the new path and disposes it at the
            // end of each turn of the loop.
            using var lens = n switch
            {
                2 => EggSkins.Heart(cx, cy, r),
                3 => Pen.Rounded(Pen.Star(cx, cy, r * 1.1f, r * 0.55f), 6),
                4 => Pen.RoundRect(new SKRect(cx - r * 1.15f, cy - r * 0.55f, cx + r * 1.15f, cy + r * 0.55f), r * 0.3f),
                0 => AviatorLens(cx, cy, r, side),
                _ => Pen.Oval(cx, cy, r, r * 0.9f),
            };
            Pen.FillPath(c, lens, glass);
            Pen.Highlight(c, lens, 0.55f);
            // The frame goes on last, over the edge of both the glass and the highlight.
            Pen.StrokePath(c, lens, frame, Outline * 1.4f);
        }
    }

    /// <summary>
    /// Returns a new path that the caller must dispose. The top edge is the same for both lenses;
    /// side only moves the bottom, whose joint at cx - 0.2r * side lies towards the nose on either
    /// lens.
    /// </summary>
    private static SKPath AviatorLens(float cx, float cy, float r, int side)
    {
        var path = new SKPath();
        path.MoveTo(cx - r, cy - r * 0.7f);
        path.LineTo(cx + r, cy - r * 0.7f);
        path.CubicTo(cx + r * 1.1f, cy + r * 0.6f, cx + r * 0.2f * side, cy + r * 1.1f, cx - r * 0.2f * side, cy + r * 0.9f);
        path.CubicTo(cx - r * 1.1f, cy + r * 0.6f, cx - r * 1.1f, cy, cx - r, cy - r * 0.7f);
        path.Close();
        return path;
    }

    private static void Hat(SKCanvas c, int w, int h, int n)
    {
        // Hats are stacks of separately outlined pieces, painted back to front. Each brim or band
        // overlaps the piece beneath to hide its lower edge: the top hat's body ends at 0.85h, its
        // brim starts at 0.8h. Moving one piece means checking that overlap.
        switch (n)
        {
            case 0: // top hat
                Part(c, new SKRect(w * 0.25f, h * 0.02f, w * 0.75f, h * 0.85f), 0.06f, ArtColors.Hex(0x2A2340));
                Part(c, new SKRect(w * 0.25f, h * 0.62f, w * 0.75f, h * 0.75f), 0.02f, ArtColors.Red);
                Part(c, new SKRect(w * 0.04f, h * 0.8f, w * 0.96f, h * 0.98f), 0.5f, ArtColors.Hex(0x2A2340));
                break;
            case 1: // cap
                using (var dome = new SKPath())
                {
                    // Only the upper half of this oval is used, so the dome's flat base lies at
                    // the oval's middle, (0.15h + 1.6h) / 2 = 0.875h. The oval may extend far
                    // below the canvas. The beanie's dome works the same way, with its base at
                    // 0.85h, behind the band.
                    dome.AddArc(new SKRect(w * 0.12f, h * 0.15f, w * 0.88f, h * 1.6f), 180, 180);
                    dome.Close();
                    Pen.Blob(c, dome, ArtColors.Red, Outline);
                }
                Part(c, new SKRect(w * 0.5f, h * 0.78f, w * 0.99f, h * 0.96f), 0.5f, ArtColors.Darker(ArtColors.Red, 0.2f));
                Pen.Circle(c, w * 0.5f, h * 0.17f, h * 0.06f, White);
                break;
            case 2: // cowboy
                using (var crown = new SKPath())
                {
                    crown.MoveTo(w * 0.25f, h * 0.8f);
                    crown.CubicTo(w * 0.2f, h * 0.1f, w * 0.4f, h * 0.0f, w * 0.5f, h * 0.2f);
                    crown.CubicTo(w * 0.6f, h * 0.0f, w * 0.8f, h * 0.1f, w * 0.75f, h * 0.8f);
                    crown.Close();
                    Pen.Blob(c, crown, ArtColors.Hex(0xB5773E), Outline);
                }
                using (var brim = new SKPath())
                {
                    brim.MoveTo(w * 0.02f, h * 0.6f);
                    // In the middle the brim covers 0.725h to 0.85h, which hides the crown's
                    // straight base at 0.8h.
                    brim.QuadTo(w * 0.5f, h * 1.1f, w * 0.98f, h * 0.6f);
                    brim.QuadTo(w * 0.5f, h * 0.85f, w * 0.02f, h * 0.6f);
                    brim.Close();
                    Pen.Blob(c, brim, ArtColors.Hex(0x9A6230), Outline);
                }
                break;
            case 3: // crown
                using (var crown = new SKPath())
                {
                    crown.MoveTo(w * 0.12f, h * 0.95f);
                    crown.LineTo(w * 0.08f, h * 0.2f);
                    crown.LineTo(w * 0.3f, h * 0.55f);
                    crown.LineTo(w * 0.5f, h * 0.05f);
                    crown.LineTo(w * 0.7f, h * 0.55f);
                    crown.LineTo(w * 0.92f, h * 0.2f);
                    crown.LineTo(w * 0.88f, h * 0.95f);
                    crown.Close();
                    using var round = Pen.Rounded(crown, 10);
                    Pen.Blob(c, round, ArtColors.Gold, Outline);
                }
                // The jewels take their size from h in both directions, so they are as wide as
                // they are tall on any canvas, and have a thinner outline to suit that size.
                foreach (var (x, col) in new[] { (0.3f, ArtColors.Red), (0.5f, ArtColors.Teal), (0.7f, ArtColors.Pink) })
                    Pen.Blob(c, new SKRect(w * x - h * 0.07f, h * 0.68f, w * x + h * 0.07f, h * 0.82f), col, 4);
                break;
            case 4: // beanie
                using (var dome = new SKPath())
                {
                    dome.AddArc(new SKRect(w * 0.1f, h * 0.2f, w * 0.9f, h * 1.5f), 180, 180);
                    dome.Close();
                    Pen.Blob(c, dome, ArtColors.Teal, Outline);
                }
                Part(c, new SKRect(w * 0.07f, h * 0.72f, w * 0.93f, h * 0.97f), 0.25f, ArtColors.Darker(ArtColors.Teal, 0.2f));
                Pen.Blob(c, new SKRect(w * 0.42f, h * 0.02f, w * 0.58f, h * 0.26f), White, Outline);
                break;
            case 5: // wizard
                using (var cone = new SKPath())
                {
                    cone.MoveTo(w * 0.2f, h * 0.88f);
                    cone.QuadTo(w * 0.45f, h * 0.3f, w * 0.72f, h * 0.02f);
                    cone.QuadTo(w * 0.7f, h * 0.4f, w * 0.8f, h * 0.88f);
                    cone.Close();
                    Pen.Blob(c, cone, ArtColors.Hex(0x5B4BC4), Outline);
                }
                Part(c, new SKRect(w * 0.04f, h * 0.82f, w * 0.96f, h * 0.98f), 0.5f, ArtColors.Hex(0x4A3BA8));
                using (var star = Pen.Rounded(Pen.Star(w * 0.5f, h * 0.55f, h * 0.1f, h * 0.05f), 3)) Pen.FillPath(c, star, ArtColors.Gold);
                break;
            case 6: // chef
                using (var puff = new SKPath())
                {
                    puff.AddCircle(w * 0.3f, h * 0.35f, h * 0.25f);
                    puff.AddCircle(w * 0.5f, h * 0.25f, h * 0.27f);
                    puff.AddCircle(w * 0.7f, h * 0.35f, h * 0.25f);
                    // Reaches up to 0.4h, into all three circles, so that Merge yields one puff.
                    // Its base at 0.9h disappears behind the band drawn afterwards.
                    puff.AddRect(new SKRect(w * 0.25f, h * 0.4f, w * 0.75f, h * 0.9f));
                    using var merged = Merge(puff);
                    Pen.Blob(c, merged, White, Outline);
                }
                Part(c, new SKRect(w * 0.25f, h * 0.72f, w * 0.75f, h * 0.96f), 0.1f, ArtColors.Hex(0xE9EEF4));
                break;
            default: // fedora
                using (var crown = new SKPath())
                {
                    crown.MoveTo(w * 0.22f, h * 0.8f);
                    crown.CubicTo(w * 0.22f, h * 0.2f, w * 0.3f, h * 0.1f, w * 0.5f, h * 0.25f);
                    crown.CubicTo(w * 0.7f, h * 0.1f, w * 0.78f, h * 0.2f, w * 0.78f, h * 0.8f);
                    crown.Close();
                    Pen.Blob(c, crown, ArtColors.Hex(0x6E6A7C), Outline);
                }
                Part(c, new SKRect(w * 0.22f, h * 0.6f, w * 0.78f, h * 0.74f), 0.02f, ArtColors.Hex(0x2A2340));
                Part(c, new SKRect(w * 0.02f, h * 0.76f, w * 0.98f, h * 0.94f), 0.5f, ArtColors.Hex(0x5B5768));
                break;
        }
    }

    private static void Occasion(SKCanvas c, int w, int h, int n)
    {
        switch (n)
        {
            case 0: // party hat
                using (var cone = new SKPath())
                {
                    cone.MoveTo(w * 0.5f, h * 0.1f);
                    cone.LineTo(w * 0.85f, h * 0.92f);
                    cone.LineTo(w * 0.15f, h * 0.92f);
                    cone.Close();
                    using var round = Pen.Rounded(cone, 10);
                    Pen.Blob(c, round, ArtColors.Pink, Outline);
                }
                // The dots zigzag down the cone: x switches between 0.38w and 0.6w while y steps
                // through 0.45h, 0.57h, 0.69h and 0.81h. Colour follows the same parity, so gold
                // is on the left and teal on the right.
                for (var i = 0; i < 4; i++) Pen.Circle(c, w * (0.38f + (i % 2) * 0.22f), h * (0.45f + i * 0.12f), w * 0.04f, i % 2 == 0 ? ArtColors.Gold : ArtColors.Teal);
                Pen.Blob(c, new SKRect(w * 0.42f, h * 0.0f, w * 0.58f, h * 0.18f), ArtColors.Gold, 5);
                break;
            case 1: // bow tie
                using (var bow = new SKPath())
                {
                    bow.MoveTo(w * 0.5f, h * 0.5f);
                    bow.LineTo(w * 0.06f, h * 0.22f);
                    bow.LineTo(w * 0.06f, h * 0.78f);
                    bow.Close();
                    // The second wing is a new contour in the same path, starting at the same
                    // centre point. The knot is painted later to cover the place where the two
                    // tips meet.
                    bow.MoveTo(w * 0.5f, h * 0.5f);
                    bow.LineTo(w * 0.94f, h * 0.22f);
                    bow.LineTo(w * 0.94f, h * 0.78f);
                    bow.Close();
                    using var round = Pen.Rounded(bow, 12);
                    Pen.Blob(c, round, ArtColors.Red, Outline);
                }
                Pen.Blob(c, new SKRect(w * 0.4f, h * 0.36f, w * 0.6f, h * 0.64f), ArtColors.Darker(ArtColors.Red, 0.15f), Outline);
                break;
            case 2: // winter hat
                using (var hat = new SKPath())
                {
                    hat.MoveTo(w * 0.1f, h * 0.8f);
                    hat.CubicTo(w * 0.15f, h * 0.2f, w * 0.6f, h * 0.0f, w * 0.9f, h * 0.35f);
                    hat.LineTo(w * 0.88f, h * 0.8f);
                    hat.Close();
                    Pen.Blob(c, hat, ArtColors.Red, Outline);
                }
                Part(c, new SKRect(w * 0.04f, h * 0.72f, w * 0.96f, h * 0.96f), 0.5f, White);
                Pen.Blob(c, new SKRect(w * 0.8f, h * 0.25f, w * 0.98f, h * 0.45f), White, Outline);
                break;
            case 3: // flower
                for (var i = 0; i < 6; i++)
                {
                    // Six petals 60 degrees apart, centred 0.25 out from the middle and reaching
                    // 0.17 each way. They extend to 0.42, inside the canvas, and inwards to 0.08,
                    // where the gold centre, 0.14 in radius and painted last, covers their inner
                    // ends.
                    var a = i * MathF.PI / 3;
                    Pen.Blob(c, new SKRect(w / 2f + MathF.Cos(a) * w * 0.25f - w * 0.17f, h / 2f + MathF.Sin(a) * h * 0.25f - h * 0.17f,
                        w / 2f + MathF.Cos(a) * w * 0.25f + w * 0.17f, h / 2f + MathF.Sin(a) * h * 0.25f + h * 0.17f), ArtColors.Pink, 5);
                }
                Pen.Blob(c, new SKRect(w * 0.36f, h * 0.36f, w * 0.64f, h * 0.64f), ArtColors.Gold, 5);
                break;
            case 4: // bunny ears
                foreach (var side in new[] { -1f, 1f })
                {
                    using var ear = Pen.Oval(w / 2f + side * w * 0.2f, h * 0.5f, w * 0.14f, h * 0.46f);
                    Pen.Blob(c, ear, White, Outline);
                    using var inner = Pen.Oval(w / 2f + side * w * 0.2f, h * 0.55f, w * 0.07f, h * 0.32f);
                    Pen.FillPath(c, inner, ArtColors.Lighter(ArtColors.Pink, 0.3f));
                }
                break;
            default: // balloon
                using (var balloon = Pen.Oval(w * 0.5f, h * 0.38f, w * 0.3f, h * 0.36f)) Pen.Blob(c, balloon, ArtColors.Teal, Outline);
                // Despite its name this holds the balloon's string: an open curve, stroked and not
                // filled.
                using (var text = new SKPath())
                {
                    text.MoveTo(w * 0.5f, h * 0.74f);
                    text.QuadTo(w * 0.4f, h * 0.86f, w * 0.55f, h * 0.98f);
                    Pen.StrokePath(c, text, OutlineColor, 5);
                }
                break;
        }
    }

    /// <summary>
    /// The corner radius is a fraction of the bar's own height: 0.5 gives half-round ends on a wide
    /// bar, 0.02 almost square corners. A brim from 0.8h to 0.98h on a canvas 100 high is 18 tall
    /// and gets a radius of 9.
    /// </summary>
    private static void Part(SKCanvas c, SKRect rect, float round, SKColor color)
    {
        using var path = Pen.RoundRect(rect, rect.Height * round);
        Pen.Blob(c, path, color, Outline);
    }

    // Overlapping circles and strokes are drawn as one shape, so the outline goes round the outside only.
    private static SKPath Merge(SKPath path)
    {
        // Simplify returns null when it can't work the shape out, and the copy then stands in with
        // its inner edges kept. Either way the result is a new path, so callers dispose it as well
        // as the one they passed in, which stays unchanged.
        return path.Simplify() ?? new SKPath(path);
    }
}
