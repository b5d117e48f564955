/*
 * Checks that the scale of an asset registry changes how many pixels a picture has, but not its
 * design size or its look. One test draws a picture in two registries, at full and at half scale,
 * and compares them pixel by pixel after shrinking the full one. The other follows a single
 * texture through a change of scale, which takes two steps: the redraw, then its application.
 */
using SkiaSharp;
using Vrindo.Art;
using Vrindo.Engine.Assets;

namespace Vrindo.Tests.Art;

/// <summary>Pictures are drawn at the window's scale: each recipe must give the same picture, only with
/// fewer pixels, and keep its size in design pixels.</summary>
public class PictureScaleTests
{
    [Theory]
    [InlineData("ui/background")]
    [InlineData("themes/theme3_state_2")]
    [InlineData("themes/theme7_state_6")]
    [InlineData("equipments/icon/icon_golf_club")]
    [InlineData("medals/medal_4")]
    [InlineData("clip/theme1_top")]
    public async Task APictureAtHalfScaleIsThePictureAtFullScaleWithHalfThePixels(string path)
    {
        var full = new AssetRegistry(ArtBook.Draw).Get(path);
        var half = new AssetRegistry(ArtBook.Draw);
        await half.SetScale(0.5f);
        var small = half.Get(path);

        Assert.Equal(full.Width, small.Width, 1.0);
        Assert.Equal(full.Height, small.Height, 1.0);
        Assert.Equal(full.PixelWidth / 2.0, small.PixelWidth, 1.0);

        // Resized to the small picture's exact pixel size, so both can be read at the same
        // coordinates.
        using var shrunk = full.Bitmap.Resize(new SKImageInfo(small.PixelWidth, small.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul),
            new SKSamplingOptions(SKCubicResampler.Mitchell));
        Assert.True(MeanDifference(shrunk, small.Bitmap) < 6, $"{path} at half scale differs from itself shrunk");
    }

    [Fact]
    public async Task AChangeOfScaleDrawsThePicturesAgainIntoTheSameTextures()
    {
        var assets = new AssetRegistry(ArtBook.Draw);
        var texture = assets.Get("ui/background");
        var (width, pixels, version) = (texture.Width, texture.PixelWidth, texture.Version);

        await assets.SetScale(0.5f);
        // After SetScale the texture still has its old pixels; ApplyRedrawn swaps them in and
        // returns 1, for the one picture requested.
        Assert.Equal(pixels, texture.PixelWidth);
        Assert.Equal(1, assets.ApplyRedrawn());

        Assert.Same(texture, assets.Get("ui/background"));
        Assert.Equal(width, texture.Width);
        Assert.Equal(pixels / 2.0, texture.PixelWidth, 1.0);
        Assert.True(texture.Version > version, "renderers see the new pixels");
    }

    // mean difference of the premultiplied channels, 0 to 255
    private static double MeanDifference(SKBitmap a, SKBitmap b)
    {
        // Colour is weighted by alpha, so the colour hidden in fully transparent pixels adds
        // nothing. Between opaque pixels, red 200 against 194 counts as 6.
        double sum = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                sum += Math.Abs(p.Red * p.Alpha - q.Red * q.Alpha) / 255.0 + Math.Abs(p.Green * p.Alpha - q.Green * q.Alpha) / 255.0 +
                       Math.Abs(p.Blue * p.Alpha - q.Blue * q.Alpha) / 255.0 + Math.Abs(p.Alpha - q.Alpha);
            }
        return sum / (4.0 * a.Width * a.Height);
    }
}
