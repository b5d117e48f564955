/*
 * Checks how LocalizationService picks its language at the start, loads the string tables and
 * looks texts up. Most tests use the small fixture tables behind LanguageScene, while those that
 * create a LocalizationService themselves use the game's own. Setting SelectedLocale starts a load
 * that ends some frames later, so a test steps until IsDone before it reads texts. A lookup tries
 * the chosen language, then English, and then returns the key itself.
 */
using Vrindo.Engine.Platform;
using Vrindo.Platform;

namespace Vrindo.Tests.Services;

public class LocalizationServiceTests : ServicesTest
{
    [Theory]
    [InlineData("fr", "ui_close", "Fermer")]
    [InlineData("fr", "only_english", "Only in English")]
    [InlineData("de", "ui_play", "Play")]
    [InlineData("fr", "no_such_key", "no_such_key")]
    [InlineData("en", "no_such_key", "no_such_key")]
    public void ALookupFallsBackToEnglishThenToTheKey(string locale, string key, string expected)
    {
        var (host, _, service, _) = LanguageScene();
        service.SelectedLocale = locale;
        StepUntil(host, () => service.IsDone);

        Assert.Equal(expected, service.GetString("UIText", key));
    }

    /// <summary>
    /// The log is cleared after loading, so the single line expected comes from the five lookups.
    /// </summary>
    [Fact]
    public void AMissingTextIsLoggedOnceNotOnEveryLookup()
    {
        var (host, _, service, _) = LanguageScene();
        StepUntil(host, () => service.IsDone);
        logLines.Clear();

        for (var i = 0; i < 5; i++) service.GetString("UIText", "no_such_key");

        Assert.Single(logLines, l => l.Contains("no_such_key"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ \"ui_close\": ")]
    [InlineData("[\"ui_close\", \"Fermer\"]")]
    [InlineData("")]
    public void ALocaleWithAMissingOrDamagedTableShowsEnglish(string? french)
    {
        // The tables are copied because FixtureTables is shared, and changing it would reach into
        // other tests.
        var tables = new Dictionary<string, string>(FixtureTables);
        if (french == null) tables.Remove("fr");
        else tables["fr"] = french;
        var (host, _, service, _) = LanguageScene(FixtureService(tables));

        service.SelectedLocale = "fr";
        StepUntil(host, () => service.IsDone);

        // One bad table does not make the load fail, because the English one is there to fall back
        // on. The log line naming 'fr' is the sign that something was wrong.
        Assert.False(service.InitializationOperation.Failed);
        Assert.Equal("Close", service.GetString("UIText", "ui_close"));
        Assert.Contains(logLines, l => l.Contains("'fr'"));
    }

    /// <summary>
    /// No frame is stepped: the language is already chosen when the scene has been built. 25 is the
    /// last index, so 26 and -1 show that a value off either end gives English.
    /// </summary>
    [Theory]
    [InlineData(null, "en")]
    [InlineData(3, "de")]
    [InlineData(25, "uk")]
    [InlineData(26, "en")]
    [InlineData(-1, "en")]
    public void AtStartTheRememberedLanguageIsChosenWhenItExists(int? stored, string expected)
    {
        if (stored is int s) Device.Settings.SetInt("locale", s);
        var (_, _, service, _) = LanguageScene();

        Assert.Equal(expected, service.SelectedLocale);
    }

    /// <summary>
    /// A region the game has no table for is dropped, so pt_BR gives pt. Chinese goes by script or
    /// region, traditional to zh-TW and simplified to zh-Hans, and nb maps to no. A stored 0 counts
    /// as a choice of English, unlike nothing stored at all.
    /// </summary>
    [Theory]
    [InlineData(null, "de_DE", "de")]
    [InlineData(null, "pt_BR", "pt")]
    [InlineData(null, "zh_TW", "zh-TW")]
    [InlineData(null, "zh_Hant_HK", "zh-TW")]
    [InlineData(null, "zh_CN", "zh-Hans")]
    [InlineData(null, "nb_NO", "no")]
    [InlineData(null, "C", "en")]
    [InlineData(null, "", "en")]
    [InlineData(null, "eo,fr_CA,de", "fr")] // the first the game has, in the system's order
    [InlineData(0, "de_DE", "en")] // a saved choice wins, English too
    [InlineData(14, "de_DE", "fr")]
    public void WithNoLanguageSavedTheNearestOfTheSystemsIsChosen(int? stored, string preferred, string expected)
    {
        if (stored is int s) Device.Settings.SetInt("locale", s);
        // Removing empty entries turns "" into an empty list, the case of a system that names no
        // language.
        SceneContext.Current.PreferredLocales = preferred.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var (_, _, service, _) = LanguageScene(new LocalizationService());

        Assert.Equal(expected, service.SelectedLocale);
    }

    [Fact]
    public void ANewChoiceDuringALoadEndsTheOldLoadAndTheNewOneWins()
    {
        var (host, _, service, _) = LanguageScene();
        StepUntil(host, () => service.IsDone);
        service.SelectedLocale = "fr";
        // The French operation is kept before the next choice replaces it. It must end, and end as
        // failed, or whoever waits on it would wait for ever.
        var french = service.InitializationOperation;

        service.SelectedLocale = "de";
        StepUntil(host, () => service.IsDone);

        Assert.True(french.IsDone && french.Failed);
        Assert.Equal("Schließen", service.GetString("UIText", "ui_close"));
    }

    [Fact]
    public void EveryLocaleShipsATableInsideTheGame()
    {
        var (host, _, service, _) = LanguageScene(new LocalizationService());
        StepUntil(host, () => service.IsDone);
        Assert.Equal("Close", service.GetString("UIText", "ui_close"));

        // English comes first in the list and is skipped. For the others a missing table or text
        // would fall back to "Close", so any different text proves that the language has its own.
        foreach (var code in service.AvailableLocales.Skip(1))
        {
            service.SelectedLocale = code;
            StepUntil(host, () => service.IsDone);
            Assert.False(service.InitializationOperation.Failed, code);
            Assert.NotEqual("Close", service.GetString("UIText", "ui_close"));
        }

        Assert.DoesNotContain(logLines, l => l.StartsWith("warning: string table", StringComparison.Ordinal));
    }

    /// <summary>
    /// The key exists in UIText, so getting it back unchanged shows that the lookup does not stray
    /// into another table.
    /// </summary>
    [Fact]
    public void AnUnknownTableGivesTheKey()
    {
        var (host, _, service, _) = LanguageScene();
        StepUntil(host, () => service.IsDone);

        Assert.Equal("ui_close", service.GetString("Menus", "ui_close"));
    }
}
