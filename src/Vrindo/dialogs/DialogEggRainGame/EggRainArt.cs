using SkiaSharp;
using Vrindo.Art;
using Vrindo.Art.Scene;

namespace Vrindo.Dialogs;

/// <summary>The egg rain's own pictures: the countdown ring, the timer's clock and the bursts of tapped
/// eggs (shell pieces of the level's theme over a splash, the bad egg's goo, the super egg's gold, the
/// time egg's flash).</summary>
internal static class EggRainArt
{
    public const string Prefix = "eggrain/";

    public static string BurstPath(string kind) => Prefix + "burst/" + kind;

    private static readonly SKColor BadGreen = ArtColors.Hex(0x9BCB3C);
    private static readonly SKColor Sky = ArtColors.Hex(0x8FD3FF);

    /// <summary>The picture for a key after "eggrain/", or null.</summary>
    public static SKBitmap? Draw(string name)
    {
        if (name == "clock") return Clock();
        if (name.StartsWith("ring_track/", StringComparison.Ordinal))
            return KeyNumber.TryParse(name["ring_track/".Length..], 64, 1200, out var d) ? Track(d) : null;
        if (name.StartsWith("ring_segment/", StringComparison.Ordinal))
            return KeyNumber.TrySize(name["ring_segment/".Length..], 4, 200, out var w, out var h) ? Segment(w, h) : null;
        if (!name.StartsWith("burst/", StringComparison.Ordinal)) return null;
        var kind = name["burst/".Length..];
        return kind switch
        {
            "bad" => Burst(c => Shards(c, shell => GooEgg(shell), 11), splash: BadGreen, yolk: ArtColors.Hex(0x6E9A22)),
            "super" => Sparkle(ArtColors.Gold, ArtColors.Hex(0xFFF6B0)),
            "time" => Sparkle(Sky, SKColors.White, clock: true),
            _ when kind.StartsWith("theme", StringComparison.Ordinal) && KeyNumber.TryParse(kind[5..], 1, EggArt.Themes, out var theme) =>
                Burst(c => Shards(c, shell => EggArt.Draw(shell, theme, 1), theme), splash: ArtColors.Hex(0xFFF8EC),
                    yolk: ArtColors.Hex(0xFFB627)),
            _ => null,
        };
    }

    private static SKBitmap Track(int d) => ArtSurface.Render(d, d, c =>
    {
        var r = d / 2f;
        using var back = Ink.Oval(r, r, r - 8, r - 8);
        Ink.FillPath(c, back, ArtColors.Alpha(ArtColors.SkyBottom, 0.9f));
        using var groove = Ink.Stroke(ArtColors.Alpha(ArtColors.Navy, 0.16f), 56);
        c.DrawCircle(r, r, r - 26, groove);
        Ink.StrokePath(c, back, ArtColors.Navy, 6);
        using var inner = Ink.Stroke(ArtColors.Navy, 4);
        c.DrawCircle(r, r, r - 56, inner);
    });

    private static SKBitmap Segment(int w, int h) => ArtSurface.Render(w, h, c =>
    {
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
        for (var i = 0; i < 12; i += 3)
        {
            var a = i * MathF.Tau / 12;
            c.DrawLine(60 + 32 * MathF.Cos(a), 64 + 32 * MathF.Sin(a), 60 + 40 * MathF.Cos(a), 64 + 40 * MathF.Sin(a), tick);
        }
        Ink.Line(c, 60, 64, 60, 36, ArtColors.Outline, 7);
        Ink.Line(c, 60, 64, 80, 72, ArtColors.Outline, 6);
        Ink.Circle(c, 60, 64, 6, ArtColors.Red);
        using var bell = Ink.RoundRect(new SKRect(48, 6, 72, 18), 5);
        Ink.Blob(c, bell, ArtColors.Red, 5, false);
    });

    private const int BurstSide = 280;
    private const float Mid = BurstSide / 2f;

    /// <summary>A splash with a yolk, and shell pieces flying out of it.</summary>
    private static SKBitmap Burst(Action<SKCanvas> shards, SKColor splash, SKColor yolk) =>
        ArtSurface.Render(BurstSide, BurstSide, c =>
        {
            using var blob = SplashPath(new Random((int)(uint)splash & 0xFFFF));
            Ink.FillPath(c, blob, ArtColors.Alpha(splash, 0.92f));
            Ink.StrokePath(c, blob, ArtColors.Alpha(ArtColors.Outline, 0.8f), 5);
            using var centre = Ink.Oval(Mid + 4, Mid + 6, 36, 32);
            Ink.Blob(c, centre, yolk, 5);
            shards(c);
        });

    private static SKPath SplashPath(Random rng)
    {
        var path = new SKPath();
        const int lobes = 9;
        for (var i = 0; i <= lobes; i++)
        {
            var a = i * MathF.Tau / lobes;
            var r = 64f + (float)rng.NextDouble() * 22f;
            var p = new SKPoint(Mid + r * MathF.Cos(a), Mid + r * MathF.Sin(a));
            if (i == 0)
            {
                path.MoveTo(p);
                continue;
            }
            var am = a - MathF.PI / lobes;
            var rm = 44f + (float)rng.NextDouble() * 10f;
            path.QuadTo(Mid + rm * 1.6f * MathF.Cos(am), Mid + rm * 1.6f * MathF.Sin(am), p.X, p.Y);
        }
        path.Close();
        // droplets thrown out between the lobes
        for (var i = 0; i < 6; i++)
        {
            var a = (float)rng.NextDouble() * MathF.Tau;
            var r = 100f + (float)rng.NextDouble() * 28f;
            path.AddCircle(Mid + r * MathF.Cos(a), Mid + r * MathF.Sin(a), 6 + (float)rng.NextDouble() * 7);
        }
        return path;
    }

    /// <summary>Six pieces of a shell, each cut from the egg drawn by <paramref name="shell"/> in its
    /// 600 × 780 frame, thrown outwards and turned.</summary>
    private static void Shards(SKCanvas c, Action<SKCanvas> shell, int seed)
    {
        var rng = new Random(seed * 131 + 17);
        for (var k = 0; k < 6; k++)
        {
            var a = k * MathF.Tau / 6 + ((float)rng.NextDouble() - 0.5f) * 0.5f;
            var d = 92f + (float)rng.NextDouble() * 20f;
            using var piece = new SKPath();
            var n = 4 + k % 2;
            for (var i = 0; i < n; i++)
            {
                var pa = i * MathF.Tau / n + ((float)rng.NextDouble() - 0.5f) * 0.7f;
                var pr = 20f + (float)rng.NextDouble() * 12f;
                var p = new SKPoint(pr * MathF.Cos(pa), pr * MathF.Sin(pa));
                if (i == 0) piece.MoveTo(p); else piece.LineTo(p);
            }
            piece.Close();
            c.Save();
            c.Translate(Mid + d * MathF.Cos(a), Mid + d * MathF.Sin(a));
            c.RotateDegrees((float)rng.NextDouble() * 360);
            c.Save();
            c.ClipPath(piece, antialias: true);
            // a patch from around the egg's middle, where its pattern shows best
            c.Scale(0.3f);
            c.Translate(-300 + (float)(rng.NextDouble() - 0.5) * 160, -430 + (float)(rng.NextDouble() - 0.5) * 200);
            shell(c);
            c.Restore();
            Ink.StrokePath(c, piece, ArtColors.Outline, 4);
            c.Restore();
        }
    }

    private static void GooEgg(SKCanvas c)
    {
        using var fill = Ink.Fill(BadGreen);
        c.DrawRect(0, 0, 600, 780, fill);
        using var spot = Ink.Fill(ArtColors.Hex(0x6E9A22));
        for (var i = 0; i < 14; i++) c.DrawCircle(60 + i * 97 % 540, 120 + i * 173 % 600, 36, spot);
    }

    /// <summary>Rays and sparkles of a colour; the time egg's has a clock's hands at its heart.</summary>
    private static SKBitmap Sparkle(SKColor color, SKColor light, bool clock = false) => ArtSurface.Render(BurstSide, BurstSide, c =>
    {
        Ink.Glow(c, Mid, Mid, 130, ArtColors.Alpha(color, 0.7f), 0.15f);
        using var rays = new SKPath();
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12;
            var r = i % 2 == 0 ? 128f : 96f;
            rays.MoveTo(Mid, Mid);
            rays.LineTo(Mid + r * MathF.Cos(a - 0.07f), Mid + r * MathF.Sin(a - 0.07f));
            rays.LineTo(Mid + r * MathF.Cos(a + 0.07f), Mid + r * MathF.Sin(a + 0.07f));
            rays.Close();
        }
        Ink.FillPath(c, rays, ArtColors.Alpha(light, 0.85f));
        using var star = Ink.Rounded(Ink.Star(Mid, Mid, 70, 34, 8, -90), 6);
        Ink.Blob(c, star, color, 6);
        if (clock)
        {
            Ink.Circle(c, Mid, Mid, 30, SKColors.White);
            Ink.Line(c, Mid, Mid, Mid, Mid - 22, ArtColors.Outline, 7);
            Ink.Line(c, Mid, Mid, Mid + 16, Mid + 8, ArtColors.Outline, 6);
        }
        var rng = new Random((int)(uint)color & 0xFFFF);
        for (var i = 0; i < 8; i++)
        {
            var a = (float)rng.NextDouble() * MathF.Tau;
            var r = 96f + (float)rng.NextDouble() * 34f;
            using var s = Ink.Star(Mid + r * MathF.Cos(a), Mid + r * MathF.Sin(a), 13, 4, 4, -90);
            Ink.FillPath(c, s, SKColors.White);
        }
    });
}
