namespace Vrindo.Platform;

/// <summary>Takes the frame as it is drawn on screen as PNG bytes: RGB, 8 bits a channel, no alpha, the
/// size of the screen. A capture never opens a file itself: the game writes the bytes through the data
/// folder's checked file access (<see cref="ScreenPicture"/>), whichever host took them.</summary>
public interface IScreenCapture
{
    /// <summary>Captures once the frame being built now has been drawn; <paramref name="done"/> is called on
    /// the game's thread with the picture's PNG bytes, or with null and the reason there is none.</summary>
    void CaptureAfterFrame(Action<byte[]?, string?> done);
}
