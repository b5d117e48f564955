using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;

namespace Vrindo.Dialogs;

/// <summary>The warning about tapping 40 times a second or more. The main screen spaces the warnings
/// from the moment the last one was closed.</summary>
public sealed class DialogTapSpeed : Dialog, IBlockingDialog
{
    private readonly DialogTapSpeedParts parts;

    public DialogTapSpeed(DialogTapSpeedParts parts) => this.parts = parts;

    public MainController mainController = null!;

    public Button okButton => parts.okButton;

    public override void ShowPanel() => frame.Open(() =>
    {
        dialogClose.RemoveAllListeners();
        dialogClose.AddListener(OnClose);
        okButton.RemoveAllListeners();
        okButton.AddListener(OnOkButton);
    });

    public void OnOkButton() => OnClose();

    public override void OnComplete()
    {
        mainController.DisplayHitsText();
        mainController.PlayButtonAnim();
        GameData.current.lastTooHighTapSpeedDateTime = DateText.Now();
        GameData.Save();
    }
}
