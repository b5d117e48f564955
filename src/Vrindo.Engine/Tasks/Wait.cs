using System.Collections;

namespace Vrindo.Engine.Tasks;

/// <summary>What a timed task may yield: a wait of engine seconds, real seconds, frames or a condition.
/// Yielding null waits one frame; yielding another routine runs it to its end first.</summary>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, real: false);

    /// <summary>Real seconds, not slowed or stopped by the engine's time scale.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, real: true);

    public static Wait Frames(int frames) => new FramesWait(frames);

    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    public static IEnumerator Then(float seconds, Action action)
    {
        if (seconds > 0) yield return Seconds(seconds);
        action();
    }

    internal abstract void Begin(Core.GameTime time);

    internal abstract bool IsOver(Core.GameTime time);

    private sealed class SecondsWait(float seconds, bool real) : Wait
    {
        private double end;

        internal override void Begin(Core.GameTime time) => end = (real ? time.RealTime : time.Time) + seconds;

        internal override bool IsOver(Core.GameTime time) => (real ? time.RealTime : time.Time) >= end - 1e-6;
    }

    private sealed class FramesWait(int frames) : Wait
    {
        private long end;

        internal override void Begin(Core.GameTime time) => end = time.FrameCount + frames;

        internal override bool IsOver(Core.GameTime time) => time.FrameCount >= end;
    }

    private sealed class UntilWait(Func<bool> condition) : Wait
    {
        internal override void Begin(Core.GameTime time) { }

        internal override bool IsOver(Core.GameTime time) => condition();
    }
}
