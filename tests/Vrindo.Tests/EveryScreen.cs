using Vrindo.AvatarEditor;
using Vrindo.Dialogs;
using Vrindo.Engine.Input;
using Vrindo.Game;
using Vrindo.MiniGame;
using Vrindo.Services;

namespace Vrindo.Tests;

/// <summary>Every screen of the game opened in turn, as a player reaches it: the main screen, each
/// dialog, each mini-game (with its help and its results), the avatar editor, the games service's
/// views and, last, the end of the game. <paramref name="check"/> runs on each while it shows.</summary>
public static class EveryScreen
{
    public static void Visit(GameFixture game, Action<string> check)
    {
        check("main screen");
        foreach (var dialog in game.Scene.FindComponents<Dialog>().ToList())
        {
            dialog.ShowPanel();
            game.Wait(0.8f);
            check(dialog.GetType().Name);
            dialog.ClosePanel();
            game.Wait(0.8f);
        }
        foreach (var screen in game.Scene.FindComponents<IMiniGameScreen>().ToList())
        {
            screen.ShowPanel();
            game.Wait(0.8f);
            check(screen.Game.ToString());
            LeaveEverything(game);
        }
        foreach (var results in game.Scene.FindComponents<MiniGameResultsScreen>().ToList())
        {
            game.Get<CameraController>().SetMiniGameCamera();
            results.ShowUI(1234, () => 5);
            game.Wait(3);
            check(results.Node.Name);
            results.OnBack(false);
            game.Wait(0.5f);
            game.Get<CameraController>().SetMainAndUiCamera();
        }
        var editor = game.Scene.FindComponent<AvatarEditorUI>();
        if (editor != null)
        {
            editor.InitAvatarEditor();
            game.Wait(1);
            check("avatar editor");
            editor.OnClose();
            game.Wait(1);
        }
        var services = game.Get<GameServices>();
        foreach (var (name, show) in new (string, Action)[]
        {
            ("all leaderboards", () => services.ShowLeaderboardsUI(LeaderBoards.All)),
            ("a game's leaderboard", () => services.ShowLeaderboardsUI(LeaderBoards.GamesHoldIt)),
            ("achievements", services.ShowAchievementsUI),
        })
        {
            show();
            game.Wait(0.8f);
            check(name);
            services.View?.Close();
            game.Wait(0.5f);
        }
        game.Main.endView!.Show();
        game.Wait(0.5f);
        check("end view");
    }

    /// <summary>The back key until no panel is left (a game's help, the game, the hub it hands back to).</summary>
    private static void LeaveEverything(GameFixture game)
    {
        var stack = DialogStack.Of(game.Scene);
        for (var i = 0; i < 6 && (stack.Top != null || MiniGameHub.IsPlaying); i++)
        {
            game.Host.Key(Key.Escape);
            game.Wait(0.6f);
        }
    }
}
