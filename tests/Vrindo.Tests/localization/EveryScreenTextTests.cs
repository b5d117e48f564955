using Vrindo.Platform;
using Vrindo.Services;

namespace Vrindo.Tests.Localization;

/// <summary>Every screen in every language shows its own texts: a key missing from a language (shown
/// in English) or from every table (shown as the raw key) fails.</summary>
public class EveryScreenTextTests
{
    public static TheoryData<string> Locales() => new(LocalizationService.DefaultLocales);

    [Theory]
    [MemberData(nameof(Locales))]
    public void EveryScreenFindsEachOfItsTextsInTheLanguage(string locale)
    {
        using var game = new GameFixture(r => r.level = 2);
        LanguageManager.LocaleSelected(LocalizationService.DefaultLocales.ToList().IndexOf(locale));
        game.Wait(0.6f);
        var missing = new List<string>();
        var seen = 0;
        EveryScreen.Visit(game, where =>
        {
            foreach (var line in game.LogLines.Skip(seen))
                if (line.Contains("is missing", StringComparison.Ordinal)) missing.Add($"{where}: {line}");
            seen = game.LogLines.Count;
        });
        Assert.True(missing.Count == 0, $"{locale}: {missing.Count} texts missing\n" + string.Join("\n", missing));
    }
}
