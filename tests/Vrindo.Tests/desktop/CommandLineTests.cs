/*
 * Runs the desktop program from its command line and judges it by its exit code and what it
 * prints. In these tests 0 means it ended as asked, 2 a wrong option or a script line that cannot
 * be carried out, and 1 that the window could not open or the data folder was in use. Most tests
 * write a small script into a data folder of their own and play it with --headless.
 */
namespace Vrindo.Tests.Desktop;

public class CommandLineTests
{
    [Theory]
    [InlineData("--help", 0, "Usage")]
    [InlineData("--version", 0, "Vrindo")]
    public void HelpAndVersionAnswerAndExit(string option, int code, string text)
    {
        var run = DesktopRun.Run(new[] { option });
        Assert.Equal(code, run.ExitCode);
        Assert.Contains(text, run.Output);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seed", "abc")]
    [InlineData("--headless")]
    [InlineData("--script")]
    [InlineData("--data-dir", "")] // once a stack trace and exit code 134
    [InlineData("--data-dir", "   ")] // once a folder named by three spaces
    public void WrongOptionsGiveOneLineAndExitCodeTwo(params string[] args)
    {
        var run = DesktopRun.Run(args);
        Assert.Equal(2, run.ExitCode);
        // Trim takes off the last line break, so exactly one line may be left; a stack trace would
        // give more.
        Assert.Single(run.Errors.Trim().Split('\n'));
    }

    [Fact]
    public void WithNoDisplayTheWindowSaysWhyInOneLineAndExitsWithCodeOne()
    {
        using var bed = new TestBed(kind: "cli");
        // Both variables are null, so neither an X11 nor a Wayland display is on offer.
        var run = DesktopRun.Run(["--data-dir", bed.DataDirectory], environment: new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("could not open its window", run.Errors);
        Assert.Single(run.Errors.Trim().Split('\n'));
    }

    [Fact]
    public void ASecondGameOnTheSameDataFolderIsRefusedWhileTheFirstPlays()
    {
        using var bed = new TestBed(kind: "cli");
        var dir = bed.DataDirectory;
        Directory.CreateDirectory(dir);
        var longRun = Path.Combine(dir, "long.vrs");
        // Long enough to keep the first game playing while the second is tried; it is stopped by
        // force and not expected to reach its quit.
        File.WriteAllLines(longRun, new[] { "frames 200000", "quit" });
        var quick = Path.Combine(dir, "quick.vrs");
        File.WriteAllLines(quick, new[] { "click EggImage", "quit" });
        // Started by hand because DesktopRun.Run gives its result once the program has ended, and
        // this one has to stay alive meanwhile.
        var start = new System.Diagnostics.ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { DesktopRun.Program, "--headless", "--data-dir", dir, "--script", longRun }) start.ArgumentList.Add(a);
        using var first = System.Diagnostics.Process.Start(start)!;
        try
        {
            // The first game is playing once its record is written.
            for (var i = 0; i < 300 && !File.Exists(Path.Combine(dir, "vrindo_production_1.fun")); i++) Thread.Sleep(100);
            // The loop waits at most 300 times 100 ms, about 30 seconds, so this tells a slow or
            // failed start from a refusal that did not come.
            Assert.True(File.Exists(Path.Combine(dir, "vrindo_production_1.fun")), "the first game never started");
            var second = DesktopRun.Run(new[] { "--headless", "--data-dir", dir, "--script", quick });
            Assert.Equal(1, second.ExitCode);
            Assert.Contains("already playing", second.Errors);
        }
        finally
        {
            // In the finally block, so that a failed assert leaves no game running. The wait
            // matters as well: the third run needs the folder, and the lock is gone only when the
            // process is.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }
        // The lock goes with the process, however it ended.
        var third = DesktopRun.Run(new[] { "--headless", "--data-dir", dir, "--script", quick });
        Assert.True(third.ExitCode == 0, third.Errors);
    }

    [Fact]
    public void AHeadlessScriptPlaysTheGameAndABadLineStopsItWithItsNumber()
    {
        using var bed = new TestBed(kind: "cli");
        var dir = bed.DataDirectory;
        Directory.CreateDirectory(dir);
        var good = Path.Combine(dir, "good.vrs");
        File.WriteAllLines(good, new[] { "# a comment", "set hits 5", "frames 2", "click EggImage", "inspect HitsText", "buttons", "log done", "quit" });
        var run = DesktopRun.Run(new[] { "--headless", "--data-dir", dir, "--script", good });
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains("HitsText active=true", run.Output);
        // The hits were set to 5, and one click on the egg took off 1.
        Assert.Contains("text=\"4\"", run.Output);
        Assert.Contains("UI/MainUI/Actions/bombButton", run.Output);
        Assert.Contains("done", run.Output);

        var bad = Path.Combine(dir, "bad.vrs");
        File.WriteAllLines(bad, new[] { "frames 2", "tap 10", "quit" });
        var failed = DesktopRun.Run(new[] { "--headless", "--data-dir", dir, "--script", bad });
        Assert.Equal(2, failed.ExitCode);
        Assert.Contains("line 2", failed.Errors);

        var shot = Path.Combine(dir, "shot.vrs");
        // A picture needs a window, so the command is refused in a headless run, with the same
        // code as a bad line.
        File.WriteAllLines(shot, new[] { "shot x.png" });
        var noWindow = DesktopRun.Run(new[] { "--headless", "--data-dir", dir, "--script", shot });
        Assert.Equal(2, noWindow.ExitCode);
        Assert.Contains("headless", noWindow.Errors);
    }

    [Fact]
    public void AScriptedRecordValueOutOfRangeStopsTheScriptWithExitCodeTwo()
    {
        var dir = Path.Combine(Path.GetTempPath(), "vrindo-cli-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var script = Path.Combine(dir, "set.vrs");
        // The command is well formed and only its value is wrong, so this tests the record's own
        // limits and not the reading of the line.
        File.WriteAllLines(script, ["frames 1", "set level -1", "quit"]);

        var run = DesktopRun.Run(["--headless", "--data-dir", dir, "--script", script]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("line 2", run.Errors);
        Assert.Contains("out of range", run.Errors);
        Directory.Delete(dir, recursive: true);
    }
}
