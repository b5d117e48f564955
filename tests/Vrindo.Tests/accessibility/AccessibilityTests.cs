/*
 * Plays the real game on the headless host to check what the accessibility switches change:
 * motion, flashes and the grouping of digits. A test either turns the switches on through the
 * dialogs or starts a game with them already set, then taps and steps frames while it records how
 * far a node moves or how fast a flash rises. Tests that run with a switch both on and off expect
 * the effect in the off case, so a measurement that catches nothing fails. The waits belong to the
 * script: a click finds active nodes only, so each dialog must have opened before the next click.
 */
using System.Numerics;
using Vrindo.Access;
using Vrindo.Engine.Core;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Platform;

namespace Vrindo.Tests.Access;

public class AccessibilityTests
{
    /// <summary>
    /// The order matters: the expected caption lists in the first test follow it.
    /// </summary>
    private static readonly string[] SwitchNames = ["reduceMotionButton", "noFlashingButton", "groupDigitsButton"];

    private static string Caption(GameFixture game, string button) => game.Node(button).Find("Caption")!.GetComponent<Label>()!.Text;

    /// <summary>
    /// Expects a game just started, with no dialog open. The accessibility page is reached through
    /// the settings dialog, so the two clicks can't be swapped.
    /// </summary>
    private static void OpenPage(GameFixture game)
    {
        game.Wait(1.5f);
        game.Click("settingsButton");
        game.Wait(0.6f);
        game.Click("accessibilityButton");
        game.Wait(0.6f);
        Assert.True(game.Get<DialogAccessibility>().isOpen);
    }

    /// <summary>A game with some switches on, as a player who turned them on earlier.</summary>
    private static GameFixture With(params string[] on) => With(null, on);

    private static GameFixture With(Action<Vrindo.Record.GameData>? prepare, params string[] on)
    {
        // GameFixture calls this callback once its test bed has made its context current and
        // before it builds the scene, so the switches are already set when the game starts. The
        // registry argument is ignored because the settings are reached through the static Device.
        var game = new GameFixture(prepare, services: _ =>
        {
            foreach (var key in on) Vrindo.Engine.Platform.Device.Settings.SetBool(key, true);
        });
        return game;
    }

    [Fact]
    public void EverySwitchStartsOffAndIsKeptInTheSettingsFile()
    {
        using var game = new GameFixture();
        OpenPage(game);
        Assert.Equal(["Reduce motion: Off", "No flashing: Off", "Group digits: Off"], SwitchNames.Select(n => Caption(game, n)));
        Assert.False(game.Scene.Tweens.ReduceMotion);

        foreach (var name in SwitchNames) game.Click(name);
        Assert.Equal(["Reduce motion: On", "No flashing: On", "Group digits: On"], SwitchNames.Select(n => Caption(game, n)));
        Assert.True(game.Scene.Tweens.ReduceMotion);
        // The file is read with no further wait, so a switch must be on disk by the time its click
        // returns. Spaces are stripped so that a blank after the colon makes no difference.
        var file = File.ReadAllText(Path.Combine(game.DataDirectory, "settings.json"));
        foreach (var key in new[] { Accessibility.ReduceMotionKey, Accessibility.NoFlashingKey, Accessibility.GroupDigitsKey })
            Assert.Contains($"\"{key}\":true", file.Replace(" ", ""));

        // Nothing sets the switches again from here: the new scene has to start with the state it
        // was left in, and the hit counter has to be grouped before any dialog opens.
        game.Restart();
        Assert.True(game.Scene.Tweens.ReduceMotion);
        Assert.Equal("1,000,000", game.Node("HitsText").GetComponent<Label>()!.Text);
        game.Click("settingsButton");
        game.Wait(0.6f);
        Assert.Equal(-470, game.Node("showHitSpeedButton").LocalPosition.Y);
        game.Click("accessibilityButton");
        game.Wait(0.6f);
        Assert.Equal("Group digits: On", Caption(game, "groupDigitsButton"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReducedMotionStillsEveryShake(bool reduced)
    {
        using var game = With(r => r.bombs = 1, reduced ? [Accessibility.ReduceMotionKey] : []);
        game.Wait(1.5f);
        var camera = game.Main.cameraController.mainCamera!.Node;
        var egg = game.Node("EggImage");
        // Rest positions are taken after the opening wait and before the first tap. The loops keep
        // the largest distance from them, since a shake that ends where it began would not show in
        // a final position.
        var rest = egg.LocalPosition;
        var cameraRest = camera.LocalPosition;
        var eggMoved = 0f;
        var cameraMoved = 0f;
        game.TapEgg();
        for (var i = 0; i < 12; i++)
        {
            game.Step();
            eggMoved = MathF.Max(eggMoved, MathF.Abs(egg.LocalPosition.X - rest.X));
        }
        game.Main.OnChooseBomb();
        // These 240 frames have to cover the bomb's whole run; the check that it is no longer
        // falling shows they were enough.
        for (var i = 0; i < 240; i++)
        {
            game.Step();
            cameraMoved = MathF.Max(cameraMoved, Vector2.Distance(camera.LocalPosition, cameraRest));
        }
        Assert.False(game.Main.isBombFalling);
        // Checks both directions: with the switch on the movement must be exactly zero, with it
        // off it must not be.
        Assert.Equal(reduced, eggMoved == 0);
        Assert.Equal(reduced, cameraMoved == 0);

        // The shop's "too dear" shake of its buy button.
        game.Click("shopButton");
        game.Wait(0.8f);
        var buy = game.Node("bomb25kSuperEggsButton");
        var at = buy.LocalPosition;
        var moved = 0f;
        game.Click("bomb25kSuperEggsButton");
        for (var i = 0; i < 40; i++)
        {
            game.Step();
            moved = MathF.Max(moved, Vector2.Distance(buy.LocalPosition, at));
        }
        Assert.Equal(reduced, moved == 0);
    }

    [Fact]
    public void ReducedMotionShortensThePanelsSlides()
    {
        using var game = With(Accessibility.ReduceMotionKey);
        game.Wait(1.5f);
        game.Click("settingsButton");
        var panel = game.Node("DialogSettings").Find("panel")!;
        // The wait is 0.1 + 0.12 + 0.03 = 0.25 seconds, the middle term being 0.3 shortened to 0.4
        // of itself. By then the panel must stand exactly at 0, not merely near it.
        game.Wait(0.1f + 0.3f * 0.4f + 0.03f);
        Assert.Equal(0, panel.LocalPosition.Y);
    }

    [Fact]
    public void NoFlashingTurnsTheBombsFlashIntoAGlowThatFades()
    {
        using var game = With(r => r.bombs = 1, Accessibility.NoFlashingKey);
        game.Wait(1.5f);
        game.Main.OnChooseBomb();
        Node? explosion = null;
        // Looks after every frame and stops at the first one that has the explosion, so the glow
        // is followed from its start. If none comes within 240 frames the null check fails.
        for (var i = 0; i < 240 && explosion == null; i++)
        {
            game.Step();
            explosion = game.Scene.Find("Explosion");
        }
        Assert.NotNull(explosion);
        Assert.Null(explosion!.Find("Flash"));
        var glow = explosion.Find("Glow")!;
        var last = glow.Alpha;
        for (var i = 0; i < 20; i++)
        {
            game.Step();
            // The difference is signed, so only a rise is limited: a step from 0.5 to 0.1 passes,
            // one from 0.2 to 0.4 fails.
            Assert.True(glow.Alpha - last < 0.1f, $"the glow rose from {last} to {glow.Alpha} in one frame");
            last = glow.Alpha;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoFlashingTurnsTheClipsFlashIntoAFade(bool noFlashing)
    {
        using var game = noFlashing ? With(Accessibility.NoFlashingKey) : With();
        game.Wait(1.5f);
        // With one hit left, the single tap breaks the egg and starts the clip.
        game.Record.hits = 1;
        game.TapEgg();
        var biggestRise = 0f;
        var whiteout = 0f;
        // Null until the clip is first seen. That frame only sets the baseline, so the alpha the
        // flash starts with is not counted as a rise.
        float? flash = null;
        for (var i = 0; i < 240; i++)
        {
            game.Step();
            var run = game.Scene.Find("ClipRun");
            if (run == null) continue;
            var now = run.Find("Flash")!.Alpha;
            if (flash is { } before) biggestRise = MathF.Max(biggestRise, now - before);
            flash = now;
            whiteout = MathF.Max(whiteout, run.Find("Whiteout")!.Alpha);
        }
        // Fails when the clip never ran; without it the limits below would pass on zeros.
        Assert.NotNull(flash);
        if (noFlashing)
        {
            Assert.True(biggestRise < 0.1f, $"the flash rose by {biggestRise} in one frame");
            Assert.Equal(0, whiteout);
        }
        else
        {
            Assert.True(biggestRise > 0.5f && whiteout > 0.5f);
        }
    }

    [Theory]
    [InlineData("en", "1,000,000", "12,345")]
    [InlineData("de", "1.000.000", "12.345")]
    [InlineData("hi", "10,00,000", "12,345")]
    [InlineData("fr", "1\u202F000\u202F000", "12\u202F345")]
    [InlineData("ru", "1\u00A0000\u00A0000", "12\u00A0345")]
    public void GroupedDigitsFollowTheLanguage(string locale, string hits, string superEggs)
    {
        // The hits expected are those of a fresh record, one million; only the super eggs are set.
        // Hindi groups the last three digits and then pairs, which shows in 10,00,000 but not in
        // 12,345. French separates with a narrow no-break space and Russian with a no-break space,
        // so an ordinary space would fail.
        using var game = With(r => r.mySuperEggs = 12_345, Accessibility.GroupDigitsKey);
        game.Get<LocalizationService>().SelectedLocale = locale;
        game.Wait(1.5f);
        Assert.Equal(hits, game.Node("HitsText").GetComponent<Label>()!.Text);
        Assert.Equal(superEggs, game.Node("SuperEggsText").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void AGroupedBalanceCountsDownInTheShopAsAPlainOneDoes()
    {
        using var game = With(r => r.mySuperEggs = 12_000, Accessibility.GroupDigitsKey);
        game.Wait(1.5f);
        game.Click("shopButton");
        game.Wait(0.8f);
        game.Click("bomb25kSuperEggsButton");
        game.Wait(2f);
        // The purchase takes 2,000 from 12,000. The record and the counting label are checked
        // apart, as the label has to run down to the same number within the wait.
        Assert.Equal(10_000, game.Record.mySuperEggs);
        Assert.Equal("10,000", game.Node("DialogShop").Descendants().Select(n => n.GetComponent<NumberCountToTarget>()).First(c => c != null)!.Label!.Text);
    }

    [Theory]
    [InlineData(0, "en", "0")]
    [InlineData(999, "en", "999")]
    [InlineData(1000, "en", "1,000")]
    [InlineData(1_234_567, "hi", "12,34,567")]
    [InlineData(1_000_000_000, "hi", "1,00,00,00,000")]
    [InlineData(-1234, "de", "-1.234")]
    [InlineData(long.MinValue, "en", "-9,223,372,036,854,775,808")]
    public void NumbersGroupAndReadBack(long value, string locale, string text)
    {
        Assert.Equal(text, NumberText.Grouped(value, locale));
        // TryParse is given no locale, so it must accept each separator used here: "-1.234" reads
        // back as -1234, not as a fraction. The smallest long is included because its positive
        // counterpart doesn't fit in a long.
        Assert.True(NumberText.TryParse(text, out var back));
        Assert.Equal(value, back);
    }
}
