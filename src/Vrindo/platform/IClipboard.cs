namespace Vrindo.Platform;

/// <summary>The system's clipboard.</summary>
public interface IClipboard
{
    /// <summary>Puts the text on the clipboard; false when there is no clipboard to put it on.</summary>
    bool TrySetText(string text);
}
