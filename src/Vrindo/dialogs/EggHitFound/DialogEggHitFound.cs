using System.Globalization;
using Vrindo.Dialogs.Finds;
using Vrindo.Engine.Platform;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;

namespace Vrindo.Dialogs;

/// <summary>An egg-hit find: a free punch shown when it opens and dealt when it has closed.</summary>
public sealed class DialogEggHitFound : FindDialog
{
    /// <summary>The punch's hits by level (index level − 1), both ends included.</summary>
    private static readonly (int Low, int High)[] Punches =
    [
        (100, 249), (200, 349), (300, 499), (400, 599), (500, 699), (600, 799),
        (700, 899), (800, 999), (900, 1099), (1000, 1199), (1200, 1399), (1500, 1699),
    ];

    private readonly DialogEggHitFoundParts parts;

    public DialogEggHitFound(DialogEggHitFoundParts parts) => this.parts = parts;

    public MainController mainController = null!;

    /// <summary>The hits of the punch that is showing; 0 otherwise.</summary>
    public int eggHitFound;

    public Label eggHitFoundText => parts.eggHitFoundText;

    public override Button okButton => parts.okButton;

    protected override FindRule Rule => FindRule.EggHit;

    /// <summary>Draws the punch; nothing is dealt yet.</summary>
    public override void SetEggsFound()
    {
        eggHitFound = GetEggHit();
        DisplayFoundedEggs();
    }

    public void DisplayFoundedEggs() => eggHitFoundText.Text = eggHitFound.ToString(CultureInfo.InvariantCulture);

    public static int GetEggHit()
    {
        var (low, high) = Punches[Math.Clamp(GameData.current.level, 1, Punches.Length) - 1];
        return Device.Random.Next(low, high + 1);
    }

    public override void OnComplete()
    {
        mainController.OnEggPunchHitScore(eggHitFound);
        mainController.DisplayHitsText();
        mainController.RefreshSuperEggsUI();
        mainController.PlayButtonAnim();
        eggHitFound = 0;
        Rule.MoveMark(GameData.current);
    }
}
