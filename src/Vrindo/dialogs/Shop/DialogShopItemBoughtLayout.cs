/*
 * Builds the purchase confirmation under the dialogs node and returns its DialogShopItemBought.
 * The component is added first and its fields are filled as the nodes are made. DialogShopLayout
 * calls this and keeps the result, which the shop opens after a buy.
 */
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Screens;

namespace Vrindo.Dialogs;

/// <summary>Lays out the shop's purchase confirmation: its nodes, where they sit, and its buttons bound to <see cref="DialogShopItemBought"/>.</summary>
public static class DialogShopItemBoughtLayout
{
    public static DialogShopItemBought Build(Node dialogs)
    {
        var parts = DialogLayout.Build(dialogs, "DialogShopItemBought", new Vector2(820, 900), "dialog_shop_item_bought_title",
            closeButton: true, shade: 0.45f);
        var box = parts.Box;
        var dialog = parts.Frame.dialogPanel.AddComponent(new DialogShopItemBought { frame = parts.Frame });
        UiKit.Picture(box, "Sunburst", "ui/sunburst", new Vector2(0, -90), new Vector2(560, 560)).Alpha = 0.5f;
        UiKit.Picture(box, "BombPicture", "bomb", new Vector2(0, -110), new Vector2(260, 260));
        UiKit.Text(box, "BombsHaveCaption", new Vector2(0, 90), new Vector2(700, 64), "", 44, Palette.Navy,
            key: "dialog_shop_item_bought_text");
        // The "0" is only a starting text: ShowPanel replaces it with the bombs owned, looking up
        // the Label on the node stored below.
        var count = UiKit.Text(box, "bombsHaveTextGo", new Vector2(0, 180), new Vector2(400, 110), "0", 96, Palette.Orange, outline: 8);
        count.OutlineColor = Palette.Navy;
        count.Shadow = true;
        dialog.bombsHaveTextGo = count.Node;
        dialog.okButton = UiKit.PillButton(box, "okButton", new Vector2(0, 330), new Vector2(420, 150), "green", "ui_ok", fontSize: 64);
        // Both buttons are bound here once. ShowPanel adds no listeners, so opening the panel
        // again does not stack them.
        dialog.okButton.AddListener(dialog.ClosePanel);
        dialog.dialogClose.AddListener(dialog.ClosePanel);
        return dialog;
    }
}
