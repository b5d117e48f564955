using System.Collections;
using System.Globalization;
using Vrindo.Engine.Core;
using Vrindo.Engine.Platform;
using Vrindo.Engine.Tasks;
using Vrindo.Game;
using Vrindo.Platform;

namespace Vrindo.Services;

/// <summary>
/// The game's layer over the localization service: the native names of the languages, choosing one by
/// its index (remembered under "locale"), stepping to the next one, and waiting for the texts to load
/// after start-up and after each change.
/// </summary>
public sealed class LanguageManager : Component
{
    private const string LocaleKey = "locale";

    // Game-wide, but one per scene context, so each test and each run has its own.
    private sealed class State
    {
        public LanguageManager? instance;
        public bool preloadDone;
    }

    private static State state => SceneContext.Current.Services.GetOrAdd(static () => new State());

    public static LanguageManager? instance
    {
        get => state.instance;
        private set => state.instance = value;
    }

    /// <summary>Set once the service has finished its first successful load.</summary>
    public static bool preloadDone
    {
        get => state.preloadDone;
        private set => state.preloadDone = value;
    }

    /// <summary>Each language's name in that language. The "ru" name starts with a Latin P.</summary>
    public static readonly IReadOnlyDictionary<string, string> langNames = new Dictionary<string, string>
    {
        ["en"] = "English",
        ["es"] = "Español",
        ["pt"] = "Português",
        ["de"] = "Deutsch",
        ["zh-Hans"] = "中国人",
        ["zh-TW"] = "中國人",
        ["hi"] = "हिंदी",
        ["ja"] = "日本",
        ["ko"] = "한국인",
        ["hr"] = "Hrvatski",
        ["cs"] = "Český",
        ["da"] = "Dansk",
        ["nl"] = "Nederlands",
        ["fi"] = "Suomi",
        ["fr"] = "Français",
        ["el"] = "Ελληνικά",
        ["hu"] = "Magyar",
        ["it"] = "Italiano",
        ["no"] = "Norsk",
        ["pl"] = "Polski",
        ["ro"] = "Limba",
        ["ru"] = "P\u0443\u0441\u0441\u043a\u0438\u0439",
        ["sk"] = "Slovenský",
        ["sv"] = "Svenska",
        ["tr"] = "Türk",
        ["uk"] = "українська",
    };

    private readonly LocalizationService service;
    private Wait? halfSecond;

    public LanguageManager(LocalizationService service) => this.service = service;

    public LocalizationService Service => service;

    /// <summary>Makes the locale at <paramref name="index"/> of the available list the chosen one and remembers it.</summary>
    public static void LocaleSelected(int index)
    {
        var locales = instance?.service.AvailableLocales;
        if (locales == null || index < 0 || index >= locales.Count)
        {
            Log.Warn($"LocaleSelected: no locale at index {index}");
            return;
        }
        var code = locales[index];
        Log.Info("LocaleSelected: " + index + " index: " + NativeName(code));
        instance!.service.SelectedLocale = code;
        SetLocale(index);
    }

    public static void SetLocale(int locale)
    {
        Log.Info("setLOCALE: " + locale);
        Device.Settings.SetInt(LocaleKey, locale);
    }

    /// <summary>The remembered index; 0 when nothing is stored or the value is below 1.</summary>
    public static int GetLocale()
    {
        var stored = Device.Settings.GetInt(LocaleKey, Constants.DEFAULT_LOCALE_INDEX);
        var value = stored < 1 ? Constants.DEFAULT_LOCALE_INDEX : stored;
        Log.Info("GetLocale: " + value);
        return value;
    }

    /// <summary>The native name of a locale, or its code for one we have no name for.</summary>
    public static string NativeName(string code) => langNames.TryGetValue(code, out var name) ? name : code;

    /// <summary>Steps to the next language, from the last one back to the first.</summary>
    public void OnToggle()
    {
        // with nothing chosen yet, the language on screen is the system's nearest, which no index remembers
        var i = Device.Settings.HasKey(LocaleKey) ? GetLocale() : Math.Max(0, IndexOf(service.AvailableLocales, service.SelectedLocale));
        var next = i < service.AvailableLocales.Count - 1 ? i + 1 : 0;
        Log.Info("lang index: " + next);
        LocaleSelected(next);
    }

    private static int IndexOf(IReadOnlyList<string> locales, string code)
    {
        for (var i = 0; i < locales.Count; i++)
            if (locales[i] == code) return i;
        return -1;
    }

    public void SelectedLocaleChanged(string locale) => StartTask(Preload(locale));

    /// <summary>Follows the service's loading, logging its progress, until it ends.</summary>
    public IEnumerator Preload(string? locale)
    {
        var operation = service.InitializationOperation;
        while (!operation.IsDone)
        {
            var shown = locale ?? service.SelectedLocale;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} {1}%", NativeName(shown), operation.Progress * 100));
            yield return null;
        }
        if (operation.Failed) yield break;
        preloadDone = true;
        yield return halfSecond;
    }

    protected override void Awake()
    {
        if (instance != null && instance != this && !instance.Node.IsDestroyed)
        {
            Node.RemoveComponent(this);
            return;
        }
        instance = this;
        preloadDone = false;
        Localization.Use(service);
    }

    protected override void OnEnable()
    {
        if (instance != this) return;
        service.SelectedLocaleChanged += SelectedLocaleChanged;
        halfSecond = Wait.RealSeconds(0.5f);
        if (!service.IsDone) StartTask(Preload(null));
    }

    protected override void OnDisable() => service.SelectedLocaleChanged -= SelectedLocaleChanged;

    protected override void Start()
    {
        if (instance == this) StartTask(WaitForService());
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        if (Localization.Service == service) Localization.Use(null);
    }

    private IEnumerator WaitForService()
    {
        yield return Wait.Until(() => service.IsDone);
    }
}
