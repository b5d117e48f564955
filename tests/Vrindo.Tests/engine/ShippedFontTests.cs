/*
 * Checks that text is still drawn when the system offers no font, first with a FontSet told to
 * ignore system fonts, then with the whole game run headless from a script. Both tests look for
 * the log line about the missing font as well as for text that works.
 */
using Vrindo.Engine.Core;
using Vrindo.Engine.Text;
using Vrindo.Tests.Desktop;

namespace Vrindo.Tests.Engine;

/// <summary>A system without fonts once crashed the game at start; it now draws with the font it ships.</summary>
public class ShippedFontTests
{
    [Fact]
    public void With_no_system_font_text_is_drawn_with_the_shipped_font_and_a_log_line_says_so()
    {
        // The bed comes before the font set, so lines logged while the set is built can be read
        // from it.
        using var bed = new TestBed();
        var fonts = new FontSet(systemFonts: false);
        var lines = bed.LogLines;

        Assert.True(fonts.UsesShippedFont);
        Assert.Equal(FontSet.ShippedFamily, fonts.Primary(800).FamilyName);
        Assert.Contains(lines, l => l.Contains("no font found") && l.Contains(FontSet.ShippedFamily));
        var renderer = new TextRenderer(fonts);
        using var bitmap = renderer.Render("Tap 1,000,000 é", new TextStyle(60, Rgba.Black));
        Assert.True(bitmap.Width > 200);
        Assert.True(TextTests.InkedPixels(bitmap) > 500);
    }

    [Fact]
    public void The_game_starts_and_plays_where_fontconfig_finds_no_font()
    {
        var dir = Path.Combine(Path.GetTempPath(), "vrindo-nofont-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // The configuration names a cache folder but no font folder, so fontconfig has nothing
            // to offer. The cache goes into the temporary folder and is deleted with it.
            var config = Path.Combine(dir, "fonts.conf");
            File.WriteAllText(config, $"<?xml version=\"1.0\"?><fontconfig><cachedir>{dir}/fc</cachedir></fontconfig>");
            var script = Path.Combine(dir, "play.vrs");
            File.WriteAllLines(script, ["frames 2", "click EggImage", "inspect HitsText", "quit"]);

            var run = DesktopRun.Run(["--headless", "--data-dir", Path.Combine(dir, "data"), "--script", script],
                environment: new() { ["FONTCONFIG_FILE"] = config });

            // Checked first and with the error output as its message, so a crash at start shows
            // its cause.
            Assert.True(run.ExitCode == 0, run.Errors);
            Assert.Contains("no font found", run.Errors);
            Assert.Contains("text=\"999999\"", run.Output);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
