using Raylib_cs;
using Vrindo.Platform;

namespace Vrindo.Desktop;

/// <summary>Captures the window's drawn frame: requests wait for the host's next drawn frame, are read
/// back from the screen, dropped to RGB and encoded as PNG in memory. The bytes go to the game's checked
/// file write; no file is opened here.</summary>
internal sealed class RaylibScreenCapture : IScreenCapture
{
    private readonly List<Action<byte[]?, string?>> pending = new();

    public void CaptureAfterFrame(Action<byte[]?, string?> done) => pending.Add(done);

    /// <summary>The host calls this after each frame has been drawn.</summary>
    public void FrameDrawn()
    {
        if (pending.Count == 0) return;
        var requests = pending.ToArray();
        pending.Clear();
        var png = Png();
        foreach (var done in requests) done(png, png == null ? "the frame could not be encoded" : null);
    }

    /// <summary>Writes the frame on screen; null, or why it could not be written.</summary>
    public static string? Write(string path) => Png() is { } png ? ScreenPicture.Write(path, png) : "the frame could not be encoded";

    private static unsafe byte[]? Png()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            int size = 0;
            sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
            byte* data = (byte*)Raylib.ExportImageToMemory(image, type, &size);
            if (data == null || size <= 0) return null;
            try
            {
                return new ReadOnlySpan<byte>(data, size).ToArray();
            }
            finally
            {
                Raylib.MemFree(data);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
