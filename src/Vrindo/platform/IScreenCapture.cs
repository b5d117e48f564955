namespace Vrindo.Platform;

/// <summary>Writes the frame as it is drawn on screen to a PNG file: RGB, 8 bits a channel, no alpha,
/// the size of the screen.</summary>
public interface IScreenCapture
{
    /// <summary>Captures once the frame being built now has been drawn; <paramref name="done"/> is called
    /// on the game's thread with null, or with the reason the file could not be written.</summary>
    void CaptureAfterFrame(string path, Action<string?> done);
}
