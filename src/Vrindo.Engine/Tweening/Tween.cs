namespace Vrindo.Engine.Tweening;

/// <summary>A change of a value over time with easing, delay and completion actions.</summary>
public class Tween
{
    // Frame times add up in floats; a step due at 0.75 s must not slip a frame for 0.7499999.
    internal const float Epsilon = 1e-4f;

    private readonly Action? begin;
    private readonly Action<float>? apply;
    private Action? onComplete;
    private Action? onKill;
    private float elapsed;
    private bool started;

    internal Tween(object? target, float duration, Action? begin, Action<float>? apply)
    {
        Target = target;
        Duration = Math.Max(0, duration);
        this.begin = begin;
        this.apply = apply;
    }

    public object? Target { get; private set; }

    public float Duration { get; protected set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    public bool UsesRealTime { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>Total time from the start, delay included.</summary>
    public float FullDuration => Delay + Duration;

    internal bool InSequence { get; set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float delay)
    {
        Delay = Math.Max(0, delay);
        return this;
    }

    public Tween SetRealTime(bool real = true)
    {
        UsesRealTime = real;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    public Tween OnKill(Action action)
    {
        onKill += action;
        return this;
    }

    /// <summary>Stops the tween where it is; with complete, jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) AdvanceTo(FullDuration + 1e-4f);
        if (IsComplete) return;
        IsKilled = true;
        onKill?.Invoke();
    }

    /// <summary>Jumps to the end at once (the value reaches its target, completion runs).</summary>
    public void Complete() => Kill(complete: true);

    internal bool Advance(float dt) => AdvanceTo(elapsed + dt);

    /// <summary>Moves the tween's own clock to a time since its start; true once it has ended.</summary>
    internal virtual bool AdvanceTo(float time)
    {
        if (!IsActive) return true;
        elapsed = time;
        if (elapsed < Delay - Epsilon) return false;
        if (!started)
        {
            started = true;
            Begin();
        }
        var t = Duration <= 0 ? 1f : Math.Clamp((elapsed - Delay) / Duration, 0f, 1f);
        if (t > 1f - Epsilon / Math.Max(Duration, Epsilon)) t = 1f;
        Apply(Easing.Evaluate(Ease, t), t);
        if (t < 1f) return false;
        IsComplete = true;
        onComplete?.Invoke();
        return true;
    }

    protected virtual void Apply(float eased, float linear) => apply?.Invoke(eased);

    protected virtual void Begin() => begin?.Invoke();

    /// <summary>Whether the manager may reuse this object once it has ended (its maker keeps no reference).</summary>
    internal bool Recycled { get; set; }

    /// <summary>Back to a fresh tween's state, for a new run of a recycled one.</summary>
    private protected void Restart(object? target, float duration)
    {
        Target = target;
        Duration = Math.Max(0, duration);
        Delay = 0;
        Ease = Ease.OutQuad;
        UsesRealTime = false;
        IsComplete = false;
        IsKilled = false;
        InSequence = false;
        onComplete = null;
        onKill = null;
        elapsed = 0;
        started = false;
    }
}
