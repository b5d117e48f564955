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

    private readonly Node[] bars = new Node[4];

    public bool Shown { get; private set; }

    protected override void Awake()
    {
        for (var i = 0; i < bars.Length; i++)
        {
            bars[i] = Node.CreateChild("Outline" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            bars[i].AddComponent(new Sprite("ui/white") { Color = Color });
            bars[i].SetActive(false);
        }
    }

    public void Show(bool shown, float eggScale = 1)
    {
        Shown = shown;
        foreach (var bar in bars) bar.SetActive(shown);
        if (shown) Refresh(eggScale);
    }

    /// <summary>Lays the bars on the picture's edges; the part's own scale and turn apply as its children.</summary>
    public void Refresh(float eggScale)
    {
        if (!Shown) return;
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
