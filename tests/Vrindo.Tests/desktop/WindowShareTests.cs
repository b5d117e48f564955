using SkiaSharp;

namespace Vrindo.Tests.Desktop;

/// <summary>Sharing and quitting in the real window, under a virtual display where one exists.</summary>
public class WindowShareTests
{
    [SkippableFact]
    public void TheSharedPictureIsTheWindowsFrameWithTheOverlayInRgb()
    {
        Skip.If(DesktopRun.Which("xvfb-run") == null, "xvfb-run is not installed");
        var dir = Path.Combine(Path.GetTempPath(), "vrindo-share-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // A link planted where the picture goes: it must be replaced, never written through.
            var outside = dir + "-outside.png";
            File.WriteAllText(outside, "not the game's");
            Directory.CreateDirectory(Path.Combine(dir, "cache"));
            File.CreateSymbolicLink(Path.Combine(dir, "cache", "sharedImage.png"), outside);
            var script = Path.Combine(dir, "share.vrs");
            File.WriteAllLines(script, ["wait 1", "click shareButton", "wait 1", "key esc", "wait 3", "key esc", "wait 1", "click quitYes", "wait 1", "log still running"]);
            var run = DesktopRun.Run(["--data-dir", dir, "--script", script], underXvfb: true);
            Assert.True(run.ExitCode == 0, run.Errors);
            Assert.DoesNotContain("still running", run.Output);

            var picture = Path.Combine(dir, "cache", "sharedImage.png");
            Assert.Equal("not the game's", File.ReadAllText(outside));
            Assert.Null(new FileInfo(picture).LinkTarget);
            var bytes = File.ReadAllBytes(picture);
            Assert.Equal((8, 2), (bytes[24], bytes[25]));
            using var frame = SKBitmap.Decode(picture);
            Assert.Equal((540, 960), (frame.Width, frame.Height));
            // The overlay's white card is at the top, where the counters are on the main screen.
            var card = frame.GetPixel(60, 300);
            Assert.True(card.Red > 240 && card.Green > 240 && card.Blue > 240, $"no card in the picture: {card}");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
            File.Delete(dir + "-outside.png");
        }
    }
}
