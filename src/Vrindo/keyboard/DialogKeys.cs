using Vrindo.Dialogs;

namespace Vrindo.Keyboard;

/// <summary>Every key of the game, over any screen: F1 or "?" shows it, F1, "?", Esc or its close button hides it.</summary>
public sealed class DialogKeys : Dialog, Game.IBlockingDialog
{
    public override void ShowPanel() => frame.Open(() =>
    {
        dialogClose.RemoveAllListeners();
        dialogClose.AddListener(OnClose);
    });

    /// <summary>F1 or "?": shows the list, or hides it when it is the screen on top.</summary>
    public void Toggle()
    {
        if (isOpen && DialogStack.Of(Scene).Top == this) OnClose();
        else if (!isOpen) ShowPanel();
    }
}
