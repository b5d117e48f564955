namespace Vrindo.Game;

/// <summary>The medals dialog as the main screen opens it; it comes with the dialogs that show it.</summary>
public interface IMedalsDialog : IBlockingDialog
{
    void ShowPanel();
}
