using System.Numerics;
using Vrindo.Engine.Core;
using Vrindo.Engine.Input;
using Vrindo.Engine.UI;
using Vrindo.Game;
using Vrindo.Services;

namespace Vrindo.Dialogs;

/// <summary>A gift panel whose reward is always nothing: its sentence shows 0, and either button closes it.</summary>
public sealed class DialogGiftItem : Dialog
{
    public MainController mainController = null!;
    public Button continueButton = null!;
    public int reward;

    /// <summary>The sentence with the variable "rw".</summary>
    public LocalizedLabel rewardText = null!;

    public override void ShowPanel()
    {
        isOpen = true;
        frame.Open(() =>
        {
            reward = 0;
            rewardText.Refresh();
            continueButton.RemoveAllListeners();
            continueButton.AddListener(OnGetReward);
            dialogClose.RemoveAllListeners();
            dialogClose.AddListener(ClosePanel);
        });
        AudioManager.instance?.PlaySound("reward", true);
    }

    /// <summary>The continue button: there is nothing to collect, it only closes.</summary>
    public void OnGetReward() => OnClose();

    public int GetReward() => 0;

    /// <summary>The gift itself, which is nothing.</summary>
    public void GetGiftReward() { }

    /// <summary>Closes the panel when the finger is held down outside it.</summary>
    public void HideIfClickedOutside(Node target)
    {
        if (IsHeldOutside(target)) OnClose();
    }

    /// <summary>The primary finger is down, the target shows, and the finger lies outside its rectangle.</summary>
    public static bool IsHeldOutside(Node target)
    {
        if (target.Scene is not { } scene || !target.ActiveInHierarchy) return false;
        foreach (var touch in scene.Input.Touches)
        {
            if (touch.FingerId != 0 || touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            return !scene.CanvasRect(target).Contains(touch.Position);
        }
        return false;
    }
}
