using Vrindo.Engine.Core;
using Vrindo.Game;

namespace Vrindo.Dialogs;

// Placeholder until the dialog is built on its own branch.
public sealed class DialogEquipment : Component, IBlockingDialog
{
    public bool isOpen { get; set; }

    public static DialogEquipment Build(Node dialogs, MainController main) => dialogs.CreateChild("DialogEquipment").AddComponent(new DialogEquipment());

    public void ShowPanel() { }

    public void ClosePanel() { }
}
