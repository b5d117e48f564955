/*
 * Starts the desktop program under xvfb-run with a given LANG and reads back the hits caption that
 * its script inspects, to learn which language was chosen. A run with no settings file has only
 * the environment to go by, and a locale index saved beforehand must outrank it.
 */
namespace Vrindo.Tests.Desktop;

/// <summary>The language of the first start, as the desktop's locale settings give it.</summary>
public sealed class WindowLanguageTests : IDisposable
{
    private readonly TestBed bed = new(kind: "language");

    public void Dispose() => bed.Dispose();

    [SkippableTheory]
    [InlineData("de_DE.UTF-8", null, "Noch Schläge")]
    [InlineData("pt_BR.UTF-8", null, "Golpes restantes")]
    [InlineData("zh_TW.UTF-8", null, "剩餘敲擊次數")]
    [InlineData("C", null, "Hits to go")]
    [InlineData("de_DE.UTF-8", 14, "Coups restants")] // a saved choice (French) wins
    [InlineData("C", 3, "Noch Schläge")]
    public void TheFirstStartSpeaksTheSystemsLanguageUnlessOneIsSaved(string lang, int? saved, string caption)
    {
        Skip.If(DesktopRun.Which("xvfb-run") == null, "xvfb-run is not installed");
        var dir = bed.DataDirectory;
        Directory.CreateDirectory(dir);
        // Null leaves no settings.json, so the run is a true first start; 14 writes {"locale": 14}
        // before the program reads it.
        if (saved is int index) File.WriteAllText(Path.Combine(dir, "settings.json"), $"{{\"locale\": {index}}}");
        var script = Path.Combine(dir, "look.vrs");
        File.WriteAllLines(script, ["wait 1", "inspect HitsCaption", "quit"]);
        // LC_ALL and LC_MESSAGES outrank LANG, and so does LANGUAGE in gettext's lookup; they are
        // passed as null so that the tester's own desktop cannot decide the result.
        var run = DesktopRun.Run(["--data-dir", dir, "--script", script], underXvfb: true,
            environment: new() { ["LANG"] = lang, ["LC_ALL"] = null, ["LC_MESSAGES"] = null, ["LANGUAGE"] = null });
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains($"text=\"{caption}\"", run.Output);
    }
}
