using Vrindo.Engine.Platform;
using Vrindo.Game;
using Vrindo.Platform;

namespace Vrindo.Services;

/// <summary>The one way screens get their texts: a key of the "UIText" table in the language chosen.</summary>
public static class Localization
{
    /// <summary>The localization service of the running game; the language manager binds it.</summary>
    public static LocalizationService? Service => SceneContext.Current.Services.TryGet<LocalizationService>();

    /// <summary>Binds the current context's texts to a service (null: the keys themselves).</summary>
    public static void Use(LocalizationService? service)
    {
        if (service == null) SceneContext.Current.Services.Remove<LocalizationService>();
        else SceneContext.Current.Services.Set(service);
    }

    /// <summary>The text of a key; the key itself while no service runs.</summary>
    public static string Get(string key) => Service?.GetString(Constants.LOCALE_TEXT_TABLE, key) ?? key;
}
