using Vrindo.Engine.Core;
using Vrindo.Engine.Platform;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;

namespace Vrindo.Dialogs;

/// <summary>"Do you really want to quit?": the main interface steps aside while it asks; "yes" saves the
/// record and ends the app, "no" brings the interface back with the side buttons sliding in again.</summary>
public sealed class DialogQuitGame : Dialog, IBlockingDialog
{
    /// <summary>No shade, and the panel simply slides.</summary>
    public static readonly DialogTimings Timings = DialogTimings.Standard with { FadesBackground = false };

    public Node mainUI = null!;
    public Button quitYes = null!;
    public Button quitNo = null!;
    public MainController mainController = null!;

    public override void ShowPanel()
    {
        if (isOpen) return;
        frame.Open(() =>
        {
            mainUI.SetActive(false);
            mainController.ResetSideButtons();
            quitYes.RemoveAllListeners();
            quitYes.AddListener(OnQuitGame);
            quitNo.RemoveAllListeners();
            quitNo.AddListener(OnClose);
        });
    }

    /// <summary>The back key on the main screen with nothing open (nor a mini-game, the editor or the clip) asks to quit.</summary>
    public void OnBackOnMainScreen()
    {
        if (mainController.IsDialogOpen() || mainController.IsMiniGameActive() || mainController.IsAvatarEditorOpen() ||
            mainController.endVideoPlayer.IsPlaying) return;
        ShowPanel();
    }

    public void OnQuitGame()
    {
        Log.Info("quit: the player left from the quit question");
        GameData.Save();
        Scene.Quit();
    }

    public void OnContinueGame() => OnClose();

    public override void OnComplete() => mainController.ActivateMainUI(playButtonAnim: true);
}
