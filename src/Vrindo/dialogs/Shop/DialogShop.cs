using System.Globalization;
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Tweening;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.Dialogs;

/// <summary>The shop: the super-egg balance and one offer, a bomb for 2000 super eggs. Each buy is
/// confirmed by <see cref="DialogShopItemBought"/> on top; the main screen's counters catch up when the
/// shop closes.</summary>
public sealed class DialogShop : Dialog, IBlockingDialog
{
    public MainController mainController = null!;

    /// <summary>The balance label; it counts down after a buy.</summary>
    public Node superEggsTextGo = null!;
    public Node bomb25kSuperEggsButtonGo = null!;
    public Button bomb25kSuperEggsButton = null!;
    public ScrollList scrollView = null!;
    public Node scrollContainer = null!;
    public DialogShopItemBought dialogShopItemBought = null!;
    public bool isStarted;

    /// <summary>"Not enough super eggs", shown briefly beside a refused buy.</summary>
    public Node notEnoughHint = null!;

    protected override void Start()
    {
        isStarted = true;
        AdjustScrollContent();
    }

    public override void ShowPanel() => frame.Open(() =>
    {
        // Beyond 1 is the top end: the list always opens at its first offer.
        scrollView.NormalizedPosition = 400;
        AdjustScrollContent();
        superEggsTextGo.GetComponent<Label>()!.Text = Access.NumberText.Format(GameData.current.mySuperEggs);
        dialogClose.RemoveAllListeners();
        dialogClose.AddListener(OnClose);
        bomb25kSuperEggsButton.RemoveAllListeners();
        bomb25kSuperEggsButton.AddListener(() => OnGetBomb25k(true));
    });

    /// <summary>Lays the offer list out now, so its size is current before it is scrolled.</summary>
    public void AdjustScrollContent() => scrollContainer.GetComponent<VerticalLayout>()!.Rebuild();

    /// <summary>The buy button: one bomb for 2000 super eggs, or a shake when the balance is short.</summary>
    public void OnGetBomb25k(bool superEggs)
    {
        var data = GameData.current;
        AnalyticsInit.AnalyticsOnShopBomb25k("click", data.mySuperEggs, data.bombs);
        if (data.mySuperEggs < Constants.BOMB25K_SEPRICE)
        {
            Refuse();
            return;
        }
        data.mySuperEggs -= Constants.BOMB25K_SEPRICE;
        data.bombs += 1;
        superEggsTextGo.GetComponent<NumberCountToTarget>()!.AddValue(-Constants.BOMB25K_SEPRICE);
        GameData.Save();
        AnalyticsInit.AnalyticsOnShopBomb25k("buy", data.mySuperEggs, data.bombs);
        dialogShopItemBought.ShowPanel();
    }

    private void Refuse()
    {
        // A shake still running from an earlier press ends first, so the button always comes back to rest.
        Scene.Tweens.Kill(bomb25kSuperEggsButtonGo, complete: true);
        bomb25kSuperEggsButtonGo.ShakePosition(0.6f, new Vector2(6, 0), 10, fadeOut: true, randomness: 0).SetEase(Ease.Linear);
        AudioManager.instance?.PlaySound("error", true);
        Scene.Tweens.Kill(notEnoughHint);
        notEnoughHint.Alpha = 1;
        notEnoughHint.FadeTo(0, 0.4f).SetDelay(1.2f).SetEase(Ease.Linear);
    }

    /// <summary>The end of the close: the main screen shows what was bought.</summary>
    public override void OnComplete()
    {
        mainController.RefreshSuperEggsUI();
        mainController.DisplayHitsText();
        mainController.UpdateBombText();
    }
}
