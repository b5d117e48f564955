using Raylib_cs;
using Vrindo.Platform;

namespace Vrindo.Desktop;

/// <summary>The clipboard through the window library; without an open window, or when the text does not
/// read back, there is no clipboard.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public bool TrySetText(string text)
    {
        if (!Raylib.IsWindowReady()) return false;
        try
        {
            Raylib.SetClipboardText(text);
            return Raylib.GetClipboardText_() == text;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            return false;
        }
    }
}
