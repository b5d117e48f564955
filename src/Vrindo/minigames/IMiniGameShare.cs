namespace Vrindo.MiniGame;

/// <summary>Shares a mini-game's best (the sharing panel answers it). A mini-game's share button goes
/// through the first one in the scene; with none, the press does nothing.</summary>
public interface IMiniGameShare
{
    void Show(MiniGames miniGame);
}
