using Raylib_cs;
using Vrindo.Platform;

namespace Vrindo.Desktop;

/// <summary>Captures the window's drawn frame: requests wait for the host's next drawn frame, are read
/// back from the screen, dropped to RGB and written with the image exporter (which, unlike the
/// screenshot call, keeps the folder of the path).</summary>
internal sealed class RaylibScreenCapture : IScreenCapture
{
    private readonly List<(string path, Action<string?> done)> pending = new();

    public void CaptureAfterFrame(string path, Action<string?> done) => pending.Add((path, done));

    /// <summary>The host calls this after each frame has been drawn.</summary>
    public void FrameDrawn()
    {
        if (pending.Count == 0) return;
        var requests = pending.ToArray();
        pending.Clear();
        foreach (var (path, done) in requests) done(Write(path));
    }

    /// <summary>Writes the frame on screen; null, or why it could not be written.</summary>
    public static string? Write(string path)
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
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            return Raylib.ExportImage(image, full) ? null : $"cannot write '{full}'";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
