namespace Vrindo.Game;

/// <summary>A panel that answers the back key (Esc) while it is the topmost one open.</summary>
public interface IBackKeyHandler
{
    bool isOpen { get; }

    void OnBackKey();
}
