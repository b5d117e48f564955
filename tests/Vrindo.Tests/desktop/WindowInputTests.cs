namespace Vrindo.Tests.Desktop;

/// <summary>Clicks and keys as fast as xdotool sends them, in a real window: every one counts, promptly,
/// in its order.</summary>
public sealed class WindowInputTests : IDisposable
{
    private readonly TestBed bed = new(kind: "input");

    public void Dispose() => bed.Dispose();

    // The middle of the egg, as shares of the window.
    private const float EggAcross = 0.5f;
    private const float EggDown = 0.56f;

    [SkippableFact]
    public void AHundredInstantClicksAndAHundredSpaceTapsAreAllCountedWithinHalfASecond()
    {
        Skip.IfNot(RealWindow.CanRun, "Xvfb or xdotool is not installed");
        using var window = new RealWindow(bed.DataDirectory);
        window.WaitUntilPlaying();
        var before = window.Record().hits;

        window.PointAt(EggAcross, EggDown);
        window.XDoTool("click", "--repeat", "100", "--delay", "0", "1");
        Thread.Sleep(500);
        Assert.Equal(before - 100, window.Record().hits);

        window.XDoTool("key", "--repeat", "100", "--delay", "0", "space");
        Thread.Sleep(500);
        Assert.Equal(before - 200, window.Record().hits);
    }

    [SkippableFact]
    public void EscRightAfterFiftyInstantClicksKeepsAllFifty()
    {
        Skip.IfNot(RealWindow.CanRun, "Xvfb or xdotool is not installed");
        using var window = new RealWindow(bed.DataDirectory);
        window.WaitUntilPlaying();
        var before = window.Record().hits;

        window.PointAt(EggAcross, EggDown);
        window.XDoTool("click", "--repeat", "50", "--delay", "0", "1", "key", "Escape");
        Thread.Sleep(500);
        Assert.Equal(before - 50, window.Record().hits);
        // the Esc came after them: the quit question is open now and covers the egg
        window.XDoTool("click", "--repeat", "5", "--delay", "0", "1");
        Thread.Sleep(500);
        Assert.Equal(before - 50, window.Record().hits);
    }
}
