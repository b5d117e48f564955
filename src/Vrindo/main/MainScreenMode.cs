namespace Vrindo.Game;

/// <summary>What the main screen is doing; one at a time.</summary>
public enum MainScreenMode
{
    /// <summary>Built, not yet started from the record.</summary>
    Starting,

    /// <summary>The egg takes taps.</summary>
    Playing,

    /// <summary>A bomb is on its way down: taps and tool changes wait for it.</summary>
    BombFalling,

    /// <summary>The egg-breaking clip plays, after a level or as a replay.</summary>
    Clip,

    /// <summary>The egg-rain round has begun: the egg is held as under a dialog.</summary>
    BonusRound,

    /// <summary>The last egg is broken: the end is shown and nothing more happens.</summary>
    EndOfGame,
}
