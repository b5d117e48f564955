namespace Vrindo.Dialogs;

/// <summary>How one dialog's open and close differ from the standard frame.</summary>
public sealed record DialogTimings
{
    public static readonly DialogTimings Standard = new();

    /// <summary>Delay before the panel slides in.</summary>
    public float SlideInDelay { get; init; } = 0.1f;

    public float SlideIn { get; init; } = 0.3f;

    public float ScaleIn { get; init; } = 0.3f;

    public float SlideOut { get; init; } = 0.2f;

    /// <summary>Whether the shade fades at all (the quit dialog's does not).</summary>
    public bool FadesBackground { get; init; } = true;

    public float BackgroundStartAlpha { get; init; }

    public float BackgroundFadeIn { get; init; } = 0.3f;

    /// <summary>The dialog stops counting as open when its close starts, not when it ends.</summary>
    public bool ClosedAtCloseStart { get; init; }

    /// <summary>The dialog counts as open before its shade fades in.</summary>
    public bool OpenBeforeFade { get; init; }

    /// <summary>Some panels never count as open (the egg-rain countdown, the catch gift).</summary>
    public bool KeepsOpenFlag { get; init; } = true;
}
