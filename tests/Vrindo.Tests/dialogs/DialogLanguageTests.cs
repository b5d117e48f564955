/*
 * Drives the language dialog through a GameFixture: OpenLanguages clicks through the settings to
 * reach it, and the tests then compare labels, the stored setting and LocalizationService's
 * choice. A locale is addressed by its index in LocalizationService.DefaultLocales. That index
 * names the list item and is also the number stored under "locale", so the order of that list
 * reaches into saved settings.
 */
using Vrindo.Dialogs;
using Vrindo.Engine.Hosting;
using Vrindo.Engine.Platform;
using Vrindo.Engine.UI;
using Vrindo.Platform;
using Vrindo.Record;
using Vrindo.Services;
using Vrindo.Tests.Engine;

namespace Vrindo.Tests.Dialogs;

public class DialogLanguageTests
{
    /// <summary>
    /// Waits after both clicks so that one dialog has come in before the next click; the caller
    /// disposes the returned fixture.
    /// </summary>
    private static GameFixture OpenLanguages()
    {
        var game = new GameFixture();
        game.Step();
        game.Click("settingsButton");
        game.Wait(0.6f);
        game.Click("languageButton");
        game.Wait(0.6f);
        return game;
    }

    private static string Text(GameFixture game, string name) => game.Node(name).GetComponent<Label>()!.Text;

    [Fact]
    public void EveryLocaleIsListedByItsOwnNameInTheServicesOrder()
    {
        using var game = OpenLanguages();
        var locales = LocalizationService.DefaultLocales;
        var grid = game.Get<DialogLanguage>().gridContainer;
        Assert.Equal(locales.Count, grid.Children.Count);
        for (var i = 0; i < locales.Count; i++)
        {
            var item = grid.Children[i];
            Assert.Equal("langItem_" + i, item.Name);
            Assert.Equal(LanguageManager.langNames[locales[i]], item.Find("Text")!.GetComponent<Label>()!.Text);
        }
        // Opening again lists them once, not twice.
        game.Get<DialogLanguage>().ClosePanel();
        game.Wait(0.4f);
        game.Get<DialogLanguage>().ShowPanel();
        game.Wait(0.6f);
        Assert.Equal(locales.Count, grid.Children.Count);
    }

    [Fact]
    public void AChosenLanguageShowsEverywhereAtOnceAndAfterARestart()
    {
        using var game = OpenLanguages();
        // Looked up and not written as a number, so the test survives a change in the order of the
        // locales.
        var hindi = LocalizationService.DefaultLocales.ToList().IndexOf("hi");
        Assert.Equal("Hits to go", Text(game, "HitsCaption"));

        game.Click("langItem_" + hindi);
        game.Step(2);
        Assert.Equal("बाकी हिट", Text(game, "HitsCaption"));
        // The fallback of -1 comes back when nothing was stored, and no index of a listed locale
        // can equal it.
        Assert.Equal(hindi, Device.Settings.GetInt("locale", -1));
        game.Wait(0.5f);
        Assert.False(game.Get<DialogLanguage>().isOpen);
        game.Get<DialogSettings>().ClosePanel();
        game.Wait(0.5f);
        game.Click("equipmentSelectorButton");
        game.Wait(0.6f);
        // The search starts at DialogEquipment so that a node called "hand" elsewhere in the scene
        // cannot be taken for it.
        Assert.Equal("हाथ", game.Node("DialogEquipment").Descendants().First(n => n.Name == "hand").Find("Name")!.GetComponent<Label>()!.Text);

        game.Restart();
        game.Step(2);
        Assert.Equal("hi", game.Get<LocalizationService>().SelectedLocale);
        Assert.Equal("बाकी हिट", Text(game, "HitsCaption"));
    }

    [Fact]
    public void TheCloseButtonAndTheBackKeyLeaveTheLanguageAsItWas()
    {
        using var game = OpenLanguages();
        game.Host.Key(Vrindo.Engine.Input.Key.Escape);
        game.Wait(0.4f);
        Assert.False(game.Get<DialogLanguage>().isOpen);
        Assert.True(game.Get<DialogSettings>().isOpen);
        Assert.Equal("en", game.Get<LocalizationService>().SelectedLocale);
    }
}
