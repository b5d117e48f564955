using System.Globalization;
using Vrindo.Dialogs.Finds;
using Vrindo.Engine.Platform;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.Dialogs;

/// <summary>A super-egg find: its eggs are credited as the dialog opens; the mark moves when it has closed.</summary>
public sealed class DialogSuperEggFound : FindDialog
{
    private readonly DialogSuperEggFoundParts parts;

    public DialogSuperEggFound(DialogSuperEggFoundParts parts) => this.parts = parts;

    public MainController mainController = null!;

    /// <summary>The super eggs of the find that is showing; 0 otherwise.</summary>
    public int eggsFound;

    public Label eggsFoundText => parts.eggsFoundText;

    public override Button okButton => parts.okButton;

    protected override FindRule Rule => FindRule.SuperEgg;

    public override void SetEggsFound()
    {
        eggsFound = GetSuperEggs(8);
        GameData.current.mySuperEggs += eggsFound;
        GameData.Save();
        DisplayFoundedEggs();
    }

    public void DisplayFoundedEggs() => eggsFoundText.Text = "+" + eggsFound.ToString(CultureInfo.InvariantCulture);

    /// <summary>1 to 7 at level 1, L to L + 7 at level L.</summary>
    public static int GetSuperEggs(int _max)
    {
        var level = GameData.current.level;
        return level <= 1 ? Device.Random.Next(1, _max) : Device.Random.Next(level, level + _max);
    }

    public override void OnComplete()
    {
        var data = GameData.current;
        GameServices.instance?.ReportScoreToLeaderboard(LeaderBoards.SuperEggs, data.mySuperEggs);
        eggsFound = 0;
        Rule.MoveMark(data);
        mainController.RefreshSuperEggsUI();
    }
}
