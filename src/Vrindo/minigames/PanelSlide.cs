using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Tweening;

namespace Vrindo.MiniGame;

/// <summary>A mini-game panel coming up from one screen height below and going back down, timed by a
/// <see cref="MiniGameTimings"/>. Interface y points down, so "one screen below" is +H.</summary>
public static class PanelSlide
{
    public static float H => UiCanvas.Height;

    /// <summary>Up into place after the delay, growing to full size meanwhile.</summary>
    public static void In(Node panel, MiniGameTimings timings)
    {
        panel.LocalPosition = new Vector2(0, H);
        panel.MoveYTo(0, timings.SlideIn).SetDelay(timings.SlideInDelay).SetEase(Ease.Linear);
        panel.ScaleTo(1, timings.ScaleIn).SetEase(Ease.Linear);
    }

    /// <summary>Down out of sight; <paramref name="done"/> runs when it is there.</summary>
    public static void Out(Node panel, MiniGameTimings timings, Action done) =>
        panel.MoveYTo(H, timings.SlideOut).SetEase(Ease.Linear).OnComplete(done);
}
