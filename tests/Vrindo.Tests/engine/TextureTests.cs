/*
 * Checks what a Texture reports about its own pixels: OpaqueCore, a rectangle in fractions of the
 * picture, and SolidColor, both null when the picture has no such thing.
 */
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;

namespace Vrindo.Tests.Engine;

/// <summary>What renderers learn from a picture's pixels to draw less.</summary>
public class TextureTests
{
    [Fact]
    public void ARoundedPanelHasAnOpaqueBodyInsideItsCornersAndARingHasNone()
    {
        var panel = ShapeTextures.RoundedRect(400, 300, 40, Rgba.White);
        // U is a fraction, so times 400 it is the left edge in pixels: 40 * 0.29 = 11.6, roughly
        // where a 45 degree line meets the corner's curve, accepted from 10.6 to 14.6.
        var body = panel.OpaqueCore!.Value;
        // inside the corners' curve, and most of the panel
        Assert.InRange(body.U * 400, 40 * 0.29f - 1, 40 * 0.29f + 3);
        Assert.True(body.Width > 0.9f && body.Height > 0.85f);

        // A radius of half the side makes a circle, and the clear fill leaves only the 20 wide
        // outline opaque.
        var ring = ShapeTextures.RoundedRect(300, 300, 150, Rgba.Clear, Rgba.White, 20);
        Assert.Null(ring.OpaqueCore);
    }

    [Fact]
    public void APlainFillKnowsItsColourAndAPanelWithAnOutlineDoesNot()
    {
        var bitmap = new SkiaSharp.SKBitmap(new SkiaSharp.SKImageInfo(8, 8, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Unpremul));
        bitmap.Erase(new SkiaSharp.SKColor(10, 20, 30, 255));
        var fill = new Texture(bitmap, "fill");
        Assert.Equal(Rgba.FromBytes(10, 20, 30), fill.SolidColor);
        Assert.Null(ShapeTextures.RoundedRect(64, 64, 8, Rgba.White, Rgba.Black, 4).SolidColor);
    }
}
