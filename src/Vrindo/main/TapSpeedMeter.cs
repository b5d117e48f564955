namespace Vrindo.Game;

/// <summary>Taps a second, measured over windows of at least <see cref="measurementWindow"/> seconds
/// with at least <see cref="clickCountThreshold"/> taps; after <see cref="timeToReset"/> seconds
/// without a measurement the speed falls back to 0.</summary>
public sealed class TapSpeedMeter
{
    public float measurementWindow = 1.0f;
    public int clickCountThreshold = 3;
    public float timeToReset = 2.0f;
    public int clickCount;
    public float clickSpeed;
    public float measurementStartTime;

    public void Start(float now) => measurementStartTime = now;

    /// <summary>Once a frame: a pause long enough resets the count and the speed.</summary>
    public void Tick(float now)
    {
        if (now - measurementStartTime < timeToReset) return;
        clickCount = 0;
        clickSpeed = 0;
        measurementStartTime = now;
    }

    /// <summary>One tap; a window that has run its time gives a new speed.</summary>
    public void Tap(float now)
    {
        clickCount += 1;
        var e = now - measurementStartTime;
        if (e < measurementWindow) return;
        if (clickCount >= clickCountThreshold) clickSpeed = clickCount / e;
        clickCount = 0;
        measurementStartTime = now;
    }
}
