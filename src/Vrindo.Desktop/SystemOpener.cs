using System.Diagnostics;
using Vrindo.Engine.Platform;

namespace Vrindo.Desktop;

/// <summary>Opens a web address with the desktop's own opener, the address passed as one argument.</summary>
internal static class SystemOpener
{
    public static void Open(string address)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(address);
            using var process = Process.Start(start);
        }
        catch (Exception e)
        {
            Log.Warn($"could not open {address} with {opener}: {e.Message}");
        }
    }
}
