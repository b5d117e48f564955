/*
 * Checks the run log on disk, its turnover into a previous file, and what a crash entry says about
 * the run. GameLog.Install ties the log to the test bed's context and begins a new file, so
 * calling it again stands for another run in the same data folder. Lines go in through the static
 * Log and are read back from the files. The crash test needs no installed log: it goes through
 * CrashReporter and its static Renderer.
 */
using Vrindo.Engine.Platform;
using Vrindo.Platform;

namespace Vrindo.Tests.Platform;

/// <summary>vrindo.log, the log a player can send, and what crash.log says about the run.</summary>
public sealed class GameLogTests() : TestBase("log")
{
    private string LogPath => GameLog.PathIn(dataDir);

    private string PreviousPath => GameLog.PreviousIn(dataDir);

    [Fact]
    public void The_log_keeps_every_warning_notice_and_timing_but_no_debug_line()
    {
        // With debug output off the Info call leaves no line, so four calls give three lines.
        bed.Context.ShowsDebug = false;
        GameLog.Install(bed.Context);
        Log.Warn("the egg is cold");
        Log.Notice("playing silently");
        Log.Timing("scene built in 12 ms");
        Log.Info("a debug line");

        var lines = File.ReadAllLines(LogPath);
        Assert.Equal(3, lines.Length);
        Assert.EndsWith(" warning: the egg is cold", lines[0]);
        Assert.EndsWith(" playing silently", lines[1]);
        Assert.EndsWith(" scene built in 12 ms", lines[2]);
        // An exact time can be expected only because the test controls the clock.
        Assert.StartsWith("10:00:00.000 ", lines[0]);
        // The console of a normal run still shows no timing.
        Assert.DoesNotContain("scene built in 12 ms", logLines);
    }

    [Fact]
    public void Each_run_starts_a_fresh_log_and_keeps_only_the_one_before()
    {
        GameLog.Install(bed.Context);
        Log.Warn("first run");
        GameLog.Install(bed.Context);
        Log.Warn("second run");
        // This third install puts the second run's log in the previous place, which pushes the
        // first run's out: three runs, two files.
        GameLog.Install(bed.Context);
        Log.Warn("third run");

        Assert.Contains("third run", File.ReadAllText(LogPath));
        Assert.Contains("second run", File.ReadAllText(PreviousPath));
        Assert.DoesNotContain("first run", File.ReadAllText(LogPath) + File.ReadAllText(PreviousPath));
        Assert.Equal(2, Directory.GetFiles(dataDir, GameLog.FileName + "*").Length);
    }

    [Fact]
    public void A_log_that_reaches_its_cap_becomes_the_previous_one()
    {
        GameLog.Install(bed.Context);
        var line = new string('x', 1000);
        // About 1.2 million characters in all. They must pass MaxBytes at least once, so a much
        // larger cap would need more lines here.
        for (var i = 0; i < 1200; i++) Log.Warn(i + " " + line);

        // The cap may be passed by the line that reaches it: 1000 letters plus time, level and
        // number fit in the 1100 bytes allowed.
        Assert.True(new FileInfo(LogPath).Length <= GameLog.MaxBytes + 1100);
        // Length throws for a missing file, so this also proves that a turnover took place.
        Assert.True(new FileInfo(PreviousPath).Length <= GameLog.MaxBytes + 1100);
        Assert.Contains("1199 ", File.ReadAllText(LogPath));
    }

    [Fact]
    public void A_link_at_the_previous_logs_name_is_removed_never_followed()
    {
        // The file lies beside the data folder and carries its name, which keeps it apart from
        // other folders' files; the finally block deletes it.
        var outside = Path.Combine(dataDir, "..", Path.GetFileName(dataDir) + "-outside.txt");
        File.WriteAllText(outside, "someone else's file");
        try
        {
            File.WriteAllText(LogPath, "the run before");
            File.CreateSymbolicLink(PreviousPath, outside);
            GameLog.Install(bed.Context);
            Assert.Equal("someone else's file", File.ReadAllText(outside));
            Assert.Equal("the run before", File.ReadAllText(PreviousPath));
            // No link target means an ordinary file now has this name.
            Assert.Null(new FileInfo(PreviousPath).LinkTarget);
        }
        finally
        {
            File.Delete(outside);
        }
    }

    [Fact]
    public void A_crash_log_entry_names_the_version_the_system_and_the_renderer()
    {
        // Renderer is static and outlives the test, so its old value is put back even when Record
        // throws.
        var before = CrashReporter.Renderer;
        CrashReporter.Renderer = "opengl";
        try
        {
            CrashReporter.Record(new InvalidOperationException("the nest gave way"), fatal: true);
        }
        finally
        {
            CrashReporter.Renderer = before;
        }
        var entry = File.ReadAllText(Path.Combine(dataDir, CrashReporter.FileName));
        Assert.Contains($"Vrindo {CrashReporter.Version} on {System.Runtime.InteropServices.RuntimeInformation.OSDescription}", entry);
        Assert.Contains($".NET {Environment.Version}, renderer opengl", entry);
        Assert.Contains("the nest gave way", entry);
    }
}
