/*
 * Draws the burst pictures as bitmaps of 280 by 280. Draw picks the recipe from the kind: Burst
 * lays shell pieces over a splash for the bad and themed eggs, and Sparkle draws rays round a star
 * for the super and time eggs. All randomness comes from generators seeded by a colour or a theme
 * number, so a kind looks the same each time it is drawn. Adding, removing or reordering a
 * NextDouble call therefore changes every shape drawn after it from that generator.
 */
using SkiaSharp;
using Vrindo.Art;
using Vrindo.Art.Scene;

namespace Vrindo.FallingEggs;

/// <summary>The bursts of tapped falling eggs: shell pieces of the egg's theme over a splash, the bad egg's
/// goo, the super egg's gold, the time egg's flash. The eggs themselves are the scene's pictures.</summary>
internal static class FallingEggArt
{
    public const string Prefix = "eggrain/burst/";

    /// <summary>"theme3", "bad", "super" or "time".</summary>
    public static string BurstPath(string kind) => Prefix + kind;

    private static readonly SKColor BadGreen = ArtColors.Hex(0x9BCB3C);
    private static readonly SKColor Sky = ArtColors.Hex(0x8FD3FF);

    /// <summary>The burst for a kind after "eggrain/burst/", or null.</summary>
    public static SKBitmap? Draw(string kind) =>
        kind switch
        {
            "bad" => Burst(c => Shards(c, shell => GooEgg(shell), 11), splash: BadGreen, yolk: ArtColors.Hex(0x6E9A22)),
            "super" => Sparkle(ArtColors.Gold, ArtColors.Hex(0xFFF6B0)),
            "time" => Sparkle(Sky, SKColors.White, clock: true),
            _ when kind.StartsWith("theme", StringComparison.Ordinal) && KeyNumber.TryParse(kind[5..], 1, EggArt.Themes, out var theme) =>
                Burst(c => Shards(c, shell => EggArt.Draw(shell, theme, 1), theme), splash: ArtColors.Hex(0xFFF8EC),
                    yolk: ArtColors.Hex(0xFFB627)),
            _ => null,
        };

    private const int BurstSide = 280;
    private const float Mid = BurstSide / 2f;

    /// <summary>A splash with a yolk, and shell pieces flying out of it.</summary>
    private static SKBitmap Burst(Action<SKCanvas> shards, SKColor splash, SKColor yolk) =>
        ArtSurface.Render(BurstSide, BurstSide, c =>
        {
            // The seed is the low 16 bits of the splash colour, 0xCB3C for the bad egg's green.
            // Themes share one splash colour and so one blob; only their shell pieces differ.
            using var blob = SplashPath(new Random((int)(uint)splash & 0xFFFF));
            Ink.FillPath(c, blob, ArtColors.Alpha(splash, 0.92f));
            Ink.StrokePath(c, blob, ArtColors.Alpha(ArtColors.Outline, 0.8f), 5);
            using var centre = Ink.Oval(Mid + 4, Mid + 6, 36, 32);
            Ink.Blob(c, centre, yolk, 5);
            // Drawn last, so the pieces lie over both splash and yolk.
            shards(c);
        });

    /// <summary>
    /// The caller owns the returned path and must dispose it.
    /// </summary>
    private static SKPath SplashPath(Random rng)
    {
        var path = new SKPath();
        const int lobes = 9;
        // Ten points make nine curves. The tenth has the first one's angle but its own radius, so
        // Close joins them with a short straight edge.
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
            // The control point sits halfway between two lobe points: for i = 1 they are at 0 and
            // 40 degrees, and it is at 20.
            var am = a - MathF.PI / lobes;
            var rm = 44f + (float)rng.NextDouble() * 10f;
            path.QuadTo(Mid + rm * 1.6f * MathF.Cos(am), Mid + rm * 1.6f * MathF.Sin(am), p.X, p.Y);
        }
        path.Close();
        // droplets thrown out between the lobes
        for (var i = 0; i < 6; i++)
        {
            var a = (float)rng.NextDouble() * MathF.Tau;
            // A droplet's inner edge is at least 100 - 13 = 87 from the middle, while the blob
            // stays within 86.4, so the two never touch.
            var r = 100f + (float)rng.NextDouble() * 28f;
            path.AddCircle(Mid + r * MathF.Cos(a), Mid + r * MathF.Sin(a), 6 + (float)rng.NextDouble() * 7);
        }
        return path;
    }

    /// <summary>Six pieces of a shell, each cut from the egg drawn by <paramref name="shell"/> in its
    /// 600 × 780 frame, thrown outwards and turned.</summary>
    private static void Shards(SKCanvas c, Action<SKCanvas> shell, int seed)
    {
        // Seeded by theme, so each theme's pieces scatter their own way; the bad egg's 11 gives
        // 1458.
        var rng = new Random(seed * 131 + 17);
        for (var k = 0; k < 6; k++)
        {
            var a = k * MathF.Tau / 6 + ((float)rng.NextDouble() - 0.5f) * 0.5f;
            var d = 92f + (float)rng.NextDouble() * 20f;
            using var piece = new SKPath();
            var n = 4 + k % 2;
            for (var i = 0; i < n; i++)
            {
                // The corners turn by at most 0.35 radians, about 20 degrees, less than half the
                // 72 degree step of a five-cornered piece, so they keep their order round it.
                var pa = i * MathF.Tau / n + ((float)rng.NextDouble() - 0.5f) * 0.7f;
                var pr = 20f + (float)rng.NextDouble() * 12f;
                var p = new SKPoint(pr * MathF.Cos(pa), pr * MathF.Sin(pa));
                if (i == 0) piece.MoveTo(p); else piece.LineTo(p);
            }
            piece.Close();
            c.Save();
            c.Translate(Mid + d * MathF.Cos(a), Mid + d * MathF.Sin(a));
            c.RotateDegrees((float)rng.NextDouble() * 360);
            // The inner Save confines the clip and the scale to the shell. Without its Restore the
            // outline below would lose its outer half and shrink to 0.3 of its width.
            c.Save();
            c.ClipPath(piece, antialias: true);
            // a patch from around the egg's middle, where its pattern shows best
            c.Scale(0.3f);
            // This shift is in egg units, as it follows the scale. It puts egg point (300, 430),
            // give or take 80 and 100, at the piece's centre; a piece reaches 32 / 0.3, about 107
            // units, so it stays inside the 600 × 780 frame.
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
        // Filling the whole frame is enough, since Shards clips it to each piece.
        c.DrawRect(0, 0, 600, 780, fill);
        using var spot = Ink.Fill(ArtColors.Hex(0x6E9A22));
        // The remainders scatter the spots without a generator: i = 6 gives x = 60 + 582 % 540 =
        // 102 and y = 120 + 1038 % 600 = 558.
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
            // Long and short rays alternate every 30 degrees; their shared centre is hidden under
            // the star drawn next.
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
            // Canvas y grows downwards, so this hand points straight up and the next one to the
            // lower right.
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
