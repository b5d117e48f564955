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

    /// <summary>The topmost quad covering a canvas point.</summary>
    public DrawCommand? TopAt(Vector2 point)
    {
        for (var i = commands.Count - 1; i >= 0; i--)
            if (commands[i].Covers(point) && commands[i].Clip.Contains(point) && commands[i].Tint.A > 0.01f) return commands[i];
        return null;
    }
}
