using SkiaSharp;

namespace Vrindo.Art.Scene;

/// <summary>Eggs, medals, icons, effects and the interface pieces.</summary>
public static class SceneArt
{
    /// <summary>A new bitmap for <paramref name="key"/> (trimmed, lower-case), or null when there is no such picture.</summary>
    public static SKBitmap? Draw(string key)
    {
        if (string.IsNullOrEmpty(key)) return null;
        if (key.StartsWith("themes/", StringComparison.Ordinal)) return DrawTheme(key["themes/".Length..]);
        return null;
    }

    private static SKBitmap? DrawTheme(string name)
    {
        // theme<N>_state_<S>
        var cut = name.IndexOf("_state_", StringComparison.Ordinal);
        if (!name.StartsWith("theme", StringComparison.Ordinal) || cut < 0) return null;
        if (!KeyNumber.TryParse(name[5..cut], 1, EggArt.Themes, out var theme)) return null;
        if (!KeyNumber.TryParse(name[(cut + 7)..], 1, EggArt.Stages, out var stage)) return null;
        return EggArt.Egg(theme, stage);
    }
}
