using Vrindo.Engine.Core;

namespace Vrindo.Engine.Platform;

/// <summary>
/// What a host hands a scene about the machine and the run: the data and cache folders, stored
/// settings, the wall clock, where log lines go, and two random sources, one for the game's rules and
/// one for its looks, so that a change to an effect never shifts a seeded game's draws. The game keeps
/// its game-wide state (the record, the single instances) in <see cref="Services"/>, so each scene,
/// and each test, has its own.
/// </summary>
public sealed class SceneContext
{
    private static readonly AsyncLocal<SceneContext?> current = new();
    private static readonly Lazy<SceneContext> unconfigured = new(() => new SceneContext(
        Path.Combine(Path.GetTempPath(), "vrindo-unconfigured"), Path.Combine(Path.GetTempPath(), "vrindo-unconfigured-cache"),
        new SystemWallClock(), seed: null, settingsFile: false));

    /// <param name="seed">Seeds both random sources (each its own way); null draws differently each run.</param>
    /// <param name="settingsFile">False keeps settings in memory only.</param>
    public SceneContext(string dataDirectory, string cacheDirectory, IWallClock clock, int? seed, Action<string>? log = null,
        bool settingsFile = true)
    {
        DataDirectory = dataDirectory;
        CacheDirectory = cacheDirectory;
        Clock = clock;
        Log = log ?? (line => Console.Error.WriteLine(line));
        var rules = seed ?? Random.Shared.Next();
        Rules = new Random(rules);
        // A different stream from the same seed: a look drawing more or less leaves the rules' draws alone.
        Looks = new Random(unchecked(rules * -1640531535 + 0x5EED));
        if (settingsFile)
        {
            try
            {
                Directory.CreateDirectory(dataDirectory);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log($"warning: data directory {dataDirectory} cannot be created: {e.Message}");
            }
        }
        Settings = new Settings(settingsFile ? Path.Combine(dataDirectory, "settings.json") : null);
    }

    /// <summary>The context of the scene running on this flow of control; a process default until a host sets one.</summary>
    public static SceneContext Current => current.Value ?? unconfigured.Value;

    /// <summary>The context a host or test made current on this flow; null while there is none.</summary>
    public static SceneContext? Configured => current.Value;

    /// <summary>Makes this the current context of the calling flow (and of what it starts).</summary>
    public SceneContext MakeCurrent()
    {
        if (current.Value != this) current.Value = this;
        return this;
    }

    public string DataDirectory { get; }

    public string CacheDirectory { get; }

    public IWallClock Clock { get; }

    public Settings Settings { get; }

    /// <summary>Where log lines go.</summary>
    public Action<string> Log { get; set; }

    /// <summary>The system's preferred languages, most preferred first, as language and optional region
    /// ("de_DE", "pt_BR", "fr"); empty when the host knows none.</summary>
    public IReadOnlyList<string> PreferredLocales { get; set; } = [];

    /// <summary>The run's log file, if the host keeps one: it gets every warning, notice and timing, debug or not.</summary>
    public Action<string>? LogFile { get; set; }

    /// <summary>Whether debug lines go there too; a normal desktop run keeps them back.</summary>
    public bool ShowsDebug { get; set; } = true;

    /// <summary>Draws that decide the game: prizes, countdowns, picks.</summary>
    public Random Rules { get; }

    /// <summary>Draws that only change how things look or sound: shakes, sparks, a sound's variant.</summary>
    public Random Looks { get; }

    /// <summary>The host's services (the phone's) and the game's game-wide state, by type.</summary>
    public ServiceRegistry Services { get; } = new();
}
