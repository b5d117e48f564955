using Vrindo.Engine.Core;

namespace Vrindo.Engine.Tweening;

/// <summary>Runs the scene's tweens every frame.</summary>
public sealed class TweenManager
{
    private readonly List<Tween> running = new();
    private readonly List<Tween> adding = new();
    private readonly Stack<NodeTransformTween> spare = new();

    public int Count => running.Count + adding.Count;

    /// <summary>The player's "reduce motion": every shake stands still and slides take a part of their time.
    /// Shakes and slides ask for their amounts here, so this one switch rules them all.</summary>
    public bool ReduceMotion { get; set; }

    /// <summary>The share of a slide's time it takes under <see cref="ReduceMotion"/>.</summary>
    public const float ReducedSlide = 0.4f;

    /// <summary>How far a shake may reach: the reach, or nothing under <see cref="ReduceMotion"/>.</summary>
    public float Shake(float reach) => ReduceMotion ? 0 : reach;

    /// <summary>How long a panel's slide takes.</summary>
    public float Slide(float seconds) => ReduceMotion ? seconds * ReducedSlide : seconds;

    public T Add<T>(T tween) where T : Tween
    {
        adding.Add(tween);
        return tween;
    }

    public Tween To(object? target, Func<float> getter, Action<float> setter, float end, float duration)
    {
        var start = 0f;
        return Add(new Tween(target, duration, () => start = getter(), e => setter(start + (end - start) * e)));
    }

    public Tween To(object? target, Func<System.Numerics.Vector2> getter, Action<System.Numerics.Vector2> setter,
        System.Numerics.Vector2 end, float duration)
    {
        var start = System.Numerics.Vector2.Zero;
        return Add(new Tween(target, duration, () => start = getter(), e => setter(start + (end - start) * e)));
    }

    /// <summary>A tween that only waits and then runs its completion.</summary>
    public Tween Delay(object? target, float seconds, Action action) =>
        Add(new Tween(target, 0, null, null).SetDelay(seconds).OnComplete(action));

    /// <summary>A custom tween: the action receives the eased progress 0..1.</summary>
    public Tween Custom(object? target, float duration, Action<float> apply, Action? begin = null) =>
        Add(new Tween(target, duration, begin, apply));

    /// <summary>A tween not yet on the timeline: for sequences only.</summary>
    public static Tween Make(object? target, float duration, Action<float> apply, Action? begin = null) =>
        new(target, duration, begin, apply);

    public Sequence Sequence(object? target = null) => Add(new Sequence(target));

    /// <summary>A node's turn (x of the target) or position, from a reused object: the caller must not
    /// keep the tween past setting it up.</summary>
    internal Tween Recycled(Node node, bool turn, System.Numerics.Vector2 end, float duration) =>
        Add((spare.Count > 0 ? spare.Pop() : new NodeTransformTween()).Set(node, turn, end, duration));

    public bool IsTweening(object target)
    {
        foreach (var t in running)
            if (t.IsActive && t.Target == target) return true;
        foreach (var t in adding)
            if (t.IsActive && t.Target == target) return true;
        return false;
    }

    /// <summary>Stops every tween whose target is target; with complete, they jump to their end first.</summary>
    public int Kill(object target, bool complete = false) => KillWhere(target, complete);

    public void KillAll(bool complete = false) => KillWhere(null, complete);

    // By index over the counts at the start: a completion may start new tweens, which live on.
    private int KillWhere(object? target, bool complete)
    {
        var n = 0;
        var runningCount = running.Count;
        var addingCount = adding.Count;
        for (var i = 0; i < runningCount + addingCount; i++)
        {
            var t = i < runningCount ? running[i] : adding[i - runningCount];
            if (!t.IsActive || target != null && t.Target != target) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    internal void Update(float dt, float unscaledDt)
    {
        if (adding.Count > 0)
        {
            running.AddRange(adding);
            adding.Clear();
        }
        for (var i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (t.IsActive) t.Advance(t.UsesRealTime ? unscaledDt : dt);
        }
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (t.IsActive) running[kept++] = t;
            else if (t.Recycled && t is NodeTransformTween reusable) spare.Push(reusable);
        }
        running.RemoveRange(kept, running.Count - kept);
    }
}
