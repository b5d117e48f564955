/*
 * Checks LanguageManager, which steps through the languages, remembers the choice and preloads the
 * texts, working on a LocalizationService. The choice is stored in the settings under "locale" as
 * an index into the list of locales, not as a code. LanguageScene builds host, service and
 * manager, so a stored value has to be set before it is called. Texts load over several frames,
 * which is why tests step the host until the service or the preload is done.
 */
using Vrindo.Engine.Platform;
using Vrindo.Engine.UI;
using Vrindo.Platform;
using Vrindo.Services;

namespace Vrindo.Tests.Services;

public class LanguageManagerTests : ServicesTest
{
    [Theory]
    [InlineData(null, 0)]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(25, 25)]
    public void GetLocaleTreatsNothingStoredAndValuesBelowOneAsTheFirstLanguage(int? stored, int expected)
    {
        if (stored is int s) Device.Settings.SetInt("locale", s);
        Assert.Equal(expected, LanguageManager.GetLocale());
    }

    /// <summary>
    /// The 26 languages have the indexes 0 to 25, so 25 wraps to 0. A stored 40 also leads to 0 and
    /// not to 1: the step goes on from the stored number, although the game itself starts in
    /// English then.
    /// </summary>
    [Theory]
    [InlineData(null, 1, "es")]
    [InlineData(4, 5, "zh-TW")]
    [InlineData(24, 25, "uk")]
    [InlineData(25, 0, "en")]
    [InlineData(40, 0, "en")]
    public void OnToggleStepsToTheNextLanguageAndWrapsAfterTheLast(int? stored, int next, string code)
    {
        if (stored is int s) Device.Settings.SetInt("locale", s);
        var (host, _, service, manager) = LanguageScene();
        host.Step();

        manager.OnToggle();

        // The fallback of -1 is no valid index, so a choice that was never stored cannot pass for
        // English.
        Assert.Equal(next, Device.Settings.GetInt("locale", -1));
        Assert.Equal(code, service.SelectedLocale);
    }

    /// <summary>
    /// Nothing is stored here and German, index 3, comes from the system. Stepping on from the
    /// missing value as if it were 0 would give 1, Spanish; the expected 4 shows that the language
    /// in use counts.
    /// </summary>
    [Fact]
    public void OnToggleAfterAStartInTheSystemsLanguageStepsOnFromThatLanguage()
    {
        SceneContext.Current.PreferredLocales = ["de_DE"];
        var (host, _, service, manager) = LanguageScene(new LocalizationService());
        host.Step();
        Assert.Equal("de", service.SelectedLocale);

        manager.OnToggle();

        Assert.Equal("zh-Hans", service.SelectedLocale);
        Assert.Equal(4, Device.Settings.GetInt("locale", -1));
    }

    [Fact]
    public void ChoosingALanguageIsRememberedAndRelabelsTheScreenOnceItsTextsAreIn()
    {
        var (host, ui, service, _) = LanguageScene();
        var caption = ui.CreateChild("Caption");
        var label = caption.AddComponent(new Label());
        caption.AddComponent(new LocalizedLabel("ui_close"));
        StepUntil(host, () => service.IsDone);
        Assert.Equal("Close", label.Text);

        var french = service.AvailableLocales.ToList().IndexOf("fr");
        LanguageManager.LocaleSelected(french);

        // A second Settings object reads the file from disk, which proves that the choice was
        // written at once and not just held in memory.
        Assert.Equal(french, new Settings(Path.Combine(dataDir, "settings.json")).GetInt("locale", -1));
        // The old text stays on screen while the new table loads, so the player sees no keys or
        // blanks in between.
        Assert.Equal("Close", label.Text);
        StepUntil(host, () => service.IsDone);
        Assert.Equal("Fermer", label.Text);
    }

    [Fact]
    public void PreloadLogsTheLoadingInTheChosenLanguagesNameAndThenCountsAsDone()
    {
        Device.Settings.SetInt("locale", LocalizationService.DefaultLocales.ToList().IndexOf("fr"));
        var (host, _, service, _) = LanguageScene();
        Assert.False(LanguageManager.preloadDone);

        StepUntil(host, () => LanguageManager.preloadDone);

        Assert.Equal("fr", service.SelectedLocale);
        Assert.Contains("Français 0%", logLines);
        Assert.Contains("Français 50%", logLines);
    }

    /// <summary>
    /// With not even an English table the load ends as failed. IsDone is true then as well, so it
    /// cannot stand for success, and the 40 extra frames give preloadDone the chance to be set
    /// wrongly.
    /// </summary>
    [Fact]
    public void WithNoTablesAtAllPreloadEndsWithoutCountingAsDone()
    {
        var (host, _, service, _) = LanguageScene(FixtureService(new Dictionary<string, string>()));
        StepUntil(host, () => service.IsDone);
        host.Step(40);

        Assert.True(service.InitializationOperation.Failed);
        Assert.False(LanguageManager.preloadDone);
    }

    [Fact]
    public void ASecondLanguageManagerRemovesItself()
    {
        var (host, ui, service, first) = LanguageScene();
        var second = ui.CreateChild("Another").AddComponent(new LanguageManager(service));
        host.Step();

        Assert.Same(first, LanguageManager.instance);
        Assert.DoesNotContain(second, second.Node.Components);
    }

    /// <summary>
    /// The names must come in the same order as the locales. The Russian name begins with the Latin
    /// letter P, U+0050, which looks just like the Cyrillic one, so retyping the word on a Russian
    /// keyboard breaks this test.
    /// </summary>
    [Fact]
    public void EveryShippedLocaleHasItsNativeNameAndRussianStartsWithALatinP()
    {
        Assert.Equal(LocalizationService.DefaultLocales, LanguageManager.langNames.Keys);
        Assert.Equal('\u0050', LanguageManager.langNames["ru"][0]);
        Assert.Equal("Pусский", LanguageManager.langNames["ru"]);
    }
}
