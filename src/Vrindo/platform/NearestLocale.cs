namespace Vrindo.Platform;

/// <summary>The game's language nearest to the system's preferred ones: the first preferred language the
/// game has, its region deciding between the two Chinese scripts; English when none is had.</summary>
public static class NearestLocale
{
    // Regions that write Chinese in traditional characters.
    private static readonly HashSet<string> TraditionalRegions = new(StringComparer.OrdinalIgnoreCase) { "TW", "HK", "MO" };

    /// <param name="preferred">System locales, most preferred first ("de_DE", "pt-BR", "zh_Hant_HK", "fr").</param>
    /// <param name="available">The game's locale codes ("en", "zh-Hans", "zh-TW", ...).</param>
    public static string? Find(IEnumerable<string> preferred, IReadOnlyList<string> available)
    {
        foreach (var locale in preferred)
            if (Match(locale, available) is { } code) return code;
        return null;
    }

    private static string? Match(string locale, IReadOnlyList<string> available)
    {
        // "de_DE.UTF-8@euro" is language de, region DE
        var plain = locale.Split('.', '@')[0];
        var parts = plain.Split('_', '-');
        var language = parts[0].ToLowerInvariant();
        if (language.Length is < 2 or > 3) return null;
        if (language == "zh")
        {
            var traditional = parts.Skip(1).Any(p => p.Equals("Hant", StringComparison.OrdinalIgnoreCase) || TraditionalRegions.Contains(p));
            return Available(traditional ? "zh-TW" : "zh-Hans", available);
        }
        // Norwegian's two written forms are one language here.
        if (language is "nb" or "nn") language = "no";
        return Available(language, available);
    }

    private static string? Available(string code, IReadOnlyList<string> available)
    {
        foreach (var a in available)
            if (a.Equals(code, StringComparison.OrdinalIgnoreCase)) return a;
        return null;
    }
}
