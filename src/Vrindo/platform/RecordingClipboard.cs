namespace Vrindo.Platform;

/// <summary>A clipboard of headless runs and tests; with <see cref="Available"/> false it behaves as a
/// machine without one.</summary>
public sealed class RecordingClipboard : IClipboard
{
    public bool Available { get; set; } = true;

    /// <summary>The last text put on the clipboard.</summary>
    public string? Text { get; private set; }

    public bool TrySetText(string text)
    {
        if (!Available) return false;
        Text = text;
        return true;
    }
}
