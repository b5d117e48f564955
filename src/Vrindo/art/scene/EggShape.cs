using SkiaSharp;

namespace Vrindo.Art.Scene;

/// <summary>The egg silhouette: round bottom, widest below the middle, a slightly pointed top.</summary>
internal static class EggShape
{
    public const int Width = 600;
    public const int Height = 780;

    /// <summary>Where theme <paramref name="theme"/>'s egg sits in its 600 x 780 picture (bottom-centred).</summary>
    public static SKRect Frame(int theme)
    {
        var (w, h) = theme switch
        {
            11 => (440f, 744f), // python: elongated
            14 => (568f, 640f), // turtle: round
            16 => (580f, 764f), // ostrich: huge
            _ => (524f, 724f),
        };
        const float bottom = Height - 10f;
        return new SKRect((Width - w) / 2f, bottom - h, (Width + w) / 2f, bottom);
    }

    public static float Pointiness(int theme) => theme switch { 14 => 0.05f, 11 => 0.2f, 16 => 0.3f, _ => 0.55f };

    public static SKPath Path(SKRect r, float pointiness)
    {
        var cx = r.MidX;
        var rx = r.Width / 2f;
        var top = r.Top;
        var bottom = r.Bottom;
        var widest = top + r.Height * (0.56f + pointiness * 0.04f);
        var k = 0.56f - 0.26f * pointiness;
        var path = new SKPath();
        path.MoveTo(cx, top);
        path.CubicTo(cx + rx * k, top, cx + rx, widest - (widest - top) * 0.58f, cx + rx, widest);
        path.CubicTo(cx + rx, widest + (bottom - widest) * 0.56f, cx + rx * 0.56f, bottom, cx, bottom);
        path.CubicTo(cx - rx * 0.56f, bottom, cx - rx, widest + (bottom - widest) * 0.56f, cx - rx, widest);
        path.CubicTo(cx - rx, widest - (widest - top) * 0.58f, cx - rx * k, top, cx, top);
        path.Close();
        return path;
    }

    /// <summary>The standard egg fitted in <paramref name="r"/> (icons and small eggs).</summary>
    public static SKPath Path(SKRect r) => Path(r, 0.55f);

    public static SKPath ForTheme(int theme) => Path(Frame(theme), Pointiness(theme));

    /// <summary>Outline width for an egg of the given width: about 3% of its size.</summary>
    public static float OutlineFor(float width) => Math.Max(2f, width * 0.03f);
}
