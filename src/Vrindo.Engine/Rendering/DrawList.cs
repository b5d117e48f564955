using System.Numerics;
using Vrindo.Engine.Core;

namespace Vrindo.Engine.Rendering;

/// <summary>What one frame draws, in order (first drawn first). Tests ask it what is on screen.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = new();

    public IReadOnlyList<DrawCommand> Commands => commands;

    public Rgba ClearColor { get; set; } = Rgba.Black;

    internal void Clear() => commands.Clear();

    internal void Add(DrawCommand c) => commands.Add(c);

    internal void AddRange(IEnumerable<DrawCommand> c) => commands.AddRange(c);

    /// <summary>Every quad drawn for a node of that name.</summary>
    public IEnumerable<DrawCommand> Of(string nodeName) => commands.Where(c => c.Source.Name == nodeName);

    public bool Shows(string nodeName) => commands.Any(c => c.Source.Name == nodeName && c.Tint.A > 0.01f);

    /// <summary>Whether a texture of that asset path (lower-case) is drawn.</summary>
    public bool ShowsTexture(string assetPath) =>
        commands.Any(c => c.Texture.Name.Equals(assetPath, StringComparison.OrdinalIgnoreCase) && c.Tint.A > 0.01f);

    /// <summary>Whether a quad drawn over all of the node's covers the whole canvas and hides at least
    /// half of what lies under it (a dialog's shade, a full-screen picture).</summary>
    public bool ShadedOver(Node node)
    {
        // walked from the top, without a closure: the clouds ask this every frame
        for (var i = commands.Count - 1; i >= 0; i--)
        {
            if (commands[i].Source == node) return false;
            if (commands[i].CoversCanvas && Coverage(commands[i]) >= 0.5f) return IsDrawn(node, i);
        }
        return false;
    }

    private bool IsDrawn(Node node, int before)
    {
        for (var i = 0; i < before; i++)
            if (commands[i].Source == node) return true;
        return false;
    }

    // How much of what lies under a quad it hides: its opacity where its picture is solid.
    private static float Coverage(DrawCommand c)
    {
        if (c.Texture.IsReleased) return 0;
        if (c.Texture.SolidColor is { } solid) return solid.A * c.Tint.A;
        return c.Texture.OpaqueCore is { Width: >= 0.999f, Height: >= 0.999f } ? c.Tint.A : 0;
    }

    /// <summary>The topmost quad covering a canvas point.</summary>
    public DrawCommand? TopAt(Vector2 point)
    {
        for (var i = commands.Count - 1; i >= 0; i--)
            if (commands[i].Covers(point) && commands[i].Clip.Contains(point) && commands[i].Tint.A > 0.01f) return commands[i];
        return null;
    }
}
