using System.Collections;
using System.Globalization;
using Vrindo.Engine.Core;
using Vrindo.Engine.Tasks;
using Vrindo.Engine.UI;

namespace Vrindo.Game;

/// <summary>A label that counts from the number it shows to a new one in about <see cref="countDuration"/>
/// seconds, however far apart they are.</summary>
public sealed class NumberCountToTarget : Component
{
    public float countDuration = 1.0f;
    public float currentValue;
    public float targetValue;

    private Label? label;
    private TimedTask? counting;

    public Label? Label => label ??= Node.GetComponent<Label>();

    /// <summary>Counts from the shown number to that number plus value; during a count, to its target plus value.</summary>
    public void AddValue(float value)
    {
        var running = counting is { IsRunning: true };
        var pendingTarget = targetValue;
        Init();
        // Taking the shown number as the target mid-count would drop the rest of that count, and the
        // label would settle on a number nobody has (two quick purchases in the shop).
        if (running) targetValue = pendingTarget;
        targetValue += value;
        counting?.Stop();
        counting = null;
        if (Node.ActiveInHierarchy) counting = StartTask(CountToTarget());
        else
        {
            // An inactive label cannot run the count: it shows the result at once.
            currentValue = targetValue;
            Show();
        }
    }

    /// <summary>Takes the number the label shows as both the current and the target value.</summary>
    public void Init()
    {
        var text = Label?.Text;
        if (string.IsNullOrEmpty(text)) return;
        if (Access.NumberText.TryParse(text, out var whole)) currentValue = targetValue = whole;
        else if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var shown)) currentValue = targetValue = shown;
    }

    private IEnumerator CountToTarget()
    {
        var rate = countDuration > 0 ? Math.Abs(targetValue - currentValue) / countDuration : float.PositiveInfinity;
        while (currentValue != targetValue)
        {
            var step = rate * Scene.Time.DeltaTime;
            var distance = targetValue - currentValue;
            if (Math.Abs(distance) <= step || float.IsInfinity(rate)) currentValue = targetValue;
            else currentValue += Math.Sign(distance) * step;
            Show();
            yield return null;
        }
        counting = null;
    }

    private void Show()
    {
        if (Label != null) Label.Text = Access.NumberText.Format((long)currentValue);
    }
}
