using Vrindo.Dialogs;
using Vrindo.Engine.Core;

namespace Vrindo.MiniGame;

/// <summary>The frame's one way to the hub: the game-wide values it holds and where a closing game goes.</summary>
public static class MiniGameHub
{
    public static bool IsPlaying => DialogMiniGamesMain.MiniGameIsPlaying;

    public static string PlayingName => DialogMiniGamesMain.MiniGameName;

    /// <summary>A game's screen has opened.</summary>
    public static void Started(MiniGames game)
    {
        DialogMiniGamesMain.MiniGameIsPlaying = true;
        DialogMiniGamesMain.MiniGameName = MiniGameCatalog.Of(game).MiniGameName;
    }

    /// <summary>The game's screen has closed.</summary>
    public static void Stopped()
    {
        DialogMiniGamesMain.MiniGameIsPlaying = false;
        DialogMiniGamesMain.MiniGameName = "";
    }

    /// <summary>Back to the main screen (the hub closes) or back to the hub (it shows again).</summary>
    public static void HandBack(Scene scene, bool backToMain)
    {
        var hub = scene.FindComponent<DialogMiniGamesMain>();
        if (hub == null) return;
        if (backToMain) hub.OnClose(true);
        else hub.ShowPanel();
    }
}
