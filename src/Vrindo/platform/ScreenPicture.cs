using Vrindo.Engine.Platform;

namespace Vrindo.Platform;

/// <summary>Where a captured picture is written: the file made afresh and exclusively, so a link planted at
/// the name is never written through. The folder is the caller's to check (the cache folder is checked
/// as the game's own before a share; a script's `shot` goes where the script says).</summary>
public static class ScreenPicture
{
    /// <summary>Null, or why the picture could not be written.</summary>
    public static string? Write(string path, ReadOnlySpan<byte> png)
    {
        try
        {
            DataFile.WriteFresh(path, png);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
