using System.Globalization;

namespace Vrindo.Engine.Platform;

/// <summary>Keeps a file that could not be read for a look later, instead of letting the next write replace it.</summary>
public static class DamagedFile
{
    /// <summary>
    /// Renames whatever is at the path (a file, a folder, a link: never followed) to path.damaged-time;
    /// true when it is now under its new name.
    /// </summary>
    public static bool MoveAside(string path)
    {
        var stamp = Device.Clock.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var aside = path + ".damaged-" + stamp;
        for (var n = 2; DataFile.AnythingAt(aside); n++) aside = path + ".damaged-" + stamp + "-" + n;
        try
        {
            DataFile.Rename(path, aside);
            Log.Warn($"moved it aside to {aside}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"it could not be moved aside ({e.Message})");
            return false;
        }
    }
}
