using Vrindo.Engine.Rendering;

namespace Vrindo.Engine.Text;

/// <summary>Rasterised texts shared by labels, kept per text and style; a texture nobody shows is
/// freed a few seconds later, so counters that change every tap do not pile up pictures.</summary>
public sealed class TextCache
{
    private const int KeepFrames = 180;

    private readonly TextRenderer renderer;
    private readonly Dictionary<(string, TextStyle), Entry> entries = new();
    private readonly List<(string, TextStyle)> evict = new();

    public TextCache(TextRenderer renderer) => this.renderer = renderer;

    public TextRenderer Renderer => renderer;

    public int Count => entries.Count;

    private sealed class Entry(Texture texture)
    {
        public readonly Texture Texture = texture;
        public int Users;
        public long LastUsed;
    }

    public Texture Acquire(string text, TextStyle style, long frame)
    {
        var key = (text, style);
        if (!entries.TryGetValue(key, out var entry))
        {
            entry = new Entry(new Texture(renderer.Render(text, style), "text:" + text));
            entries[key] = entry;
        }
        entry.Users++;
        entry.LastUsed = frame;
        return entry.Texture;
    }

    public void Release(string text, TextStyle style, long frame)
    {
        if (!entries.TryGetValue((text, style), out var entry)) return;
        entry.Users = Math.Max(0, entry.Users - 1);
        entry.LastUsed = frame;
    }

    internal void Collect(long frame)
    {
        evict.Clear();
        foreach (var (key, entry) in entries)
            if (entry.Users == 0 && frame - entry.LastUsed > KeepFrames) evict.Add(key);
        foreach (var key in evict)
        {
            entries[key].Texture.Release();
            entries.Remove(key);
        }
    }
}
