namespace Vrindo.Engine.UI;

/// <summary>Labels that read as one set (the names in a list) and so share one size: the smallest
/// their own fits chose. Worked out once a frame.</summary>
public sealed class TextFitGroup
{
    private readonly List<Label> members = new();
    private long frame = -1;
    private float size;

    public int Count => members.Count;

    internal void Add(Label label) => members.Add(label);

    internal void Remove(Label label) => members.Remove(label);

    internal float SharedSize(long frameCount)
    {
        if (frameCount == frame) return size;
        frame = frameCount;
        size = float.PositiveInfinity;
        foreach (var label in members)
        {
            if (label.Node == null || label.Text.Length == 0 || !label.Node.ActiveInHierarchy) continue;
            size = Math.Min(size, label.OwnFit().Size);
        }
        return size;
    }
}
