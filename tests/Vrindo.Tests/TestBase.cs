using Vrindo.Engine.Platform;

namespace Vrindo.Tests;

/// <summary>The one base of tests that run the game's services without the whole game: each test has
/// its own <see cref="TestBed"/> (data folder, calendar, seeded randomness, log lines, culture).</summary>
public abstract class TestBase : IDisposable
{
    protected readonly TestBed bed;
    protected readonly string dataDir;
    protected readonly ManualWallClock clock;
    protected readonly List<string> logLines;

    protected TestBase(string kind)
    {
        bed = new TestBed(seed: 1, kind: kind);
        dataDir = bed.DataDirectory;
        clock = bed.Clock;
        logLines = bed.LogLines;
    }

    /// <summary>What a test of this kind tears down beyond the test bed.</summary>
    protected virtual void TearDown() { }

    public void Dispose()
    {
        TearDown();
        bed.Dispose();
        GC.SuppressFinalize(this);
    }
}
