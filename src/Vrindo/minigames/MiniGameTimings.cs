namespace Vrindo.MiniGame;

/// <summary>How one mini-game's opening and closing differ from the standard frame.</summary>
public sealed record MiniGameTimings
{
    public static readonly MiniGameTimings Standard = new();

    /// <summary>Games whose canvas simply appears (Merge Them, Hit The Egg, Egg Rain Full) do not slide.</summary>
    public static readonly MiniGameTimings Appears = new() { Slides = false, FadesBackground = false };

    /// <summary>Every results screen: in from one screen height below over 0.3 s after 0.1 s, growing over
    /// 0.3 s, out over 0.2 s; no backdrop of its own to fade.</summary>
    public static readonly MiniGameTimings Results = new() { FadesBackground = false };

    /// <summary>The panel slides up from one screen height below and grows as it comes.</summary>
    public bool Slides { get; init; } = true;

    public float SlideInDelay { get; init; } = 0.1f;

    public float SlideIn { get; init; } = 0.3f;

    public float ScaleIn { get; init; } = 0.3f;

    public float SlideOut { get; init; } = 0.2f;

    public bool FadesBackground { get; init; } = true;

    public float BackgroundFadeIn { get; init; } = 0.3f;
}
