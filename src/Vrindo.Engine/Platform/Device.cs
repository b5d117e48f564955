namespace Vrindo.Engine.Platform;

/// <summary>
/// The current scene's context as the game-wide names the rules use: folders, the calendar, the
/// random sources and stored settings. Hosts and tests make a <see cref="SceneContext"/> and hand it in.
/// </summary>
public static class Device
{
    public static string DataDirectory => SceneContext.Current.DataDirectory;

    public static string CacheDirectory => SceneContext.Current.CacheDirectory;

    public static IWallClock Clock => SceneContext.Current.Clock;

    /// <summary>The rules' random source.</summary>
    public static Random Random => SceneContext.Current.Rules;

    /// <summary>The looks' random source.</summary>
    public static Random Looks => SceneContext.Current.Looks;

    public static Settings Settings => SceneContext.Current.Settings;

    /// <summary>A fresh context made current for the calling flow.</summary>
    public static SceneContext Configure(string dataDirectory, string cacheDirectory, IWallClock clock, int? seed) =>
        new SceneContext(dataDirectory, cacheDirectory, clock, seed).MakeCurrent();

    /// <summary>Default folders: $XDG_DATA_HOME/vrindo and $XDG_CACHE_HOME/vrindo (APPDATA on Windows).</summary>
    public static (string data, string cache) DefaultDirectories()
    {
        if (OperatingSystem.IsWindows())
        {
            var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return (Path.Combine(appData, "Vrindo"), Path.Combine(local, "Vrindo", "cache"));
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var cacheHome = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(dataHome)) dataHome = Path.Combine(home, ".local", "share");
        if (string.IsNullOrEmpty(cacheHome)) cacheHome = Path.Combine(home, ".cache");
        return (Path.Combine(dataHome, "vrindo"), Path.Combine(cacheHome, "vrindo"));
    }
}
