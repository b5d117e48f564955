namespace Vrindo.MiniGame;

/// <summary>A mini-game's own fields of the game record.</summary>
public sealed record MiniGameRecordFields
{
    public required RecordField<bool> FirstRun { get; init; }

    public required RecordField<string> FirstStartDateTime { get; init; }

    public required RecordField<string> LastRunDateTime { get; init; }

    public required RecordField<long> PlayedTimes { get; init; }

    /// <summary>The best score (for Hold It the best time in milliseconds).</summary>
    public required RecordField<long> Best { get; init; }
}
