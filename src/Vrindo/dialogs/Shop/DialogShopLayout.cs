/*
 * Builds the shop and its purchase confirmation, and returns the DialogShop that runs them. Build
 * attaches the component first, then BuildBalance and BuildOffers fill the box and store in it the
 * nodes it needs later. BuildOffers makes the scrolling list and calls BuildBombOffer for its
 * single row. The close and buy buttons get no listeners here; DialogShop.ShowPanel binds them on
 * opening.
 */
using System.Globalization;
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Screens;

namespace Vrindo.Dialogs;

/// <summary>Lays out the shop: its nodes, where they sit, and its buttons bound to <see cref="DialogShop"/>.</summary>
public static class DialogShopLayout
{
    public static DialogShop Build(Node dialogs, MainController main)
    {
        var box = new Vector2(900, 1020);
        var parts = DialogLayout.Build(dialogs, "DialogShop", box, "dialog_shop_title", closeButton: true);
        // Attached before the contents exist, because the helpers below write their nodes into its
        // fields.
        var dialog = parts.Frame.dialogPanel.AddComponent(new DialogShop { frame = parts.Frame, mainController = main });
        BuildBalance(parts.Box, dialog);
        BuildOffers(parts.Box, dialog);
        // The confirmation opens over the shop, so it comes after it among the dialogs.
        dialog.dialogShopItemBought = DialogShopItemBoughtLayout.Build(dialogs);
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
        // DialogShop.OnGetBomb25k fetches this component from the balance node to count the label
        // down, and does so without a null check, so it has to be on the same node as the label.
        balance.Node.AddComponent<NumberCountToTarget>();
        dialog.superEggsTextGo = balance.Node;
    }

    private static void BuildOffers(Node box, DialogShop dialog)
    {
        var viewport = box.CreateChild("scrollView", new Vector2(0, 190), new Vector2(800, 440));
        // The list's content exists before the list wakes (the dialog starts hidden), so the list adopts it.
        var content = viewport.CreateChild("Content", Vector2.Zero, new Vector2(800, 0));
        content.AddComponent(new VerticalLayout { Spacing = 24, Padding = 12 });
        // Set before AdjustScrollContent runs at the end, since that method reaches the
        // VerticalLayout through this field.
        dialog.scrollContainer = content;
        dialog.scrollView = viewport.AddComponent(new ScrollList { Vertical = true });
        BuildBombOffer(content, dialog);
        // Comes after the offer is added: the content starts with height 0 and gets its size from
        // laying out its rows. A further offer belongs above this call.
        dialog.AdjustScrollContent();
    }

    private static void BuildBombOffer(Node content, DialogShop dialog)
    {
        var row = UiKit.Picture(content, "bomb25kOffer", "ui/slot/760x360", Vector2.Zero, new Vector2(760, 360));
        UiKit.Picture(row, "Glow", "effects/glow", new Vector2(-230, 0), new Vector2(300, 300)).Alpha = 0.7f;
        UiKit.Picture(row, "BombPicture", "bomb", new Vector2(-230, 0), new Vector2(230, 230));
        UiKit.Text(row, "OfferName", new Vector2(130, -110), new Vector2(440, 80), "", 62, Palette.Navy, key: "dialog_shop_bomb_name");
        // The translated text carries a "##d##" mark, which is replaced by the bomb's hits,
        // written without decimals and with the current culture's digit grouping.
        UiKit.Text(row, "OfferDescription", new Vector2(130, -20), new Vector2(440, 110), "", 36, Palette.Navy, wrap: true,
            key: "dialog_shop_bomb_desc",
            format: text => text.Replace("##d##", Constants.BOMB25K_HITS.ToString("N0", CultureInfo.CurrentCulture)));
        var buy = UiKit.PillButton(row, "bomb25kSuperEggsButton", new Vector2(130, 105), new Vector2(380, 130), "orange", null);
        UiKit.Picture(buy.Node, "PriceIcon", "super_egg_small", new Vector2(-100, -6), new Vector2(84, 84));
        // The price is a plain number, given as text instead of a key. It comes from the constant
        // that OnGetBomb25k charges, so the label and the cost stay equal.
        UiKit.Caption(buy.Node, "Price", new Vector2(40, -6), new Vector2(200, 90),
            Constants.BOMB25K_SEPRICE.ToString(CultureInfo.InvariantCulture), 60);
        dialog.bomb25kSuperEggsButtonGo = buy.Node;
        dialog.bomb25kSuperEggsButton = buy;
        // Sits just under the buy button, which ends at 170, while the hint runs from 173 to 219
        // and so hangs 39 below the row's lower edge at 180.
        var hint = UiKit.Text(row, "notEnoughHint", new Vector2(130, 196), new Vector2(440, 46), "", 32, Palette.Red,
            key: "dialog_shop_not_enough");
        // Invisible until a refused buy: DialogShop.Refuse sets the alpha to 1, then fades it back
        // to 0.
        hint.Node.Alpha = 0;
        dialog.notEnoughHint = hint.Node;
    }
}
