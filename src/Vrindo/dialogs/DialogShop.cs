using Vrindo.Engine.Core;
using Vrindo.Game;

namespace Vrindo.Dialogs;

// Placeholder until the dialog is built on its own branch.
public sealed class DialogShop : Component, IBlockingDialog
{
    public bool isOpen { get; set; }

    public static DialogShop Build(Node dialogs, MainController main) => dialogs.CreateChild("DialogShop").AddComponent(new DialogShop());

    public void ShowPanel() { }

    public void ClosePanel() { }
}
