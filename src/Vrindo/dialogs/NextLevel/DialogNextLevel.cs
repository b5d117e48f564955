using System.Collections;
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Tasks;
using Vrindo.Engine.Tweening;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Services;

namespace Vrindo.Dialogs;

/// <summary>The level-complete dialog: the finished level's medal and name, stars, and the way on to the
/// next egg; its close leads to the gift-equipment dialog 0.6 s later.</summary>
public sealed class DialogNextLevel : Dialog, IBlockingDialog
{
    public MainController mainController = null!;
    public Node continueButton = null!;
    public Node lpStarLeft = null!;
    public Node lpStarCenter = null!;
    public Node lpStarRight = null!;
    public Node lpText1 = null!;
    public Node lpMedalImage = null!;
    public Label lpText2 = null!;

    /// <summary>The variable "medalName" of the sentence.</summary>
    public string medalName = "";

    public override void ShowPanel()
    {
        var data = GameData.current;
        dialogPanel.LocalScale = Vector2.One;
        frame.dialogContainer.SetActive(true);
        dialogPanel.SetAsLastSibling();
        isOpen = true;
        lpMedalImage.GetComponent<Sprite>()!.Path = "Medals/medal_" + data.level;
        SetMedalName();
        lpMedalImage.ScaleTo(1.4f, 0.1f).SetEase(Ease.Linear);
        continueButton.ScaleTo(1, 0.1f).SetEase(Ease.Linear);
        RestartStarAnim();
        background.Alpha = 0;
        background.FadeTo(1, 0.3f).SetEase(Ease.Linear);
        panel.LocalPosition = new Vector2(0, DialogFrame.H);
        panel.MoveYTo(0, 0.3f).SetDelay(0.5f).SetEase(Ease.Linear).OnComplete(StarAnim);
        lpMedalImage.ScaleTo(1, 2).SetDelay(0.5f).SetEase(Ease.OutElastic);
        lpText1.FadeTo(1, 0.5f).SetDelay(0.7f).SetEase(Ease.Linear);
        lpText2.Node.FadeTo(1, 0.5f).SetDelay(0.8f).SetEase(Ease.Linear);
        continueButton.ScaleTo(0.8f, 2).SetDelay(0.9f).SetEase(Ease.OutElastic);
        panel.ScaleTo(1, 0.3f).SetEase(Ease.Linear);
        AudioManager.instance?.PlaySound("reward", true);
    }

    public void SetMedalName()
    {
        medalName = Localization.Get("medal_" + GameData.current.currentLevel.name.ToLowerInvariant());
        lpText2.Node.GetComponent<LocalizedLabel>()?.Refresh();
    }

    public void StarAnim()
    {
        foreach (var star in new[] { lpStarLeft, lpStarCenter, lpStarRight }) star.ScaleTo(0.8f, 0.1f).SetEase(Ease.Linear);
    }

    public void RestartStarAnim()
    {
        lpStarLeft.ScaleTo(1, 2).SetEase(Ease.OutElastic);
        lpStarCenter.ScaleTo(1, 2).SetDelay(0.1f).SetEase(Ease.OutElastic);
        lpStarRight.ScaleTo(1, 2).SetDelay(0.2f).SetEase(Ease.OutElastic);
    }

    /// <summary>The continue button: on to the next egg.</summary>
    public void OnContinueNextLevel() => mainController.OnLoadLevel();

    /// <summary>The back key continues too: closing alone would leave the broken egg without its successor.</summary>
    public override void OnBackKey() => OnContinueNextLevel();

    /// <summary>From the start of the close to the new tool's presentation.</summary>
    public const float GiftEquipmentDelay = 0.6f;

    public override void ClosePanel() => Node.StartTask(DelayedClose());

    private IEnumerator DelayedClose()
    {
        frame.Close();
        isOpen = false;
        yield return Wait.Seconds(GiftEquipmentDelay);
        mainController.OnShowGiftEquipmentDialog();
    }
}
