namespace Vrindo.Platform;

/// <summary>Where the earlier edition never ran (the desktop): there is no plugin class to create.</summary>
public sealed class NoOldEdition : IOldEditionBridge
{
    public IOldEditionPlugin? CreatePlugin(string className) => null;
}
