namespace Vrindo.Tests.Desktop;

/// <summary>Clicks and keys as fast as xdotool sends them, in a real window: every one counts, promptly,
/// in its order.</summary>
[Collection(MeasuredAlone.Name)]
public sealed class WindowInputTests : IDisposable
{
    private readonly TestBed bed = new(kind: "input");

    public void Dispose() => bed.Dispose();

    // The game on its first screen with the pointer on the middle of the egg; the egg's hits to go then.
    private (RealWindow window, int hits) OnTheEgg()
    {
        Skip.IfNot(RealWindow.CanRun, "Xvfb or xdotool is not installed");
        var window = new RealWindow(bed.DataDirectory);
        window.WaitUntilPlaying();
        window.PointAt(0.5f, 0.56f);
        return (window, window.Record().hits);
    }

    [SkippableFact]
    public void AHundredInstantClicksAndAHundredSpaceTapsAreAllCountedWithinHalfASecond()
    {
        var (window, before) = OnTheEgg();
        using var _ = window;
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
        var (window, before) = OnTheEgg();
        using var _ = window;
        window.XDoTool("click", "--repeat", "50", "--delay", "0", "1", "key", "Escape");
        Thread.Sleep(500);
        Assert.Equal(before - 50, window.Record().hits);
        // the Esc came after them: the quit question is open now and covers the egg
        window.XDoTool("click", "--repeat", "5", "--delay", "0", "1");
        Thread.Sleep(500);
        Assert.Equal(before - 50, window.Record().hits);
    }
}
