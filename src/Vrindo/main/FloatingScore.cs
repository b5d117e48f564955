using System.Globalization;
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Tweening;
using Vrindo.Engine.UI;
using Vrindo.Screens;

namespace Vrindo.Game;

/// <summary>A score that rises from a point on the interface past the top edge while it fades in.</summary>
public static class FloatingScore
{
    public static void Rise(Node parent, Vector2 position, int value, Action? risen = null)
    {
        var node = parent.CreateChild("HitText");
        node.Position = position;
        node.Size = new Vector2(900, 110);
        var label = node.AddComponent(new Label(value.ToString(CultureInfo.CurrentCulture), 64, Palette.HitText)
        {
            OutlineWidth = 6, OutlineColor = Palette.Navy, Weight = 900, Shadow = true, ShrinkToFit = false,
        });
        label.FitWidthToText();
        node.SetActive(value != 0);
        node.Alpha = 1;
        node.FadeTo(0, 0.1f).SetEase(Ease.Linear).OnComplete(() =>
        {
            node.FadeTo(1, 0.4f).SetEase(Ease.Linear);
            // Up to height 2000 of a bottom-up canvas: just past the top edge here, where y points down.
            node.MoveYTo(Engine.Rendering.UiCanvas.Height - 2000, 0.6f).SetEase(Ease.Linear).OnComplete(() =>
            {
                node.Destroy();
                risen?.Invoke();
            });
        });
    }
}
