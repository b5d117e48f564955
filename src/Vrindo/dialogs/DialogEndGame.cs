using System.Numerics;
using Vrindo.Engine.Core;

namespace Vrindo.Dialogs;

/// <summary>A frame-only dialog; the end of the game itself is shown by the end view.</summary>
public sealed class DialogEndGame : Dialog
{
    public static DialogEndGame Build(Node dialogs)
    {
        var parts = DialogLayout.Build(dialogs, "DialogEndGame", new Vector2(860, 700), "end_game_title", closeButton: true);
        var dialog = parts.Frame.dialogPanel.AddComponent(new DialogEndGame { frame = parts.Frame });
        parts.Frame.dialogClose!.AddListener(dialog.OnClose);
        return dialog;
    }

    public override void ShowPanel() => frame.Open();

}
