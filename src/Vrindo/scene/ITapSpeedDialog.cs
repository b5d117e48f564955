namespace Vrindo.Game;

/// <summary>The tapspeed dialog as the main screen opens it; it comes with the dialogs that show it.</summary>
public interface ITapSpeedDialog : IBlockingDialog
{
    void ShowPanel();
}
