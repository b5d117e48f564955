using Vrindo.Engine.Platform;
using Vrindo.Platform;
using static SDL.SDL3;

namespace Vrindo.Desktop;

/// <summary>Opens a web address with the desktop's own opener, through SDL (which hands it to the
/// system's opener as one argument, no shell in between). Anything but an absolute http or https
/// address is refused here too.</summary>
internal sealed class DesktopLinkOpener : ILinkOpener
{
    public void Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warn($"not a web address, not opened: {address}");
            return;
        }
        if (!SDL_OpenURL(uri.AbsoluteUri)) Log.Warn($"could not open {address}: {SDL_GetError()}");
    }
}
