using SDL;
using SkiaSharp;
using Vrindo.Engine.Platform;
using Vrindo.Platform;
using static SDL.SDL3;

namespace Vrindo.Desktop;

/// <summary>Captures the window's drawn frame: requests wait for the host's next drawn frame, which is
/// read back from the renderer before it is shown, encoded as an RGB PNG and written through the game's
/// own file path (a fresh file swapped in, never through a link), not a library's path-taking save.</summary>
internal sealed unsafe class SdlScreenCapture : IScreenCapture
{
    private readonly List<(string path, Action<string?> done)> pending = new();

    public void CaptureAfterFrame(string path, Action<string?> done) => pending.Add((path, done));

    public bool HasPending => pending.Count > 0;

    /// <summary>The host calls this once a frame is drawn and before it is shown.</summary>
    public void FrameDrawn(SDL_Renderer* renderer)
    {
        if (pending.Count == 0) return;
        var requests = pending.ToArray();
        pending.Clear();
        foreach (var (path, done) in requests) done(Write(renderer, path));
    }

    /// <summary>Writes the frame in the renderer's back buffer; null, or why it could not be written.</summary>
    public static string? Write(SDL_Renderer* renderer, string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            if (folder != null) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
        var read = SDL_RenderReadPixels(renderer, null);
        if (read == null) return "the frame could not be read back: " + SDL_GetError();
        // RGB bytes with a fourth unused: Skia encodes that as a PNG without alpha
        var rgb = SDL_ConvertSurface(read, SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888);
        SDL_DestroySurface(read);
        if (rgb == null) return "the frame could not be converted: " + SDL_GetError();
        try
        {
            var info = new SKImageInfo(rgb->w, rgb->h, SKColorType.Rgb888x, SKAlphaType.Opaque);
            using var pixmap = new SKPixmap(info, rgb->pixels, rgb->pitch);
            using var data = pixmap.Encode(SKEncodedImageFormat.Png, 100);
            if (data == null) return "the frame could not be encoded";
            AtomicFile.Write(full, data.AsSpan());
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot write '{full}': {e.Message}";
        }
        finally
        {
            SDL_DestroySurface(rgb);
        }
    }
}
