using SDL;
using SkiaSharp;
using Vrindo.Platform;
using static SDL.SDL3;

namespace Vrindo.Desktop;

/// <summary>Captures the window's drawn frame: requests wait for the host's next drawn frame, which is
/// read back from the renderer before it is shown and encoded as an RGB PNG in memory. The bytes go to
/// the game's checked file write (<see cref="ScreenPicture"/>); no file is opened here.</summary>
internal sealed unsafe class SdlScreenCapture : IScreenCapture
{
    private readonly List<Action<byte[]?, string?>> pending = new();

    public void CaptureAfterFrame(Action<byte[]?, string?> done) => pending.Add(done);

    public bool HasPending => pending.Count > 0;

    /// <summary>The host calls this once a frame is drawn and before it is shown.</summary>
    public void FrameDrawn(SDL_Renderer* renderer)
    {
        if (pending.Count == 0) return;
        var requests = pending.ToArray();
        pending.Clear();
        var png = Png(renderer, out var reason);
        foreach (var done in requests) done(png, reason);
    }

    /// <summary>Writes the frame in the renderer's back buffer to a file; null, or why it could not be written.</summary>
    public static string? Write(SDL_Renderer* renderer, string path) => Png(renderer, out var reason) is { } png ? ScreenPicture.Write(path, png) : reason;

    // The back buffer as PNG bytes: RGB, 8 bits a channel, no alpha.
    private static byte[]? Png(SDL_Renderer* renderer, out string? reason)
    {
        reason = null;
        var read = SDL_RenderReadPixels(renderer, null);
        if (read == null)
        {
            reason = "the frame could not be read back: " + SDL_GetError();
            return null;
        }
        // RGB bytes with a fourth unused: Skia encodes that as a PNG without alpha
        var rgb = SDL_ConvertSurface(read, SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888);
        SDL_DestroySurface(read);
        if (rgb == null)
        {
            reason = "the frame could not be converted: " + SDL_GetError();
            return null;
        }
        try
        {
            var info = new SKImageInfo(rgb->w, rgb->h, SKColorType.Rgb888x, SKAlphaType.Opaque);
            using var pixmap = new SKPixmap(info, rgb->pixels, rgb->pitch);
            using var data = pixmap.Encode(SKEncodedImageFormat.Png, 100);
            if (data == null) reason = "the frame could not be encoded";
            return data?.ToArray();
        }
        finally
        {
            SDL_DestroySurface(rgb);
        }
    }
}
