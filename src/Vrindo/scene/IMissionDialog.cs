namespace Vrindo.Game;

/// <summary>The mission dialog as the main screen opens it; it comes with the dialogs that show it.</summary>
public interface IMissionDialog : IBlockingDialog
{
    void ShowPanel();
}
