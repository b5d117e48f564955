using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.MiniGame;

/// <summary>Everything the shared parts need to know about one mini-game, in one place: the frame, the
/// results, the hub, the share and the books read it here instead of switching on the game.</summary>
public sealed record MiniGameInfo
{
    public required MiniGames Game { get; init; }

    /// <summary>The hub's name for the game while it runs, and the analytics event's ("EggHeld").</summary>
    public string MiniGameName => Game.ToString();

    public required LeaderBoards Board { get; init; }

    public required MiniGameRecordFields Fields { get; init; }

    /// <summary>The start of the game's own picture paths ("minigames/holdit/").</summary>
    public required string ArtPrefix { get; init; }

    /// <summary>The start of the game's own sound names ("holdit_").</summary>
    public required string SoundPrefix { get; init; }

    public required HubCard Card { get; init; }

    /// <summary>The picture on the game's hub card.</summary>
    public string IconPath => "minigames/icon_" + MiniGameName.ToLowerInvariant();

    /// <summary>The name the game's best is shared under ("Hold It").</summary>
    public required string ShareName { get; init; }

    /// <summary>The best as the share shows it: the record's number as a 32-bit float.</summary>
    public float ShareBest(GameData data) => Fields.Best.Get(data);
}
