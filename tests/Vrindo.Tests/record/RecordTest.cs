using System.Globalization;
using Vrindo.Engine.Platform;
using Vrindo.Record;

namespace Vrindo.Tests.Record;

/// <summary>Each test gets its own data directory, a fixed calendar, a fresh live record and the log lines it caused.</summary>
public abstract class RecordTest : IDisposable
{
    protected readonly string dataDir;
    protected readonly ManualWallClock clock = new(new DateTime(2026, 5, 1, 10, 0, 0));
    protected readonly List<string> logLines = [];
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    protected RecordTest()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "vrindo-record-" + Guid.NewGuid().ToString("N"));
        Device.Configure(dataDir, dataDir + "/cache", clock, seed: 1);
        Log.SetSink(logLines.Add);
        GameData.ResetForTests();
    }

    protected static string SavePath => SaveSystem.FilePath;

    /// <summary>Forgets the live record and reads the file again, as the next start of the game would.</summary>
    protected static GameData Restart()
    {
        GameData.ResetForTests();
        GameData.Load();
        return GameData.current;
    }

    protected string[] DamagedFiles() => Directory.GetFiles(dataDir, SaveSystem.fileName + SaveSystem.fileExtension + ".damaged-*");

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        Log.SetSink(line => Console.Error.WriteLine(line));
        GameData.ResetForTests();
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
