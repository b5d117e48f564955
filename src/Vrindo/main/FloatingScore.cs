using System.Globalization;
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Tweening;
using Vrindo.Engine.UI;
using Vrindo.Screens;

namespace Vrindo.Game;

/// <summary>A score paid at once (a free punch, the bonus round): a big number that pops out under
/// the hit counter and the level, in the open sky, rises a little and fades there, on screen the whole
/// time it can be read.</summary>
public static class FloatingScore
{
    private const float Below = 380;
    private const float Lift = 110;
    private const float Shown = 1.2f;
    private const float FadeOut = 0.35f;

    /// <summary>From the number's appearance to its end (and the bonus round's end that follows it).</summary>
    public const float Duration = Shown + FadeOut;

    public static void Rise(Node parent, Vector2 position, int value, Action? risen = null)
    {
        var node = parent.CreateChild("HitText");
        node.Position = position + new Vector2(0, Below);
        node.Size = new Vector2(900, 130);
        var label = node.AddComponent(new Label(value.ToString(CultureInfo.CurrentCulture), 88, Palette.HitText)
        {
            OutlineWidth = 8,
            OutlineColor = Palette.Navy,
            Weight = 900,
            Shadow = true,
            ShrinkToFit = false,
        });
        label.FitWidthToText();
        node.SetActive(value != 0);
        node.LocalScale = new Vector2(0.5f);
        node.ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
        node.MoveYTo(node.Position.Y - Lift, Duration).SetEase(Ease.OutSine);
        node.FadeTo(0, FadeOut).SetDelay(Shown).SetEase(Ease.InQuad).OnComplete(() =>
        {
            node.Destroy();
            risen?.Invoke();
        });
    }
}
