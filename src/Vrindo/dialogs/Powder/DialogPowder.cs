using System.Globalization;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.Dialogs;

/// <summary>Announces a found bag of powder; every fifth bag makes a bomb, which this dialog grants.</summary>
public sealed class DialogPowder : Dialog
{
    public MainController mainController = null!;
    public Button continueButton = null!;
    public Label dialogTitle = null!;
    public Label RewardText = null!;
    public Sprite itemImage = null!;

    /// <summary>The texts last fetched for the title and the found line.</summary>
    public string titleTxt = "";
    public string foundTxt = "";

    public override void ShowPanel()
    {
        var data = GameData.current;
        isOpen = true;
        if (data.foundPowder % Bomb.powderPerStage != 0)
        {
            SetTitle(false);
            SetFound(false);
            itemImage.Path = "powder";
        }
        else
        {
            SetTitle(true);
            SetFound(true);
            data.foundPowder = 0;
            data.bombs += 1;
            var index = data.level - 1;
            if (index >= 0 && index < data.giftBombs.Count) data.giftBombs[index] += 1;
            mainController.UpdateBombText();
            itemImage.Path = "bomb";
        }
        GameData.Save();
        frame.Open(() =>
        {
            continueButton.RemoveAllListeners();
            continueButton.AddListener(Ok);
        });
        AudioManager.instance?.PlaySound("reward", true);
    }

    public void SetTitle(bool isBomb)
    {
        titleTxt = Localization.Get(isBomb ? "dialog_powder_title_bomb" : "dialog_powder_title");
        dialogTitle.Text = titleTxt;
    }

    /// <summary>"Bags of powder:", the count out of five, and for a bomb the line that it is yours.</summary>
    public void SetFound(bool isBomb)
    {
        foundTxt = Localization.Get("dialog_powder_found");
        var text = foundTxt + "\n" + GameData.current.foundPowder.ToString(CultureInfo.InvariantCulture) + "/" +
                   Bomb.powderPerStage.ToString(CultureInfo.InvariantCulture) + "\n";
        if (isBomb) text += Localization.Get("dialog_powder_got_bomb");
        RewardText.Text = text;
    }

    /// <summary>The continue button.</summary>
    public void Ok() => OnClose();

    /// <summary>The dialog stops counting as open as soon as it starts to leave.</summary>
    public override void OnClose()
    {
        frame.Close();
        isOpen = false;
    }

    /// <summary>Closes the panel when the finger is held down outside it.</summary>
    public void HideIfClickedOutside(Node target)
    {
        if (DialogGiftItem.IsHeldOutside(target)) OnClose();
    }
}
