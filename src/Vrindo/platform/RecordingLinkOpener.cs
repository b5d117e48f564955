using Vrindo.Engine.Platform;

namespace Vrindo.Platform;

/// <summary>The link opener of headless runs and tests: it keeps the addresses instead of opening them.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly List<string> opened = new();

    public IReadOnlyList<string> Opened => opened;

    /// <summary>Set false to play a machine without a browser.</summary>
    public bool CanOpen { get; set; } = true;

    public void Open(string address)
    {
        if (!CanOpen) throw new InvalidOperationException("no browser here");
        opened.Add(address);
        Log.Info($"open link {address}");
    }
}
