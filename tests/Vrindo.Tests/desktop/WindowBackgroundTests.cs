using System.Diagnostics;

namespace Vrindo.Tests.Desktop;

/// <summary>A window in the background costs nothing: hidden, it draws nothing and its scene's time
/// stands still, as a phone app's does; shown again, it goes on where it was.</summary>
[Collection(MeasuredAlone.Name)]
public sealed class WindowBackgroundTests : IDisposable
{
    private readonly TestBed bed = new(kind: "background");

    public void Dispose() => bed.Dispose();

    private static double CpuSeconds(int pid)
    {
        var fields = File.ReadAllText($"/proc/{pid}/stat").Split(')')[^1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return (long.Parse(fields[11], System.Globalization.CultureInfo.InvariantCulture) +
                long.Parse(fields[12], System.Globalization.CultureInfo.InvariantCulture)) / 100.0;
    }

    [SkippableFact]
    public void AHiddenWindowDrawsNothingAndItsSceneTimeWaitsUntilItShowsAgain()
    {
        Skip.IfNot(RealWindow.CanRun && OperatingSystem.IsLinux(), "Xvfb or xdotool is not installed");
        using var window = new RealWindow(bed.DataDirectory, scriptLines: ["wait 1", "log hidden now", "wait 5", "log five seconds on", "quit"]);
        window.WaitUntilPlaying();
        for (var i = 0; i < 100 && !window.Output.Contains("hidden now", StringComparison.Ordinal); i++) Thread.Sleep(50);
        var id = window.XDoTool("search", "--name", "Vrindo").Split('\n')[0].Trim();
        window.XDoTool("windowunmap", id);
        Thread.Sleep(500);

        var pid = window.ProcessId;
        var before = CpuSeconds(pid);
        Thread.Sleep(3000);
        var spent = CpuSeconds(pid) - before;
        Assert.DoesNotContain("five seconds on", window.Output);
        // drawing costs a core's tenth or more at 60 frames a second here; waiting on events costs nothing
        Assert.True(spent < 0.1, $"{spent:0.00} s of CPU in 3 s hidden");

        var shown = Stopwatch.StartNew();
        window.XDoTool("windowmap", id);
        Assert.True(window.WaitForExit(30), "the script did not go on once the window showed again");
        Assert.Contains("five seconds on", window.Output);
        // what was left of the five seconds when it hid, and no less
        Assert.InRange(shown.Elapsed.TotalSeconds, 2, 30);
    }
}
