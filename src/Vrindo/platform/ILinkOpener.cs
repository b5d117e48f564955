namespace Vrindo.Platform;

/// <summary>Opens a web address outside the game (the browser, or a store). Callers hand it only checked
/// http and https addresses; an implementation passes the address as one argument, never to a shell.</summary>
public interface ILinkOpener
{
    void Open(string address);

    /// <summary>Whether an address handed over now can be opened at all; by default, whether the
    /// system's browser opener is there.</summary>
    bool CanOpen => SystemOpener.IsInstalled;
}
