namespace Vrindo.MiniGame;

/// <summary>How one game's results differ from the others: when the payout comes, whether it also
/// records the best score and the last-run date, and the later steps (super eggs, restart button).</summary>
public sealed record ResultsPlan
{
    /// <summary>Hold It records its best time and pays its super eggs as the results show; the hits follow 1.3 s later.</summary>
    public static readonly ResultsPlan HoldIt = new() { PayoutDelay = 1.3f, BestAtPayout = false, SuperEggsAfter = null, RestartAfter = null };

    /// <summary>Merge Them has no super eggs and writes no last-run date with its payout; its restart button
    /// grows in on every game's results, as the other two games' do.</summary>
    public static readonly ResultsPlan MergeThem = new() { WritesLastRun = false, SuperEggsAfter = null, RestartAfter = 0.7f };

    public static readonly ResultsPlan EggRainFull = new() { SuperEggsAfter = 0.7f, RestartAfter = 0.5f };

    public static readonly ResultsPlan HitTheEgg = new() { SuperEggsAfter = 0.7f, RestartAfter = 1.5f };

    /// <summary>From the results showing to the hits being paid.</summary>
    public float PayoutDelay { get; init; } = 1.5f;

    /// <summary>The payout compares the score with the best (Hold It does it earlier, in milliseconds).</summary>
    public bool BestAtPayout { get; init; } = true;

    public bool WritesLastRun { get; init; } = true;

    /// <summary>Seconds after the payout when the super eggs are paid; null when the game pays none then.</summary>
    public float? SuperEggsAfter { get; init; }

    /// <summary>Seconds after the last paying step when the restart button grows in; null when it shows at once.</summary>
    public float? RestartAfter { get; init; }

    /// <summary>How long the restart button takes to grow in before it breathes.</summary>
    public float RestartGrow { get; init; } = 0.2f;

    /// <summary>The results screen shows a super-egg row (paid at its own step).</summary>
    public bool HasSuperEggs => SuperEggsAfter != null;

    /// <summary>The results screen's slide, the same for every game.</summary>
    public MiniGameTimings Slide { get; init; } = MiniGameTimings.Results;
}
