using Vrindo.Platform;
using static SDL.SDL3;

namespace Vrindo.Desktop;

/// <summary>The system's clipboard through SDL; when the text does not read back, there is no clipboard.</summary>
internal sealed class SdlClipboard : IClipboard
{
    public bool TrySetText(string text) => SDL_SetClipboardText(text) && SDL_GetClipboardText() == text;
}
