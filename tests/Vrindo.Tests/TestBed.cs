using System.Globalization;
using Vrindo.Engine.Platform;

namespace Vrindo.Tests;

/// <summary>
/// A test's own run of the game: a temporary data folder, a fixed calendar, seeded random sources, the
/// log lines it caused and the culture pinned, in a scene context of its own so tests run side by side.
/// Disposed, the folder is removed and the culture restored.
/// </summary>
public sealed class TestBed : IDisposable
{
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly CultureInfo uiCulture = CultureInfo.CurrentUICulture;
    private readonly List<string> logLines = [];
    private readonly int seed;

    public TestBed(int seed = 1, DateTime? now = null, string kind = "test")
    {
        this.seed = seed;
        // Numbers and dates as the assertions write them, whatever the machine's language.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        DataDirectory = Path.Combine(Path.GetTempPath(), $"vrindo-{kind}-" + Guid.NewGuid().ToString("N"));
        Clock = new ManualWallClock(now ?? new DateTime(2026, 5, 1, 10, 0, 0));
        Context = UseDataDirectory(DataDirectory);
    }

    /// <summary>Every test, with a bed or without, formats as the assertions are written, whatever the
    /// machine's language: a comma-decimal culture must not fail a test.</summary>
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void PinCulture()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
    }

    public string DataDirectory { get; }

    public ManualWallClock Clock { get; }

    public SceneContext Context { get; private set; }

    /// <summary>The log lines so far.</summary>
    public List<string> LogLines => logLines;

    /// <summary>A fresh context on another data folder, with the same calendar, seed and log; made current.</summary>
    public SceneContext UseDataDirectory(string dataDirectory)
    {
        Context = new SceneContext(dataDirectory, Path.Combine(DataDirectory, "cache"), Clock, seed, AddLine).MakeCurrent();
        return Context;
    }

    // Pictures drawn on worker threads log too.
    private void AddLine(string line)
    {
        lock (logLines) logLines.Add(line);
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = uiCulture;
        try
        {
            if (Directory.Exists(DataDirectory)) Directory.Delete(DataDirectory, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file still held open elsewhere: the system's temporary folder clears it later.
        }
    }
}
