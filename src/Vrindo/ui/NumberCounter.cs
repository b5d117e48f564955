using System.Collections;
using System.Globalization;
using Vrindo.Engine.Core;
using Vrindo.Engine.Tasks;
using Vrindo.Engine.UI;

namespace Vrindo.Game;

/// <summary>A label showing a whole number that counts to each new value in even steps, <see cref="fps"/>
/// times a second over about <see cref="duration"/> seconds.</summary>
public sealed class NumberCounter : Component
{
    /// <summary>The label written; left null, the label on the same node.</summary>
    public Label? text;
    public int fps = 30;
    public float duration = 0.8f;
    public string numberFormat = "D0";

    private int _value;
    private TimedTask? counting;

    /// <summary>The value counted to. Setting it starts the count from the old value and keeps the new one at once.</summary>
    public int Value
    {
        get => _value;
        set
        {
            UpdateText(value);
            _value = value;
        }
    }

    protected override void Awake() => text ??= Node.GetComponent<Label>();

    private void UpdateText(int newValue)
    {
        counting?.Stop();
        counting = null;
        if (fps <= 0 || duration <= 0 || !Node.ActiveInHierarchy)
        {
            Write(newValue);
            return;
        }
        counting = StartTask(CountText(_value, newValue));
    }

    private IEnumerator CountText(int from, int to)
    {
        var wait = 1f / fps;
        var step = Step(from, to, fps, duration);
        long shown = from;
        while (shown != to)
        {
            shown += step;
            if (step > 0 ? shown > to : shown < to) shown = to;
            Write((int)shown);
            yield return Wait.Seconds(wait);
        }
        counting = null;
    }

    /// <summary>The amount of one step: the distance over duration × fps steps in 32-bit floats, rounded
    /// away from zero so the count always moves.</summary>
    internal static int Step(int from, int to, int fps, float duration)
    {
        var exact = (float)((long)to - from) / (fps * duration);
        return (int)(exact < 0 ? MathF.Floor(exact) : MathF.Ceiling(exact));
    }

    private void Write(int number)
    {
        // The plain format is the counters' own: grouped digits, when the player asks, apply to it.
        if (text != null) text.Text = numberFormat == "D0" ? Access.NumberText.Format(number) : number.ToString(numberFormat, CultureInfo.InvariantCulture);
    }
}
