using SkiaSharp;
using Vrindo.Art;
using Vrindo.Art.Scene;

namespace Vrindo.MiniGame.EggRainFullGame;

/// <summary>Egg Rain Full's pictures ("minigames/eggrainfull/..."): the sky the eggs fall through, the
/// loss line in the grass, a life and the help drawing. The eggs and their bursts are the falling eggs'.</summary>
internal static class EggRainFullArt
{
    public const string Prefix = "minigames/eggrainfull/";

    public static SKBitmap? Draw(string name) => name switch
    {
        "sky" => Sky(),
        "loss_line" => LossLine(),
        "life" => Life(),
        "help" => Help(),
        _ => null,
    };

    // ---- The sky: 540 × 960 for the 1080 × 1920 canvas ----

    private static SKBitmap Sky() => ArtSurface.Render(540, 960, c =>
    {
        using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 960),
                   new[] { ArtColors.Hex(0x6FB8F0), ArtColors.SkyTop, ArtColors.SkyBottom }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = sky })
            c.DrawRect(0, 0, 540, 960, p);
        Ink.Glow(c, 440, 120, 130, ArtColors.Alpha(SKColors.White, 0.5f), 0.15f);
        // Soft clouds the eggs come out of, thinning further down.
        var rng = new Random(44);
        for (var i = 0; i < 9; i++)
        {
            var x = (float)rng.NextDouble() * 540;
            var y = 40 + i * 95 + (float)rng.NextDouble() * 40;
            var a = 0.5f - i * 0.045f;
            for (var k = 0; k < 4; k++)
            {
                using var puff = Ink.Oval(x + (k - 1.5f) * 30, y + (k % 2) * -12, 34 + k % 2 * 12, 24 + k % 2 * 8);
                Ink.FillPath(c, puff, ArtColors.Alpha(SKColors.White, a));
            }
        }
        // Faint rain streaks.
        using var streak = Ink.Stroke(ArtColors.Alpha(SKColors.White, 0.22f), 3);
        for (var i = 0; i < 26; i++)
        {
            var x = (float)rng.NextDouble() * 540;
            var y = (float)rng.NextDouble() * 860;
            c.DrawLine(x, y, x - 4, y + 26, streak);
        }
        // A far hill behind the grass.
        using var hill = new SKPath();
        hill.MoveTo(0, 850);
        hill.CubicTo(150, 800, 360, 820, 540, 860);
        hill.LineTo(540, 960);
        hill.LineTo(0, 960);
        hill.Close();
        Ink.FillPath(c, hill, ArtColors.Hex(0xA9DE95));
    });

    // ---- The loss line: 1080 × 150, grass with a warning band along its top ----

    private static SKBitmap LossLine() => ArtSurface.Render(1080, 150, c =>
    {
        const float w = 1080;
        using var grass = new SKPath();
        grass.MoveTo(0, 40);
        for (var x = 0f; x <= w; x += 60) grass.QuadTo(x + 30, 18, x + 60, 40);
        grass.LineTo(w, 150);
        grass.LineTo(0, 150);
        grass.Close();
        Ink.Shaded(c, grass, ArtColors.Grass, 0.2f, 0.25f);
        Ink.StrokePath(c, grass, ArtColors.Outline, 5);
        // The band: where an egg is lost.
        using var band = Ink.RoundRect(new SKRect(14, 58, w - 14, 86), 14);
        Ink.FillPath(c, band, SKColors.White);
        c.Save();
        c.ClipPath(band, antialias: true);
        using var stripe = Ink.Fill(ArtColors.Red);
        for (var x = -20f; x < w; x += 56)
        {
            using var s = new SKPath();
            s.MoveTo(x, 86);
            s.LineTo(x + 28, 58);
            s.LineTo(x + 56, 58);
            s.LineTo(x + 28, 86);
            s.Close();
            c.DrawPath(s, stripe);
        }
        c.Restore();
        Ink.StrokePath(c, band, ArtColors.Outline, 4);
        var rng = new Random(7);
        using var blade = Ink.Stroke(ArtColors.Darker(ArtColors.Grass, 0.2f), 4);
        for (var i = 0; i < 40; i++)
        {
            var x = (float)rng.NextDouble() * w;
            var y = 100 + (float)rng.NextDouble() * 44;
            c.DrawLine(x, y, x - 5, y - 14, blade);
            c.DrawLine(x + 5, y, x + 8, y - 12, blade);
        }
    });

    // ---- A life: 96 × 112, a cream egg with a heart ----

    private static SKBitmap Life() => ArtSurface.Render(96, 112, c =>
    {
        using var egg = EggShape.Path(new SKRect(10, 6, 86, 106));
        Ink.Shaded(c, egg, ArtColors.Hex(0xFFF4DD), 0.3f, 0.25f);
        Ink.Highlight(c, egg, 0.8f);
        Ink.StrokePath(c, egg, ArtColors.Outline, 4);
        using var heart = Heart(48, 66, 22);
        Ink.Blob(c, heart, ArtColors.Red, 3);
    });

    private static SKPath Heart(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + r);
        p.CubicTo(cx - r * 1.6f, cy - r * 0.1f, cx - r * 0.9f, cy - r * 1.3f, cx, cy - r * 0.45f);
        p.CubicTo(cx + r * 0.9f, cy - r * 1.3f, cx + r * 1.6f, cy - r * 0.1f, cx, cy + r);
        p.Close();
        return p;
    }

    // ---- The help drawing: 640 × 480: tap the good eggs, leave the bad, catch the gold, mind the line ----

    private static SKBitmap Help() => ArtSurface.Render(640, 480, c =>
    {
        using (var bg = Ink.RoundRect(new SKRect(8, 8, 632, 472), 40))
        {
            using (var sky = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, 472),
                       new[] { ArtColors.SkyTop, ArtColors.SkyBottom }, SKShaderTileMode.Clamp))
            using (var p = new SKPaint { IsAntialias = true, Shader = sky })
                c.DrawPath(bg, p);
            Ink.StrokePath(c, bg, ArtColors.Alpha(ArtColors.Navy, 0.3f), 5);
        }
        // A good egg under a fingertip, with its points.
        c.Save();
        c.Translate(70, 70);
        c.Scale(0.24f);
        EggArt.Draw(c, 1, 1);
        c.Restore();
        Tap(c, 148, 196, 30);
        Plus(c, 230, 96, ArtColors.Green);
        // A bad egg: hands off.
        using (var bad = IconArt.BadEgg()) c.DrawBitmap(bad, new SKRect(262, 100, 392, 254));
        Minus(c, 400, 118);
        // A super egg, to keep.
        using (var super = IconArt.SuperEgg(220, 260)) c.DrawBitmap(super, new SKRect(448, 56, 588, 222));
        // The line at the bottom, and a good egg slipping past it for a broken heart.
        using var band = Ink.RoundRect(new SKRect(30, 392, 610, 414), 11);
        Ink.FillPath(c, band, ArtColors.Red);
        Ink.StrokePath(c, band, ArtColors.Outline, 4);
        c.Save();
        c.Translate(300, 330);
        c.Scale(0.14f);
        EggArt.Draw(c, 1, 1);
        c.Restore();
        using var arrow = Ink.Stroke(ArtColors.Navy, 6);
        c.DrawLine(250, 330, 250, 430, arrow);
        c.DrawLine(236, 414, 250, 432, arrow);
        c.DrawLine(264, 414, 250, 432, arrow);
        using var heart = Heart(460, 428, 26);
        Ink.Blob(c, heart, ArtColors.Red, 4);
        Ink.Line(c, 452, 404, 468, 432, ArtColors.Outline, 5);
        Ink.Line(c, 468, 432, 454, 452, ArtColors.Outline, 5);
    });

    // Where a finger came down: a bright dot and two rings spreading from it.
    private static void Tap(SKCanvas c, float x, float y, float r)
    {
        Ink.Glow(c, x, y, r * 1.6f, ArtColors.Alpha(SKColors.White, 0.7f));
        using var ring = Ink.Stroke(ArtColors.Alpha(SKColors.White, 0.95f), 6);
        c.DrawCircle(x, y, r, ring);
        using var outer = Ink.Stroke(ArtColors.Alpha(SKColors.White, 0.55f), 4);
        c.DrawCircle(x, y, r * 1.5f, outer);
        Ink.Circle(c, x, y, r * 0.35f, ArtColors.Orange);
    }

    private static void Plus(SKCanvas c, float x, float y, SKColor color)
    {
        Ink.Circle(c, x, y, 26, color);
        Ink.Line(c, x - 13, y, x + 13, y, SKColors.White, 8);
        Ink.Line(c, x, y - 13, x, y + 13, SKColors.White, 8);
    }

    private static void Minus(SKCanvas c, float x, float y)
    {
        Ink.Circle(c, x, y, 26, ArtColors.Red);
        Ink.Line(c, x - 13, y, x + 13, y, SKColors.White, 8);
    }
}
