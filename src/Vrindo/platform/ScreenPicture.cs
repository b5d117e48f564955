using Vrindo.Engine.Platform;

namespace Vrindo.Platform;

/// <summary>Where a captured picture is written: its folder checked as the game's own, the file made afresh
/// and exclusively, so a link planted at the name or above it is never written through.</summary>
public static class ScreenPicture
{
    /// <summary>Null, or why the picture could not be written.</summary>
    public static string? Write(string path, ReadOnlySpan<byte> png)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null) DataFile.CheckFolder(folder, create: true);
            DataFile.WriteFresh(path, png);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
