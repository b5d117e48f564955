using Vrindo.Engine.Core;
using Vrindo.Game;
using Vrindo.Screens;

namespace Vrindo.MiniGame.HitTheEggGame;

/// <summary>The results of a game of Hit The Egg: the mini-games' one results screen with this game's
/// row (the super eggs 0.7 s after the hits, the restart button 1.5 s after them). It pays the score and
/// the super eggs collected; restart leads to the start screen, back to the hub, and a payout that leaves
/// the main egg at its last hit to the main screen.</summary>
public sealed class HitTheEggGameOverUI
{
    private readonly MiniGameResultsScreen screen;

    public HitTheEggGameOverUI(MiniGameResultsScreen screen, HitTheEgg hitTheEgg)
    {
        this.screen = screen;
        screen.Restart = hitTheEgg.OnRestart;
        screen.Back = hitTheEgg.OnComplete;
    }

    /// <summary>Built over the game's screen, so it draws over the board.</summary>
    public static HitTheEggGameOverUI Build(SceneParts parts, HitTheEgg hitTheEgg) =>
        new(MiniGameResultsLayout.Build(parts.MiniGameUi, MiniGameCatalog.HitTheEgg, ResultsPlan.HitTheEgg,
            parts.Scene.Services.TryGet<ButtonAvailability>()), hitTheEgg);

    public MiniGameResultsScreen Screen => screen;

    /// <summary>The screen is showing; the game opens it only while this is false.</summary>
    public bool isOpen => screen.isOpen;

    public Node dialogPanel => screen.dialogPanel;

    /// <summary>Opens with this game's score; the super eggs are read when they are paid.</summary>
    public void ShowUI() => screen.ShowUI(HitTheEgg.hitCounter, () => HitTheEgg.superEggsCollected);

    public void CloseUI() => screen.CloseUI();

    public void OnRestart() => screen.OnRestart();

    public void OnBack(bool levelFinished) => screen.OnBack(levelFinished);

    public void OnLeaderBoard() => screen.OnLeaderBoard();

    public void OnShare() => screen.OnShare();

    /// <summary>Pays at once a payout still waiting; true when that leaves the main egg at its last hit.</summary>
    public bool PayPendingNow() => screen.Results.PayPendingNow();
}
