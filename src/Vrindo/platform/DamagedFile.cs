using System.Globalization;
using Vrindo.Engine.Platform;

namespace Vrindo.Platform;

/// <summary>Keeps a file that could not be read for a look later, instead of letting the next write replace it.</summary>
internal static class DamagedFile
{
    /// <summary>True when the file is now under its new name.</summary>
    public static bool MoveAside(string path)
    {
        var stamp = Device.Clock.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var aside = path + ".damaged-" + stamp;
        for (var n = 2; File.Exists(aside); n++) aside = path + ".damaged-" + stamp + "-" + n;
        try
        {
            File.Move(path, aside);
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
