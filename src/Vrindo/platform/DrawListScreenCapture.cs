using SkiaSharp;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;

namespace Vrindo.Platform;

/// <summary>The screen capture of runs without a window: the scene's last draw list, drawn on the CPU
/// at half the design size and encoded as an RGB PNG.</summary>
public sealed class DrawListScreenCapture : IScreenCapture
{
    public const int Width = 540;
    public const int Height = 960;

    private readonly Scene scene;

    public DrawListScreenCapture(Scene scene) => this.scene = scene;

    public void CaptureAfterFrame(Action<byte[]?, string?> done)
    {
        // The draw list was built at the end of the last frame: that is the frame on screen.
        using var frame = SkiaRasterizer.Render(scene.DrawList, Width, Height);
        byte[] png;
        try
        {
            png = RgbPng(frame);
        }
        catch (IOException e)
        {
            done(null, e.Message);
            return;
        }
        done(png, null);
    }

    /// <summary>A picture as PNG without its alpha channel.</summary>
    public static byte[] RgbPng(SKBitmap picture)
    {
        using var opaque = new SKBitmap(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgb888x, SKAlphaType.Opaque));
        using (var canvas = new SKCanvas(opaque))
        {
            canvas.Clear(SKColors.Black);
            canvas.DrawBitmap(picture, 0, 0);
        }
        using var data = opaque.Encode(SKEncodedImageFormat.Png, 100) ?? throw new IOException("the picture could not be encoded");
        return data.ToArray();
    }
}
