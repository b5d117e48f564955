namespace Vrindo.Engine.Core;

/// <summary>The services of one scene, one of each type: what the host hands in (storage, clock, the
/// phone's services) and what the scene's builder adds (the dialog stack, the sound player).</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();

    /// <summary>Registers (or replaces) the service of type T.</summary>
    public T Set<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        services[typeof(T)] = service;
        return service;
    }

    /// <summary>The service of type T; a missing one is a fault of the scene's builder.</summary>
    public T Get<T>() where T : class =>
        TryGet<T>() ?? throw new InvalidOperationException($"the scene has no {typeof(T).Name}: register it before use");

    public T? TryGet<T>() where T : class => services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    public bool Has<T>() where T : class => services.ContainsKey(typeof(T));

    public void Remove<T>() where T : class => services.Remove(typeof(T));
}
