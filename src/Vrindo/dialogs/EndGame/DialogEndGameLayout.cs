using System.Numerics;
using Vrindo.Engine.Core;

namespace Vrindo.Dialogs;

/// <summary>Lays out the end-of-game dialog: its nodes, where they sit, and its buttons bound to <see cref="DialogEndGame"/>.</summary>
public static class DialogEndGameLayout
{
    public static DialogEndGame Build(Node dialogs)
    {
        // Frame only: nothing opens it, the end of the game is the end view.
        var parts = DialogLayout.Build(dialogs, "DialogEndGame", new Vector2(860, 700), null, closeButton: false);
        return parts.Frame.dialogPanel.AddComponent(new DialogEndGame { frame = parts.Frame });
    }
}
