using System.Globalization;
using Vrindo.Engine.Platform;

namespace Vrindo.Platform;

/// <summary>Keeps a file that could not be read for a look later, instead of letting the next write replace it.</summary>
internal static class DamagedFile
{
    public static void MoveAside(string path)
    {
        var stamp = Device.Clock.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var aside = path + ".damaged-" + stamp;
        for (var n = 2; File.Exists(aside); n++) aside = path + ".damaged-" + stamp + "-" + n;
        try
        {
            File.Move(path, aside);
            Log.Warn($"moved it aside to {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"it could not be moved aside ({e.Message}); the next write will replace it");
        }
    }
}
