namespace Vrindo.Platform;

/// <summary>Reaches the earlier native edition's plugin class, when the app carries it.</summary>
public interface IOldEditionBridge
{
    /// <summary>A new instance of the plugin class, already given the host activity; null when the class
    /// does not exist here (a fresh install, or any platform without that edition).</summary>
    IOldEditionPlugin? CreatePlugin(string className);
}
