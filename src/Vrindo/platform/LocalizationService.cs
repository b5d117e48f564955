using System.Text.Json;
using Vrindo.Engine.Core;
using Vrindo.Engine.Platform;

namespace Vrindo.Platform;

/// <summary>
/// The game's localization service: the available locales, the selected one, and the string tables,
/// read from the flat JSON maps shipped inside the game. Choosing a locale starts a new load that
/// finishes over the next frames; until it does, lookups keep the texts of the previous choice so a
/// screen never flickers through English. Lookups fall back to English, then to the key itself.
/// </summary>
public sealed class LocalizationService : Component
{
    public const string TextTable = "UIText";
    public const string FallbackLocale = "en";

    /// <summary>Locales the game ships, in the order the language list shows them.</summary>
    public static readonly IReadOnlyList<string> DefaultLocales =
    [
        "en", "es", "pt", "de", "zh-Hans", "zh-TW", "hi", "ja", "ko", "hr", "cs", "da", "nl",
        "fi", "fr", "el", "hu", "it", "no", "pl", "ro", "ru", "sk", "sv", "tr", "uk",
    ];

    // Tables are a few kilobytes; anything this big is not one of ours.
    private const int MaxTableBytes = 4 << 20;

    private readonly Func<string, string?> readTable;
    private readonly Dictionary<string, Dictionary<string, string>?> tables = new();
    private readonly HashSet<string> reported = new();
    private string? selected;
    private string? shown;
    private LocalizationOperation? operation;

    /// <param name="locales">Available locale codes, in display order.</param>
    /// <param name="readTable">The JSON text of a locale's table, or null when there is none; by default
    /// the tables embedded in the game.</param>
    public LocalizationService(IReadOnlyList<string>? locales = null, Func<string, string?>? readTable = null)
    {
        AvailableLocales = locales ?? DefaultLocales;
        this.readTable = readTable ?? ReadEmbedded;
    }

    public IReadOnlyList<string> AvailableLocales { get; }

    /// <summary>Raised as soon as a different locale is chosen, with its code.</summary>
    public event Action<string>? SelectedLocaleChanged;

    /// <summary>Raised when the texts of a new choice are in and lookups give them.</summary>
    public event Action? StringsChanged;

    public string SelectedLocale
    {
        get => selected ??= StartupLocale();
        set
        {
            if (!AvailableLocales.Contains(value))
            {
                Log.Warn($"locale '{value}' is not available");
                return;
            }
            if (value == selected) return;
            selected = value;
            StartLoad();
            SelectedLocaleChanged?.Invoke(value);
        }
    }

    /// <summary>The load of the current choice; a new choice replaces it.</summary>
    public LocalizationOperation InitializationOperation
    {
        get
        {
            if (operation == null) StartLoad();
            return operation!;
        }
    }

    public bool IsDone => InitializationOperation.IsDone;

    /// <summary>The text of a key for the locale on screen, else English, else the key.</summary>
    public string GetString(string table, string key)
    {
        if (table != TextTable)
        {
            ReportOnce($"table:{table}", $"string table '{table}' does not exist");
            return key;
        }
        var locale = shown ??= SelectedLocale;
        if (Table(locale) is { } texts && texts.TryGetValue(key, out var text)) return text;
        if (locale != FallbackLocale && Table(FallbackLocale) is { } english && english.TryGetValue(key, out var fallback))
        {
            ReportOnce($"{locale}:{key}", $"text '{key}' is missing in '{locale}'; showing English");
            return fallback;
        }
        ReportOnce($"key:{key}", $"text '{key}' is missing; showing the key");
        return key;
    }

    protected override void Awake() => _ = InitializationOperation;

    protected override void Update(float dt)
    {
        if (operation is not { IsDone: false } op) return;
        if (op.Pending.Count > 0) Table(op.Pending.Dequeue());
        op.Advance();
        if (op.Pending.Count > 0) return;
        var any = Table(op.Locale) != null || Table(FallbackLocale) != null;
        if (!any) Log.Warn($"no string table could be loaded for '{op.Locale}'");
        var changed = shown != op.Locale;
        shown = op.Locale;
        op.Finish(failed: !any);
        if (changed) StringsChanged?.Invoke();
    }

    // The remembered choice when it names an available locale; with none remembered, the one nearest the
    // system's preferred languages; else the first (English).
    private string StartupLocale()
    {
        if (!Device.Settings.HasKey("locale"))
            return NearestLocale.Find(SceneContext.Current.PreferredLocales, AvailableLocales) ?? AvailableLocales[0];
        var index = Device.Settings.GetInt("locale", 0);
        return index >= 0 && index < AvailableLocales.Count ? AvailableLocales[index] : AvailableLocales[0];
    }

    private void StartLoad()
    {
        operation?.Finish(failed: true);
        var locale = SelectedLocale;
        var needed = locale == FallbackLocale ? new[] { locale } : new[] { FallbackLocale, locale };
        operation = new LocalizationOperation(locale, needed);
    }

    private Dictionary<string, string>? Table(string locale)
    {
        if (tables.TryGetValue(locale, out var known)) return known;
        var table = Parse(locale);
        tables[locale] = table;
        return table;
    }

    private Dictionary<string, string>? Parse(string locale)
    {
        string? json;
        try
        {
            json = readTable(locale);
        }
        catch (Exception e)
        {
            Log.Warn($"string table '{locale}' could not be read: {e.Message}");
            return null;
        }
        if (json == null)
        {
            Log.Warn($"string table '{locale}' does not exist");
            return null;
        }
        if (json.Length > MaxTableBytes)
        {
            Log.Warn($"string table '{locale}' is too large");
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warn($"string table '{locale}' is not a map of texts");
                return null;
            }
            var texts = new Dictionary<string, string>();
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String) texts[entry.Name] = entry.Value.GetString()!;
                else Log.Warn($"string table '{locale}': '{entry.Name}' is not a text");
            }
            return texts;
        }
        catch (JsonException e)
        {
            Log.Warn($"string table '{locale}' is damaged: {e.Message}");
            return null;
        }
    }

    private void ReportOnce(string what, string line)
    {
        if (reported.Add(what)) Log.Warn(line);
    }

    // A locale's table is the shared one plus one per feature (UIText/<feature>/<code>.json), so
    // features add their texts without touching each other's files.
    private static string? ReadEmbedded(string locale)
    {
        var assembly = typeof(LocalizationService).Assembly;
        var merged = new System.Text.Json.Nodes.JsonObject();
        var found = false;
        foreach (var name in assembly.GetManifestResourceNames().Order(StringComparer.Ordinal))
        {
            if (!IsTableOf(name, locale)) continue;
            using var stream = assembly.GetManifestResourceStream(name)!;
            if (System.Text.Json.Nodes.JsonNode.Parse(stream) is not System.Text.Json.Nodes.JsonObject table) continue;
            found = true;
            foreach (var (key, value) in table.ToList())
            {
                table.Remove(key);
                merged[key] = value;
            }
        }
        return found ? merged.ToJsonString() : null;
    }

    private static bool IsTableOf(string resource, string locale)
    {
        var prefix = TextTable + ".";
        var suffix = locale + ".json";
        if (!resource.StartsWith(prefix, StringComparison.Ordinal) || !resource.EndsWith(suffix, StringComparison.Ordinal)) return false;
        var middle = resource.Length - prefix.Length - suffix.Length;
        if (middle == 0) return true;
        var separator = resource[prefix.Length + middle - 1];
        return separator is '/' or '\\' && resource.IndexOfAny(['/', '\\'], prefix.Length) == prefix.Length + middle - 1;
    }
}
