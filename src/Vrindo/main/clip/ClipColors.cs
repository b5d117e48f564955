using SkiaSharp;
using Vrindo.Engine.Assets;
using Vrindo.Engine.Core;
using Vrindo.Screens;

namespace Vrindo.Game;

/// <summary>An egg's own shell colour, for the shards of its break.</summary>
public static class ClipColors
{
    /// <summary>The main colour of a theme's shell, read from the middle of its intact egg picture. The
    /// median of a small patch keeps a polka dot or a fleck at the very centre from deciding it.</summary>
    public static Rgba ShellColor(AssetRegistry assets, string themeId)
    {
        var texture = assets.TryGet("themes/" + themeId + "_state_1");
        if (texture == null) return Palette.Cream;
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
        if (samples.Count == 0) return Palette.Cream;
        byte Median(Func<SKColor, byte> channel) => samples.Select(channel).OrderBy(v => v).ElementAt(samples.Count / 2);
        return Rgba.FromBytes(Median(c => c.Red), Median(c => c.Green), Median(c => c.Blue));
    }

    public static Rgba Lighter(Rgba c, float k) =>
        new(c.R + (1 - c.R) * k, c.G + (1 - c.G) * k, c.B + (1 - c.B) * k, c.A);
}
