using SkiaSharp;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;

namespace Vrindo.Platform;

/// <summary>The screen capture of runs without a window: the scene's last draw list, drawn on the CPU
/// at half the design size and written as an RGB PNG.</summary>
public sealed class DrawListScreenCapture : IScreenCapture
{
    public const int Width = 540;
    public const int Height = 960;

    private readonly Scene scene;
    private readonly List<string> written = new();

    public DrawListScreenCapture(Scene scene) => this.scene = scene;

    /// <summary>The files written so far, in order.</summary>
    public IReadOnlyList<string> Written => written;

    public void CaptureAfterFrame(string path, Action<string?> done)
    {
        // The draw list was built at the end of the last frame: that is the frame on screen.
        string? error = null;
        try
        {
            using var frame = SkiaRasterizer.Render(scene.DrawList, Width, Height);
            WriteRgbPng(frame, path);
            written.Add(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error = e.Message;
        }
        done(error);
    }

    /// <summary>Writes a picture as PNG without its alpha channel.</summary>
    public static void WriteRgbPng(SKBitmap picture, string path)
    {
        using var opaque = new SKBitmap(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgb888x, SKAlphaType.Opaque));
        using (var canvas = new SKCanvas(opaque))
        {
            canvas.Clear(SKColors.Black);
            canvas.DrawBitmap(picture, 0, 0);
        }
        using var data = opaque.Encode(SKEncodedImageFormat.Png, 100) ?? throw new IOException("the picture could not be encoded");
        // Made fresh: a link left at the name is removed, never written through.
        File.Delete(path);
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
        data.SaveTo(stream);
    }
}
