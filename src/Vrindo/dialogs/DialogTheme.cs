using Vrindo.Engine.Core;
using Vrindo.Game;

namespace Vrindo.Dialogs;

// Placeholder until the dialog is built on its own branch.
public sealed class DialogTheme : Component, IBlockingDialog
{
    public bool isOpen { get; set; }

    public static DialogTheme Build(Node dialogs, MainController main) => dialogs.CreateChild("DialogTheme").AddComponent(new DialogTheme());

    public void ShowPanel() { }

    public void ClosePanel() { }
}
