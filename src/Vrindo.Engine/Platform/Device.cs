namespace Vrindo.Engine.Platform;

/// <summary>
/// What the host gives the game about the machine it runs on: folders, the calendar, the random
/// source and stored settings. The host configures it once at start; tests configure it per fixture.
/// </summary>
public static class Device
{
    public static string DataDirectory { get; private set; } = Path.Combine(Path.GetTempPath(), "vrindo-unconfigured");

    public static string CacheDirectory { get; private set; } = Path.Combine(Path.GetTempPath(), "vrindo-unconfigured-cache");

    public static IWallClock Clock { get; private set; } = new SystemWallClock();

    public static Random Random { get; private set; } = new();

    public static Settings Settings { get; private set; } = new(null);

    public static void Configure(string dataDirectory, string cacheDirectory, IWallClock clock, int? seed)
    {
        DataDirectory = dataDirectory;
        CacheDirectory = cacheDirectory;
        Clock = clock;
        Random = seed is int s ? new Random(s) : new Random();
        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception e)
        {
            Log.Warn($"data directory {dataDirectory} cannot be created: {e.Message}");
        }
        Settings = new Settings(Path.Combine(dataDirectory, "settings.json"));
    }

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
