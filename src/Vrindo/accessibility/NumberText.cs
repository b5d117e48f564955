using System.Globalization;
using Vrindo.Services;

namespace Vrindo.Access;

/// <summary>
/// The counters' numbers: plain digits as designed, or, when the player asks for grouped digits, grouped
/// in the chosen language's own way: 1,000,000 in English, 1.000.000 in German, 1 000 000 in French,
/// 10,00,000 in Hindi. The digits stay ASCII, so a counter keeps its quick, unshaped layout.
/// </summary>
public static class NumberText
{
    private const char NoBreakSpace = '\u00A0';
    private const char NarrowNoBreakSpace = '\u202F';

    /// <summary>Each language's separator; Hindi groups the last three digits, then every two.</summary>
    private static readonly Dictionary<string, (char separator, bool indian)> Styles = new()
    {
        ["en"] = (',', false),
        ["es"] = ('.', false),
        ["pt"] = ('.', false),
        ["de"] = ('.', false),
        ["zh-Hans"] = (',', false),
        ["zh-TW"] = (',', false),
        ["hi"] = (',', true),
        ["ja"] = (',', false),
        ["ko"] = (',', false),
        ["hr"] = ('.', false),
        ["cs"] = (NoBreakSpace, false),
        ["da"] = ('.', false),
        ["nl"] = ('.', false),
        ["fi"] = (NoBreakSpace, false),
        ["fr"] = (NarrowNoBreakSpace, false),
        ["el"] = ('.', false),
        ["hu"] = (NoBreakSpace, false),
        ["it"] = ('.', false),
        ["no"] = (NoBreakSpace, false),
        ["pl"] = (NoBreakSpace, false),
        ["ro"] = ('.', false),
        ["ru"] = (NoBreakSpace, false),
        ["sk"] = (NoBreakSpace, false),
        ["sv"] = (NoBreakSpace, false),
        ["tr"] = ('.', false),
        ["uk"] = (NoBreakSpace, false),
    };

    /// <summary>Every language the table knows (the game's 26).</summary>
    public static IEnumerable<string> Languages => Styles.Keys;

    /// <summary>A counter's text, as the player chose to read numbers.</summary>
    public static string Format(long value) =>
        Accessibility.GroupDigits ? Grouped(value, Localization.Service?.SelectedLocale ?? "en") : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The number grouped in a language's way (English's for a language not in the table).</summary>
    public static string Grouped(long value, string locale)
    {
        var (separator, indian) = Styles.TryGetValue(locale, out var style) ? style : Styles["en"];
        Span<char> digits = stackalloc char[20];
        var magnitude = value < 0 ? (ulong)(-(value + 1)) + 1 : (ulong)value;
        var n = 0;
        do
        {
            digits[n++] = (char)('0' + (int)(magnitude % 10));
            magnitude /= 10;
        }
        while (magnitude > 0);
        Span<char> text = stackalloc char[32];
        var length = 0;
        if (value < 0) text[length++] = '-';
        for (var i = n - 1; i >= 0; i--)
        {
            text[length++] = digits[i];
            if (i > 0 && StartsGroup(i, indian)) text[length++] = separator;
        }
        return new string(text[..length]);
    }

    // Whether a separator comes before the digit with i digits after it.
    private static bool StartsGroup(int i, bool indian) => indian ? i == 3 || (i > 3 && (i - 3) % 2 == 0) : i % 3 == 0;

    /// <summary>Reads back a counter's text, grouped or not.</summary>
    public static bool TryParse(string text, out long value)
    {
        Span<char> digits = stackalloc char[Math.Min(text.Length, 64)];
        var n = 0;
        foreach (var c in text)
        {
            if (c is ',' or '.' or NoBreakSpace or NarrowNoBreakSpace) continue;
            if (n == digits.Length) break;
            digits[n++] = c;
        }
        return long.TryParse(digits[..n], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }
}
