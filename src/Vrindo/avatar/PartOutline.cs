using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;

namespace Vrindo.AvatarEditor;

/// <summary>The red frame round the selected part: four thin bars 0.05 units wide at the part's
/// drawing order, round the picture's bounds enlarged by the egg's scale.</summary>
public sealed class PartOutline : Component
{
    public const float Width = 0.05f;
    public static readonly Rgba Color = new(1, 0, 0, 1);

    // Made when the part is first selected: hundreds of parts that never are carry no bars to visit each frame.
    private Node[]? bars;

    public bool Shown { get; private set; }

    public void Show(bool shown, float eggScale = 1)
    {
        if (!shown && bars == null) return;
        Shown = shown;
        foreach (var bar in Bars()) bar.SetActive(shown);
        if (shown) Refresh(eggScale);
    }

    private Node[] Bars()
    {
        if (bars != null) return bars;
        bars = new Node[4];
        for (var i = 0; i < bars.Length; i++)
        {
            bars[i] = Node.CreateChild("Outline" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            bars[i].AddComponent(new Sprite("ui/white") { Color = Color });
            bars[i].SetActive(false);
        }
        return bars;
    }

    /// <summary>Lays the bars on the picture's edges; the part's own scale and turn apply as its children.</summary>
    public void Refresh(float eggScale)
    {
        if (!Shown || bars == null) return;
        var half = Node.Size / 2 * eggScale;
        var scale = Node.WorldScale;
        var w = Width / MathF.Max(MathF.Abs(scale.X), 0.01f);
        var h = Width / MathF.Max(MathF.Abs(scale.Y), 0.01f);
        Place(bars[0], new Vector2(0, half.Y), new Vector2(half.X * 2 + w, h));
        Place(bars[1], new Vector2(0, -half.Y), new Vector2(half.X * 2 + w, h));
        Place(bars[2], new Vector2(half.X, 0), new Vector2(w, half.Y * 2 + h));
        Place(bars[3], new Vector2(-half.X, 0), new Vector2(w, half.Y * 2 + h));
    }

    private void Place(Node bar, Vector2 at, Vector2 size)
    {
        bar.LocalPosition = at;
        bar.Size = size;
        bar.SortingOrder = Node.SortingOrder;
    }
}
