/*
 * Drives child tweens from its own clock: inserting stores a child with its start time and
 * stretches Duration, and AdvanceTo hands each due child its local time. Make children with add:
 * false, or the manager would advance them too.
 */
namespace Vrindo.Engine.Tweening;

/// <summary>Tweens and callbacks placed on one timeline.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float at, Tween tween)> items = new();
    private float lastStart;

    internal Sequence(object? target) : base(target, 0, null, null)
    {
        SetEase(Ease.Linear);
    }

    /// <summary>Adds a tween after everything already in the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts with the last appended one.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float at, Tween tween)
    {
        tween.InSequence = true;
        items.Add((at, tween));
        lastStart = at;
        // The child's length is read here, so set its delay first: at 1, delay 0.5 and duration 2
        // stretch the sequence to 3.5.
        Duration = Math.Max(Duration, at + tween.FullDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0, seconds);
        lastStart = Duration;
        return this;
    }

    public Sequence AppendCallback(Action action) => Append(new Tween(null, 0, null, null).OnComplete(action));

    internal override bool AdvanceTo(float time)
    {
        if (!IsActive) return true;
        var local = time - Delay;
        foreach (var (at, tween) in items)
            if (local >= at - Epsilon && tween.IsActive) tween.AdvanceTo(local - at);
        // Children advance first, so on the last step their completions run before the sequence's
        // own.
        return base.AdvanceTo(time);
    }

    internal IEnumerable<Tween> Items => items.Select(i => i.tween);
}
