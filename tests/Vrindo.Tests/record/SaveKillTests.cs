/*
 * Starts a separate saver process on the test's data folder, kills it after a short delay and
 * checks that the record on disk is whole. Each round goes through RunAndKill and then loads the
 * file in this process. The saver keeps several fields in fixed relation to its attempts counter,
 * so a record mixed from two saves would break one of the equations. The rounds share one folder,
 * so the counter has to grow from kill to kill.
 */
using System.Diagnostics;
using Vrindo.Record;

namespace Vrindo.Tests.Record;

/// <summary>A process killed in the middle of a burst of saves leaves a whole record behind.</summary>
public sealed class SaveKillTests : RecordTest
{
    private const int Kills = 4;

    [Theory]
    [InlineData(false)] // taps: synced in the background at its pace
    [InlineData(true)] // purchases: each one synced at once
    public void Killing_the_game_while_it_saves_always_leaves_a_loadable_record(bool urgent)
    {
        // The seed fixes the sequence of delays, 1 to 39 ms each; where in a save the kill lands
        // still varies with the machine.
        var random = new Random(20260501);
        long attemptsBefore = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            RunAndKill(TimeSpan.FromMilliseconds(random.Next(1, 40)), urgent);

            GameData.ResetForTests();
            var record = SaveSystem.LoadGameData();

            Assert.True(record != null, $"kill {kill}: no record could be read: {string.Join(" | ", logLines)}");
            // With attempts at 1234 the record must show 3702 super eggs, 999,766 hits, 34 final
            // animals and, for urgent saves, 2 bombs.
            Assert.Equal(3 * record.attempts, record.mySuperEggs);
            Assert.Equal(1_000_000 - (int)(record.attempts % 1000), record.hits);
            Assert.Equal((int)(record.attempts % 50), record.finalAnimals.Count);
            if (urgent) Assert.Equal((int)(record.attempts % 7), record.bombs);
            Assert.True(record.attempts > attemptsBefore, $"kill {kill}: the saver made no progress");
            attemptsBefore = record.attempts;
        }
        Assert.Empty(DamagedFiles());
    }

    private void RunAndKill(TimeSpan after, bool urgent)
    {
        var start = new ProcessStartInfo(DotnetHost(), urgent ? [SaverAssembly(), dataDir, "urgent"] : [SaverAssembly(), dataDir])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var saver = Process.Start(start)!;
        try
        {
            // The delay is counted from the saver's first line, not from the start of its process,
            // so runtime startup doesn't use it up. If no line comes within 30 seconds the wait
            // throws, and the finally block still ends the process.
            string? line = saver.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)).Result;
            Assert.Equal("saving", line);
            Thread.Sleep(after);
        }
        finally
        {
            saver.Kill();
            // Kill only requests the end; waiting makes sure nothing writes to the folder while
            // the record is checked.
            saver.WaitForExit();
        }
    }

    /// <summary>
    /// The saver is built beside this assembly: tests/Vrindo.SaveKiller/bin/&lt;configuration&gt;/&lt;framework&gt;/.
    /// A solution build that does not list it builds it in its default configuration, so any one will do.
    /// </summary>
    private static string SaverAssembly()
    {
        var framework = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var configuration = framework.Parent!;
        // Three parents up from the configuration folder: bin, then the test project, then tests,
        // where the saver's project sits beside this one.
        string bin = Path.Combine(configuration.Parent!.Parent!.Parent!.FullName, "Vrindo.SaveKiller", "bin");
        string same = Path.Combine(bin, configuration.Name, framework.Name, "Vrindo.SaveKiller.dll");
        if (File.Exists(same)) return same;
        // Falls back to the newest build of any configuration, but only from a folder named after
        // the same framework.
        string? any = Directory.Exists(bin)
            ? Directory.GetFiles(bin, "Vrindo.SaveKiller.dll", SearchOption.AllDirectories)
                .Where(path => Path.GetFileName(Path.GetDirectoryName(path)) == framework.Name)
                .OrderByDescending(File.GetLastWriteTimeUtc)
                .FirstOrDefault()
            : null;
        Assert.True(any != null, $"the saver is not built under {bin}");
        return any!;
    }

    private static string DotnetHost()
    {
        // The tests may run inside a host program that isn't dotnet itself. Then the environment
        // variable is used, and failing that the name is left for the system to find.
        string? self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    }
}
