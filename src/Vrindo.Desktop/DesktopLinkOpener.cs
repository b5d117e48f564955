using System.Diagnostics;
using Vrindo.Engine.Platform;
using Vrindo.Platform;

namespace Vrindo.Desktop;

/// <summary>Opens a web address with the desktop's own opener, the address passed as one argument and
/// no shell in between. Anything but an absolute http or https address is refused here too.</summary>
internal sealed class DesktopLinkOpener : ILinkOpener
{
    public void Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warn($"not a web address, not opened: {address}");
            return;
        }
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
        }
        catch (Exception e)
        {
            Log.Warn($"could not open {address} with {opener}: {e.Message}");
        }
    }
}
