using SkiaSharp;

namespace Vrindo.Art.Tools;

/// <summary>
/// The hitting tools and the bomb, drawn in code: "equipments/hand/&lt;id&gt;" (held upright, grip end
/// at the bottom centre, 300 x 600; the bomb 300 x 340; the two denture jaws 320 x 170),
/// "equipments/icon/icon_&lt;id&gt;" (220 x 220 badge), "equipments/preview/eq_&lt;id&gt;" (480 x 480) and
/// "bomb" (300 x 300). Keys arrive trimmed and lower-cased.
/// </summary>
public static class ToolArt
{
    private const string HeldPrefix = "equipments/hand/";
    private const string IconPrefix = "equipments/icon/icon_";
    private const string PreviewPrefix = "equipments/preview/eq_";

    /// <summary>A new straight-alpha Rgba8888 bitmap for the key, or null when the key names no tool picture.</summary>
    public static SKBitmap? Draw(string key)
    {
        if (key == "bomb") return ToolFraming.Fitted(Oddities.Bomb, 300, 300);
        if (key.StartsWith(HeldPrefix, StringComparison.Ordinal))
        {
            var held = ToolCatalog.Held(key[HeldPrefix.Length..]);
            return held == null ? null : ToolFraming.Held(held);
        }
        if (key.StartsWith(IconPrefix, StringComparison.Ordinal))
        {
            var tool = ToolCatalog.Find(key[IconPrefix.Length..]);
            return tool == null ? null : ToolFraming.Icon(tool);
        }
        if (key.StartsWith(PreviewPrefix, StringComparison.Ordinal))
        {
            var tool = ToolCatalog.Find(key[PreviewPrefix.Length..]);
            return tool == null ? null : ToolFraming.Preview(tool);
        }
        return null;
    }
}
