using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.UI;
using Vrindo.Services;

namespace Vrindo.Screens;

/// <summary>The game's interface pieces, made the same way everywhere: pictures, texts and buttons.</summary>
public static class UiKit
{
    public static Node Picture(Node parent, string name, string path, Vector2 position, Vector2 size, bool stopsTaps = false)
    {
        var node = parent.CreateChild(name, position, size);
        node.AddComponent(stopsTaps ? new Image(path) : new Engine.Rendering.Sprite(path));
        return node;
    }

    /// <summary>A list cell's slot picture of exactly that size, highlighted when it is the chosen one.</summary>
    public static string SlotPath(bool selected, Vector2 size) =>
        $"ui/{(selected ? "slot_selected" : "slot")}/{(int)size.X}x{(int)size.Y}";

    /// <summary>A white rounded panel of exactly that size.</summary>
    public static Node Panel(Node parent, string name, Vector2 position, Vector2 size) =>
        Picture(parent, name, $"ui/panel/{(int)size.X}x{(int)size.Y}", position, size, stopsTaps: true);

    /// <summary>A text; with a key, it follows the chosen language.</summary>
    public static Label Text(Node parent, string name, Vector2 position, Vector2 size, string text, float fontSize,
        Rgba? color = null, float outline = 0, string? key = null, Func<string, string>? format = null, bool wrap = false)
    {
        var node = parent.CreateChild(name, position, size);
        var label = node.AddComponent(new Label(text, fontSize, color ?? Palette.Navy) { OutlineWidth = outline, Wrap = wrap });
        if (key != null) node.AddComponent(new LocalizedLabel(key, format));
        return label;
    }

    /// <summary>White text with a navy outline, for buttons and counters.</summary>
    public static Label Caption(Node parent, string name, Vector2 position, Vector2 size, string text, float fontSize, string? key = null,
        Func<string, string>? format = null) =>
        Text(parent, name, position, size, text, fontSize, Palette.White, outline: fontSize * 0.09f, key: key, format: format);

    /// <summary>A pill button in a style (orange, teal, pink, gray, green, gold, red, white) with a caption.</summary>
    public static Button PillButton(Node parent, string name, Vector2 position, Vector2 size, string style, string? key, string text = "",
        float fontSize = 56)
    {
        var node = Picture(parent, name, $"ui/button/{style}/{(int)size.X}x{(int)size.Y}", position, size, stopsTaps: true);
        var button = node.AddComponent<Button>();
        if (key != null || text.Length > 0)
            Caption(node, "Caption", new Vector2(0, -6), new Vector2(size.X - 60, size.Y - 30), text, fontSize, key);
        return button;
    }

    /// <summary>A round button with an icon ("ui/icon/&lt;icon&gt;").</summary>
    public static Button RoundButton(Node parent, string name, Vector2 position, float diameter, string style, string icon)
    {
        var d = (int)diameter;
        var node = Picture(parent, name, $"ui/round/{style}/{d}x{d}", position, new Vector2(d, d), stopsTaps: true);
        Picture(node, "Icon", $"ui/icon/{icon}", new Vector2(0, -4), new Vector2(d * 0.62f, d * 0.62f));
        return node.AddComponent<Button>();
    }
}
