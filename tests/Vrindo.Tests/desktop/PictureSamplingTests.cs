using System.Numerics;
using SDL;
using Vrindo.Desktop;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;

namespace Vrindo.Tests.Desktop;

/// <summary>How the window samples a picture: texel for texel, unfiltered, where it is shown at its own
/// size on whole pixels; filtered wherever it is scaled, turned or between pixels, so that a punch, a
/// squash or a glide moves smoothly instead of shimmering.</summary>
public class PictureSamplingTests
{
    private static readonly Texture Picture = ShapeTextures.RoundedRect(100, 60, 10, Rgba.White);

    [Theory]
    // x, y of the top-left corner on screen, its size there, the picture's turn, the texels it shows
    [InlineData(15f, 25f, 50f, 30f, 0f, 50f, 30f, true)]
    [InlineData(15.004f, 24.996f, 50f, 30f, 0f, 50f, 30f, true)] // a rounding's worth off the grid
    [InlineData(15f, 25f, 50f, 30f, 0f, -50f, 30f, true)] // flipped
    [InlineData(15.5f, 25f, 50f, 30f, 0f, 50f, 30f, false)] // between pixels: gliding
    [InlineData(15f, 25.25f, 50f, 30f, 0f, 50f, 30f, false)]
    [InlineData(15f, 25f, 52.5f, 31.5f, 0f, 50f, 30f, false)] // a button's punch
    [InlineData(15f, 25f, 50f, 27f, 0f, 50f, 30f, false)] // the egg's squash
    [InlineData(15f, 25f, 100f, 60f, 0f, 50f, 30f, false)] // a small picture stretched
    [InlineData(15f, 25f, 50f, 30f, 12f, 50f, 30f, false)] // turned
    public void OnlyAPictureAtItsOwnSizeOnWholePixelsIsCopiedUnfiltered(float x, float y, float w, float h, float turn, float texelsAcross,
        float texelsDown, bool unfiltered)
    {
        var command = new DrawCommand(Picture, new Vector2(x, y) * 2, new Vector2(w, h) * 2, Vector2.Zero, turn, Rgba.White, ClipRect.None, new Node("p"));
        Span<SDL_FPoint> corners =
        [
            new() { x = x, y = y }, new() { x = x + w, y = y }, new() { x = x + w, y = y + h }, new() { x = x, y = y + h },
        ];
        var sampling = SdlRenderer.Sampling(command, corners, new Vector2(w, h), texelsAcross, texelsDown);
        Assert.Equal(unfiltered ? SDL_ScaleMode.SDL_SCALEMODE_NEAREST : SDL_ScaleMode.SDL_SCALEMODE_LINEAR, sampling);
        if (!unfiltered) return;
        // laid on the pixel grid exactly, so each pixel's centre is a texel's
        Assert.Equal(MathF.Round(x), corners[0].x);
        Assert.Equal(MathF.Round(y), corners[0].y);
        Assert.Equal(MathF.Round(x) + w, corners[2].x);
        Assert.Equal(MathF.Round(y) + h, corners[2].y);
    }
}
