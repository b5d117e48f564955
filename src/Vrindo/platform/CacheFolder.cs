using Vrindo.Engine.Platform;

namespace Vrindo.Platform;

/// <summary>The app's folder of throw-away files (the shared picture).</summary>
public static class CacheFolder
{
    /// <summary>Makes sure the folder exists and takes a file; null, or why it cannot.</summary>
    public static string? Prepare()
    {
        try
        {
            Directory.CreateDirectory(Device.CacheDirectory);
            // A folder that exists but cannot be written is found out before the capture.
            var probe = Path.Combine(Device.CacheDirectory, ".write-test");
            // Made fresh: a link left at the name is removed, never written through.
            File.Delete(probe);
            File.OpenHandle(probe, FileMode.CreateNew, FileAccess.Write).Dispose();
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
