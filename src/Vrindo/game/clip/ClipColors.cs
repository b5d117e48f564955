using SkiaSharp;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Core;

namespace Vrindo.Game;

/// <summary>The colours of the celebrations: the art's palette anchors and an egg's own shell colour.</summary>
public static class ClipColors
{
    public static readonly Rgba Navy = Rgba.Hex("#284E6E");
    public static readonly Rgba Night = Rgba.Hex("#231C4A");
    public static readonly Rgba SkyTop = Rgba.Hex("#8FD3FF");
    public static readonly Rgba SkyBottom = Rgba.Hex("#D8F1FF");
    public static readonly Rgba Gold = Rgba.Hex("#FFD23F");
    public static readonly Rgba Cream = Rgba.Hex("#F6E7C8");
    public static readonly Rgba HitCream = Rgba.Hex("#FDEAB2");

    /// <summary>Confetti colours, all from the art's palette.</summary>
    public static readonly Rgba[] Confetti =
    {
        Rgba.Hex("#FF9F1C"), Rgba.Hex("#FF5D8F"), Rgba.Hex("#FFD23F"), Rgba.Hex("#2EC4B6"),
        Rgba.Hex("#7BC86C"), Rgba.Hex("#8FD3FF"), Rgba.Hex("#EE3446"), Rgba.Hex("#F6E7C8"),
    };

    /// <summary>The main colour of a theme's shell, read from the middle of its intact egg picture. The
    /// median of a small patch keeps a polka dot or a fleck at the very centre from deciding it.</summary>
    public static Rgba ShellColor(AssetRegistry assets, string themeId)
    {
        var texture = assets.TryGet("themes/" + themeId + "_state_1");
        if (texture == null) return Cream;
        var bitmap = texture.Bitmap;
        var samples = new List<SKColor>();
        for (var dy = -2; dy <= 2; dy++)
        for (var dx = -2; dx <= 2; dx++)
        {
            var x = Math.Clamp(bitmap.Width / 2 + dx * bitmap.Width / 40, 0, bitmap.Width - 1);
            var y = Math.Clamp(bitmap.Height / 2 + dy * bitmap.Height / 40, 0, bitmap.Height - 1);
            var pixel = bitmap.GetPixel(x, y);
            if (pixel.Alpha > 128) samples.Add(pixel);
        }
        if (samples.Count == 0) return Cream;
        byte Median(Func<SKColor, byte> channel) => samples.Select(channel).OrderBy(v => v).ElementAt(samples.Count / 2);
        return Rgba.FromBytes(Median(c => c.Red), Median(c => c.Green), Median(c => c.Blue));
    }

    public static Rgba Lighter(Rgba c, float k) =>
        new(c.R + (1 - c.R) * k, c.G + (1 - c.G) * k, c.B + (1 - c.B) * k, c.A);
}
