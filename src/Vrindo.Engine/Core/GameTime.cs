namespace Vrindo.Engine.Core;

/// <summary>Engine time of the running scene: scaled game seconds, real seconds and the frame count.</summary>
public sealed class GameTime
{
    /// <summary>Game seconds since the scene started (scaled by <see cref="TimeScale"/>).</summary>
    public double Time { get; internal set; }

    /// <summary>Seconds of the last frame, scaled.</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Real seconds since the scene started, from the host's clock.</summary>
    public double RealTime { get; internal set; }

    public float UnscaledDeltaTime { get; internal set; }

    public long FrameCount { get; internal set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Fixed physics step.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    public float TimeF => (float)Time;
}
