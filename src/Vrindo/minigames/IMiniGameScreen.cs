namespace Vrindo.MiniGame;

/// <summary>A mini-game's screen as the hub knows it. The hub shows a game's button active only when a
/// screen for that game is in the scene, so a game that has not been built yet is never broken.</summary>
public interface IMiniGameScreen
{
    MiniGames Game { get; }

    /// <summary>Opens the game's screen from the hub.</summary>
    void ShowPanel();
}
