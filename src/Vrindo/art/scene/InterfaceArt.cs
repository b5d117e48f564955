/*
 * Draws interface pieces whose strokes and margins are a share of the piece's own size held under
 * a pixel cap, so small pieces keep their proportions and large ones do not grow heavy borders.
 * Each drawing method paints inside a callback given to ArtSurface.Render, from back to front:
 * shadow or lip, then face, then shine, then outline. The methods do not check their input
 * themselves; SceneArt tests the style with IsStyle and the sides against MinSide and MaxSide
 * before calling. No state is kept between calls.
 */
using SkiaSharp;

namespace Vrindo.Art.Scene;

/// <summary>Panels, banners, buttons, counters and grid cells, drawn at the exact size they are shown.</summary>
internal static class InterfaceArt
{
    /// <summary>
    /// Limits for either side of a sized piece, in pixels and both inclusive. SceneArt applies them
    /// while parsing the key, so a key asking for 15 or 2001 pixels yields no picture.
    /// </summary>
    public const int MinSide = 16;
    public const int MaxSide = 2000;
    private const float Lip = 10f;

    /// <summary>
    /// An unknown style gives SKColors.Empty instead of throwing. IsStyle relies on that marker, so
    /// no real style may map to it.
    /// </summary>
    public static SKColor StyleColor(string style) => style switch
    {
        "orange" => ArtColors.Orange,
        "teal" => ArtColors.Teal,
        "pink" => ArtColors.Pink,
        "gray" => ArtColors.Gray,
        "green" => ArtColors.Green,
        "gold" => ArtColors.Gold,
        "red" => ArtColors.Red,
        "white" => SKColors.White,
        _ => SKColors.Empty,
    };

    public static bool IsStyle(string style) => StyleColor(style) != SKColors.Empty;

    public static SKBitmap Solid(SKColor color) => ArtSurface.Render(8, 8, c => c.Clear(color));

    public static SKBitmap Panel(int w, int h) => ArtSurface.Render(w, h, c =>
    {
        // The margin leaves room for the shadow and reaches its 16-pixel cap once the shorter side
        // passes about 133. The face sits high in it, with 0.6 of a margin above and 1.4 below. At
        // 400x300 the face runs from y 9.6 to 277.6, the shadow shape ends at 288.8 and its 11.2
        // spread stops exactly at 300.
        var margin = Math.Min(16f, Math.Min(w, h) * 0.12f);
        var stroke = Math.Min(6f, Math.Min(w, h) * 0.08f);
        var r = new SKRect(margin, margin * 0.6f, w - margin, h - margin * 1.4f);
        var radius = Math.Min(48f, Math.Min(r.Width, r.Height) / 2f);
        SoftShadow(c, new SKRect(r.Left, r.Top + margin * 0.6f, r.Right, r.Bottom + margin * 0.7f), radius, margin * 0.7f, 0.3f);
        using var face = Ink.Fill(SKColors.White);
        c.DrawRoundRect(r, radius, radius, face);
        using var edge = Ink.Stroke(ArtColors.Navy, stroke);
        // Moves the outline in by half its width so that it stays within the white face; the
        // radius shrinks by the same amount to keep the corners concentric.
        var inset = new SKRect(r.Left + stroke / 2, r.Top + stroke / 2, r.Right - stroke / 2, r.Bottom - stroke / 2);
        c.DrawRoundRect(inset, radius - stroke / 2, radius - stroke / 2, edge);
    });

    public static SKBitmap Header(int w, int h) => ArtSurface.Render(w, h, c =>
    {
        var stroke = Math.Clamp(Math.Min(w, h) * 0.06f, 1.5f, 6f);
        // Ribbon tails appear from a width of three times the height. At 600x100 the tail is 55
        // and the stroke 6, so the band covers x 61 to 539 and y 6 to 76, while the left tail
        // spans x 6 to 99 and hangs down to 94. The overlap from 61 to 99 is what the band hides.
        var tail = w >= h * 3 ? h * 0.55f : 0f;
        var band = new SKRect(tail + stroke, stroke, w - tail - stroke, h * (tail > 0 ? 0.82f : 1f) - stroke);
        if (tail > 0)
        {
            // swallow-tailed ribbon ends tucked behind the banner
            foreach (var left in new[] { true, false })
            {
                // Mirrors x for the right-hand end, so both tails come from one set of points.
                float X(float x) => left ? x : w - x;
                using var end = new SKPath();
                end.MoveTo(X(stroke), h * 0.3f);
                end.LineTo(X(tail * 1.8f), h * 0.3f);
                end.LineTo(X(tail * 1.8f), h - stroke);
                end.LineTo(X(stroke), h - stroke);
                end.LineTo(X(tail * 0.5f), h * 0.65f);
                end.Close();
                Ink.FillPath(c, end, ArtColors.Darker(ArtColors.Orange, 0.28f));
                Ink.StrokePath(c, end, ArtColors.Navy, stroke);
            }
        }
        var radius = Math.Min(band.Height / 2f, 40f);
        using var face = Ink.RoundRect(band, radius);
        Ink.FillPath(c, face, ArtColors.Orange);
        // The clip lets the darker strip run past the band's bottom and still end on its rounded
        // corners. It must be restored before the outline is drawn, or the outer half of that
        // stroke would be cut off.
        c.Save();
        c.ClipPath(face, antialias: true);
        using var lower = Ink.Fill(ArtColors.Darker(ArtColors.Orange, 0.15f));
        c.DrawRect(band.Left, band.Bottom - band.Height * 0.22f, band.Width, band.Height, lower);
        using var shine = Ink.Fill(ArtColors.Alpha(SKColors.White, 0.3f));
        c.DrawRoundRect(new SKRect(band.Left + radius * 0.6f, band.Top + band.Height * 0.1f, band.Right - radius * 0.6f, band.Top + band.Height * 0.36f), radius * 0.3f, radius * 0.3f, shine);
        c.Restore();
        Ink.StrokePath(c, face, ArtColors.Navy, stroke);
    });

    /// <summary>
    /// A soft halo around a rounded rectangle from a few widening strokes: a blur of a
    /// 2000-pixel panel costs tens of milliseconds, this costs almost nothing.
    /// </summary>
    private static void SoftShadow(SKCanvas c, SKRect r, float radius, float spread, float alpha, SKColor? color = null)
    {
        var tint = color ?? ArtColors.Outline;
        using var fill = Ink.Fill(ArtColors.Alpha(tint, alpha * 0.5f));
        c.DrawRoundRect(r, radius, radius, fill);
        const int steps = 5;
        using var ring = Ink.Stroke(tint, 1);
        // All rings are centred on the edge of r, with ring i reaching spread * i / 5 outwards.
        // Five of them overlap next to the edge and one remains at the far end, which makes the
        // fade. With alpha 0.3 the fill gets 0.15 and each ring 0.048. The strokes also cover the
        // inside of r, so callers paint the face afterwards.
        for (var i = steps; i >= 1; i--)
        {
            var w = spread * i / steps;
            ring.StrokeWidth = w * 2;
            ring.Color = ArtColors.Alpha(tint, alpha * 0.5f / steps * 1.6f);
            c.DrawRoundRect(r, radius, radius, ring);
        }
    }

    /// <summary>
    /// A twentieth of the shorter side: 1.5 pixels up to a side of 30, and 5 from a side of 100.
    /// </summary>
    private static float OutlineFor(int w, int h) => Math.Clamp(Math.Min(w, h) * 0.05f, 1.5f, 5f);

    /// <summary>A pill (or a circle when square) with a darker lip underneath, a top shine and a navy outline.</summary>
    public static SKBitmap Button(string style, int w, int h) => ArtSurface.Render(w, h, c =>
    {
        var color = StyleColor(style);
        var stroke = OutlineFor(w, h);
        var lip = Math.Min(Lip, h * 0.14f);
        var outer = new SKRect(stroke / 2, stroke / 2, w - stroke / 2, h - stroke / 2);
        // The radius comes from the face, which is shorter than the body by the lip, and both
        // shapes share it so their upper corners coincide. At 200x100 the stroke is 5 and the lip
        // 10, so the face is 85 high and the radius 42.5.
        var radius = Math.Min(outer.Width, outer.Height - lip) / 2f;
        var face = new SKRect(outer.Left, outer.Top, outer.Right, outer.Bottom - lip);
        // White takes a fixed lip colour here, while the other styles derive theirs from the style
        // colour.
        var dark = style == "white" ? ArtColors.Hex(0xC9D6E2) : ArtColors.Darker(color, 0.3f);
        using var body = Ink.RoundRect(outer, radius);
        Ink.FillPath(c, body, dark);
        using var top = Ink.RoundRect(face, radius);
        using (var g = SKShader.CreateLinearGradient(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom),
                   new[] { ArtColors.Lighter(color, 0.22f), color, ArtColors.Darker(color, style == "white" ? 0.04f : 0.08f) },
                   new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { IsAntialias = true, Shader = g })
            c.DrawPath(top, p);
        var shineH = face.Height * 0.3f;
        // The radius is at most half the face width, so the inset takes no more than 27.5% from
        // each side and the shine cannot turn inside out.
        var inset = Math.Min(radius * 0.55f, face.Width * 0.3f);
        using var shine = Ink.Fill(ArtColors.Alpha(SKColors.White, 0.42f));
        c.DrawRoundRect(new SKRect(face.Left + inset, face.Top + face.Height * 0.1f, face.Right - inset, face.Top + face.Height * 0.1f + shineH), shineH / 2, shineH / 2, shine);
        using var edge = Ink.Stroke(ArtColors.Navy, stroke);
        c.DrawPath(body, edge);
        // Face and body share their top and sides, where this thinner line falls on the navy edge.
        // It shows by itself along the bottom of the face, where it separates face from lip.
        using var seam = Ink.Stroke(ArtColors.Alpha(ArtColors.Navy, 0.35f), Math.Max(1f, stroke * 0.5f));
        c.DrawPath(top, seam);
    });

    public static SKBitmap Bar(int w, int h) => ArtSurface.Render(w, h, c =>
    {
        var stroke = OutlineFor(w, h);
        var r = new SKRect(stroke / 2, stroke / 2, w - stroke / 2, h - stroke / 2);
        var radius = Math.Min(r.Width, r.Height) / 2f;
        using var fill = Ink.Fill(ArtColors.Alpha(SKColors.White, 0.85f));
        c.DrawRoundRect(r, radius, radius, fill);
        using var edge = Ink.Stroke(ArtColors.Navy, stroke);
        c.DrawRoundRect(r, radius, radius, edge);
    });

    public static SKBitmap Slot(int w, int h, bool selected) => ArtSurface.Render(w, h, c =>
    {
        // Selected and plain slots fill the same bitmap size, so the glow and thicker border are
        // taken from the cell. At 100x100 a selected cell runs from 11.5 to 88.5 and a plain one
        // from 1.5 to 98.5.
        var glow = selected ? Math.Min(10f, Math.Min(w, h) * 0.08f) : 0f;
        var border = selected ? Math.Clamp(Math.Min(w, h) * 0.07f, 2f, 9f) : Math.Clamp(Math.Min(w, h) * 0.03f, 1f, 4f);
        var r = new SKRect(glow + border / 2, glow + border / 2, w - glow - border / 2, h - glow - border / 2);
        var radius = Math.Min(r.Width, r.Height) * 0.18f;
        if (selected) SoftShadow(c, r, radius, glow, 0.9f, ArtColors.Gold);
        using var cell = Ink.Fill(ArtColors.Cream);
        c.DrawRoundRect(r, radius, radius, cell);
        using var inner = Ink.Stroke(ArtColors.Alpha(ArtColors.Hex(0xC9AE7E), 0.5f), Math.Max(1f, border * 0.6f));
        var inset = border * 1.2f;
        c.DrawRoundRect(new SKRect(r.Left + inset, r.Top + inset, r.Right - inset, r.Bottom - inset), radius * 0.8f, radius * 0.8f, inner);
        using var edge = Ink.Stroke(selected ? ArtColors.Orange : ArtColors.Hex(0xD9C296), border);
        c.DrawRoundRect(r, radius, radius, edge);
    });
}
