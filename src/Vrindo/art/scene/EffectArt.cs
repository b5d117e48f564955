/*
 * Draws the small effect bitmaps by handing ArtSurface.Render a size and a callback that paints in
 * that bitmap's own pixel coordinates. The glow, spark, confetti and ring are pure white so a tint
 * can colour them, and the shard is white with a darker edge, while the flash, smoke and star
 * carry their own colours. No state is shared between the methods. Those that use Random seed it
 * with a fixed value, so the same call gives the same shape.
 */
using SkiaSharp;

namespace Vrindo.Art.Scene;

/// <summary>Sprites for bursts and sparkles; the engine animates their scale, alpha and tint.</summary>
internal static class EffectArt
{
    /// <summary>A soft white radial glow fading to transparent at the edge.</summary>
    public static SKBitmap Glow(int size) => ArtSurface.Render(size, size, c =>
    {
        // Half the size serves as both centre and radius, so alpha reaches 0 just at the bitmap's
        // edge. With size 100, alpha is 0.75 at 12.5 px, 0.25 at 30 px and 0 at 50 px.
        var r = size / 2f;
        using var shader = SKShader.CreateRadialGradient(new SKPoint(r, r), r,
            new[] { SKColors.White, ArtColors.Alpha(SKColors.White, 0.75f), ArtColors.Alpha(SKColors.White, 0.25f), SKColors.White.WithAlpha(0) },
            new[] { 0f, 0.25f, 0.6f, 1f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawCircle(r, r, r, p);
    });

    /// <summary>A curved white shell shard, one of six shapes.</summary>
    public static SKBitmap Shard(int k) => ArtSurface.Render(90, 90, c =>
    {
        var rng = new Random(k * 977 + 3);
        using var path = new SKPath();
        // Gives 4, 5 or 6 corners: k = 0 gives 4 and k = 5 gives 6.
        var n = 4 + k % 3;
        var a0 = (float)rng.NextDouble() * MathF.Tau;
        for (var i = 0; i < n; i++)
        {
            // The jitter is at most 0.3 radians either way. Even with six corners, 1.05 apart,
            // neighbours keep their order and the outline cannot cross itself.
            var a = a0 + i * MathF.Tau / n + ((float)rng.NextDouble() - 0.5f) * 0.6f;
            var r = 24f + (float)rng.NextDouble() * 16f;
            var pt = new SKPoint(45 + r * MathF.Cos(a), 45 + r * MathF.Sin(a) * 0.8f);
            if (i == 0) path.MoveTo(pt); else path.LineTo(pt);
        }
        path.Close();
        using var soft = Ink.Rounded(path, 4f);
        Ink.FillPath(c, soft, SKColors.White);
        // the shell's curve: a faint shade along one side keeps it white enough to tint
        c.Save();
        // The clip holds the shade inside the shard. It is restored before the outline is stroked,
        // or the outer half of that stroke would be cut off.
        c.ClipPath(soft, antialias: true);
        using var shade = SKShader.CreateLinearGradient(new SKPoint(10, 10), new SKPoint(80, 80),
            new[] { SKColors.Transparent, ArtColors.Alpha(ArtColors.Outline, 0.18f) }, SKShaderTileMode.Clamp);
        using var sp = new SKPaint { Shader = shade };
        c.DrawRect(0, 0, 90, 90, sp);
        c.Restore();
        Ink.StrokePath(c, soft, ArtColors.Alpha(ArtColors.Outline, 0.85f), 4f);
    });

    public static SKBitmap ExplosionFlash() => ArtSurface.Render(512, 512, c =>
    {
        Ink.Glow(c, 256, 256, 256, ArtColors.Alpha(ArtColors.Orange, 0.6f), 0.2f);
        using var outer = Ink.Rounded(Ink.Star(256, 256, 236, 150, 12, -90), 20);
        // The gradient radius equals the 236 given to the star, so the last, deepest orange falls
        // at the tips.
        using var sh = SKShader.CreateRadialGradient(new SKPoint(256, 256), 236,
            new[] { ArtColors.Hex(0xFFF6B0), ArtColors.Gold, ArtColors.Orange, ArtColors.Hex(0xFF6A1C) }, new[] { 0f, 0.35f, 0.7f, 1f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = sh };
        c.DrawPath(outer, p);
        using var inner = Ink.Rounded(Ink.Star(256, 256, 150, 96, 10, -70), 14);
        Ink.FillPath(c, inner, ArtColors.Alpha(ArtColors.Hex(0xFFF9D8), 0.9f));
        Ink.Glow(c, 256, 256, 110, SKColors.White, 0.3f);
    });

    public static SKBitmap SmokePuff() => ArtSurface.Render(256, 256, c =>
    {
        var rng = new Random(256);
        var grey = ArtColors.Hex(0xB9B4BE);
        for (var i = 0; i < 7; i++)
        {
            var a = i * MathF.Tau / 7;
            var x = 128 + 46 * MathF.Cos(a) + (float)rng.NextDouble() * 10;
            var y = 132 + 38 * MathF.Sin(a);
            Ink.Glow(c, x, y, 66, ArtColors.Alpha(grey, 0.85f), 0.45f);
        }
        // Painted after the ring of seven puffs, so it fills the middle and hides where they meet.
        Ink.Glow(c, 128, 128, 80, ArtColors.Alpha(ArtColors.Hex(0xD9D5DE), 0.95f), 0.5f);
        Ink.Glow(c, 106, 104, 40, ArtColors.Alpha(SKColors.White, 0.5f));
    });

    public static SKBitmap Spark() => ArtSurface.Render(64, 64, c =>
    {
        Ink.Glow(c, 32, 32, 30, ArtColors.Alpha(SKColors.White, 0.6f));
        using var star = Ink.Star(32, 32, 30, 6, 4, -90);
        Ink.FillPath(c, star, SKColors.White);
        using var small = Ink.Star(32, 32, 16, 4, 4, -45);
        Ink.FillPath(c, small, SKColors.White);
    });

    public static SKBitmap Star() => ArtSurface.Render(96, 96, c =>
    {
        using var star = Ink.Rounded(Ink.Star(48, 51, 42, 19, 5), 5);
        Ink.Blob(c, star, ArtColors.Gold, 5);
    });

    public static SKBitmap Confetti() => ArtSurface.Render(32, 16, c =>
    {
        using var r = Ink.RoundRect(new SKRect(1, 1, 31, 15), 5);
        Ink.FillPath(c, r, SKColors.White);
    });

    public static SKBitmap Ring() => ArtSurface.Render(256, 256, c =>
    {
        // Alpha stays 0 out to 88 px (0.7 of 126), is full from about 106 to 113 px, then fades
        // out by 126 px, 2 px inside the bitmap.
        using var sh = SKShader.CreateRadialGradient(new SKPoint(128, 128), 126,
            new[] { SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(0), SKColors.White, SKColors.White, SKColors.White.WithAlpha(0) },
            new[] { 0f, 0.7f, 0.84f, 0.9f, 1f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = sh };
        c.DrawCircle(128, 128, 126, p);
    });
}
