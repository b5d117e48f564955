using System.Numerics;
using Vrindo.Engine.Core;

namespace Vrindo.Dialogs;

/// <summary>A frame-only dialog; the end of the game itself is shown by the end view.</summary>
public sealed class DialogEndGame : Dialog
{
    public static DialogEndGame Build(Node dialogs)
    {
        // Frame only: nothing opens it, the end of the game is the end view.
        var parts = DialogLayout.Build(dialogs, "DialogEndGame", new Vector2(860, 700), null, closeButton: false);
        return parts.Frame.dialogPanel.AddComponent(new DialogEndGame { frame = parts.Frame });
    }

    public override void ShowPanel() => frame.Open();
}
