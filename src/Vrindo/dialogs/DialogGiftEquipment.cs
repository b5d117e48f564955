using Vrindo.Engine.Core;
using Vrindo.Game;

namespace Vrindo.Dialogs;

// Placeholder until the dialog is built on its own branch.
public sealed class DialogGiftEquipment : Component, IBlockingDialog
{
    public bool isOpen { get; set; }

    public static DialogGiftEquipment Build(Node dialogs, MainController main) => dialogs.CreateChild("DialogGiftEquipment").AddComponent(new DialogGiftEquipment());

    public void ShowPanel() { }

    public void ClosePanel() { }
}
