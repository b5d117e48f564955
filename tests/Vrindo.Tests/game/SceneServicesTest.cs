using Vrindo.Engine.Core;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Platform;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Tests.Engine;

namespace Vrindo.Tests.Game;

/// <summary>Each test gets its own data directory, a fixed calendar, a fresh record, no service instances
/// left from another test, the log lines it caused, and an empty scene on the headless host.</summary>
public abstract class SceneServicesTest : IDisposable
{
    protected readonly string dataDir;
    protected readonly List<string> logLines = [];
    protected readonly HeadlessHost host;
    protected readonly Node world;
    protected readonly Node ui;

    protected SceneServicesTest()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "vrindo-game-" + Guid.NewGuid().ToString("N"));
        Device.Configure(dataDir, dataDir + "/cache", new ManualWallClock(new DateTime(2026, 5, 1, 10, 0, 0)), seed: 1);
        Log.SetSink(logLines.Add);
        ResetProcess();
        (host, world, ui) = EngineFixture.Empty();
    }

    protected Scene Scene => host.Scene;

    /// <summary>A sound of that many seconds of quiet noise, cheap to make.</summary>
    protected static Sound Tone(string name, float seconds = 1f, float volume = 1f) =>
        new() { name = name, clip = new float[(int)(seconds * Vrindo.Art.SoundBook.SampleRate)], volume = volume };

    protected AudioManager AddAudio(params Sound[] sounds) =>
        world.CreateChild("AudioManager").AddComponent(new AudioManager { sounds = sounds });

    protected int Plays(string name) => host.Audio.Played.Count(p => p.name == name);

    private static void ResetProcess()
    {
        GameData.ResetForTests();
        GameManager.ResetForTests();
        AudioManager.ResetForTests();
        ObjectPooler.ResetForTests();
    }

    public void Dispose()
    {
        Log.SetSink(line => Console.Error.WriteLine(line));
        ResetProcess();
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
