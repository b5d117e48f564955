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
    /// <summary>The picture for an asset path, or null when no picture has that path.</summary>
    public static SKBitmap? Draw(string path)
    {
        var key = Normalize(path);
        if (key.StartsWith("equipments/", StringComparison.Ordinal) || key == "bomb") return ToolArt.Draw(key);
        if (key.StartsWith("avatar/", StringComparison.Ordinal)) return AvatarEditor.Art.AvatarEditorArt.Draw(key);
        return SceneArt.Draw(key);
    }

    public static string Normalize(string path) => path.Trim().Replace('\\', '/').ToLowerInvariant();
}
