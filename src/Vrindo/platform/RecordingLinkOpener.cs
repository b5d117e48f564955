using Vrindo.Engine.Platform;

namespace Vrindo.Platform;

/// <summary>The link opener of headless runs and tests: it keeps the addresses instead of opening them.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly List<string> opened = new();

    public IReadOnlyList<string> Opened => opened;

    public void Open(string address)
    {
        opened.Add(address);
        Log.Info($"open link {address}");
    }
}
