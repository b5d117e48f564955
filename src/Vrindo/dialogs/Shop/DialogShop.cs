using System.Globalization;
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Tweening;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Screens;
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


    public static DialogShop Build(Node dialogs, MainController main)
    {
        var box = new Vector2(900, 1020);
        var parts = DialogLayout.Build(dialogs, "DialogShop", box, "dialog_shop_title", closeButton: true);
        var dialog = parts.Frame.dialogPanel.AddComponent(new DialogShop { frame = parts.Frame, mainController = main });
        BuildBalance(parts.Box, dialog);
        BuildOffers(parts.Box, dialog);
        // The confirmation opens over the shop, so it comes after it among the dialogs.
        dialog.dialogShopItemBought = DialogShopItemBought.Build(dialogs);
        return dialog;
    }

    private static void BuildBalance(Node box, DialogShop dialog)
    {
        var bar = UiKit.Picture(box, "Balance", "ui/bar/760x170", new Vector2(0, -250), new Vector2(760, 170));
        UiKit.Picture(bar, "SuperEggIcon", "super_egg", new Vector2(-290, -4), new Vector2(130, 130));
        UiKit.Text(bar, "BalanceCaption", new Vector2(60, -42), new Vector2(520, 56), "", 38, Palette.Navy,
            key: "dialog_shop_balance");
        var balance = UiKit.Text(bar, "superEggsTextGo", new Vector2(60, 26), new Vector2(520, 86), "0", 74, Palette.Gold, outline: 7);
        balance.OutlineColor = Palette.Outline;
        balance.Shadow = true;
        balance.Node.AddComponent<NumberCountToTarget>();
        dialog.superEggsTextGo = balance.Node;
    }

    private static void BuildOffers(Node box, DialogShop dialog)
    {
        var viewport = box.CreateChild("scrollView", new Vector2(0, 190), new Vector2(800, 440));
        // The list's content exists before the list wakes (the dialog starts hidden), so the list adopts it.
        var content = viewport.CreateChild("Content", Vector2.Zero, new Vector2(800, 0));
        content.AddComponent(new VerticalLayout { Spacing = 24, Padding = 12 });
        dialog.scrollContainer = content;
        dialog.scrollView = viewport.AddComponent(new ScrollList { Vertical = true });
        BuildBombOffer(content, dialog);
        dialog.AdjustScrollContent();
    }

    private static void BuildBombOffer(Node content, DialogShop dialog)
    {
        var row = UiKit.Picture(content, "bomb25kOffer", "ui/slot/760x360", Vector2.Zero, new Vector2(760, 360));
        UiKit.Picture(row, "Glow", "effects/glow", new Vector2(-230, 0), new Vector2(300, 300)).Alpha = 0.7f;
        UiKit.Picture(row, "BombPicture", "bomb", new Vector2(-230, 0), new Vector2(230, 230));
        UiKit.Text(row, "OfferName", new Vector2(130, -110), new Vector2(440, 80), "", 62, Palette.Navy, key: "dialog_shop_bomb_name");
        UiKit.Text(row, "OfferDescription", new Vector2(130, -20), new Vector2(440, 110), "", 36, Palette.Navy, wrap: true,
            key: "dialog_shop_bomb_desc",
            format: text => text.Replace("##d##", Constants.BOMB25K_HITS.ToString("N0", CultureInfo.CurrentCulture)));
        var buy = UiKit.PillButton(row, "bomb25kSuperEggsButton", new Vector2(130, 105), new Vector2(380, 130), "orange", null);
        UiKit.Picture(buy.Node, "PriceIcon", "super_egg_small", new Vector2(-100, -6), new Vector2(84, 84));
        UiKit.Caption(buy.Node, "Price", new Vector2(40, -6), new Vector2(200, 90),
            Constants.BOMB25K_SEPRICE.ToString(CultureInfo.InvariantCulture), 60);
        dialog.bomb25kSuperEggsButtonGo = buy.Node;
        dialog.bomb25kSuperEggsButton = buy;
        var hint = UiKit.Text(row, "notEnoughHint", new Vector2(130, 196), new Vector2(440, 46), "", 32, Palette.Red,
            key: "dialog_shop_not_enough");
        hint.Node.Alpha = 0;
        dialog.notEnoughHint = hint.Node;
    }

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
        superEggsTextGo.GetComponent<Label>()!.Text = GameData.current.mySuperEggs.ToString(CultureInfo.InvariantCulture);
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
