using System.Collections;
using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Rendering;
using Vrindo.Engine.Tasks;
using Vrindo.Engine.Tweening;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Record;
using Vrindo.Screens;
using Vrindo.Services;

namespace Vrindo.Dialogs;

/// <summary>The level-complete dialog: the finished level's medal and name, stars, and the way on to the
/// next egg; its close leads to the gift-equipment dialog 0.6 s later.</summary>
public sealed class DialogNextLevel : Dialog, IBlockingDialog
{
    private static readonly DialogTimings Timings = new() { SlideInDelay = 0.5f, ClosedAtCloseStart = true };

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


    public static DialogNextLevel Build(Node dialogs, MainController main)
    {
        var parts = DialogLayout.Build(dialogs, "DialogNextLevel", new Vector2(900, 1240), null, closeButton: false, Timings);
        var box = parts.Box;
        var dialog = parts.Frame.dialogPanel.AddComponent(new DialogNextLevel { frame = parts.Frame, mainController = main });
        UiKit.Picture(box, "Sunburst", "ui/sunburst", new Vector2(0, -120), new Vector2(820, 820)).Alpha = 0.55f;
        dialog.lpStarLeft = UiKit.Picture(box, "lpStarLeft", "effects/star", new Vector2(-270, -480), new Vector2(150, 150));
        dialog.lpStarCenter = UiKit.Picture(box, "lpStarCenter", "effects/star", new Vector2(0, -540), new Vector2(200, 200));
        dialog.lpStarRight = UiKit.Picture(box, "lpStarRight", "effects/star", new Vector2(270, -480), new Vector2(150, 150));
        dialog.lpText1 = UiKit.Text(box, "lpText1", new Vector2(0, -350), new Vector2(780, 110), "", 76, Palette.Orange, outline: 6,
            key: "dialog_next_level_title").Node;
        dialog.lpText1.GetComponent<Label>()!.OutlineColor = Palette.Navy;
        dialog.lpMedalImage = UiKit.Picture(box, "lpMedalImage", "Medals/medal_1", new Vector2(0, -60), new Vector2(320, 380));
        dialog.lpText2 = UiKit.Text(box, "lpText2", new Vector2(0, 250), new Vector2(780, 200), "", 50, Palette.Navy, wrap: true);
        dialog.lpText2.Node.AddComponent(new LocalizedLabel("dialog_next_level_text", text => text.Replace("{medalName}", dialog.medalName)));
        var button = UiKit.PillButton(box, "continueButton", new Vector2(0, 480), new Vector2(560, 170), "orange", "ui_continue", fontSize: 64);
        dialog.continueButton = button.Node;
        button.AddListener(dialog.OnContinueNextLevel);
        foreach (var star in new[] { dialog.lpStarLeft, dialog.lpStarCenter, dialog.lpStarRight }) star.LocalScale = Vector2.Zero;
        // The texts fade in at the first opening and stay shown after it.
        dialog.lpText1.Alpha = 0;
        dialog.lpText2.Node.Alpha = 0;
        return dialog;
    }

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

    public override void ClosePanel() => Node.StartTask(DelayedClose());

    private IEnumerator DelayedClose()
    {
        frame.Close();
        isOpen = false;
        yield return Wait.Seconds(0.6f);
        mainController.OnShowGiftEquipmentDialog();
    }
}
