using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Vrindo.Desktop;

/// <summary>The system's preferred languages as SDL reads them (on Linux from LANGUAGE, LC_ALL,
/// LC_MESSAGES and LANG), most preferred first: "de_DE", "pt_BR", "fr".</summary>
internal static unsafe class SystemLocales
{
    public static IReadOnlyList<string> Preferred()
    {
        var list = new List<string>();
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        if (locales == null) return list;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var language = Marshal.PtrToStringUTF8((nint)locales[i]->language);
                if (string.IsNullOrEmpty(language)) continue;
                var country = Marshal.PtrToStringUTF8((nint)locales[i]->country);
                list.Add(string.IsNullOrEmpty(country) ? language : language + "_" + country);
            }
        }
        finally
        {
            SDL_free(locales);
        }
        return list;
    }
}
