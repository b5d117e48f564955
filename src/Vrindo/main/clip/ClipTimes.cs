namespace Vrindo.Game;

/// <summary>The moments of the level-up clip, in seconds from its start.</summary>
public static class ClipTimes
{
    /// <summary>The dark backdrop and the egg have arrived; the shaking starts.</summary>
    public const float ShakeStart = 0.15f;

    /// <summary>The shell gives way: flash, shockwave, halves and shards.</summary>
    public const float Burst = 0.75f;

    /// <summary>Before this a tap or a key does not cut the clip short, so a player still tapping the
    /// egg does not skip the break by accident.</summary>
    public const float SkippableAfter = 0.8f;

    /// <summary>The creature pops up and the fanfare plays.</summary>
    public const float CreatureIn = 0.9f;

    public const float TitleIn = 1.2f;

    public const float FadeOutStart = 2.8f;

    public const float End = 3.3f;
}
