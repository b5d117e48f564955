using System.Globalization;
using Vrindo.Engine.Core;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;

namespace Vrindo.Dialogs;

/// <summary>Confirms a bomb bought in the shop with the number of bombs now owned. It opens over the
/// shop, which stays open beneath it.</summary>
public sealed class DialogShopItemBought : Dialog
{
    public Node bombsHaveTextGo = null!;
    public Button okButton = null!;

    public override void ShowPanel()
    {
        frame.Open(() =>
            bombsHaveTextGo.GetComponent<Label>()!.Text = GameData.current.bombs.ToString(CultureInfo.InvariantCulture));
        AudioManager.instance?.PlaySound("reward", true);
    }

    /// <summary>Only this panel leaves; the shop beneath stays open.</summary>
}
