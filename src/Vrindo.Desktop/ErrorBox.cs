using static SDL.SDL3;

namespace Vrindo.Desktop;

/// <summary>What stops the game also goes to a message box: a game started from a desktop menu has no
/// console to read the line on.</summary>
internal static unsafe class ErrorBox
{
    /// <summary>Shows the message and waits for the player to close it; nothing when no box can be shown.</summary>
    public static void Show(string message)
    {
        // with no display there is no box, and trying would only wait
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return;
        try
        {
            _ = SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Vrindo", message, null);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // the console line is all there is
        }
    }
}
