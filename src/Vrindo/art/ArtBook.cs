using SkiaSharp;
using Vrindo.Art.Scene;
using Vrindo.Art.Tools;

namespace Vrindo.Art;

/// <summary>
/// Every picture of the game, drawn in code. Asset paths are case-insensitive and carry no
/// extension ("Themes/theme3_state_2", "Equipments/icon/icon_golf_club").
/// </summary>
public static class ArtBook
{
    /// <summary>Each feature's pictures under the folder it owns ("minigames/holdit/"), or one picture by
    /// its whole path ("bomb"); the scene's own pictures take every other path. A feature adds its book
    /// here, never a case to another's.</summary>
    private static readonly (string Prefix, Func<string, SKBitmap?> Draw)[] Books =
    [
        ("equipments/", ToolArt.Draw),
        ("bomb", ToolArt.Draw),
    ];

    /// <summary>The picture for an asset path, or null when no picture has that path.</summary>
    public static SKBitmap? Draw(string path)
    {
        var key = Normalize(path);
        foreach (var (prefix, draw) in Books)
            if (prefix.EndsWith('/') ? key.StartsWith(prefix, StringComparison.Ordinal) : key == prefix)
                return draw(key);
        return SceneArt.Draw(key);
    }

    public static string Normalize(string path) => path.Trim().Replace('\\', '/').ToLowerInvariant();
}
