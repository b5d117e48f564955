using Vrindo.Engine.Tweening;

namespace Vrindo.Game;

/// <summary>Progress helpers for poses computed straight from the clip's clock.</summary>
public static class Curve
{
    /// <summary>0 before <paramref name="from"/>, 1 after <paramref name="to"/>, linear between.</summary>
    public static float Ramp(float t, float from, float to) =>
        to <= from ? (t >= to ? 1 : 0) : Math.Clamp((t - from) / (to - from), 0, 1);

    /// <summary>The eased progress of a step that runs from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float Eased(float t, float from, float to, Ease ease) => Easing.Evaluate(ease, Ramp(t, from, to));

    public static float Lerp(float a, float b, float k) => a + (b - a) * k;
}
