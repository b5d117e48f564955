using Vrindo.Engine.Platform;

namespace Vrindo.Platform;

/// <summary>The app's folder of throw-away files (the shared picture).</summary>
public static class CacheFolder
{
    /// <summary>Makes sure the folder is there, the game's own (no link), and takes a file; null, or why it cannot.</summary>
    public static string? Prepare()
    {
        try
        {
            DataFile.CheckFolder(Device.CacheDirectory, create: true);
            // A folder that exists but cannot be written is found out before the capture.
            var probe = Path.Combine(Device.CacheDirectory, ".write-test");
            DataFile.WriteFresh(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
