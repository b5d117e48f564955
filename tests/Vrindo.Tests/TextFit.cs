using Vrindo.Engine.UI;
using Vrindo.Platform;

namespace Vrindo.Tests;

/// <summary>How a label is drawn after its own shrinking to its box, and a walk through every language.</summary>
public static class TextFit
{
    /// <summary>How much of its own size a text may lose to fit its box and still read well.</summary>
    public const float SmallestScale = 0.8f;

    public static (float scale, float height) Drawn(Label label)
    {
        var natural = label.Measure();
        var box = label.Node.Size;
        var scale = MathF.Min(1, MathF.Min(box.X / natural.X, box.Y * 1.35f / natural.Y));
        return (scale, natural.Y * scale);
    }

    /// <summary>Runs <paramref name="check"/> with each shipped language's texts on the screen.</summary>
    public static void InEveryLanguage(GameFixture game, Action<string> check)
    {
        var locales = LocalizationService.DefaultLocales;
        for (var i = 0; i < locales.Count; i++)
        {
            Vrindo.Services.LanguageManager.LocaleSelected(i);
            game.Wait(0.5f);
            check(locales[i]);
        }
    }
}
