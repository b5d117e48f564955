/*
 * Runs the desktop program under xvfb-run with a small script that waits, clicks, saves a picture
 * or the record, and quits. The tests then judge the files it left: sampled pixels show that
 * something was drawn, and the saved record shows that a click reached the game. Script, picture
 * and record share the test bed's folder, which has to exist before the script is written.
 */
using SkiaSharp;

namespace Vrindo.Tests.Desktop;

/// <summary>The real window under a virtual display, where one exists.</summary>
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// Writes one command to a line. The name is fixed, so a second call for the same folder
    /// replaces the first script.
    /// </summary>
    private static string Script(string dir, params string[] lines)
    {
        var path = Path.Combine(dir, "run.vrs");
        File.WriteAllLines(path, lines);
        return path;
    }

    // The run's folder goes with the test.
    private readonly TestBed bed = new(kind: "window");

    private string TempDir()
    {
        Directory.CreateDirectory(bed.DataDirectory);
        return bed.DataDirectory;
    }

    public void Dispose() => bed.Dispose();

    [SkippableFact]
    public void TheDemoSceneIsDrawnInARealWindow()
    {
        Skip.If(DesktopRun.Which("xvfb-run") == null, "xvfb-run is not installed");
        var dir = TempDir();
        var shot = Path.Combine(dir, "demo.png");
        var run = DesktopRun.Run(new[] { "--demo", "--data-dir", dir, "--script", Script(dir, "wait 1", "shot " + shot, "quit") }, underXvfb: true);
        Assert.True(run.ExitCode == 0, run.Errors);
        using var picture = SKBitmap.Decode(shot);
        Assert.Equal(540, picture.Width);
        Assert.Equal(960, picture.Height);
        var sky = picture.GetPixel(20, 20);
        Assert.True(sky.Blue > 200 && sky.Red is > 100 and < 200, $"sky {sky}");
        var button = picture.GetPixel(200, 825); // the orange demo button
        Assert.True(button.Red > 200 && button.Green is > 120 and < 190 && button.Blue < 80, $"button {button}");
        // Every 16th pixel both ways gives 34 by 60, or 2040 samples; a blank window would yield
        // one colour, so more than 40 means a scene with shading or pictures.
        var colours = new HashSet<SKColor>();
        for (var y = 0; y < picture.Height; y += 16)
            for (var x = 0; x < picture.Width; x += 16) colours.Add(picture.GetPixel(x, y));
        Assert.True(colours.Count > 40, "a blank or flat frame");
    }

    [SkippableFact]
    public void TheGameStartsInAWindowAndATapTakesAHit()
    {
        Skip.If(DesktopRun.Which("xvfb-run") == null, "xvfb-run is not installed");
        var dir = TempDir();
        var shot = Path.Combine(dir, "main.png");
        var record = Path.Combine(dir, "record.json");
        var run = DesktopRun.Run(new[]
        {
            "--data-dir", dir, "--seed", "3",
            "--script", Script(dir, "wait 1", "click EggImage", "wait 0.5", "shot " + shot, "record " + record, "quit"),
        }, underXvfb: true);
        Assert.True(run.ExitCode == 0, run.Errors);
        // One tap takes one hit, so a count that stood at a million is saved as 999999.
        Assert.Contains("\"hits\": 999999", File.ReadAllText(record));
        using var picture = SKBitmap.Decode(shot);
        // The middle column of the 540-pixel frame, a little below half its height.
        var egg = picture.GetPixel(270, 520);
        Assert.True(egg.Red > 200 && egg.Green > 190 && egg.Blue > 150, $"the cream egg is not in the middle: {egg}");
    }
}
