/*
 * Shows the player's super-egg balance and opens its leaderboard. ShowPanel does the work as the
 * frame opens: it reads the balance from the game data and binds the buttons to the nodes handed
 * over in the parts record.
 */
using System.Globalization;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.Dialogs;

/// <summary>The super-egg balance, opened from the main screen's counter; it changes nothing.</summary>
public sealed class DialogSuperEggs : Dialog, IBlockingDialog
{
    private readonly DialogSuperEggsParts parts;

    public DialogSuperEggs(DialogSuperEggsParts parts) => this.parts = parts;

    public Label superEggsText => parts.superEggsText;

    public Button leaderboardButton => parts.leaderboardButton;

    public override void ShowPanel() => frame.Open(() =>
    {
        superEggsText.Text = Access.NumberText.Format(GameData.current.mySuperEggs);
        dialogClose.RemoveAllListeners();
        dialogClose.AddListener(OnClose);
        // Cleared first, so that repeated openings leave one listener and one press opens the
        // leaderboard once.
        leaderboardButton.RemoveAllListeners();
        leaderboardButton.AddListener(OnLeaderboard);
    });

    public void OnLeaderboard() => GameServices.instance?.ShowLeaderboardsUI(LeaderBoards.SuperEggs);
}
